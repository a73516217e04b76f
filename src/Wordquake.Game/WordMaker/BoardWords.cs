using Wordquake.Game.Words;

namespace Wordquake.Game.WordMaker;

/// <summary>
/// The words of the word list that a board can spell under Word Maker's rules: three letters or more, each
/// tile used at most once per word, anywhere on the board. Run once when a game ends.
/// </summary>
public static class BoardWords
{
    public const int MinLength = 3;

    /// <summary>
    /// The distinct words of <paramref name="tree"/> that the board spells, in the tree's order: by their first
    /// two letters in the order of <paramref name="alphabet"/>, then as filed.
    /// <paramref name="tiles"/> holds how many tiles of each letter A to Z lie on the board.
    /// </summary>
    public static List<string> Playable(ReadOnlySpan<int> tiles, WordTree tree, string alphabet)
    {
        var found = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        Span<int> used = stackalloc int[26];
        foreach (var first in alphabet)
        {
            foreach (var second in alphabet)
            {
                // Lists whose first two letters the board lacks hold no playable word: most are skipped here.
                if (!CanStart(tiles, first, second))
                {
                    continue;
                }

                foreach (var word in tree.WordsUnder(first, second))
                {
                    if (word.Length >= MinLength && Spells(tiles, word, used) && seen.Add(word))
                    {
                        found.Add(word);
                    }
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Up to <paramref name="count"/> of the longest playable words not yet found, leaving out those the game
    /// never shows unasked; ties keep list order.
    /// </summary>
    public static List<string> LongestMissed(List<string> playable, IReadOnlyCollection<string> foundWords, int count, UnshownWords unshown)
    {
        var found = new HashSet<string>(foundWords, StringComparer.Ordinal);
        return [.. playable.Where(w => !found.Contains(w) && !unshown.Hides(w)).OrderByDescending(w => w.Length).Take(count)];
    }

    private static bool CanStart(ReadOnlySpan<int> tiles, char first, char second)
    {
        if (!IsLetter(first) || !IsLetter(second))
        {
            return false;
        }

        var needed = first == second ? 2 : 1;
        return tiles[first - 'a'] >= needed && tiles[second - 'a'] >= 1;
    }

    private static bool Spells(ReadOnlySpan<int> tiles, string word, Span<int> used)
    {
        used.Clear();
        foreach (var c in word)
        {
            if (!IsLetter(c) || ++used[c - 'a'] > tiles[c - 'a'])
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsLetter(char c) => c is >= 'a' and <= 'z';
}

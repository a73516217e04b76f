using Wordquake.Game.Words;

namespace Wordquake.Game.Diagnostics;

/// <summary>
/// Reads a word-list text the way the word games read it and says what it gives them. The words filed are
/// counted in the games' own index; the walk over the lines names why each other line is skipped, which
/// words are filed twice and which hold characters no player can type.
/// </summary>
public static class WordListCheck
{
    public const string Short = "shorter than two characters";
    public const string Blank = "empty or white space only";
    public const string BadStart = "does not start with two letters a to z";
    public const string NotTypable = "holds a character other than the letters a to z";

    /// <summary>The index the word games build of a text, over the letters a to z.</summary>
    public static WordTree Index(string text)
    {
        var tree = new WordTree();
        tree.buildTree(WordLists.Alphabet);
        tree.loadWords(text);
        return tree;
    }

    public static WordListReport Check(string text)
    {
        var tree = Index(text);

        var skipped = new List<ListLine>();
        var untypable = new List<ListLine>();
        var filedAt = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        var pieces = text.Split('\n');
        // A line feed at the very end ends the last line; an empty text has no lines.
        var count = text.Length == 0 ? 0 : pieces.Length > 1 && pieces[^1].Length == 0 ? pieces.Length - 1 : pieces.Length;
        for (var i = 0; i < count; i++)
        {
            var number = i + 1;
            var trimmed = pieces[i].TrimEnd();
            if (trimmed.Length < 2)
            {
                skipped.Add(new ListLine(number, pieces[i], trimmed.Length == 0 ? Blank : Short));
                continue;
            }
            var word = trimmed.ToLowerInvariant();
            if (!IsLetter(word[0]) || !IsLetter(word[1]))
            {
                skipped.Add(new ListLine(number, pieces[i], BadStart));
                continue;
            }
            if (!word.All(IsLetter))
            {
                untypable.Add(new ListLine(number, word, NotTypable));
            }
            if (!filedAt.TryGetValue(word, out var at))
            {
                filedAt.Add(word, at = []);
            }
            at.Add(number);
        }

        var filed = Filed(tree);
        var walked = filedAt.Values.Sum(at => at.Count);
        var repeated = filedAt.Where(p => p.Value.Count > 1).Select(p => new RepeatedWord(p.Key, p.Value)).OrderBy(r => r.Lines[0]).ToList();
        return new WordListReport(count, filed, skipped, repeated, untypable, walked - filed);
    }

    /// <summary>Whether <see cref="TestWords.Answer"/> can answer for a word: it starts with two of the 26 letters, in either case.</summary>
    public static bool CanLookUp(string word) => word.Length >= 2 && char.IsAsciiLetter(word[0]) && char.IsAsciiLetter(word[1]);

    private static bool IsLetter(char c) => c is >= 'a' and <= 'z';

    private static int Filed(WordTree tree)
    {
        var filed = 0;
        foreach (var first in WordLists.Alphabet)
        {
            foreach (var second in WordLists.Alphabet)
            {
                filed += tree.WordsUnder(first, second).Count;
            }
        }
        return filed;
    }
}

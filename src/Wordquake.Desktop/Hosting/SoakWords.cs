using Wordquake.Game.WordMaker;
using Wordquake.Game.Words;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The words a soak run types: every word of the run's list, and while a Word Maker board is dealt, the
/// words of the list that it spells, so the game hears words it accepts as well as ones it refuses.
/// </summary>
internal sealed class SoakWords
{
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyz";

    private readonly List<string> _words;
    private readonly WordTree _tree = new();
    private readonly int[] _tiles = new int[26];
    private readonly int[] _tilesOfPlayable = new int[26];
    private List<string> _playable = [];

    private SoakWords(WordIndex index)
    {
        _tree.Use(index);
        _words = [.. Alphabet.SelectMany(first => Alphabet.SelectMany(second => index.WordsUnder(first, second)))];
    }

    /// <summary>The words, in alphabetical order of their first two letters.</summary>
    public IReadOnlyList<string> All => _words;

    /// <summary>The words of the run's list; one the game cannot use stops the soak with its reason.</summary>
    public static SoakWords Of(WordIndex index) =>
        index.Problem is { } problem ? throw new StartupException($"The word list cannot be used: {problem}") : new SoakWords(index);

    /// <summary>The words the Word Maker board of <paramref name="scene"/> spells; none without a board.</summary>
    public IReadOnlyList<string> Playable(Scene scene)
    {
        if (!CountTiles(scene))
        {
            return [];
        }
        if (!_tiles.AsSpan().SequenceEqual(_tilesOfPlayable))
        {
            _tiles.CopyTo(_tilesOfPlayable, 0);
            _playable = BoardWords.Playable(_tiles, _tree, Alphabet);
        }
        return _playable;
    }

    /// <summary>Counts the letters of the tiles shown on the board, as the game's end summary reads them; false without a board.</summary>
    private bool CountTiles(Scene scene)
    {
        Array.Clear(_tiles);
        var board = scene.OrderedObjects().Select(o => o.GetComponent<spellWord>()).FirstOrDefault(g => g is not null)?.drop?.Owner;
        if (board is null || !board.ActiveInHierarchy)
        {
            return false;
        }
        foreach (var tile in board.Children)
        {
            if (tile.ActiveSelf && tile.Tag is [>= 'A' and <= 'Z'])
            {
                _tiles[tile.Tag[0] - 'A']++;
            }
        }
        return true;
    }
}

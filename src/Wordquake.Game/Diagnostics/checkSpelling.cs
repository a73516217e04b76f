using System.Globalization;
using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Core;

namespace Wordquake.Game.Diagnostics;

/// <summary>
/// Writes two facts about the word-list text to the log when it starts: when the text holds "gth" anywhere,
/// "gth" and the number of pieces between white-space characters; then piece number 1000. Its tree is built
/// over "," and files nothing.
/// </summary>
[DesignName]
public sealed class checkSpelling : Component
{
    /// <summary>Counting from 0: the 1001st piece.</summary>
    public const int PieceLogged = 1000;

    [DesignName] public float find;
    [DesignName] public TextResource? wordsDocument;
    [DesignName] public string _alphabet = "";
    [DesignName] private readonly WordTree _wordsTree = new();

    protected override void Start()
    {
        GetWordA();
        _alphabet = ",";
        _wordsTree.buildTree(_alphabet);
    }

    /// <summary>A text of <see cref="PieceLogged"/> pieces or fewer stops after the "gth" line.</summary>
    [DesignName]
    public void GetWordA()
    {
        var text = Need(wordsDocument).Text;
        // Every white-space character ends a piece, so two in a row leave an empty piece between them.
        var pieces = text.Split((char[]?)null);
        if (text.Contains("gth", StringComparison.Ordinal))
        {
            Engine.Log.Write("gth" + pieces.Length.ToString(CultureInfo.InvariantCulture));
        }
        if (pieces.Length <= PieceLogged)
        {
            throw new InvalidOperationException(
                $"the word list has {pieces.Length} pieces between white space; piece {PieceLogged} needs {PieceLogged + 1} or more");
        }
        Engine.Log.Write(pieces[PieceLogged]);
    }
}

using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Core;
using Wordquake.Platform.Text;

namespace Wordquake.Game.Diagnostics;

/// <summary>
/// Looks the saved "word" up in an index of the word list and writes the answer (True or False) and then the
/// word to the log, for whoever makes the list. The word is read from the settings every frame, so one set
/// from the shell shows at once.
/// </summary>
[DesignName]
public sealed class TestWords : Component
{
    [DesignName] public string word = "";
    [DesignName] private readonly string _alphabet = WordLists.Alphabet;
    [DesignName] private readonly WordTree _wordsTree = new();
    [DesignName] public TextResource? wordsDocument;

    protected override void Start()
    {
        var text = Need(wordsDocument).Text;
        _wordsTree.buildTree(_alphabet);
        _wordsTree.loadWords(text, Engine.Log);
    }

    protected override void Update() => word = Engine.Settings.Get(SavedKeys.Word);

    /// <summary>A word that does not start with two of the 26 letters stops the lookup before anything is written.</summary>
    [DesignName]
    public void CheckSpelling()
    {
        var answer = Answer(_wordsTree, word);
        Engine.Log.Write(TextForms.Of(answer));
        Engine.Log.Write(word);
    }

    /// <summary>
    /// Whether the tree files the word, compared as given. The tree files lower-cased words only, so a word
    /// that starts with two of the 26 letters, a capital among them, is not there: the answer is false without
    /// asking the tree, which has no list for a capital.
    /// </summary>
    /// <exception cref="ArgumentException">The word does not start with two of the 26 letters, in either case.</exception>
    public static bool Answer(WordTree tree, string word) => !StartsWithCapital(word) && tree.hasWord(word);

    private static bool StartsWithCapital(string word) =>
        word.Length >= 2 && char.IsAsciiLetter(word[0]) && char.IsAsciiLetter(word[1])
        && (char.IsAsciiLetterUpper(word[0]) || char.IsAsciiLetterUpper(word[1]));
}

using System.CommandLine;
using Wordquake.Desktop.Hosting;
using Wordquake.Game.Diagnostics;
using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Assets;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// "words define WORD... [--word-list FILE]": each word's senses from the meanings the game ships. The list
/// (the shipped one unless named) decides which words count; the meanings stay the shipped ones, so a word of
/// a player's own list that they lack has no meaning known. Exits 1 when a word is not on the list or has no
/// meaning known, with a line naming it.
/// </summary>
internal sealed class DefineCommand
{
    private readonly TextWriter _output;
    private readonly TextWriter _error;

    public DefineCommand(TextWriter output, TextWriter error)
    {
        _output = output;
        _error = error;
        var words = new Argument<string[]>("WORD") { Description = "The words, in any case", Arity = ArgumentArity.OneOrMore };
        var list = new Option<string?>("--word-list") { Description = "The word list that decides which words count (default: the shipped one)", HelpName = "FILE" };
        Command = new Command("define", "Show the senses of words of the list") { words, list };
        Command.SetAction(parsed => Define(parsed.GetValue(words)!, parsed.GetValue(list) ?? WordListText.Shipped));
    }

    public Command Command { get; }

    private static string ShippedMeanings => Path.Combine(AppContext.BaseDirectory, "Assets", AssetFiles.Meanings);

    private int Define(string[] words, string listPath)
    {
        if (WordListText.ReadOrSay(listPath, _error) is not { } listText)
        {
            return WordquakeCommand.Failure;
        }
        var list = WordListCheck.Index(listText);
        var meanings = new Meanings(new PackedResource(AssetFiles.Meanings, ShippedMeanings), new TextWriterLog(_error));
        var allKnown = true;
        foreach (var word in words.Select(w => w.ToLowerInvariant()))
        {
            if (!WordListCheck.CanLookUp(word) || !list.hasWord(word))
            {
                _error.WriteEscapedLine($"\"{word}\" is not on the word list.");
                allKnown = false;
                continue;
            }
            var meaning = meanings.Find(word);
            _output.WriteEscapedLine(word);
            foreach (var line in meaning.Known ? meaning.Senses.Select(s => s.Line) : [WordMeaning.Unknown])
            {
                _output.WriteEscapedLine("  " + line);
            }
            allKnown &= meaning.Known;
        }
        return allKnown ? WordquakeCommand.Ok : WordquakeCommand.Failure;
    }
}

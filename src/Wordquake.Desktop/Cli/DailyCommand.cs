using System.CommandLine;
using Wordquake.Game.Daily;
using Wordquake.Game.Diagnostics;
using Wordquake.Game.Scenes;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// "daily [DATE] [--file FILE]": a date's daily board as four lines of letters, and how many words of the list it
/// spells, to check a board without playing it. The board is the same whatever the list.
/// </summary>
internal sealed class DailyCommand
{
    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly TimeProvider _clock;

    public DailyCommand(TextWriter output, TextWriter error, TimeProvider clock)
    {
        _output = output;
        _error = error;
        _clock = clock;
        var date = new Argument<string?>("DATE") { Description = "The board's date, yyyy-mm-dd (default: today)", Arity = ArgumentArity.ZeroOrOne };
        var file = new Option<string?>("--file") { Description = "The word list the words are counted in (default: the shipped one)", HelpName = "FILE" };
        Command = new Command("daily", "Print a date's daily Word Maker board and the number of words it holds") { date, file };
        Command.SetAction(parsed => Print(parsed.GetValue(date), parsed.GetValue(file) ?? WordListText.Shipped));
    }

    public Command Command { get; }

    private int Print(string? text, string list)
    {
        var (date, problem) = DailyDateChoice.Of(text, _clock);
        if (problem is not null)
        {
            _error.WriteEscapedLine(problem);
            return WordquakeCommand.Usage;
        }
        if (WordListText.ReadOrSay(list, _error) is not { } words)
        {
            return WordquakeCommand.Failure;
        }
        var letters = DailyBoard.Letters(date, WordMakerScene.ClassicBag);
        foreach (var row in DailyBoard.Rows(letters))
        {
            _output.WriteLine(row);
        }
        var findable = DailyBoard.Findable(letters, WordListCheck.Index(words));
        _output.WriteLine(findable == 1 ? "1 word to find" : $"{findable} words to find");
        return WordquakeCommand.Ok;
    }
}

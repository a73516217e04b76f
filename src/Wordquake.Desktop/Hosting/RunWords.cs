using Wordquake.Desktop.Cli;
using Wordquake.Game.Words;
using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The word games' list of a run, read and indexed once, before or beside the engine, and handed to each
/// engine of the run: the shipped list, or the one --word-list names.
/// </summary>
internal static class RunWords
{
    /// <summary>The run's list, indexed.</summary>
    /// <exception cref="StartupException">The player's own list cannot be used; the message says why.</exception>
    public static PreparedWordList Read(RunOptions options)
    {
        var words = WordLists.Read(RunEngine.WordList(options));
        if (options.WordList is { } own && words.Index.Problem is { } problem)
        {
            throw new StartupException(own.Refusal(problem));
        }
        return words;
    }

    /// <summary>Gives <paramref name="engine"/> the list before its first scene starts, and says in the log which list it is.</summary>
    public static void Adopt(Engine engine, PreparedWordList words, RunOptions options, ILog log)
    {
        if (options.WordList is { } own)
        {
            log.Write(own.LogLine(words.Index));
        }
        WordLists.Adopt(engine, words);
    }
}

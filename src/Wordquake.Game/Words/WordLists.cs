using Wordquake.Platform.Assets;
using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Words;

/// <summary>
/// The word lists of a run: the first scene start that needs a list reads it and builds its index, logging
/// once what was skipped or why the list cannot be used; every later start, of that scene or another game's,
/// is handed the same read-only index instead of reading the file again.
/// </summary>
public static class WordLists
{
    /// <summary>The alphabet the word games index their lists over, in the order the game has always used.</summary>
    public const string Alphabet = "abcdefghijklmnopqrstwuvxyz";

    public static WordIndex Of(Engine engine, TextResource list, string alphabet) =>
        engine.Assets.Shared(list, "word index over " + alphabet, resource => Build(resource, alphabet, engine.Log));

    /// <summary>
    /// Reads and indexes the game's word list before any scene asks for it, so that no game start pays for it;
    /// the host calls it while the window opens, before the first frame.
    /// </summary>
    public static void Prepare(Engine engine, string fileName) => Of(engine, engine.Assets.Text(fileName), Alphabet);

    private static WordIndex Build(TextResource list, string alphabet, ILog log)
    {
        try
        {
            var index = WordIndex.Lists(alphabet).Filed(list.Read());
            if (index.Describe(list.Name) is { } line)
            {
                log.Write(line);
            }
            return index;
        }
        catch (TextResourceException e)
        {
            var detail = e.InnerException is { } inner ? $" ({inner.Message})" : "";
            log.Write($"word list '{list.Name}' at {list.Path} cannot be used: {e.Reason}{detail}");
            return WordIndex.Unreadable(alphabet, e.Reason);
        }
    }
}

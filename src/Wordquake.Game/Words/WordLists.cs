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
        engine.Assets.Shared(list, Form(alphabet), resource => Logged(Build(resource, alphabet), engine.Log));

    /// <summary>
    /// Reads and indexes the game's word list over <see cref="Alphabet"/> without an engine, so a host can do it
    /// while the rest of the start goes on, and hand the index over with <see cref="Adopt"/>; no game start then
    /// pays for it.
    /// </summary>
    public static PreparedWordList Read(TextResource list) => Build(list, Alphabet);

    /// <summary>Gives the engine a list read beforehand, so every scene start that needs it is handed that index.</summary>
    public static void Adopt(Engine engine, PreparedWordList prepared) =>
        engine.Assets.Shared(prepared.List, Form(Alphabet), _ => Logged(prepared, engine.Log));

    private static string Form(string alphabet) => "word index over " + alphabet;

    private static WordIndex Logged(PreparedWordList built, ILog log)
    {
        if (built.LogLine is { } line)
        {
            log.Write(line);
        }
        return built.Index;
    }

    private static PreparedWordList Build(TextResource list, string alphabet)
    {
        try
        {
            var index = WordIndex.Lists(alphabet).Filed(list.Read());
            return new PreparedWordList(list, index, index.Describe(list.Name));
        }
        catch (TextResourceException e)
        {
            var detail = e.InnerException is { } inner ? $" ({inner.Message})" : "";
            return new PreparedWordList(list, WordIndex.Unreadable(alphabet, e.Reason), $"word list '{list.Name}' at {list.Path} cannot be used: {e.Reason}{detail}");
        }
    }
}

using Wordquake.Platform.Assets;

namespace Wordquake.Game.Words;

/// <summary>
/// A word list read and indexed before there is an engine to hand it to (<see cref="WordLists.Read"/>), with the
/// line its build has for the log, written once the list is handed over (<see cref="WordLists.Adopt"/>).
/// </summary>
public sealed record PreparedWordList(TextResource List, WordIndex Index, string? LogLine);

namespace Wordquake.Platform.Storage;

/// <summary>
/// The history to use for this run, and a short notice for the player when it is not the saved history as
/// found (null when all went well). The same news has already gone to the log.
/// </summary>
public sealed record GameHistoryOpening(IGameHistory History, string? Notice);

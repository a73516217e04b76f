namespace Wordquake.Platform.Storage;

/// <summary>
/// The store to use for this run, what becomes of its values, and a short notice for the player when it is not
/// the saved settings file as found (null when all went well). The same news has already gone to the log.
/// </summary>
public sealed record SettingsStoreOpening(ISettingsStore Store, SettingsPersistence Persistence, string? Notice);

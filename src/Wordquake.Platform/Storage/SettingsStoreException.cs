namespace Wordquake.Platform.Storage;

/// <summary>
/// A setting could not be read from or saved to the settings file (a full disk, a file gone read-only, another
/// copy holding it too long). The store stays usable: what was saved before is still there.
/// </summary>
public sealed class SettingsStoreException(string message, Exception inner) : IOException(message, inner);

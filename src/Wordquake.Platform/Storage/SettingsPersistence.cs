namespace Wordquake.Platform.Storage;

/// <summary>What becomes of this run's settings.</summary>
public enum SettingsPersistence
{
    /// <summary>Read from and written to the settings file.</summary>
    Saved,

    /// <summary>Read from the settings file, which this run cannot write: new values last until it ends.</summary>
    ReadOnly,

    /// <summary>No settings file could be read: every value starts at 0 or "" and lasts until the run ends.</summary>
    MemoryOnly,
}

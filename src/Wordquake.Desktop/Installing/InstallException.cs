namespace Wordquake.Desktop.Installing;

/// <summary>Install or uninstall will not go on (a folder that is not its own, no way to publish): the message says why.</summary>
internal sealed class InstallException(string message) : Exception(message);

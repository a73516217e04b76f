namespace Wordquake.Desktop.Hosting;

/// <summary>The game cannot start (no display, a missing asset): the message is all the player sees.</summary>
internal sealed class StartupException(string message) : Exception(message);

namespace Wordquake.Platform.Android;

/// <summary>The Android model was asked for a class, member or argument it does not have; the message names it.</summary>
public sealed class AndroidInteropException(string message) : Exception(message);

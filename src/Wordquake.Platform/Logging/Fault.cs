namespace Wordquake.Platform.Logging;

/// <summary>
/// What the engine's fault guard caught: the callback of a component (or a bound operation) that threw, the
/// object it ran on when there is one, and the exception.
/// </summary>
public sealed record Fault(string Component, string Callback, string? ObjectName, string ExceptionType, string Message)
{
    /// <summary>The fault as the log writes it.</summary>
    public string LogLine => ObjectName is null
        ? $"fault: {Component}.{Callback}: {ExceptionType}: {Message}"
        : $"fault: {Component}.{Callback} on '{ObjectName}': {ExceptionType}: {Message}";
}

namespace Wordquake.Desktop.Cli;

/// <summary>How a game run that stopped on an exception tells the user, in one line, whichever way it was started.</summary>
internal static class GameRunFailure
{
    public static string Line(Exception e) =>
        e is Hosting.StartupException ? e.Message : $"Wordquake stopped: {Reason(e)}.";

    public static string Reason(Exception e) => e.Message.TrimEnd('.', ' ');

    /// <summary>Writes the line; when not even the error stream takes it (closed, or a full disk), the exit code alone tells.</summary>
    public static int Report(TextWriter error, string line)
    {
        try
        {
            error.WriteEscapedLine(line);
        }
        catch (IOException)
        {
            // Nothing else is left to tell it with.
        }
        return WordquakeCommand.Failure;
    }
}

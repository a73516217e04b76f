namespace Wordquake.Desktop.Tests.Support;

/// <summary>
/// A test that needs a display, and the programs it names: skipped, with the reason shown, only where they
/// cannot be had.
/// </summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(params string[] programs)
    {
        if (Display.Unavailable is { } reason)
        {
            Skip = reason;
        }
        else if (programs.FirstOrDefault(program => MachineTool.Find(program) is null) is { } missing)
        {
            Skip = $"{missing} is not installed (.ci/run installs it)";
        }
    }
}

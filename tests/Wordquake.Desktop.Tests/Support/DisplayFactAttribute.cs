namespace Wordquake.Desktop.Tests.Support;

/// <summary>A test that needs a display: skipped, with the reason shown, only where none can be had.</summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (Display.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}

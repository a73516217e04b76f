namespace Wordquake.Desktop.Tests.Support;

/// <summary>A test that makes a file or folder read-only: skipped, with the reason shown, where that cannot be done.</summary>
internal sealed class WriteProtectedFactAttribute : FactAttribute
{
    public WriteProtectedFactAttribute()
    {
        if (WriteProtection.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}

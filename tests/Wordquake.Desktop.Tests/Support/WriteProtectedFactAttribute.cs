namespace Wordquake.Desktop.Tests.Support;

/// <summary>A test that makes a file or folder read-only; skipped, with the reason, where this machine cannot.</summary>
internal sealed class WriteProtectedFactAttribute : FactAttribute
{
    public WriteProtectedFactAttribute() => Skip = WriteProtection.Unavailable;
}

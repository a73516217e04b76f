namespace Wordquake.Desktop.Backends;

/// <summary>An open connection to the X display, closed once, by whichever comes first: its user or the end of its scope.</summary>
internal sealed class X11Connection(nint display) : IDisposable
{
    private nint _display = display;

    /// <summary>No connection: nothing to close.</summary>
    public static X11Connection None { get; } = new(0);

    public void Dispose()
    {
        if (_display != 0)
        {
            X11Display.Close(_display);
            _display = 0;
        }
    }
}

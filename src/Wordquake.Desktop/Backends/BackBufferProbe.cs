using System.Runtime.InteropServices;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Finds out, once, whether the window's back buffer still holds a frame after the frame is shown, as a
/// software driver's does (it copies the buffer to the window) and many a graphics card's does not (it swaps
/// between buffers). A band of rows across the middle of the window is read back just before and just after the
/// first frame is shown: a buffer swapped for another, never drawn, cannot hold the same pixels. Until it is
/// known, and wherever it cannot be read, the answer is no, and every frame is drawn whole.
/// </summary>
internal sealed unsafe partial class BackBufferProbe
{
    private const int Rows = 4;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private byte[]? _before;
    private bool _decided;

    /// <summary>The back buffer is known to hold the last frame shown.</summary>
    public bool KeepsFrames { get; private set; }

    /// <summary>Whether the next frame shown is the probe's (drawn whole, read around its swap).</summary>
    public bool Probing => !_decided;

    /// <summary>Reads the band of a frame drawn whole, before it is shown.</summary>
    public void BeforeShowing(int width, int height)
    {
        _before = Read(width, height);
        _decided = _before is null;
    }

    /// <summary>Reads the band again once the frame is shown, and decides.</summary>
    public void AfterShowing(int width, int height)
    {
        if (_decided || _before is null)
        {
            return;
        }
        var after = Read(width, height);
        KeepsFrames = after is not null && SameColours(_before, after);
        _decided = true;
        _before = null;
    }

    private static byte[]? Read(int width, int height)
    {
        if (width <= 0 || height < Rows || !OperatingSystem.IsLinux())
        {
            return null;
        }
        var pixels = new byte[width * Rows * 4];
        try
        {
            fixed (byte* data = pixels)
            {
                glReadPixels(0, (height - Rows) / 2, width, Rows, Rgba, UnsignedByte, data);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return pixels;
    }

    // The window's alpha need not be kept, so only the colours count.
    private static bool SameColours(byte[] a, byte[] b)
    {
        for (var i = 0; i < a.Length; i += 4)
        {
            if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2])
            {
                return false;
            }
        }
        return true;
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glReadPixels(int x, int y, int width, int height, uint format, uint type, byte* pixels);
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The left button's presses and releases as the X server sends them, every one, where raylib keeps only the
/// button's state at each read of the window's events. They come as XInput2's raw button events, selected on
/// the root window over a display connection of this reader's own; raw events carry the physical button, so
/// the pointer mapping says which one is the left. Reading is a check of that connection's queue, with no
/// thread and nothing that blocks; the connection lasts as long as the window's process.
/// </summary>
internal sealed partial class X11RawButtons
{
    private const string X11 = X11Display.Library;
    private const string XInput = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int MappingNotify = 34;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _mapping = new byte[256];
    private int _mapped;

    private X11RawButtons(nint display, int opcode, string? problem)
    {
        _display = display;
        _opcode = opcode;
        Problem = problem;
        if (display != 0)
        {
            ReadMapping();
        }
    }

    /// <summary>
    /// Why there are no raw button events to read, or null when there are: not an X session, no libX11 or
    /// libXi, or a server without XInput 2. A reader without them reads nothing.
    /// </summary>
    public string? Problem { get; }

    /// <summary>A reader on the X display the window is on.</summary>
    public static X11RawButtons Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Unavailable("not an X session");
        }
        var display = nint.Zero;
        try
        {
            display = X11Display.Open(0);
            if (display == 0)
            {
                return Unavailable("the X display could not be opened");
            }
            if (SelectRawButtons(display, out var opcode) is { } refused)
            {
                X11Display.Close(display);
                return Unavailable(refused);
            }
            return new X11RawButtons(display, opcode, null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (display == 0)
            {
                return Unavailable($"{X11} could not be loaded");
            }
            X11Display.Close(display);
            return Unavailable($"{XInput} could not be loaded");
        }
    }

    /// <summary>Adds the left button's changes since the last read, in order: true for a press, false for a release.</summary>
    public void Read(List<bool> into)
    {
        if (_display == 0)
        {
            return;
        }
        var xEvent = default(XEvent);
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ref xEvent);
            ref var cookie = ref Unsafe.As<XEvent, GenericEventCookie>(ref xEvent);
            if (cookie.Head.Type == MappingNotify)
            {
                ReadMapping();
                continue;
            }
            if (cookie.Head.Type != GenericEvent || cookie.Head.Extension != _opcode || XGetEventData(_display, ref xEvent) == 0)
            {
                continue;
            }
            if (cookie.Head.EventType is RawButtonPress or RawButtonRelease && IsLeft(Marshal.PtrToStructure<RawEvent>(cookie.Data).Detail))
            {
                into.Add(cookie.Head.EventType == RawButtonPress);
            }
            XFreeEventData(_display, ref xEvent);
        }
    }

    private static X11RawButtons Unavailable(string problem) => new(0, 0, problem);

    /// <summary>Null when the raw button events are selected, otherwise why they cannot be.</summary>
    private static string? SelectRawButtons(nint display, out int opcode)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0)
        {
            return "the X server has no XInput extension";
        }
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
        {
            return "the X server has no XInput 2";
        }
        var mask = new byte[4];
        mask[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        mask[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
        try
        {
            var selection = new EventMask(AllMasterDevices, mask.Length, handle.AddrOfPinnedObject());
            XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1);
        }
        finally
        {
            handle.Free();
        }
        XFlush(display);
        return null;
    }

    // A left-handed mapping makes another physical button the left one.
    private void ReadMapping() => _mapped = XGetPointerMapping(_display, _mapping, _mapping.Length);

    private bool IsLeft(int physical) => physical >= 1 && physical <= _mapped && _mapping[physical - 1] == LeftButton;

    /// <summary>Xlib's event union: 24 longs.</summary>
    [InlineArray(24)]
    private struct XEvent
    {
        private nint _first;
    }

    /// <summary>What every generic event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct GenericEventHead
    {
        public readonly int Type;
        public readonly nuint Serial;
        public readonly int SendEvent;
        public readonly nint Display;
        public readonly int Extension;
        public readonly int EventType;
    }

    /// <summary>A generic event as Xlib queues it; its data is fetched apart.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct GenericEventCookie
    {
        public readonly GenericEventHead Head;
        public readonly uint Cookie;
        public readonly nint Data;
    }

    /// <summary>The start of XIRawEvent, up to the button.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct RawEvent
    {
        public readonly GenericEventHead Head;
        public readonly nuint Time;
        public readonly int DeviceId;
        public readonly int SourceId;
        public readonly int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct EventMask(int DeviceId, int MaskLength, nint Mask);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, ref XEvent xEvent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, ref XEvent cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, ref XEvent cookie);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(nint display, [Out] byte[] map, int count);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nint window, ref EventMask masks, int count);
}

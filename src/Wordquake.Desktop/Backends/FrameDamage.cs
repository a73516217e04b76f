using System.Runtime.InteropServices;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// What a frame changes in a window whose back buffer still holds the frame drawn before it: the boxes of pixels
/// that the calls which differ reach, where they were and where they are now. The calls common to both frames at
/// the start and at the end are left out; of the calls between, the same number in both frames are compared one
/// for one (a tile that moved), a different number are all counted changed. Outside the boxes every pixel is
/// drawn by the same calls in the same order as before, and so is already right. A frame with nothing to
/// compare against, a new background or a new window size or fit has to be drawn whole.
/// </summary>
/// <param name="reach">The window pixels a call may touch, at a fit of the canvas; generous rather than tight.</param>
internal sealed class FrameDamage(Func<DrawCommand, Letterbox, PixelBox> reach)
{
    // More boxes than this become one around them all: each box is a pass over the frame's calls.
    private const int MostBoxes = 4;

    private readonly List<DrawCommand> _drawn = [];
    private readonly List<PixelBox> _boxes = [];
    private Color _background;
    private Letterbox _fit;
    private PixelBox _window;
    private bool _known;

    /// <summary>
    /// The boxes of the window to draw again for <paramref name="frame"/>, none when it shows what the window
    /// holds, each inside <paramref name="window"/> (the pixels the frame covers); false when the whole frame must
    /// be drawn, which is also the cheaper when the boxes cover most of it.
    /// </summary>
    public bool TryChanges(DrawList frame, Letterbox fit, PixelBox window, out IReadOnlyList<PixelBox> boxes)
    {
        boxes = _boxes;
        _boxes.Clear();
        if (!_known || fit != _fit || window != _window || frame.Background != _background)
        {
            return false;
        }
        var now = frame.Commands;
        var before = CollectionsMarshal.AsSpan(_drawn);
        var start = 0;
        while (start < now.Length && start < before.Length && now[start] == before[start])
        {
            start++;
        }
        var (endNow, endBefore) = (now.Length, before.Length);
        while (endNow > start && endBefore > start && now[endNow - 1] == before[endBefore - 1])
        {
            endNow--;
            endBefore--;
        }
        if (endNow - start == endBefore - start)
        {
            for (var i = start; i < endNow; i++)
            {
                if (now[i] != before[i])
                {
                    Add(reach(before[i], fit).Within(window));
                    Add(reach(now[i], fit).Within(window));
                }
            }
        }
        else
        {
            foreach (var command in before[start..endBefore])
            {
                Add(reach(command, fit).Within(window));
            }
            foreach (var command in now[start..endNow])
            {
                Add(reach(command, fit).Within(window));
            }
        }
        long area = 0;
        foreach (var box in _boxes)
        {
            area += box.Area;
        }
        return 2 * area <= window.Area;
    }

    /// <summary>The frame is now what the window's back buffer holds.</summary>
    public void Drawn(DrawList frame, Letterbox fit, PixelBox window)
    {
        _drawn.Clear();
        _drawn.AddRange(frame.Commands);
        (_background, _fit, _window, _known) = (frame.Background, fit, window, true);
    }

    /// <summary>The window holds something else as well (an overlay drawn over the frame): the next frame is drawn whole.</summary>
    public void Forget() => _known = false;

    private void Add(PixelBox box)
    {
        if (box.Area == 0)
        {
            return;
        }
        // Boxes that meet become one, so no pixel is drawn twice in a frame.
        for (var i = _boxes.Count - 1; i >= 0; i--)
        {
            if (_boxes[i].Meets(box))
            {
                box = box.Around(_boxes[i]);
                _boxes.RemoveAt(i);
                i = _boxes.Count;
            }
        }
        _boxes.Add(box);
        if (_boxes.Count > MostBoxes)
        {
            var all = _boxes[0];
            foreach (var other in _boxes)
            {
                all = all.Around(other);
            }
            _boxes.Clear();
            _boxes.Add(all);
        }
    }
}

namespace Wordquake.Platform.Hosting;

/// <summary>
/// Where one pass of the host loop spent its time, in milliseconds, without the wait for the next frame:
/// <see cref="Update"/> is the frame's logic (physics, input, components, routines, overlays, the end of the
/// frame), <see cref="Draw"/> the canvas's drawing, <see cref="Present"/> the window's; <see cref="Work"/>
/// is all of them. <see cref="Redrawn"/> tells whether the canvas was drawn anew or kept.
/// </summary>
public readonly record struct FrameTiming(int Frame, double Work, double Update, double Draw, double Present, bool Redrawn);

using System.Globalization;
using Raylib_cs;
using Wordquake.Platform.Hosting;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The frame times in the window's top-left corner, over the canvas and apart from it (window pixels, raylib's
/// own font): the last frame's parts, and the median, 99th percentile and worst of the last two seconds. F3
/// shows and hides it. The text is rebuilt a few times a second, so it can be read and costs little.
/// </summary>
internal sealed class FrameStatsOverlay
{
    private const int Refresh = 15;
    private const int FontSize = 20;
    private const int Margin = 8;
    private const int LineStep = 24;

    private readonly string[] _lines = ["", "", "", ""];
    private int _sinceRefresh = Refresh;

    public bool Shown { get; private set; }

    public void Toggle()
    {
        Shown = !Shown;
        _sinceRefresh = Refresh;
    }

    public void Draw(FrameStats stats)
    {
        if (!Shown)
        {
            return;
        }
        if (++_sinceRefresh >= Refresh)
        {
            _sinceRefresh = 0;
            Fill(stats);
        }
        var width = 0;
        foreach (var line in _lines)
        {
            width = Math.Max(width, Raylib.MeasureText(line, FontSize));
        }
        Raylib.DrawRectangle(0, 0, width + (2 * Margin), (_lines.Length * LineStep) + Margin, new Raylib_cs.Color(0, 0, 0, 200));
        for (var i = 0; i < _lines.Length; i++)
        {
            Raylib.DrawText(_lines[i], Margin, Margin + (i * LineStep), FontSize, Raylib_cs.Color.RayWhite);
        }
    }

    private void Fill(FrameStats stats)
    {
        var last = stats.Last;
        var recent = stats.Recent();
        _lines[0] = string.Create(CultureInfo.InvariantCulture, $"frame {last.Frame}: {last.Work:F2} ms of work");
        _lines[1] = string.Create(CultureInfo.InvariantCulture, $"update {last.Update:F2}  draw {last.Draw:F2}  present {last.Present:F2}");
        _lines[2] = string.Create(CultureInfo.InvariantCulture, $"last {recent.Frames}: p50 {recent.P50:F2}  p99 {recent.P99:F2}  worst {recent.Worst:F2}");
        _lines[3] = string.Create(CultureInfo.InvariantCulture, $"drawn anew in {stats.RecentRedrawn} of {recent.Frames}");
    }
}

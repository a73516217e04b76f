using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Hosting;

/// <summary>
/// The host's layer, on top of every other overlay: it takes the host's keys, and while the window is in the
/// background every other input too. It draws the pause screen then, "Muted" in the bottom-right corner (clear
/// of every scene's text) while the sound is off, "Sound off" or "Sound on" large for a moment whenever the sound
/// is switched (by a key or by the game), and a notice (a data folder that cannot be used) along the bottom for
/// its first seconds.
/// </summary>
public sealed class HostOverlay : IOverlay
{
    public const double NoticeSeconds = 6;
    public const double SoundNoteSeconds = 1.5;
    public const string SoundOff = "Sound off";
    public const string SoundOn = "Sound on";

    private const float PausedSize = 72f;
    private const float MutedSize = 28f;
    private const float SoundNoteSize = 44f;
    private const float SoundNoteLift = 160f;
    private const float NoticeSize = 22f;
    private const float CornerMargin = 6f;
    private const float NoticeLift = 40f;

    private readonly Engine _engine;
    private readonly IHostWindow _window;
    private readonly HostLook _look;
    private readonly HostKeys _keys;
    private readonly double _noticeUntil;
    private string? _notice;
    private bool _seenMuted;
    private double _soundNoteUntil = double.NegativeInfinity;

    public HostOverlay(Engine engine, IHostWindow window, HostLook look, string? notice = null)
    {
        _engine = engine;
        _window = window;
        _look = look;
        _keys = new HostKeys(engine);
        _notice = notice;
        _noticeUntil = window.Time + NoticeSeconds;
        _seenMuted = engine.Controls.Muted;
    }

    public bool TakeInput(in InputEvent e) => _keys.TryHandle(e) || _window.InBackground;

    public void Draw(IRenderer renderer)
    {
        // The notice keeps the window's clock, which runs while the game is paused too.
        if (_notice is not null && _window.Time > _noticeUntil)
        {
            _notice = null;
        }
        var half = _look.CanvasSize / 2f;
        if (_window.InBackground)
        {
            renderer.FillRect(Vector2.Zero, _look.CanvasSize, 0, _look.PauseShade, 0);
            Note(renderer, "Paused", Vector2.Zero, PausedSize, centred: true);
        }
        var muted = _engine.Controls.Muted;
        if (muted != _seenMuted)
        {
            _seenMuted = muted;
            _soundNoteUntil = _window.Time + SoundNoteSeconds;
        }
        if (_window.Time <= _soundNoteUntil)
        {
            Note(renderer, muted ? SoundOff : SoundOn, new Vector2(0, -half.Y + SoundNoteLift), SoundNoteSize, centred: true);
        }
        if (muted)
        {
            // The bottom-right corner is the one that no scene writes in: the scenes' labels and keys end short of it.
            var size = Backing(renderer, "Muted", MutedSize);
            Note(renderer, "Muted", new Vector2(half.X - CornerMargin - (size.X / 2f), -half.Y + CornerMargin + (size.Y / 2f)), MutedSize, centred: true);
        }
        if (_notice is { } notice)
        {
            Note(renderer, notice, new Vector2(0, -half.Y + NoticeLift), NoticeSize, centred: true);
        }
    }

    /// <summary>A short line on a rounded backing; it is placed by its centre, or else by its top-left corner.</summary>
    private void Note(IRenderer renderer, string text, Vector2 at, float size, bool centred)
    {
        var measured = renderer.MeasureText(text, size);
        var centre = centred ? at : at + new Vector2(measured.X / 2f, -measured.Y / 2f);
        var backing = Backing(renderer, text, size);
        renderer.FillRect(centre, backing, 0, _look.Backing, MathF.Min(backing.X, backing.Y) / 4f);
        // A text's anchor is the middle of its first line's height, half a size below its top.
        var anchorY = centre.Y + (measured.Y / 2f) - (size / 2f);
        var anchor = centred ? new Vector2(centre.X, anchorY) : new Vector2(centre.X - (measured.X / 2f), anchorY);
        renderer.DrawText(text, anchor, size, _look.Text, centred ? TextAlign.Center : TextAlign.Left);
    }

    private static Vector2 Backing(IRenderer renderer, string text, float size)
    {
        var measured = renderer.MeasureText(text, size);
        var pad = size * 0.3f;
        return new Vector2(measured.X + (2 * pad), measured.Y + pad);
    }
}

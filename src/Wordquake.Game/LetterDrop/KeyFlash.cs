using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.LetterDrop;

/// <summary>
/// Lights an on-screen letter key when its letter is played, by key, click or tap: green when the letter was
/// falling and scored, red when it was not (the palette's success and danger colours); the key fades back to
/// its own colour.
/// </summary>
public sealed class KeyFlash : Component
{
    public Panel? Key;
    public Palette Palette = Palette.Standard;

    private Color _rest;
    private Color _flash;
    private float _left;
    private bool _hasRest;

    /// <summary>Plays a letter's operation and lights the key by whether the letter was falling before it.</summary>
    public static void Play(SceneObject tile, Action operation, KeyFlash flash)
    {
        var falling = tile.ActiveSelf;
        operation();
        flash.Flash(falling);
    }

    public void Flash(bool scored)
    {
        KeepRest();
        _flash = scored ? Palette.Success : Palette.Danger;
        _left = Theme.KeyFlashSeconds;
        Need(Key).Color = _flash;
    }

    protected override void Start() => KeepRest();

    protected override void Update()
    {
        if (_left <= 0)
        {
            return;
        }
        _left = MathF.Max(0, _left - DeltaTime);
        var t = _left / Theme.KeyFlashSeconds;
        Need(Key).Color = new Color(
            _rest.R + ((_flash.R - _rest.R) * t),
            _rest.G + ((_flash.G - _rest.G) * t),
            _rest.B + ((_flash.B - _rest.B) * t),
            _rest.A);
    }

    // A letter can be played before the key's first frame: its own colour is taken before any flash.
    private void KeepRest()
    {
        if (!_hasRest)
        {
            _rest = Need(Key).Color;
            _hasRest = true;
        }
    }
}

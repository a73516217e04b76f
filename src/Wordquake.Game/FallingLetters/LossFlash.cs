using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.FallingLetters;

/// <summary>
/// Shows a lost life: when the lives go down, the floor flashes bright (and, in a palette that says so, swells)
/// and the lives label swells in the palette's danger colour, and both settle, so the cleared play area reads
/// as the floor's doing.
/// </summary>
public sealed class LossFlash : Component
{
    public FallingLetterGame? Game;
    public Panel? Floor;
    public Label? Lives;
    public Palette Palette = Palette.Standard;

    private Color _floorColor;
    private Vector2 _floorSize;
    private float _seenLives = float.NaN;
    private float _left;

    protected override void Start()
    {
        _floorColor = Need(Floor).Color;
        _floorSize = Need(Floor).Size;
        _seenLives = Need(Game).lives;
    }

    protected override void Update()
    {
        var lives = Need(Game).lives;
        if (lives < _seenLives)
        {
            _left = Theme.LossFlashSeconds;
        }
        _seenLives = lives;
        _left = MathF.Max(0, _left - DeltaTime);
        var t = _left / Theme.LossFlashSeconds;
        var floor = Need(Floor);
        floor.Color = new Color(
            _floorColor.R + ((1 - _floorColor.R) * t),
            _floorColor.G + ((1 - _floorColor.G) * t),
            _floorColor.B + ((1 - _floorColor.B) * t),
            _floorColor.A);
        floor.Size = _floorSize with { Y = _floorSize.Y * (1 + ((Palette.FloorFlashGrowth - 1) * t)) };
        var scale = 1 + ((Theme.LossLabelPulse - 1) * t);
        Need(Lives).Owner.LocalScale = new Vector2(scale, scale);
        Need(Lives).Color = t > 0 ? Palette.Danger : Theme.Text;
    }
}

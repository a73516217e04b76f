using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.FallingLetters;

/// <summary>
/// Makes an encouragement noticeable: whenever a falling letter is tapped while it is shown it pops up large
/// and shrinks back, holds a moment, then settles to a quiet tint so it does not hide the falling letters.
/// </summary>
public sealed class Cheer : Component
{
    public FallingLetterGame? Game;
    public Label? Label;

    private Color _full;
    private int _seenBursts = -1;
    private float _age;

    protected override void Start() => _full = Need(Label).Color;

    protected override void Update()
    {
        var bursts = Need(Game).Bursts;
        if (bursts != _seenBursts)
        {
            _seenBursts = bursts;
            _age = 0;
        }
        else
        {
            _age += DeltaTime;
        }
        var pop = MathF.Max(0, 1 - _age / Theme.EncouragementPopSeconds);
        var scale = 1 + (Theme.EncouragementPopScale - 1) * pop;
        Owner.LocalScale = new Vector2(scale, scale);
        var fade = Math.Clamp((_age - Theme.EncouragementHoldSeconds) / Theme.EncouragementFadeSeconds, 0, 1);
        Need(Label).Color = _full.WithAlpha(_full.A * (1 - fade * (1 - Theme.EncouragementRestAlpha)));
    }
}

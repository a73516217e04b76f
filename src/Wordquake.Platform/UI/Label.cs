using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Text;

namespace Wordquake.Platform.UI;

/// <summary>
/// A line (or lines) of text centred on its object. The counter forms rebuild the text only when a value
/// changes, so a label refreshed every frame allocates nothing in steady state.
/// </summary>
public sealed class Label : Component, IDrawable
{
    private string? _prefix;
    private string? _format;
    private float _first = float.NaN;
    private float _second = float.NaN;

    // The text the counter forms last built: if anything else has been written since, build again.
    private string? _built;

    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 40f;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A width the text must fit: a longer text is drawn smaller, never cut; 0 for none.</summary>
    public float FitWidth { get; set; }

    /// <summary>Shows a prefix followed by a counter's default text form, such as "Score: 12".</summary>
    public void Show(string prefix, float value)
    {
        if (ReferenceEquals(prefix, _prefix) && _format is null && value.Equals(_first) && ReferenceEquals(Text, _built))
        {
            return;
        }
        _prefix = prefix;
        _format = null;
        _first = value;
        Text = _built = prefix + TextForms.Of(value);
    }

    /// <summary>Shows a composite format with two numbered places, such as "{0}:{1}".</summary>
    public void ShowFormat(string format, float first, float second)
    {
        if (ReferenceEquals(format, _format) && first.Equals(_first) && second.Equals(_second) && ReferenceEquals(Text, _built))
        {
            return;
        }
        _format = format;
        _prefix = null;
        _first = first;
        _second = second;
        Text = _built = TextForms.Format(format, first, second);
    }

    public void Draw(IRenderer renderer)
    {
        if (Text.Length > 0)
        {
            renderer.DrawText(Text, Owner.WorldPosition, Fitted(renderer, FontSize * MathF.Abs(Owner.WorldScale.Y)), Color, Align);
        }
    }

    private float Fitted(IRenderer renderer, float size)
    {
        if (FitWidth <= 0)
        {
            return size;
        }
        var measured = renderer.MeasureText(Text, size).X;
        return measured <= FitWidth ? size : size * FitWidth / measured;
    }

    protected override void OnCopied()
    {
        _prefix = null;
        _format = null;
    }
}

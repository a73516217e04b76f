namespace Wordquake.Platform.Backends;

/// <summary>A colour as red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB, as theme colours are written.</summary>
    public static Color FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mixed towards white by an amount from 0 to 1; the alpha stays.</summary>
    public Color Lighter(float amount = 0.18f) => new(R + ((1 - R) * amount), G + ((1 - G) * amount), B + ((1 - B) * amount), A);

    /// <summary>Mixed towards black by an amount from 0 to 1; the alpha stays.</summary>
    public Color Darker(float amount = 0.25f) => new(R * (1 - amount), G * (1 - amount), B * (1 - amount), A);
}

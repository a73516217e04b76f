/*
 * Turns the engine's float colours into raylib's byte channels.
 */
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamped before scaling, so 1.2 gives 255; 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

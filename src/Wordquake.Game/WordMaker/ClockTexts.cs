using Wordquake.Platform.Text;

namespace Wordquake.Game.WordMaker;

/// <summary>
/// The clock label's texts "m:s", built once for the minutes 0 and 1 and the seconds 0 to 59: the label
/// changes every second, and a new string each time would be the only allocation of a frame in play. Any
/// other value (the clock runs on below 0:0 when nothing stops it) is formatted when asked.
/// </summary>
public sealed class ClockTexts
{
    private const string Format = "{0}:{1}";
    private const int Minutes = 2;
    private const int Seconds = 60;

    private readonly string[] _texts = new string[Minutes * Seconds];

    public ClockTexts()
    {
        for (var m = 0; m < Minutes; m++)
        {
            for (var s = 0; s < Seconds; s++)
            {
                _texts[(m * Seconds) + s] = TextForms.Format(Format, m, s);
            }
        }
    }

    public string Of(float minutes, float seconds) =>
        IsWholeIn(minutes, Minutes) && IsWholeIn(seconds, Seconds)
            ? _texts[((int)minutes * Seconds) + (int)seconds]
            : TextForms.Format(Format, minutes, seconds);

    // Negative zero is left to the formatter, which writes it as "-0".
    private static bool IsWholeIn(float value, int count) =>
        value >= 0 && value < count && value == MathF.Floor(value) && !float.IsNegative(value);
}

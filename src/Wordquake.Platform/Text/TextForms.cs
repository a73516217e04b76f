using System.Globalization;

namespace Wordquake.Platform.Text;

/// <summary>Text forms of values, always in the invariant culture: 12 and 7.5, never "12,0" or "7,5".</summary>
public static class TextForms
{
    /// <summary>The default text form of a float: whole numbers without a decimal point.</summary>
    public static string Of(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text form of a boolean: True or False.</summary>
    public static string Of(bool value) => value ? bool.TrueString : bool.FalseString;

    public static string Format(string format, float first, float second) =>
        string.Format(CultureInfo.InvariantCulture, format, first, second);
}

using System.Buffers;
using System.Globalization;
using System.Text;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// What the settings command accepts as a key: 1 to 64 printable characters. Control and format characters
/// (escape sequences, invisible direction marks), line breaks and broken surrogate pairs are refused, so a key
/// always reads the same on the terminal as in the store.
/// </summary>
internal static class SettingKey
{
    public const int MaxLength = 64;

    /// <summary>Why <paramref name="key"/> cannot be a key, in words; null when it can.</summary>
    public static string? Problem(string key)
    {
        if (key.Length == 0)
        {
            return "A setting's key cannot be empty.";
        }
        var characters = 0;
        string? unprintable = null;
        var rest = key.AsSpan();
        while (!rest.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out var used);
            characters++;
            if (unprintable is null && (status != OperationStatus.Done || !IsPrintable(rune)))
            {
                // Named by code rather than echoed: an invisible or broken character shows as nothing on a terminal.
                var code = status == OperationStatus.Done ? rune.Value : (int)rest[0];
                unprintable = $"A setting's key is printable characters only; character {characters} is U+{code:X4}.";
            }
            rest = rest[used..];
        }
        if (characters > MaxLength)
        {
            return $"A setting's key is at most {MaxLength} characters; this one has {characters}.";
        }
        return unprintable;
    }

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        _ => true,
    };
}

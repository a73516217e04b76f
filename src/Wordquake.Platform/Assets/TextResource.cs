using System.Text;

namespace Wordquake.Platform.Assets;

/// <summary>
/// The text of an asset file: at most <see cref="MaxBytes"/> of a regular file, in UTF-8 unless a byte order
/// mark says otherwise. Bytes that are not valid text become U+FFFD, so a reader can tell such a line apart.
/// </summary>
public sealed class TextResource(string name, string path)
{
    public const int MaxBytes = 16 * 1024 * 1024;

    // The encodings a byte order mark can name; UTF-32's little-endian mark begins with UTF-16's, so it comes first.
    private static readonly Encoding[] Marked = [Encoding.UTF8, Encoding.UTF32, Encoding.Unicode, Encoding.BigEndianUnicode];

    private string? _text;

    public string Name { get; } = name;
    public string Path { get; } = path;

    /// <summary>The file's text, read when first asked for and kept; see <see cref="Read"/>.</summary>
    public string Text => _text ??= Read();

    /// <summary>Reads the file afresh, without keeping the text.</summary>
    /// <exception cref="TextResourceException">The file is missing, not a regular file, unreadable or larger than <see cref="MaxBytes"/>.</exception>
    public string Read() => Decode(AssetFile.ReadAll(Name, Path, MaxBytes));

    // Decoded in one piece: a reader's growing buffer would take twice the text's size again.
    private static string Decode(byte[] bytes)
    {
        foreach (var encoding in Marked)
        {
            var mark = encoding.Preamble;
            if (bytes.AsSpan().StartsWith(mark))
            {
                return encoding.GetString(bytes.AsSpan(mark.Length));
            }
        }
        return Encoding.UTF8.GetString(bytes);
    }
}

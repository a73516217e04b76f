namespace Wordquake.Platform.Assets;

/// <summary>The whole text of an asset file, read when first asked for and kept.</summary>
public sealed class TextResource(string name, string path)
{
    private string? _text;

    public string Name { get; } = name;
    public string Path { get; } = path;

    /// <summary>The file's text; a missing or unreadable file stops the caller with a message naming it.</summary>
    public string Text
    {
        get
        {
            if (_text is null)
            {
                try
                {
                    _text = File.ReadAllText(Path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw new IOException($"cannot read the text resource '{Name}' at {Path}: {e.Message}", e);
                }
            }
            return _text;
        }
    }
}

namespace Wordquake.Platform.Assets;

/// <summary>
/// A text resource that cannot be read. <see cref="Reason"/> says why in a few plain words a player can be
/// shown ("it is larger than 16 MB"); the message names the resource and its path as well.
/// </summary>
public sealed class TextResourceException(string name, string path, string reason, Exception? inner = null)
    : IOException($"cannot read the text resource '{name}' at {path}: {reason}", inner)
{
    public string Reason { get; } = reason;
}

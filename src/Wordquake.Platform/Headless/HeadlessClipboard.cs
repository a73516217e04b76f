/*
 * Keeps copied text in memory, each SetText replacing the last.
 */
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Headless;

public sealed class HeadlessClipboard : IClipboard
{
    /// <summary>
    /// Null until the first SetText.
    /// </summary>
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}

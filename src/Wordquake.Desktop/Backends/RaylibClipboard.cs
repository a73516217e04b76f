/*
 * Copies text to the system clipboard through raylib's open window.
 */
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib_cs.Raylib.SetClipboardText(text);
}

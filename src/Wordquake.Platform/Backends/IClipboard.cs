/*
 * Lets game code, through Engine.Clipboard, set the clipboard's text but not read it.
 */
namespace Wordquake.Platform.Backends;

public interface IClipboard
{
    void SetText(string text);
}

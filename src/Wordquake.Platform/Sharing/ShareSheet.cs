using System.Numerics;
using Wordquake.Platform.Android;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Sharing;

/// <summary>
/// The desktop's share sheet, an overlay over the scene: the chooser's title, the subject and the text as they
/// will be sent, and the desktop's targets: copy the text to the clipboard, save it as a new text file, close.
/// The mouse presses a target (a press beside the sheet closes it); Tab, Shift+Tab and the arrow keys move the
/// ring, Enter presses the ringed target, Escape closes. While open it takes every input, so the scene below
/// gets none. It keeps what it was given and what the last choice did, which is how tests read it.
/// </summary>
public sealed class ShareSheet : IOverlay, IShareSheet
{
    public static readonly Vector2 CopyAt = new(0, -80);
    public static readonly Vector2 SaveAt = new(0, -180);
    public static readonly Vector2 CloseAt = new(0, -280);

    private readonly OverlayStyle _style;
    private readonly string _fileName;
    private readonly IClipboard _clipboard;
    private readonly ILog _log;
    private readonly string _saveFolder;
    private readonly List<string> _saved = [];
    private ShareSheetCard? _card;
    private string _status = "";

    /// <param name="style">The sheet's colours.</param>
    /// <param name="fileName">A saved file's name without ".txt"; a name already taken gets " (2)", " (3)" and so on.</param>
    /// <param name="clipboard">Where "Copy Text" puts the text.</param>
    /// <param name="log">Told what each choice did.</param>
    /// <param name="saveFolder">Where "Save as File" saves.</param>
    public ShareSheet(OverlayStyle style, string fileName, IClipboard clipboard, ILog log, string saveFolder)
    {
        _style = style;
        _fileName = fileName;
        _clipboard = clipboard;
        _log = log;
        _saveFolder = saveFolder;
    }

    public bool IsOpen { get; private set; }

    /// <summary>The last text the sheet was given, open or since closed; null before the first.</summary>
    public SharedText? Shown { get; private set; }

    /// <summary>The target Enter presses.</summary>
    public ShareTarget Focused => _card?.Focused ?? ShareTarget.Copy;

    /// <summary>What the last choice did, as the sheet shows it; "" until a choice is made.</summary>
    public string Status
    {
        get => _status;
        private set
        {
            _status = value;
            if (_card is not null)
            {
                _card.Status = value;
            }
        }
    }

    /// <summary>The files saved since the game started, in order.</summary>
    public IReadOnlyList<string> Saved => _saved;

    public void Attach(Engine engine) => _card = new ShareSheetCard(engine, _style, Choose, Close);

    /// <summary>Opens the sheet on a text; a sheet already open shows the new one instead.</summary>
    public void Show(SharedText shared)
    {
        Shown = shared;
        IsOpen = true;
        _card?.Show(shared);
        Status = "";
    }

    public bool TakeInput(in InputEvent e)
    {
        if (!IsOpen)
        {
            return false;
        }
        _card?.Route(e);
        return true;
    }

    public void Draw(IRenderer renderer)
    {
        if (IsOpen && Shown is not null)
        {
            _card?.Draw(renderer);
        }
    }

    private void Close() => IsOpen = false;

    private void Choose(ShareTarget target)
    {
        if (!IsOpen || Shown is not { } shared)
        {
            return;
        }
        _card?.Ring(target);
        switch (target)
        {
            case ShareTarget.Copy:
                Copy(shared.Text);
                break;
            case ShareTarget.Save:
                Save(shared.Text);
                break;
            default:
                Close();
                break;
        }
    }

    // The sheet runs outside the engine's fault guard: whatever a target meets is shown and logged, never thrown.
    private void Copy(string text)
    {
        try
        {
            _clipboard.SetText(text);
            Report("Copied to the clipboard.", "share: the text is copied to the clipboard");
        }
        catch (Exception e)
        {
            Report("The text could not be copied.", $"share: the text could not be copied to the clipboard: {e.Message}");
        }
    }

    private void Save(string text)
    {
        try
        {
            var path = NewTextFile.Save(_saveFolder, _fileName, text);
            _saved.Add(path);
            Report($"Saved as \"{Path.GetFileName(path)}\"\nin {Path.GetDirectoryName(path)}", $"share: the text is saved as {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Report($"The text could not be saved in {_saveFolder}", $"share: the text could not be saved in {_saveFolder}: {e.Message}");
        }
    }

    private void Report(string status, string logLine)
    {
        Status = status;
        _log.Write(logLine);
    }
}

using System.Numerics;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Android;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;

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
    private static readonly Vector2 ButtonSize = new(460, 84);

    public static readonly HitArea Card = new(Vector2.Zero, new Vector2(640, 900));
    public static readonly HitArea CopyButton = new(new Vector2(0, -80), ButtonSize);
    public static readonly HitArea SaveButton = new(new Vector2(0, -180), ButtonSize);
    public static readonly HitArea CloseButton = new(new Vector2(0, -280), ButtonSize);

    private static readonly ShareTarget[] Targets = [ShareTarget.Copy, ShareTarget.Save, ShareTarget.Close];

    private const float TextLeft = -285f;
    private const float BoxWidth = 600f;
    private const float TextWidth = 570f;
    private static readonly Vector2 SubjectBox = new(0, 262);
    private static readonly Vector2 SubjectBoxSize = new(BoxWidth, 58);
    private static readonly Vector2 TextBox = new(0, 95);
    private static readonly Vector2 TextBoxSize = new(BoxWidth, 190);
    private static readonly Vector2 RingMargin = new(14, 14);
    private readonly ReleaseClick<ShareTarget> _press = new();

    private readonly ShareSheetLook _look;
    private readonly IClipboard _clipboard;
    private readonly ILog _log;
    private readonly string _saveFolder;
    private readonly List<string> _saved = [];

    /// <param name="look">Colours and the saved files' name.</param>
    /// <param name="clipboard">Where "Copy Text" puts the text.</param>
    /// <param name="log">Told what each choice did.</param>
    /// <param name="saveFolder">Where "Save as File" saves.</param>
    public ShareSheet(ShareSheetLook look, IClipboard clipboard, ILog log, string saveFolder)
    {
        _look = look;
        _clipboard = clipboard;
        _log = log;
        _saveFolder = saveFolder;
    }

    public bool IsOpen { get; private set; }

    /// <summary>The last text the sheet was given, open or since closed; null before the first.</summary>
    public SharedText? Shown { get; private set; }

    /// <summary>The target Enter presses.</summary>
    public ShareTarget Focused { get; private set; }

    /// <summary>What the last choice did, as the sheet shows it; "" until a choice is made.</summary>
    public string Status { get; private set; } = "";

    /// <summary>The files saved since the game started, in order.</summary>
    public IReadOnlyList<string> Saved => _saved;

    public static HitArea AreaOf(ShareTarget target) => target switch
    {
        ShareTarget.Copy => CopyButton,
        ShareTarget.Save => SaveButton,
        _ => CloseButton,
    };

    /// <summary>Opens the sheet on a text; a sheet already open shows the new one instead.</summary>
    public void Show(SharedText shared)
    {
        Shown = shared;
        IsOpen = true;
        _press.Forget();
        Focused = ShareTarget.Copy;
        Status = "";
    }

    public bool TakeInput(in InputEvent e)
    {
        if (!IsOpen)
        {
            return false;
        }
        if (_press.Follow(e, TargetAt, out var target))
        {
            Choose(target);
        }
        else if (e.Kind == InputKind.KeyDown)
        {
            KeyDown(e.Key, e.Shift);
        }
        return true;
    }

    private void Choose(ShareTarget target)
    {
        if (!IsOpen || Shown is not { } shared)
        {
            return;
        }
        Focused = target;
        switch (target)
        {
            case ShareTarget.Copy:
                Copy(shared.Text);
                break;
            case ShareTarget.Save:
                Save(shared.Text);
                break;
            default:
                IsOpen = false;
                break;
        }
    }

    public void Draw(IRenderer renderer)
    {
        if (!IsOpen || Shown is not { } shared)
        {
            return;
        }
        renderer.FillRect(Vector2.Zero, _look.CanvasSize, 0, _look.Shade, 0);
        renderer.FillRect(Card.Centre, Card.Size, 0, _look.Card, 36);
        renderer.DrawText(shared.Title, new Vector2(0, 385), Fit(renderer, shared.Title, 56, TextWidth), _look.Title, TextAlign.Center);

        renderer.DrawText("Subject", new Vector2(TextLeft, 312), 24, _look.Muted, TextAlign.Left);
        renderer.FillRect(SubjectBox, SubjectBoxSize, 0, _look.Box, 14);
        renderer.DrawText(shared.Subject, new Vector2(TextLeft, SubjectBox.Y), Fit(renderer, shared.Subject, 26, TextWidth), _look.Text, TextAlign.Left);

        renderer.DrawText("Text", new Vector2(TextLeft, 207), 24, _look.Muted, TextAlign.Left);
        renderer.FillRect(TextBox, TextBoxSize, 0, _look.Box, 14);
        renderer.DrawText(shared.Text, new Vector2(TextLeft, 162), Fit(renderer, shared.Text, 30, TextWidth), _look.Text, TextAlign.Left);

        DrawButton(renderer, ShareTarget.Copy, "Copy Text");
        DrawButton(renderer, ShareTarget.Save, "Save as File");
        DrawButton(renderer, ShareTarget.Close, "Close");
        if (Status.Length > 0)
        {
            renderer.DrawText(Status, new Vector2(0, -352), Fit(renderer, Status, 24, TextWidth), _look.Text, TextAlign.Center);
        }
        renderer.DrawText("Tab moves · Enter chooses · Escape closes", new Vector2(0, -424), 20, _look.Muted, TextAlign.Center);
    }

    /// <summary>The button under the pointer; beside the card counts as Close.</summary>
    private static ShareTarget? TargetAt(Vector2 position)
    {
        foreach (var target in Targets)
        {
            if (AreaOf(target).Contains(position))
            {
                return target;
            }
        }
        return Card.Contains(position) ? null : ShareTarget.Close;
    }

    private void KeyDown(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Escape:
                IsOpen = false;
                break;
            case Key.Enter:
                Choose(Focused);
                break;
            case Key.Tab:
                Move(shift ? -1 : 1);
                break;
            case Key.Up or Key.Left:
                Move(-1);
                break;
            case Key.Down or Key.Right:
                Move(1);
                break;
        }
    }

    private void Move(int step) => Focused = Targets[((int)Focused + step + Targets.Length) % Targets.Length];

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
            var path = NewTextFile.Save(_saveFolder, _look.FileName, text);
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

    private void DrawButton(IRenderer renderer, ShareTarget target, string caption)
    {
        var area = AreaOf(target);
        renderer.FillRect(area.Centre, area.Size, 0, _look.Button, 22);
        if (target == Focused)
        {
            renderer.DrawRectOutline(area.Centre, area.Size + RingMargin, 5, _look.Focus, 22 + (RingMargin.X / 2));
        }
        renderer.DrawText(caption, area.Centre, 32, _look.Text, TextAlign.Center);
    }

    /// <summary>The size at which a text, at most <paramref name="size"/>, fits the width: a long one is drawn smaller, never cut.</summary>
    private static float Fit(IRenderer renderer, string text, float size, float width)
    {
        var measured = renderer.MeasureText(text, size).X;
        return measured <= width ? size : size * width / measured;
    }
}

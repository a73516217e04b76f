/*
 * Drives a ShareSheet as a player would, by clicks and keys through a headless host, and checks
 * what it shows, copies, saves and logs. The constructor puts the sheet over a scene that counts
 * the input it receives, and opens it, so each test starts with the sheet open. A count of zero
 * thus proves that the sheet kept the input to itself.
 */
using System.Numerics;
using Wordquake.Platform.Android;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Sharing;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Sharing;

/// <summary>The desktop's share sheet over a scene with one button under the sheet and a keyboard, driven headless.</summary>
public sealed class ShareSheetTests : IDisposable
{
    private static readonly SharedText Bests = new("Share Via", "the subject", "My Personal Bests\n\nPB Letter Drop = 12\nPB Word Maker = 7.5");
    private static readonly OverlayStyle Style = new()
    {
        CanvasSize = new Vector2(720, 1280), Shade = Color.Black, Card = Color.White, Box = Color.White, Title = Color.Red,
        Text = Color.Black, Muted = Color.Black, Button = Color.White, Ring = Color.Red,
    };

    private readonly TempFolder _folder = new();
    private readonly HeadlessClipboard _clipboard = new();
    private readonly MemoryLog _log = new();
    private readonly TestDriver _host;
    private readonly ShareSheet _sheet;
    /// <summary>
    /// Counts clicks and keys that got through to the scene below.
    /// </summary>
    private int _sceneInput;

    public ShareSheetTests()
    {
        _sheet = new ShareSheet(Style, "Bests", _clipboard, _log, _folder.Path);
        var scene = new StubScene("scene", s =>
        {
            var button = s.Create("Under");
            // Fills nearly the whole 720 by 1280 canvas, so a click that leaks through the sheet
            // is likely to land on it.
            button.AddComponent<Panel>().Size = new Vector2(700, 1200);
            button.AddComponent<Button>().OnClick(() => _sceneInput++);
            var keys = s.Create("Keyboard").AddComponent<KeyBindings>();
            // Binds two keys the sheet itself answers to, so a key handled by both would be
            // counted.
            keys.Bind(Key.Enter, () => _sceneInput++).Bind(Key.Escape, () => _sceneInput++);
        });
        _host = new TestDriver(new SceneCatalog([scene]), shareSheet: _sheet).Load("scene");
        _host.Engine.Overlays.Add(_sheet);
        // Gives the scene a frame of its own before the sheet opens over it.
        _host.Step();
        _sheet.Show(Bests);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void It_shows_the_title_the_subject_and_the_text_as_they_will_be_sent()
    {
        _host.Step();

        Assert.True(_sheet.IsOpen);
        Assert.Equal(Bests, _sheet.Shown);
        string[] shown = ["Share Via", "the subject", Bests.Text, "Copy Text", "Save as File", "Close"];
        // Filtering drops any other text on the screen but keeps drawing order, so the order of
        // the six is checked as well.
        Assert.Equal(shown, _host.Renderer.TextsLastFrame.Where(shown.Contains));
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keyboard")]
    public void Copy_puts_the_text_on_the_clipboard_and_says_so(string by)
    {
        if (by == "mouse")
        {
            _host.ClickAt(ShareSheet.CopyAt);
        }
        else
        {
            // Works without a Tab first, because the ring starts on Copy.
            _host.PressKey(Key.Enter);
        }

        Assert.Equal(Bests.Text, _clipboard.Text);
        Assert.Equal("Copied to the clipboard.", _sheet.Status);
        Assert.Equal(["share: the text is copied to the clipboard"], _log.Lines);
        Assert.True(_sheet.IsOpen);
        Assert.Equal(0, _sceneInput);
    }

    [Fact]
    public void Each_save_makes_a_new_file_and_never_writes_over_a_name_that_is_taken()
    {
        File.WriteAllText(_folder.File("Bests.txt"), "mine");
        // A folder takes a name just as a file does, so 1 and 2 are both used up and the first
        // save has to get number 3.
        Directory.CreateDirectory(_folder.File("Bests (2).txt"));

        _host.ClickAt(ShareSheet.SaveAt);
        // The click left the ring on Save, so Enter saves once more, now as number 4.
        _host.PressKey(Key.Enter);

        string[] saved = [_folder.File("Bests (3).txt"), _folder.File("Bests (4).txt")];
        Assert.Equal(saved, _sheet.Saved);
        Assert.All(saved, path => Assert.Equal(Bests.Text, File.ReadAllText(path)));
        Assert.Equal("mine", File.ReadAllText(_folder.File("Bests.txt")));
        Assert.Equal($"Saved as \"Bests (4).txt\"\nin {_folder.Path}", _sheet.Status);
        Assert.Equal("share: the text is saved as " + saved[1], _log.Lines[^1]);
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_leaves_the_sheet_open()
    {
        // Saves into a folder that does not exist, which makes the write fail.
        var gone = new ShareSheet(Style, "Bests", _clipboard, _log, _folder.File("missing"));
        _host.Engine.Overlays.Add(gone);
        gone.Show(Bests);

        // Input goes straight to this sheet, since the one from the constructor is open as well. A
        // click needs both the press and the release.
        gone.TakeInput(InputEvent.Down(ShareSheet.SaveAt));
        gone.TakeInput(InputEvent.Up(ShareSheet.SaveAt));

        Assert.True(gone.IsOpen);
        Assert.Empty(gone.Saved);
        Assert.StartsWith("The text could not be saved in ", gone.Status, StringComparison.Ordinal);
        Assert.StartsWith($"share: the text could not be saved in {_folder.File("missing")}: ", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Close button")]
    [InlineData("Tab Tab Enter")]
    [InlineData("press beside the sheet")]
    [InlineData("press beside the sheet, release on Close")]
    public void It_closes_and_until_then_the_scene_hears_nothing(string how)
    {
        // Both the click and the typing are aimed at the scene while the sheet is open, and must
        // be lost.
        _host.Click("Under").Type("abc");
        switch (how)
        {
            case "Escape":
                _host.PressKey(Key.Escape);
                break;
            case "Close button":
                _host.ClickAt(ShareSheet.CloseAt);
                break;
            case "Tab Tab Enter":
                _host.PressKey(Key.Tab).PressKey(Key.Tab).PressKey(Key.Enter);
                break;
            case "press beside the sheet":
                _host.ClickAt(new Vector2(0, 600));
                break;
            default:
                // Both events arrive in one frame. The press beside the sheet is what counts, and
                // the release must neither undo the closing nor reach the scene.
                _host.Input.Queue(InputEvent.Down(new Vector2(0, 600)));
                _host.Input.Queue(InputEvent.Up(ShareSheet.CloseAt));
                _host.Step();
                break;
        }
        Assert.False(_sheet.IsOpen);
        Assert.Equal(0, _sceneInput);
        Assert.Null(_clipboard.Text);

        // Once closed, the sheet lets input through again: one click and one Enter make 2, which
        // also proves that the zero above came from the sheet and not from a deaf scene.
        _host.Click("Under").PressKey(Key.Enter);
        Assert.Equal(2, _sceneInput);
    }

    /// <summary>
    /// The ring runs Copy, Save, Close and round again. Right Left Left goes to Save, back to Copy
    /// and then wraps to Close; three Tabs return to Copy.
    /// </summary>
    [Theory]
    [InlineData("", ShareTarget.Copy)]
    [InlineData("Tab", ShareTarget.Save)]
    [InlineData("Tab Tab Tab", ShareTarget.Copy)]
    [InlineData("ShiftTab", ShareTarget.Close)]
    [InlineData("Down Down", ShareTarget.Close)]
    [InlineData("Up", ShareTarget.Close)]
    [InlineData("Right Left Left", ShareTarget.Close)]
    public void Tab_and_the_arrow_keys_move_the_ring_round_the_three_targets(string keys, ShareTarget focused)
    {
        // The empty case yields no keys at all and so checks where the ring starts.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // ShiftTab is this test's own word; the other words must be names of Key or the parse
            // throws.
            _host.PressKey(key == "ShiftTab" ? Key.Tab : Enum.Parse<Key>(key), shift: key == "ShiftTab");
        }

        Assert.Equal(focused, _sheet.Focused);
        Assert.True(_sheet.IsOpen);
    }
}

using System.Diagnostics;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Backends;

namespace Wordquake.Game.Tests.WordMaker;

public class WordMakerWordListTests
{
    private const string Board = "CATS QUIZ DOGE BIRN";

    // How each list is made at the path it is given; what the panel says instead of the board (null: the board
    // is dealt and "cats", the list's last word, scores); what the log's one word-list line says.
    private static readonly Dictionary<string, ListCase> Cases = new()
    {
        ["CR-only line endings"] = new(p => File.WriteAllText(p, "act\rcat\rcats\r"), "its lines end in carriage returns only", "cannot be used: its lines end in carriage returns only"),
        ["empty"] = new(p => File.WriteAllText(p, ""), "it holds no words", "cannot be used: it holds no words"),
        ["only short lines"] = new(p => File.WriteAllText(p, "a\nb\n\n  \nc\r\n"), "it holds no words", "cannot be used: it holds no words"),
        ["a NUL byte in the middle"] = new(p => File.WriteAllText(p, "act\nca\0t\ncats\n"), null, "1 line skipped (1 not text"),
        ["NUL bytes only"] = new(p => File.WriteAllBytes(p, new byte[1 << 20]), "it holds no words", "1 line skipped (1 not text"),
        ["invalid UTF-8"] = new(p => File.WriteAllBytes(p, [.. "act\nca"u8, 0xFF, .. "t\ncats\n"u8]), null, "1 line skipped (1 not text"),
        ["over the size cap"] = new(p => MakeZeros(p, TextResource.MaxBytes + 1), "it is larger than 16 MB", "cannot be used: it is larger than 16 MB"),
        ["a FIFO"] = new(MakeFifo, "it is not a regular file", "cannot be used: it is not a regular file", ReleaseFifo),
        ["a device"] = new(p => File.CreateSymbolicLink(p, "/dev/zero"), "it is not a regular file", "cannot be used: it is not a regular file"),
        ["a directory"] = new(p => Directory.CreateDirectory(p), "it is a folder", "cannot be used: it is a folder"),
        ["missing"] = new(_ => { }, "it does not exist", "cannot be used: it does not exist"),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_list_that_cannot_be_used_is_named_on_the_panel_and_a_line_that_is_not_text_is_skipped_and_counted(string name)
    {
        var list = Cases[name];
        using var rig = StartWithin(TimeSpan.FromSeconds(10), list);

        Assert.Empty(rig.Host.Log.Faults);
        var logged = Assert.Single(rig.Host.Log.Lines, l => l.StartsWith("word list", StringComparison.Ordinal));
        Assert.Contains(list.Logged, logged, StringComparison.Ordinal);
        Assert.True(logged.Length < 200, $"a log line of {logged.Length} characters");
        if (list.Problem is null)
        {
            Assert.False(rig.Find("wordListNotice").ActiveSelf);
            Assert.Equal("CATSQUIZDOGEBIRN", rig.Board());
            rig.Host.Type("cats");
            rig.Host.PressKey(Key.Enter);
            Assert.Equal("YES!", rig.Host.LabelText("spelling"));
            return;
        }

        Assert.True(rig.Find("wordListNotice").ActiveSelf);
        Assert.Contains(list.Problem, rig.Host.LabelText("wordListProblem"), StringComparison.Ordinal);
        Assert.False(rig.Find("overGame").ActiveSelf);
        Assert.Equal("", rig.Board());

        // Without a board no clock runs out: no game over, no result, and the menu only on the player's word.
        for (var second = 0; second < 120; second++)
        {
            rig.Host.StepTime(1f);
        }
        Assert.False(rig.Find("gameover").ActiveSelf);
        Assert.Empty(rig.Host.Settings.List());
        rig.Host.PressKey(Key.Escape);
        Assert.Equal("test", rig.Host.Scene.Name);
        Assert.Empty(rig.Host.Log.Faults);
    }

    [Fact]
    public void A_second_start_plays_with_the_list_built_at_the_first_without_reading_the_file_again()
    {
        using var rig = WordMakerRig.Start("act\ncat\ncats\n", Board, Board);
        rig.Host.Load("test").Step();
        File.Delete(rig.ListPath);

        rig.StartAgain();

        Assert.Equal("CATSQUIZDOGEBIRN", rig.Board());
        rig.Host.Type("cats");
        rig.Host.PressKey(Key.Enter);
        Assert.Equal("YES!", rig.Host.LabelText("spelling"));
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.StartsWith("word list", StringComparison.Ordinal));
        Assert.Empty(rig.Host.Log.Faults);
    }

    [Fact]
    public void Bad_lines_in_the_middle_of_the_list_are_skipped_and_the_board_is_still_dealt()
    {
        using var rig = WordMakerRig.Start("act\n 9lives\ncat\n12th\no'clock\ncats\n", Board);

        Assert.Equal("CATSQUIZDOGEBIRN", rig.Board());
        Assert.Equal(1, rig.Game.NC);
        Assert.Single(rig.Host.Log.Lines, l => l.Contains("3 lines skipped", StringComparison.Ordinal));
        Assert.Empty(rig.Host.Log.Faults);

        rig.Host.Type("cats");
        rig.Host.PressKey(Key.Enter);
        Assert.Equal("YES!", rig.Host.LabelText("spelling"));
    }

    /// <summary>
    /// Starts the game on another thread and fails when the start has not returned in time; a reader left
    /// waiting is let go by <see cref="ListCase.Release"/>, so the failing run still ends.
    /// </summary>
    private static WordMakerRig StartWithin(TimeSpan limit, ListCase list)
    {
        var path = "";
        var start = Task.Run(() => WordMakerRig.StartWithList(p => list.Make(path = p), Board));
        if (!start.Wait(limit))
        {
            list.Release?.Invoke(path);
            Assert.Fail($"the game had not started after {limit.TotalSeconds} s");
        }

        return start.Result;
    }

    // A file of zeros without writing them: the file system keeps it sparse.
    private static void MakeZeros(string path, long length)
    {
        using var file = File.Create(path);
        file.SetLength(length);
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // A writer that opens and closes the FIFO gives its waiting reader the end of the file.
    private static void ReleaseFifo(string path)
    {
        using var writer = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
    }

    private sealed record ListCase(Action<string> Make, string? Problem, string Logged, Action<string>? Release = null);
}

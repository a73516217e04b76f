/*
 * Checks what the --word-list option does to a run, from the start to the index the games receive.
 * The first two tests run the whole program headless and read its exit code, output and error
 * text; the others build an engine from RunOptions with headless parts and look at its assets and
 * log. Lists and data folders lie in a temporary folder that belongs to one test.
 */
using Wordquake.Desktop.Cli;
using Wordquake.Desktop.Hosting;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Tests;

public sealed class WordListOptionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string List(string text)
    {
        var path = _folder.File("mine.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_usable_list_with_skipped_lines_starts_and_the_log_says_how_many()
    {
        // "cat" and "dog" are filed; " 9" starts with a space and is skipped, which still leaves a
        // usable list.
        var list = List("cat\n 9\ndog\n");

        var run = ProgramRun.Of("--headless", "--frames", "1", "--scene", "alpha", "--word-list", list, "--data-dir", _folder.File("data"));

        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"word list: {list} (--word-list), 2 words filed, 1 line skipped", run.Output);
        Assert.Contains("ran 1 frames", run.Output);
    }

    /// <summary>
    /// The second text has three lines, one too short, one empty and one starting with a space, so
    /// nothing is filed. The third holds words but is refused for its line ends. Null stands for a
    /// path with no file.
    /// </summary>
    [Theory]
    [InlineData("", "cannot be used: it holds no words")]
    [InlineData("x\n\n 12\n", "cannot be used: it holds no words")]
    [InlineData("cat\rdog\rbee\r", "cannot be used: its lines end in carriage returns only")]
    [InlineData(null, "cannot be used: it does not exist")]
    public void An_unusable_list_stops_the_start_with_the_checks_message_and_exit_1(string? text, string message)
    {
        var list = text is null ? _folder.File("missing.txt") : List(text);

        var run = ProgramRun.Of("--headless", "--frames", "1", "--scene", "alpha", "--word-list", list, "--data-dir", _folder.File("data"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"The word list {list} {message}", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("ran 1 frames", run.Output);
        // A refused list must stop the start before the data folder is created.
        Assert.False(Directory.Exists(_folder.File("data")));
    }

    [Fact]
    public void The_games_read_the_list_in_place_of_the_shipped_one()
    {
        var list = List("cat\n");
        using var data = DataFolder.Open(_folder.File("data"), TextWriter.Null);
        var options = new RunOptions("alpha", data.Path, 1, false, AdvertMode.On, WindowSize.Default, false, null, 1, true, null, WordList: WordListRun.Of(list));

        var engine = RunEngine.Create(options, ProgramRun.Catalog, data, new HeadlessWindow(), new HeadlessRenderer(), new HeadlessInput(), new HeadlessAudio(), new HeadlessClipboard());

        // The asset name stays the same and resolves to the player's file, so a game asks for its
        // list in the same way with or without the option.
        Assert.Equal(list, engine.Assets.PathOf(AssetFiles.WordList));
        Assert.Equal("cat\n", engine.Assets.Text(AssetFiles.WordList).Text);
    }

    [Fact]
    public void A_list_read_before_the_engine_is_the_one_its_games_are_handed_and_logs_once_there()
    {
        var list = List("cat\n 9\ndog\n");
        using var data = DataFolder.Open(_folder.File("data"), TextWriter.Null);
        var options = new RunOptions("alpha", data.Path, 1, false, AdvertMode.On, WindowSize.Default, false, null, 1, true, null, WordList: WordListRun.Of(list));
        var log = new MemoryLog();

        var prepared = RunWords.Read(options);
        var engine = RunEngine.Create(options, ProgramRun.Catalog, data, new HeadlessWindow(), new HeadlessRenderer(), new HeadlessInput(), new HeadlessAudio(), new HeadlessClipboard(), new SoakParts(log, data.History, _folder.Path));
        // Creating the engine may log lines of its own; counting them here limits the comparison
        // below to what Adopt and WordLists.Of write.
        var before = log.Lines.Count;
        RunWords.Adopt(engine, prepared, options, log);
        var handed = WordLists.Of(engine, engine.Assets.Text(AssetFiles.WordList), WordLists.Alphabet);

        // The same instance shows that the index read early is reused, not built again from the
        // text.
        Assert.Same(prepared.Index, handed);
        Assert.True(handed.Holds("dog"));
        Assert.Equal(
            [$"word list: {list} (--word-list), 2 words filed, 1 line skipped", "word list 'mine.txt': 1 line skipped (1 not starting with two letters of the alphabet, line 2: \" 9\")"],
            log.Lines.Skip(before));
    }
}

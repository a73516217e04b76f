using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Wordquake.Desktop.Hosting;
using Wordquake.Game.Catalog;
using Wordquake.Platform.Files;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// "history list [--game NAME] [--limit N] | export FILE [--force] | clear [--yes]": the finished games from the
/// shell. "list" and "export" only read the settings file, and a missing file reads as no games; "export" never
/// writes over a file unless told to; "clear" asks first. What the store throws is left to the command line's
/// one handler.
/// </summary>
internal sealed class HistoryCommand
{
    private const int DefaultLimit = 20;
    private const string CsvHeader = "game,score,ended,seconds,words,longest";

    private readonly Option<string> _dataDir;
    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly TextReader _input;

    public HistoryCommand(Option<string> dataDir, GameCatalog games, TextWriter output, TextWriter error, TextReader input)
    {
        _dataDir = dataDir;
        _output = output;
        _error = error;
        _input = input;

        var names = games.Games.Select(g => g.HistoryName).ToArray();
        var game = new Option<string?>("--game") { Description = "Only this game's records", HelpName = string.Join("|", names) };
        WordquakeCommand.AcceptOnly(game, names);
        var limit = new Option<int>("--limit") { Description = $"How many of the last games (default: {DefaultLimit})", HelpName = "N", DefaultValueFactory = _ => DefaultLimit, CustomParser = PositiveNumber };
        var list = new Command("list", "Show the last finished games, oldest first") { game, limit };
        list.SetAction(parsed => Reading(parsed, history => List(history.List(parsed.GetValue(game), parsed.GetValue(limit)))));

        var file = new Argument<string>("FILE") { Description = "The CSV file to write" };
        file.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is "")
            {
                r.AddError("export takes a file name; an empty name is not one.");
            }
        });
        var force = new Option<bool>("--force") { Description = "Write over the file if it exists" };
        var export = new Command("export", "Write every finished game to a CSV file with a header") { file, force };
        export.SetAction(parsed => Reading(parsed, history => Export(history, parsed.GetValue(file)!, parsed.GetValue(force), parsed.GetValue(_dataDir)!)));

        var yes = new Option<bool>("--yes") { Description = "Do not ask first" };
        var clear = new Command("clear", "Delete every finished game's record, after asking") { yes };
        clear.SetAction(parsed => Confirmed(parsed.GetValue(yes)) ? Clear(parsed) : WordquakeCommand.Failure);

        Command = new Command("history", "List, export or clear the finished games") { list, export, clear };
    }

    public Command Command { get; }

    /// <summary>A record as a line of the CSV file: every field invariant, a text field quoted when it needs it.</summary>
    internal static string CsvLine(GameRecord r) => string.Join(",",
        Quoted(r.Game),
        r.Score.ToString(CultureInfo.InvariantCulture),
        r.EndedAt.ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture),
        r.Seconds.ToString("0.0", CultureInfo.InvariantCulture),
        r.Words.ToString(CultureInfo.InvariantCulture),
        Quoted(r.LongestWord));

    private static string Quoted(string text) =>
        text.AsSpan().IndexOfAny(",\"\r\n") < 0 ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    private static int PositiveNumber(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= 1)
        {
            return number;
        }
        result.AddError($"--limit takes a whole number of 1 or more; \"{text}\" is not one.");
        return 0;
    }

    private int Reading(ParseResult parsed, Func<IGameHistory, int> action) =>
        ReadOnlyData.Read<IGameHistory>(
            parsed.GetValue(_dataDir)!,
            _error,
            path => $"The game history in {path}",
            () => new MemoryGameHistory(),
            path => SqliteGameHistory.OpenReadOnly(path, new TextWriterLog(_error)),
            action);

    private int List(IReadOnlyList<GameRecord> records)
    {
        if (records.Count == 0)
        {
            _output.WriteLine("No games are recorded.");
            return WordquakeCommand.Ok;
        }
        _output.WriteLine($"{"ended",-16}  {"game",-11}  {"score",7}  {"time",5}  {"words",5}  longest");
        foreach (var r in records)
        {
            var ended = r.EndedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            var score = r.Score.ToString(CultureInfo.InvariantCulture);
            var time = TimeSpan.FromSeconds(Math.Round(r.Seconds)).ToString(@"m\:ss", CultureInfo.InvariantCulture);
            _output.WriteEscapedLine($"{ended,-16}  {r.Game,-11}  {score,7}  {time,5}  {r.Words,5}  {r.LongestWord}".TrimEnd());
        }
        return WordquakeCommand.Ok;
    }

    /// <summary>
    /// Writes the CSV to a new file beside <paramref name="file"/> and renames it over, so the file is either as
    /// it was or whole: a full disk leaves no part of a history in its place. The settings file, its side files
    /// and any other name of them are refused; a device or FIFO given with --force is written into as it is.
    /// </summary>
    private int Export(IGameHistory history, string file, bool force, string dataDir)
    {
        if (SettingsFiles.StoreFileNamedBy(file, dataDir) is { } store)
        {
            _error.WriteEscapedLine($"{file} is the game's own {store}; the history is never exported over it.");
            return WordquakeCommand.Failure;
        }
        if (Directory.Exists(file))
        {
            _error.WriteEscapedLine($"{file} cannot be written (it is a folder).");
            return WordquakeCommand.Failure;
        }
        if (File.Exists(file) && !force)
        {
            return Exists(file);
        }
        var intoDevice = File.Exists(file) && FileKind.NotARegularFile(file) is not null;
        var written = intoDevice ? file : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, $".{Path.GetFileName(file)}.{Guid.NewGuid():N}.tmp");
        int count;
        try
        {
            count = WriteCsv(written, history.Each(), intoDevice);
            if (!intoDevice)
            {
                File.Move(written, file, overwrite: force);
            }
        }
        catch (IOException) when (!force && File.Exists(file))
        {
            File.Delete(written);
            return Exists(file);
        }
        // A file too large for the file system (a size limit) comes as an ArgumentException.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            if (!intoDevice && File.Exists(written))
            {
                File.Delete(written);
            }
            var left = File.Exists(file) ? "it is left as it was" : "no file is made";
            _error.WriteEscapedLine($"{file} cannot be written ({e.Message.TrimEnd('.')}); {left}.");
            return WordquakeCommand.Failure;
        }
        catch
        {
            // The history failed while it was read: no part of it stays beside the file.
            if (!intoDevice)
            {
                File.Delete(written);
            }
            throw;
        }
        _output.WriteEscapedLine($"{count} game{(count == 1 ? "" : "s")} written to {Path.GetFullPath(file)}.");
        return WordquakeCommand.Ok;
    }

    private int Exists(string file)
    {
        _error.WriteEscapedLine($"{file} exists; it is left as it is (history export FILE --force writes over it).");
        return WordquakeCommand.Failure;
    }

    // The records are written as they are read, so a long history is never held whole; answers how many.
    private static int WriteCsv(string path, IEnumerable<GameRecord> records, bool intoDevice)
    {
        var count = 0;
        using var stream = new FileStream(path, intoDevice ? FileMode.Open : FileMode.CreateNew, FileAccess.Write);
        using (var writer = new StreamWriter(stream, leaveOpen: true))
        {
            writer.NewLine = "\r\n";
            writer.WriteLine(CsvHeader);
            foreach (var r in records)
            {
                writer.WriteLine(CsvLine(r));
                count++;
            }
        }
        if (!intoDevice)
        {
            // On the disk before the rename, so a crash leaves the old file or the whole new one.
            stream.Flush(flushToDisk: true);
        }
        return count;
    }

    private bool Confirmed(bool yes) =>
        new DeleteConfirmation(_output, _error, _input).Confirmed(yes, "Delete the record of every finished game? The bests stay.", "history clear");

    private int Clear(ParseResult parsed)
    {
        using var data = DataFolder.Open(parsed.GetValue(_dataDir)!, _error);
        if (data.History is not SqliteGameHistory)
        {
            _error.WriteEscapedLine($"No game history can be read or saved in {data.Path}.");
            return WordquakeCommand.Failure;
        }
        data.History.Clear();
        _output.WriteLine("Every finished game's record is deleted.");
        return WordquakeCommand.Ok;
    }
}

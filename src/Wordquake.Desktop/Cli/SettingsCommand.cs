using System.CommandLine;
using System.Globalization;
using Wordquake.Desktop.Hosting;
using Wordquake.Game.Shared;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// "settings list | get KEY | set KEY VALUE --type T | reset [--yes]": the saved settings from the shell. Keys
/// and values are printed with control characters escaped; "set" prints the value as the store gives it back
/// and holds the game's own keys to their types; "reset" asks first. "list" and "get" only read: they create,
/// move and change no file, not even a settings file they cannot read. What the store throws is left to the
/// command line's one handler.
/// </summary>
internal sealed class SettingsCommand
{
    private readonly Option<string> _dataDir;
    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly TextReader _input;

    public SettingsCommand(Option<string> dataDir, TextWriter output, TextWriter error, TextReader input)
    {
        _dataDir = dataDir;
        _output = output;
        _error = error;
        _input = input;

        var list = new Command("list", "Show every saved setting");
        list.SetAction(parsed => Reading(parsed, List));

        var getKey = KeyArgument();
        var get = new Command("get", "Show one setting") { getKey };
        get.SetAction(parsed => Reading(parsed, store => Get(store, parsed.GetValue(getKey)!)));

        var setKey = KeyArgument();
        var value = new Argument<string>("VALUE") { Description = "The value to save" };
        var type = new Option<string>("--type") { Description = "The value's type", HelpName = "int|float|string", Required = true };
        WordquakeCommand.AcceptOnly(type, "int", "float", "string");
        var set = new Command("set", "Save one setting") { setKey, value, type };
        set.SetAction(parsed => Set(parsed, parsed.GetValue(setKey)!, parsed.GetValue(value)!, parsed.GetValue(type)!));

        var yes = new Option<bool>("--yes") { Description = "Do not ask first" };
        var reset = new Command("reset", "Delete every saved setting (the personal bests among them), after asking") { yes };
        reset.SetAction(parsed => Confirmed(parsed.GetValue(yes)) ? WithStore(parsed, Reset) : WordquakeCommand.Failure);

        Command = new Command("settings", "Read and write the saved settings") { list, get, set, reset };
    }

    public Command Command { get; }

    private static Argument<string> KeyArgument()
    {
        var key = new Argument<string>("KEY") { Description = $"The setting's name (1 to {SettingKey.MaxLength} printable characters)" };
        key.Validators.Add(result =>
        {
            if (SettingKey.Problem(result.GetValueOrDefault<string>() ?? "") is { } problem)
            {
                result.AddError(problem);
            }
        });
        return key;
    }

    /// <summary>Runs a read on the settings file as it lies; a missing file reads as no settings at all.</summary>
    private int Reading(ParseResult parsed, Func<ISettingsStore, int> action) =>
        ReadOnlyData.Read<ISettingsStore>(
            parsed.GetValue(_dataDir)!,
            _error,
            path => $"The settings file {path}",
            () => new MemorySettingsStore(),
            path => SqliteSettingsStore.OpenReadOnly(path, new TextWriterLog(_error)),
            action);

    private bool Confirmed(bool yes) =>
        new DeleteConfirmation(_output, _error, _input).Confirmed(yes, "Delete every saved setting, the personal bests too?", "settings reset");

    private int WithStore(ParseResult parsed, Func<ISettingsStore, int> action)
    {
        using var data = DataFolder.Open(parsed.GetValue(_dataDir)!, _error);
        if (data.Persistence != SettingsPersistence.Saved)
        {
            // Opening has said why on the console; a change that could not be kept must not be reported as made.
            _error.WriteEscapedLine(data.Persistence == SettingsPersistence.ReadOnly
                ? $"The settings in {data.Path} can be read but not changed; nothing was changed."
                : $"No settings can be read or saved in {data.Path}.");
            return WordquakeCommand.Failure;
        }
        return action(data.Settings);
    }

    private int List(ISettingsStore store)
    {
        var entries = store.List();
        if (entries.Count == 0)
        {
            _output.WriteLine("No settings are saved.");
        }
        foreach (var e in entries)
        {
            _output.WriteEscapedLine($"{e.Key} = {e.Value} ({Name(e.Type)})");
        }
        return WordquakeCommand.Ok;
    }

    private int Get(ISettingsStore store, string key)
    {
        if (store.List().FirstOrDefault(e => e.Key == key) is not { } entry)
        {
            _error.WriteEscapedLine($"\"{key}\" is not set (the game reads it as 0 or \"\").");
            return WordquakeCommand.Failure;
        }
        _output.WriteEscapedLine(entry.Value);
        return WordquakeCommand.Ok;
    }

    // The value is checked before the store opens, so a mistyped number leaves the data folder as it was.
    private int Set(ParseResult parsed, string key, string value, string type)
    {
        Action<ISettingsStore>? write = type switch
        {
            "int" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => store => store.SetInt(key, i),
            "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) => store => store.SetFloat(key, f),
            "string" => store => store.SetString(key, value),
            _ => null,
        };
        if (write is null)
        {
            _error.WriteEscapedLine($"\"{value}\" is not a{(type == "int" ? "n" : "")} {type} (write numbers like 12 or 7.5).");
            return WordquakeCommand.Usage;
        }
        // The game reads its own keys as one type only: saved as another, the value would read as 0 or "".
        if (SavedKeys.Types.TryGetValue(key, out var known) && Name(known) != type)
        {
            _error.WriteEscapedLine($"The game saves {key} as a{(known == SettingType.Int ? "n" : "")} {Name(known)}; use --type {Name(known)}.");
            return WordquakeCommand.Usage;
        }
        return WithStore(parsed, store =>
        {
            write(store);
            // Read back, so the line shows what the file kept of the input (a float keeps 1e-50 as 0); a value
            // read as a string is its stored text whatever its type.
            _output.WriteEscapedLine($"{key} = {store.GetString(key)} ({type})");
            return WordquakeCommand.Ok;
        });
    }

    private int Reset(ISettingsStore store)
    {
        store.Reset();
        _output.WriteLine("Every saved setting is deleted.");
        return WordquakeCommand.Ok;
    }

    private static string Name(SettingType type) => type switch
    {
        SettingType.Int => "int",
        SettingType.Float => "float",
        _ => "string",
    };
}

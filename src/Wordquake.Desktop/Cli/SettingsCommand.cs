using System.CommandLine;
using System.Globalization;
using Wordquake.Desktop.Hosting;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// "settings list | get KEY | set KEY VALUE --type T | reset": the saved settings from the shell. Keys and values
/// are printed with control characters escaped; "set" prints the value as the store gives it back. What the
/// store throws is left to the command line's one handler.
/// </summary>
internal sealed class SettingsCommand
{
    private readonly Option<string> _dataDir;
    private readonly TextWriter _output;
    private readonly TextWriter _error;

    public SettingsCommand(Option<string> dataDir, TextWriter output, TextWriter error)
    {
        _dataDir = dataDir;
        _output = output;
        _error = error;

        var list = new Command("list", "Show every saved setting");
        list.SetAction(parsed => WithStore(parsed, List));

        var getKey = KeyArgument();
        var get = new Command("get", "Show one setting") { getKey };
        get.SetAction(parsed => WithStore(parsed, store => Get(store, parsed.GetValue(getKey)!)));

        var setKey = KeyArgument();
        var value = new Argument<string>("VALUE") { Description = "The value to save" };
        var type = new Option<string>("--type") { Description = "The value's type", HelpName = "int|float|string", Required = true };
        WordquakeCommand.AcceptOnly(type, "int", "float", "string");
        var set = new Command("set", "Save one setting") { setKey, value, type };
        set.SetAction(parsed => Set(parsed, parsed.GetValue(setKey)!, parsed.GetValue(value)!, parsed.GetValue(type)!));

        var reset = new Command("reset", "Delete every saved setting (the personal bests among them)");
        reset.SetAction(parsed => WithStore(parsed, Reset));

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

    private int WithStore(ParseResult parsed, Func<ISettingsStore, int> action)
    {
        using var data = DataFolder.Open(parsed.GetValue(_dataDir)!, _error);
        if (data.Settings is not SqliteSettingsStore)
        {
            _error.WriteEscapedLine($"No settings can be read or saved in {data.Path}.");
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

using System.CommandLine;
using System.Globalization;
using Wordquake.Desktop.Hosting;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Cli;

/// <summary>"settings list | get KEY | set KEY VALUE --type T | reset": the saved settings from the shell.</summary>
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

        var getKey = new Argument<string>("KEY") { Description = "The setting's name" };
        var get = new Command("get", "Show one setting") { getKey };
        get.SetAction(parsed => WithStore(parsed, store => Get(store, parsed.GetValue(getKey)!)));

        var setKey = new Argument<string>("KEY") { Description = "The setting's name" };
        var value = new Argument<string>("VALUE") { Description = "The value to save" };
        var type = new Option<string>("--type") { Description = "The value's type", HelpName = "int|float|string", Required = true };
        type.AcceptOnlyFromAmong("int", "float", "string");
        var set = new Command("set", "Save one setting") { setKey, value, type };
        set.SetAction(parsed => WithStore(parsed, store => Set(store, parsed.GetValue(setKey)!, parsed.GetValue(value)!, parsed.GetValue(type)!)));

        var reset = new Command("reset", "Delete every saved setting (the personal bests among them)");
        reset.SetAction(parsed => WithStore(parsed, Reset));

        Command = new Command("settings", "Read and write the saved settings") { list, get, set, reset };
    }

    public Command Command { get; }

    private int WithStore(ParseResult parsed, Func<ISettingsStore, int> action)
    {
        using var data = DataFolder.Open(parsed.GetValue(_dataDir)!, _error);
        if (data.Settings is not SqliteSettingsStore)
        {
            _error.WriteLine($"No settings can be read or saved in {data.Path}.");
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
            _output.WriteLine($"{e.Key} = {e.Value} ({Name(e.Type)})");
        }
        return WordquakeCommand.Ok;
    }

    private int Get(ISettingsStore store, string key)
    {
        if (store.List().FirstOrDefault(e => e.Key == key) is not { } entry)
        {
            _error.WriteLine($"\"{key}\" is not set (the game reads it as 0 or \"\").");
            return WordquakeCommand.Failure;
        }
        _output.WriteLine(entry.Value);
        return WordquakeCommand.Ok;
    }

    private int Set(ISettingsStore store, string key, string value, string type)
    {
        switch (type)
        {
            case "int" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                store.SetInt(key, i);
                break;
            case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f):
                store.SetFloat(key, f);
                break;
            case "string":
                store.SetString(key, value);
                break;
            default:
                _error.WriteLine($"\"{value}\" is not a{(type == "int" ? "n" : "")} {type} (write numbers like 12 or 7.5).");
                return WordquakeCommand.Usage;
        }
        _output.WriteLine($"{key} = {value} ({type})");
        return WordquakeCommand.Ok;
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

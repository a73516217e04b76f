using System.CommandLine;
using System.CommandLine.Parsing;
using Wordquake.Desktop.Hosting;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// The command line: the game run (window, screenshot or headless) and the settings command. A wrong option
/// gets a message and exit code 2; the game's own failures (no display, a missing font) exit 1.
/// </summary>
internal sealed class WordquakeCommand
{
    public const int Ok = 0;
    public const int Failure = 1;
    public const int Usage = 2;

    private const int DefaultFrames = 60;

    private readonly SceneCatalog _catalog;
    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly RootCommand _root = new("Wordquake: a word game of falling letters and quick words.");

    private readonly Option<string> _scene = new("--scene") { Description = "The scene to open", HelpName = "NAME", DefaultValueFactory = _ => SceneNames.Menu };
    private readonly Option<string> _dataDir = new("--data-dir") { Description = "Folder of the settings and the log", HelpName = "DIR", DefaultValueFactory = _ => DataFolder.DefaultPath(), Recursive = true };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed of the random numbers, to replay a game (default: a new one each run)", HelpName = "N", CustomParser = WholeNumber("--seed") };
    private readonly Option<bool> _mute = new("--mute") { Description = "Start with the sound off (Ctrl+M toggles it)" };
    private readonly Option<string> _adverts = new("--adverts") { Description = "off: no advert is ever ready", HelpName = "on|off", DefaultValueFactory = _ => "on" };
    private readonly Option<WindowSize> _window = new("--window") { Description = "Window size in pixels", HelpName = "WxH", DefaultValueFactory = _ => WindowSize.Default, CustomParser = ParseWindow };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start full screen (F11 toggles it)" };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Draw the frames, save the canvas as a PNG and exit", HelpName = "FILE" };
    private readonly Option<int?> _frames = new("--frames") { Description = $"Frames to run with --screenshot or --headless (default: {DefaultFrames})", HelpName = "N", CustomParser = WholeNumber("--frames", minimum: 1) };
    private readonly Option<bool> _headless = new("--headless") { Description = "Run the scene without a window at 1/60 s a frame and print the log" };
    private readonly Option<string?> _frameStats = new("--frame-stats") { Description = "Write each frame's times to FILE as CSV; the log gets the median, 99th percentile and worst at exit", HelpName = "FILE" };
    private readonly Option<string?> _gameId = new("--game-id") { Description = $"Seven-digit advert game identifier (default: the setting \"{AdvertGameId.SettingKey}\", else {AdvertGameId.Default})", HelpName = "DIGITS" };

    public WordquakeCommand(SceneCatalog catalog, TextWriter output, TextWriter error)
    {
        _catalog = catalog;
        _output = output;
        _error = error;
        _adverts.AcceptOnlyFromAmong("on", "off");
        _gameId.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } id && !AdvertGameId.IsValid(id))
            {
                r.AddError($"--game-id must be seven digits, such as {AdvertGameId.Default}; \"{id}\" is not.");
            }
        });
        foreach (var option in new Option[] { _scene, _dataDir, _seed, _mute, _adverts, _window, _fullscreen, _screenshot, _frames, _headless, _gameId, _frameStats })
        {
            _root.Options.Add(option);
        }
        _root.Subcommands.Add(new SettingsCommand(_dataDir, output, error).Command);
        _root.SetAction(RunGame);
    }

    public int Invoke(string[] args)
    {
        var parsed = _root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors)
            {
                _error.WriteLine(e.Message);
            }
            _error.WriteLine("See 'wordquake --help' for the options.");
            return Usage;
        }
        try
        {
            return parsed.Invoke(new InvocationConfiguration { Output = _output, Error = _error, EnableDefaultExceptionHandler = false });
        }
        catch (StartupException e)
        {
            _error.WriteLine(e.Message);
            return Failure;
        }
    }

    private int RunGame(ParseResult parsed)
    {
        // Without --seed each run picks its own seed once, here, and the log names it; the engine's generator does the rest.
#pragma warning disable RS0030
        var seed = parsed.GetValue(_seed) ?? Random.Shared.Next();
#pragma warning restore RS0030
        var options = new RunOptions(
            Scene: parsed.GetValue(_scene)!,
            DataDir: parsed.GetValue(_dataDir)!,
            Seed: seed,
            Mute: parsed.GetValue(_mute),
            AdvertsOn: parsed.GetValue(_adverts) == "on",
            Window: parsed.GetValue(_window),
            Fullscreen: parsed.GetValue(_fullscreen),
            Screenshot: parsed.GetValue(_screenshot),
            Frames: parsed.GetValue(_frames) ?? DefaultFrames,
            Headless: parsed.GetValue(_headless),
            GameId: parsed.GetValue(_gameId),
            FrameStats: parsed.GetValue(_frameStats));
        if (UsageProblem(parsed, options) is { } problem)
        {
            _error.WriteLine(problem);
            _error.WriteLine("See 'wordquake --help' for the options.");
            return Usage;
        }
        return options.Headless
            ? HeadlessRun.Run(options, _catalog, _output)
            : DesktopHost.Run(options, _catalog, _output);
    }

    private string? UsageProblem(ParseResult parsed, RunOptions options)
    {
        if (!_catalog.Contains(options.Scene))
        {
            var names = _catalog.Names.Count == 0 ? "(none)" : string.Join(", ", _catalog.Names);
            return $"There is no scene named \"{options.Scene}\". The scenes are: {names}.";
        }
        if (options.Headless && options.Screenshot is not null)
        {
            return "--screenshot needs the window; it cannot go with --headless.";
        }
        if (options.Headless && options.FrameStats is not null)
        {
            return "--frame-stats times the window's frames; it cannot go with --headless.";
        }
        if (parsed.GetResult(_frames) is { Implicit: false } && !options.Headless && options.Screenshot is null)
        {
            return "--frames goes with --screenshot or --headless.";
        }
        return null;
    }

    /// <summary>Says which option wanted a number, in words, rather than naming a .NET type.</summary>
    private static Func<ArgumentResult, int?> WholeNumber(string option, int minimum = int.MinValue) => result =>
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var number) && number >= minimum)
        {
            return number;
        }
        var wanted = minimum == int.MinValue ? "a whole number" : $"a whole number of {minimum} or more";
        result.AddError($"{option} takes {wanted}; \"{text}\" is not one.");
        return null;
    };

    private static WindowSize ParseWindow(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size))
        {
            return size;
        }
        result.AddError($"--window takes a size such as 540x960 ({WindowSize.Min} to {WindowSize.Max} pixels each way); \"{text}\" is not one.");
        return default;
    }
}

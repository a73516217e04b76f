using System.CommandLine;
using System.CommandLine.Parsing;
using Wordquake.Desktop.Hosting;
using Wordquake.Game.Catalog;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// The command line: the game run (window, screenshot or headless) and the settings, words, history,
/// install and uninstall commands. A wrong option gets a message and exit code 2; anything that fails after that (no display, a
/// missing font, a settings file that cannot be written) gets one plain line naming what stopped and exit code
/// 1, never a stack trace. An argument starting with "@" is an ordinary value: response files are off.
/// </summary>
internal sealed class WordquakeCommand
{
    public const int Ok = 0;
    public const int Failure = 1;
    public const int Usage = 2;

    private const string MenuAlias = "menu";

    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    private readonly SceneCatalog _catalog;

    /// <summary>The names a player may give a scene, which say what it is: the menu's, then each game's.</summary>
    private readonly List<(string Alias, string Scene)> _aliases = [(MenuAlias, SceneNames.Menu)];

    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly string _commandName;
    private readonly RootCommand _root = new("Wordquake: a word game of falling letters and quick words.");

    // What each command that reads the data folder keeps there, for its failure line.
    private readonly Dictionary<Command, string> _keptInDataFolder;

    private readonly Option<string> _scene = new("--scene") { HelpName = "NAME", DefaultValueFactory = _ => MenuAlias };
    private readonly Option<string> _dataDir = new("--data-dir") { Description = "Folder of the settings and the log", HelpName = "DIR", DefaultValueFactory = _ => DataFolder.DefaultPath(), Recursive = true };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed of the random numbers, to replay a game (default: a new one each run)", HelpName = "N", CustomParser = WholeNumber("--seed") };
    private readonly Option<bool> _mute = new("--mute") { Description = "Start with the sound off (Ctrl+M toggles it)" };
    private readonly Option<AdvertMode> _adverts = new("--adverts") { Description = "unavailable (or off, the same): no advert is ever ready, so every fourth start shows \"Advert Failed\" and no game starts until one is", HelpName = "on|unavailable", DefaultValueFactory = _ => AdvertMode.On, CustomParser = ParseAdverts };
    private readonly Option<WindowSize> _window = new("--window") { Description = "Window size in pixels", HelpName = "WxH", DefaultValueFactory = _ => WindowSize.Default, CustomParser = ParseWindow };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start full screen (F11 toggles it)" };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Draw the frames, save the canvas as a PNG and exit", HelpName = "FILE" };
    private readonly Option<int?> _frames = new("--frames") { Description = $"Frames to run, then exit (default with --screenshot or --headless: {RunOptions.DefaultFrames})", HelpName = "N", CustomParser = WholeNumber("--frames", minimum: 1) };
    private readonly Option<bool> _headless = new("--headless") { Description = "Run the scene without a window at 1/60 s a frame and print the log" };
    private readonly Option<int?> _monkey = new("--monkey") { Description = "With --headless: play the scene with seeded random presses, keys and words, then report faults, objects and heap", HelpName = "SEED", CustomParser = WholeNumber("--monkey") };
    private readonly Option<string?> _wordList = WordListRun.CreateOption();
    private readonly Option<string?> _frameStats = new("--frame-stats") { Description = "Write each frame's times to FILE as CSV; the log gets the median, 99th percentile and worst at exit", HelpName = "FILE" };
    private readonly Option<string?> _daily = new("--daily") { Description = "Play the daily Word Maker board of DATE, yyyy-mm-dd (default: today's)", HelpName = "DATE", Arity = ArgumentArity.ZeroOrOne };
    private readonly TimeProvider _clock;
    private readonly Option<string?> _gameId = new("--game-id") { Description = $"Seven-digit advert game identifier (default: the setting \"{AdvertGameId.SettingKey}\", else {AdvertGameId.Default})", HelpName = "DIGITS" };

    /// <summary>
    /// The command line over a scene catalog, the games it names and a console; <paramref name="input"/> answers
    /// the settings reset's question, and <paramref name="commandName"/> is what the user typed to start the
    /// program, for the hints.
    /// </summary>
    public WordquakeCommand(SceneCatalog catalog, GameCatalog games, TextWriter output, TextWriter error, TextReader input, string commandName, TimeProvider clock)
    {
        _catalog = catalog;
        _clock = clock;
        _aliases.AddRange(games.Games.Select(game => (game.Alias, game.Scene)));
        _scene.Description = SceneHelp();
        _output = output;
        _error = error;
        _commandName = commandName;
        _dataDir.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is "")
            {
                r.AddError("--data-dir takes a folder; an empty name is not one.");
            }
        });
        _gameId.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } id && !AdvertGameId.IsValid(id))
            {
                r.AddError($"--game-id must be seven digits, such as {AdvertGameId.Default}; \"{id}\" is not.");
            }
        });
        foreach (var option in new Option[] { _scene, _dataDir, _seed, _mute, _adverts, _window, _fullscreen, _screenshot, _frames, _headless, _monkey, _gameId, _frameStats, _daily })
        {
            _root.Options.Add(option);
        }
        _root.Options.Add(_wordList);
        var settings = new SettingsCommand(_dataDir, output, error, input).Command;
        var history = new HistoryCommand(_dataDir, games, output, error, input).Command;
        _root.Subcommands.Add(settings);
        _root.Subcommands.Add(new WordsCommand(output, error).Command);
        _root.Subcommands.Add(history);
        var installing = new InstallCommands(output, commandName);
        _root.Subcommands.Add(installing.Install);
        _root.Subcommands.Add(installing.Uninstall);
        _root.Subcommands.Add(new DailyCommand(output, error, clock).Command);
        _keptInDataFolder = new() { [settings] = "The settings are", [history] = "The game history is" };
        _root.SetAction(RunGame);
    }

    public int Invoke(string[] args)
    {
        ParseResult? parsed = null;
        try
        {
            parsed = _root.Parse(args, Parsing);
            if (parsed.Errors.Count > 0)
            {
                foreach (var e in parsed.Errors)
                {
                    _error.WriteEscapedLine(e.Message);
                }
                _error.WriteEscapedLine($"See '{_commandName} --help' for the options.");
                return Usage;
            }
            return parsed.Invoke(new InvocationConfiguration { Output = _output, Error = _error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e)
        {
            // The one place an error ends the program: whatever escaped a command becomes a line for the user.
            return GameRunFailure.Report(_error, Failed(parsed, e));
        }
    }

    /// <summary>What failed, in a line: the game run or the command by its name, and why.</summary>
    private string Failed(ParseResult? parsed, Exception e)
    {
        if (e is StartupException || parsed is null || TopCommand(parsed.CommandResult) is not { } command)
        {
            return GameRunFailure.Line(e);
        }
        var where = _keptInDataFolder.TryGetValue(command, out var kept) ? $" {kept} in {parsed.GetValue(_dataDir)}." : "";
        return $"The {command.Name} command stopped: {GameRunFailure.Reason(e)}.{where}";
    }

    /// <summary>The command under the root that a command line ran, such as "history" for "history list"; null for the game run.</summary>
    private Command? TopCommand(CommandResult result)
    {
        while (result.Parent is CommandResult parent && parent.Command != _root)
        {
            result = parent;
        }
        return result.Command == _root ? null : result.Command;
    }

    /// <summary>The game run's options for a command line, as the run takes them before checking them.</summary>
    public RunOptions GameOptions(IReadOnlyList<string> args) => OptionsOf(_root.Parse(args, Parsing));

    private RunOptions OptionsOf(ParseResult parsed)
    {
        // A soak's seed fixes the game's too, so one number replays it.
        var seed = parsed.GetValue(_seed) ?? parsed.GetValue(_monkey) ?? RunOptions.NewSeed();
        return new RunOptions(
            Scene: Resolve(parsed.GetValue(_scene)!),
            DataDir: parsed.GetValue(_dataDir)!,
            Seed: seed,
            Mute: parsed.GetValue(_mute),
            Adverts: parsed.GetValue(_adverts),
            Window: parsed.GetValue(_window),
            Fullscreen: parsed.GetValue(_fullscreen),
            Screenshot: parsed.GetValue(_screenshot),
            Frames: parsed.GetValue(_frames) ?? RunOptions.DefaultFrames,
            Headless: parsed.GetValue(_headless),
            GameId: parsed.GetValue(_gameId),
            Monkey: parsed.GetValue(_monkey),
            WindowGiven: parsed.GetResult(_window) is { Implicit: false },
            FullscreenGiven: parsed.GetResult(_fullscreen) is { Implicit: false },
            FrameStats: parsed.GetValue(_frameStats),
            FramesGiven: parsed.GetResult(_frames) is { Implicit: false });
    }

    private int RunGame(ParseResult parsed)
    {
        var options = OptionsOf(parsed);
        if (parsed.GetResult(_daily) is not null)
        {
            var (date, refused) = DailyDateChoice.Of(parsed.GetValue(_daily), _clock);
            if (refused is not null)
            {
                _error.WriteEscapedLine(refused);
                return Usage;
            }
            options = options with { Scene = SceneNames.DailyWordMaker, Daily = date };
        }
        if (UsageProblem(parsed, options) is { } problem)
        {
            _error.WriteEscapedLine(problem);
            _error.WriteEscapedLine($"See '{_commandName} --help' for the options.");
            return Usage;
        }
        options = options with { WordList = WordListRun.Of(parsed.GetValue(_wordList)) };
        return options.Headless
            ? HeadlessRun.Run(options, _catalog, _output)
            : DesktopHost.Run(options, () => _catalog, _output);
    }

    private string? UsageProblem(ParseResult parsed, RunOptions options)
    {
        if (!_catalog.Contains(options.Scene))
        {
            return $"There is no scene named \"{parsed.GetValue(_scene)}\". The scenes are: {SceneChoices()}.";
        }
        if (options.Daily is not null && parsed.GetResult(_scene) is { Implicit: false })
        {
            return "--daily opens the daily board; it cannot go with --scene.";
        }
        if (options.Headless && options.Screenshot is not null)
        {
            return "--screenshot needs the window; it cannot go with --headless.";
        }
        if (options.Monkey is not null && !options.Headless)
        {
            return "--monkey goes with --headless.";
        }
        if (options.Headless && options.FrameStats is not null)
        {
            return "--frame-stats times the window's frames; it cannot go with --headless.";
        }
        return null;
    }

    /// <summary>The scene a command-line name stands for: a player's name, else the name itself.</summary>
    private string Resolve(string name) => _aliases.FirstOrDefault(a => a.Alias == name).Scene ?? name;

    /// <summary>Each scene by the player's name for it where it has one, else by its own.</summary>
    private string SceneChoices()
    {
        if (_catalog.Names.Count == 0)
        {
            return "(none)";
        }
        return string.Join(", ", _catalog.Names.Select(name => _aliases.FirstOrDefault(a => a.Scene == name).Alias ?? name));
    }

    /// <summary>The --scene help: the scenes by the players' names for them, then by their own, then the scenes with no other name.</summary>
    private string SceneHelp()
    {
        var named = _aliases.Where(a => _catalog.Contains(a.Scene)).ToList();
        var parts = new List<string>();
        if (named.Count > 0)
        {
            parts.Add(Listed([.. named.Select(a => a.Alias == MenuAlias ? a.Alias + " (the default)" : a.Alias)], "or"));
            parts.Add($"the game's own names {Listed([.. named.Select(a => a.Scene)], "and")} work too");
        }
        var others = _catalog.Names.Where(name => !named.Exists(a => a.Scene == name)).ToList();
        if (others.Count > 0)
        {
            parts.Add((named.Count > 0 ? "also " : "") + Listed(others, "and"));
        }
        return "The scene to open: " + string.Join("; ", parts);
    }

    /// <summary>Words in a sentence: "a, b or c" with "or", "a, b and c" with "and".</summary>
    private static string Listed(IReadOnlyList<string> words, string last) =>
        words.Count == 1 ? words[0] : $"{string.Join(", ", words.Take(words.Count - 1))} {last} {words[^1]}";

    /// <summary>
    /// Limits an option to a few words, with a one-line message; the library's own spreads over several lines
    /// with tabs, which the escaping of echoed input would run together.
    /// </summary>
    internal static void AcceptOnly(Option option, params string[] words)
    {
        option.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is { } text && !words.Contains(text))
            {
                r.AddError($"{option.Name} takes {Listed(words, "or")}; \"{text}\" is not one.");
            }
        });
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

    /// <summary>The words "on", "unavailable" and its older name "off", exactly as written, as the mode they name.</summary>
    private static AdvertMode ParseAdverts(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        switch (text)
        {
            case "on":
                return AdvertMode.On;
            case "unavailable" or "off":
                return AdvertMode.Unavailable;
            default:
                result.AddError($"--adverts takes on or unavailable (off means the same); \"{text}\" is not one.");
                return AdvertMode.On;
        }
    }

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

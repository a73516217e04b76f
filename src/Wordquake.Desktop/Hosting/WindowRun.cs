using Raylib_cs;
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Cli;
using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Hosting;

/// <summary>The window's backends and the engine they serve, made ready off the window's thread.</summary>
internal sealed record WindowRun(RecordingRenderer Renderer, RaylibPainter Painter, RaylibWindow Window, Engine Engine, AudioOnDemand Audio)
{
    /// <summary>The renderer, the window and the engine with its first scene loaded; nothing here draws.</summary>
    public static WindowRun Prepare(
        RunOptions options, SceneCatalog catalog, FrameStatsFile? statsFile, (DataFolder Data, string GameId) opened, FontSet fonts, PreparedWordList words)
    {
        var data = opened.Data;
        var canvas = Theme.CanvasSize;
        var painter = new RaylibPainter(fonts, canvas);
        var renderer = new RecordingRenderer(canvas, painter, Raylib.GetTime);
        var input = new RaylibInput(Letterbox.Fit(canvas, options.Window.Width, options.Window.Height), data.Log);
        var window = new RaylibWindow(renderer, painter, input, canvas, pausable: options.Screenshot is null, data.Log, statsFile);
        var audio = new AudioOnDemand(data.Log);
        var engine = RunEngine.CreateWithoutHost(options with { GameId = opened.GameId }, catalog, data, window, renderer, input, audio, new RaylibClipboard());
        // A game that starts with the sound on wants its device by the first press; a muted one waits.
        if (!engine.Controls.Muted)
        {
            audio.Open();
        }
        // A folder that cannot be used has had its own line; this one does not name it again as if it were in use.
        var where = data.Persistence == SettingsPersistence.MemoryOnly ? "settings in memory" : $"data in {data.Path}";
        data.Log.Write($"window {options.Window}, scene \"{options.Scene}\", seed {options.Seed}, {where}");
        // The word games' list, read while the window opened, is theirs before the first scene starts.
        RunWords.Adopt(engine, words, options, data.Log);
        engine.Scenes.LoadNow(options.Scene);
        return new WindowRun(renderer, painter, window, engine, audio);
    }
}

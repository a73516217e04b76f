/*
 * Starts the built game as a separate process and judges it by the screenshot it writes. Each test
 * opens a display and a temporary data folder, calls Run with a scene, a frame count and a
 * screenshot path, requires exit code 0, then reads the picture back through Raylib. The menu is
 * judged by its size and number of colours, the letter game by opaque pixels and the colours of
 * chosen bands.
 */
using System.Diagnostics;
using Raylib_cs;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Game.Shared;

namespace Wordquake.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, so this class takes turns with others that
/// name the same collection.
/// </summary>
[Collection(Display.Collection)]
public sealed class WindowSmokeTest
{
    [DisplayFact]
    public void The_real_window_draws_the_menu()
    {
        using var data = new TempFolder();
        using var display = Display.Open();
        var shot = data.File("menu.png");

        var (code, log) = Run(display, "--scene", SceneNames.Menu, "--screenshot", shot, "--frames", "30", "--data-dir", data.Path, "--mute");

        Assert.True(code == 0, log);
        var (width, height, colours) = Decode(shot);
        Assert.Equal((720, 1280), (width, height));
        Assert.True(colours > 16, $"the screenshot has only {colours} colours: the menu was not drawn");
    }

    [DisplayFact]
    public unsafe void A_falling_game_is_drawn_opaque_with_its_bands_in_their_colours()
    {
        using var data = new TempFolder();
        using var display = Display.Open();
        var shot = data.File("letter-drop.png");

        var (code, log) = Run(display, "--scene", SceneNames.LetterDrop, "--screenshot", shot, "--frames", "20", "--data-dir", data.Path, "--mute", "--seed", "1");

        Assert.True(code == 0, log);
        var image = Raylib.LoadImage(shot);
        var pixels = Raylib.LoadImageColors(image);
        try
        {
            Assert.Equal((720, 1280), (image.Width, image.Height));
            // Pixels lie row after row: with a width of 720, index 725 is reported as 5,1.
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                Assert.True(pixels[i].A == 255, $"pixel {i % image.Width},{i / image.Width} is not opaque");
            }
            // Canvas points at its left edge, clear of the tiles: the HUD bar, the play field, the floor, the key rows' ground.
            (float Y, Wordquake.Platform.Backends.Color Colour)[] points =
            [
                (Theme.HudY, Theme.Background),
                (Theme.HudY - (Theme.HudBarHeight / 2f) - 1f, Theme.PlayAreaColor),
                (Theme.FloorY + 100f, Theme.PlayAreaColor),
                (Theme.FloorY, Palette.Standard.Danger),
                (Theme.FloorY - 60f, Theme.Background),
                ((-Theme.CanvasSize.Y / 2f) + 1f, Theme.Background),
            ];
            foreach (var (y, colour) in points)
            {
                // Canvas y runs upward from the centre, image rows downward from the top, one unit
                // to a row. The last point, one unit above the bottom edge, gives H/2 - (-H/2 + 1)
                // = H - 1, the last row of a canvas H high.
                var row = (int)((Theme.CanvasSize.Y / 2f) - y);
                var seen = pixels[(row * image.Width) + 4];
                var expected = Backends.RaylibColors.ToRaylib(colour);
                Assert.True((seen.R, seen.G, seen.B) == (expected.R, expected.G, expected.B), $"row {row}: {seen.R},{seen.G},{seen.B} where {expected.R},{expected.G},{expected.B} belongs");
            }
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
            Raylib.UnloadImage(image);
        }
    }

    private static (int Code, string Log) Run(Display display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "wordquake.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display.Name;
        using var game = Process.Start(start)!;
        // Both streams are read while the game runs: a full pipe that nobody empties would block
        // the game until the wait below runs out.
        var output = game.StandardOutput.ReadToEndAsync();
        var error = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not exit after its frames");
        return (game.ExitCode, $"exit code {game.ExitCode}\n{output.Result}\n{error.Result}");
    }

    /// <summary>The image's size and how many distinct colours it holds.</summary>
    private static unsafe (int Width, int Height, int Colours) Decode(string path)
    {
        var image = Raylib.LoadImage(path);
        // An image that could not be loaded has width 0, so this must come before its pixels are
        // asked for.
        Assert.True(image.Width > 0, $"{path} is not a readable PNG");
        var pixels = Raylib.LoadImageColors(image);
        try
        {
            var distinct = new HashSet<int>();
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                var c = pixels[i];
                // The channels are packed one byte each into an int, so pixels that differ in
                // alpha alone count as two colours.
                distinct.Add((c.R << 24) | (c.G << 16) | (c.B << 8) | c.A);
            }
            return (image.Width, image.Height, distinct.Count);
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
            Raylib.UnloadImage(image);
        }
    }
}

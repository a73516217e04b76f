using System.Diagnostics;
using Raylib_cs;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Game.Shared;

namespace Wordquake.Desktop.Tests;

[Collection(Display.Collection)]
public sealed class WindowSmokeTest
{
    [DisplayFact]
    public void The_real_window_draws_the_menu()
    {
        using var data = new TempFolder();
        using var display = Display.Open();
        var shot = data.File("menu.png");

        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "wordquake.dll"), "--scene", SceneNames.Menu, "--screenshot", shot, "--frames", "30", "--data-dir", data.Path, "--mute" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var error = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not exit after its frames");

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{output.Result}\n{error.Result}");
        var (width, height, colours) = Decode(shot);
        Assert.Equal((720, 1280), (width, height));
        Assert.True(colours > 16, $"the screenshot has only {colours} colours: the menu was not drawn");
    }

    /// <summary>The image's size and how many distinct colours it holds.</summary>
    private static unsafe (int Width, int Height, int Colours) Decode(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a readable PNG");
        var pixels = Raylib.LoadImageColors(image);
        try
        {
            var distinct = new HashSet<int>();
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                var c = pixels[i];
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

using System.Diagnostics;
using Wordquake.Desktop.Tests.Support;

namespace Wordquake.Desktop.Tests;

public sealed class MissingAssetTests
{
    /// <summary>
    /// The game run from a copy of its folder that lacks one asset. The start stops before the window opens,
    /// so a display name is all it needs, not a display.
    /// </summary>
    [Theory]
    [InlineData("font.ttf", "The font file is missing")]
    [InlineData("words.txt", "The word list is missing")]
    public async Task A_missing_asset_is_named_and_the_game_exits_with_1(string missing, string message)
    {
        using var app = new TempFolder();
        using var data = new TempFolder();
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
        {
            File.Copy(file, app.File(Path.GetFileName(file)));
        }
        var assets = Directory.CreateDirectory(app.File("Assets")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Assets")).Where(f => Path.GetFileName(f) != missing))
        {
            File.Copy(file, Path.Combine(assets, Path.GetFileName(file)));
        }

        var start = new ProcessStartInfo("dotnet") { ArgumentList = { app.File("wordquake.dll"), "--data-dir", data.Path, "--mute" } };
        start.Environment["DISPLAY"] = ":4321";

        var game = await ChildRun.Of(start);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains($"{message}: {Path.Combine(assets, missing)}", game.Error);
        Assert.DoesNotContain("   at ", game.Output + game.Error);
    }
}

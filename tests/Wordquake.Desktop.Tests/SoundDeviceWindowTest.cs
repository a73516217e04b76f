using System.Diagnostics;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Game.Shared;

namespace Wordquake.Desktop.Tests;

/// <summary>
/// The sound device opens only while the sound is on. Opening it loads the sound system's libraries into the
/// process, so the process's memory map tells whether it was opened.
/// </summary>
[Collection(Display.Collection)]
public sealed class SoundDeviceWindowTest
{
    [DisplayFact]
    public void A_muted_start_never_opens_the_sound_device_and_a_start_with_sound_does()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var display = Display.Open();

        Assert.False(OpensSoundSystem(display, "--mute"), "the muted game opened the sound device");
        Assert.True(OpensSoundSystem(display), "the game with its sound on opened no sound device");
    }

    private static bool OpensSoundSystem(Display display, params string[] extra)
    {
        using var data = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "wordquake.dll"), "--scene", SceneNames.Menu, "--frames", "600", "--data-dir", data.Path, .. extra])
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = display.Name;
        using var game = Process.Start(start)!;
        using var drawn = new ManualResetEventSlim();
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains("first frame drawn", StringComparison.Ordinal) == true)
            {
                drawn.Set();
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(drawn.Wait(TimeSpan.FromSeconds(60)), "the game drew no first frame");
            // The device opens off the window's thread; a second is ample for it.
            Thread.Sleep(1000);
            return File.ReadLines($"/proc/{game.Id}/maps").Any(line => line.Contains("libasound", StringComparison.Ordinal) || line.Contains("libpulse", StringComparison.Ordinal));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }
}

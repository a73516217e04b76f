/*
 * Checks how a run's window size and full-screen state are chosen from the saved settings and the
 * command line. The tests save through WindowMemory.Keep or write the setting directly, then look
 * at what WindowMemory.Recall returns.
 */
using Wordquake.Desktop.Cli;
using Wordquake.Desktop.Hosting;
using Wordquake.Game.Shared;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Tests;

public sealed class WindowMemoryTests
{
    private static RunOptions Options(bool windowGiven, bool fullscreenGiven, bool fullscreen = false, string? screenshot = null) =>
        new("menu", "/tmp", 1, false, AdvertMode.On, new WindowSize(600, 800), fullscreen, screenshot, 1, false, null, WindowGiven: windowGiven, FullscreenGiven: fullscreenGiven);

    /// <summary>
    /// The store holds 700x900 and full screen, the options 600x800. A given flag overrides its own
    /// value alone, so the second row takes the option's size but stays full screen; a screenshot
    /// run ignores both saved values.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, "700x900", true)]
    [InlineData(true, false, null, "600x800", true)]
    [InlineData(false, true, null, "700x900", false)]
    [InlineData(false, false, "shot.png", "600x800", false)]
    public void A_run_opens_in_the_saved_size_and_full_screen_unless_the_command_line_says_otherwise(bool windowGiven, bool fullscreenGiven, string? screenshot, string size, bool fullscreen)
    {
        var settings = new MemorySettingsStore();
        WindowMemory.Keep(Options(false, false), settings, new WindowSize(700, 900), new MemoryLog());
        settings.SetInt(SavedKeys.Fullscreen.Name, 1);

        var recalled = WindowMemory.Recall(Options(windowGiven, fullscreenGiven, screenshot: screenshot), settings);

        Assert.Equal((size, fullscreen), (recalled.Window.ToString(), recalled.Fullscreen));
    }

    /// <summary>
    /// An empty text, a missing height and a width of 99999 are each refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12x")]
    [InlineData("99999x5")]
    public void A_saved_size_that_is_no_size_opens_the_default(string saved)
    {
        var settings = new MemorySettingsStore();
        settings.SetString(SavedKeys.WindowSize.Name, saved);

        Assert.Equal(new WindowSize(600, 800), WindowMemory.Recall(Options(false, false), settings).Window);
    }
}

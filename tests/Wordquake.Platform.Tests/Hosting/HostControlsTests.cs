/*
 * Checks that Engine.Controls and the host's keys act on the same state: what game code sets there
 * shows in the window and the audio output, and a key then switches it from that value. Start adds
 * the HostOverlay, which the key tests need, and runs one frame before handing over the driver.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;

namespace Wordquake.Platform.Tests.Hosting;

/// <summary>The host's controls as game code sets them, and as the host's keys share them.</summary>
public sealed class HostControlsTests
{
    private static readonly HostLook Look = new(new Vector2(720, 1280), Color.White, Color.Black, Color.Black.WithAlpha(0.5f));

    private static TestDriver Start()
    {
        var host = new TestDriver(new SceneCatalog([new StubScene("empty")])).Load("empty");
        host.Engine.Overlays.Add(new HostOverlay(host.Engine, host.Window, Look));
        host.Step();
        return host;
    }

    [Fact]
    public void Full_screen_set_by_the_game_is_the_windows_and_F11_turns_it_back()
    {
        var host = Start();

        host.Engine.Controls.Fullscreen = true;
        Assert.True(host.Window.Fullscreen);
        host.PressKey(Key.F11);

        Assert.False(host.Window.Fullscreen);
        Assert.False(host.Engine.Controls.Fullscreen);
    }

    [Fact]
    public void The_sound_off_silences_every_clip_until_Ctrl_M_turns_it_on()
    {
        var host = Start();

        host.Engine.Controls.Muted = true;
        host.Engine.Audio.Play("click");
        Assert.Empty(host.Audio.Played);
        host.PressKey(Key.M, control: true);
        host.Engine.Audio.Play("click");

        Assert.False(host.Engine.Controls.Muted);
        // One clip, not two: the one played while muted is dropped, not kept for later. The log
        // holds the key's switch but not the one made by the game.
        Assert.Equal(["click"], host.Audio.Played);
        Assert.Equal(["sound on"], host.Log.Lines);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_volume_reaches_the_audio_output_held_between_silent_and_full(float asked, float heard)
    {
        var host = Start();
        Assert.Equal(1f, host.Engine.Controls.Volume);

        host.Engine.Controls.Volume = asked;

        Assert.Equal(heard, host.Audio.Volume);
        // The control reads back the held value, not the one asked for: 3 gives 1.
        Assert.Equal(heard, host.Engine.Controls.Volume);
    }
}

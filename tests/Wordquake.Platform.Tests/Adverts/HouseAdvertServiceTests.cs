/*
 * Drives HouseAdvertService through a test host and checks when an advert can be closed, what it
 * reports and which input the scene below still gets. Start wires the service, the host and a
 * ButtonScene together; a test then calls Show, moves time on and presses keys or points. Results
 * gather in _results, input that reached the scene in the counters of _scene, and drawn frames in
 * _look.
 */
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;

namespace Wordquake.Platform.Tests.Adverts;

public sealed class HouseAdvertServiceTests
{
    private readonly ButtonScene _scene = new();
    private readonly List<AdvertResult> _results = [];
    private readonly TestAdvertLook _look = new();

    /// <summary>
    /// The service goes in twice, as the host's advert service and as an overlay of the engine.
    /// Completed is hooked up before anything can be shown, so no result is missed.
    /// </summary>
    private (TestDriver Host, HouseAdvertService Adverts) Start(bool neverReady = false)
    {
        var adverts = new HouseAdvertService(_look, neverReady);
        adverts.Completed += _results.Add;
        var host = new TestDriver(new SceneCatalog([_scene]), adverts: adverts).Load(_scene.Name);
        host.Engine.Overlays.Add(adverts);
        host.Step();
        return (host, adverts);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Ready_unless_switched_off(bool neverReady, bool ready)
    {
        var (_, adverts) = Start(neverReady);
        adverts.Initialize("7654321", testMode: true);

        Assert.Equal(ready, adverts.IsReady("rewardedVideo"));
        Assert.Equal(("7654321", true), (adverts.GameId, adverts.TestMode));
    }

    [Fact]
    public void Showing_when_switched_off_reports_failed_and_shows_nothing()
    {
        var (host, adverts) = Start(neverReady: true);

        adverts.Show("rewardedVideo");
        host.ClickAt(TestAdvertLook.CloseAt);

        Assert.False(adverts.IsShowing);
        Assert.Equal([AdvertResult.Failed], _results);
        // The press lands where the close button would be and reaches the scene's button, so a
        // failed show leaves nothing in the way.
        Assert.Equal(1, _scene.Clicks);
    }

    [Fact]
    public void While_showing_the_scene_gets_no_input()
    {
        var (host, adverts) = Start();
        adverts.Show("rewardedVideo");

        host.Click(ButtonScene.ButtonName);
        host.PressKey(Key.Enter);
        host.Type("abc");

        Assert.True(adverts.IsShowing);
        Assert.Equal((0, 0, 0), (_scene.Clicks, _scene.Keys, _scene.Characters));
        Assert.Empty(_results);

        // The 200 steps outlast the countdown, so Escape closes the advert. That key press is
        // swallowed although the scene binds it: Keys is 1 at the end, from the Enter that
        // follows.
        host.Step(200).PressKey(Key.Escape);
        host.Click(ButtonScene.ButtonName);
        host.PressKey(Key.Enter);
        Assert.Equal((1, 1), (_scene.Clicks, _scene.Keys));
    }

    [Fact]
    public void Close_is_offered_only_after_the_countdown_and_reports_finished()
    {
        var (host, adverts) = Start();
        adverts.Show("rewardedVideo");

        // Stops 0.1 s short of the end; the 0.2 s further down carries it 0.1 s past.
        host.StepTime(HouseAdvertService.CountdownSeconds - 0.1f);
        host.ClickAt(TestAdvertLook.CloseAt);
        host.PressKey(Key.Enter);
        Assert.False(adverts.CanClose);
        Assert.True(adverts.IsShowing);
        Assert.Empty(_results);

        host.StepTime(0.2f);
        Assert.True(adverts.CanClose);
        host.ClickAt(TestAdvertLook.CloseAt);

        Assert.False(adverts.IsShowing);
        Assert.Equal([AdvertResult.Finished], _results);
        // The press that closed the advert must not also count for the button beneath it.
        Assert.Equal(0, _scene.Clicks);
    }

    [Fact]
    public void Enter_closes_once_the_countdown_is_over()
    {
        var (host, adverts) = Start();
        adverts.Show("rewardedVideo");

        host.Step(200).PressKey(Key.Enter);

        Assert.Equal([AdvertResult.Finished], _results);
        // Enter is bound in the scene too, so 0 shows that the closing key press went no further.
        Assert.Equal(0, _scene.Keys);
    }

    // "Close in 3" means it: during the countdown no key and no press anywhere ends the advert.
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void Nothing_closes_it_during_the_countdown_and_then_the_key_closes_it_as_finished(Key key)
    {
        var (host, adverts) = Start();
        adverts.Show("rewardedVideo");

        host.PressKey(key);
        host.ClickAt(new System.Numerics.Vector2(250, 560));
        host.ClickAt(TestAdvertLook.CloseAt);
        host.StepTime(HouseAdvertService.CountdownSeconds - 0.2f);
        host.PressKey(key);
        Assert.True(adverts.IsShowing);
        Assert.Empty(_results);

        // The two waits add up to the full countdown, and the same key that did nothing before now
        // closes the advert.
        host.StepTime(0.2f).PressKey(key);

        Assert.False(adverts.IsShowing);
        Assert.Equal([AdvertResult.Finished], _results);
        Assert.Equal((0, 0), (_scene.Clicks, _scene.Keys));
    }

    [Fact]
    public void A_second_show_while_showing_keeps_the_one_advert()
    {
        var (host, adverts) = Start();
        adverts.Show("rewardedVideo");
        host.Step(200);

        adverts.Show("rewardedVideo");

        // A restarted advert would be counting down again, so being closable straight after the
        // second Show proves that the first one is still running. The single result below shows
        // that no second one was waiting.
        Assert.True(adverts.CanClose);
        host.PressKey(Key.Escape);
        Assert.Equal([AdvertResult.Finished], _results);
    }

    [Fact]
    public void The_look_draws_each_showing_frame_the_whole_seconds_left_then_the_close_button_with_its_footnote()
    {
        var (host, adverts) = Start();
        adverts.Initialize("7654321", testMode: true);
        adverts.Show("rewardedVideo");

        // Seconds left are rounded up: after 0.5 s there are 2.5 left, drawn as 3, then 1.5 as 2
        // and 0.5 as 1. At 3 s nothing is left and the close button appears.
        host.StepTime(0.5f).StepTime(1f).StepTime(1f).StepTime(0.5f);
        // Neither the closing key press nor the step after it may add a drawn frame, so the list
        // below ends at four.
        host.PressKey(Key.Escape).Step();

        Assert.Equal(
            [new(false, 3, "test 7654321"), new(false, 2, "test 7654321"), new(false, 1, "test 7654321"), new(true, 0, "test 7654321")],
            _look.Drawn);
        // Calling Initialize again replaces the mode, and outside test mode the footnote is empty.
        adverts.Initialize("7654321", testMode: false);
        adverts.Show("rewardedVideo");
        host.Step();
        Assert.Equal("", _look.Drawn[^1].Footnote);
    }
}

/*
 * Checks that an exception thrown in a callback is turned into one log entry and stops neither the
 * other callbacks nor later frames. The main test makes one probe throw in a chosen place while a
 * bystander runs beside it, then steps and clicks through five frames and compares the fault, the
 * events and the step counts. The other tests cover a scene field that was never set and a lambda
 * that belongs to no component, where the fault must still carry a useful name.
 */
using System.Collections;
using System.Numerics;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Physics;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Contract;

public sealed class FaultGuardTests
{
    /// <summary>
    /// Picks where the thrower throws; each value has its own case in the switch that builds the
    /// scene.
    /// </summary>
    public enum Callback
    {
        Start,
        Update,
        Contact,
        Press,
        Operation,
        Routine,
    }

    /// <summary>
    /// Each row gives the callback name expected in the fault and an event that must still happen.
    /// When OnPress throws, for example, the same click must still run the thrower's operation.
    /// </summary>
    [Theory]
    [InlineData(Callback.Start, "Start", "bystander.Start")]
    [InlineData(Callback.Update, "Update", "bystander.Update")]
    [InlineData(Callback.Contact, "OnContactBegin", "floor.Contact:thrower")]
    [InlineData(Callback.Press, "OnPress", "thrower.Operation on thrower")]
    [InlineData(Callback.Operation, "Operation", "bystander.Operation on bystander")]
    [InlineData(Callback.Routine, "routine", "bystander.Update")]
    public void A_throwing_callback_is_logged_once_and_the_next_callbacks_and_frames_still_run(Callback callback, string logged, string nextCallback)
    {
        Probe? thrower = null;
        Probe? bystander = null;
        var world = new TestWorld((w, scene) =>
        {
            w.Box(scene, "floor", new Vector2(0, -200), BodyKind.Static, new Vector2(600, 50));
            thrower = w.Box(scene, "thrower", new Vector2(0, -160));
            thrower.Owner.AddComponent<Panel>().Size = new Vector2(50, 50);
            bystander = w.Probe(scene, "bystander", logSteps: true);
            // The thrower's operation is bound first, so the bystander's runs only if the button
            // carries on after an exception.
            var button = thrower.Owner.AddComponent<Button>().OnClick(thrower.Operation).OnClick(bystander.Operation);
            switch (callback)
            {
                case Callback.Start:
                    thrower.OnStart = _ => throw new InvalidOperationException("boom");
                    break;
                case Callback.Update:
                    // Steps is already 1 in the first update, so this throws once and later
                    // updates pass. Throwing in each update would break the check for a single
                    // fault.
                    thrower.OnStep = p => ThrowOnFirst(p.Steps);
                    break;
                case Callback.Contact:
                    thrower.OnContact = (_, _) => throw new InvalidOperationException("boom");
                    break;
                case Callback.Press:
                    thrower.OnPressed = _ => throw new InvalidOperationException("boom");
                    break;
                case Callback.Operation:
                    thrower.OnOperation = _ => throw new InvalidOperationException("boom");
                    break;
                case Callback.Routine:
                    // The start itself succeeds; the exception comes when the routine resumes, so
                    // it must be logged as "routine" and not as "Start".
                    thrower.OnStart = p => p.Run(ThrowAfterOneFrame());
                    break;
            }
        });

        world.Host.Step(2);
        world.Host.Click("thrower");
        world.Host.Step(2);

        var fault = Assert.Single(world.Faults);
        Assert.Equal(new Fault("Probe", logged, "thrower", "InvalidOperationException", "boom"), fault);
        Assert.Contains($"fault: Probe.{logged} on 'thrower': InvalidOperationException: boom", world.Host.Log.Lines);
        Assert.Contains(nextCallback, world.Events);
        // Two steps, one frame for the click and two more steps make five. The thrower reaches
        // five as well, so a fault does not switch its component off.
        Assert.Equal(5, thrower!.Steps);
        Assert.Equal(5, bystander!.Steps);
        Assert.Contains("bystander.Operation on bystander", world.Events);
    }

    [Fact]
    public void A_missing_scene_field_is_logged_by_its_name_and_the_game_goes_on()
    {
        var world = new TestWorld((w, scene) =>
        {
            var probe = w.Pad(scene, "pad", Vector2.Zero, new Vector2(100, 100));
            // ShowTile needs the field Tile, which this scene leaves unset, so the click ends in a
            // MissingSceneDataException.
            probe.Owner.AddComponent<Button>().OnClick(probe.ShowTile);
        });

        world.Host.Click("pad");
        world.Host.Step();

        var fault = Assert.Single(world.Faults);
        Assert.Equal(("Probe", "ShowTile", "MissingSceneDataException"), (fault.Component, fault.Callback, fault.ExceptionType));
        Assert.Contains("Probe.Tile", fault.Message);
        // The click and the step are one frame each, and the probe was updated in both.
        Assert.Equal(2, world.Host.Get<Probe>("pad").Steps);
    }

    [Fact]
    public void A_throwing_lambda_operation_is_logged_under_the_class_that_bound_it_not_a_generated_name()
    {
        var world = new TestWorld((w, scene) =>
        {
            var probe = w.Pad(scene, "pad", Vector2.Zero, new Vector2(100, 100));
            probe.Owner.AddComponent<Button>().OnClick(() => throw new InvalidOperationException("boom"));
        });

        world.Host.Click("pad");

        var fault = Assert.Single(world.Faults);
        // No component owns the lambda, so the fault has no object name, and the log line leaves
        // out the "on" part. The test class stands in the component's place.
        Assert.Equal(new Fault("FaultGuardTests", "operation", null, "InvalidOperationException", "boom"), fault);
        Assert.Contains("fault: FaultGuardTests.operation: InvalidOperationException: boom", world.Host.Log.Lines);
    }

    private static void ThrowOnFirst(int steps)
    {
        if (steps == 1)
        {
            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Waits one frame first, so the exception is raised by the routine runner and not inside the
    /// call that started it.
    /// </summary>
    private static IEnumerator ThrowAfterOneFrame()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }
}

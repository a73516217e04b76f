/*
 * Checks contacts, forces and body movement by building boxes in a test world and stepping it, one
 * sixtieth of a second per ordinary frame. Contacts are read from the world's Events list,
 * positions from the scene objects and velocities from RigidBody. The handler tests change the
 * world from inside a contact callback, through Act, and then verify that no fault was recorded or
 * that no further callback arrives.
 */
using System.Numerics;
using Wordquake.Platform.Core;
using Wordquake.Platform.Physics;
using Wordquake.Platform.Tests.Fixture;

namespace Wordquake.Platform.Tests.Contract;

public sealed class PhysicsTests
{
    [Fact]
    public void A_contact_begins_once_while_touching_and_reaches_both_objects()
    {
        var world = new TestWorld((w, scene) =>
        {
            w.Box(scene, "floor", new Vector2(0, -200), BodyKind.Static, new Vector2(600, 50));
            w.Box(scene, "box", new Vector2(0, -100));
        });

        world.Host.Step(120);

        // The two objects touch for many frames but each logs one contact. The entries are sorted
        // because the order in which the two are told is not part of the check.
        Assert.Equal(["box.Contact:floor", "floor.Contact:box"], world.Events.Where(e => e.Contains("Contact")).Order());
        // Taking the floor's 50 as its full height, its top is at -200 + 25 = -175, and a box 50
        // high rests with its centre at -150.
        Assert.Equal(-150f, world.Host.Find("box").WorldPosition.Y, 2f);
    }

    [Fact]
    public void Bodies_made_after_frames_of_an_empty_world_move_as_in_a_world_that_had_them_from_the_start()
    {
        static void Build(TestWorld w, Scene scene)
        {
            w.Box(scene, "floor", new Vector2(0, -200), BodyKind.Static, new Vector2(600, 50));
            w.Box(scene, "box", new Vector2(0, -100));
        }
        var fromStart = new TestWorld(Build);
        var later = new TestWorld((_, _) => { });
        later.Host.Step(30);
        // The same builder that runs during construction for the first world runs here on a live
        // scene, after 30 empty frames.
        Build(later, later.Scene);

        // The box falls, lands and comes to rest on the floor in both, in the same places frame by frame.
        for (var frame = 0; frame < 90; frame++)
        {
            fromStart.Host.Step();
            later.Host.Step();
            // Compared exactly, without a tolerance, so any state the physics gathers during the
            // empty frames shows up as soon as it shifts the box.
            Assert.Equal(fromStart.Host.Find("box").WorldPosition, later.Host.Find("box").WorldPosition);
        }
        Assert.Equal(fromStart.Events.Where(e => e.Contains("Contact")), later.Events.Where(e => e.Contains("Contact")));
    }

    /// <summary>
    /// What a contact handler does to itself or to the object it touched, while the contact is
    /// being reported.
    /// </summary>
    public enum HandlerAction
    {
        HideOther,
        MoveOther,
        DestroyOtherNow,
        DestroySelfNow,
        DestroyOtherAtEndOfFrame,
    }

    [Theory]
    [InlineData(HandlerAction.HideOther)]
    [InlineData(HandlerAction.MoveOther)]
    [InlineData(HandlerAction.DestroyOtherNow)]
    [InlineData(HandlerAction.DestroySelfNow)]
    [InlineData(HandlerAction.DestroyOtherAtEndOfFrame)]
    public void A_contact_handler_may_change_the_world_and_the_simulation_goes_on(HandlerAction action)
    {
        var world = new TestWorld((w, scene) =>
        {
            var floor = w.Box(scene, "floor", new Vector2(0, -200), BodyKind.Static, new Vector2(600, 50));
            // Placed low enough to meet the floor without a long fall. The faller is kept far
            // above, so its movement shows that the simulation goes on whatever happens to this
            // pair.
            var box = w.Box(scene, "box", new Vector2(0, -160));
            w.Box(scene, "faller", new Vector2(300, 400));
            foreach (var probe in new[] { floor, box })
            {
                // Both sides carry the handler, so with the destroying actions whichever is told
                // first decides what the other one still hears.
                probe.OnContact = (p, other) => Act(action, p.Owner, other);
            }
        });

        world.Host.Step(30);

        Assert.Empty(world.Faults);
        Assert.True(world.Host.Find("faller").WorldPosition.Y < 390f, "the world stopped stepping");
        var contacts = world.Events.Count(e => e.Contains("Contact"));
        // Whichever handler runs first destroys at once; the destroyed object hears nothing more.
        Assert.Equal(action is HandlerAction.DestroyOtherNow or HandlerAction.DestroySelfNow ? 1 : 2, contacts);
    }

    [Fact]
    public void A_destroyed_object_gets_no_more_contact_callbacks_from_its_other_components()
    {
        var world = new TestWorld((w, scene) =>
        {
            w.Box(scene, "floor", new Vector2(0, -200), BodyKind.Static, new Vector2(600, 50));
            var box = w.Box(scene, "box", new Vector2(0, -160));
            box.OnContact = (p, _) => scene.DestroyNow(p.Owner);
            // Added after the box's own probe, which destroys the object during its callback. The
            // contact must then stop before reaching this one. Its log and id are set by hand
            // because it does not come from the world's own Box helper.
            var second = box.Owner.AddComponent<Probe>();
            second.Events = w.Events;
            second.Id = "second";
        });

        world.Host.Step();

        Assert.DoesNotContain("second.Contact:floor", world.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_shown_again_starts_at_rest_where_its_transform_is(bool movedWhileHidden)
    {
        var world = new TestWorld((w, scene) => w.Box(scene, "box", new Vector2(0, 400)));
        world.Host.Step(30);
        var box = world.Host.Find("box");
        var body = world.Host.Get<RigidBody>("box");
        // Half a second of free fall gives about 9.81 × 0.5 = 4.9 downwards, so the body is
        // clearly moving before it is hidden.
        Assert.True(body.Velocity.Y < -4f);

        box.SetActive(false);
        world.Host.Step(10);
        var place = movedWhileHidden ? new Vector2(-200, 300) : box.WorldPosition;
        if (movedWhileHidden)
        {
            box.LocalPosition = new Vector3(place, 0);
        }
        Assert.Equal(place, box.WorldPosition);
        box.SetActive(true);
        world.Host.Step();

        // One step from rest gives 9.81 / 60, about 0.16. A body that kept its speed from before
        // it was hidden would be near 5 and fail.
        Assert.Equal(-9.81f / 60f, body.Velocity.Y, 0.01f);
        Assert.Equal(place.X, box.WorldPosition.X, 0.01f);
        Assert.Equal(place.Y, box.WorldPosition.Y, 0.5f);
    }

    [Fact]
    public void Moving_a_body_by_code_teleports_it()
    {
        var world = new TestWorld((w, scene) => w.Box(scene, "box", new Vector2(0, 400)));
        world.Host.Step(30);

        var box = world.Host.Find("box");
        box.LocalPosition = new Vector3(250, -100, 0);
        world.Host.Step();

        Assert.Equal(250f, box.WorldPosition.X, 0.01f);
        // The wider tolerance in Y leaves room for one frame of falling. The test pins the place
        // and says nothing about the speed after the move.
        Assert.Equal(-100f, box.WorldPosition.Y, 3f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AddForce_acts_in_every_fixed_step_of_the_next_physics_phase_then_clears(int steps)
    {
        var world = new TestWorld((w, scene) => w.Box(scene, "box", Vector2.Zero));
        // Without gravity the box stays at rest until the force acts, and the final velocity comes
        // from the force alone.
        world.Engine.Physics.Gravity = Vector3.Zero;
        world.Host.Step();
        var body = world.Host.Get<RigidBody>("box");

        body.AddForce(new Vector2(6, 0));
        // A single frame long enough for the given number of fixed steps, which the next line
        // confirms. The force must act in all of them, not just the first.
        world.Host.StepTime(steps * PhysicsWorld.FixedStep);
        Assert.Equal(steps, world.Engine.Physics.StepsLastFrame);
        // 6 N on 1 kg for each 1/60 s step.
        Assert.Equal(steps * 0.1f, body.Velocity.X, 0.001f);

        world.Host.Step(5);
        // Five more frames leave the speed as it was. A force that had not been cleared would add
        // 0.1 in each.
        Assert.Equal(steps * 0.1f, body.Velocity.X, 0.001f);
    }

    private static void Act(HandlerAction action, SceneObject self, SceneObject other)
    {
        switch (action)
        {
            case HandlerAction.HideOther:
                other.SetActive(false);
                break;
            case HandlerAction.MoveOther:
                // When both handlers run, floor and box each rise by 200, to 0 and 40, so they
                // keep their distance and the expected count stays at one contact per object.
                other.LocalPosition = new Vector3(other.LocalPosition.X, other.LocalPosition.Y + 200, 0);
                break;
            case HandlerAction.DestroyOtherNow:
                other.Scene.DestroyNow(other);
                break;
            case HandlerAction.DestroySelfNow:
                self.Scene.DestroyNow(self);
                break;
            case HandlerAction.DestroyOtherAtEndOfFrame:
                other.Scene.DestroyAtEndOfFrame(other);
                break;
        }
    }
}

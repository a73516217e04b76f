/*
 * Keeps scene objects and Aether bodies in agreement around fixed simulation steps. BeginScene
 * must come before Step, since it supplies the scene whose RigidBody components RefreshBodies
 * collects. Per fixed step, SyncIn pushes activity, code-made moves and forces into the bodies,
 * the world advances, and SyncOut writes dynamic results back. OnBeginContact fills a queue during
 * the step, which Step hands over at its end. Forget takes a subtree's bodies out of the world.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Wordquake.Platform.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordquake.Platform.Physics;

/// <summary>
/// The physics of the current scene on Aether.Physics2D, stepped at a fixed 1/60 s. Canvas units and metres
/// meet only here. The global gravity belongs to the engine and outlives scene loads. Contacts found during a
/// step are queued and delivered after the frame's steps, never inside one (the world is locked then).
/// </summary>
public sealed class PhysicsWorld : IPhysicsStage
{
    public const float FixedStep = 1f / 60f;

    private readonly float _unitsPerMetre;
    private readonly int _maxStepsPerFrame;
    private readonly List<RigidBody> _bodies = [];
    private readonly List<(SceneObject A, SceneObject B)> _contacts = [];
    /// <summary>
    /// Reused as Step's return value, so a returned list holds its contents only until the next
    /// Step.
    /// </summary>
    private readonly List<(SceneObject A, SceneObject B)> _delivering = [];
    private World _world;
    private Scene? _scene;
    /// <summary>
    /// -1 stands for no version read yet, so that the next Step collects the bodies.
    /// </summary>
    private int _sceneVersion = -1;
    private float _accumulator;

    internal PhysicsWorld(Vector3 initialGravity, float unitsPerMetre, int maxStepsPerFrame)
    {
        Gravity = initialGravity;
        _unitsPerMetre = unitsPerMetre;
        _maxStepsPerFrame = maxStepsPerFrame;
        // Gravity has to be set before this call, because NewWorld reads it.
        _world = NewWorld();
    }

    /// <summary>The one global gravity, metres per second squared; kept across scene loads.</summary>
    public Vector3 Gravity { get; set; }

    public float UnitsPerMetre => _unitsPerMetre;

    /// <summary>Fixed steps taken in the last frame.</summary>
    public int StepsLastFrame { get; private set; }

    void IPhysicsStage.BeginScene(Scene scene)
    {
        _world = NewWorld();
        _bodies.Clear();
        _contacts.Clear();
        _scene = scene;
        _sceneVersion = -1;
        _accumulator = 0;
    }

    List<(SceneObject A, SceneObject B)> IPhysicsStage.Step(float deltaTime)
    {
        RefreshBodies();
        _accumulator += deltaTime;
        var steps = 0;
        // The tolerance keeps a 1/60 s frame from alternating between zero and two steps through rounding.
        while (_accumulator >= FixedStep - 1e-6f && steps < _maxStepsPerFrame)
        {
            // Copied before each step, so a change to Gravity acts from the next step on; Z is
            // ignored in this 2D world.
            _world.Gravity = new AetherVector2(Gravity.X, Gravity.Y);
            foreach (var body in _bodies)
            {
                SyncIn(body);
            }
            // A world without bodies has nothing to move or to touch: the menu's, for one.
            if (_world.BodyList.Count > 0)
            {
                _world.Step(FixedStep);
            }
            foreach (var body in _bodies)
            {
                SyncOut(body);
            }
            _accumulator -= FixedStep;
            steps++;
        }
        // At the cap the leftover time is dropped, so one slow frame does not burden the following
        // ones. With a cap of 4, a 0.1 s frame is worth 6 steps: 4 run and the other 2/60 s is
        // discarded.
        if (steps == _maxStepsPerFrame)
        {
            _accumulator = 0;
        }
        // A frame too short for a step keeps its forces, so they still act in the next frame that
        // steps.
        if (steps > 0)
        {
            foreach (var body in _bodies)
            {
                body.ClearPendingForce();
            }
        }
        StepsLastFrame = steps;
        _delivering.Clear();
        _delivering.AddRange(_contacts);
        _contacts.Clear();
        return _delivering;
    }

    void IPhysicsStage.Forget(SceneObject target) => Forget(target);

    /// <summary>
    /// Walks the target and its descendants. The body also leaves the list here, because SyncIn
    /// would create a new one for a listed component whose Handle is null.
    /// </summary>
    private void Forget(SceneObject target)
    {
        foreach (var component in target.Components)
        {
            if (component is RigidBody { Handle: { } body } rigidBody)
            {
                _world.Remove(body);
                rigidBody.Handle = null;
                _bodies.Remove(rigidBody);
            }
        }
        foreach (var child in target.Children)
        {
            Forget(child);
        }
    }

    private World NewWorld()
    {
        var world = new World(new AetherVector2(Gravity.X, Gravity.Y));
        world.ContactManager.BeginContact = OnBeginContact;
        return world;
    }

    /// <summary>
    /// Returning true lets the contact go on to collide; false would cancel it.
    /// </summary>
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Body.Tag is SceneObject a && contact.FixtureB.Body.Tag is SceneObject b)
        {
            _contacts.Add((a, b));
        }
        return true;
    }

    private void RefreshBodies()
    {
        if (_scene is null || _scene.Version == _sceneVersion)
        {
            return;
        }
        _sceneVersion = _scene.Version;
        _bodies.Clear();
        foreach (var component in _scene.OrderedComponents())
        {
            if (component is RigidBody body)
            {
                _bodies.Add(body);
            }
        }
    }

    private void SyncIn(RigidBody rigidBody)
    {
        var owner = rigidBody.Owner;
        var body = rigidBody.Handle ?? CreateBody(rigidBody);
        if (!owner.ActiveInHierarchy)
        {
            if (body.Enabled)
            {
                body.Enabled = false;
            }
            return;
        }
        // Old velocities are cleared and the transform is marked as changed, so the block below
        // places the body where its object now is.
        if (!body.Enabled)
        {
            body.Enabled = true;
            body.LinearVelocity = AetherVector2.Zero;
            body.AngularVelocity = 0;
            owner.TransformChangedByCode = true;
        }
        // Only moves made by code are pushed; otherwise the body keeps the position the simulation
        // gave it. Waking it lets a resting body react to its new place.
        if (owner.TransformChangedByCode)
        {
            body.SetTransform(ToMetres(owner.WorldPosition), owner.WorldRotation * MathF.PI / 180f);
            body.Awake = true;
            owner.TransformChangedByCode = false;
        }
        var force = rigidBody.PendingForce;
        if (force != Vector2.Zero)
        {
            body.ApplyForce(new AetherVector2(force.X, force.Y), body.WorldCenter);
        }
    }

    /// <summary>
    /// Converts the body's world placement into the parent's space. At 100 units per metre, a body
    /// at x = 3 m is at 300 units; under an unrotated, unscaled parent at x = 100 its local x is
    /// 200. If the parent's matrix has no inverse, as with zero scale, the world position is used
    /// as it is.
    /// </summary>
    private void SyncOut(RigidBody rigidBody)
    {
        if (rigidBody.Handle is not { Enabled: true, BodyType: BodyType.Dynamic } body)
        {
            return;
        }
        var owner = rigidBody.Owner;
        var world = new Vector2(body.Position.X, body.Position.Y) * _unitsPerMetre;
        var worldRotation = body.Rotation * 180f / MathF.PI;
        var local = world;
        var parentRotation = 0f;
        if (owner.Parent is { } parent)
        {
            if (Matrix3x2.Invert(parent.WorldMatrix, out var inverse))
            {
                local = Vector2.Transform(world, inverse);
            }
            parentRotation = parent.WorldRotation;
        }
        owner.SetSimulatedPlacement(new Vector3(local, owner.LocalPosition.Z), worldRotation - parentRotation);
        rigidBody.Velocity = new Vector2(body.LinearVelocity.X, body.LinearVelocity.Y);
    }

    /// <summary>
    /// Shape, mass and friction are read only here, so later changes to them do not reach a body
    /// that already exists. Without a BoxCollider the body has no fixture and touches nothing.
    /// </summary>
    private Body CreateBody(RigidBody rigidBody)
    {
        var owner = rigidBody.Owner;
        var kind = rigidBody.Kind == BodyKind.Static ? BodyType.Static : BodyType.Dynamic;
        var body = _world.CreateBody(ToMetres(owner.WorldPosition), owner.WorldRotation * MathF.PI / 180f, kind);
        body.Tag = owner;
        body.FixedRotation = rigidBody.FixedRotation;
        if (owner.GetComponent<BoxCollider>() is { } collider)
        {
            // Abs keeps a mirrored object's size positive. Density is mass over area, so the body
            // weighs Mass: a 100 x 100 box at scale 2 and 100 units per metre is 2 x 2 m, and 1 kg
            // gives 0.25. The 1e-6 floor prevents division by zero.
            var size = collider.Size * Vector2.Abs(owner.WorldScale) / _unitsPerMetre;
            var density = rigidBody.Mass / MathF.Max(size.X * size.Y, 1e-6f);
            var fixture = body.CreateRectangle(size.X, size.Y, density, AetherVector2.Zero);
            fixture.CollisionGroup = collider.Group;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Restitution;
        }
        rigidBody.Handle = body;
        // The body was just created at the owner's transform, so SyncIn need not place it again.
        owner.TransformChangedByCode = false;
        return body;
    }

    private AetherVector2 ToMetres(Vector2 units) => new(units.X / _unitsPerMetre, units.Y / _unitsPerMetre);
}

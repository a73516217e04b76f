namespace Wordquake.Platform.Core;

/// <summary>The engine's side of the physics world: the fixed steps at the start of each frame.</summary>
internal interface IPhysicsStage : IPhysics
{
    void BeginScene(Scene scene);

    /// <summary>Takes the fixed steps that the frame time owes; returns the contacts that began, to deliver.</summary>
    List<(SceneObject A, SceneObject B)> Step(float deltaTime);

    /// <summary>Drops the bodies of a destroyed object and of everything below it.</summary>
    void Forget(SceneObject target);
}

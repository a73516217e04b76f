using Wordquake.Platform.Core;
using Wordquake.Platform.Input;
using Wordquake.Platform.Physics;

namespace Wordquake.Platform.Hosting;

/// <summary>Makes an engine with the platform's physics world and input router plugged in.</summary>
public static class EngineFactory
{
    public static Engine Create(EngineOptions options, SceneCatalog catalog, EngineBackends backends) =>
        new(
            options,
            catalog,
            backends,
            new PhysicsWorld(options.InitialGravity, options.UnitsPerMetre, options.MaxPhysicsStepsPerFrame),
            engine => new InputRouter(engine, options.FocusRing, FocusRules.Scene));
}

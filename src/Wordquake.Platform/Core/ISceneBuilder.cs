namespace Wordquake.Platform.Core;

/// <summary>Builds one scene's objects, wires their fields and binds buttons and keys.</summary>
public interface ISceneBuilder
{
    string Name { get; }

    void Build(Scene scene);
}

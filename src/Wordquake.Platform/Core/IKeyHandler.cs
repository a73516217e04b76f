using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

/// <summary>Takes keys and typed characters while its object is shown.</summary>
public interface IKeyHandler
{
    SceneObject Owner { get; }

    /// <summary>Runs what the key is bound to; false when it is bound to nothing here.</summary>
    bool TryHandle(Key key);

    void HandleCharacter(char c);
}

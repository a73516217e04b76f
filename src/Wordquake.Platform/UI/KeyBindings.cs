using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>
/// A scene's keyboard: keys bound to operations, and one handler for typed characters (the character typed,
/// not the physical key, so every keyboard layout spells the same letters). Active while its object is.
/// </summary>
public sealed class KeyBindings : Component, IKeyHandler
{
    private readonly Dictionary<Key, Action> _keys = [];

    public Action<char>? OnCharacter { get; set; }

    public KeyBindings Bind(Key key, Action operation)
    {
        _keys[key] = operation;
        return this;
    }

    bool IKeyHandler.TryHandle(Key key)
    {
        if (!_keys.TryGetValue(key, out var operation))
        {
            return false;
        }
        Engine.RunOperation(operation);
        return true;
    }

    void IKeyHandler.HandleCharacter(char c)
    {
        if (OnCharacter is { } handler)
        {
            Engine.Guard.RunCharacter(handler, c);
        }
    }
}

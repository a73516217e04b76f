using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Tests.Fixture;

/// <summary>
/// A component that is none of the platform's widgets but plugs into each seam (drawn, pressed, clicked, given
/// keys and characters), writing what it gets into the shared event list.
/// </summary>
public sealed class Marker : Component, IDrawable, IPressArea, IClickable, IKeyHandler
{
    public List<string> Events = [];
    public string Id = "";
    public Key BoundKey = Key.None;

    public bool CatchesPresses => true;

    public Vector2 Size { get; set; } = new(100, 100);

    public float CornerRadius => 0;

    public bool Clickable => true;

    public bool ClicksOnPress { get; set; }

    public bool Contains(Vector2 point)
    {
        var offset = Vector2.Abs(point - Owner.WorldPosition);
        return offset.X <= Size.X / 2 && offset.Y <= Size.Y / 2;
    }

    public void Draw(IRenderer renderer) => Events.Add($"{Id}.Draw");

    public void Click() => Events.Add($"{Id}.Click");

    public bool TryHandle(Key key)
    {
        if (key != BoundKey)
        {
            return false;
        }
        Events.Add($"{Id}.Key:{key}");
        return true;
    }

    public void HandleCharacter(char c) => Events.Add($"{Id}.Char:{c}");
}

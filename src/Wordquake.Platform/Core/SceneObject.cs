using System.Numerics;

namespace Wordquake.Platform.Core;

/// <summary>
/// An object of a scene: a name, a tag, an own active flag, a 2D transform (z of the position is kept but
/// not drawn) in a parent/child hierarchy, and the components attached to it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The object's own active flag; the game's "shown" and "hidden".</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool IsDestroyed { get; internal set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set whenever code moves the object, so the physics body follows by teleporting.</summary>
    internal bool TransformChangedByCode { get; set; }

    /// <summary>True when this object and every parent is active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
            {
                if (!o.ActiveSelf || o.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkMoved();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }
        ActiveSelf = active;
        Scene.HierarchyChanged();
    }

    /// <summary>Turns the object about its own z axis.</summary>
    public void Rotate(float degrees) => LocalRotation += degrees;

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale)
        * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 WorldPosition
    {
        get
        {
            var local = new Vector2(_localPosition.X, _localPosition.Y);
            return Parent is null ? local : Vector2.Transform(local, Parent.WorldMatrix);
        }
    }

    /// <summary>Rotation in world space, degrees.</summary>
    public float WorldRotation => Parent is null ? _localRotation : _localRotation + Parent.WorldRotation;

    /// <summary>World-space scale, assuming no skew (parents are scaled before they are rotated).</summary>
    public Vector2 WorldScale => Parent is null ? _localScale : _localScale * Parent.WorldScale;

    /// <summary>The object's own y axis in world space, unit length.</summary>
    public Vector2 Up
    {
        get
        {
            var radians = WorldRotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    /// <summary>Places the object at a world position, keeping z, whatever its parent.</summary>
    public void SetWorldPosition(Vector2 world)
    {
        var local = world;
        if (Parent is not null && Matrix3x2.Invert(Parent.WorldMatrix, out var inverse))
        {
            local = Vector2.Transform(world, inverse);
        }
        LocalPosition = new Vector3(local, _localPosition.Z);
    }

    /// <summary>
    /// Moves the object under a new parent (null: the scene root). With keepWorldPosition the object stays
    /// where it is on screen; without, its local placement is kept as it is.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
            }
        }
        var world = WorldPosition;
        var worldRotation = WorldRotation;
        Scene.Detach(this);
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent is null)
        {
            Scene.AttachRoot(this);
        }
        else
        {
            parent._children.Add(this);
        }
        if (keepWorldPosition)
        {
            LocalRotation = parent is null ? worldRotation : worldRotation - parent.WorldRotation;
            SetWorldPosition(world);
        }
        MarkMoved();
        Scene.HierarchyChanged();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Scene.HierarchyChanged();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The first component of a type on this object or below it, depth first, hidden objects included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    public override string ToString() => Name;

    /// <summary>Puts a new object (created, or copied) under this one as its last child.</summary>
    internal void AttachChild(SceneObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void RemoveChildForDestroy(SceneObject child) => _children.Remove(child);

    internal void SetActiveForCopy(bool active) => ActiveSelf = active;

    internal void CopyTransformFrom(SceneObject source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        TransformChangedByCode = true;
    }

    /// <summary>Physics writes the simulated position back without marking a move by code.</summary>
    internal void SetSimulatedPlacement(Vector3 localPosition, float localRotation)
    {
        _localPosition = localPosition;
        _localRotation = localRotation;
    }

    private void MarkMoved()
    {
        TransformChangedByCode = true;
        foreach (var child in _children)
        {
            child.MarkMoved();
        }
    }
}

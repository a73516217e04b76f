using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

/// <summary>
/// The objects of one loaded scene, in draw and update order: roots in creation order, each followed by its
/// children depth first. Destroyed objects leave at once or at the end of the frame.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<SceneObject> _endOfFrameDestroys = [];
    private readonly List<SceneObject> _orderedObjects = [];
    private readonly List<Component> _orderedComponents = [];
    private bool _orderDirty = true;

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public Engine Engine { get; }
    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>What the pause panel's "Back to menu" runs; a scene without one cannot be paused.</summary>
    public Action? LeaveFromPause { get; set; }

    /// <summary>Nothing of the scene is drawn while it is paused, by the player or by the window going to the background.</summary>
    public bool HiddenWhilePaused { get; set; }

    /// <summary>What lies under the pointer and what it holds, for this scene's objects.</summary>
    public IPointer Pointer => Input.Pointer;

    /// <summary>The router of a tree that takes its own input (an overlay's); the engine's for a loaded scene.</summary>
    internal IInputStage Input => OwnInput ?? Engine.Router;

    internal IInputStage? OwnInput { get; set; }

    /// <summary>Incremented on every change of objects, parents, flags or components.</summary>
    internal int Version { get; private set; }

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = CreateDetached(name);
        if (parent is null)
        {
            AttachRoot(created);
        }
        else
        {
            parent.AttachChild(created);
        }
        HierarchyChanged();
        return created;
    }

    /// <summary>Copies a template at a world position and rotation, at the scene root.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation)
    {
        var copy = CopyNamed(template);
        AttachRoot(copy);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        HierarchyChanged();
        return copy;
    }

    /// <summary>Copies a template as a child of a parent, keeping the template's own local placement.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject parent)
    {
        var copy = CopyNamed(template);
        parent.AttachChild(copy);
        HierarchyChanged();
        return copy;
    }

    /// <summary>The first active object with the name, in scene order, or null.</summary>
    public SceneObject? Find(string name)
    {
        RebuildOrderIfNeeded();
        foreach (var o in _orderedObjects)
        {
            if (o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>Every active object with the tag, in scene order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        RebuildOrderIfNeeded();
        foreach (var o in _orderedObjects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy)
            {
                found.Add(o);
            }
        }
        return found;
    }

    /// <summary>Any object with the name, active or not (for scene builders and tests).</summary>
    public SceneObject? FindIncludingHidden(string name)
    {
        RebuildOrderIfNeeded();
        foreach (var o in _orderedObjects)
        {
            if (o.Name == name)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>Removes the object and its children now: they get no further callbacks.</summary>
    public void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        MarkDestroyed(target);
        if (target.Parent is null)
        {
            _roots.Remove(target);
        }
        else
        {
            target.Parent.RemoveChildForDestroy(target);
        }
        Engine.PhysicsStage.Forget(target);
        HierarchyChanged();
        EndComponents(target);
    }

    /// <summary>Removes the object at the end of the current frame; until then it behaves as before.</summary>
    public void DestroyAtEndOfFrame(SceneObject target)
    {
        if (!_endOfFrameDestroys.Contains(target))
        {
            _endOfFrameDestroys.Add(target);
        }
    }

    /// <summary>Every object in scene order; rebuilt only after a change.</summary>
    public IReadOnlyList<SceneObject> OrderedObjects()
    {
        RebuildOrderIfNeeded();
        return _orderedObjects;
    }

    /// <summary>The engine's own view: a list, so walking it boxes no enumerator.</summary>
    internal List<Component> OrderedComponents()
    {
        RebuildOrderIfNeeded();
        return _orderedComponents;
    }

    /// <summary>Draws the drawables of the shown objects in scene order.</summary>
    internal void Draw(IRenderer renderer)
    {
        // Indexed, not foreach: enumerating would box an enumerator every frame.
        var components = OrderedComponents();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable && components[i].Owner.ActiveInHierarchy)
            {
                drawable.Draw(renderer);
            }
        }
    }

    internal void RunEndOfFrameDestroys()
    {
        if (_endOfFrameDestroys.Count == 0)
        {
            return;
        }
        // By index: a last call may ask for more end-of-frame destroys, which run in this same pass.
        for (var i = 0; i < _endOfFrameDestroys.Count; i++)
        {
            DestroyNow(_endOfFrameDestroys[i]);
        }
        _endOfFrameDestroys.Clear();
    }

    internal SceneObject CreateDetached(string name) => new(this, name);

    internal void AttachRoot(SceneObject o) => _roots.Add(o);

    internal void Detach(SceneObject o)
    {
        if (o.Parent is null)
        {
            _roots.Remove(o);
        }
    }

    internal void HierarchyChanged()
    {
        _orderDirty = true;
        Version++;
    }

    private SceneObject CopyNamed(SceneObject template)
    {
        var copy = ObjectCopier.Copy(template);
        copy.Name = template.Name + "(Clone)";
        return copy;
    }

    private void EndComponents(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Started)
            {
                Engine.Guard.Run(components[i], Callback.OnDestroy);
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            EndComponents(children[i]);
        }
    }

    private static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i]);
        }
    }

    private void RebuildOrderIfNeeded()
    {
        if (!_orderDirty)
        {
            return;
        }
        _orderDirty = false;
        _orderedObjects.Clear();
        _orderedComponents.Clear();
        foreach (var root in _roots)
        {
            AddInOrder(root);
        }
    }

    private void AddInOrder(SceneObject o)
    {
        _orderedObjects.Add(o);
        _orderedComponents.AddRange(o.Components);
        // Indexed: enumerating the read-only list would box an enumerator for every object on each rebuild.
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            AddInOrder(children[i]);
        }
    }
}

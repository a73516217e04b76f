/*
 * Copying takes two passes that share one map from originals to copies, compared by reference.
 * CopyTree builds the whole tree and fills the map, then Copy redirects the copied components'
 * fields through it. The tree comes back without a parent, for the caller to attach.
 */
using System.Reflection;

namespace Wordquake.Platform.Core;

/// <summary>
/// Deep-copies an object with its children and components. References between objects and components inside
/// the copied tree are pointed at their copies; references to anything outside keep pointing there.
/// </summary>
internal static class ObjectCopier
{
    public static SceneObject Copy(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        // Waits for the full tree, as a field may refer to an object copied later than its holder.
        foreach (var component in map.Values.OfType<Component>())
        {
            Remap(component, map);
            component.FinishCopy(map);
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = source.Scene.CreateDetached(source.Name);
        copy.Tag = source.Tag;
        copy.SetActiveForCopy(source.ActiveSelf);
        copy.CopyTransformFrom(source);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            var componentCopy = component.CloneForCopy();
            map[component] = componentCopy;
            copy.AddComponent(componentCopy);
        }
        foreach (var child in source.Children)
        {
            copy.AttachChild(CopyTree(child, map));
        }
        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        // Climbs the base classes because reflection on a derived type omits their private fields;
        // Component's own fields stay untouched.
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Only direct references are redirected here, not those inside a list or array;
                // FinishCopy gets the map too.
                if (field.GetValue(component) is { } value && (value is SceneObject || value is Component) && map.TryGetValue(value, out var replacement))
                {
                    field.SetValue(component, replacement);
                }
            }
        }
    }
}

using System.Numerics;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Headless;

/// <summary>
/// Where a press lands on something: the centre of every shown press area that catches presses and is the
/// topmost such area there, as the input router's hit test finds it.
/// </summary>
public sealed class PressTargets
{
    private readonly List<(SceneObject Owner, IPressArea Area)> _areas = [];

    /// <summary>Fills <paramref name="into"/> with the scene's targets, in scene order.</summary>
    public void Find(Scene scene, List<Vector2> into)
    {
        into.Clear();
        _areas.Clear();
        foreach (var o in scene.OrderedObjects())
        {
            if (o.GetComponent<IPressArea>() is { CatchesPresses: true } area && o.ActiveInHierarchy)
            {
                _areas.Add((o, area));
            }
        }
        for (var i = 0; i < _areas.Count; i++)
        {
            var centre = _areas[i].Owner.WorldPosition;
            if (_areas[i].Area.Contains(centre) && !CoveredAbove(i, centre))
            {
                into.Add(centre);
            }
        }
    }

    private bool CoveredAbove(int index, Vector2 point)
    {
        for (var j = index + 1; j < _areas.Count; j++)
        {
            if (_areas[j].Area.Contains(point))
            {
                return true;
            }
        }
        return false;
    }
}

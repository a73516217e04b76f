using System.Numerics;
using Wordquake.Platform.Core;

namespace Wordquake.Game.EndScreens;

/// <summary>
/// Arranges the shown children of its object in columns, each filled top to bottom, inside an area
/// centred on the object. A list too long for the area gets smaller children in more columns, so it stays
/// on the area. Copies placed under the object keep their template's placement until then.
/// </summary>
public sealed class ColumnLayout : Component
{
    private int _arranged = -1;
    private int _childCount = -1;

    public Vector2 Area { get; set; } = new(600, 500);
    public int Columns { get; set; } = 3;
    public float RowHeight { get; set; } = 44;

    protected override void Update()
    {
        // Rearranging only when the children change keeps the frame step free of work and allocations.
        var children = Owner.Children;
        var shown = 0;
        // Indexed: enumerating the read-only list would box an enumerator every frame.
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                shown++;
            }
        }

        if (shown == _arranged && children.Count == _childCount)
        {
            return;
        }

        _arranged = shown;
        _childCount = children.Count;
        Arrange(children, shown);
    }

    private void Arrange(IReadOnlyList<SceneObject> children, int shown)
    {
        // Children shrink in steps until the list fits; smaller children make room for more columns.
        var scale = 1f;
        var columns = Columns;
        var rowsThatFit = Math.Max(1, (int)(Area.Y / RowHeight));
        while (columns * rowsThatFit < shown)
        {
            scale *= 0.9f;
            columns = Math.Max(Columns, (int)(Columns / scale));
            rowsThatFit = Math.Max(1, (int)(Area.Y / (RowHeight * scale)));
        }

        // A list that fits fills the first column before the next; a shrunk one shares the rows out evenly
        // over all its columns, so none is left empty beside the others.
        var rows = scale < 1f
            ? Math.Max(1, (shown + columns - 1) / columns)
            : Math.Max(1, Math.Min(shown, rowsThatFit));
        var rowHeight = RowHeight * scale;
        var columnWidth = Area.X / columns;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
            {
                continue;
            }

            var column = index / rows;
            var row = index % rows;
            var x = (-Area.X / 2) + (columnWidth * (column + 0.5f));
            var y = (Area.Y / 2) - (rowHeight * (row + 0.5f));
            child.LocalPosition = new Vector3(x, y, child.LocalPosition.Z);
            child.LocalScale = new Vector2(scale, scale);
            index++;
        }
    }
}

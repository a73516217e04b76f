/*
 * Lays out lists of several lengths with ColumnLayout in a headless scene and checks the geometry
 * of the result. ListScene builds the list, one step of the host runs the layout, and the test
 * then reads back each visible entry's position and scale. The checks are on boxes, not exact
 * coordinates, so the spacing may change as long as entries stay inside, apart and in column
 * order.
 */
using System.Numerics;
using Wordquake.Game.EndScreens;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.EndScreens;

public class ColumnLayoutTests
{
    private static readonly Vector2 Area = new(600, 500);
    private static readonly Vector2 Entry = new(190, 40);

    /// <summary>
    /// Three columns of 44-high rows in a height of 500 hold 11 rows each, so 33 entries fit
    /// unscaled. The other counts probe a short list, a moderately crowded one and one that has to
    /// shrink far.
    /// </summary>
    private sealed class ListScene(int entries) : ISceneBuilder
    {
        public string Name => "list";

        public void Build(Scene scene)
        {
            var list = scene.Create("List");
            var layout = list.AddComponent<ColumnLayout>();
            layout.Area = Area;
            layout.Columns = 3;
            layout.RowHeight = 44;
            for (var i = 0; i < entries; i++)
            {
                scene.Create("Entry", list).AddComponent<Panel>().Size = Entry;
            }

            // A hidden entry takes no place.
            scene.Create("Hidden", list).SetActive(false);
        }
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(33, true)]
    [InlineData(45, true)]
    [InlineData(100, false)]
    public void Entries_fill_columns_inside_the_area_without_overlapping(int entries, bool fullSize)
    {
        var host = new TestDriver(new SceneCatalog([new ListScene(entries)]));
        host.Load("list").Step();

        // Positions are centres relative to the middle of the list, so the area runs from -300 to
        // 300 across and -250 to 250 down. The size is multiplied by the scale because the layout
        // may shrink entries.
        var boxes = host.Find("List").Children.Where(c => c.ActiveSelf)
            .Select(c => (Centre: new Vector2(c.LocalPosition.X, c.LocalPosition.Y), Half: Entry * c.LocalScale / 2))
            .ToList();
        Assert.All(boxes, b =>
        {
            Assert.InRange(b.Centre.X - b.Half.X, -Area.X / 2, Area.X / 2);
            Assert.InRange(b.Centre.X + b.Half.X, -Area.X / 2, Area.X / 2);
            Assert.InRange(b.Centre.Y - b.Half.Y, -Area.Y / 2, Area.Y / 2);
            Assert.InRange(b.Centre.Y + b.Half.Y, -Area.Y / 2, Area.Y / 2);
        });
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                // Two boxes are apart when the gap on either axis is not negative. Centres 44
                // apart vertically with halves of 20 leave 4, which is enough even if they share a
                // column.
                var gap = Vector2.Abs(boxes[i].Centre - boxes[j].Centre) - boxes[i].Half - boxes[j].Half;
                Assert.True(gap.X >= 0 || gap.Y >= 0, $"entries {i} and {j} overlap");
            }
        }

        // The first column fills top to bottom before the next one starts.
        Assert.True(boxes[0].Centre.Y > boxes[1].Centre.Y);
        Assert.Equal(boxes[0].Centre.X, boxes[1].Centre.X);
        // A list longer than one column spreads over the whole width, leaving no column empty.
        if (entries > 11)
        {
            // The leftmost edge, negated, must equal the rightmost one, so the used width is
            // centred in the area.
            Assert.Equal(-boxes.Min(b => b.Centre.X - b.Half.X), boxes.Max(b => b.Centre.X + b.Half.X), 0.01f);
        }

        // Up to 45 entries keep at least 70 per cent of their size.
        Assert.Equal(fullSize, boxes[0].Half.Y * 2 >= Entry.Y * 0.7f);
    }
}

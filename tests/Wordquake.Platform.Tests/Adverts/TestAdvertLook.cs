using System.Numerics;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Adverts;

/// <summary>An advert look with the close button where a test puts it, keeping every sheet it was asked to show.</summary>
internal sealed class TestAdvertLook : IHouseAdvertLook
{
    public static readonly Vector2 CloseAt = new(0, -300);

    public List<HouseAdvertSheet> Drawn { get; } = [];

    public string Footnote(string gameId, bool testMode) => testMode ? $"test {gameId}" : "";

    public Button Build(Scene tree)
    {
        var close = OverlayParts.Card(tree, CloseAt, new Vector2(320, 100), Color.White, 0);
        return close.Owner.AddComponent<Button>();
    }

    public void Show(in HouseAdvertSheet sheet) => Drawn.Add(sheet);
}

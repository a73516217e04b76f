using System.Numerics;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Tests.Adverts;

/// <summary>An advert look with the close button where a test puts them, keeping every sheet it was asked to draw.</summary>
internal sealed class TestAdvertLook : IHouseAdvertLook
{
    public static readonly HitArea CloseArea = new(new Vector2(0, -300), new Vector2(320, 100));

    public List<HouseAdvertSheet> Drawn { get; } = [];

    public HitArea Close => CloseArea;

    public string Footnote(string gameId, bool testMode) => testMode ? $"test {gameId}" : "";

    public void Draw(IRenderer renderer, in HouseAdvertSheet sheet) => Drawn.Add(sheet);
}

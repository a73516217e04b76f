using System.Numerics;
using Wordquake.Desktop.Backends;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using MenuComponent = Wordquake.Game.Menu.Menu;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>
/// Where the menu's How to Play button, the info panel's Next button and the panel's page (its title down to
/// its page number) lie in a window of the given size, in window pixels, and how many pages there are; read off
/// the menu scene itself.
/// </summary>
internal sealed record MenuLayout(Vector2 HowToPlay, Vector2 Next, (int X, int Y, int Width, int Height) Page, int PageCount)
{
    public static MenuLayout Read(int width, int height)
    {
        var menu = new TestDriver(new SceneCatalog([new MenuScene()])).Load(SceneNames.Menu).Step();
        var pages = menu.Get<MenuComponent>("Menu").InfoPages;
        var box = Letterbox.Fit(Theme.CanvasSize, width, height);
        var page = pages[0].Name;
        var top = box.ToWindow(new Vector2(-Theme.InfoCardSize.X / 2, menu.Find(page + "Title").WorldPosition.Y + Theme.BodySize));
        var bottom = box.ToWindow(new Vector2(Theme.InfoCardSize.X / 2, menu.Find(page + "Number").WorldPosition.Y - Theme.SmallSize));
        return new MenuLayout(
            box.ToWindow(menu.Find("HowToPlay").WorldPosition),
            box.ToWindow(menu.Find("InfoNext").WorldPosition),
            ((int)top.X, (int)top.Y, (int)(bottom.X - top.X), (int)(bottom.Y - top.Y)),
            pages.Count);
    }
}

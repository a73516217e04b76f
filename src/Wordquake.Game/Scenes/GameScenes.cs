using Wordquake.Game.Catalog;
using Wordquake.Platform.Core;

namespace Wordquake.Game.Scenes;

/// <summary>Every scene of the game, for the hosts: the menu, each game of the catalog and its daily board, and the word-list check.</summary>
public static class GameScenes
{
    public static SceneCatalog Catalog(GameCatalog? games = null)
    {
        var catalog = games ?? GameCatalog.Standard;
        return new([
            new MenuScene(catalog),
            .. catalog.Games.Select(game => game.Builder),
            .. catalog.Games.Select(game => game.DailyBuilder).OfType<ISceneBuilder>(),
            new WordCheckScene(),
        ]);
    }
}

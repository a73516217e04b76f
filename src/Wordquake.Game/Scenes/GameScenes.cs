using Wordquake.Platform.Core;

namespace Wordquake.Game.Scenes;

/// <summary>Every scene of the game, for the hosts.</summary>
public static class GameScenes
{
    public static SceneCatalog Catalog() => new(
    [
        new MenuScene(),
        new LetterDropScene(),
        new WordMakerScene(),
        new WordCheckScene(),
        new FallingWordsScene(),
    ]);
}

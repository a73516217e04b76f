using Wordquake.Game.Scenes;
using Wordquake.Platform.Scenes;

namespace Wordquake.Game.Tests.LetterDrop;

/// <summary>An empty scene under the menu's name, so a game that ends can load it before the menu exists.</summary>
public sealed class MenuStandIn : ISceneBuilder
{
    public string Name => SceneNames.Menu;

    public void Build(Scene scene) => scene.Create("Menu");
}

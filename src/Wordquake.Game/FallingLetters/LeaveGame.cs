using Wordquake.Game.Shared;
using Wordquake.Platform.Core;

namespace Wordquake.Game.FallingLetters;

/// <summary>Leaves Letter Drop for the menu without handing over a result (Escape).</summary>
public sealed class LeaveGame : Component
{
    public void Leave() => Engine.Scenes.Load(SceneNames.Menu);
}

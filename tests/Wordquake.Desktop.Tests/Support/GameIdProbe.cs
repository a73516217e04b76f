using Wordquake.Game.Shared;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>Logs the advert game identifier as the game's settings answer it.</summary>
internal sealed class GameIdProbe : Component
{
    public const string Prefix = "probe gameId=";

    protected override void Start() => Engine.Log.Write(Prefix + Engine.Settings.Get(SavedKeys.GameId));
}

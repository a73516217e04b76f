using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Hosting;

/// <summary>What a soak's engine uses in place of the data folder's log and history and of the player's documents folder.</summary>
internal sealed record SoakParts(ILog Log, IGameHistory History, string SaveFolder);

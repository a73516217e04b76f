namespace Wordquake.Platform.Core;

/// <summary>A component met a scene-data field that the scene did not set.</summary>
public sealed class MissingSceneDataException(string message) : Exception(message);

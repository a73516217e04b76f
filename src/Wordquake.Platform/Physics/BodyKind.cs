namespace Wordquake.Platform.Physics;

public enum BodyKind
{
    /// <summary>Moves under gravity and forces.</summary>
    Dynamic,

    /// <summary>Never moves by itself (a floor); moved only by code.</summary>
    Static,
}

namespace Wordquake.Platform.Sharing;

/// <summary>What the desktop's share sheet offers, in the order Tab moves through them.</summary>
public enum ShareTarget
{
    Copy,
    Save,
    Close,
}

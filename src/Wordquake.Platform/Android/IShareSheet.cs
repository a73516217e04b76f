namespace Wordquake.Platform.Android;

/// <summary>What the activity opens for a chooser of a shared text: the desktop's sheet, or a recorder in tests.</summary>
public interface IShareSheet
{
    /// <summary>Offers the text to the player; returns at once, without waiting for the player's choice.</summary>
    void Show(SharedText shared);
}

using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Adverts;

/// <summary>The house advert's content: its branding, texts and layout. The game gives it; the service runs it.</summary>
public interface IHouseAdvertLook
{
    /// <summary>The small print for a service set up with this game identifier and test flag; "" for none.</summary>
    string Footnote(string gameId, bool testMode);

    /// <summary>
    /// Makes the sheet's objects in the overlay's tree, in draw order, and gives back the close button: a button
    /// with a panel, where the countdown shows until the advert can be closed.
    /// </summary>
    Button Build(Scene tree);

    /// <summary>Sets the objects to this frame's sheet; it runs every frame the advert shows, so it should allocate nothing.</summary>
    void Show(in HouseAdvertSheet sheet);
}

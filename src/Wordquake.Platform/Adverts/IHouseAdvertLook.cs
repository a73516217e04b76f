using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Adverts;

/// <summary>The house advert's content: its branding, texts and layout. The game gives it; the service runs it.</summary>
public interface IHouseAdvertLook
{
    /// <summary>Closes the advert once its countdown is over; the countdown shows there until then.</summary>
    HitArea Close { get; }

    /// <summary>The small print for a service set up with this game identifier and test flag; "" for none.</summary>
    string Footnote(string gameId, bool testMode);

    /// <summary>Draws the whole sheet over the scene; it runs every frame the advert shows, so it should allocate nothing.</summary>
    void Draw(IRenderer renderer, in HouseAdvertSheet sheet);
}

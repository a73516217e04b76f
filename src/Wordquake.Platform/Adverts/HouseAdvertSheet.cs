namespace Wordquake.Platform.Adverts;

/// <summary>What the house advert shows this frame.</summary>
/// <param name="CanClose">The countdown is over: the close button shows.</param>
/// <param name="SecondsLeft">Whole seconds of the countdown still to run, rounded up.</param>
/// <param name="Footnote">The look's small print for this set-up; "" for none.</param>
public readonly record struct HouseAdvertSheet(bool CanClose, int SecondsLeft, string Footnote);

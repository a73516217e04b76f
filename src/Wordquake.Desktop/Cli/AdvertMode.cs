namespace Wordquake.Desktop.Cli;

/// <summary>What --adverts asks of the house advert: shown when due, or never ready, so the gate waits (the "Advert Failed" path).</summary>
internal enum AdvertMode
{
    On,
    Unavailable,
}

/*
 * How an advert ended, passed to handlers of the service's Completed event.
 */
namespace Wordquake.Platform.Adverts;

public enum AdvertResult
{
    Finished,
    Skipped,
    Failed,
}

/*
 * Gives an advert's outcome; Finished is the zero value, so an unset result reads as Finished.
 */
namespace Wordquake.Platform.Core;

public enum AdvertResult
{
    Finished,
    Skipped,
    Failed,
}

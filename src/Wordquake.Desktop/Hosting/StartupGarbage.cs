namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The start leaves garbage that the rest of a run never needs the room of: the word list's text and its
/// reading, the font's rasterising, the store's opening. Once the first frames are shown it is collected,
/// compacted and handed back to the system, managed and native alike, in one pause of a few milliseconds;
/// otherwise the run would keep those pages resident to its end.
/// </summary>
internal static class StartupGarbage
{
    public static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        MallocArenas.Trim();
    }
}

namespace Wordquake.Platform.Storage;

/// <summary>Keeps an unreadable settings file for the player to recover, under a name that was free.</summary>
internal static class UnreadableFile
{
    /// <summary>
    /// Moves <paramref name="path"/> (and its journal files) to "PATH.unreadable-N" for the first N where no such
    /// file exists, and returns the new path. Never overwrites a file. No connection may have the file open.
    /// The side files travel with it: a stale journal left next to a fresh file would be replayed into it, and a
    /// kept file opens with its journal only under the matching name.
    /// </summary>
    public static string MoveAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var target = $"{path}.unreadable-{n}";
            if (File.Exists(target) || SettingsFiles.SideSuffixes.Any(suffix => File.Exists(target + suffix)))
            {
                continue;
            }

            try
            {
                File.Move(path, target, overwrite: false);
            }
            catch (IOException) when (File.Exists(target))
            {
                continue; // another copy of the game took this name between the check and the move
            }
            foreach (var suffix in SettingsFiles.SideSuffixes.Where(suffix => File.Exists(path + suffix)))
            {
                File.Move(path + suffix, target + suffix, overwrite: false);
            }

            return target;
        }
    }
}

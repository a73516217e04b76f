namespace Wordquake.Desktop.Hosting;

/// <summary>Where the share sheet saves a text: the player's documents folder, or the home folder when there is none.</summary>
internal static class SaveFolder
{
    public static string Default()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var xdg = Environment.GetEnvironmentVariable("XDG_DOCUMENTS_DIR");
        foreach (var candidate in new[] { xdg, Path.Combine(home, "Documents") })
        {
            if (!string.IsNullOrEmpty(candidate) && Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return home;
    }
}

namespace Wordquake.Desktop.Installing;

/// <summary>
/// Puts a published copy of the game in the user's data area with a launcher entry for it, and takes away
/// exactly what it put there. Install never writes over what is not its own: a program folder without its list,
/// or a launcher entry the list does not name, stops it before anything changes. Uninstall removes the listed
/// files and then the listed folders that are left empty, so the settings, the log and anything a user added stay.
/// </summary>
internal sealed class Installer(InstallLayout layout, TextWriter output)
{
    /// <summary>Installs what <paramref name="publisher"/> makes, in place of an earlier install; returns the number of files written.</summary>
    public int Install(IAppPublisher publisher)
    {
        var earlier = InstallManifest.Read(layout.Manifest);
        if (earlier is null && Path.Exists(layout.AppFolder))
        {
            throw new InstallException($"{layout.AppFolder} is there already and was not made by install; move it away first");
        }
        if (Path.Exists(layout.DesktopEntry) && earlier?.Files.Contains(layout.DesktopEntry) != true)
        {
            throw new InstallException($"{layout.DesktopEntry} is there already and was not written by install; move it away first");
        }
        var staging = Directory.CreateTempSubdirectory("wordquake-publish-").FullName;
        try
        {
            var published = Path.Combine(staging, "app");
            Directory.CreateDirectory(published);
            output.WriteLine(publisher.Description + " ...");
            publisher.PublishInto(published);
            RequirePublished(published);
            if (earlier is not null)
            {
                Remove(earlier);
            }
            return PutInPlace(published);
        }
        finally
        {
            Directory.Delete(staging, recursive: true);
        }
    }

    /// <summary>Removes what the install's list names; returns what was removed and the folders that stay because they hold more.</summary>
    public Removal Uninstall()
    {
        var manifest = InstallManifest.Read(layout.Manifest);
        if (manifest is null)
        {
            throw new InstallException(Path.Exists(layout.AppFolder)
                ? $"{layout.AppFolder} was not made by install (it has no {InstallManifest.FileName}); nothing was removed"
                : $"Wordquake is not installed in {layout.DataHome}; nothing was removed");
        }
        return Remove(manifest);
    }

    /// <summary>Copies the published program into the program's folder and writes the launcher entry, listing each as it goes.</summary>
    private int PutInPlace(string published)
    {
        var madeFolders = MissingFolders(layout.AppFolder);
        Directory.CreateDirectory(layout.AppFolder);
        var manifest = InstallManifest.Create(layout.Manifest, madeFolders);
        try
        {
            foreach (var file in Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var target = Path.Combine(layout.AppFolder, Path.GetRelativePath(published, file));
                MakeFolder(manifest, Path.GetDirectoryName(target)!);
                manifest.AddFile(target);
                File.Copy(file, target);
            }
            MakeFolder(manifest, Path.GetDirectoryName(layout.DesktopEntry)!);
            manifest.AddFile(layout.DesktopEntry);
            File.WriteAllText(layout.DesktopEntry, DesktopEntry.Text(layout.Executable, layout.Icon));
            return manifest.Files.Count;
        }
        catch
        {
            // A copy that could not finish (a full disk, say) leaves nothing behind.
            Remove(manifest);
            throw;
        }
    }

    private static void MakeFolder(InstallManifest manifest, string folder)
    {
        foreach (var missing in MissingFolders(folder))
        {
            manifest.AddFolder(missing);
            Directory.CreateDirectory(missing);
        }
    }

    /// <summary>The folders that making <paramref name="folder"/> would make, outermost first.</summary>
    private static List<string> MissingFolders(string folder)
    {
        var missing = new List<string>();
        for (var path = folder; path is not null && !Path.Exists(path); path = Path.GetDirectoryName(path))
        {
            missing.Insert(0, path);
        }
        return missing;
    }

    /// <summary>Stops before anything is put in place when the publish lacks the program or its icon, which the launcher entry names.</summary>
    private static void RequirePublished(string published)
    {
        foreach (var file in (string[])[InstallLayout.ProgramFile, InstallLayout.IconFile])
        {
            if (!File.Exists(Path.Combine(published, file)))
            {
                throw new InstallException($"the published build has no {file}");
            }
        }
    }

    /// <summary>
    /// Deletes the listed files, the list, then the listed folders that are left empty, innermost first. A list
    /// that names anything install never writes removes nothing, and neither does a file reached through a link
    /// put in the program's folder since.
    /// </summary>
    private Removal Remove(InstallManifest manifest)
    {
        var foreign = manifest.Files.Where(file => !layout.MayHoldFile(file))
            .Concat(manifest.Folders.Where(folder => !layout.MayHoldFolder(folder)))
            .FirstOrDefault();
        if (foreign is not null)
        {
            throw new InstallException($"the install list {layout.Manifest} names {foreign}, which install never writes; nothing was removed");
        }
        var files = 0;
        foreach (var file in manifest.Files.Where(file => File.Exists(file) && !ReachedThroughLink(file)))
        {
            File.Delete(file);
            files++;
        }
        File.Delete(layout.Manifest);
        var folders = 0;
        var kept = new List<string>();
        foreach (var folder in manifest.Folders.Reverse().Where(Directory.Exists))
        {
            if (Directory.EnumerateFileSystemEntries(folder).Any())
            {
                kept.Add(folder);
                continue;
            }
            Directory.Delete(folder);
            folders++;
        }
        return new Removal(files, folders, kept);
    }

    /// <summary>Whether a folder between the program's folder and <paramref name="file"/>, that folder included, is a link.</summary>
    private bool ReachedThroughLink(string file)
    {
        for (var folder = Path.GetDirectoryName(file); folder is not null && layout.InAppFolder(folder); folder = Path.GetDirectoryName(folder))
        {
            if (new DirectoryInfo(folder).LinkTarget is not null)
            {
                return true;
            }
        }
        return false;
    }
}

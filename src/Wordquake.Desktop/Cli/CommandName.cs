namespace Wordquake.Desktop.Cli;

/// <summary>
/// How the user started this program, for the hints that name a command to type: "dotnet run --project DIR --"
/// for a build inside a project's bin folder, "dotnet FILE.dll" for a library run by dotnet, else the
/// program's file name.
/// </summary>
internal static class CommandName
{
    public static string OfThisProcess() => Of(Environment.ProcessPath, Environment.GetCommandLineArgs()[0], Environment.CurrentDirectory);

    /// <param name="processPath">The running executable.</param>
    /// <param name="entry">The program's own file (the library that dotnet runs).</param>
    /// <param name="currentDirectory">Where a project folder is named from.</param>
    public static string Of(string? processPath, string entry, string currentDirectory)
    {
        var program = processPath ?? entry;
        if (Path.GetDirectoryName(program) is { } folder && BuildOutput.ProjectFolderOf(folder) is { } project)
        {
            var relative = Path.GetRelativePath(currentDirectory, project);
            return $"dotnet run --project {(relative == "." ? "." : relative)} --";
        }
        var name = Path.GetFileNameWithoutExtension(program);
        return name == "dotnet" ? $"dotnet {Path.GetFileName(entry)}" : name;
    }
}

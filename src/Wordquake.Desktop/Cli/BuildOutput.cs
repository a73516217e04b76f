namespace Wordquake.Desktop.Cli;

/// <summary>A program folder that is a project's build output: bin/CONFIGURATION/FRAMEWORK (or bin/Release/play) in a project's folder.</summary>
internal static class BuildOutput
{
    /// <summary>The project folder that built the program in <paramref name="programFolder"/>, or null when it is no build output.</summary>
    public static string? ProjectFolderOf(string programFolder)
    {
        var bin = Path.GetDirectoryName(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(programFolder)));
        if (bin is null || Path.GetFileName(bin) != "bin" || Path.GetDirectoryName(bin) is not { } project)
        {
            return null;
        }
        return Directory.Exists(project) && Directory.EnumerateFiles(project, "*.csproj").Any() ? project : null;
    }
}

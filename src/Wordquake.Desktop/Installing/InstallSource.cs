using System.Runtime.InteropServices;
using Wordquake.Desktop.Cli;

namespace Wordquake.Desktop.Installing;

/// <summary>Where an install gets the program from: the source project that built the running program, else the running program itself when it is self-contained.</summary>
internal static class InstallSource
{
    public const string ProjectFile = "Wordquake.Desktop.csproj";

    public static IAppPublisher Of(string programFolder, InstallLayout layout)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(programFolder));
        if (BuildOutput.ProjectFolderOf(folder) is { } project && File.Exists(Path.Combine(project, ProjectFile)))
        {
            return new DotnetPublisher(Path.Combine(project, ProjectFile));
        }
        // The installed copy cannot put itself in its own place: it loads parts of itself from the files it would replace.
        if (folder == layout.AppFolder)
        {
            throw new InstallException($"this is the installed copy in {folder}; install a new one from the source folder: dotnet run --project src/Wordquake.Desktop -- install");
        }
        // A self-contained program carries its runtime: the base library's folder is its own.
        if (Path.TrimEndingDirectorySeparator(RuntimeEnvironment.GetRuntimeDirectory()) == folder)
        {
            return new SelfCopyPublisher(folder);
        }
        throw new InstallException(
            $"this program ({folder}) is neither a build in the source folder nor a self-contained copy; "
            + "run install from the source folder: dotnet run --project src/Wordquake.Desktop -- install");
    }
}

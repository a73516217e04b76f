using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wordquake.Desktop.Installing;

/// <summary>
/// Publishes the game from its source folder with the SDK's dotnet: self-contained for this machine's runtime
/// identifier and compiled ahead of time, so the copy needs no SDK and no shared runtime. The build goes to a
/// folder of its own, so the source folder's usual builds are left as they were.
/// </summary>
internal sealed class DotnetPublisher(string projectFile) : IAppPublisher
{
    private static readonly string RuntimeId = RuntimeInformation.RuntimeIdentifier;

    public string Description => $"Publishing a self-contained build for {RuntimeId} from {projectFile} with dotnet publish";

    public void PublishInto(string folder)
    {
        var build = Directory.CreateTempSubdirectory("wordquake-build-").FullName;
        try
        {
            Run(new ProcessStartInfo("dotnet")
            {
                ArgumentList =
                {
                    "publish", projectFile, "--nologo", "-v", "minimal",
                    "-c", "Release", "-r", RuntimeId, "--self-contained",
                    "-p:PublishReadyToRun=true",
                    // The Release build's own framework-dependent copy for playing from the source folder is not wanted here.
                    "-p:PlayableCopy=true",
                    "--artifacts-path", build,
                    "-o", folder,
                },
            });
        }
        finally
        {
            Directory.Delete(build, recursive: true);
        }
    }

    /// <summary>Runs dotnet with the console as its own, so its progress and errors show as they come.</summary>
    private static void Run(ProcessStartInfo start)
    {
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InstallException("dotnet publish did not start");
        }
        catch (Win32Exception e)
        {
            throw new InstallException($"install publishes the game with the .NET SDK, and dotnet cannot be started ({e.Message})");
        }
        using (process)
        {
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InstallException($"dotnet publish failed with exit code {process.ExitCode}; its messages are above");
            }
        }
    }
}

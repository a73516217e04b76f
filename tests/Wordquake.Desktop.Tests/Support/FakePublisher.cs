using System.Runtime.Versioning;
using Wordquake.Desktop.Installing;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>
/// A publish in a moment: the program, the launcher's icon, a library in a folder of its own and whatever the
/// test adds, each a few bytes; or a publish that fails after writing part of that.
/// </summary>
// Install writes a freedesktop.org launcher and keeps the program's execute bit: a system of Unix file modes.
[UnsupportedOSPlatform("windows")]
internal sealed class FakePublisher(params string[] extraFiles) : IAppPublisher
{
    public static readonly string[] Files = [InstallLayout.ProgramFile, InstallLayout.IconFile, "runtimes/libexample.so"];

    public bool FailsHalfWay { get; init; }

    public bool LeavesOutProgram { get; init; }

    public int Publishes { get; private set; }

    public string Description => "Publishing a stand-in";

    public void PublishInto(string folder)
    {
        Publishes++;
        foreach (var file in Files.Concat(extraFiles).Where(file => !(LeavesOutProgram && file == InstallLayout.ProgramFile)))
        {
            var path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file);
            if (file == InstallLayout.ProgramFile)
            {
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserExecute);
            }
            if (FailsHalfWay)
            {
                throw new InstallException("the publish broke off");
            }
        }
    }
}

using System.CommandLine;
using Wordquake.Desktop.Hosting;
using Wordquake.Desktop.Installing;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// "install" and "uninstall": a copy of the game that starts without the SDK, in the user's data area with a
/// launcher entry, and its removal. What stops either (a folder that is not install's, no way to publish) ends
/// it with exit code 1 and a line that says why.
/// </summary>
internal sealed class InstallCommands
{
    private readonly TextWriter _output;
    private readonly string _commandName;

    public InstallCommands(TextWriter output, string commandName)
    {
        _output = output;
        _commandName = commandName;
        Install = new Command("install", "Publish a copy that runs without the .NET SDK into your data area and add a launcher entry for it");
        Install.SetAction(_ => RunInstall());
        Uninstall = new Command("uninstall", "Remove exactly what install wrote; the settings and the log stay");
        Uninstall.SetAction(_ => RunUninstall());
    }

    public Command Install { get; }

    public Command Uninstall { get; }

    private int RunInstall()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            throw new InstallException("install writes a freedesktop.org launcher entry, which this system does not read");
        }
        var layout = InstallLayout.ForThisUser();
        var files = new Installer(layout, _output).Install(InstallSource.Of(AppContext.BaseDirectory, layout));
        _output.WriteLine($"Installed Wordquake: {files} files, the program in {layout.AppFolder}");
        _output.WriteLine($"Launcher entry: {layout.DesktopEntry}");
        _output.WriteLine($"Start it from the applications menu, or run {layout.Executable}");
        _output.WriteLine($"'{_commandName} uninstall' removes what install wrote; the settings and the log are not touched.");
        return WordquakeCommand.Ok;
    }

    private int RunUninstall()
    {
        var layout = InstallLayout.ForThisUser();
        var removal = new Installer(layout, _output).Uninstall();
        _output.WriteLine($"Removed {removal.Files} files and {removal.Folders} folders that install wrote.");
        foreach (var folder in removal.Kept)
        {
            _output.WriteLine($"Kept {folder}: it holds what install did not write.");
        }
        if (Directory.Exists(DataFolder.DefaultPath()))
        {
            _output.WriteLine($"The settings and the log stay in {DataFolder.DefaultPath()}.");
        }
        return WordquakeCommand.Ok;
    }
}

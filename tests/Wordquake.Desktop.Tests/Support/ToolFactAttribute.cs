namespace Wordquake.Desktop.Tests.Support;

/// <summary>A test that runs a program of the machine: skipped, with the package to install, only where it is not on the PATH.</summary>
internal sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(string tool, string package)
    {
        if (MachineTool.Find(tool) is null)
        {
            Skip = $"{tool} is not installed (apt-get install {package}; .ci/run installs it)";
        }
    }
}

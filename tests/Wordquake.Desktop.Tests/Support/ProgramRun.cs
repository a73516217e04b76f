using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>The program's entry run in-process, with its console captured.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    public static readonly SceneCatalog Catalog = new([new ProbeScene("alpha"), new ProbeScene("beta")]);

    public static ProgramRun Of(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Program.Run(args, Catalog, output, error);
        return new ProgramRun(code, output.ToString(), error.ToString());
    }
}

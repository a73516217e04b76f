using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>The program's entry run in-process, with its console captured.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    /// <summary>
    /// Two stand-in scenes, each with one object whose component logs what the game sees, and one whose
    /// building fails the way a scene missing its data does.
    /// </summary>
    public static readonly SceneCatalog Catalog = new([
        new StubScene("alpha", AddProbe),
        new StubScene("beta", AddProbe),
        new StubScene("broken", _ => throw new MissingSceneDataException("the board has no tiles")),
    ]);

    public static ProgramRun Of(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Program.Run(args, () => Catalog, output, error);
        return new ProgramRun(code, output.ToString(), error.ToString());
    }

    private static void AddProbe(Scene scene) => scene.Create("Probe").AddComponent<GameIdProbe>();
}

/*
 * Guards the layering of the platform's namespaces by reading its real source files into a
 * NamespaceGraph and demanding that no cycle comes out. The theory proves on three tiny sources
 * that the graph does find cycles, so an empty result over the real sources means something.
 */
namespace Wordquake.Platform.Tests.Layout;

public sealed class NamespaceCycleTests
{
    [Fact]
    public void The_platform_namespaces_depend_on_each_other_one_way_only()
    {
        var graph = NamespaceGraph.Read(PlatformSources().Select(File.ReadAllText));

        // An empty or misread graph has no cycles either, so this count and the known UI to Core
        // edge must hold before the last assertion proves anything.
        Assert.True(graph.Namespaces.Count >= 10, $"only {graph.Namespaces.Count} platform namespaces were read");
        Assert.True(graph.Uses("UI", "Core"), "the sources were not read as expected: UI should use Core");
        Assert.True(graph.Cycles().Count == 0, "namespace cycles: " + string.Join("; ", graph.Cycles()));
    }

    [Theory]
    [InlineData("using Wordquake.Platform.B;", "using Wordquake.Platform.A;", "A -> B -> A")]
    [InlineData("using Wordquake.Platform.B;", "class C { Wordquake.Platform.A.Thing? t; }", "A -> B -> A")]
    [InlineData("using Wordquake.Platform.B;", "using Wordquake.Platform.C;", "A -> B -> C -> A")]
    [InlineData("using Wordquake.Platform.B;", "using System;", null)]
    public void A_cycle_is_found_and_named(string inA, string inB, string? cycle)
    {
        // C uses A in every case, so B using C closes A -> B -> C -> A, while B using System
        // leaves just C -> A -> B.
        string[] sources =
        [
            $"{inA}\n\nnamespace Wordquake.Platform.A;\n",
            $"{inB}\n\nnamespace Wordquake.Platform.B;\n",
            "using Wordquake.Platform.A;\n\nnamespace Wordquake.Platform.C;\n",
        ];

        var cycles = NamespaceGraph.Read(sources).Cycles();

        Assert.Equal(cycle is null ? [] : [cycle], cycles);
    }

    /// <summary>The platform's own source files, found from the test's output folder up to the repository root.</summary>
    private static IEnumerable<string> PlatformSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Parent is null above the file system's root, which ends the walk when no solution file
        // is found.
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Wordquake.slnx")))
        {
            root = root.Parent;
        }
        Assert.True(root is not null, "the repository root (Wordquake.slnx) is not above " + AppContext.BaseDirectory);
        var platform = Path.Combine(root.FullName, "src", "Wordquake.Platform");
        // Build output under obj and bin is left out, so that just the written sources shape the
        // graph.
        return Directory.EnumerateFiles(platform, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));
    }
}

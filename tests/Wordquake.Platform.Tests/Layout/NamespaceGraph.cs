/*
 * Builds a directed graph of namespaces from source text with two regular expressions and searches
 * it for cycles. Read fills the edges, and Cycles then tries every edge, asking PathBetween for a
 * way back from its target to its source. Only the first name after the platform prefix counts, so
 * deeper namespaces fold into their parent.
 */
using System.Text.RegularExpressions;

namespace Wordquake.Platform.Tests.Layout;

/// <summary>
/// Which platform namespaces the sources of each one name: its <c>using Wordquake.Platform.X</c> lines and
/// any fully qualified <c>Wordquake.Platform.X.</c> reference.
/// </summary>
public sealed partial class NamespaceGraph
{
    /// <summary>
    /// Ordinal sorting of keys and targets makes the order and the starting point of reported
    /// cycles the same on every run, whatever order the sources come in.
    /// </summary>
    private readonly SortedDictionary<string, SortedSet<string>> _edges = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Namespaces => _edges.Keys;

    public static NamespaceGraph Read(IEnumerable<string> sources)
    {
        var graph = new NamespaceGraph();
        foreach (var source in sources)
        {
            // A source with no matching declaration adds nothing, not even its references; where
            // there are several declarations, the first one owns them all.
            if (DeclaredNamespace().Match(source) is not { Success: true } declared)
            {
                continue;
            }
            var from = declared.Groups[1].Value;
            var uses = graph.EdgesOf(from);
            foreach (Match reference in Reference().Matches(source))
            {
                var to = reference.Groups["ns"].Value;
                // A namespace naming itself is no dependency and would otherwise be reported as a
                // cycle.
                if (to != from)
                {
                    uses.Add(to);
                    // Gives the target a node of its own even if no source declares it, so
                    // Namespaces counts it too.
                    graph.EdgesOf(to);
                }
            }
        }
        return graph;
    }

    public bool Uses(string from, string to) => _edges.TryGetValue(from, out var uses) && uses.Contains(to);

    /// <summary>Each cycle once, written "A -> B -> A", from an edge whose target leads back to its source.</summary>
    public List<string> Cycles()
    {
        var cycles = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (from, uses) in _edges)
        {
            foreach (var to in uses)
            {
                // For the edge A -> B the way back is the list B, A; putting the source in front
                // gives "A -> B -> A".
                if (PathBetween(to, from) is not { } back)
                {
                    continue;
                }
                // The sorted members are the cycle's identity: A -> B -> C -> A is met again from
                // B and from C, but the key "A,B,C" lets it in once. Two different cycles over the
                // same members therefore count as one.
                var members = string.Join(",", back.Order(StringComparer.Ordinal));
                if (seen.Add(members))
                {
                    cycles.Add(string.Join(" -> ", [from, .. back]));
                }
            }
        }
        return cycles;
    }

    private SortedSet<string> EdgesOf(string ns)
    {
        if (!_edges.TryGetValue(ns, out var uses))
        {
            uses = new SortedSet<string>(StringComparer.Ordinal);
            _edges[ns] = uses;
        }
        return uses;
    }

    /// <summary>The shortest path from one namespace to another, both ends included, or null.</summary>
    private List<string>? PathBetween(string start, string goal)
    {
        // Doubles as the set of visited namespaces; the null under start ends the walk back from
        // the goal.
        var cameFrom = new Dictionary<string, string?>(StringComparer.Ordinal) { [start] = null };
        var queue = new Queue<string>([start]);
        while (queue.TryDequeue(out var at))
        {
            if (at == goal)
            {
                var path = new List<string>();
                for (var step = at; step is not null; step = cameFrom[step])
                {
                    path.Insert(0, step);
                }
                return path;
            }
            foreach (var next in _edges.GetValueOrDefault(at) ?? [])
            {
                // The first arrival wins, and a breadth-first search arrives first by a shortest
                // path. It also keeps the search finite on a cyclic graph.
                if (cameFrom.TryAdd(next, at))
                {
                    queue.Enqueue(next);
                }
            }
        }
        return null;
    }

    [GeneratedRegex(@"^namespace Wordquake\.Platform\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex DeclaredNamespace();

    // A using line, or a qualified name in code; never the file's own namespace declaration.
    [GeneratedRegex(@"(?:^using (?:static )?(?:\w+ = )?|(?<!namespace )\b)Wordquake\.Platform\.(?<ns>\w+)[;.]", RegexOptions.Multiline)]
    private static partial Regex Reference();
}

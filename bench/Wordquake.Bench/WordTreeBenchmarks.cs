using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Wordquake.Game.Words;

namespace Wordquake.Bench;

/// <summary>The word index against a plain set of the same words, built from the shipped list.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class WordTreeBenchmarks
{
    private const string Alphabet = "abcdefghijklmnopqrstwuvxyz";

    private string _text = "";
    private WordTree _tree = new();
    private HashSet<string> _set = [];
    private string[] _sample = [];

    [GlobalSetup]
    public void Setup()
    {
        _text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "words.txt"));
        _tree = BuildTree();
        _set = BuildSet();

        // 500 words spread over the list, and each of them with a tail that makes it absent
        // while it still falls in the same list.
        var words = _text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        _sample = new string[1000];
        for (var i = 0; i < 500; i++)
        {
            var word = words[i * (words.Length / 500)];
            _sample[2 * i] = word;
            _sample[(2 * i) + 1] = word + "qz";
        }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("build")]
    public HashSet<string> BuildSet()
    {
        var set = new HashSet<string>();
        var start = 0;
        while (start <= _text.Length)
        {
            var end = _text.IndexOf('\n', start);
            if (end < 0)
            {
                end = _text.Length;
            }

            if (end - start >= 2)
            {
                set.Add(_text[start..end]);
            }

            start = end + 1;
        }

        return set;
    }

    [Benchmark, BenchmarkCategory("build")]
    public WordTree BuildTree()
    {
        var tree = new WordTree();
        tree.buildTree(Alphabet);
        tree.loadWords(_text);
        // The lookup table is filled on a worker: the build is over when a look-up can be answered.
        tree.hasWord("qz");
        return tree;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("lookup")]
    public int LookUpInSet()
    {
        var found = 0;
        foreach (var word in _sample)
        {
            if (_set.Contains(word))
            {
                found++;
            }
        }

        return found;
    }

    [Benchmark, BenchmarkCategory("lookup")]
    public int LookUpInTree()
    {
        var found = 0;
        foreach (var word in _sample)
        {
            if (_tree.hasWord(word))
            {
                found++;
            }
        }

        return found;
    }
}

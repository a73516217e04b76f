/*
 * Runs a bash script as a child process and checks its exit code, its output and its error text.
 * Each test hands Filter a temporary folder, candidate words, review text and flagged words;
 * Filter writes them to three files and passes their paths to the script. Two of the tests feed in
 * the shipped word list and the review from the tools folder, so they tie those files to one
 * another. The tests need bash on the path and a build output that lies below the folder holding
 * tools.
 */
using System.Diagnostics;

namespace Wordquake.Game.Tests.Words;

/// <summary>
/// The offensive-word step of the list-making script, run on small files: a removed word takes its inflections
/// with it, a word the review keeps by name stays, and a flagged word nobody reviewed stops the script.
/// </summary>
public class OffensiveFilterTests
{
    /// <summary>
    /// Fields are separated by tabs, which an editor must not turn into spaces. The raw string
    /// drops the indentation of its closing quotes, so each word starts its line, and the last line
    /// has no line break after it.
    /// </summary>
    private const string Review = """
        # word	decision	reason
        gyp	remove	fixture slur ending in a consonant
        spastic	remove	fixture slur
        dyke	remove	fixture slur ending in e
        pansy	remove	fixture slur ending in y
        jap	remove	fixture slur that is the stem of other words
        japes	keep	jokes, kept by name
        chink	keep	a gap
        shit	profane	kept profanity
        """;

    /// <summary>
    /// True means the word stays. The endings cover plain addition, a doubled consonant, a dropped
    /// e and y turned into ies, as in "pansies". A shared beginning is not enough for removal:
    /// "gypsum" stays. "japes" stays because its own line comes before what its stem says.
    /// </summary>
    public static TheoryData<string, bool> Words => new()
    {
        { "gyp", false }, { "gyps", false }, { "gypped", false }, { "gypping", false },
        { "spastic", false }, { "spastics", false }, { "spasticer", false }, { "spastickers", true },
        { "dyked", false }, { "dyking", false }, { "dykes", false },
        { "pansies", false }, { "pansied", false },
        { "japes", true }, { "japed", false }, { "japing", false },
        { "spasticity", true }, { "gypsum", true }, { "gyre", true },
        { "chink", true }, { "chinks", true }, { "shit", true }, { "cat", true },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void A_removed_word_goes_with_its_inflections_and_a_word_kept_by_name_stays(string word, bool stays)
    {
        using var folder = new TempFolder();
        // One candidate per run and nothing flagged, so the result rests on the review alone and
        // the stop for unreviewed words cannot fire.
        var (exitCode, output, errors) = Filter(folder, [word], Review, flagged: []);

        Assert.Equal(0, exitCode);
        Assert.Equal("", errors);
        Assert.Equal(stays ? [word] : [], output);
    }

    [Fact]
    public void A_flagged_word_without_a_line_of_its_own_or_its_stems_stops_the_script_and_is_named()
    {
        using var folder = new TempFolder();
        // The first candidate leads back to a flagged stem that has a line in the review, so it
        // passes, and "cat" is not flagged at all. Of the last two, one is flagged through its
        // stem and the other by itself, and the review covers neither.
        var (exitCode, output, errors) = Filter(folder, ["chinked", "cat", "wanker", "wankers"], Review, flagged: ["chink", "wank", "wankers"]);

        Assert.Equal(1, exitCode);
        // The words are still written out when the script stops with 1, so a caller has to look at
        // the exit code before using the output.
        Assert.Equal(["chinked", "cat", "wanker", "wankers"], output);
        Assert.Equal(["not reviewed: wanker", "not reviewed: wankers"], Lines(errors));
    }

    [Fact]
    public void A_decision_the_review_does_not_know_stops_the_script()
    {
        using var folder = new TempFolder();
        var (exitCode, _, errors) = Filter(folder, ["cat"], "cat\tallow\ttypo", flagged: []);

        Assert.Equal(1, exitCode);
        Assert.Contains("unknown decision \"allow\" for cat", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_list_holds_no_word_that_the_review_removes_nor_an_inflection_of_one()
    {
        var shipped = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Assets", "words.txt"));
        using var folder = new TempFolder();
        var (exitCode, output, errors) = Filter(folder, shipped, File.ReadAllText(ToolPath("offensive-review.tsv")), flagged: []);

        Assert.Equal(0, exitCode);
        Assert.Equal("", errors);
        // Except compares as sets, so order and repeats do not count and a failure lists just the
        // words that the filter took out.
        Assert.Empty(shipped.Except(output));
    }

    [Fact]
    public void Unshown_are_the_profane_words_and_their_inflections_but_not_those_kept_by_name()
    {
        // A keep line covers the word it names and not its inflections: "shatter" is left out of
        // the result below, while "shatters" is in it, since its endings lead back to the profane
        // stem.
        const string review = "shit\tprofane\tfixture\nshat\tprofane\tfixture\nshatter\tkeep\ta word of its own\n";
        using var folder = new TempFolder();
        var (exitCode, output, errors) = Filter(folder, ["cat", "shat", "shatter", "shatters", "shit", "shits", "shitting", "shitty"], review, flagged: [], unshown: true);

        Assert.Equal(0, exitCode);
        Assert.Equal("", errors);
        Assert.Equal(["shat", "shatters", "shit", "shits", "shitting"], output);
    }

    [Fact]
    public void The_shipped_unshown_words_are_those_of_the_shipped_list_and_the_review()
    {
        var shipped = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Assets", "words.txt"));
        using var folder = new TempFolder();
        var (exitCode, output, _) = Filter(folder, shipped, File.ReadAllText(ToolPath("offensive-review.tsv")), flagged: [], unshown: true);

        Assert.Equal(0, exitCode);
        // Compared line by line and in order, so a change to the word list or to the review also
        // needs a new words-unshown.txt.
        Assert.Equal(output, File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Assets", "words-unshown.txt")));
        Assert.Contains("motherfucking", output);
        Assert.DoesNotContain("shatter", output);
    }

    /// <summary>
    /// Returns the standard output split into lines but the error text whole. With unshown set, the
    /// script lists the profane words instead of the words that stay.
    /// </summary>
    private static (int ExitCode, string[] Output, string Errors) Filter(TempFolder folder, string[] candidates, string review, string[] flagged, bool unshown = false)
    {
        File.WriteAllLines(folder.File("candidates"), candidates);
        File.WriteAllText(folder.File("review"), review);
        File.WriteAllLines(folder.File("flagged"), flagged);
        string[] mode = unshown ? ["--unshown"] : [];
        var start = new ProcessStartInfo("bash", [ToolPath("filter-offensive.sh"), .. mode, folder.File("candidates"), folder.File("review"), folder.File("flagged")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Error text is read in the background while the output is read here. Reading one to its
        // end before the other could hang: the script would block on a full pipe that nobody
        // empties.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, Lines(output), errors.Result);
    }

    /// <summary>
    /// Dropping empty entries removes the piece after the last line break, so no output at all
    /// gives an empty array.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A file of the repository's tools folder, found above the test's build output.</summary>
    private static string ToolPath(string name)
    {
        // Parent is null at the root of the drive, which ends the search and leads to the
        // exception. The nearest folder that has the file wins.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "tools", name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException($"tools/{name} not found above {AppContext.BaseDirectory}");
    }
}

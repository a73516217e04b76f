/*
 * Packs small tab-separated texts with gzip, lets Meanings read them from disk, and checks both
 * what a look-up answers and what reaches the log. Packed or PackedBytes writes the asset into a
 * temporary folder, MeaningsAt builds a reader over a path, and the test then calls Find or
 * TryFind. xUnit makes a new instance for each test, so the folder and the log start out empty,
 * but readers made within one test share them. The tests from Shipped onwards read the asset in
 * the build output instead and pin down single words of it.
 */
using System.IO.Compression;
using System.Text;
using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Tests.Words;

public sealed class MeaningsTests : IDisposable
{
    /// <summary>
    /// A line is a word followed by groups of three fields: part of speech, base form (empty when
    /// the word is its own) and gloss. The line for "run" has two groups, so 1 + 2 × 3 = 7 fields.
    /// The words must rise from line to line, so a new one has to go in at its sorted place.
    /// </summary>
    private const string Fixture =
        "ran\tverb\trun\tmove fast on foot\n" +
        "run\tverb\t\tmove fast on foot\tnoun\t\ta score in baseball\n" +
        "us\tpronoun\t\tthe speaker and others\n" +
        "zebra\tnoun\t\ta striped horse\n";

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string Packed(string text) => PackedBytes(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The name in the folder is fixed, so a second call in the same test overwrites the first
    /// asset. On return the gzip stream is disposed before the file, which lets it write its last
    /// block and trailer while the file is still open.
    /// </summary>
    private string PackedBytes(byte[] bytes)
    {
        var path = _folder.File(AssetFiles.Meanings);
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        gzip.Write(bytes);
        return path;
    }

    /// <summary>
    /// Every reader made here writes to the one log of the test, so a test with several readers
    /// finds all their lines together.
    /// </summary>
    private Meanings MeaningsAt(string path) => new(new PackedResource(AssetFiles.Meanings, path), _log);

    [Fact]
    public void A_word_has_its_senses_in_order_and_an_inflection_names_its_base_form()
    {
        var meanings = MeaningsAt(Packed(Fixture));

        // Line joins part and gloss, and puts the base form between them when there is one, as the
        // check for "ran" shows.
        Assert.Equal(["verb: move fast on foot", "noun: a score in baseball"], meanings.Find("run").Senses.Select(s => s.Line));
        Assert.Equal(["verb, a form of run: move fast on foot"], meanings.Find("ran").Senses.Select(s => s.Line));
        Assert.Equal("a striped horse", Assert.Single(meanings.Find("zebra").Senses).Gloss);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Look-ups match the exact word: "runs" is not led back to "run", and "Run" differs by its
    /// capital. "aardvark" sorts before the first line of the fixture and "zzz" after the last, so
    /// both ends of the search are covered.
    /// </summary>
    [Theory]
    [InlineData("runs")]
    [InlineData("aardvark")]
    [InlineData("zzz")]
    [InlineData("Run")]
    public void A_word_the_asset_lacks_has_no_meaning_known(string word)
    {
        var meaning = MeaningsAt(Packed(Fixture)).Find(word);

        Assert.False(meaning.Known);
        Assert.Equal(word, meaning.Word);
    }

    [Fact]
    public void Nothing_is_read_before_the_first_look_up()
    {
        var path = _folder.File(AssetFiles.Meanings);
        var meanings = MeaningsAt(path);

        // The file appears only after the reader was made: were it read then, the word would be unknown.
        Packed(Fixture);

        Assert.True(meanings.Find("us").Known);
    }

    [Fact]
    public void Try_find_answers_without_waiting_and_then_once_the_asset_is_read()
    {
        var meanings = MeaningsAt(Packed(Fixture));
        // A starting value is needed because an assignment inside the lambda does not count as
        // definite for the code after it.
        var meaning = new WordMeaning("us", []);

        // No Find comes first, so TryFind itself has to set the reading going. It returns false
        // until the asset is read, and the wait gives up after ten seconds, which fails the
        // assertion.
        Assert.True(SpinWait.SpinUntil(() => meanings.TryFind("us", out meaning), TimeSpan.FromSeconds(10)));
        Assert.Equal("pronoun: the speaker and others", Assert.Single(meaning.Senses).Line);
    }

    /// <summary>
    /// Damage is a field count that is not 1 + 3n, an empty word, part or gloss, or four senses on
    /// one line. Order is strict, so a repeated word is as wrong as "ran" after "run".
    /// </summary>
    [Theory]
    [InlineData("run\tverb\t\tmove fast\nrun\n", "line 2 is damaged")]
    [InlineData("run\tverb\t\tmove fast\textra\n", "line 1 is damaged")]
    [InlineData("run\t\t\tmove fast\n", "line 1 is damaged")]
    [InlineData("run\tverb\t\t\n", "line 1 is damaged")]
    [InlineData("\tverb\t\tmove fast\n", "line 1 is damaged")]
    [InlineData("run\tv\t\ta\tv\t\tb\tv\t\tc\tv\t\td\n", "line 1 is damaged")]
    [InlineData("run\tverb\t\tmove fast\nran\tverb\trun\tmove fast\n", "line 2 is out of order")]
    [InlineData("run\tverb\t\tmove fast\nrun\tverb\t\tmove fast\n", "line 2 is out of order")]
    public void A_damaged_asset_is_logged_once_and_gives_no_word_a_meaning(string text, string why)
    {
        var meanings = MeaningsAt(Packed(text));

        Assert.False(meanings.Find("run").Known);
        Assert.False(meanings.Find("ran").Known);
        var line = Assert.Single(_log.Lines);
        Assert.EndsWith("cannot be used: " + why, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_damage_the_asset()
    {
        // The byte 0xFF cannot occur in UTF-8. The line around it has its four fields and its line
        // end, so the encoding is the one thing wrong with it.
        var meanings = MeaningsAt(PackedBytes([.. Encoding.UTF8.GetBytes("run\tverb\t\tmove "), 0xFF, (byte)'\n']));

        Assert.False(meanings.Find("run").Known);
        Assert.EndsWith("it is not UTF-8 text", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_is_not_whole_gzip_data_is_damaged()
    {
        var path = Packed(Fixture);
        var bytes = File.ReadAllBytes(path);
        // The whole bytes were read into memory first, so cutting the file in half here does not
        // affect the doubled file made from them below.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        var plain = _folder.File("plain.txt.gz");
        File.WriteAllText(plain, Fixture);
        // Two whole members, the second unpacking past the size the file ends with.
        var twice = _folder.File("twice.txt.gz");
        File.WriteAllBytes(twice, [.. bytes, .. bytes]);

        Assert.False(MeaningsAt(path).Find("run").Known);
        Assert.False(MeaningsAt(plain).Find("run").Known);
        Assert.False(MeaningsAt(twice).Find("run").Known);
        Assert.All(_log.Lines, line => Assert.EndsWith("it is not whole gzip data of at most 16 MB unpacked", line, StringComparison.Ordinal));
        // Three readers give one line each. The count matters because Assert.All also passes on an
        // empty log.
        Assert.Equal(3, _log.Lines.Count);
    }

    [Fact]
    public void A_missing_asset_is_logged_once_with_its_path()
    {
        var path = _folder.File("gone.txt.gz");
        var meanings = MeaningsAt(path);

        Assert.False(meanings.Find("run").Known);
        // Either answer will do here, not ready or ready with an unknown word; what must not come
        // back is a known meaning. This second look-up also shows that the failure is not logged
        // twice.
        Assert.False(meanings.TryFind("us", out var later) && later.Known);
        Assert.Equal($"meanings '{AssetFiles.Meanings}' at {path} cannot be used: it does not exist", Assert.Single(_log.Lines));
    }

    private Meanings Shipped() => MeaningsAt(Path.Combine(AppContext.BaseDirectory, "Assets", AssetFiles.Meanings));

    [Fact]
    public void The_shipped_asset_reads_whole_and_follows_inflections()
    {
        var meanings = Shipped();

        // Searches all the senses, so the test does not depend on where the verb stands among
        // them.
        Assert.Contains(meanings.Find("running").Senses, s => s.BaseForm == "run" && s.Part == "verb");
        Assert.Equal("pronoun", meanings.Find("us").Senses[0].Part);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The columns are word, part, base form and the start of the gloss. An inflected word names
    /// its base form and takes over how that one is explained: "grazers" has the base "grazer",
    /// whose gloss starts from "graze". A null base form means that the word is not an inflection.
    /// </summary>
    [Theory]
    [InlineData("grazers", "noun", "grazer", "from graze (one that grazes): ")]
    [InlineData("rechecking", "verb", "recheck", "from check (check again): ")]
    [InlineData("unmonitored", "adj", null, "from monitor (not monitored): ")]
    [InlineData("mousiness", "noun", null, "from mousy (the quality of being mousy): ")]
    [InlineData("creakier", "adj", "creaky", "worn and broken down")]
    [InlineData("beanpole", "noun", null, "from bean and pole: a bean pole")]
    [InlineData("ya", "pronoun", null, "(informal) you")]
    [InlineData("babysit", "verb", null, "another spelling of baby-sit: ")]
    [InlineData("slipups", "noun", "slipup", "another spelling of slip-up: ")]
    [InlineData("druids", "noun", "druid", "a pre-Christian priest")]
    [InlineData("vaping", "verb", "vape", "to breathe in vapour")]
    public void A_word_WordNet_lacks_says_what_it_is_made_from(string word, string part, string? baseForm, string glossStart)
    {
        var sense = Shipped().Find(word).Senses[0];

        // Comparing tuples shows part and base form together when the test fails.
        Assert.Equal((part, baseForm), (sense.Part, sense.BaseForm));
        Assert.StartsWith(glossStart, sense.Gloss, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("angoras", "the capital of Turkey")]
    [InlineData("hasted", "in old use")]
    [InlineData("doit", "sexual")]
    public void An_inflection_or_a_word_written_as_one_takes_no_sense_of_another_word(string word, string wrongGloss)
    {
        // Assert.All passes on an empty list, so a word without any sense satisfies this as well.
        Assert.All(Shipped().Find(word).Senses, s => Assert.DoesNotContain(wrongGloss, s.Gloss, StringComparison.Ordinal));
    }

    /// <summary>
    /// These words look as if they could be taken apart, such as "butterfly" into butter and fly or
    /// "corner" into corn and an ending, but must keep their own glosses.
    /// </summary>
    [Theory]
    [InlineData("butterfly")]
    [InlineData("corner")]
    [InlineData("quickness")]
    public void A_word_WordNet_has_keeps_its_own_senses_and_is_never_derived(string word)
    {
        var senses = Shipped().Find(word).Senses;

        // Without this check a word missing from the asset would pass the next line unnoticed.
        Assert.NotEmpty(senses);
        Assert.All(senses, s => Assert.False(s.Gloss.StartsWith("from ", StringComparison.Ordinal), s.Line));
    }
}

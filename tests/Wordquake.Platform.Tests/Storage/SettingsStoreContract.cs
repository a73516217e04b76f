/*
 * Sets out the behaviour shared by settings stores as tests on an abstract Store property, which a
 * subclass fills with the store under test. The tests write through the store or through its keyed
 * ISettings view, then read back by value, by list or after a reset. They cover exact round trips,
 * conversion between types, start values, raising a float and listing order. The Write helper
 * turns a type and a text from a test row into the matching typed call.
 */
using System.Globalization;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Tests.Storage;

/// <summary>What every settings store promises; each store runs these through a subclass.</summary>
public abstract class SettingsStoreContract
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a subclass that creates the
    /// store per instance gives each case an empty one. The tests rely on that: they reuse keys
    /// such as "score" and do not clean up.
    /// </summary>
    protected abstract ISettingsStore Store { get; }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Int_reads_back_as_written(int value)
    {
        Store.SetInt("seeAds", value);
        Assert.Equal(value, Store.GetInt("seeAds"));
    }

    [Theory]
    [InlineData(7.5f)]
    [InlineData(0.1f)]
    [InlineData(12f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Float_reads_back_bit_identical(float value)
    {
        Store.SetFloat("score", value);
        // Compares bits because -0f equals 0f as a number; a store that dropped the sign would
        // pass a plain comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Store.GetFloat("score")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("quake")]
    [InlineData("crème brûlée")]
    [InlineData("日本語の言葉")]
    [InlineData("🎮 tiles")]
    [InlineData("it's a \"word\"; DROP TABLE settings")]
    public void String_reads_back_as_written(string value)
    {
        Store.SetString("word", value);
        Assert.Equal(value, Store.GetString("word"));
    }

    [Fact]
    public void Keyed_values_read_zero_or_empty_until_written_and_are_saved_as_their_keys_type()
    {
        ISettings settings = Store;
        var counter = new IntSetting("seeAds");
        var best = new FloatSetting("pbword");
        var id = new StringSetting("gameId");
        Assert.Equal(0, settings.Get(counter));
        Assert.Equal(0f, settings.Get(best));
        Assert.Equal("", settings.Get(id));

        settings.Set(counter, 3);
        settings.Set(best, 7.5f);
        settings.Set(id, "7654321");

        Assert.Equal(3, settings.Get(counter));
        Assert.Equal(7.5f, settings.Get(best));
        Assert.Equal("7654321", settings.Get(id));
        // The list comes back in key order, although the entries were written as seeAds, pbword,
        // gameId.
        Assert.Equal(
            [new SettingEntry("gameId", SettingType.String, "7654321"), new SettingEntry("pbword", SettingType.Float, "7.5"), new SettingEntry("seeAds", SettingType.Int, "3")],
            Store.List());
    }

    [Fact]
    public void A_float_key_with_a_start_of_its_own_reads_it_until_written_even_when_written_as_zero_and_again_after_a_reset()
    {
        ISettings settings = Store;
        var volume = new FloatSetting("volume", Unset: 1f);
        Assert.Equal((1f, false), (settings.Get(volume), Store.Contains("volume")));

        // Zero is also what an unwritten plain float reads as, so a store that took 0 for "not
        // written" would answer 1 here.
        settings.Set(volume, 0f);
        Assert.Equal((0f, true), (settings.Get(volume), Store.Contains("volume")));

        Store.Reset();
        Assert.Equal(1f, settings.Get(volume));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_reads_a_float_key_with_a_start_of_its_own_as_the_store_does(bool runOwned)
    {
        // The run wraps the store, and both kinds of key must show the start of 1 before a write
        // and the new value after it.
        var run = new RunOwnedSettings(Store);
        var volume = new FloatSetting("volume", Unset: 1f, RunOwned: runOwned);
        Assert.Equal(1f, run.Get(volume));

        run.Set(volume, 0.25f);
        Assert.Equal(0.25f, run.Get(volume));
    }

    [Fact]
    public void Keys_read_together_give_a_key_never_written_its_own_start()
    {
        ISettings settings = Store;
        Store.SetFloat("score", 7f);
        // The buffer runs parallel to the keys: values[0] belongs to "score" and values[1] to
        // "volume".
        var values = new float[2];
        settings.Get([new FloatSetting("score"), new FloatSetting("volume", Unset: 1f)], values);
        Assert.Equal([7f, 1f], values);
    }

    [Fact]
    public void Keys_never_written_read_zero_or_empty()
    {
        // An unrelated entry makes the reads miss by key, not merely because the store is empty.
        Store.SetInt("other", 5);
        Assert.Equal(0, Store.GetInt("pbscore"));
        Assert.Equal(0f, Store.GetFloat("pbscore"));
        Assert.Equal("", Store.GetString("longword"));
    }

    /// <summary>
    /// Floats read as int are cut towards zero, so -7.5 gives -7 and not -8, and a float beyond the
    /// int range stops at int.MaxValue. A string reads as 0 in both number types even when its text
    /// is "12".
    /// </summary>
    [Theory]
    [InlineData(SettingType.Int, "12", 12, 12f, "12")]
    [InlineData(SettingType.Float, "7.5", 7, 7.5f, "7.5")]
    [InlineData(SettingType.Float, "-7.5", -7, -7.5f, "-7.5")]
    [InlineData(SettingType.Float, "1E+30", int.MaxValue, 1e30f, "1E+30")]
    [InlineData(SettingType.String, "12", 0, 0f, "12")]
    public void Reading_as_another_type_converts(SettingType written, string text, int asInt, float asFloat, string asString)
    {
        Write(Store, "key", written, text);
        Assert.Equal(asInt, Store.GetInt("key"));
        Assert.Equal(asFloat, Store.GetFloat("key"));
        Assert.Equal(asString, Store.GetString("key"));
    }

    [Fact]
    public void List_gives_every_entry_by_key_in_invariant_text_and_the_last_type_written()
    {
        // German writes a decimal comma, so a store that formatted with the current culture would
        // list "7,5".
        using (new CultureScope("de-DE"))
        {
            Store.SetFloat("pbword", 7.5f);
            Store.SetString("seeAds", "was a string");
            Store.SetInt("seeAds", 2);
            Store.SetString("Word", "Quake");
            Store.SetFloat("another", 0.1f);

            // Order is by character code, which puts "Word" before "another" because W (87) is
            // below a (97). The key "seeAds", written as a string and then as an int, appears once
            // with its last type.
            Assert.Equal(
                [
                    new SettingEntry("Word", SettingType.String, "Quake"),
                    new SettingEntry("another", SettingType.Float, "0.1"),
                    new SettingEntry("pbword", SettingType.Float, "7.5"),
                    new SettingEntry("seeAds", SettingType.Int, "2"),
                ],
                Store.List());
        }
    }

    // Saved as what was there before the raise: a number, a string, NaN, or nothing.
    [Theory]
    [InlineData("float 20", 15f, 20f)]
    [InlineData("float 20", 20f, 20f)]
    [InlineData("float 10", 15f, 15f)]
    [InlineData("int 30", 15f, 30f)]
    [InlineData("string 99", 15f, 15f)]
    [InlineData("float NaN", 15f, 15f)]
    [InlineData("float 20", float.NaN, 20f)]
    [InlineData("nothing", 15f, 15f)]
    public void A_raise_keeps_the_larger_number_and_replaces_what_is_no_number(string saved, float raised, float kept)
    {
        // "float 20" splits into "float" and "20"; "nothing" has no space, so both parts are
        // "nothing" and no entry is written.
        var (type, text) = (saved.Split(' ')[0], saved.Split(' ').Last());
        if (type != "nothing")
        {
            Write(Store, "pbscore", Enum.Parse<SettingType>(type, ignoreCase: true), text);
        }

        // A saved int counts as a number, so 30 survives a raise to 15, while the string "99" is
        // replaced by 15. NaN loses on either side: saved, it gives way to 15; raised, it leaves
        // 20 alone.
        Store.RaiseFloat("pbscore", raised);

        Assert.Equal(kept, Store.GetFloat("pbscore"));
    }

    [Fact]
    public void Floats_written_together_read_back_together()
    {
        var (what, score) = (new FloatSetting("what"), new FloatSetting("score"));
        Store.SetFloats([(what, 2f), (score, 7.5f)]);
        var values = new float[2];

        Store.GetFloats([what, score], values);

        Assert.Equal([2f, 7.5f], values);
    }

    [Fact]
    public void Reset_forgets_every_entry()
    {
        Store.SetFloat("pbscore", 40f);
        Store.SetString("word", "quake");

        Store.Reset();

        Assert.Empty(Store.List());
        Assert.Equal(0f, Store.GetFloat("pbscore"));
        Assert.Equal("", Store.GetString("word"));
        // A reset store must still take writes, not just read as empty.
        Store.SetInt("seeAds", 1);
        Assert.Equal(1, Store.GetInt("seeAds"));
    }

    /// <summary>
    /// Parses in the invariant culture so that a row's "7.5" means the same on any machine; the
    /// default branch takes strings unchanged.
    /// </summary>
    private static void Write(ISettingsStore store, string key, SettingType type, string text)
    {
        switch (type)
        {
            case SettingType.Int:
                store.SetInt(key, int.Parse(text, CultureInfo.InvariantCulture));
                break;
            case SettingType.Float:
                store.SetFloat(key, float.Parse(text, CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(key, text);
                break;
        }
    }
}

/*
 * Checks what typed letters do, by building a small scene, feeding text through the test host and
 * reading back the events it leaves. Scene wires the keyboard in one of two ways: Calling hands
 * each letter a delegate, while Pressing hands it a button to press. The delegates write a bare
 * letter such as "A", the buttons write longer entries, and the tests tell them apart by length or
 * ending.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.UI;

/// <summary>
/// Typed letters over three buttons A, B and C: B is hidden, and C sits under a hidden holder. Each button's
/// probe writes its start, its press ("A.Press") and its click ("A.Operation on A").
/// </summary>
public sealed class TypedLettersTests
{
    private const string Letters = "ABC";

    /// <summary>
    /// Calling ignores whether the buttons are shown, so "cab" runs all three although B and C are
    /// hidden. In "x-b" the unmapped characters are skipped without stopping the B after them.
    /// </summary>
    [Theory]
    [InlineData("a", "A")]
    [InlineData("A", "A")]
    [InlineData("cab", "C A B")]
    [InlineData("aAa", "A A A")]
    [InlineData("d1 ?é\n\0", "")]
    [InlineData("x-b", "B")]
    public void Typed_letters_run_their_operations_in_either_case_in_one_frame_and_nothing_else(string typed, string ran)
    {
        var (world, _) = Scene(pressing: false, hidesFocus: false);

        world.Host.Type(typed);

        // Only the delegates write one-character events; this drops the start entries the buttons
        // also write.
        Assert.Equal(Words(ran), world.Events.Where(e => e.Length == 1));
    }

    [Theory]
    [InlineData("a", "A.Press A.Operation on A")]
    [InlineData("aa", "A.Press A.Operation on A A.Press A.Operation on A")]
    [InlineData("bc", "")]
    [InlineData("d", "")]
    public void Typed_letters_press_their_objects_only_while_shown(string typed, string events)
    {
        var (world, _) = Scene(pressing: true, hidesFocus: false);

        world.Host.Type(typed);

        Assert.Equal(events, string.Join(' ', world.Events.Where(e => !e.EndsWith(".Start", StringComparison.Ordinal))));
    }

    /// <summary>
    /// The focus goes only if the letter acted: "1" has no operation, and "b" in pressing mode
    /// meets a hidden button, so both leave it visible.
    /// </summary>
    [Theory]
    [InlineData(false, true, "a", false)]
    [InlineData(false, false, "a", true)]
    [InlineData(false, true, "1", true)]
    [InlineData(true, true, "a", false)]
    [InlineData(true, false, "a", true)]
    [InlineData(true, true, "b", true)]
    public void A_letter_that_acts_hides_the_focus_when_told_to(bool pressing, bool hidesFocus, string typed, bool stillVisible)
    {
        var (world, _) = Scene(pressing, hidesFocus);
        world.Host.PressKey(Key.Tab);
        Assert.True(world.Engine.Focus.Visible);

        world.Host.Type(typed);

        Assert.Equal(stillVisible, world.Engine.Focus.Visible);
    }

    [Fact]
    public void A_fault_in_one_letter_is_logged_and_the_next_letter_still_runs()
    {
        var ran = new List<char>();
        var world = new TestWorld((_, scene) => scene.Create("keys").AddComponent(TypedLetters.Calling("AB", [
            () => throw new InvalidOperationException("boom"),
            () => ran.Add('B'),
        ])));

        world.Host.Type("ab");

        // Single also proves that the second letter added no fault of its own.
        Assert.Equal("boom", Assert.Single(world.Faults).Message);
        Assert.Equal(['B'], ran);
    }

    [Fact]
    public void A_hidden_keyboard_takes_no_letters()
    {
        var (world, keys) = Scene(pressing: false, hidesFocus: false);
        keys.Owner.SetActive(false);

        world.Host.Type("abc");

        Assert.DoesNotContain(world.Events, e => e.Length == 1);
    }

    [Theory]
    [InlineData("AB")]
    [InlineData("ABCD")]
    [InlineData("AbC")]
    public void Letters_are_capitals_one_for_each_thing(string letters)
    {
        // "AB" and "ABCD" miss the count of three; "AbC" has the right count but a small letter.
        // Throws wants the exact type, so an ArgumentNullException for the null targets below
        // would fail the test.
        Assert.Throws<ArgumentException>(() => TypedLetters.Calling(letters, [() => { }, () => { }, () => { }]));
        Assert.Throws<ArgumentException>(() => TypedLetters.Pressing(letters, [null, null, null]));
    }

    /// <summary>
    /// Dropping empty entries turns "" into no words, not one empty word, as the case where nothing
    /// runs needs.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static (TestWorld World, TypedLetters Keys) Scene(bool pressing, bool hidesFocus)
    {
        // Assigned inside the builder callback, which has to have run before the return below. The
        // callback uses its own w because world is not yet assigned then.
        TypedLetters? keys = null;
        var world = new TestWorld((w, scene) =>
        {
            var holder = scene.Create("holder");
            SceneObject[] targets =
            [
                Button(w, scene, "A", null, -200),
                Button(w, scene, "B", null, 0),
                Button(w, scene, "C", holder, 200),
            ];
            // B is hidden itself and C only through its parent, so both ways of being hidden are
            // covered.
            targets[1].SetActive(false);
            holder.SetActive(false);
            Action[] operations = [.. Letters.Select(letter => (Action)(() => w.Events.Add(letter.ToString())))];
            keys = scene.Create("keys").AddComponent(pressing
                ? TypedLetters.Pressing(Letters, targets, hidesFocus)
                : TypedLetters.Calling(Letters, operations, hidesFocus));
        });
        return (world, keys!);
    }

    /// <summary>
    /// The click handler is the pad's own operation, so one press leaves both "A.Press" and
    /// "A.Operation on A".
    /// </summary>
    private static SceneObject Button(TestWorld world, Scene scene, string name, SceneObject? parent, float x)
    {
        var pad = world.Pad(scene, name, new Vector2(x, 0), new Vector2(100, 100));
        pad.Owner.SetParent(parent);
        pad.Owner.AddComponent<Button>().OnClick(pad.Operation);
        return pad.Owner;
    }
}

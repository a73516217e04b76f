using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>
/// Letters typed on the keyboard, each standing for one thing of the scene: an operation to run, or an object
/// to press through <see cref="Engine.Press"/> exactly as the pointer would, but only while that object is
/// shown. A letter counts in either case; any other character is left alone. The character typed is what
/// counts, not the physical key, so every keyboard layout spells the same letters. Active while its object is.
/// </summary>
public sealed class TypedLetters : Component, IKeyHandler
{
    private string _letters = "";
    private IReadOnlyList<Action>? _operations;
    private IReadOnlyList<SceneObject?>? _targets;

    /// <summary>
    /// Whether a letter that acts hides the keyboard focus first: a player who types has left the highlight
    /// behind, so Enter then means the typed word rather than the highlighted button.
    /// </summary>
    public bool HidesFocus { get; private set; }

    private TypedLetters()
    {
    }

    /// <summary>Runs <paramref name="operations"/>[i] when the capital <paramref name="letters"/>[i] is typed.</summary>
    public static TypedLetters Calling(string letters, IReadOnlyList<Action> operations, bool hidesFocus = false) =>
        new() { _letters = Checked(letters, operations.Count), _operations = operations, HidesFocus = hidesFocus };

    /// <summary>Presses <paramref name="targets"/>[i] when the capital <paramref name="letters"/>[i] is typed and it is shown; else nothing happens.</summary>
    public static TypedLetters Pressing(string letters, IReadOnlyList<SceneObject?> targets, bool hidesFocus = false) =>
        new() { _letters = Checked(letters, targets.Count), _targets = targets, HidesFocus = hidesFocus };

    bool IKeyHandler.TryHandle(Key key) => false;

    void IKeyHandler.HandleCharacter(char c)
    {
        var index = _letters.IndexOf(char.ToUpperInvariant(c), StringComparison.Ordinal);
        if (index < 0)
        {
            return;
        }
        if (_targets is { } targets)
        {
            if (targets[index] is { ActiveInHierarchy: true } target)
            {
                HideFocus();
                Engine.Press(target);
            }
            return;
        }
        if (_operations is { } operations)
        {
            HideFocus();
            Engine.RunOperation(operations[index]);
        }
    }

    private void HideFocus()
    {
        if (HidesFocus)
        {
            Engine.Focus.Hide();
        }
    }

    private static string Checked(string letters, int count)
    {
        if (letters.Length != count || letters.Any(c => char.ToUpperInvariant(c) != c))
        {
            throw new ArgumentException($"typed letters need one thing per capital letter: \"{letters}\" for {count}", nameof(letters));
        }
        return letters;
    }
}

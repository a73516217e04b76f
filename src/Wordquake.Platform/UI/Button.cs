using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>
/// Calls its operations when clicked while clickable: by default when the pointer is released over it after
/// pressing it, else (<see cref="ClicksOnPress"/>) when pressed. It draws nothing itself: a <see cref="Panel"/> on the
/// same object gives its area and look, faded while the button is not clickable.
/// </summary>
public sealed class Button : Component, IClickable
{
    private List<Action> _operations = [];

    public bool Clickable { get; set; } = true;

    /// <summary>For keys played at speed (a falling letter, a letter key): clicked on the press, not the release.</summary>
    public bool ClicksOnPress { get; set; }

    /// <summary>Shown to keyboard players beside the focus ring and used by tests; usually the caption.</summary>
    public string Caption { get; set; } = "";

    public Button OnClick(Action operation)
    {
        _operations.Add(operation);
        return this;
    }

    /// <summary>Runs every operation, each under its own guard, when clickable.</summary>
    public void Click()
    {
        if (!Clickable)
        {
            return;
        }
        foreach (var operation in _operations)
        {
            Engine.RunOperation(operation);
        }
    }

    protected override void OnCopied() => _operations = [.. _operations];

    /// <summary>A copied button calls the copies of components that were copied with it.</summary>
    protected override void OnTreeCopied(IReadOnlyDictionary<object, object> copies)
    {
        for (var i = 0; i < _operations.Count; i++)
        {
            var operation = _operations[i];
            if (operation.Target is { } target && copies.TryGetValue(target, out var copy))
            {
                _operations[i] = (Action)Delegate.CreateDelegate(typeof(Action), copy, operation.Method);
            }
        }
    }
}

using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.WordMaker;

/// <summary>
/// The word's small replies: a short shake of the word box when a letter cannot be taken, and a note beside
/// the word (such as "3 letters or more") for a moment.
/// </summary>
public sealed class WordNudge : Component
{
    public Label? Note;

    private Vector3 _home;
    private float _shakeLeft;
    private float _noteLeft;

    public void Shake() => _shakeLeft = Theme.WordShakeSeconds;

    public void Say(string text)
    {
        Need(Note).Text = text;
        _noteLeft = Theme.WordNoteSeconds;
    }

    /// <summary>Takes the note away at once: the word has grown past it.</summary>
    public void Hush() => _noteLeft = 0;

    protected override void Start()
    {
        _home = Owner.LocalPosition;
        Need(Note).Owner.SetActive(false);
    }

    protected override void Update()
    {
        _shakeLeft = MathF.Max(0, _shakeLeft - DeltaTime);
        // A few swings that die away, about the word's own place.
        var swing = MathF.Sin(_shakeLeft * Theme.WordShakeSwings * 2 * MathF.PI / Theme.WordShakeSeconds);
        var offset = Theme.WordShakeReach * swing * (_shakeLeft / Theme.WordShakeSeconds);
        Owner.LocalPosition = _home + new Vector3(offset, 0, 0);

        _noteLeft = MathF.Max(0, _noteLeft - DeltaTime);
        var note = Need(Note).Owner;
        if (note.ActiveSelf != _noteLeft > 0)
        {
            note.SetActive(_noteLeft > 0);
        }
    }
}

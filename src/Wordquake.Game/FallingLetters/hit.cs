using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;

namespace Wordquake.Game.FallingLetters;

// The scene data names this component in lower case.
#pragma warning disable CS8981

/// <summary>
/// A falling object that goes back to the height at which it started: hidden after touching an object
/// tagged "bad", still falling after touching one tagged "letter". It starts at a random x on that height.
/// </summary>
[DesignName]
public sealed class hit : Component
{
    [DesignName] private Vector3 startPos;

    [DesignName] public SceneObject? topObject;

    protected override void Start()
    {
        startPos = Owner.LocalPosition;
        BackToStartHeight();
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "bad")
        {
            BackToStartHeight();
            Owner.SetActive(false);
        }
        if (other.Tag == "letter")
        {
            BackToStartHeight();
        }
    }

    private void BackToStartHeight() =>
        Owner.LocalPosition = new Vector3(PlayArea.RandomX(Engine.Random), startPos.Y, 0);
}

using Wordquake.Platform.Core;

namespace Wordquake.Game.FallingLetters;

/// <summary>The two switch objects of a falling-letter game; one of them is shown after every shattered letter.</summary>
public static class SwitchPair
{
    /// <summary>The switch draw at which the switch acts.</summary>
    public const float Draw = 5f;

    /// <summary>Shows the first object, then hides the second.</summary>
    public static void ShowFirst(SceneObject first, SceneObject second)
    {
        first.SetActive(true);
        second.SetActive(false);
    }

    /// <summary>With the first shown: hides it, then shows the second. Otherwise shows the first and hides the second.</summary>
    public static void Flip(SceneObject first, SceneObject second)
    {
        if (first.ActiveSelf)
        {
            first.SetActive(false);
            second.SetActive(true);
        }
        else
        {
            ShowFirst(first, second);
        }
    }
}

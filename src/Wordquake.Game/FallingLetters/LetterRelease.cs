using Wordquake.Platform.Core;

namespace Wordquake.Game.FallingLetters;

/// <summary>The release of a falling-letter game: shows one hidden letter, every hidden one equally likely.</summary>
public static class LetterRelease
{
    /// <summary>
    /// Draws one random float per hidden entry, in array order, and shows the entry with the smallest draw
    /// (the earliest among equal draws). Shows nothing when no entry is hidden. An empty entry is missing
    /// scene data, met before any draw; <paramref name="field"/> names the array in that fault.
    /// </summary>
    public static SceneObject? ShowRandomHidden(SceneObject?[] letters, GameRandom random, string field)
    {
        for (var i = 0; i < letters.Length; i++)
        {
            if (letters[i] is null)
            {
                throw new MissingSceneDataException($"{field}[{i}] is not set in the scene");
            }
        }
        SceneObject? chosen = null;
        var smallest = float.PositiveInfinity;
        foreach (var letter in letters)
        {
            if (letter!.ActiveSelf)
            {
                continue;
            }
            var draw = random.Value();
            if (chosen is null || draw < smallest)
            {
                chosen = letter;
                smallest = draw;
            }
        }
        chosen?.SetActive(true);
        return chosen;
    }
}

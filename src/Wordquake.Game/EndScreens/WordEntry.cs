using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.EndScreens;

/// <summary>A word listed on an end screen: its button opens the meaning card on the word its label shows.</summary>
public sealed class WordEntry : Component
{
    public Label? Text;
    public MeaningCard? Card;

    public void Select() => Need(Card).Toggle(Need(Text).Text);

    /// <summary>A shown copy of an entry template under <paramref name="list"/>, showing <paramref name="word"/>.</summary>
    public static SceneObject Copy(SceneObject template, SceneObject list, string word)
    {
        var entry = template.Scene.Instantiate(template, list);
        var copy = entry.GetComponent<WordEntry>() ?? throw new MissingSceneDataException($"the word entry '{template.Name}' has no {nameof(WordEntry)}");
        copy.Need(copy.Text).Text = word;
        entry.SetActive(true);
        return entry;
    }
}

using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.EndScreens;

/// <summary>
/// Lists the words a game has made, an entry each, while its end screen shows; a word still scored during the
/// end screen's wait joins the list. With no word, its note says so.
/// </summary>
public sealed class WordsMadeList : Component
{
    public const string NoWords = "No words made this game";

    public Func<IReadOnlyList<string>> Words = () => [];
    public SceneObject? Template;
    public SceneObject? List;
    public Label? Note;

    private int _listed;

    protected override void Update()
    {
        var words = Words();
        while (_listed < words.Count)
        {
            WordEntry.Copy(Need(Template), Need(List), words[_listed++]);
        }
        Need(Note).Text = words.Count == 0 ? NoWords : "";
    }
}

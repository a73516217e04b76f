using System.Numerics;
using Wordquake.Game.Diagnostics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>
/// The word-list diagnostics, for whoever makes the list: the list's facts are logged when the scene starts,
/// the "Look Up" button (or Enter) looks the saved word up, and the screen shows the saved word and the last
/// lines of the log. Escape goes to the menu. Tests give a word list of their own.
/// </summary>
public sealed class WordCheckScene(string wordList = AssetFiles.WordList) : ISceneBuilder
{
    public string Name => SceneNames.WordCheck;

    public void Build(Scene scene)
    {
        var kit = new SceneKit(scene);
        var root = kit.Canvas("WordCheck");
        var words = kit.Empty("TestWords", root, Vector2.Zero).AddComponent<TestWords>();
        words.wordsDocument = scene.Engine.Assets.Text(wordList);
        var facts = kit.Empty("checkSpelling", root, Vector2.Zero).AddComponent<checkSpelling>();
        facts.wordsDocument = scene.Engine.Assets.Text(wordList);
        facts.find = 0;

        kit.Label("Title", root, new Vector2(0, Theme.CheckTitleY), "Word List Check", Theme.HeadingSize, Theme.Accent);
        kit.Label("List", root, new Vector2(0, Theme.CheckListY), "List: " + Path.GetFileName(words.wordsDocument.Path), Theme.CaptionSize, Theme.TextMuted);
        var word = kit.Label("Word", root, new Vector2(0, Theme.CheckWordY), "", Theme.BodySize, Theme.Text);
        kit.Label("WordHint", root, new Vector2(0, Theme.CheckWordHintY), "wordquake settings set word WORD --type string", Theme.CheckHintSize, Theme.TextMuted);
        kit.Button("LookUp", root, new Vector2(0, Theme.CheckButtonY), Theme.MenuButtonSize, "Look Up", Theme.Primary, words.CheckSpelling);
        kit.Label("KeysHint", root, new Vector2(0, Theme.CheckKeysHintY), "Enter looks the word up · Escape goes to the menu", Theme.CheckHintSize, Theme.TextMuted);

        var card = kit.Panel("Log", root, new Vector2(0, Theme.CheckLogY), Theme.CheckLogSize, Theme.Surface);
        card.CatchesPresses = false;
        var top = (Theme.CheckLogSize.Y / 2) - Theme.CheckLogPadding;
        var left = -(Theme.CheckLogSize.X / 2) + Theme.CheckLogPadding;
        kit.Label("LogTitle", card.Owner, new Vector2(left, top), "The log, newest at the bottom", Theme.CheckHintSize, Theme.TextMuted, TextAlign.Left);
        var rows = new Label[Theme.CheckLogRows];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = kit.Label("LogRow" + (i + 1), card.Owner, new Vector2(left, top - ((i + 1) * Theme.CheckLogRowStep)), "", Theme.CheckHintSize, Theme.Text, TextAlign.Left);
        }

        var screen = kit.Empty("Screen", root, Vector2.Zero).AddComponent<CheckScreen>();
        screen.Words = words;
        screen.Word = word;
        screen.LogRows = rows;

        kit.Keys(root)
            .Bind(Key.Enter, words.CheckSpelling)
            .Bind(Key.Escape, () => scene.Engine.Scenes.Load(SceneNames.Menu));
    }
}

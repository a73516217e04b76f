/*
 * Stands in for a game under an advert: Build wires a button and a keyboard object to three
 * counters, which tests read to see whether input got through.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Adverts;

/// <summary>One scene with a button under the advert's close button and a key binding, counting what reaches them.</summary>
internal sealed class ButtonScene : ISceneBuilder
{
    public const string ButtonName = "Target";

    public int Clicks { get; private set; }
    public int Keys { get; private set; }
    public int Characters { get; private set; }

    public string Name => "buttons";

    public void Build(Scene scene)
    {
        var o = scene.Create(ButtonName);
        // Sharing the close button's place makes a closing press that leaks through show up in
        // Clicks.
        o.LocalPosition = new Vector3(TestAdvertLook.CloseAt, 0);
        o.AddComponent<Panel>().Size = new Vector2(400, 200);
        o.AddComponent<Button>().OnClick(() => Clicks++);
        var keys = scene.Create("Keyboard").AddComponent<KeyBindings>();
        // Enter and Escape add to the same counter.
        keys.Bind(Key.Enter, () => Keys++);
        keys.Bind(Key.Escape, () => Keys++);
        keys.OnCharacter = _ => Characters++;
    }
}

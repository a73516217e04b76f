/*
 * Copies one tile through both Instantiate overloads and checks what the copy owns and what it
 * shares. The tile refers to its own child, to a probe outside it and to operations on both, so
 * each reference shows whether it was redirected into the copy or left alone. A final click on the
 * copy tests the button's operations in the same way.
 */
using System.Numerics;
using Wordquake.Platform.Core;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Contract;

public sealed class CopyTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_is_deep_named_Clone_remaps_inner_references_and_keeps_outer_ones(bool underParent)
    {
        Probe? template = null;
        Probe? outside = null;
        SceneObject? canvas = null;
        var world = new TestWorld((w, scene) =>
        {
            canvas = scene.Create("canvas");
            canvas.LocalPosition = new Vector3(100, 0, 0);
            outside = w.Probe(scene, "outside");
            template = w.Pad(scene, "tile", new Vector2(10, 20), new Vector2(80, 80));
            var face = scene.Create("face", template.Owner);
            face.AddComponent<Label>().Text = "A";
            template.Target = face;
            template.Partner = outside;
            // One operation belongs to the tile and must move to the copy; the other belongs to an
            // outside object and must stay there.
            template.Owner.AddComponent<Button>().OnClick(template.Operation).OnClick(outside.Operation);
            template.Owner.Tag = "letter";
        });
        var scene = world.Scene;

        var copy = underParent
            ? scene.Instantiate(template!.Owner, canvas!)
            : scene.Instantiate(template!.Owner, new Vector3(-200, 300, 5), 30);

        Assert.Equal("tile(Clone)", copy.Name);
        Assert.Equal("letter", copy.Tag);
        var copyFace = copy.FindChild("face");
        Assert.NotNull(copyFace);
        Assert.NotSame(template.Target, copyFace);
        var copyProbe = copy.GetComponent<Probe>()!;
        Assert.NotSame(template, copyProbe);
        Assert.Same(copyFace, copyProbe.Target);
        Assert.Same(outside, copyProbe.Partner);
        Assert.NotSame(template.Target!.GetComponent<Label>(), copyFace.GetComponent<Label>());
        // Changing the copy's label and finding "A" still in the template shows that the text is
        // not shared.
        copyFace.GetComponent<Label>()!.Text = "B";
        Assert.Equal("A", template.Target.GetComponent<Label>()!.Text);
        if (underParent)
        {
            Assert.Same(canvas, copy.Parent);
            // The local position is kept rather than the world position: under a canvas at x 100,
            // the copy sits at x 110.
            Assert.Equal(new Vector3(10, 20, 0), copy.LocalPosition);
        }
        else
        {
            Assert.Null(copy.Parent);
            Assert.Equal(new Vector3(-200, 300, 5), copy.LocalPosition);
            Assert.Equal(30f, copy.LocalRotation);
        }

        template.Owner.SetActive(false);
        world.Host.Step();
        world.Host.ClickAt(copy.WorldPosition);

        // The first name was given to the probe at creation and is copied with it, while the
        // second is the name of the object it now sits on.
        Assert.Contains("tile.Operation on tile(Clone)", world.Events);
        Assert.Contains("outside.Operation on outside", world.Events);
        // This compares whole entries, so the "tile(Clone)" entry above does not count as a match.
        Assert.DoesNotContain("tile.Operation on tile", world.Events);
    }
}

/*
 * Builds the menu's Settings panel and returns it hidden. Build makes the controls and wires them
 * to a SettingsBoard on the same panel, which supplies the operations and captions and receives
 * the controls it has to change. Row makes the full-width toggles, while the volume has two step
 * buttons around a label.
 */
using System.Numerics;
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>
/// The menu's Settings panel: on a card, the sound, the volume with its - and + buttons, full screen and the
/// palette with a sample of its colours; under it Back.
/// </summary>
public static class SettingsPanel
{
    public const string Name = "settings";

    public static SceneObject Build(SceneKit kit, SceneObject root, SoundSource click, Action back)
    {
        var panel = kit.Empty(Name, root, Vector2.Zero);
        var board = panel.AddComponent<SettingsBoard>();
        // The menu's own click sound source, passed in rather than made here, so the board and the
        // menu share one.
        board.Click = click;
        kit.Panel("settingsCard", panel, new Vector2(0, Theme.SettingsCardY), Theme.SettingsCardSize, Theme.Surface).CatchesPresses = false;
        kit.Label("settingsTitle", panel, new Vector2(0, Theme.SettingsTitleY), "Settings", Theme.HeadingSize, Theme.Accent);

        // Made top down, so Tab goes through them in the order they are read.
        board.Sound = Row(kit, panel, "settingsSound", Theme.SettingsSoundY, SettingsBoard.SoundCaption(false), board.ToggleSound);
        kit.Button("settingsQuieter", panel, new Vector2(-Theme.SettingsStepX, Theme.SettingsVolumeY), Theme.SettingsStepSize, "-", Theme.SurfaceRaised, board.Quieter);
        // This caption and those of the toggles start from fixed values (full volume steps, false,
        // the standard palette), not from the player's saved settings.
        board.Volume = kit.Label("settingsVolume", panel, new Vector2(0, Theme.SettingsVolumeY), SettingsBoard.VolumeCaption(SettingsBoard.VolumeSteps), Theme.BodySize, Theme.Text);
        kit.Button("settingsLouder", panel, new Vector2(Theme.SettingsStepX, Theme.SettingsVolumeY), Theme.SettingsStepSize, "+", Theme.SurfaceRaised, board.Louder);
        board.Fullscreen = Row(kit, panel, "settingsFullscreen", Theme.SettingsFullscreenY, SettingsBoard.FullscreenCaption(false), board.ToggleFullscreen);
        board.Colours = Row(kit, panel, "settingsColours", Theme.SettingsColoursY, SettingsBoard.ColoursCaption(Palette.Standard), board.TogglePalette);

        var sample = kit.Empty("settingsSample", panel, new Vector2(0, Theme.SettingsSampleY));
        // The sample starts in the palette the kit read from the saved settings; the board holds
        // both labels and the floor strip, so it can reach their colours later.
        board.SampleYes = kit.Label("sampleYes", sample, new Vector2(-Theme.SettingsSampleX, 0), "YES!", Theme.BodySize, kit.Palette.Yes);
        board.SampleNo = kit.Label("sampleNo", sample, new Vector2(Theme.SettingsSampleX, 0), "NO!", Theme.BodySize, kit.Palette.No);
        // Square corners come from the radius of 0, and the negative offset puts the strip below
        // the two words.
        board.SampleFloor = kit.Panel("sampleFloor", sample, new Vector2(0, -Theme.SettingsSampleFloorDrop), Theme.SettingsSampleFloorSize, kit.Palette.Danger, 0f);
        board.SampleFloor.CatchesPresses = false;
        // True because each SceneKit reads the palette once, as its scene is built, so objects
        // already coloured from it keep their colours.
        kit.Label("settingsColoursNote", panel, new Vector2(0, Theme.SettingsNoteY), "New colours show from the next game on", Theme.CaptionSize, Theme.TextMuted);

        // Uses the Progress panel's height for Back, so moving that constant moves the button on
        // both panels.
        kit.Button("settingsBack", panel, new Vector2(0, Theme.ProgressBackY), Theme.SmallButtonSize, "Back", Theme.SurfaceRaised, back);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the button so that the board can keep it. The kit puts the caption in two places,
    /// the button's Caption and a child label named "Caption", which matters to code that changes
    /// the words later.
    /// </summary>
    private static Button Row(SceneKit kit, SceneObject panel, string name, float y, string caption, Action toggle) =>
        kit.Button(name, panel, new Vector2(0, y), Theme.SettingsButtonSize, caption, Theme.Primary, toggle);
}

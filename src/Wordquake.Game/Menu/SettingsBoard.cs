using Wordquake.Game.Shared;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>
/// The Settings panel's contents: the sound on or off, the volume in tenths, full screen and the palette. The
/// first three are the host's controls, which save themselves, so a change here, by Ctrl+M or by F11 is the
/// same change, and the captions follow the controls in every frame. The palette is saved here and colours
/// the scenes built from then on; its sample shows the chosen colours at once.
/// </summary>
public sealed class SettingsBoard : Component
{
    public const int VolumeSteps = 10;

    public Button? Sound;
    public Label? Volume;
    public Button? Fullscreen;
    public Button? Colours;

    /// <summary>The palette's sample: a right and a wrong answer and a strip of floor, in the chosen colours.</summary>
    public Label? SampleYes;
    public Label? SampleNo;
    public Panel? SampleFloor;

    public SoundSource? Click;

    private readonly SaveGuard _paletteSave = new("the palette");
    private bool? _shownMuted;
    private int _shownVolume = -1;
    private bool? _shownFullscreen;
    private Palette? _palette;

    public static string SoundCaption(bool muted) => muted ? "Sound: Off" : "Sound: On";

    public static string VolumeCaption(int step) => $"Volume: {step * (100 / VolumeSteps)}";

    public static string FullscreenCaption(bool fullscreen) => fullscreen ? "Full screen: On" : "Full screen: Off";

    public static string ColoursCaption(Palette palette) => palette == Palette.ColourBlindSafe ? "Colours: Colour-blind safe" : "Colours: Standard";

    /// <summary>Reads the saved palette again: what the panel does as it opens.</summary>
    public void Refresh() => ShowPalette(Palette.Saved(Engine.Settings));

    public void ToggleSound()
    {
        Engine.Controls.Muted = !Engine.Controls.Muted;
        Need(Click).Play();
    }

    public void Quieter() => StepVolume(-1);

    public void Louder() => StepVolume(1);

    public void ToggleFullscreen()
    {
        Engine.Controls.Fullscreen = !Engine.Controls.Fullscreen;
        Need(Click).Play();
    }

    public void TogglePalette()
    {
        var next = _palette == Palette.ColourBlindSafe ? Palette.Standard : Palette.ColourBlindSafe;
        var choice = next == Palette.ColourBlindSafe ? Palette.ColourBlindSafeChoice : Palette.StandardChoice;
        _paletteSave.Set(Engine, SavedKeys.Palette, choice);
        ShowPalette(next);
        Need(Click).Play();
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        var controls = Engine.Controls;
        if (controls.Muted != _shownMuted)
        {
            _shownMuted = controls.Muted;
            Show(Need(Sound), SoundCaption(controls.Muted));
        }
        var step = VolumeStep(controls.Volume);
        if (step != _shownVolume)
        {
            _shownVolume = step;
            Need(Volume).Text = VolumeCaption(step);
        }
        if (controls.Fullscreen != _shownFullscreen)
        {
            _shownFullscreen = controls.Fullscreen;
            Show(Need(Fullscreen), FullscreenCaption(controls.Fullscreen));
        }
    }

    /// <summary>The volume to the nearest tenth, so a volume set elsewhere steps from the tenth it shows as.</summary>
    private static int VolumeStep(float volume) => (int)MathF.Round(volume * VolumeSteps);

    private void StepVolume(int by)
    {
        var step = Math.Clamp(VolumeStep(Engine.Controls.Volume) + by, 0, VolumeSteps);
        Engine.Controls.Volume = step / (float)VolumeSteps;
        // After the change, so the click is heard at the new volume.
        Need(Click).Play();
    }

    private void ShowPalette(Palette palette)
    {
        _palette = palette;
        Show(Need(Colours), ColoursCaption(palette));
        Need(SampleYes).Color = palette.Yes;
        Need(SampleNo).Color = palette.No;
        Need(SampleFloor).Color = palette.Danger;
    }

    /// <summary>A button's caption and the label that shows it.</summary>
    private void Show(Button button, string caption)
    {
        button.Caption = caption;
        Need(button.Owner.FindChild("Caption")?.GetComponent<Label>()).Text = caption;
    }
}

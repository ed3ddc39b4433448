using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Shell.Audio;

/// <summary>
/// The sound button of the first-run club setup: one tap turns sound effects and music off together (or on
/// again), silences the setup's music and shows the matching speaker picture.
/// </summary>
public sealed class InitializationAudioController : Component
{
    public AudioSource? musicAudioSource;
    public Image? image;
    public string audioOnImage = "Icons/SoundOn";
    public string audioOffImage = "Icons/SoundOff";

    /// <summary>The button's tap.</summary>
    public void Clicked()
    {
        var on = !PrefsController.GetBool(SettingsKeys.SoundOn, true);
        PrefsController.SetBool(SettingsKeys.SoundOn, on);
        PrefsController.SetBool(SettingsKeys.MusicOn, on);
        Show(on);
    }

    // The button opens showing the stored choice, so a player who muted the game last time sees it muted.
    protected override void Start() => Show(PrefsController.GetBool(SettingsKeys.SoundOn, true));

    private void Show(bool on)
    {
        if (musicAudioSource != null)
        {
            musicAudioSource.Volume = on ? 1f : 0f;
            musicAudioSource.Enabled = on;
        }

        if (image != null)
        {
            image.sprite = on ? audioOnImage : audioOffImage;
        }
    }
}

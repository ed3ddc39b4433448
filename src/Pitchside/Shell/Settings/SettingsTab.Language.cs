using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Platform.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Settings;

/// <summary>The language choice and the two volume sliders of the settings screen.</summary>
public sealed partial class SettingsTab
{
    /// <summary>The languages offered, in the order of their ticks: the system's (""), English, Turkish.</summary>
    public static readonly string[] OfferedLanguages = ["", LocalizationManager.English, LocalizationManager.Turkish];

    private static bool _reopenAfterRebuild;

    public GameObject[] languageTicks = [];
    public Slider? musicVolumeSlider;
    public Slider? effectsVolumeSlider;

    /// <summary>
    /// True once after a language change rebuilt the game screen: the new screen opens the settings again, so the
    /// player sees the choice take effect where it was made.
    /// </summary>
    public static bool TakeReopenRequest()
    {
        var reopen = _reopenAfterRebuild;
        _reopenAfterRebuild = false;
        return reopen;
    }

    /// <summary>Reads the stored volumes into the audio and the sliders.</summary>
    public static void ApplyStoredVolumes()
    {
        AudioVolumes.Music = PrefsController.GetFloat(SettingsKeys.MusicVolume, SettingsKeys.DefaultVolume);
        AudioVolumes.Effects = PrefsController.GetFloat(SettingsKeys.EffectsVolume, SettingsKeys.DefaultVolume);
    }

    public void MusicVolumeChanged(float volume)
    {
        PrefsController.SetFloat(SettingsKeys.MusicVolume, volume);
        AudioVolumes.Music = volume;
    }

    public void EffectsVolumeChanged(float volume)
    {
        PrefsController.SetFloat(SettingsKeys.EffectsVolume, volume);
        AudioVolumes.Effects = volume;
    }

    /// <summary>
    /// Keeps the chosen language and, when the game's language changes with it, rebuilds the game screen at once so
    /// every label is drawn in the new language.
    /// </summary>
    public void LanguageChosen(int index)
    {
        PlayButton();
        if (index < 0 || index >= OfferedLanguages.Length || index == ChosenLanguageTick())
        {
            return;
        }

        PrefsController.SetString(SettingsKeys.LanguageChoice, OfferedLanguages[index]);
        ShowOnly(languageTicks, index);
        var before = LocalizationManager.CurrentLanguage;
        LocalizationManager.StoreSystemLanguage();
        if (LocalizationManager.CurrentLanguage != before)
        {
            _reopenAfterRebuild = true;
            RebuildGameScreen();
        }
    }

    private static int ChosenLanguageTick() =>
        Math.Max(0, Array.IndexOf(OfferedLanguages, PrefsController.GetString(SettingsKeys.LanguageChoice, "")));

    private void InitializeLanguageAndVolumes()
    {
        ShowOnly(languageTicks, ChosenLanguageTick());
        ApplyStoredVolumes();
        musicVolumeSlider?.SetValueWithoutNotify(AudioVolumes.Music);
        effectsVolumeSlider?.SetValueWithoutNotify(AudioVolumes.Effects);
    }
}

using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Settings;

/// <summary>
/// The settings screen: four switches (reminders, sound effects, music, assistant tips) with the music and effects
/// volumes, the language, the number notation with its confirmation pop-up, and the graphics quality. Every choice
/// is kept in the settings store and read back when the game screen starts.
/// </summary>
public sealed partial class SettingsTab : Component
{
    /// <summary>The notations offered, in the order of their ticks: letters, scientific, engineering.</summary>
    public static readonly int[] OfferedNotations = [1, 3, 4];

    public SettingsElement? notificationsElement;
    public SettingsElement? soundsElement;
    public SettingsElement? musicsElement;
    public SettingsElement? assistantElement;
    public GameObject? warningPopUpParent;
    public RectTransform? warningPopUpRect;
    public Image? warningPopUpBlackBgImage;
    public GameObject[] numberRepresentationTicks = [];
    public GameObject[] graphQualTicks = [];
    public RichText? warningRepresentationText;

    public int activeNumberRepr;
    public int activeGraphQual;
    public int requestedNumberRepr;

    /// <summary>Called by the main controller when the game screen starts: shows and applies the stored values.</summary>
    public void Initialize()
    {
        foreach (var element in Elements())
        {
            element.Initialize();
        }

        var notificationsOn = PrefsController.GetBool(SettingsKeys.NotificationsOn, true);
        var soundOn = PrefsController.GetBool(SettingsKeys.SoundOn, true);
        var musicOn = PrefsController.GetBool(SettingsKeys.MusicOn, true);
        var assistantOn = PrefsController.GetBool(SettingsKeys.AssistantOn, true);
        notificationsElement?.Switch(notificationsOn, fast: false);
        soundsElement?.Switch(soundOn, fast: false);
        musicsElement?.Switch(musicOn, fast: false);
        assistantElement?.Switch(assistantOn, fast: false);
        ApplySound(soundOn);
        ApplyMusic(musicOn);
        InitializeLanguageAndVolumes();

        activeNumberRepr = PrefsController.GetInt(SettingsKeys.NumberRepresentation, SettingsKeys.DefaultNumberRepresentation);
        ShowOnly(numberRepresentationTicks, TickOfNotation(activeNumberRepr));

        activeGraphQual = PrefsController.GetInt(SettingsKeys.GraphicsQuality, SettingsKeys.DefaultGraphicsQuality);
        ShowOnly(graphQualTicks, activeGraphQual - 1);
        ApplyGraphicsQuality(activeGraphQual);
        ResetWarningPopUp();
    }

    public void NotificationsButtonClicked()
    {
        if (Toggle(SettingsKeys.NotificationsOn, notificationsElement) is false)
        {
            // Reminders already planned for later must not arrive once the player said no.
            Notices.Reminders.NotificationController.TurnOffNotifications();
        }
    }

    public void SoundsButtonClicked() => ApplySound(Toggle(SettingsKeys.SoundOn, soundsElement));

    public void MusicsButtonClicked() => ApplyMusic(Toggle(SettingsKeys.MusicOn, musicsElement));

    public void AssistantButtonClicked() => Toggle(SettingsKeys.AssistantOn, assistantElement);

    public void BackButtonClicked()
    {
        if (!GameManager.IsNull())
        {
            GameManager.MainScreen.ActiveTabChanged(0);
        }
    }

    public void GrahichQualityChanged(int id)
    {
        PlayButton();
        if (id == activeGraphQual || id is < 1 or > 3)
        {
            return;
        }

        activeGraphQual = id;
        PrefsController.SetInt(SettingsKeys.GraphicsQuality, id);
        ShowOnly(graphQualTicks, id - 1);
        ApplyGraphicsQuality(id);
    }

    protected override void OnDisable()
    {
        ResetWarningPopUp();
        ShowNewGameStep(0);
    }

    // Escape answers the pop-up with No when it is open, otherwise leaves the screen.
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape))
        {
            return;
        }

        Input.ConsumeEscape();
        if (warningPopUpParent is { activeSelf: true })
        {
            WarningPopUpNoClicked();
        }
        else if (newGameStep != 0)
        {
            NewGameCancelClicked();
        }
        else
        {
            BackButtonClicked();
        }
    }

    private static void ApplyGraphicsQuality(int quality)
    {
        // Quality sets the world's resolution and detail only; the window always draws at the display's rate.
        GameManager.SetMainCam(quality);
    }

    private static void ApplySound(bool on)
    {
        var audio = GameManager.AudioController;
        if (on)
        {
            audio?.UnmuteFx();
        }
        else
        {
            audio?.MuteFx();
        }
    }

    private static void ApplyMusic(bool on)
    {
        var audio = GameManager.AudioController;
        if (on)
        {
            audio?.UnmuteMusic();
        }
        else
        {
            audio?.MuteMusic();
        }
    }

    private static void PlayButton() => GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);

    private static int TickOfNotation(int notation) => notation switch
    {
        4 => 2,
        3 => 1,
        _ => 0,
    };

    private static void ShowOnly(GameObject[] ticks, int index)
    {
        for (var i = 0; i < ticks.Length; i++)
        {
            ticks[i].SetActive(i == index);
        }
    }

    private static bool Toggle(string key, SettingsElement? element)
    {
        PlayButton();
        var now = !PrefsController.GetBool(key, true);
        PrefsController.SetBool(key, now);
        element?.Switch(now, fast: false);
        return now;
    }

    private IEnumerable<SettingsElement> Elements() =>
        new[] { notificationsElement, soundsElement, musicsElement, assistantElement }.OfType<SettingsElement>();
}

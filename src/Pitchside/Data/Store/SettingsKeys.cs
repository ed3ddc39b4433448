namespace Pitchside.Data.Store;

/// <summary>The settings-store keys of the player's preferences, with the value each has before it is first set.</summary>
public static class SettingsKeys
{
    public const string NotificationsOn = "NOTIFICATIONS_ON";
    public const string SoundOn = "SOUND_ON";
    public const string MusicOn = "MUSIC_ON";
    public const string AssistantOn = "ASSISTANT_ON";
    public const string NumberRepresentation = "NUMBER_REPRESENTATION";
    public const string GraphicsQuality = "GRAPHICS_QUALITY";
    public const string Localization = "Localization";
    public const string LanguageChoice = "LANGUAGE_CHOICE";
    public const string MusicVolume = "MUSIC_VOLUME";
    public const string EffectsVolume = "EFFECTS_VOLUME";

    public const int DefaultNumberRepresentation = 1;
    public const int DefaultGraphicsQuality = 2;
    public const float DefaultVolume = 1f;
}

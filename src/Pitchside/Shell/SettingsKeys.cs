namespace Pitchside.Shell;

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

    public const int DefaultNumberRepresentation = 1;
    public const int DefaultGraphicsQuality = 2;
}

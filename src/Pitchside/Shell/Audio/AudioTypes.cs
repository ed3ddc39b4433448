namespace Pitchside.Shell.Audio;

/// <summary>The interface sounds screens ask the audio controller for.</summary>
public enum AudioTypes
{
    BUTTON = 0,
    FACILITY_BUILD = 1,
    FACILITY_LVLUP = 2,
    PLAYER_LVLUP = 3,
    MONEY_BUY = 4,
    GOLD_BUY = 5,
    TIMEWARP = 6,
    CHEST = 7,
    CHEST_ELEMENT = 8,
}

namespace Pitchside.Collection;

/// <summary>The events of the celebrity screen, its cards, the crest editor and the prestige reset it listens to.</summary>
public static class CelebrityEvents
{
    /// <summary>A celebrity was claimed.</summary>
    public const string GatchaProgressEdited = "GATCHA_PROGRESS_EDITED";

    /// <summary>The crest editor saved a new crest.</summary>
    public const string CrestEdited = "CREST_EDITED";

    /// <summary>A prestige reset finished and added its stars to the lifetime total; the prestige screen raises it.</summary>
    public const string PrestigeResetForGatcha = Prestige.PrestigeTab.PrestigeResetForGatchaEvent;
}

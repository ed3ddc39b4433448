namespace Pitchside.Game.Facilities;

/// <summary>The three ways of buying facility levels; each keeps its own order of effects.</summary>
public enum FacilityPurchaseKind
{
    /// <summary>One level from the level-up panel (also each step of holding its button).</summary>
    LevelUp,

    /// <summary>The first level, from the build panel or the build icon.</summary>
    Build,

    /// <summary>As many levels as the money pays for, from the quick-buy button in the world.</summary>
    QuickBuy,
}

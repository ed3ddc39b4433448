using Pitchside.Game.Services;

namespace Pitchside.Game.Boosts;

/// <summary>The time-warp pop-up on <see cref="GameManager"/>, where the rewards that warp time reach it.</summary>
public static class BoostServices
{
    extension(GameManager)
    {
        /// <summary>The time-warp pop-up, or null when the main scene has none.</summary>
        public static TimeWarpPopUp? TimeWarpPopUp => GameManager.Find<TimeWarpPopUp>();
    }
}

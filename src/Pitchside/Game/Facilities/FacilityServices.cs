using Pitchside.Game.Services;

namespace Pitchside.Game.Facilities;

/// <summary>The quick-buy check on <see cref="GameManager"/>, where the screens above the facilities reach it.</summary>
public static class FacilityServices
{
    extension(GameManager)
    {
        /// <summary>The quick-buy check, or null when no world is built.</summary>
        public static FacilityBuyableController? FacilityBuyableController => GameManager.Find<FacilityBuyableController>();

        /// <summary>Hands the quick-buy check to the registered main scene; without one it is left unregistered.</summary>
        public static void RegisterFacilityBuyableController(FacilityBuyableController controller) => GameManager.RegisterOnCurrent(controller);
    }
}

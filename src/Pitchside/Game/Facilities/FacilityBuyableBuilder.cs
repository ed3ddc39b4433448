using Pitchside.Engine;
using Pitchside.Game.Services;

namespace Pitchside.Game.Facilities;

/// <summary>
/// Gives the game screen its quick-buy check: one <see cref="FacilityBuyableController"/> holding the world's
/// quick-buy bubbles by facility id (the bottom bar's badges run the check).
/// </summary>
public static class FacilityBuyableBuilder
{
    /// <summary>
    /// Builds the controller under <paramref name="parent"/> with the bubbles of <paramref name="facilities"/>
    /// (indexed by id; a missing facility leaves its entry empty). The controller is registered on the game manager
    /// when there is one.
    /// </summary>
    public static FacilityBuyableController Build(Transform? parent, IReadOnlyList<WorldFacility?> facilities)
    {
        var go = new GameObject("FacilityBuyables", parent);
        var controller = go.AddComponent<FacilityBuyableController>();
        foreach (var facility in facilities)
        {
            controller.buttons.Add(Bubble(facility));
        }

        GameManager.RegisterFacilityBuyableController(controller);
        return controller;
    }

    // The bubble sits in the facility's quick-buy holder, which is hidden while the facility is unbuilt.
    private static WorldFastUpdater? Bubble(WorldFacility? facility) =>
        facility?._maxBuyButtonTransform?.gameObject.GetComponentInChildren<WorldFastUpdater>(includeInactive: true);
}

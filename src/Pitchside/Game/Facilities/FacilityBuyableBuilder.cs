using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Game.Facilities;

/// <summary>
/// Gives the game screen its quick-buy check: one <see cref="FacilityBuyableController"/> holding the world's
/// quick-buy bubbles by facility id, and the club tab's count of affordable facilities that keeps it fresh.
/// </summary>
public static class FacilityBuyableBuilder
{
    /// <summary>Side of the round count badge on the club tab, in canvas pixels.</summary>
    public const float BadgeSize = 58f;

    /// <summary>
    /// Builds the controller under <paramref name="parent"/> with the bubbles of <paramref name="facilities"/>
    /// (indexed by id; a missing facility leaves its entry empty) and, when <paramref name="clubTabButton"/> is given,
    /// the badge in its top right corner. The controller is registered on the game manager when there is one.
    /// </summary>
    public static FacilityBuyableController Build(Transform? parent, IReadOnlyList<WorldFacility?> facilities, RectTransform? clubTabButton)
    {
        var go = new GameObject("FacilityBuyables", parent);
        var controller = go.AddComponent<FacilityBuyableController>();
        foreach (var facility in facilities)
        {
            controller.buttons.Add(Bubble(facility));
        }

        GameManager.RegisterFacilityBuyableController(controller);
        var notice = go.AddComponent<ClubTabUpgradeBadge>();
        notice.buyables = controller;
        if (clubTabButton != null)
        {
            var mark = UiKit.NoticeMark("UpgradeBadge", clubTabButton, Vector2.One, new Vector2(-28, -26), BadgeSize);
            notice.badge = mark.gameObject;
            notice.countLabel = mark.Find("Sign")?.GetComponent<RichText>();
            // A number reads smaller than the mark's "!", so it gets the body size.
            notice.countLabel?.fontSize = ShellPalette.BodySize * 0.9f;
        }

        notice.Refresh();
        return controller;
    }

    // The bubble sits in the facility's quick-buy holder, which is hidden while the facility is unbuilt.
    private static WorldFastUpdater? Bubble(WorldFacility? facility) =>
        facility?._maxBuyButtonTransform?.gameObject.GetComponentInChildren<WorldFastUpdater>(includeInactive: true);
}

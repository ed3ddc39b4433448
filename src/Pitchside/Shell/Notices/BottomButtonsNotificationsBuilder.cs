using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Notices;

/// <summary>
/// Puts the bottom bar's badges on its buttons: the helicopter's mark in the club tab's top left corner, the count
/// of affordable facilities in its top right one, and the prize-money mark on the tournament tab.
/// </summary>
public static class BottomButtonsNotificationsBuilder
{
    /// <summary>Side of the round count badge on the club tab, in canvas pixels.</summary>
    public const float BadgeSize = 58f;

    /// <summary>
    /// The badges on <paramref name="clubTab"/> and <paramref name="tournamentTab"/> (either may be missing), with
    /// their controller on <paramref name="holder"/> running the quick-buy check of <paramref name="buyables"/>.
    /// </summary>
    public static BottomButtonsNotificationsController Build(GameObject holder, RectTransform? clubTab, RectTransform? tournamentTab, FacilityBuyableController? buyables)
    {
        var controller = holder.AddComponent<BottomButtonsNotificationsController>();
        controller.buyables = buyables;
        if (clubTab != null)
        {
            controller.heliNotice = HeliNotice(clubTab);
            var mark = UiKit.NoticeMark("UpgradeBadge", clubTab, Vector2.One, new Vector2(-28, -26), BadgeSize);
            controller.worldBadge = mark.gameObject;
            controller.worldBadgeText = mark.Find("Sign")?.GetComponent<RichText>();
            // A number reads smaller than the mark's "!", so it gets the body size.
            controller.worldBadgeText?.fontSize = ShellPalette.BodySize * 0.9f;
            mark.gameObject.SetActive(false);
        }

        if (tournamentTab != null)
        {
            var mark = UiKit.NoticeMark("TournamentBadge", tournamentTab, Vector2.One, new Vector2(-22, -22), 48);
            controller.tournamentBadge = mark.gameObject;
            mark.gameObject.SetActive(false);
        }

        return controller;
    }

    /// <summary>The mark that says a contract flies over the club: a coin on a purple disc.</summary>
    private static GameObject HeliNotice(RectTransform button)
    {
        var rect = UiKit.Rect("HeliNotice", button, new Vector2(0f, 1f), new Vector2(28, -26), new Vector2(58, 58));
        var disc = UiKit.Panel(rect, ShellPalette.Purple, 29f);
        disc.shape = ImageShape.Circle;
        disc.raycastTarget = false;
        disc.shadowOffset = new Vector2(0, -4);
        disc.shadowColor = ShellPalette.EdgeOf(ShellPalette.Purple);
        UiKit.Icon(UiKit.Rect("Icon", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40)), "Icons/Coin");
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}

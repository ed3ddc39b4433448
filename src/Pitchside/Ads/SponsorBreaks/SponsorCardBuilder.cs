using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Ads.SponsorBreaks;

/// <summary>
/// Builds a sponsor's full-screen card: a covering backdrop, the sponsor's logo mark, name and slogan on a card in
/// its colours, the club it backs, a countdown bar and a Close button (which Escape presses too).
/// </summary>
public static class SponsorCardBuilder
{
    public static readonly Vector2 CardSize = new(920, 1180);

    private static readonly OneValueText PartnerLine = new("sponsorBreakPartner");

    /// <summary>The card of <paramref name="sponsor"/> on <paramref name="layer"/>, counting down from <paramref name="seconds"/>.</summary>
    public static SponsorCard Build(RectTransform layer, Sponsor sponsor, float seconds, bool muted, Action<bool> finished)
    {
        var root = UiKit.Fill("SponsorBreak", layer);
        // Opaque and a raycast target: nothing under a break can be tapped.
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        var heading = UiKit.LocalizedLabel(UiKit.Rect("Text_sponsorBreakTitle_U", root, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(700, 80)), ShellPalette.BodySize, ShellPalette.MutedText);
        heading.outlineWidth = 2f;

        var card = UiKit.Rect("Card", root, new Vector2(0.5f, 0.5f), new Vector2(0, 60), CardSize);
        UiKit.Panel(card, sponsor.Face, shadow: true).raycastTarget = false;
        var badge = UiKit.Rect("LogoBadge", card, new Vector2(0.5f, 0.5f), new Vector2(0, 280), new Vector2(460, 460));
        UiKit.Panel(badge, Color.white, 230f).shape = ImageShape.Circle;
        badge.GetComponent<Image>()!.raycastTarget = false;
        UiKit.Icon(UiKit.Rect("Logo", badge, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 360)), sponsor.Logo);

        var name = UiKit.Label(UiKit.Rect("Name", card, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(840, 130)), sponsor.Name, ShellPalette.TitleSize * 1.1f, sponsor.Accent);
        name.literal = true;
        name.enableAutoSizing = true;
        name.fontSizeMax = ShellPalette.TitleSize * 1.1f;
        name.fontSizeMin = ShellPalette.BodySize;
        name.enableWordWrapping = false;
        var slogan = UiKit.Label(UiKit.Rect("Slogan", card, new Vector2(0.5f, 0.5f), new Vector2(0, -190), new Vector2(820, 150)), LocalizationManager.GetLocalizedText(sponsor.SloganKey), ShellPalette.BodySize, sponsor.Accent);
        slogan.enableWordWrapping = true;
        // The club's name was typed by the player: shown as it stands, never read as markup.
        var partner = UiKit.Label(UiKit.Rect("Partner", card, new Vector2(0.5f, 0.5f), new Vector2(0, -400), new Vector2(820, 80)), PartnerLine.Format(ClubName()), ShellPalette.SmallSize, sponsor.Accent.WithAlpha(0.85f));
        partner.literal = true;

        var bar = UiKit.Rect("Countdown", root, new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(760, 56));
        UiKit.Panel(bar, ShellPalette.PanelNavy, 28f).raycastTarget = false;
        var fill = UiKit.Panel(UiKit.Fill("Fill", bar), ShellPalette.Lime, 28f);
        fill.raycastTarget = false;
        fill.fillMethod = FillMethod.Horizontal;
        var countdown = UiKit.Label(UiKit.Rect("CountdownText", root, new Vector2(0.5f, 0f), new Vector2(0, 340), new Vector2(760, 80)), "", ShellPalette.BodySize, ShellPalette.Text);

        var close = UiKit.Rect("Close", root, new Vector2(1f, 1f), new Vector2(-110, -150), new Vector2(120, 120));
        var (closeButton, face) = UiKit.CircleButton(close, ShellPalette.PanelNavy, () => { });
        UiKit.Icon(UiKit.Rect("Icon", face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64)), "Icons/Close");

        var component = root.gameObject.AddComponent<SponsorCard>();
        component.countdownText = countdown;
        component.countdownFill = fill;
        component.closeButton = closeButton;
        component.Begin(seconds, muted, finished);
        return component;
    }

    private static string ClubName()
    {
        var team = DataController.teamData?.teamName;
        return string.IsNullOrWhiteSpace(team) ? "Pitchside" : team;
    }
}

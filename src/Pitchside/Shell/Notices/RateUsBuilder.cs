using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Notices;

/// <summary>
/// Builds the rate pop-up (hidden): a half-dark backdrop and a navy card under a gold title ribbon, five gold stars
/// over the question, then Rate, Maybe later and Never.
/// </summary>
public static class RateUsBuilder
{
    private const float CardWidth = 860, CardHeight = 900;

    /// <summary>The pop-up on <paramref name="popUpLayer"/>; its <see cref="RateUs"/> decides at start whether this session may ask.</summary>
    public static RateUs Build(RectTransform popUpLayer)
    {
        // The holder stays active so the pop-up can decide at start; it draws nothing and takes no taps itself.
        var holder = UiKit.Fill("RateUs", popUpLayer);
        var rate = holder.gameObject.AddComponent<RateUs>();
        var parent = UiKit.Fill("PopUp", holder);
        rate.popUpParent = parent.gameObject;
        rate.blackBackground = UiKit.Panel(UiKit.Fill("Backdrop", parent), Color.black.WithAlpha(0.5f), 0f);

        var card = UiKit.Rect("Card", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, CardHeight));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        rate.popUpTransform = card;
        var ribbon = UiKit.Rect("Ribbon", card, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(700, 120));
        UiKit.Panel(ribbon, ShellPalette.Gold, ShellPalette.PanelRadius, shadow: true);
        UiKit.LocalizedLabel(UiKit.Fill("Title_rateUsTitle_U", ribbon), ShellPalette.TitleSize * 0.8f, ShellPalette.TextOn(ShellPalette.Gold));

        // Five stars in a gentle arch, the middle one highest and largest.
        for (var i = 0; i < 5; i++)
        {
            var fromMiddle = Math.Abs(i - 2);
            var size = 130f - (fromMiddle * 16f);
            UiKit.Icon(UiKit.Rect("Star" + i, card, new Vector2(0.5f, 1f), new Vector2((i - 2) * 140f, -190 + (fromMiddle * fromMiddle * -8f)), new Vector2(size, size)), "Icons/GoldStar");
        }

        var body = UiKit.LocalizedLabel(UiKit.Rect("Text_rateUsText_N", card, new Vector2(0.5f, 1f), new Vector2(0, -400), new Vector2(760, 200)), ShellPalette.BodySize, ShellPalette.Text);
        body.enableWordWrapping = true;

        Choice(card, "Rate", -560, ShellPalette.Lime, ShellPalette.DarkText, rate.Rate, "Text_rateUsRate_U");
        Choice(card, "MaybeLater", -700, ShellPalette.RaisedNavy, ShellPalette.Text, rate.MaybeLater, "Text_rateUsLater_U");
        Choice(card, "Never", -820, ShellPalette.PanelNavy, ShellPalette.MutedText, rate.Never, "Text_rateUsNever_N", height: 80, size: ShellPalette.SmallSize);
        parent.gameObject.SetActive(false);
        return rate;
    }

    private static void Choice(RectTransform card, string name, float y, Color face, Color text, Action onClick, string labelName, float height = 110, float size = ShellPalette.BodySize)
    {
        var rect = UiKit.Rect(name, card, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(560, height));
        UiKit.Button(rect, face, onClick);
        UiKit.LocalizedLabel(UiKit.Fill(labelName, rect), size, text);
    }
}

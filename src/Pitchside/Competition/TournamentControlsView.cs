using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Competition;

/// <summary>
/// The row between the match panel and the bracket: the shown team power, the boost's tap button with its bar,
/// countdown and multiplier, and the collect button with its notice mark. Their logic is <see cref="TournamentTab"/>
/// and <see cref="TournamentTabAtkDefPower"/>, both on the row, so they follow the tab being shown.
/// </summary>
public static class TournamentControlsView
{
    public const float Height = 96;

    public static (TournamentTab Tab, TournamentTabAtkDefPower Boost) Create(Transform parent, Vector2 position)
    {
        var row = new GameObject("TournamentControls", parent);
        var rect = (RectTransform)row.transform;
        rect.anchoredPosition = position;
        rect.sizeDelta = new Vector2(960, Height);

        var tab = row.AddComponent<TournamentTab>();
        tab.TeamPowerText = Label(rect, "TeamPower", new Vector2(-340, 0), new Vector2(260, Height), 36);

        var boost = row.AddComponent<TournamentTabAtkDefPower>();
        var tap = Picture(rect, "BoostButton", new Vector2(-120, 0), new Vector2(Height, Height), "Icons/Lightning");
        tap.gameObject.AddComponent<Button>().onClick.AddListener(boost.OnClick);
        boost.tappedImage = tap.transform;
        var bar = Picture(rect, "BoostBar", new Vector2(60, 0), new Vector2(200, 28), null);
        bar.shape = ImageShape.RoundedRectangle;
        bar.cornerRadius = 14;
        bar.color = new Color(0.11f, 0.12f, 0.22f);
        var fill = Picture((RectTransform)bar.transform, "Fill", Vector2.Zero, new Vector2(200, 28), null);
        fill.shape = ImageShape.RoundedRectangle;
        fill.cornerRadius = 14;
        fill.color = new Color(0.63f, 1f, 0f);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        boost.bottomFill = fill;
        boost.punchTarget = bar.transform;
        boost.multiplierLabel = Label(rect, "Multiplier", new Vector2(60, 34), new Vector2(200, 36), 28);
        boost.multiplierLabel.text = boost.multiplierText;
        var top = new GameObject("FullBoost", tap.rectTransform);
        ((RectTransform)top.transform).sizeDelta = new Vector2(Height, Height);
        var topFill = top.AddComponent<Image>();
        topFill.shape = ImageShape.Circle;
        topFill.color = new Color(1f, 0.78f, 0.24f, 0.55f);
        topFill.fillMethod = FillMethod.Radial360;
        topFill.raycastTarget = false;
        boost.topObject = top;
        boost.topFill = topFill;
        boost.timeLabel = Label((RectTransform)top.transform, "Time", Vector2.Zero, new Vector2(Height, Height), 40);

        var collect = Picture(rect, "CollectButton", new Vector2(370, 0), new Vector2(200, Height), null);
        collect.shape = ImageShape.RoundedRectangle;
        collect.color = new Color(0.3f, 0.85f, 0.39f);
        var collectButton = collect.gameObject.AddComponent<Button>();
        collectButton.onClick.AddListener(tab.CollectClicked);
        collectButton.interactable = false;
        Picture((RectTransform)collect.transform, "Coin", Vector2.Zero, new Vector2(70, 70), "Icons/Coin").raycastTarget = false;
        var notice = Picture((RectTransform)collect.transform, "Notice", new Vector2(90, 40), new Vector2(30, 30), null);
        notice.shape = ImageShape.Circle;
        notice.color = new Color(1f, 0.3f, 0.3f);
        notice.raycastTarget = false;
        notice.gameObject.SetActive(false);
        tab.CollectButton = collectButton;
        tab.CollectButtonNotifObject = notice.gameObject;
        return (tab, boost);
    }

    private static Image Picture(RectTransform parent, string name, Vector2 position, Vector2 size, string? sprite)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.rectTransform.anchoredPosition = position;
        image.rectTransform.sizeDelta = size;
        image.sprite = sprite;
        image.preserveAspect = sprite != null;
        return image;
    }

    private static RichText Label(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var label = new GameObject(name, parent).AddComponent<RichText>();
        label.rectTransform.anchoredPosition = position;
        label.rectTransform.sizeDelta = size;
        label.fontSize = fontSize;
        label.alignment = TextAlignment.Center;
        label.raycastTarget = false;
        return label;
    }
}

/*
 * Assembles two pop-ups in code and returns their components with the widget fields filled in.
 * Info builds its own backdrop and card; Reward takes its frame, burst and ribbon from
 * RewardPopUpBuilder and adds a picture and an animator. Both switch their root off last, so the
 * caller receives a wired but invisible pop-up. QuestScreenBuilder calls Info from Build and
 * Reward from Attach. The texts are created empty and have to be filled before the pop-up is
 * shown.
 */
using System.Numerics;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Rewards;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Quests;

/// <summary>Builds the quest info pop-up and the quest reward pop-up, hidden, on the pop-up layer.</summary>
public static class QuestPopUpBuilder
{
    /// <summary>
    /// The sections of the card use fixed offsets that are not derived from these sizes. The height
    /// matters most: the reward strip ends 1080 below the top and Close begins 150 above the
    /// bottom, which at 1260 leaves a gap of 30.
    /// </summary>
    public const float InfoWidth = 900f, InfoHeight = 1260f;

    /// <summary>
    /// The info card: the title on its ribbon, the quest's illustration, the short and the long description, the
    /// progress bar, the reward with its tick, and Close.
    /// </summary>
    public static QuestInfoPopUp Info(RectTransform layer)
    {
        var root = UiKit.Fill("QuestInfoPopUp", layer);
        var backdrop = UiKit.Panel(root, Color.black.WithAlpha(0.5f), 0f);
        var card = UiKit.Rect("PopUp", root, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(InfoWidth, InfoHeight));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        var popUp = root.gameObject.AddComponent<QuestInfoPopUp>();
        popUp.background = backdrop;
        popUp.popUp = card;

        var ribbon = Top("Ribbon", card, -70, new Vector2(780, 110));
        UiKit.Panel(ribbon, ShellPalette.Purple, shadow: true);
        popUp.titleText = FitLine(UiKit.Label(UiKit.Stretch("Title", ribbon, Vector2.Zero, Vector2.One, new Vector4(24, 0, 24, 0)), "", ShellPalette.TitleSize * 0.85f, ShellPalette.TextOn(ShellPalette.Purple)));

        // Centred 360 below the card's top and 420 tall, the frame covers 150 to 570, between the
        // ribbon's end at 125 and the short description's start at 585.
        var frame = Top("IllustrationFrame", card, -360, new Vector2(780, 420));
        UiKit.Panel(frame, ShellPalette.DeepNavy).raycastTarget = false;
        popUp.illustration = UiKit.Icon(UiKit.Stretch("Illustration", frame, Vector2.Zero, Vector2.One, new Vector4(10, 10, 10, 10)), "");
        // The picture is stretched to the frame's inner 760 by 400, so an illustration of other
        // proportions is distorted rather than letterboxed.
        popUp.illustration.preserveAspect = false;

        popUp.shortDescriptionText = UiKit.Label(Top("ShortDescription", card, -630, new Vector2(800, 90)), "", ShellPalette.BodySize, ShellPalette.Text);
        popUp.shortDescriptionText.enableAutoSizing = true;
        popUp.shortDescriptionText.fontSizeMax = ShellPalette.BodySize;
        popUp.shortDescriptionText.fontSizeMin = RichText.ReadableSize;
        popUp.longDescriptionText = UiKit.Label(Top("LongDescription", card, -765, new Vector2(800, 160)), "", ShellPalette.SmallSize, ShellPalette.MutedText);
        popUp.longDescriptionText.enableAutoSizing = true;
        popUp.longDescriptionText.fontSizeMax = ShellPalette.SmallSize;
        popUp.longDescriptionText.fontSizeMin = RichText.ReadableSize;

        // The bar sits left of centre to leave room for its number: it spans -370 to 190 around
        // the card's middle, and the number takes 200 to 390.
        var track = UiKit.Rect("Progress", card, new Vector2(0.5f, 1f), new Vector2(-90, -895), new Vector2(560, 44));
        UiKit.Panel(track, QuestLook.BarTrack, 22f).raycastTarget = false;
        popUp.progressFill = UiKit.Panel(UiKit.Fill("Fill", track), ShellPalette.Lime, 22f);
        popUp.progressFill.raycastTarget = false;
        popUp.progressFill.fillMethod = FillMethod.Horizontal;
        popUp.progressText = FitLine(UiKit.Label(UiKit.Rect("ProgressText", card, new Vector2(0.5f, 1f), new Vector2(295, -895), new Vector2(190, 56)), "", ShellPalette.SmallSize, ShellPalette.Text));

        var reward = Top("Reward", card, -1015, new Vector2(780, 130));
        UiKit.Panel(reward, ShellPalette.DeepNavy).raycastTarget = false;
        var heading = UiKit.LocalizedLabel(UiKit.Rect("Text_questInfoReward_N", reward, new Vector2(0f, 0.5f), new Vector2(110, 0), new Vector2(190, 60)), ShellPalette.SmallSize, ShellPalette.LabelPurple, TextAlignment.Left);
        heading.enableWordWrapping = false;
        popUp.rewardImage = UiKit.Icon(UiKit.Rect("RewardPicture", reward, new Vector2(0f, 0.5f), new Vector2(270, 0), new Vector2(110, 110)), "");
        // Positions are centres, so 345 + 160 is the wanted left edge plus half the width of 320;
        // the picture before it ends at 325.
        popUp.rewardText = FitLine(UiKit.Label(UiKit.Rect("RewardText", reward, new Vector2(0f, 0.5f), new Vector2(345 + 160, 0), new Vector2(320, 70)), "", ShellPalette.BodySize, ShellPalette.Text, TextAlignment.Left));
        // QuestReward.GetRewardText writes money with a "<sprite=0>" tag, which needs a sheet to
        // draw its picture from.
        popUp.rewardText.spriteSheet = "Money";
        var tick = UiKit.Icon(UiKit.Rect("RewardTick", reward, new Vector2(1f, 0.5f), new Vector2(-60, 0), new Vector2(80, 80)), "Icons/Check");
        // The tick is left active here, so its state must be set whenever the card is filled.
        popUp.rewardTick = tick.gameObject;

        var close = UiKit.Rect("Close", card, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(420, 120));
        // The builder gives the button no action of its own and hands it over through closeButton.
        popUp.closeButton = UiKit.Button(close, ShellPalette.Lime, () => { });
        UiKit.LocalizedLabel(UiKit.Fill("Text_questInfoClose_U", close), ShellPalette.TitleSize * 0.75f, ShellPalette.DarkText);
        root.gameObject.SetActive(false);
        return popUp;
    }

    /// <summary>The reward pop-up: the reward's picture over the turning light and what it does on the ribbon.</summary>
    public static QuestRewardPopUp Reward(RectTransform layer)
    {
        var (popUp, card) = RewardPopUpBuilder.Frame<QuestRewardPopUp>(layer, "QuestRewardPopUp", ShellPalette.Lime);
        var burst = RewardPopUpBuilder.Burst(card);
        // The picture is a child of the burst, which also carries the animator. DOUBLE resolves to
        // "AchievementRewardSprites/DOUBLE"; QuestRewardPopUp.Open swaps in the picture of the
        // type it confirms.
        popUp.rewardImage = RewardPopUpBuilder.Piece(burst, QuestLook.RewardPicture(QuestRewardType.DOUBLE), new Vector2(0, 40), 0f, 2.6f);
        popUp.rewardAnimation = burst.CreateAnimator();
        popUp.incomeText = RewardPopUpBuilder.Ribbon(card, "Time");
        // Open puts whole localized sentences here, whose length depends on the language, so the
        // ribbon text may break into lines.
        popUp.incomeText.enableWordWrapping = true;
        popUp.gameObject.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// Hangs a section from the middle of the card's top edge. The offset is to the section's
    /// centre, so y = -70 with a height of 110 covers 15 to 125 below the edge.
    /// </summary>
    private static RectTransform Top(string name, RectTransform card, float y, Vector2 size) =>
        UiKit.Rect(name, card, new Vector2(0.5f, 1f), new Vector2(0, y), size);

    /// <summary>
    /// Keeps a label on one line by shrinking it. The size it has on entry becomes the upper limit,
    /// so set the font size before calling this, not after.
    /// </summary>
    private static RichText FitLine(RichText label)
    {
        label.enableWordWrapping = false;
        label.enableAutoSizing = true;
        label.fontSizeMax = label.fontSize;
        label.fontSizeMin = RichText.ReadableSize;
        return label;
    }
}

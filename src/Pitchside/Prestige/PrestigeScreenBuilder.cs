using System.Numerics;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;
using Pitchside.World;
using Pitchside.World.Navigation;

namespace Pitchside.Prestige;

/// <summary>
/// Builds the prestige screen in a titled screen panel: the star balance, the availability line and the prestige
/// button over the upgrade rows, with the reset screen beside it and the lock over both.
/// </summary>
public static class PrestigeScreenBuilder
{
    public const float RowHeight = 125f;
    public const float RowSpacing = 12f;
    public const float RowWidth = 940f;

    /// <summary>The upgrade rows the screen shows: the slots that carry an upgrade (slot 7 has none).</summary>
    public const int RowCount = PrestigeData.OfflineProgressionId + 1;

    private static readonly string[] RowIcons =
        ["Icons/Football", "Icons/Money", "Icons/Play", "Icons/Trophy", "Icons/Scroll", "Icons/Coin", "Icons/Clock"];

    /// <summary>
    /// The screen as the root of the bottom bar's prestige tab (hidden until the tab opens), resetting the given world,
    /// bracket and match.
    /// </summary>
    public static PrestigeTab Build(RectTransform screens, WorldTab? worldTab, TournamentController? tournament, MatchController? match)
    {
        var root = ScreenPanels.Titled(screens, "PrestigeTab", "Title_tabPrestige_U");
        var content = (RectTransform)root.transform.Find("Content")!;
        // The screens slide in and out across the card's edges: only what is on the card shows.
        content.gameObject.AddComponent<Mask>();
        var tab = root.AddComponent<PrestigeTab>();
        tab.worldTab = worldTab;
        tab.tournamentController = tournament;
        tab.matchController = match;
        MainScreen(content, tab);
        PrestigeResetScreenBuilder.ResetScreen(content, tab);
        PrestigeResetScreenBuilder.LockScreen(content, tab);
        return tab;
    }

    private static void MainScreen(RectTransform content, PrestigeTab tab)
    {
        var main = UiKit.Fill("MainScreen", content);
        tab.mainScreen = main;

        var chip = Top("Stars", main, -70, new Vector2(460, 104));
        UiKit.Panel(chip, ShellPalette.DeepNavy, 52f).raycastTarget = false;
        tab.starText = UiKit.Label(UiKit.Stretch("StarText", chip, Vector2.Zero, Vector2.One, new Vector4(24, 0, 24, 0)), "", ShellPalette.TitleSize * 0.85f, ShellPalette.Purple);
        tab.starText.spriteSheet = "Star";
        tab.starText.enableWordWrapping = false;
        // The stars a reset pays arrive with a burst of purple sparks from the balance.
        var burst = chip.gameObject.AddComponent<ParticleBurst>();
        burst.maxParticles = 48;
        burst.startLifetime = 0.9f;
        burst.minSpeed = 250f;
        burst.maxSpeed = 650f;
        burst.startSize = 26f;
        burst.endSize = 6f;
        burst.startColor = ShellPalette.Purple;
        burst.endColor = ShellPalette.Lime.WithAlpha(0f);
        burst.gravity = new Vector3(0, -600f, 0);
        tab.starBurst = burst;

        tab.availabilityText = UiKit.Label(Top("AvailabilityText", main, -162, new Vector2(900, 56)), "", ShellPalette.BodySize, ShellPalette.Text);
        tab.availabilityText.enableAutoSizing = true;
        tab.availabilityText.fontSizeMax = ShellPalette.BodySize;
        tab.availabilityText.fontSizeMin = ShellPalette.SmallSize;

        var glowRect = Top("Glow", main, -252, new Vector2(600, 150));
        var glow = UiKit.Panel(glowRect, ShellPalette.Lime.WithAlpha(0.3f), 75f);
        glow.raycastTarget = false;
        tab.prestigeButtonGlow = glowRect.gameObject;
        var buttonRect = Top("PrestigeButton", main, -252, new Vector2(520, 112));
        tab.prestigeButton = UiKit.Button(buttonRect, PrestigeLook.ButtonFace, tab.MainSreenPrestigeButtonClicked, 56f);
        tab.prestigeButtonImage = buttonRect.GetComponent<Image>();
        UiKit.LocalizedLabel(UiKit.Fill("Text_prestigeButton_U", buttonRect), ShellPalette.TitleSize * 0.8f, ShellPalette.DarkText);
        tab.prestigeButtonAnimator = PrestigeButtonGlow.Attach(buttonRect, glow).animator;

        for (var id = 0; id < RowCount; id++)
        {
            tab.elements.Add(Row(main, id));
        }
    }

    private static PrestigeElement Row(RectTransform main, int id)
    {
        var top = -330 - (id * (RowHeight + RowSpacing));
        var rect = Top("Row" + id, main, top - (RowHeight / 2), new Vector2(RowWidth, RowHeight));
        UiKit.Panel(rect, PrestigeLook.RowFace).raycastTarget = false;
        var row = rect.gameObject.AddComponent<PrestigeElement>();

        var icon = UiKit.Rect("Icon", rect, new Vector2(0, 0.5f), new Vector2(66, 0), new Vector2(84, 84));
        UiKit.Panel(icon, ShellPalette.DeepNavy, 42f).raycastTarget = false;
        UiKit.Icon(UiKit.Rect("Picture", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60)), RowIcons[id]);

        row.effectText = UiKit.Label(UiKit.Rect("Effect", rect, new Vector2(0, 0.5f), new Vector2(130 + 255, 22), new Vector2(510, 52)), "", ShellPalette.BodySize, ShellPalette.Text, TextAlignment.Left);
        row.effectText.enableWordWrapping = false;
        row.effectText.enableAutoSizing = true;
        row.effectText.fontSizeMax = ShellPalette.BodySize;
        row.effectText.fontSizeMin = ShellPalette.SmallSize;
        row.levelText = UiKit.Label(UiKit.Rect("Level", rect, new Vector2(0, 0.5f), new Vector2(130 + 255, -30), new Vector2(510, 40)), "", ShellPalette.SmallSize, ShellPalette.MutedText, TextAlignment.Left);

        var buy = UiKit.Rect("BuyButton", rect, new Vector2(1, 0.5f), new Vector2(-140, 2), new Vector2(250, 100));
        // The screen wires the button to its row's id when it starts up.
        row.buyButtonImage = UiKit.Panel(buy, PrestigeLook.ButtonFace, 20f);
        row.buyButtonImage.shadowOffset = new Vector2(0f, -6f);
        row.buyButtonImage.shadowColor = ShellPalette.EdgeOf(PrestigeLook.ButtonFace);
        row.buyButton = buy.gameObject.AddComponent<Button>();
        row.buyButton.targetGraphic = row.buyButtonImage;
        row.buyText = UiKit.Label(UiKit.Rect("BuyText", buy, new Vector2(0.5f, 0.5f), new Vector2(0, 24), new Vector2(230, 36)), "", ShellPalette.SmallSize, ShellPalette.DarkText);
        row.costText = UiKit.Label(UiKit.Rect("CostText", buy, new Vector2(0.5f, 0.5f), new Vector2(0, -18), new Vector2(230, 48)), "", ShellPalette.BodySize, ShellPalette.DarkText);
        row.costText.spriteSheet = "Star";
        row.costText.enableWordWrapping = false;
        return row;
    }

    /// <summary>A rectangle centred across its parent, <paramref name="y"/> below the parent's top edge.</summary>
    internal static RectTransform Top(string name, Transform parent, float y, Vector2 size) =>
        UiKit.Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(0, y), size);
}

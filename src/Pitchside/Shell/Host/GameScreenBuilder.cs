/*
 * Assembles the playable interface and world in one pass through `Build`, which receives an
 * existing controller and hangs everything on it, its view and the shared canvases. Builders
 * return screens whose roots and initialise delegates are stored in the view, while world input,
 * audio, ads and alerts are joined by assigning references and callbacks. The order of calls
 * matters: the tab roots, the bottom bar and the presenter are each read by later steps. The
 * private helpers lay out the bars, counters and round buttons, and record their labels and
 * buttons in the view as they go.
 */
using System.Numerics;
using Pitchside.Competition;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Rewards;
using Pitchside.Shell.Settings;
using Pitchside.Shell.Toolkit;
using Pitchside.World.Audio;
using Pitchside.World.Navigation;

namespace Pitchside.Shell.Host;

/// <summary>
/// Builds the interface of the "Game3D" scene around its controller: the three canvases, the counters and settings
/// gear in the top bar, the bottom bar's four tabs, each tab's screen root, the full screens over the world, the
/// settings screen and the audio controller. Screens that later work fills in show their title on an empty panel.
/// </summary>
public static class GameScreenBuilder
{
    /// <summary>
    /// The sizes are forwarded from `ScreenPanels`, so the bars drawn here and code that reads
    /// either class work from the same numbers.
    /// </summary>
    public const float TopBarHeight = ScreenPanels.TopBarHeight;
    public const float BottomBarHeight = ScreenPanels.BottomBarHeight;

    /// <summary>The column of round buttons down the right edge: its width and how far down from the top its last label reaches.</summary>
    public const float SideColumnWidth = ScreenPanels.SideColumnWidth;

    public const float SideColumnDepth = ScreenPanels.SideColumnDepth;

    private const float SideButtonStep = ScreenPanels.SideButtonStep;

    /// <summary>
    /// A tab's position in this array is its index everywhere: in `view.tabRoots`,
    /// `view.tabButtons`, the presenter's images and the argument of `ActiveTabChanged`. Reordering
    /// the entries means reordering the roots assigned in `Build` too, or a button opens another
    /// tab's screen.
    /// </summary>
    private static readonly (string Name, string Label, string Icon)[] Tabs =
    [
        ("TabButton0", "Text_tabWorld_U", "Icons/Football"),
        ("TabButton1", "Text_tabTournament_U", "Icons/Trophy"),
        ("TabButton2", "Text_tabPremium_U", "Icons/Chest"),
        ("TabButton3", "Text_tabPrestige_U", "Icons/Star"),
    ];

    /// <summary>The scene hook the host calls while "Game3D" is built.</summary>
    public static void Build(Scene scene, GameController controller)
    {
        // The parameter is there to match the host's `Action<Scene, GameController>` hook; objects
        // are reached through the controller and the canvases instead.
        _ = scene;
        var manager = controller.GetComponent<GameManager>();
        // The screens go on the game manager's canvases, so every screen reached through it finds the same layers.
        var canvases = manager?.canvases ?? UiCanvases.Create();
        // Without a game manager the screens are still built on canvases made here; only the
        // references kept on the manager are skipped.
        if (manager != null)
        {
            manager.canvases = canvases;
        }

        // The facility panels cover the world from the pop-up canvas, so a tap on a facility opens them over everything.
        var world = Pitchside.World.Scene.WorldScene.Load();
        var panels = FacilityPanels.Create(canvases.popUps.rectTransform);
        var ground = Pitchside.World.Ground.ClubGroundBuilder.Build(null, world, panels);
        var worldInput = Pitchside.World.Navigation.WorldInputSetup.Attach(ground, world.Layout, canvases.bottom.rectTransform);
        Notices.MuseumNoticeBuilder.Attach(ground, worldInput.worldTab);
        // The lambda reads `activeTab` each time it is called, so the answer follows the player's
        // tab changes instead of freezing at the value held during the build. It is true on every
        // tab but the world, index 0.
        Pitchside.World.Traffic.TravelSetup.Attach(ground, world, () => controller.activeTab != 0);
        var audio = controller.gameObject.AddComponent<AudioController>();
        if (manager != null)
        {
            manager.audioController = audio;
            manager.cameraController = worldInput.cameraController;
            manager.worldAudioController = worldInput.worldAudio;
        }

        RewardPopUpBuilder.Build(canvases.popUps.rectTransform);
        Notices.RateUsBuilder.Build(canvases.popUps.rectTransform);
        var screens = canvases.bottom.rectTransform;
        var view = controller.view;
        // Index 0 is the world tab, the place Escape leads back to, so it alone of the four roots
        // is not wrapped in `GoesBack`.
        view.tabRoots[0] = WorldTabRoot(screens, controller);
        view.tabRoots[1] = GoesBack(ScreenPanels.Titled(screens, "TournamentTab", "Title_tabTournament_U"));
        var premium = Premium.PremiumTabBuilder.Build(screens);
        view.tabRoots[2] = GoesBack(premium.gameObject);
        // The initialise methods are handed over as delegates, not called here, so building the
        // screen and filling it with game state remain separate steps.
        view.initializePremiumTab = premium.Initialize;
        var prestige = Pitchside.Prestige.PrestigeScreenBuilder.Build(
            screens, worldInput.worldTab, controller.GetComponent<Pitchside.Competition.TournamentController>(), manager?.matchController);
        view.tabRoots[3] = GoesBack(prestige.gameObject);
        view.initializePrestigeTab = prestige.Initialize;
        var quests = Pitchside.Quests.QuestScreenBuilder.Attach(controller, screens, canvases.popUps.rectTransform);
        var celebrities = Collection.CelebrityTabBuilder.Build(screens, canvases.popUps.rectTransform);
        view.celebrityScreenRoot = celebrities.gameObject;
        view.initializeCelebrityTab = celebrities.Initialize;
        // Needs the world tab's root, so it must come after `tabRoots[0]` is assigned.
        Collection.CelebrityTabBuilder.Notice((RectTransform)view.tabRoots[0]!.transform);
        Collection.ChestOpenerBuilder.Build();
        var stats = Stats.StatsScreenBuilder.Build(screens);
        view.statsScreenRoot = GoesBack(stats.gameObject);
        view.initializeStatsScreen = stats.Initialize;

        var settingsRoot = UiKit.Fill("SettingsScreen", screens);
        var settings = SettingsScreenBuilder.Build(settingsRoot, canvases.popUps.rectTransform);
        // The settings screen starts closed, and is switched off only once its contents have been
        // built.
        settingsRoot.gameObject.SetActive(false);
        view.settingsScreenRoot = settingsRoot.gameObject;
        view.initializeSettingsTab = settings.Initialize;

        var adWatcher = Ads.AdsSetup.AttachWatcher(manager, canvases);
        Game.Offline.OfflinePanelBuilder.ConnectOfferPopUp(controller.gameObject, adWatcher);
        // The ad watcher gets the camera's blur as two callbacks, so it needs no reference to the
        // world's camera itself. The world input must have supplied a camera controller by now.
        adWatcher.blurWorld = worldInput.cameraController!.Blur;
        adWatcher.stopBlurWorld = worldInput.cameraController.StopBlur;

        // The presenter is created before the bottom bar because `BottomBar` fills its
        // `tabButtonImages`; until then that array is empty and its `Sync` paints nothing.
        var presenter = controller.gameObject.AddComponent<GameScreenPresenter>();
        presenter.controller = controller;
        presenter.frameRateCounter = FrameRateCounter(canvases.popUps.rectTransform);
        TopBar(canvases.top.rectTransform, controller);
        BottomBar(canvases.top.rectTransform, controller, presenter);
        // Finds the bar by name, so `BottomBar` must have run already and the object name there
        // must stay the same. The notification badges below depend on the same name, and on the
        // tab buttons that call stored in the view.
        var alert = Notices.BottomAlertBarBuilder.Build(canvases.top.rectTransform, (RectTransform)canvases.top.transform.Find("BottomBar")!);
        view.initializeBottomAlertBar = alert.Initialize;
        // Joined here and not where the quests are built, because the alert bar cannot exist
        // before the bottom bar.
        quests.showCompletionAlert = alert.ShowQuest;
        var contracts = Pitchside.Ads.Contracts.ContractsSetup.Attach(ground, world.Layout);
        Pitchside.World.Audio.WorldAudioSetup.AttachHelicopter(contracts.heliController?.gameObject, worldInput.worldAudio);
        var buyables = FacilityBuyableBuilder.Build(ground.Root.transform, ground.Facilities);
        var badges = Notices.BottomButtonsNotificationsBuilder.Build(
            canvases.top.transform.Find("BottomBar")!.gameObject, view.tabButtons[0]?.transform as RectTransform, view.tabButtons[1]?.transform as RectTransform, buyables);
        // The helicopter controller is optional; without one the notice callbacks are left unset.
        if (contracts.heliController is { } heli)
        {
            heli.showHeliNotice = badges.ShowHeli;
            heli.hideHeliNotice = badges.HideHeli;
        }

        DoubleTimeAdControllerBuilder.Build((RectTransform)view.tabRoots[0]!.transform, view.tabRoots[2]?.transform as RectTransform);

        // Last, over every pop-up it must wait for.
        Pitchside.Assistant.Tutorials.TutorialCatalogue.RegisterAll();
        var assistant = Pitchside.Assistant.AssistantSetup.Attach(controller, canvases, worldInput.worldTab, panels);
        // Linked at the very end, when the view already holds the tab roots, buttons and labels
        // assigned above.
        if (assistant.GetComponent<Pitchside.Assistant.AssistantLinker>() is { } linker)
        {
            Pitchside.Assistant.Tutorials.TutorialControls.Link(linker, view);
        }
    }

    /// <summary>A screen over the world: Escape takes the player back to the world tab.</summary>
    private static GameObject GoesBack(GameObject screen)
    {
        // Hands back the same object, so a caller can wrap a screen and store it in one
        // expression.
        screen.AddComponent<BackOnEscape>();
        return screen;
    }

    /// <summary>
    /// Returns the counter switched off; the presenter toggles it with F3. Its centre lies 40 below
    /// the top bar and it is 56 high, which leaves a gap of 12. The panel ignores raycasts, so it
    /// does not take taps meant for what lies beneath.
    /// </summary>
    private static GameObject FrameRateCounter(RectTransform layer)
    {
        var rect = UiKit.Rect("FrameRate", layer, new Vector2(0f, 1f), new Vector2(80, -TopBarHeight - 40), new Vector2(120, 56));
        UiKit.Panel(rect, Color.black.WithAlpha(0.55f), ShellPalette.ChipRadius).raycastTarget = false;
        var counter = rect.gameObject.AddComponent<FPSCaclulator>();
        counter.label = UiKit.Label(UiKit.Fill("Rate", rect), "", ShellPalette.SmallSize, ShellPalette.MoneyGreen);
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }

    private static GameObject WorldTabRoot(RectTransform screens, GameController controller)
    {
        // The world tab is see-through: taps that miss its buttons reach the club.
        var root = UiKit.Fill("WorldTab", screens);
        SideButton(root, 0, "QuestsButton", "Text_tabQuests_N", "Icons/Scroll", () => controller.QuestsButtonClicked(true));
        SideButton(root, 1, "CelebrityButton", "Text_tabCelebrity_N", "Icons/GoldStar", controller.CelebrityButtonClicked);
        SideButton(root, 2, "StatsButton", "Text_tabStats_N", "Icons/Clock", controller.StatsButtonClicked);
        return root.gameObject;
    }

    /// <summary>
    /// Places one round button in the right-hand column, `index` steps below the first. The label
    /// hangs under the button: centred 26 below its bottom edge and 44 high, it reaches 48 down.
    /// With the button's own 130, each entry fills 178, so a smaller `SideButtonStep` would make
    /// neighbours overlap.
    /// </summary>
    private static void SideButton(RectTransform root, int index, string name, string labelName, string icon, Action onClick)
    {
        var rect = UiKit.Rect(name, root, new Vector2(1f, 1f), new Vector2(-100, -TopBarHeight - 110 - (index * SideButtonStep)), new Vector2(130, 130));
        var (_, face) = UiKit.CircleButton(rect, ShellPalette.PanelNavy, onClick);
        UiKit.Icon(UiKit.Rect("Icon", face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80)), icon);
        // No text key is passed separately: `labelName` reaches the localized label only as the
        // name of its rect, so that name is not free to change.
        var label = UiKit.LocalizedLabel(UiKit.Rect(labelName, rect, new Vector2(0.5f, 0f), new Vector2(0, -26), new Vector2(190, 44)), RichText.ReadableSize, ShellPalette.Text);
        label.outlineWidth = 3f;
    }

    private static void TopBar(RectTransform layer, GameController controller)
    {
        // Both anchors sit on the top edge, so the bar spans the full width and its height comes
        // only from the negative lower offset.
        var bar = UiKit.Stretch("TopBar", layer, new Vector2(0f, 1f), Vector2.One);
        bar.offsetMin = new Vector2(0f, -TopBarHeight);
        bar.offsetMax = Vector2.Zero;
        UiKit.Panel(bar, ShellPalette.DeepNavy.WithAlpha(0.94f), 0f, shadow: true);

        // Positions are chip centres measured from the left edge. Money is 460 wide with its
        // centre at 270, so it runs from 40 to 500; gold is 320 wide with its centre at 690, so it
        // starts at 530, a gap of 30. Widening one chip means moving the next.
        controller.view.moneyLabel = Counter(bar, "MoneyCounter", new Vector2(40 + 230, -20), 460f, "Icons/Coin", ShellPalette.MoneyGreen, controller.MoneyClicked);
        controller.view.goldLabel = Counter(bar, "GoldCounter", new Vector2(40 + 460 + 30 + 160, -20), 320f, "Icons/Gold", ShellPalette.Gold, controller.GoldClicked);

        var gear = UiKit.Rect("SettingsButton", bar, new Vector2(1f, 0.5f), new Vector2(-100, -20), new Vector2(120, 120));
        var (_, face) = UiKit.CircleButton(gear, ShellPalette.PanelNavy, controller.SettingsButtonClicked);
        UiKit.Icon(UiKit.Rect("Icon", face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84)), "Icons/Gear");
    }

    /// <summary>A tappable counter chip: a code-drawn icon and the amount, with a "+" that hints at the shop.</summary>
    private static RichText Counter(RectTransform bar, string name, Vector2 position, float width, string icon, Color accent, Action onClick)
    {
        var chip = UiKit.Rect(name, bar, new Vector2(0f, 0.5f), position, new Vector2(width, 104));
        UiKit.Button(chip, ShellPalette.PanelNavy, onClick, 52f);
        UiKit.Icon(UiKit.Rect("Icon", chip, new Vector2(0f, 0.5f), new Vector2(56, 0), new Vector2(84, 84)), icon);
        // The left inset of 108 clears the icon, which is centred at 56 and 84 wide and so ends at
        // 98; the right inset leaves room for the plus sign.
        var amount = UiKit.Label(UiKit.Stretch("Amount", chip, Vector2.Zero, Vector2.One, new Vector4(108, 0, 72, 0)), "", ShellPalette.BodySize * 1.1f, ShellPalette.Text, TextAlignment.Left);
        // A long amount shrinks towards `SmallSize` on a single line, since wrapping is off and
        // the chip's width is fixed.
        amount.enableAutoSizing = true;
        amount.fontSizeMax = ShellPalette.BodySize * 1.1f;
        amount.fontSizeMin = ShellPalette.SmallSize;
        amount.enableWordWrapping = false;
        var plus = UiKit.Rect("Plus", chip, new Vector2(1f, 0.5f), new Vector2(-44, 0), new Vector2(60, 60));
        UiKit.Panel(plus, accent, 30f).shape = ImageShape.Circle;
        // The plus is decoration on top of the chip's button; ignoring raycasts lets a tap on it
        // reach that button.
        plus.GetComponent<Image>()!.raycastTarget = false;
        UiKit.Label(UiKit.Fill("Sign", plus), "+", ShellPalette.BodySize, ShellPalette.DarkText);
        return amount;
    }

    private static void BottomBar(RectTransform layer, GameController controller, GameScreenPresenter presenter)
    {
        var bar = UiKit.Stretch("BottomBar", layer, Vector2.Zero, new Vector2(1f, 0f));
        bar.offsetMin = Vector2.Zero;
        bar.offsetMax = new Vector2(0f, BottomBarHeight);
        UiKit.Panel(bar, ShellPalette.DeepNavy.WithAlpha(0.96f), 0f);

        const float margin = 20f;
        // Four tabs have five margins of 20 around and between them, so 100 is taken off the
        // reference width and the rest is split in four. Tab 1, for example, is centred at 40 plus
        // one and a half widths.
        var width = (Canvas.ReferenceWidth - (margin * (Tabs.Length + 1))) / Tabs.Length;
        var view = controller.view;
        presenter.tabButtonImages = new Image[Tabs.Length];
        for (var i = 0; i < Tabs.Length; i++)
        {
            // A copy for the click handler: a lambda capturing `i` itself would see its final
            // value, 4, from every button.
            var tab = i;
            var (name, label, icon) = Tabs[i];
            var rect = UiKit.Rect(name, bar, new Vector2(0f, 0.5f), new Vector2(margin + (width / 2f) + (i * (width + margin)), 4), new Vector2(width, 170));
            var button = UiKit.Button(rect, GameScreenPresenter.NotSelectedFace, () => controller.ActiveTabChanged(tab));
            // Keeps a disabled button fully opaque, so the face colour painted by the presenter is
            // not faded.
            button.disabledAlpha = 1f;
            UiKit.Icon(UiKit.Rect("Icon", rect, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(84, 84)), icon);
            view.tabButtons[i] = button;
            presenter.tabButtonImages[i] = rect.GetComponent<Image>()!;
            view.tabButtonTexts[i] = UiKit.LocalizedLabel(UiKit.Rect(label, rect, new Vector2(0.5f, 0f), new Vector2(0, 32), new Vector2(width - 16, 44)), RichText.ReadableSize, ShellPalette.Text);
        }
    }
}

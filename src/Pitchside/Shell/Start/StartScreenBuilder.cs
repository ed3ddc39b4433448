using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Start;

/// <summary>
/// Builds the "Start" screen over everything: the loading screen with its tip (hidden), and the logo that takes the
/// place of "Loading…" above the tip while it plays.
/// </summary>
public static class StartScreenBuilder
{
    /// <summary>Above the game's pop-ups, so the logo covers a game screen loaded under it.</summary>
    public const int SortingOrder = 100;

    public static StartSceneController Build()
    {
        var canvas = Canvas.Create("StartCanvas", SortingOrder);
        var root = canvas.rectTransform;
        var controller = canvas.gameObject.AddComponent<StartSceneController>();

        controller.loadingScreen = BuildLoadingScreen(root, out var tip).gameObject;
        controller.loadingTipText = tip;
        controller.loadingTitle = controller.loadingScreen.transform.Find("Text_loadingTitle_U")!.gameObject;
        controller.loadingScreen.SetActive(false);

        var logo = UiKit.Rect("Logo", root, new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(1080, 720));
        controller.quorvinLogoAnimation = UiKit.Icon(UiKit.Rect("Mark", logo, new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(360, 360)), "Icons/Football", Color.white.WithAlpha(0f));
        UiKit.LocalizedLabel(UiKit.Rect("Text_startTitle_U", logo, new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(900, 110)), ShellPalette.TitleSize * 1.2f, ShellPalette.Lime);
        controller.logo = logo.gameObject;
        return controller;
    }

    /// <summary>The navy loading screen with "Loading…" and a tip below it; the setup's finishing shows the same.</summary>
    public static RectTransform BuildLoadingScreen(RectTransform parent, out RichText tip)
    {
        var screen = UiKit.Fill("LoadingScreen", parent);
        UiKit.Panel(screen, ShellPalette.DeepNavy, 0f);
        UiKit.LocalizedLabel(UiKit.Rect("Text_loadingTitle_U", screen, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(900, 100)), ShellPalette.TitleSize, ShellPalette.Text);
        var card = UiKit.Rect("TipCard", screen, new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(900, 260));
        UiKit.Panel(card, ShellPalette.PanelNavy, ShellPalette.PanelRadius, shadow: true);
        UiKit.LocalizedLabel(UiKit.Rect("Text_loadingTipHeading_U", card, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(820, 50)), ShellPalette.SmallSize, ShellPalette.Lime);
        tip = UiKit.Label(UiKit.Stretch("LoadingTip", card, Vector2.Zero, Vector2.One, new Vector4(40, 20, 40, 90)), "", ShellPalette.BodySize, ShellPalette.Text);
        return screen;
    }
}

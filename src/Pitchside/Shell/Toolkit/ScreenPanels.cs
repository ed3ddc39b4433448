using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Shell.Toolkit;

/// <summary>The frame every tab and full screen sits in: a navy backdrop between the bars, a title ribbon and a content card.</summary>
public static class ScreenPanels
{
    /// <summary>The height of the top bar (money, gold, settings) every screen leaves free.</summary>
    public const float TopBarHeight = 180f;

    /// <summary>The height of the bottom bar (the tabs) every screen leaves free.</summary>
    public const float BottomBarHeight = 220f;

    /// <summary>
    /// A hidden screen root with its title and an empty content card ("Content"), which the screen's own code fills;
    /// the game's screen gives it its way back (Escape to the world tab).
    /// </summary>
    public static GameObject Titled(RectTransform parent, string name, string titleLabelName)
    {
        var root = UiKit.Fill(name, parent);
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        var ribbon = UiKit.Rect("Ribbon", root, new Vector2(0.5f, 1f), new Vector2(0, -TopBarHeight - 80), new Vector2(760, 110));
        UiKit.Panel(ribbon, ShellPalette.Purple, shadow: true);
        UiKit.LocalizedLabel(UiKit.Fill(titleLabelName, ribbon), ShellPalette.TitleSize, ShellPalette.TextOn(ShellPalette.Purple));
        var content = UiKit.Stretch("Content", root, Vector2.Zero, Vector2.One,
            new Vector4(40, BottomBarHeight + 40, 40, TopBarHeight + 170));
        UiKit.Panel(content, ShellPalette.PanelNavy, shadow: true);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The column of round buttons down the right edge of the main screen: its width.</summary>
    public const float SideColumnWidth = 200f;

    /// <summary>The distance from one round button of the side column to the next.</summary>
    public const float SideButtonStep = 190f;

    /// <summary>How far down from the top the side column's last label reaches.</summary>
    public const float SideColumnDepth = TopBarHeight + 110 + (2 * SideButtonStep) + 65 + 70;

    /// <summary>The height of the club tab's strip under the top bar that shows the live match.</summary>
    public const float MatchStripHeight = 196f;
}

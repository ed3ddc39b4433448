using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;

namespace Pitchside.Shell.Toolkit;

/// <summary>The frame every tab and full screen sits in: a navy backdrop between the bars, a title ribbon and a content card.</summary>
public static class ScreenPanels
{
    /// <summary>
    /// A hidden screen root with its title and an empty content card ("Content"), which the screen's own code fills.
    /// </summary>
    public static GameObject Titled(RectTransform parent, string name, string titleLabelName)
    {
        var root = UiKit.Fill(name, parent);
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        var ribbon = UiKit.Rect("Ribbon", root, new Vector2(0.5f, 1f), new Vector2(0, -MainScreenLayout.TopBarHeight - 80), new Vector2(760, 110));
        UiKit.Panel(ribbon, ShellPalette.Purple, shadow: true);
        UiKit.LocalizedLabel(UiKit.Fill(titleLabelName, ribbon), ShellPalette.TitleSize, ShellPalette.TextOn(ShellPalette.Purple));
        var content = UiKit.Stretch("Content", root, Vector2.Zero, Vector2.One,
            new Vector4(40, MainScreenLayout.BottomBarHeight + 40, 40, MainScreenLayout.TopBarHeight + 170));
        UiKit.Panel(content, ShellPalette.PanelNavy, shadow: true);
        root.gameObject.AddComponent<BackOnEscape>();
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}

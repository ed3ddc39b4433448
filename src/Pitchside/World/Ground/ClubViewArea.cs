using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;
using Pitchside.Shell;

namespace Pitchside.World.Ground;

/// <summary>
/// The part of the canvas where the club can be seen past the interface, in canvas pixels (origin bottom left, y up):
/// below the top bar and the live match strip, above the bottom bar, and beside the column of round buttons that
/// hangs down the right edge from the top.
/// </summary>
public readonly record struct ClubViewArea(float Left, float Bottom, float Right, float Top, float ColumnLeft, float ColumnBottom)
{
    /// <summary>Free space kept between the framed club and the interface around it.</summary>
    public const float Margin = 24f;

    /// <summary>
    /// The main screen's club tab: the top bar, the match strip under it, the bottom bar, and the quests, celebrities
    /// and statistics buttons with their labels down the right edge.
    /// </summary>
    public static ClubViewArea MainScreen { get; } = new(
        Left: Margin,
        Bottom: ScreenPanels.BottomBarHeight + Margin,
        Right: Canvas.ReferenceWidth - Margin,
        Top: Canvas.ReferenceHeight - ScreenPanels.TopBarHeight - 16f - ScreenPanels.MatchStripHeight - Margin,
        ColumnLeft: Canvas.ReferenceWidth - ScreenPanels.SideColumnWidth - Margin,
        ColumnBottom: Canvas.ReferenceHeight - ScreenPanels.SideColumnDepth - Margin);
}

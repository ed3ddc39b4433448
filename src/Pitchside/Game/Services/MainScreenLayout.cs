namespace Pitchside.Game.Services;

/// <summary>
/// Where the main screen's fixed parts sit on the 1080 × 1920 canvas: the top and bottom bars, the column of round
/// buttons down the right edge and the match strip under the top bar. The screens drawn over and under them keep
/// clear of these.
/// </summary>
public static class MainScreenLayout
{
    public const float TopBarHeight = 180f;
    public const float BottomBarHeight = 220f;

    /// <summary>The column of round buttons down the right edge: its width and how far down from the top its last label reaches.</summary>
    public const float SideColumnWidth = 200f;

    public const float SideColumnDepth = TopBarHeight + 110 + (2 * SideButtonStep) + 65 + 70;

    /// <summary>The distance from one round button of the side column to the next.</summary>
    public const float SideButtonStep = 190f;

    /// <summary>The height of the club tab's strip that shows the live match.</summary>
    public const float MatchStripHeight = 196f;
}

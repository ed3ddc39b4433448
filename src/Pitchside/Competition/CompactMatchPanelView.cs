using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Competition;

/// <summary>
/// The live match in a strip over the club: both crests and names, the minute and score, and the last two
/// commentary lines. It shows the same match as the tournament tab's panel; a tap on it opens that tab.
/// </summary>
public sealed class CompactMatchPanelView : Component
{
    public const float Width = 850;
    public const float Height = ScreenPanels.MatchStripHeight;

    // The longest commentary line: a situation and a club name of several words, or a result followed by the
    // tournament's own line.
    private const int CommentaryCharacters = 96;

    public MatchController? match;
    public RichText? minuteLabel;
    public RichText? scoreLabel;
    public RichText? teamNameLabel;
    public RichText? opponentNameLabel;
    public RichText? olderLineLabel;
    public RichText? newestLineLabel;
    public Button? button;

    private const float ScorePopSeconds = 0.45f;

    private int _shownHighlights = -1;
    private float _scorePopLeft;

    /// <summary>The strip under <paramref name="parent"/>'s top left corner, <paramref name="top"/> pixels down.</summary>
    public static CompactMatchPanelView Create(Transform parent, MatchController match, float top, Action onTap)
    {
        var rect = UiKit.Rect("CompactMatchPanel", parent, new Vector2(0, 1), new Vector2(24 + (Width / 2), -top - (Height / 2)), new Vector2(Width, Height));
        var view = rect.gameObject.AddComponent<CompactMatchPanelView>();
        view.match = match;
        view.button = UiKit.Button(rect, ShellPalette.PanelNavy.WithAlpha(0.94f), onTap);

        CrestView.Create("PlayerCrest", rect, new Vector2(-372, 40), 80, match.playerCrest);
        CrestView.Create("OpponentCrest", rect, new Vector2(372, 40), 80, match.opponentCrest);
        view.teamNameLabel = Label(rect, "TeamName", new Vector2(-217, 40), new Vector2(200, 44), 28, ShellPalette.Text, TextAlignment.Left);
        view.opponentNameLabel = Label(rect, "OpponentName", new Vector2(217, 40), new Vector2(200, 44), 28, ShellPalette.Text, TextAlignment.Right);
        view.minuteLabel = Label(rect, "Minute", new Vector2(0, 76), new Vector2(140, 34), RichText.ReadableSize, ShellPalette.Lime, TextAlignment.Center);
        view.scoreLabel = Label(rect, "Score", new Vector2(0, 30), new Vector2(200, 60), 52, ShellPalette.Text, TextAlignment.Center);

        var divider = UiKit.Rect("Divider", rect, new Vector2(0.5f, 0.5f), new Vector2(0, -16), new Vector2(Width - 60, 2));
        UiKit.Panel(divider, ShellPalette.DeepNavy, 0).raycastTarget = false;
        view.olderLineLabel = Label(rect, "OlderLine", new Vector2(0, -44), new Vector2(Width - 60, 34), RichText.ReadableSize, ShellPalette.MutedText, TextAlignment.Center);
        view.newestLineLabel = Label(rect, "NewestLine", new Vector2(0, -76), new Vector2(Width - 60, 34), RichText.ReadableSize, ShellPalette.Text, TextAlignment.Center);
        // Every attack brings new commentary; room for the longest line is made now, not in the middle of a match.
        view.olderLineLabel.ReserveLayout(CommentaryCharacters);
        view.newestLineLabel.ReserveLayout(CommentaryCharacters);
        view.Refresh();
        return view;
    }

    /// <summary>Copies what changed in the match onto the strip.</summary>
    public void Refresh()
    {
        if (match == null)
        {
            return;
        }

        Show(minuteLabel, match.minuteText);
        if (Show(scoreLabel, match.scoreText) && scoreLabel != null && match.playerScore + match.opponentScore > 0)
        {
            // A goal: the score jumps so the player notices it out of the corner of an eye.
            _scorePopLeft = ScorePopSeconds;
        }

        Show(teamNameLabel, match.teamNameText);
        Show(opponentNameLabel, match.opponentNameText);
        var highlights = match.highlightsController;
        if (highlights.version == _shownHighlights)
        {
            return;
        }

        _shownHighlights = highlights.version;
        var newest = NewestWritten(highlights, out var found);
        // The line just above belongs to the same moment only when no blank spacer separates them (an attack's
        // chance and its outcome); above a kick-off the last match's result stays in view.
        var older = found >= 0 ? highlights.lines[(found + HighlightsController.maxLines - 1) % HighlightsController.maxLines] : null;
        ShowLine(newestLineLabel, newest);
        if (older == null || older.text.Length > 0)
        {
            ShowLine(olderLineLabel, older);
        }
        else if (olderLineLabel != null)
        {
            Show(olderLineLabel, match.lastResultText);
            olderLineLabel.alignment = TextAlignment.Center;
        }
    }

    protected override void LateUpdate()
    {
        Refresh();
        if (_scorePopLeft > 0 && scoreLabel != null)
        {
            // A damped swell, kept here rather than in a tween so a goal allocates nothing.
            _scorePopLeft = MathF.Max(0, _scorePopLeft - GameTime.unscaledDeltaTime);
            var progress = 1 - (_scorePopLeft / ScorePopSeconds);
            var scale = 1 + (0.35f * MathF.Sin(progress * MathF.PI) * (1 - progress));
            scoreLabel.transform.localScale = new Vector3(scale, scale, 1);
        }
    }

    // The newest line with text, walking back through the recycled rows; blank spacer lines are skipped.
    private static HighlightLine? NewestWritten(HighlightsController highlights, out int index)
    {
        for (var step = 1; step < HighlightsController.maxLines; step++)
        {
            var i = (highlights.currentLine - step + HighlightsController.maxLines) % HighlightsController.maxLines;
            if (highlights.lines[i].text.Length > 0)
            {
                index = i;
                return highlights.lines[i];
            }
        }

        index = -1;
        return null;
    }

    private static void ShowLine(RichText? label, HighlightLine? line)
    {
        if (label == null)
        {
            return;
        }

        Show(label, line?.text ?? "");
        var alignment = line?.alignment ?? TextAlignment.Center;
        if (label.alignment != alignment)
        {
            label.alignment = alignment;
        }
    }

    private static RichText Label(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, TextAlignment alignment)
    {
        var label = UiKit.Label(UiKit.Rect(name, parent, new Vector2(0.5f, 0.5f), position, size), "", fontSize, color, alignment);
        label.literal = true;
        label.enableWordWrapping = false;
        label.enableAutoSizing = true;
        label.fontSizeMax = fontSize;
        label.fontSizeMin = fontSize * 0.6f;
        return label;
    }

    private static bool Show(RichText? label, string text)
    {
        if (label == null || ReferenceEquals(label.text, text) || label.text == text)
        {
            return false;
        }

        label.text = text;
        return true;
    }
}

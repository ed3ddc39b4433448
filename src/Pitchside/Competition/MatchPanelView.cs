/*
 * Builds the panel's objects in code and then mirrors a MatchController onto them. Create sizes
 * everything from the commentary's line height, makes one row for each line the commentary can
 * hold, fills the view's fields and calls Refresh once. After that LateUpdate calls Refresh, which
 * assigns the header texts each time but walks the rows only when the highlights controller or its
 * version differs from the pair last shown.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Crests;

namespace Pitchside.Competition;

/// <summary>
/// The match panel: both clubs with their crests and names, the minute and score between them, the opponent's
/// power, and the commentary rows below, clipped to the panel. It copies the match's state each frame; a text is
/// handed to its label only when it changed.
/// </summary>
public sealed class MatchPanelView : Component
{
    public const float Width = 1000;
    public const float HeaderHeight = 260;
    /// <summary>
    /// Sets the panel's height, the mask's height and the newest row's offset, so Create and
    /// Refresh must both keep using it.
    /// </summary>
    public const float VisibleRows = 6;
    public const float BottomPadding = 24;

    public MatchController? match;
    public RichText? minuteLabel;
    public RichText? scoreLabel;
    public RichText? teamNameLabel;
    public RichText? opponentNameLabel;
    public RichText? opponentPowerLabel;
    public CrestView? playerCrestView;
    public CrestView? opponentCrestView;
    /// <summary>
    /// The three row lists run in parallel: index i is the same row in each and shows
    /// highlights.lines[i].
    /// </summary>
    public readonly List<RichText> rowLabels = [];
    public readonly List<Image> rowStripes = [];
    public readonly List<RectTransform> rowRects = [];

    /// <summary>
    /// Version of the commentary last drawn. It is compared together with _shownController, because
    /// another controller could carry the same number.
    /// </summary>
    private int _shownHighlights = -1;
    private HighlightsController? _shownController;

    public static MatchPanelView Create(Transform parent, MatchController match)
    {
        var highlights = match.highlightsController;
        var commentaryHeight = VisibleRows * highlights.height;
        var root = new GameObject("MatchPanel", parent);
        var rect = (RectTransform)root.transform;
        // With a line height of 50 the commentary takes 300 and the panel is 260 + 300 + 24 = 584
        // high.
        rect.sizeDelta = new Vector2(Width, HeaderHeight + commentaryHeight + BottomPadding);
        var background = root.AddComponent<Image>();
        background.shape = ImageShape.RoundedRectangle;
        background.color = new Color(0.22f, 0.25f, 0.42f, 0.95f);
        background.raycastTarget = false;

        var view = root.AddComponent<MatchPanelView>();
        view.match = match;
        // Children are placed from the panel's centre. At line height 50 the header band's middle
        // is (300 + 24) / 2 = 162, and the extra 10 lifts its contents to 172.
        var headerY = ((commentaryHeight + BottomPadding) / 2) + 10;
        // Crests are handed over only here. Refresh does not pass them again, so a different crest
        // object put in the match later would not reach these views through this class.
        view.playerCrestView = CrestView.Create("PlayerCrest", rect, new Vector2(-380, headerY + 30), 140, match.playerCrest);
        view.opponentCrestView = CrestView.Create("OpponentCrest", rect, new Vector2(380, headerY + 30), 140, match.opponentCrest);
        view.teamNameLabel = Label(rect, "TeamName", new Vector2(-300, headerY - 75), new Vector2(380, 50), 30, TextAlignment.Left);
        view.teamNameLabel.literal = true;
        view.opponentNameLabel = Label(rect, "OpponentName", new Vector2(300, headerY - 75), new Vector2(380, 50), 30, TextAlignment.Right);
        view.opponentNameLabel.literal = true;
        view.minuteLabel = Label(rect, "Minute", new Vector2(0, headerY + 75), new Vector2(200, 50), 34, TextAlignment.Center);
        view.scoreLabel = Label(rect, "Score", new Vector2(0, headerY + 10), new Vector2(260, 80), 64, TextAlignment.Center);
        view.opponentPowerLabel = Label(rect, "OpponentPower", new Vector2(0, headerY - 55), new Vector2(300, 40), 28, TextAlignment.Center);

        var viewport = new GameObject("Commentary", rect);
        var viewportRect = (RectTransform)viewport.transform;
        // Shifts the commentary 118 below the centre. At line height 50 it spans -268 to 32 in a
        // panel from -292 to 292, which leaves 24 below and 260 above.
        viewportRect.anchoredPosition = new Vector2(0, (BottomPadding - HeaderHeight) / 2);
        viewportRect.sizeDelta = new Vector2(Width - 40, commentaryHeight);
        viewport.AddComponent<Mask>().showMaskGraphic = false;
        // Rows are made once and reused; Refresh moves them and changes their content. Those lying
        // outside the mask's six-row height are clipped.
        for (var i = 0; i < HighlightsController.maxLines; i++)
        {
            var row = new GameObject($"Line{i}", viewportRect);
            var rowRect = (RectTransform)row.transform;
            rowRect.sizeDelta = new Vector2(Width - 40, highlights.height);
            var stripe = new GameObject("Stripe", rowRect).AddComponent<Image>();
            stripe.rectTransform.Stretch();
            stripe.color = new Color(1, 1, 1, 0.06f);
            stripe.raycastTarget = false;
            var label = Label(rowRect, "Text", Vector2.Zero, new Vector2(Width - 80, highlights.height), highlights.height * 0.6f, TextAlignment.Center);
            label.literal = true;
            view.rowRects.Add(rowRect);
            view.rowStripes.Add(stripe);
            view.rowLabels.Add(label);
        }

        // Needs the labels and rows created above, and fills the panel before the caller gets it.
        view.Refresh();
        return view;
    }

    /// <summary>Copies what changed in the match onto the panel.</summary>
    public void Refresh()
    {
        // Without a match the labels keep whatever they last showed.
        if (match == null)
        {
            return;
        }

        minuteLabel?.text = match.minuteText;
        scoreLabel?.text = match.scoreText;
        teamNameLabel?.text = match.teamNameText;
        opponentNameLabel?.text = match.opponentNameText;
        opponentPowerLabel?.text = match.opponentPowerText;
        var highlights = match.highlightsController;
        // Rows are redrawn only on a new version, so a change to a line's text, position, stripe
        // or alignment must come with a version change to be seen.
        if (highlights == _shownController && highlights.version == _shownHighlights)
        {
            return;
        }

        _shownController = highlights;
        _shownHighlights = highlights.version;
        // The rows' positions are kept against the newest line, which sits on the commentary's bottom edge.
        var bottom = (-(VisibleRows * highlights.height) / 2) + (highlights.height / 2);
        // Bounded by both counts, so neither a shorter line array nor a shorter row list is
        // overrun.
        for (var i = 0; i < rowLabels.Count && i < highlights.lines.Length; i++)
        {
            var line = highlights.lines[i];
            rowRects[i].anchoredPosition = new Vector2(0, bottom + (line.localPosition.Y - highlights.botPos.Y));
            rowStripes[i].gameObject.SetActive(line.striped);
            rowLabels[i]?.text = line.text;
            if (rowLabels[i].alignment != line.alignment)
            {
                rowLabels[i].alignment = line.alignment;
            }
        }
    }

    protected override void LateUpdate() => Refresh();

    private static RichText Label(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize, TextAlignment alignment)
    {
        var label = new GameObject(name, parent).AddComponent<RichText>();
        label.rectTransform.anchoredPosition = position;
        label.rectTransform.sizeDelta = size;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }
}

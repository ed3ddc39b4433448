using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Competition;

/// <summary>
/// Draws the bracket of a <see cref="TournamentBuilder"/>: a plain bar for every line piece and a crest for every
/// slot, at the builder's coordinates around the centre of its rectangle. Colours follow the bracket every frame.
/// </summary>
public sealed class BracketView : Component
{
    public const float CrestSize = 110;

    /// <summary>The bracket's extent around its origin: the first row's crests reach this low, the outer crests this wide.</summary>
    public const float Bottom = -200 - (CrestSize / 2);
    public const float Width = (2 * 472.5f) + CrestSize;
    public const float Top = 400 + (CrestSize * 1.3f / 2);

    public TournamentBuilder? builder;

    /// <summary>Where the level and match texts come from (none in a bare bracket).</summary>
    public TournamentController? tournament;
    public RichText? levelLabel;
    public RichText? matchLabel;
    public readonly List<Image> segmentImages = [];
    public readonly List<CrestView> crestViews = [];

    private readonly List<BracketSegment> _segments = [];

    public static BracketView Create(Transform parent, TournamentBuilder builder, TournamentController? tournament = null)
    {
        builder.Initialize();
        var root = new GameObject("Bracket", parent);
        var rect = (RectTransform)root.transform;
        rect.sizeDelta = new Vector2(Width + 20, Top - Bottom + 20);
        // A dark ground of its own, so the idle lines read on whatever panel the bracket is put on.
        var ground = new GameObject("Ground", rect).AddComponent<Image>();
        // Wide enough for the outer crests, from below the first row to above the champion.
        ground.rectTransform.anchoredPosition = new Vector2(0, (Top + Bottom) / 2);
        ground.rectTransform.sizeDelta = new Vector2(Width + 20, Top - Bottom + 20);
        ground.shape = ImageShape.RoundedRectangle;
        ground.color = new Color(0.11f, 0.12f, 0.22f, 1f);
        ground.raycastTarget = false;
        var view = root.AddComponent<BracketView>();
        view.builder = builder;
        view.tournament = tournament;
        if (tournament != null)
        {
            // The two top corners are free of lines and crests: the level on the left, the player's match on the right.
            view.levelLabel = CornerLabel(rect, "Level", -1, ShellPalette.Lime);
            view.matchLabel = CornerLabel(rect, "Match", 1, ShellPalette.Text);
        }
        // Lines first, so the crests sit on top of their ends.
        for (var m = 0; m < builder.matchLines.Count; m++)
        {
            for (var i = 0; i < builder.matchLines[m].Count; i++)
            {
                var segment = builder.matchLines[m][i];
                var image = new GameObject($"Line{m}.{i}", rect).AddComponent<Image>();
                image.rectTransform.anchoredPosition = segment.center;
                image.rectTransform.sizeDelta = new Vector2(MathF.Abs(segment.size.X), MathF.Abs(segment.size.Y));
                image.raycastTarget = false;
                image.color = segment.color;
                view.segmentImages.Add(image);
                view._segments.Add(segment);
            }
        }

        for (var i = 0; i < builder.crests.Count; i++)
        {
            var slot = builder.crests[i];
            var size = i == builder.crests.Count - 1 ? CrestSize * 1.3f : CrestSize;
            view.crestViews.Add(CrestView.Create($"Crest{i}", rect, slot.position, size, slot.crest));
        }

        if (tournament != null)
        {
            // Last, so it covers the lines and crests while the next draw is made behind it.
            tournament.trophyMoment = TrophyMoment.Create(rect, ground.rectTransform.anchoredPosition, ground.rectTransform.sizeDelta);
        }

        return view;
    }

    protected override void LateUpdate()
    {
        if (tournament != null)
        {
            levelLabel?.text = tournament.levelText;
            matchLabel?.text = tournament.matchText;
        }

        for (var i = 0; i < _segments.Count; i++)
        {
            var color = _segments[i].color;
            if (segmentImages[i].color != color)
            {
                segmentImages[i].color = color;
            }
        }
    }

    private static RichText CornerLabel(RectTransform parent, string name, int side, Color color)
    {
        var position = new Vector2(side * ((Width / 2) - 170), Top - 40);
        var label = UiKit.Label(UiKit.Rect(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(300, 50)), "", ShellPalette.SmallSize, color, side < 0 ? TextAlignment.Left : TextAlignment.Right);
        label.enableWordWrapping = false;
        return label;
    }
}

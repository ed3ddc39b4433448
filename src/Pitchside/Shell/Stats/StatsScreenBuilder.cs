/*
 * Lays out the statistics screen once, in code, and hands the references to the component that
 * fills it. Build creates the root and its StatsTab first, because the buttons bind to that
 * component's methods; the helpers then add the summary, facility rows, past runs and help pop-up
 * under the root. Labels for figures start empty: StatsTab.Initialize writes the summary and
 * passes the rest on to StatsItem and PastRunsTable. The vertical positions are chained constants
 * measured down from the top edge, so a change to one block's height moves the blocks below it.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Stats;

/// <summary>
/// Builds the statistics screen (hidden): the title with the back and help buttons, the income summary card, a row
/// per facility, the past-runs table and the help pop-up over them.
/// </summary>
public static class StatsScreenBuilder
{
    /// <summary>
    /// Row indices double as facility ids, here 0 to 5. StatsTab.Initialize adds up facility income
    /// over the same ids with its own literal bound, so a change here must be matched there or the
    /// total and the rows disagree.
    /// </summary>
    public const int FacilityRows = 6;
    private const float Top = ScreenPanels.TopBarHeight;
    /// <summary>
    /// Distances from the top of the screen: the summary starts at 180 + 140 = 320.
    /// </summary>
    private const float SummaryTop = Top + 140, SummaryLine = 62;
    /// <summary>
    /// Five summary lines take 310 and the gap 36, so the rows start at 320 + 310 + 36 = 666.
    /// </summary>
    private const float RowsTop = SummaryTop + (5 * SummaryLine) + 36, RowHeight = 92;
    /// <summary>
    /// Six rows of 92 end at 1218; with the gap of 24 the past runs start at 1242.
    /// </summary>
    private const float RunsTop = RowsTop + (FacilityRows * RowHeight) + 24, RunLine = 50;

    /// <summary>
    /// Column centres measured from the middle of the card. The order must match RunHeaders and the
    /// order in which PastRunsTable fills its cells, which needs at least five of them.
    /// </summary>
    private static readonly float[] RunColumns = [-410, -240, -20, 160, 350];
    private static readonly string[] RunHeaders = ["Text_statsRunColumn_T", "Text_statsDurationColumn_T", "Text_statsTournamentColumn_T", "Text_statsStarsColumn_T", "Text_statsIncomeColumn_T"];

    /// <summary>The screen root with its <see cref="StatsTab"/>; the main controller fills it on every opening.</summary>
    public static StatsTab Build(RectTransform screens)
    {
        var root = UiKit.Fill("StatsScreen", screens);
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        var tab = root.gameObject.AddComponent<StatsTab>();
        var ribbon = UiKit.Rect("Ribbon", root, new Vector2(0.5f, 1f), new Vector2(0, -Top - 70), new Vector2(700, 100));
        UiKit.Panel(ribbon, ShellPalette.Purple, shadow: true);
        UiKit.LocalizedLabel(UiKit.Fill("Title_tabStats_U", ribbon), ShellPalette.TitleSize * 0.9f, ShellPalette.TextOn(ShellPalette.Purple));
        var back = RoundButton(root, "Back", 90, tab.BackButtonClicked);
        UiKit.Icon(UiKit.Rect("Icon", back, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64)), "Icons/ArrowLeft");
        // RoundButton measures x from the left edge, so the right-hand button subtracts its margin
        // from the reference width to mirror the back button.
        var help = RoundButton(root, "HelpButton", Canvas.ReferenceWidth - 90, tab.HelpClicked);
        UiKit.Label(UiKit.Fill("Mark", help), "?", ShellPalette.TitleSize, ShellPalette.Text);

        Summary(root, tab);
        tab._statsItems = new StatsItem[FacilityRows];
        for (var id = 0; id < FacilityRows; id++)
        {
            tab._statsItems[id] = Row(root, id);
        }

        tab.pastRuns = PastRuns(root);
        // Added after the other blocks, so that as the last siblings the backdrop and panel are
        // drawn over them.
        HelpPopUp(root, tab);
        root.gameObject.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Places a button level with the ribbon and returns its face rather than the outer rect, so
    /// that the caller's icon or mark becomes a child of the face.
    /// </summary>
    private static RectTransform RoundButton(RectTransform root, string name, float x, Action onClick)
    {
        var rect = UiKit.Rect(name, root, new Vector2(0f, 1f), new Vector2(x, -Top - 70), new Vector2(110, 110));
        return UiKit.CircleButton(rect, ShellPalette.PanelNavy, onClick).Face;
    }

    private static void Summary(RectTransform root, StatsTab tab)
    {
        // The position is the card's centre: half of five lines plus half of the 20 padding below
        // SummaryTop, which puts the card's top edge at 320 and its bottom at 650.
        var card = UiKit.Rect("Summary", root, new Vector2(0.5f, 1f), new Vector2(0, -SummaryTop - (2.5f * SummaryLine) - 10), new Vector2(1000, (5 * SummaryLine) + 20));
        tab._moneyPanel = card;
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        tab._moneyText = SummaryLineOf(card, 0, "Text_statsTotalIncome_N", ShellPalette.MoneyGreen);
        tab._moneyTextFromFacilities = SummaryLineOf(card, 1, "Text_statsFacilityIncome_N", ShellPalette.Text);
        tab._moneyTextFromMatch = SummaryLineOf(card, 2, "Text_statsMatchIncome_N", ShellPalette.Text);
        tab._moneyTextFromTournament = SummaryLineOf(card, 3, "Text_statsTournamentIncome_N", ShellPalette.Text);
        tab._teamPowerText = SummaryLineOf(card, 4, "Text_statsTeamPower_N", ShellPalette.Gold);
    }

    private static RichText SummaryLineOf(RectTransform card, int line, string captionName, Color valueColor)
    {
        var y = -10 - (SummaryLine * (line + 0.5f));
        // The x is the margin of 40 plus half the width, so the caption spans 40 to 560; the value
        // below ends 40 from the right edge and begins at 560 on the 1000-wide card.
        UiKit.LocalizedLabel(UiKit.Rect(captionName, card, new Vector2(0f, 1f), new Vector2(40 + 260, y), new Vector2(520, SummaryLine)), ShellPalette.BodySize * 0.9f, ShellPalette.MutedText, TextAlignment.Left);
        var value = UiKit.Label(UiKit.Rect("Value" + line, card, new Vector2(1f, 1f), new Vector2(-40 - 200, y), new Vector2(400, SummaryLine)), "", ShellPalette.BodySize, valueColor, TextAlignment.Right);
        value.enableWordWrapping = false;
        return value;
    }

    private static StatsItem Row(RectTransform root, int id)
    {
        // The slot is RowHeight tall but the panel is 12 less, which leaves the gap between
        // neighbouring rows. Row 0 is centred at -666 - 46 = -712.
        var rect = UiKit.Rect("StatsItem" + id, root, new Vector2(0.5f, 1f), new Vector2(0, -RowsTop - (RowHeight * (id + 0.5f))), new Vector2(1000, RowHeight - 12));
        UiKit.Panel(rect, ShellPalette.PanelNavy, ShellPalette.ChipRadius);
        var item = rect.gameObject.AddComponent<StatsItem>();
        item.StatsFacilityId = id;
        var picture = UiKit.Rect("Picture", rect, new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(76, 76));
        // The lock is only a starting sprite: StatsItem.SetItem replaces it for a facility with
        // income and otherwise makes this image fully transparent.
        item._facilityImage = UiKit.Icon(picture, "Icons/Lock");
        // Shares the picture's centre, since SetItem shows one or the other.
        var closed = UiKit.Rect("Closed", rect, new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(56, 56));
        UiKit.Icon(closed, "Icons/Lock", ShellPalette.MutedText);
        item._closedImage = closed.gameObject;
        // Cell takes a centre, so each x is written as left edge plus half the width: 120 + 170
        // makes the name span 120 to 460.
        item._facilityName = Cell(rect, "Name", 120 + 170, 340, ShellPalette.Text, TextAlignment.Left);
        item._moneyText = Cell(rect, "Income", 480 + 140, 280, ShellPalette.MoneyGreen, TextAlignment.Right);
        UiKit.Icon(UiKit.Rect("PowerIcon", rect, new Vector2(0f, 0.5f), new Vector2(800, 0), new Vector2(44, 44)), "Icons/Power");
        item._teamPowerText = Cell(rect, "Power", 830 + 75, 150, ShellPalette.Gold, TextAlignment.Left);
        return item;
    }

    private static RichText Cell(RectTransform row, string name, float x, float width, Color color, TextAlignment alignment)
    {
        var label = UiKit.Label(UiKit.Rect(name, row, new Vector2(0f, 0.5f), new Vector2(x, 0), new Vector2(width, 60)), "", ShellPalette.BodySize * 0.8f, color, alignment);
        // A long name or amount shrinks between the two sizes and stays on one line instead of
        // wrapping out of the row.
        label.enableAutoSizing = true;
        label.fontSizeMax = ShellPalette.BodySize * 0.8f;
        label.fontSizeMin = ShellPalette.SmallSize * 0.7f;
        label.enableWordWrapping = false;
        return label;
    }

    private static PastRunsTable PastRuns(RectTransform root)
    {
        var height = 60 + RunLine + (PastRunsTable.ShownRuns * RunLine) + 10;
        var card = UiKit.Rect("PastRuns", root, new Vector2(0.5f, 1f), new Vector2(0, -RunsTop - (height / 2)), new Vector2(1000, height));
        UiKit.Panel(card, ShellPalette.PanelNavy, shadow: true);
        var table = card.gameObject.AddComponent<PastRunsTable>();
        UiKit.LocalizedLabel(UiKit.Rect("Text_statsPastRuns_U", card, new Vector2(0.5f, 1f), new Vector2(0, -32), new Vector2(900, 56)), ShellPalette.BodySize, ShellPalette.LabelPurple);
        for (var c = 0; c < RunHeaders.Length; c++)
        {
            UiKit.LocalizedLabel(UiKit.Rect(RunHeaders[c], card, new Vector2(0.5f, 1f), new Vector2(RunColumns[c], -60 - (RunLine / 2)), new Vector2(c == 0 ? 120 : 210, RunLine)), ShellPalette.SmallSize, ShellPalette.MutedText);
        }

        table.rows = new RichText[PastRunsTable.ShownRuns][];
        for (var r = 0; r < PastRunsTable.ShownRuns; r++)
        {
            // Each run has its own rect because PastRunsTable.Show hides an unused row through the
            // parent of its first cell. Run 0 is centred at -60 - 50 - 25 = -135, just under the
            // headers.
            var line = UiKit.Rect("Run" + r, card, new Vector2(0.5f, 1f), new Vector2(0, -60 - RunLine - (RunLine * (r + 0.5f))), new Vector2(1000, RunLine));
            var cells = new RichText[RunColumns.Length];
            for (var c = 0; c < cells.Length; c++)
            {
                cells[c] = UiKit.Label(UiKit.Rect("Cell" + c, line, new Vector2(0.5f, 0.5f), new Vector2(RunColumns[c], 0), new Vector2(c == 0 ? 120 : 210, RunLine)), "", ShellPalette.SmallSize, c == 4 ? ShellPalette.MoneyGreen : ShellPalette.Text);
                cells[c].enableAutoSizing = true;
                cells[c].fontSizeMax = ShellPalette.SmallSize;
                cells[c].fontSizeMin = ShellPalette.SmallSize * 0.6f;
                cells[c].enableWordWrapping = false;
            }

            table.rows[r] = cells;
        }

        // Occupies the same area as the rows, below the headers; Show activates it only when there
        // are no runs, and then every row is hidden.
        var note = UiKit.LocalizedLabel(UiKit.Stretch("Text_statsNoRuns_N", card, Vector2.Zero, Vector2.One, new Vector4(60, 20, 60, 120)), ShellPalette.BodySize * 0.8f, ShellPalette.MutedText);
        note.enableWordWrapping = true;
        table.emptyNote = note.gameObject;
        return table;
    }

    private static void HelpPopUp(RectTransform root, StatsTab tab)
    {
        // The backdrop is a sibling of the panel, not its parent, so StatsTab can fade it while
        // scaling the panel alone. It is created first to lie beneath the panel, and a tap on it
        // closes the pop-up.
        var backdrop = UiKit.Fill("HelpBackdrop", root);
        tab._helpPopUpBg = UiKit.Panel(backdrop, Color.black.WithAlpha(0f), 0f);
        var closeArea = backdrop.gameObject.AddComponent<Button>();
        closeArea.targetGraphic = tab._helpPopUpBg;
        closeArea.onClick.AddListener(tab.HelpClose);
        backdrop.gameObject.SetActive(false);

        var panel = UiKit.Rect("HelpPopUp", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920, 720));
        UiKit.Panel(panel, ShellPalette.PanelNavy, shadow: true);
        UiKit.LocalizedLabel(UiKit.Rect("Text_statsHelpTitle_U", panel, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(820, 80)), ShellPalette.TitleSize * 0.8f, ShellPalette.Gold);
        // The bottom inset of 170 keeps the text clear of the close button, whose top edge is at
        // 90 + 55 = 145.
        var body = UiKit.LocalizedLabel(UiKit.Stretch("Text_statsHelpText_N", panel, Vector2.Zero, Vector2.One, new Vector4(60, 170, 60, 140)), ShellPalette.BodySize * 0.85f, ShellPalette.Text, TextAlignment.Left);
        body.enableWordWrapping = true;
        var close = UiKit.Rect("HelpCloseButton", panel, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(360, 110));
        UiKit.Button(close, ShellPalette.Lime, tab.HelpClose);
        UiKit.LocalizedLabel(UiKit.Fill("Text_statsHelpClose_U", close), ShellPalette.BodySize, ShellPalette.DarkText);
        // Panel and backdrop both start inactive; HelpClicked activates the two together, and
        // HelpClose deactivates them once the shrinking ends.
        panel.gameObject.SetActive(false);
        tab._helpPopUp = panel;
    }
}

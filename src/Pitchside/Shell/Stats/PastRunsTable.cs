using System.Globalization;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Localization;
using static Pitchside.Data.Records.StatisticsDataGatherer;

namespace Pitchside.Shell.Stats;

/// <summary>
/// The latest runs ended by a prestige, newest first: the run's number, how long it lasted, the best tournament it
/// reached, the stars it gave and its income at the reset. Snapshots from older saves lack the last two and show a dash.
/// </summary>
public sealed class PastRunsTable : Component
{
    public const int ShownRuns = 5;
    public const string Missing = "—";

    /// <summary>The cells of each shown run: number, duration, tournament, stars, income.</summary>
    public RichText[][] rows = [];

    /// <summary>Shown instead of the rows before the first prestige.</summary>
    public GameObject? emptyNote;

    public void Show(IReadOnlyList<PrestigeData> runs)
    {
        emptyNote?.SetActive(runs.Count == 0);
        for (var row = 0; row < rows.Length; row++)
        {
            var index = runs.Count - 1 - row;
            var cells = rows[row];
            var shown = index >= 0;
            if (cells.Length > 0)
            {
                cells[0].transform.parent?.gameObject.SetActive(shown);
            }

            if (shown)
            {
                Fill(cells, index + 1, runs[index]);
            }
        }
    }

    /// <summary>The duration of a run; an older snapshot has only its report text ("0 d 3 h 12 m 5 s"), read back here.</summary>
    public static string Duration(PrestigeData run)
    {
        if (run.runSeconds > 0)
        {
            return TimeFormatter.FormatTime(TimeSpan.FromSeconds(run.runSeconds));
        }

        return TimeSpan.TryParseExact(run.sinceLastResetTime, @"%d\ \d\ %h\ \h\ %m\ \m\ %s\ \s", CultureInfo.InvariantCulture, out var length)
            ? TimeFormatter.FormatTime(length)
            : Missing;
    }

    private static void Fill(RichText[] cells, int number, PrestigeData run)
    {
        cells[0].SetText(number.ToString(CultureInfo.InvariantCulture));
        cells[1].SetText(Duration(run));
        cells[2].SetText(run.tournament.ToString(CultureInfo.InvariantCulture));
        cells[3].SetText(run.starsGained > 0 ? run.starsGained.ToString(CultureInfo.InvariantCulture) : Missing);
        cells[4].SetText(run.incomeAtReset.Length > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0} /{1}", run.incomeAtReset, LocalizationManager.GetLocalizedText("shortSeconds"))
            : Missing);
    }
}

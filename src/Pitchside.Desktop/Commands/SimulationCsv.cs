using System.Globalization;
using System.Text;
using Pitchside.Numbers;
using Pitchside.Simulation;

namespace Pitchside.Desktop.Commands;

/// <summary>The texts of a balancing run: its hourly table and its one-line summary.</summary>
internal static class SimulationCsv
{
    public const string Header = "hour,money,income,gold,stars,tournament,prestiges,stadium,autopark,hotdog,store,youth,teambuilding";

    public const string SummaryHeader = "strategy,seed,days,status,prestiges,tournament,money,income,gold,stars";

    /// <summary>One row per simulated hour; amounts as plain numbers ("1.25e+45").</summary>
    public static string Write(IReadOnlyList<SimulationHour> hours)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var hour in hours)
        {
            text.Append(CultureInfo.InvariantCulture, $"{hour.Hour},{Number(hour.Money)},{Number(hour.Income)},{hour.Gold},{hour.Stars},{hour.TournamentLevel},{hour.PrestigeCount}");
            foreach (var level in hour.FacilityLevels)
            {
                text.Append(',').Append(level.ToString(CultureInfo.InvariantCulture));
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    /// <summary>The run in one row of <see cref="SummaryHeader"/>.</summary>
    public static string Summary(SimulationResult result)
    {
        var last = result.Hours.Count > 0 ? result.Hours[^1] : null;
        var o = result.Options;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{o.StrategyName},{o.Seed},{o.Days},ok,{last?.PrestigeCount ?? 0},{last?.TournamentLevel ?? 0},{(last == null ? "0" : Number(last.Money))},{(last == null ? "0" : Number(last.Income))},{last?.Gold ?? 0},{last?.Stars ?? 0}");
    }

    /// <summary>A big number as a plain number text; log10 of it is what a plot draws.</summary>
    public static string Number(InfNumberC value) =>
        value.Precision == 0 ? "0" : string.Create(CultureInfo.InvariantCulture, $"{value.Precision:R}e{value.Exponent:R}");

    /// <summary>The decimal logarithm of a big number; 0 for zero or less.</summary>
    public static double Log10(InfNumberC value) => value.Precision <= 0 ? 0 : Math.Log10(value.Precision) + value.Exponent;
}

/*
 * Draws three curves over the same hour values, marks the resets and writes the picture as a PNG.
 * Money and income pass through SimulationCsv.Log10 and share the left axis, while the tournament
 * level is plotted unscaled against the right one.
 */
using Pitchside.Simulation;
using ScottPlot;

namespace Pitchside.Desktop.Commands;

/// <summary>A balancing run over time: money and income on a log scale, the tournament level, and a line at every reset.</summary>
internal static class SimulationPlot
{
    public static void Save(IReadOnlyList<SimulationHour> hours, string path, string title)
    {
        var plot = new Plot();
        var xs = hours.Select(h => (double)h.Hour).ToArray();
        // Log10 turns 1.25e45 into about 45.1 and zero or less into 0, so an empty purse still
        // gives a finite point.
        var money = plot.Add.Scatter(xs, hours.Select(h => SimulationCsv.Log10(h.Money)).ToArray());
        money.LegendText = "money (log10)";
        var income = plot.Add.Scatter(xs, hours.Select(h => SimulationCsv.Log10(h.Income)).ToArray());
        income.LegendText = "income per second (log10)";
        var tournament = plot.Add.Scatter(xs, hours.Select(h => (double)h.TournamentLevel).ToArray());
        tournament.LegendText = "tournament level";
        tournament.Axes.YAxis = plot.Axes.Right;
        // Each hour is compared with the one before: counts 0, 0, 1, 3 draw lines at the third and
        // fourth hours, one each however many resets fell between. The first hour has nothing to
        // compare with and gets none.
        for (var i = 1; i < hours.Count; i++)
        {
            if (hours[i].PrestigeCount > hours[i - 1].PrestigeCount)
            {
                var line = plot.Add.VerticalLine(hours[i].Hour);
                line.LineWidth = 1;
                line.Color = Colors.Gray.WithAlpha(0.6);
            }
        }

        plot.Title(title);
        plot.XLabel("simulated hours");
        plot.YLabel("log10 of money and income");
        plot.Axes.Right.Label.Text = "tournament level";
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1200, 700);
    }
}

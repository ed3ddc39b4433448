/*
 * Runs one simulation in a fresh temporary folder and sends the result where the outputs ask: the
 * report to a file or the console, the hourly rows to a CSV file, the plot to a picture. The
 * summary row is printed last, once the files asked for are written, and deleting the folder is
 * tried however the run ended. With summaryOnly the report is not printed and finished days are
 * told on the error stream.
 */
using System.Globalization;
using System.Text;
using Pitchside.Platform;
using Pitchside.Simulation;

namespace Pitchside.Desktop.Commands;

/// <summary>Plays one balancing run in a throw-away data folder and writes what it was asked for.</summary>
internal sealed class SimulateCommand(SimulationOptions options, SimulationOutputs outputs, bool summaryOnly = false) : IDesktopCommand
{
    public SimulationOptions Options => options;

    public SimulationOutputs Outputs => outputs;

    // A sweep's worker tells each whole simulated day on the error stream, for the sweep's progress.
    private static Action<long> TellDays()
    {
        var told = 0L;
        return seconds =>
        {
            // The division drops the part of a day not yet done, and the loop catches up when a
            // call skips days: 259200 seconds on the first call writes days 1, 2 and 3, and a
            // later call with 300000 writes nothing.
            for (; told < seconds / 86400; told++)
            {
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{SimulationWorker.DayLinePrefix}{told + 1}"));
            }
        };
    }

    public int Run()
    {
        var dir = Directory.CreateTempSubdirectory("pitchside-simulate-").FullName;
        try
        {
            var result = SimulationRunner.Run(options, dir, summaryOnly ? TellDays() : null);
            if (outputs.Report is { } report)
            {
                File.WriteAllText(report, result.Report);
            }
            else if (!summaryOnly)
            {
                Console.Out.WriteLine(result.Report);
            }

            if (outputs.Csv is { } csv)
            {
                File.WriteAllText(csv, SimulationCsv.Write(result.Hours));
            }

            if (outputs.Plot is { } plot)
            {
                SimulationPlot.Save(result.Hours, plot, options.StrategyName);
            }

            Console.Out.WriteLine(SimulationCsv.Summary(result));
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: the run's files could not be written: {e.Message}");
            return ExitCodes.Failed;
        }
        finally
        {
            try
            {
                Directory.Delete(dir, true);
            }
            catch (IOException e)
            {
                // A folder that stays costs only a warning; the exit code chosen above still
                // stands.
                GameLog.Warning($"The run's folder {dir} stays: {e.Message}");
            }
        }
    }
}

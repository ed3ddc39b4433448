/*
 * Reads every file into one list before printing anything, so a file that cannot be read, or a
 * line without a run number, ends the merge with a usage code and no rows on standard output.
 * Otherwise the header is written once and the rows follow in run order.
 */
namespace Pitchside.Desktop.Commands;

/// <summary><c>simulate merge FILES…</c>: joins the summaries of a sweep's shards into the summary of the whole sweep.</summary>
internal sealed class SimulationMerge(IReadOnlyList<string> files) : IDesktopCommand
{
    public int Run()
    {
        var rows = new List<(int Run, string Row)>();
        foreach (var file in files)
        {
            string[] lines;
            try
            {
                lines = File.ReadAllLines(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {file} cannot be read: {e.Message}");
                return ExitCodes.Usage;
            }

            foreach (var line in lines.Where(l => l.Length > 0 && l != SimulationSweep.Header))
            {
                var comma = line.IndexOf(',', StringComparison.Ordinal);
                // A row must start with plain digits and a comma: "12,..." is run 12, while ",x",
                // "-1,x" and " 3,x" are refused.
                if (comma <= 0 || !int.TryParse(line.AsSpan(0, comma), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var run))
                {
                    Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {file} is not a sweep summary (\"{line}\")");
                    return ExitCodes.Usage;
                }

                rows.Add((run, line));
            }
        }

        Console.Out.WriteLine(SimulationSweep.Header);
        // Sorting by the parsed number puts run 9 before run 10, which text order would not; rows
        // with equal numbers are all kept, in reading order.
        foreach (var (_, row) in rows.OrderBy(r => r.Run))
        {
            Console.Out.WriteLine(row);
        }

        return rows.Any(r => r.Row.Contains(",failed,", StringComparison.Ordinal)) ? ExitCodes.Failed : ExitCodes.Ok;
    }
}

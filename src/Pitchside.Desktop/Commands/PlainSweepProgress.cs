namespace Pitchside.Desktop.Commands;

/// <summary>A line after each finished run: the runs and simulated days done, the rate and the time left.</summary>
internal sealed class PlainSweepProgress(TextWriter lines) : SweepProgress
{
    public override void Show(SweepTally tally, Action sweep)
    {
        void Write(string line)
        {
            lock (lines)
            {
                lines.WriteLine(line);
            }
        }

        tally.RunFinished += Write;
        try
        {
            sweep();
        }
        finally
        {
            tally.RunFinished -= Write;
        }
    }
}

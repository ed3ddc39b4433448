using System.Globalization;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// How far a sweep is: runs and simulated days done of their totals, the rate in simulated days a second and the
/// time left at that rate. Workers report from their own threads.
/// </summary>
internal sealed class SweepTally(int runs, long days, TimeProvider time)
{
    private readonly object _gate = new();
    private readonly long _started = time.GetTimestamp();
    private int _runsDone;
    private long _daysDone;

    public int Runs => runs;

    public long Days => days;

    /// <summary>Raised on the worker's thread after a run ended, with the line that describes the sweep then.</summary>
    public event Action<string>? RunFinished;

    /// <summary>Raised whenever a simulated day or a run is done.</summary>
    public event Action? Changed;

    public (int Runs, long Days) Done
    {
        get
        {
            lock (_gate)
            {
                return (_runsDone, _daysDone);
            }
        }
    }

    /// <summary>One simulated day of some run is done.</summary>
    public void DayDone()
    {
        lock (_gate)
        {
            _daysDone++;
        }

        Changed?.Invoke();
    }

    /// <summary>A run ended; <paramref name="daysLeft"/> of its days were never reported (a failed worker's).</summary>
    public void RunDone(long daysLeft)
    {
        string line;
        lock (_gate)
        {
            _runsDone++;
            _daysDone += daysLeft;
            line = Describe();
        }

        RunFinished?.Invoke(line);
        Changed?.Invoke();
    }

    /// <summary>Simulated days a second so far.</summary>
    public double Rate
    {
        get
        {
            lock (_gate)
            {
                return _daysDone / Math.Max(time.GetElapsedTime(_started).TotalSeconds, 1e-3);
            }
        }
    }

    /// <summary>"runs 2/8, simulated days 14/56, 3.5 days/s, about 12 s left".</summary>
    public string Describe()
    {
        lock (_gate)
        {
            var rate = Rate;
            var left = rate > 0 ? ((days - _daysDone) / rate).ToString("0", CultureInfo.InvariantCulture) : "?";
            return string.Create(CultureInfo.InvariantCulture, $"runs {_runsDone}/{runs}, simulated days {_daysDone}/{days}, {rate:0.0} days/s, about {left} s left");
        }
    }
}

using Pitchside.Data.Store;

namespace Pitchside.Tests.Data.Store;

/// <summary>Stands for the process dying at a step of a durable write: nothing after that step runs.</summary>
internal sealed class SimulatedCrash : Exception
{
    /// <summary>Makes the named step of the next durable write end the "process".</summary>
    public static void At(string step) => DurableFile.Checkpoint = s =>
    {
        if (s == step)
        {
            throw new SimulatedCrash();
        }
    };
}

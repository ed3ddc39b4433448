namespace Pitchside.Data.Store;

/// <summary>
/// A file that changes often and is written by the save writer some time after a change, many changes in one write
/// (<see cref="BackgroundSnapshotWriter.Schedule"/>).
/// </summary>
internal interface ICoalescedFile
{
    /// <summary>Writes what changed since the last write; runs on the save writer, one call at a time.</summary>
    void WritePending();
}

/*
 * Provides the records on which the serialization tests run. SampleRecord mixes supported fields
 * with ones the writer must leave out, and SampleNested appears in it both as a single field and
 * as list items. Both count or log their hook calls in fields that are not stored, so tests can
 * check when and how often the hooks ran. The names, order and initial values of the stored fields
 * are part of the exact text expected in RecordJsonTests.
 */
using Pitchside.Data;
using Pitchside.Numbers;

namespace Pitchside.Tests.Data.Store;

public enum SampleColour
{
    Red = 0,
    Blue = 7,
}

/// <summary>A record shaped like the game's: every kind of stored member, and members that must not be stored.</summary>
public class SampleRecord : ISerializationHooks
{
    /// <summary>
    /// Static, constant and read-only members are public here but must not appear in the written
    /// text.
    /// </summary>
    public static int shared = 5;
    public const int Constant = 9;
    public readonly int fixedValue = 4;

    public int level = 3;
    public long stars = 12;
    public float rate = 1.5f;
    public double ratio = 0.1;
    public bool on = true;
    public string? name = "club";
    public SampleColour colour = SampleColour.Blue;
    public InfNumberC money = new(250);
    public int[]? levels = [1, 2];
    public List<InfNumberC> costs = [];
    public SampleNested? nested = new();
    public List<SampleNested> items = [];
    /// <summary>
    /// The types of these four fields cannot be stored, so the writer must pass over them.
    /// </summary>
    public DateTime when = new(2020, 1, 1);
    public TimeSpan span = TimeSpan.FromSeconds(3);
    public Dictionary<string, int> map = new() { ["a"] = 1 };
    public List<List<int>> grid = [];

    [NotStored]
    public List<string> hookCalls = [];

    [Stored]
    private int hidden = 8;

    /// <summary>
    /// Private and without the attribute, so it stays out of the text, unlike hidden.
    /// </summary>
    private int notMarked = 6;

    public int Hidden
    {
        get => hidden;
        set => hidden = value;
    }

    public int NotMarked => notMarked;

    public void BeforeWrite() => hookCalls.Add("record before write");

    /// <summary>
    /// Records whether the nested hook has already run, which makes the inner-first order visible
    /// to a test.
    /// </summary>
    public void AfterRead() => hookCalls.Add("record after read, nested " + (nested?.readBack == true ? "ready" : "not ready"));
}

public class SampleNested : ISerializationHooks
{
    public int id = 1;
    public InfNumberC power = new(3, 2.5);
    public string label = "";

    [NotStored]
    public bool readBack;

    [NotStored]
    public int writes;

    public void BeforeWrite() => writes++;

    public void AfterRead() => readBack = true;
}

/// <summary>A tiny record the snapshot tests write in sets: each file carries the number of its snapshot.</summary>
public class NumberedRecord
{
    public int snapshot;
    public string file = "";
    public string payload = "";
}

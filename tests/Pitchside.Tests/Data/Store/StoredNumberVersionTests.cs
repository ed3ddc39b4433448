/*
 * Checks that every big number is written with its version, even one that no code has set, so that
 * reading can tell the current form from the first one. The tests write records with RecordJson or
 * SerializationHandler, pull the versions out of the text with a regex and read the numbers back.
 */
using System.Text.RegularExpressions;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Data.Store;

public partial class StoredNumberVersionTests
{
    /// <summary>
    /// Holds six numbers left at their default: one plain, two in the array, and one each in the
    /// list, the nested holder and the holder list.
    /// </summary>
    public class ZeroNumbers
    {
        public InfNumberC plain;
        public InfNumberC[] array = new InfNumberC[2];
        public List<InfNumberC> list = [default];
        public Holder nested = new();
        public List<Holder> holders = [new()];
    }

    public class Holder
    {
        public InfNumberC inner;
    }

    [GeneratedRegex("\"_value\":[^,]*,\"_exponent\":[^,]*,\"_precision\":[^,]*,\"serializedVersion\":(\\d+)\\}")]
    private static partial Regex StoredNumber();

    /// <summary>The version of every big number in a record's text; fails if any number object lacks it.</summary>
    private static List<string> VersionsIn(string json)
    {
        var versions = StoredNumber().Matches(json).Select(m => m.Groups[1].Value).ToList();
        // Counts number objects separately, so one that lacks a version or has its members in
        // another order fails here instead of being skipped.
        Assert.Equal(Regex.Count(json, "\"_value\":"), versions.Count);
        return versions;
    }

    [Fact]
    public void Zero_numbers_never_set_by_anything_are_written_in_the_current_form()
    {
        var json = RecordJson.Serialize(new ZeroNumbers());

        Assert.Equal(Enumerable.Repeat("1", 6), VersionsIn(json));
        // Read back, a zero stays zero: it is not taken for a first-form number whose value went missing.
        var back = RecordJson.Deserialize<ZeroNumbers>(json);
        Assert.True(back.plain.CheckZero() && back.array[1].CheckZero() && back.holders[0].inner.CheckZero());
    }

    [Fact]
    public void The_general_json_writer_gives_big_numbers_the_stored_form_and_reads_them_back()
    {
        var text = SerializationHandler.SerializeObject(new ZeroNumbers { plain = new InfNumberC(40, 1.25) });

        Assert.Equal(Enumerable.Repeat("1", 6), VersionsIn(text!));
        Assert.Equal(new InfNumberC(40, 1.25), SerializationHandler.DeserializeObject<ZeroNumbers>(text!)!.plain);
        // A first-form number read through it is migrated as in a record.
        Assert.Equal(new InfNumberC(5), SerializationHandler.DeserializeObject<Holder>("{\"inner\":{\"_value\":5,\"serializedVersion\":0}}")!.inner);
    }

    [Fact]
    public void Every_big_number_of_a_new_game_is_written_in_the_current_form()
    {
        using var f = new RegistryFixture();
        f.Launch();

        var versions = RecordFile.All.SelectMany(file => VersionsIn(RecordJson.Serialize(DataController.RecordIn(file)))).ToList();

        // Assert.All passes on an empty list, so this makes sure that some numbers were found.
        Assert.NotEmpty(versions);
        Assert.All(versions, v => Assert.Equal("1", v));
    }
}

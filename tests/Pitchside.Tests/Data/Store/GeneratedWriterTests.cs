/*
 * Checks the generated record writers against the field-by-field reflection writer, which serves
 * as the reference. One test compares the generator's output with the source file in the
 * repository, then asks ValueShape whether each saved type has an accepted writer. The others
 * compare written text or file bytes, read records back, and check that a writer is refused when
 * the field list differs.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Xunit;

namespace Pitchside.Tests.Data.Store;

/// <summary>
/// The writers compiled with the game write every saved record byte for byte as the field-by-field reflection
/// writer does, and they are current: a field added to a record without writing them again fails here.
/// </summary>
public class GeneratedWriterTests
{
    public static TheoryData<string> RecordNames => [.. MidGame.Records().Keys];

    [Fact]
    public void The_generated_writers_are_current_and_used_for_every_saved_type()
    {
        var expected = RecordWriterSource.Generate();
        var path = Path.Combine(RepositoryRoot(), RecordWriterSource.RelativePath);
        // With the variable set, the file is rewritten before the comparison, so that check
        // passes. The unmatched check below looks at writers compiled into the running build, so
        // it may need a rebuild to see the new source.
        if (Environment.GetEnvironmentVariable("PITCHSIDE_WRITE_RECORD_WRITERS") == "1")
        {
            File.WriteAllText(path, expected);
        }

        // Line endings are normalised so that a checkout with CRLF still equals the generated
        // text.
        Assert.True(
            File.ReadAllText(path).ReplaceLineEndings("\n") == expected,
            $"{RecordWriterSource.RelativePath} is not what the records' stored fields give; write it again with "
            + "PITCHSIDE_WRITE_RECORD_WRITERS=1 dotnet test tests/Pitchside.Tests --filter \"FullyQualifiedName~GeneratedWriterTests\"");
        var unmatched = RecordWriterSource.Types().Where(t => ValueShape.For(t)!.GeneratedWriter is null).Select(t => t.Name);
        Assert.Empty(unmatched);
    }

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void A_rich_record_writes_the_same_file_bytes_as_the_reflection_writer_and_reads_back(string name)
    {
        using var f = new RegistryFixture();
        var record = MidGame.Records()[name];
        var reference = new RecordJsonWriter { FieldByField = true }.Write(record);

        // The buffer goes in by ref and starts at 16 bytes, so a longer record needs a larger
        // array; only the first length bytes belong to the file.
        var buffer = new byte[16];
        var length = RecordJson.SerializeScrambled(record, ref buffer);

        Assert.Equal(RecordFileFormat.Encode(reference), buffer[..length]);
        var read = RecordJson.Deserialize(RecordFileFormat.Decode(buffer[..length]), record.GetType());
        if (read is ControllerData controller)
        {
            controller.sessionId--; // every read counts a launch
        }

        Assert.Equal(reference, RecordJson.Serialize(read));
    }

    [Fact]
    public void Settings_with_names_outside_seven_bit_text_write_the_same_bytes()
    {
        var settings = new SettingsFileData
        {
            keys = ["Kulüp", "quote\"back\\slash"],
            values = ["Şükrü Saracoğlu 🏟", "\u0001\n"],
            rawKeys = ["FirstRun"],
            rawValues = [int.MinValue],
        };

        Assert.Equal(new RecordJsonWriter { FieldByField = true }.Write(settings), RecordJson.Serialize(settings));
    }

    [Fact]
    public void A_type_whose_stored_fields_differ_from_its_generated_writer_is_written_field_by_field()
    {
        using var f = new RegistryFixture();
        var fields = ValueShape.For(typeof(TeamData))!.Fields;

        Assert.NotNull(ValueShape.GeneratedWriterFor(typeof(TeamData), fields));
        // Dropping the last field or reversing the list must each lose the writer: the same fields
        // in another order would give different bytes.
        Assert.Null(ValueShape.GeneratedWriterFor(typeof(TeamData), fields[..^1]));
        Assert.Null(ValueShape.GeneratedWriterFor(typeof(TeamData), [.. fields.Reverse()]));
        Assert.True(f.Logged(Pitchside.Platform.LogLevel.Warning, "TeamData does not match its stored fields"));
    }

    internal static string RepositoryRoot()
    {
        // Climbs from the test output folder until a parent holds Pitchside.sln; above the root,
        // Parent is null, which ends the loop and throws.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Pitchside.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("the repository's folder was not found above the tests");
    }
}

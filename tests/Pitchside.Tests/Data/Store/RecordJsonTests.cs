/*
 * Pins down the text format of RecordJson, mostly through SampleRecord: which members are written
 * and in what order, how values are escaped, and how faulty input is reported. Most tests
 * serialize or deserialize in memory and compare exact text, values or fault positions. The last
 * one also goes through SaverLoader, to show that a cyclic record makes the save fail without
 * leaving a file.
 */
using Pitchside.Data.Store;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Data.Store;

public class RecordJsonTests
{
    [Fact]
    public void Writes_stored_fields_only_in_declared_order_without_whitespace()
    {
        // The expected text follows the field order of SampleRecord and its defaults, so changing
        // either there changes it here. Enums are written as numbers (Blue is 7), and 250 becomes
        // exponent 2 with precision 2.5. The private field marked as stored comes last, and
        // unsupported types such as dates and maps are absent.
        var json = RecordJson.Serialize(new SampleRecord());

        Assert.Equal(
            "{\"level\":3,\"stars\":12,\"rate\":1.5,\"ratio\":0.1,\"on\":true,\"name\":\"club\",\"colour\":7,"
            + "\"money\":{\"_value\":0,\"_exponent\":2,\"_precision\":2.5,\"serializedVersion\":1},\"levels\":[1,2],\"costs\":[],"
            + "\"nested\":{\"id\":1,\"power\":{\"_value\":0,\"_exponent\":3,\"_precision\":2.5,\"serializedVersion\":1},\"label\":\"\"},"
            + "\"items\":[],\"hidden\":8}",
            json);
    }

    [Fact]
    public void Round_trip_keeps_every_value_and_the_text_stays_seven_bit()
    {
        // Uses values at the edges: the smallest int, the largest long, the smallest positive
        // float, null and empty collections, and a name with quotes, a backslash, an emoji and
        // control characters.
        var record = new SampleRecord
        {
            level = int.MinValue,
            stars = long.MaxValue,
            rate = float.Epsilon,
            on = false,
            name = "Çaykur \"Rize\" \\ 🏟\n\t\u0001\u007f",
            colour = SampleColour.Red,
            money = new InfNumberC(1e300) * new InfNumberC(1e300),
            levels = [],
            costs = [new InfNumberC(1), new InfNumberC(-7.25e40)],
            nested = null,
            items = [new SampleNested { id = 9, power = new InfNumberC(42, 1.5), label = "İstanbul" }],
            Hidden = -3,
        };

        var json = RecordJson.Serialize(record);
        var back = RecordJson.Deserialize<SampleRecord>(json);

        // The limit is below 0x7F, not 0x80, because the name contains the delete character and
        // that must be escaped too.
        Assert.All(json, c => Assert.True(c < 0x7F, $"character {(int)c} in the text"));
        Assert.Equal(record.level, back.level);
        Assert.Equal(record.stars, back.stars);
        Assert.Equal(record.rate, back.rate);
        Assert.False(back.on);
        Assert.Equal(record.name, back.name);
        Assert.Equal(SampleColour.Red, back.colour);
        // 1e300 times 1e300 is 1e600, beyond the range of a double, so it survives only as
        // exponent 600 and precision 1.
        Assert.Equal((600d, 1d), (back.money.Exponent, back.money.Precision));
        Assert.Empty(back.levels!);
        Assert.Equal(record.costs, back.costs);
        Assert.Null(back.nested);
        var item = Assert.Single(back.items);
        Assert.Equal((9, "İstanbul", 42d, 1.5), (item.id, item.label, item.power.Exponent, item.power.Precision));
        Assert.Equal(-3, back.Hidden);
        // Writing the record again must give identical text, which also covers members not
        // compared one by one above.
        Assert.Equal(json, RecordJson.Serialize(back));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(-0.0)]
    [InlineData(double.MaxValue)]
    [InlineData(double.Epsilon)]
    [InlineData(1e21)]
    [InlineData(-1.2345678901234567e-7)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Doubles_read_back_to_the_same_bits(double value)
    {
        var json = RecordJson.Serialize(new SampleRecord { ratio = value });

        var back = RecordJson.Deserialize<SampleRecord>(json).ratio;

        // Bits are compared because -0.0 counts as equal to 0.0, so a lost sign would otherwise go
        // unnoticed.
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(back));
    }

    [Fact]
    public void Reading_ignores_unknown_members_keeps_missing_ones_and_runs_hooks_inner_first()
    {
        // Unknown members are skipped even with nested arrays, objects and null inside, while
        // members absent from the text keep the values their initialisers gave them.
        var json = """
            {
              "nested": { "id": 5, "unknown": { "deep": [1, [2, {"x": null}], "s"] } },
              "future": [true, false, 1.5e3],
              "level": 40
            }
            """;

        var back = RecordJson.Deserialize<SampleRecord>(json);

        Assert.Equal(40, back.level);
        Assert.Equal(5, back.nested!.id);
        Assert.Equal("club", back.name);
        Assert.Equal(new InfNumberC(250), back.money);
        Assert.Equal(8, back.Hidden);
        // The nested record's hook sets readBack, and the outer hook records whether it saw that.
        // A single entry saying ready proves the order and that the outer hook ran once.
        Assert.Equal(["record after read, nested ready"], back.hookCalls);
    }

    [Fact]
    public void Writing_runs_before_write_on_the_record_and_nested_records()
    {
        var record = new SampleRecord { items = [new SampleNested(), new SampleNested()] };

        RecordJson.Serialize(record);

        Assert.Equal(["record before write"], record.hookCalls);
        // The initial nested record and the two list items each count one call, so no hook is
        // skipped or run twice by the writer.
        Assert.Equal([1, 1, 1], new[] { record.nested!.writes, record.items[0].writes, record.items[1].writes });
    }

    /// <summary>
    /// With version 0 the plain _value is converted: 5 becomes exponent 0 and precision 5. With
    /// version 1, or with no version given, the exponent and precision are taken as they stand.
    /// </summary>
    [Theory]
    [InlineData("{\"money\":{\"_value\":5,\"_exponent\":0,\"_precision\":0,\"serializedVersion\":0}}", 0, 5)]
    [InlineData("{\"money\":{\"_value\":0,\"_exponent\":3,\"_precision\":1.5,\"serializedVersion\":1}}", 3, 1.5)]
    [InlineData("{\"money\":{\"_exponent\":3,\"_precision\":1.5}}", 3, 1.5)]
    public void Big_numbers_read_through_their_stored_form_and_first_version_migration(string json, double exponent, double precision)
    {
        var money = RecordJson.Deserialize<SampleRecord>(json).money;

        Assert.Equal((exponent, precision), (money.Exponent, money.Precision));
    }

    /// <summary>
    /// Positions count characters from zero. Truncated text fails at its length, so {"level": gives
    /// 9. A wrong type or an out-of-range number fails where the value starts, and a bad escape
    /// fails just after the backslash, as with \q at 11.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("   ", 3)]
    [InlineData("[1]", 0)]
    [InlineData("null", 0)]
    [InlineData("{\"level\":", 9)]
    [InlineData("{\"level\":3", 10)]
    [InlineData("{\"level\":3,", 11)]
    [InlineData("{\"level\":\"3\"}", 9)]
    [InlineData("{\"level\":1.5}", 9)]
    [InlineData("{\"level\":3000000000}", 9)]
    [InlineData("{\"level\":null}", 9)]
    [InlineData("{\"on\":tru}", 6)]
    [InlineData("{\"name\":\"ab", 11)]
    [InlineData("{\"name\":\"a\\q\"}", 11)]
    [InlineData("{\"name\":\"\\u12\"}", 11)]
    [InlineData("{\"levels\":[1,2", 14)]
    [InlineData("{\"levels\":{}}", 10)]
    [InlineData("{\"nested\":5}", 10)]
    [InlineData("{\"ratio\":1e999}", 9)]
    [InlineData("{\"ratio\":-}", 10)]
    [InlineData("{\"ratio\":\"lots\"}", 9)]
    [InlineData("{\"level\":3}x", 11)]
    [InlineData("{\"level\" 3}", 9)]
    public void Garbage_truncation_and_wrong_types_fail_with_their_position(string json, int position)
    {
        var fault = Assert.Throws<RecordFormatException>(() => RecordJson.Deserialize<SampleRecord>(json));

        Assert.Equal(position, fault.Position);
        Assert.EndsWith($"at position {position}", fault.Message);
    }

    [Fact]
    public void Deep_garbage_in_an_unknown_member_fails_instead_of_overflowing_the_stack()
    {
        // One hundred thousand open brackets would exhaust a parser that recurses without a limit,
        // and .NET cannot catch a stack overflow: the whole process would end. An ordinary format
        // exception is required instead.
        var json = "{\"x\":" + new string('[', 100_000) + "}";

        Assert.Throws<RecordFormatException>(() => RecordJson.Deserialize<SampleRecord>(json));
    }

    [Fact]
    public void Whole_numbers_written_by_hand_as_decimals_are_accepted()
    {
        // A decimal point or an exponent is allowed for integer fields as long as the value is
        // whole: 75.0 is read as 75 and 1e3 as 1000, while 1.5 is refused in the cases above.
        var back = RecordJson.Deserialize<SampleRecord>("{\"level\":75.0,\"stars\":1e3,\"rate\":2}");

        Assert.Equal((75, 1000L, 2f), (back.level, back.stars, back.rate));
    }

    public class ChainLink
    {
        public int id;
        public ChainLink? next;
        public List<ChainLink> branches = [];
        /// <summary>
        /// Object is not a type that can be stored, so this field is left out with a warning that
        /// names it.
        /// </summary>
        public object? untyped;
    }

    [Fact]
    public void Types_that_refer_to_themselves_round_trip_and_a_cycle_fails_the_save_instead_of_hanging()
    {
        using var store = new StoreFixture();
        var chain = new ChainLink { id = 1, next = new ChainLink { id = 2, branches = [new ChainLink { id = 3 }] }, untyped = "x" };

        var back = RecordJson.Deserialize<ChainLink>(RecordJson.Serialize(chain));
        // Closes the loop only after the round trip, so the same chain serves first as a valid
        // record and then as a cyclic one.
        chain.next.next = chain;

        Assert.Equal((2, 3, (ChainLink?)null), (back.next!.id, back.next.branches[0].id, back.next.next));
        Assert.False(SaverLoader.SaveSnapshot([("WrOreEj", chain)]));
        Assert.True(store.Logged(Pitchside.Platform.LogLevel.Error, "does it refer to itself?"));
        Assert.False(File.Exists(Path.Combine(store.SaveFolder, "WrOreEj")));
        Assert.True(store.Logged(Pitchside.Platform.LogLevel.Warning, "ChainLink.untyped (Object) cannot be stored"));
    }
}

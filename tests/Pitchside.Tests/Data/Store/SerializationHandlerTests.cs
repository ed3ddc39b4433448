/*
 * Checks that SerializationHandler applies a caller's text step after writing and before parsing,
 * and that its failures are logged and returned as null instead of thrown.
 */
using Pitchside.Data.Store;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data.Store;

public class SerializationHandlerTests
{
    [Fact]
    public void Tables_round_trip_through_a_pipeline_in_both_directions()
    {
        var table = new Dictionary<string, string> { ["newAssistantTapAnywhere"] = "Devam etmek için dokun" };
        static string Reverse(string s) => new([.. s.Reverse()]);

        var text = SerializationHandler.SerializeObject(table, Reverse);
        var back = SerializationHandler.DeserializeObject<Dictionary<string, string>>(text!, Reverse);

        // Reversed JSON starts with the closing brace, which proves the step ran on the finished
        // text. Reversing again on the way in restores it.
        Assert.StartsWith("}", text, StringComparison.Ordinal);
        Assert.Equal(table, back);
    }

    [Fact]
    public void Failures_are_logged_and_give_nothing()
    {
        using var store = new StoreFixture();

        Assert.Null(SerializationHandler.DeserializeObject<Dictionary<string, string>>("{\"a\":"));
        Assert.Null(SerializationHandler.DeserializeObject<Dictionary<string, string>>("{}", _ => throw new InvalidDataException("bad pipe")));
        Assert.Null(SerializationHandler.SerializeObject(new object(), _ => throw new FormatException("bad pipe")));
        // One error for each call above: cut-off JSON, a step failing on read and a step failing
        // on write.
        Assert.Equal(3, store.Log.Count(l => l.Level == LogLevel.Error));
    }
}

using System.Text.Json.Nodes;
using Pitchside.Data.Store;

namespace Pitchside.Tests.Data;

/// <summary>Record texts for reading tests: a whole record with a few members set to the values under test.</summary>
internal static class RecordText
{
    /// <summary>The text of <paramref name="record"/> with the members of <paramref name="members"/> put in or replaced.</summary>
    public static string With(object record, string members)
    {
        var whole = JsonNode.Parse(RecordJson.Serialize(record))!.AsObject();
        foreach (var (name, value) in JsonNode.Parse(members)!.AsObject())
        {
            whole[name] = value?.DeepClone();
        }

        return whole.ToJsonString();
    }
}

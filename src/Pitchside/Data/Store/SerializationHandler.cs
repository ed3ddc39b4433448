using System.Text.Json;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// The general JSON reader and writer, used for the localisation tables. Any failure is logged and the result is
/// null (or the type's default), so one bad table cannot stop the game; that includes a pipeline that throws.
/// </summary>
public static class SerializationHandler
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new InfNumberJsonConverter() },
    };

    public static string? SerializeObject<T>(T value, ConversionPipeline? pipeline = null)
    {
        try
        {
            var json = JsonSerializer.Serialize(value, Options);
            return pipeline is null ? json : pipeline(json);
        }
        catch (Exception e)
        {
            GameLog.Error($"Writing a {typeof(T).Name} as JSON failed: {e.Message}");
            return null;
        }
    }

    public static T? DeserializeObject<T>(string json, ConversionPipeline? pipeline = null)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(json);
            var text = pipeline is null ? json : pipeline(json);
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e)
        {
            GameLog.Error($"Reading a {typeof(T).Name} from JSON failed: {e.Message}");
            return default;
        }
    }
}

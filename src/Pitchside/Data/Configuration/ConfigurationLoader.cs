using System.Reflection;
using System.Text;
using System.Text.Json;
using Pitchside.Data.Store;
using Pitchside.Platform;

namespace Pitchside.Data.Configuration;

/// <summary>
/// Reads the authored records of assets/Info. A file that is missing, not JSON, lacks members or gives a member
/// of the wrong type never stops the game: each problem is logged and the built-in default stands in for it.
/// </summary>
public static class ConfigurationLoader
{
    /// <summary>A balancing run's own configuration text, read instead of the authored file while set.</summary>
    public static string? ConfigurationOverride { get; set; }

    /// <summary>The balancing record from "Info/ConfigurationInfo", checked for values the formulas cannot use.</summary>
    public static ConfigurationInfo LoadConfiguration() =>
        ConfigurationOverride is { } text ? Repaired(Read<ConfigurationInfo>(text, "the balancing configuration")) : LoadAuthoredConfiguration();

    /// <summary>The balancing record of the authored file itself, whatever a balancing run has set instead.</summary>
    public static ConfigurationInfo LoadAuthoredConfiguration() => Repaired(Load<ConfigurationInfo>("Info/ConfigurationInfo"));

    private static ConfigurationInfo Repaired(ConfigurationInfo configuration)
    {
        ConfigurationChecks.Repair(configuration);
        return configuration;
    }

    /// <summary>The presentation record from "Info/GameInfo"; a list given as null is the built-in list.</summary>
    public static GameInfo LoadGameInfo()
    {
        var gameInfo = Load<GameInfo>("Info/GameInfo");
        var d = new GameInfo();
        gameInfo.crestColorPalette ??= d.crestColorPalette;
        gameInfo.crestTypeSprites ??= d.crestTypeSprites;
        gameInfo.crestTypeOutlineSprites ??= d.crestTypeOutlineSprites;
        gameInfo.crestPatternSprites ??= d.crestPatternSprites;
        gameInfo.crestShapeSprites ??= d.crestShapeSprites;
        gameInfo.crestPatternMaterialsForTypes ??= d.crestPatternMaterialsForTypes;
        gameInfo.cardNameColors ??= d.cardNameColors;
        gameInfo.positionSprites ??= d.positionSprites;
        gameInfo.cardBackgroundSprites ??= d.cardBackgroundSprites;
        gameInfo.cardCarveSprites ??= d.cardCarveSprites;
        gameInfo.cardSmallBackgroundSprites ??= d.cardSmallBackgroundSprites;
        gameInfo.cardSmallCarveSprites ??= d.cardSmallCarveSprites;
        gameInfo.grayScaleUIMaterial ??= d.grayScaleUIMaterial;
        return gameInfo;
    }

    public static T Load<T>(string resourcePath)
        where T : new()
    {
        if (!Resources.TryReadText(resourcePath, out var text))
        {
            GameLog.Error($"{resourcePath} is missing; the built-in {typeof(T).Name} is used");
            return new T();
        }

        return Read<T>(text, resourcePath);
    }

    /// <summary>Reads one authored record from its text, member by member when the whole text does not read.</summary>
    public static T Read<T>(string text, string source)
        where T : new()
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            GameLog.Error($"{source} is not valid JSON ({e.Message}); the built-in {typeof(T).Name} is used");
            return new T();
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            GameLog.Error($"{source} does not hold a JSON object; the built-in {typeof(T).Name} is used");
            return new T();
        }

        ReportMissingMembers(root, typeof(T), source);
        try
        {
            return RecordJson.Deserialize<T>(text);
        }
        catch (RecordFormatException)
        {
            return ReadMemberByMember<T>(root, source);
        }
    }

    private static T ReadMemberByMember<T>(JsonElement root, string source)
        where T : new()
    {
        var kept = new StringBuilder("{");
        foreach (var member in root.EnumerateObject())
        {
            var single = "{" + JsonSerializer.Serialize(member.Name) + ":" + member.Value.GetRawText() + "}";
            try
            {
                RecordJson.Deserialize<T>(single);
                kept.Append(kept.Length > 1 ? "," : "").Append(single, 1, single.Length - 2);
            }
            catch (RecordFormatException e)
            {
                GameLog.Error($"{source}: \"{member.Name}\" cannot be read ({e.Message}); its built-in value is used");
            }
        }

        return RecordJson.Deserialize<T>(kept.Append('}').ToString());
    }

    private static void ReportMissingMembers(JsonElement root, Type type, string source)
    {
        var missing = StoredFieldNames(type).Where(name => !root.TryGetProperty(name, out _)).ToList();
        if (missing.Count > 0)
        {
            GameLog.Warning($"{source} lacks {string.Join(", ", missing)}; the built-in values are used for them");
        }
    }

    private static IEnumerable<string> StoredFieldNames(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.IsPublic ? f.GetCustomAttribute<NotStoredAttribute>() is null : f.GetCustomAttribute<StoredAttribute>() is not null)
            .Where(f => !f.IsInitOnly)
            .Select(f => f.Name);
}

using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Data;

/// <summary>Celebrities: the lifetime star total and which celebrities were claimed how often.</summary>
public sealed class GatchaData : ISerializationHooks
{
    [AlwaysSaved]
    public long totalStar;
    public long maxStar;
    public InfNumberC popularity;
    public int LastOpenCelebIndex;
    public string[] unlockedKeys = [];
    public int[] unlockedValues = [];

    /// <summary>Claim count by celebrity name; the file holds it as the two arrays above.</summary>
    [NotStored]
    public Dictionary<string, int> unlockedCards = new(StringComparer.Ordinal);

    public void Init()
    {
        totalStar = 0;
        maxStar = 0;
        popularity = new InfNumberC(0);
        LastOpenCelebIndex = 0;
        unlockedCards = new Dictionary<string, int>(StringComparer.Ordinal);
        unlockedKeys = [];
        unlockedValues = [];
    }

    public void BeforeWrite()
    {
        var keys = new string[unlockedCards.Count];
        var values = new int[unlockedCards.Count];
        var i = 0;
        foreach (var (name, claims) in unlockedCards)
        {
            keys[i] = name;
            values[i] = claims;
            i++;
        }

        unlockedKeys = keys;
        unlockedValues = values;
    }

    public void AfterRead()
    {
        var keys = unlockedKeys ?? [];
        var values = unlockedValues ?? [];
        if (keys.Length != values.Length)
        {
            GameLog.Warning($"GatchaData holds {keys.Length} celebrity names but {values.Length} claim counts; unmatched names count one claim");
        }

        unlockedCards = new Dictionary<string, int>(keys.Length, StringComparer.Ordinal);
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] is null)
            {
                continue;
            }

            var claims = i < values.Length ? values[i] : 1;
            unlockedCards[keys[i]] = unlockedCards.TryGetValue(keys[i], out var earlier) ? earlier + claims : claims;
        }
    }
}

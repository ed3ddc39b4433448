using Pitchside.Data.Configuration;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Data.Records;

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

    /// <summary>
    /// Claims celebrity <paramref name="index"/> of the configured list: one more claim under its name, and its
    /// lasting bonus to team power or income. False, with a log line and nothing changed, for an index outside the list.
    /// </summary>
    public bool CardCollected(int index)
    {
        var celebrities = DataController.configurationInfo.gatchaData;
        if (index < 0 || index >= celebrities.Length || celebrities[index] is null)
        {
            GameLog.Error($"Celebrity {index} is outside the list of {celebrities.Length}; nothing claimed");
            return false;
        }

        var celebrity = celebrities[index];
        unlockedCards[celebrity.gatchaName] = unlockedCards.TryGetValue(celebrity.gatchaName, out var claims) ? claims + 1 : 1;
        var multipliers = DataController.multipliersChancesData;
        switch (celebrity.benefitType)
        {
            case GatchaBenefitType.TEAMPOWER:
                multipliers.AddTeamPowerMultiplierAdditive(celebrity.benefitAmount / 100f);
                DataController.teamData.CalculatePower(-1, 1, false);
                break;
            case GatchaBenefitType.MPS:
                multipliers.AddFacilityMultiplierAdditive(celebrity.benefitAmount / 100f);
                DataController.facilityData.ReCalculateMPS();
                break;
        }

        return true;
    }

    /// <summary>True when the celebrity of that name has been claimed at least once.</summary>
    public bool IsClaimed(string name) => unlockedCards.ContainsKey(name);

    public void BeforeWrite()
    {
        // Celebrities are claimed seldom: the lists of the last save stand while nothing was claimed since.
        if (SavedListsMatchClaims())
        {
            return;
        }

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
        // Only a damaged file holds a negative lifetime total; every celebrity threshold would then look far away.
        if (totalStar < 0)
        {
            GameLog.Warning($"GatchaData: the save holds a star total of {totalStar}; using 0");
            totalStar = 0;
        }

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

        ReportUnknownNames();
    }

    // A celebrity taken out of the configuration keeps its claims in the save (a later list may bring it back);
    // it simply has no card and gives nothing.
    private void ReportUnknownNames()
    {
        var celebrities = DataController.configurationInfo.gatchaData;
        foreach (var name in unlockedCards.Keys)
        {
            if (Array.FindIndex(celebrities, c => c != null && string.Equals(c.gatchaName, name, StringComparison.Ordinal)) < 0)
            {
                GameLog.Warning($"GatchaData: the claimed celebrity \"{name}\" is not in the configuration; kept without effect");
            }
        }
    }

    private bool SavedListsMatchClaims()
    {
        if (unlockedKeys is not { } keys || unlockedValues is not { } values || keys.Length != unlockedCards.Count || values.Length != keys.Length)
        {
            return false;
        }

        var i = 0;
        foreach (var (name, claims) in unlockedCards)
        {
            if (!string.Equals(keys[i], name, StringComparison.Ordinal) || values[i] != claims)
            {
                return false;
            }

            i++;
        }

        return true;
    }
}

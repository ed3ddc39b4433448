using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <content>Team power: internal players, ranks and bought steps.</content>
public static partial class Formulas
{
    /// <summary>1.1^(level − 1), and zero for a player who has no level yet.</summary>
    public static InfNumberC GetPowerMultiplier(float level) => EconomyFormulas.GetPowerMultiplier(level);

    public static InfNumberC Power(float level, float basePower) => EconomyFormulas.Power(level, basePower);

    /// <summary>
    /// The power of a facility's internal players; with <paramref name="increaseLevel"/> each player first
    /// gains <paramref name="facilityLevelUpCount"/> facility levels' worth, stored in the facility record.
    /// </summary>
    public static InfNumberC FacilityEffectPower(int facilityId, bool increaseLevel, int facilityLevelUpCount)
    {
        if (!IsFacility(facilityId, nameof(FacilityEffectPower)))
        {
            return InfNumberC.Zero;
        }

        var levels = increaseLevel ? Configuration.facilityPlayerToLevelRatio[facilityId] * facilityLevelUpCount : 0;
        return EconomyFormulas.PlayersPower(Facilities.internalPlayerLevels[facilityId], increaseLevel, levels) * Multipliers.teamPowerMultiplier;
    }

    /// <summary>
    /// The power the internal players gain from <paramref name="facilityLevelUpCount"/> facility levels (stored
    /// in the record); a player leaving level 0 counts its whole new power. Zero without <paramref name="increaseLevel"/>.
    /// </summary>
    public static InfNumberC FacilityEffectPowerIncrease(int facilityId, bool increaseLevel, int facilityLevelUpCount)
    {
        if (!IsFacility(facilityId, nameof(FacilityEffectPowerIncrease)))
        {
            return InfNumberC.Zero;
        }

        var levels = increaseLevel ? Configuration.facilityPlayerToLevelRatio[facilityId] * facilityLevelUpCount : 0;
        return EconomyFormulas.PlayersPowerIncrease(Facilities.internalPlayerLevels[facilityId], increaseLevel, levels) * Multipliers.teamPowerMultiplier;
    }

    /// <summary>The power a facility gains when built: each internal player reaches one facility level's worth.</summary>
    public static InfNumberC FacilityBuildEffetc(int facilityId)
    {
        if (!IsFacility(facilityId, nameof(FacilityBuildEffetc)))
        {
            return InfNumberC.Zero;
        }

        var players = Facilities.internalPlayerLevels[facilityId].Count;
        return EconomyFormulas.PlayersPowerAt(players, Configuration.facilityPlayerToLevelRatio[facilityId]) * Multipliers.teamPowerMultiplier;
    }

    /// <summary>The club's team power: the base power and every facility's internal players.</summary>
    public static InfNumberC TotalFacilityEffectPower()
    {
        var facilities = InfNumberC.Zero;
        for (var id = 0; id < Facilities.internalPlayerLevels.Count; id++)
        {
            facilities += FacilityEffectPower(id, false, 1);
        }

        return Configuration.baseTeamPower + facilities;
    }

    /// <summary>The highest level a card of this rank reaches.</summary>
    public static int MaxLevel(int rank) => EconomyFormulas.MaxLevel(rank);

    public static InfNumberC GetRankMultiplier(int rank) => EconomyFormulas.GetRankMultiplier(rank);

    /// <summary>The team-power multiplier; every position counts alike.</summary>
    public static InfNumberC GetPositionMultiplier(PlayerPosition position)
    {
        _ = position;
        return Multipliers.teamPowerMultiplier;
    }

    /// <summary>The power <paramref name="added"/> more levels add to a card's current power.</summary>
    public static InfNumberC PowerToAdd(InfNumberC currentPower, int rank, PlayerPosition position, int added) =>
        EconomyFormulas.PowerToAdd(currentPower, rank, GetPositionMultiplier(position), added);
}

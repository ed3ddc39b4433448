using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <content>Team power: internal players, ranks and bought steps.</content>
public static partial class Formulas
{
    /// <summary>1.1^(level − 1), and zero for a player who has no level yet.</summary>
    public static InfNumberC GetPowerMultiplier(float level) =>
        level == 0 ? InfNumberC.Zero : InfNumberC.Pow(PowerGrowth, level - 1);

    public static InfNumberC Power(float level, float basePower) => GetPowerMultiplier(level) * basePower;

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

        var players = Facilities.internalPlayerLevels[facilityId];
        var sum = InfNumberC.Zero;
        for (var i = 0; i < players.Count; i++)
        {
            if (increaseLevel)
            {
                players[i] += Configuration.facilityPlayerToLevelRatio[facilityId] * facilityLevelUpCount;
            }

            sum += Power(players[i], InternalPlayerBasePower);
        }

        return sum * Multipliers.teamPowerMultiplier;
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

        var players = Facilities.internalPlayerLevels[facilityId];
        var sum = InfNumberC.Zero;
        for (var i = 0; i < players.Count; i++)
        {
            var old = players[i];
            if (increaseLevel)
            {
                players[i] = old + (Configuration.facilityPlayerToLevelRatio[facilityId] * facilityLevelUpCount);
            }

            var gain = Power(players[i], InternalPlayerBasePower);
            if (old != 0)
            {
                gain -= Power(old, InternalPlayerBasePower);
            }

            sum += gain;
        }

        return sum * Multipliers.teamPowerMultiplier;
    }

    /// <summary>The power a facility gains when built: each internal player reaches one facility level's worth.</summary>
    public static InfNumberC FacilityBuildEffetc(int facilityId)
    {
        if (!IsFacility(facilityId, nameof(FacilityBuildEffetc)))
        {
            return InfNumberC.Zero;
        }

        var sum = InfNumberC.Zero;
        for (var i = 0; i < Facilities.internalPlayerLevels[facilityId].Count; i++)
        {
            sum += Power(Configuration.facilityPlayerToLevelRatio[facilityId], InternalPlayerBasePower);
        }

        return sum * Multipliers.teamPowerMultiplier;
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
    public static int MaxLevel(int rank) => (25 * rank) + 75;

    public static InfNumberC GetRankMultiplier(int rank) => InfNumberC.Pow(PowerGrowth, (float)(rank - 1));

    /// <summary>The team-power multiplier; every position counts alike.</summary>
    public static InfNumberC GetPositionMultiplier(PlayerPosition position)
    {
        _ = position;
        return Multipliers.teamPowerMultiplier;
    }

    /// <summary>The power <paramref name="added"/> more levels add to a card's current power.</summary>
    public static InfNumberC PowerToAdd(InfNumberC currentPower, int rank, PlayerPosition position, int added) =>
        GetRankMultiplier(rank) * GetPositionMultiplier(position) * currentPower * (InfNumberC.Pow(PowerGrowth, (float)added) - 1);
}

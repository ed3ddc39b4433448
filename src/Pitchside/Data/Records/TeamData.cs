using Pitchside.Events;
using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <summary>The player's club: the three chosen names, the six crest indices and the team power.</summary>
public sealed class TeamData : ISerializationHooks
{
    public string managerName = "";
    public string stadiumName = "";
    [AlwaysSaved]
    public string teamName = "";
    public int crestTypeIndex;
    public int crestPatternIndex;
    public int crestShapeIndex;
    public int crestTypeColorIndex;
    public int crestPatternColorIndex;
    public int crestShapeColorIndex;
    [AlwaysSaved]
    public InfNumberC totalPower;
    public InfNumberC tmpTotalPower;
    public float tmpPowerMultiplier;

    public void Init()
    {
        managerName = "Buck";
        stadiumName = "BuckArena";
        teamName = "Buckingham FC";
        totalPower = new InfNumberC(0);
        tmpTotalPower = new InfNumberC(0);
        tmpPowerMultiplier = 0;
    }


    /// <summary>
    /// Recomputes the team power. With −1 it rebuilds the total from the base power and every built facility and
    /// returns zero; with a facility id it adds that facility's gain (raising its internal players by
    /// <paramref name="facilityLevelUpCount"/> levels' worth first when asked) and returns the facility's power.
    /// </summary>
    public InfNumberC CalculatePower(int facilityToReturn, int facilityLevelUpCount, bool levelupInternalPlayers)
    {
        var result = InfNumberC.Zero;
        if (!FacilityIds.IsLevelCount(facilityLevelUpCount, nameof(CalculatePower)))
        {
            return result;
        }

        if (facilityToReturn == -1)
        {
            RebuildTotal(facilityLevelUpCount, levelupInternalPlayers);
        }
        else
        {
            if (!FacilityIds.IsEconomic(facilityToReturn, nameof(CalculatePower)))
            {
                return result;
            }

            var gain = Formulas.FacilityEffectPowerIncrease(facilityToReturn, levelupInternalPlayers, facilityLevelUpCount);
            result = Formulas.FacilityEffectPower(facilityToReturn, false, 1);
            totalPower += gain;
        }

        tmpTotalPower = totalPower + (totalPower * tmpPowerMultiplier);
        EventManager.TriggerEvent(GameEvents.TeamPowerChanged, tmpTotalPower);
        return result;
    }

    /// <summary>Sets the tournament screen's tap boost and the displayed power with it; no event is raised.</summary>
    public void TmpPowerChanged(float val)
    {
        tmpPowerMultiplier = val;
        tmpTotalPower = totalPower + (totalPower * val);
    }

    /// <summary>After the prestige reset: the first facility's internal players get their level, then a full rebuild.</summary>
    public void Prestige()
    {
        CalculatePower(0, 1, true);
        CalculatePower(-1, 1, false);
    }

    private void RebuildTotal(int facilityLevelUpCount, bool levelupInternalPlayers)
    {
        var facilities = DataController.facilityData;
        var count = Math.Min(DataController.configurationInfo.facilityCount, facilities.facilityLevels.Length);
        totalPower = DataController.configurationInfo.baseTeamPower;
        for (var id = 0; id < count; id++)
        {
            if (facilities.facilityLevels[id] >= 1)
            {
                totalPower += Formulas.FacilityEffectPower(id, levelupInternalPlayers, facilityLevelUpCount);
            }
        }
    }

    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
    }
}

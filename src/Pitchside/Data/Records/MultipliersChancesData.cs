using Pitchside.Numbers;

namespace Pitchside.Data.Records;

/// <summary>Every multiplier the economy applies, and the state of the two time boosts.</summary>
public sealed partial class MultipliersChancesData : ISerializationHooks
{
    /// <summary>A new game's share of the income paid while away.</summary>
    public const float NewGameOfflineMultiplier = 0.25f;

    // 25 prestige levels of +0.075 each, with room for single-precision rounding.
    private const float MostOfflineMultiplier = 2.1251f;

    // 25 prestige levels of -0.02 each, with room for single-precision rounding.
    private const float LeastCostMultiplier = 0.4999f;

    // Saves of version 3 and earlier lack the team-power multipliers (their migration resets them): a missing one reads as 1.
    public InfNumberC teamPowerMultiplierMultiplicative = new(1);
    public InfNumberC teamPowerMultiplierAdditive = new(1);

    [Stored]
    internal InfNumberC _teamPowerMultiplier = new(1);

    [AlwaysSaved]
    public InfNumberC facilityMultiplierMultiplicative;
    [AlwaysSaved]
    public InfNumberC facilityMultiplierAdditive;

    [AlwaysSaved]
    [Stored]
    internal InfNumberC _facilityMultiplier;

    [AlwaysSaved]
    public float matchIncomeMultiplier;
    [AlwaysSaved]
    public float tournamentIncomeMultiplier;
    [AlwaysSaved]
    public float contractIncomeMultiplier;
    [AlwaysSaved]
    public float offlineProgressionMultiplier;
    [AlwaysSaved]
    public float playerCostMultiplier;
    [AlwaysSaved]
    public float facilityCostMultiplier;
    [AlwaysSaved]
    public bool DoubleTimeOn;
    [AlwaysSaved]
    public bool FastForwardOn;
    public bool Exiting;

    [Stored]
    internal int _activeAdCount;


#pragma warning disable IDE1006 // read under the names the formulas use
    /// <summary>Additive times multiplicative team-power multiplier.</summary>
    public InfNumberC teamPowerMultiplier => _teamPowerMultiplier;

    /// <summary>Additive times multiplicative facility-income multiplier.</summary>
    public InfNumberC facilityMultiplier => _facilityMultiplier;
#pragma warning restore IDE1006

    public void Init()
    {
        InitTeamPowerMultiplier();
        facilityMultiplierMultiplicative = new InfNumberC(1);
        facilityMultiplierAdditive = new InfNumberC(1);
        _facilityMultiplier = new InfNumberC(1);
        matchIncomeMultiplier = 1;
        tournamentIncomeMultiplier = 1;
        contractIncomeMultiplier = 1;
        offlineProgressionMultiplier = NewGameOfflineMultiplier;
        playerCostMultiplier = 1;
        facilityCostMultiplier = 1;
        DoubleTimeOn = false;
        FastForwardOn = false;
        Exiting = false;
        _activeAdCount = 0;
    }

    public void InitTeamPowerMultiplier()
    {
        teamPowerMultiplierMultiplicative = new InfNumberC(1);
        teamPowerMultiplierAdditive = new InfNumberC(1);
        _teamPowerMultiplier = new InfNumberC(1);
    }

    /// <summary>The facility-income multiplier times the facility's milestone multiplier.</summary>
    public InfNumberC GetFacilityMultiplier(int id) =>
        FacilityIds.IsEconomic(id, nameof(GetFacilityMultiplier)) ? _facilityMultiplier * DataController.facilityData.mileStoneMultipliers[id] : _facilityMultiplier;

    /// <summary>The multiplier the facility's next milestone stage brings.</summary>
    public float GetFacilityNextLevelMultiplier(int id) =>
        FacilityIds.IsEconomic(id, nameof(GetFacilityNextLevelMultiplier)) ? DataController.facilityData.mileStoneMultipliers[id] * 2 : 2;

    public void AddFacilityMultiplierAdditive(float value)
    {
        facilityMultiplierAdditive += value;
        FacilityMultiplierChanged();
    }

    public void AddFacilityMultiplierMultiplicative(float value)
    {
        facilityMultiplierMultiplicative *= value;
        FacilityMultiplierChanged();
    }

    public void AddTeamPowerMultiplierAdditive(float value)
    {
        teamPowerMultiplierAdditive += value;
        TeamPowerMultiplierChanged();
    }

    public void AddTeamPowerMultiplierMultiplicative(float value)
    {
        teamPowerMultiplierMultiplicative *= value;
        TeamPowerMultiplierChanged();
    }

    // The world's speed is not part of any record: the exiting save leaves the running configuration as it is, so a
    // game that is only minimised and restored keeps its fast world, and a restart reloads the normal values and
    // speeds them up again as the boost resumes after reading.
    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
        RepairDamage();
        ResumeBoosts();
    }

    private void FacilityMultiplierChanged()
    {
        _facilityMultiplier = facilityMultiplierAdditive * facilityMultiplierMultiplicative;
        DataController.facilityData.ReCalculateMPS();
    }

    private void TeamPowerMultiplierChanged()
    {
        _teamPowerMultiplier = teamPowerMultiplierAdditive * teamPowerMultiplierMultiplicative;
        DataController.teamData.CalculatePower(-1, 1, false);
    }

    // No rule lowers a multiplier below a new game's value, except the cost reductions, which stop at half; a damaged
    // file gets the nearest of those bounds, and a multiplier that is not a number gets a new game's value.
    private void RepairDamage()
    {
        var one = new InfNumberC(1);
        teamPowerMultiplierMultiplicative = LoadedValue.AtLeast(teamPowerMultiplierMultiplicative, one, "MultipliersChancesData.teamPowerMultiplierMultiplicative");
        teamPowerMultiplierAdditive = LoadedValue.AtLeast(teamPowerMultiplierAdditive, one, "MultipliersChancesData.teamPowerMultiplierAdditive");
        _teamPowerMultiplier = LoadedValue.AtLeast(_teamPowerMultiplier, one, "MultipliersChancesData.teamPowerMultiplier");
        facilityMultiplierMultiplicative = LoadedValue.AtLeast(facilityMultiplierMultiplicative, one, "MultipliersChancesData.facilityMultiplierMultiplicative");
        facilityMultiplierAdditive = LoadedValue.AtLeast(facilityMultiplierAdditive, one, "MultipliersChancesData.facilityMultiplierAdditive");
        _facilityMultiplier = LoadedValue.AtLeast(_facilityMultiplier, one, "MultipliersChancesData.facilityMultiplier");
        matchIncomeMultiplier = LoadedValue.Within(matchIncomeMultiplier, 1, float.MaxValue, 1, "MultipliersChancesData.matchIncomeMultiplier");
        tournamentIncomeMultiplier = LoadedValue.Within(tournamentIncomeMultiplier, 1, float.MaxValue, 1, "MultipliersChancesData.tournamentIncomeMultiplier");
        contractIncomeMultiplier = LoadedValue.Within(contractIncomeMultiplier, 1, float.MaxValue, 1, "MultipliersChancesData.contractIncomeMultiplier");
        offlineProgressionMultiplier = LoadedValue.Within(
            offlineProgressionMultiplier, NewGameOfflineMultiplier, MostOfflineMultiplier, NewGameOfflineMultiplier, "MultipliersChancesData.offlineProgressionMultiplier");
        playerCostMultiplier = LoadedValue.Within(playerCostMultiplier, LeastCostMultiplier, 1, 1, "MultipliersChancesData.playerCostMultiplier");
        facilityCostMultiplier = LoadedValue.Within(facilityCostMultiplier, LeastCostMultiplier, 1, 1, "MultipliersChancesData.facilityCostMultiplier");
    }
}

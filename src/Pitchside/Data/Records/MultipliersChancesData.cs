using Pitchside.Game;
using Pitchside.Numbers;

namespace Pitchside.Data;

/// <summary>Every multiplier the economy applies, and the state of the two time boosts.</summary>
public sealed partial class MultipliersChancesData : ISerializationHooks
{
    public InfNumberC teamPowerMultiplierMultiplicative;
    public InfNumberC teamPowerMultiplierAdditive;

    [Stored]
    internal InfNumberC _teamPowerMultiplier;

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
        offlineProgressionMultiplier = 0.25f;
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
        ResumeBoosts();

        // A multiplier that is not a number would turn every income or power into one; a damaged file gets 1.
        teamPowerMultiplierMultiplicative = Finite(teamPowerMultiplierMultiplicative, nameof(teamPowerMultiplierMultiplicative));
        teamPowerMultiplierAdditive = Finite(teamPowerMultiplierAdditive, nameof(teamPowerMultiplierAdditive));
        _teamPowerMultiplier = Finite(_teamPowerMultiplier, nameof(teamPowerMultiplier));
        facilityMultiplierMultiplicative = Finite(facilityMultiplierMultiplicative, nameof(facilityMultiplierMultiplicative));
        facilityMultiplierAdditive = Finite(facilityMultiplierAdditive, nameof(facilityMultiplierAdditive));
        _facilityMultiplier = Finite(_facilityMultiplier, nameof(facilityMultiplier));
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

    private static InfNumberC Finite(InfNumberC multiplier, string what)
    {
        if (double.IsFinite(multiplier.Precision) && double.IsFinite(multiplier.Exponent))
        {
            return multiplier;
        }

        Platform.GameLog.Warning($"MultipliersChancesData.{what} read from the save is not a number; using 1");
        return new InfNumberC(1);
    }
}

using System.Globalization;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Stats;

/// <summary>One facility's row on the statistics screen: its picture (or the closed mark), name, income and power.</summary>
public sealed class StatsItem : Component
{
    /// <summary>The facility this row shows.</summary>
    public int StatsFacilityId;

    public Image? _facilityImage;
    public GameObject? _closedImage;
    public RichText? _moneyText;
    public RichText? _teamPowerText;
    public RichText? _facilityName;

    /// <summary>Fills the row from the facility as it stands; a facility that earns nothing shows the closed mark.</summary>
    public void SetItem()
    {
        var income = Formulas.FacilityEffectMoney(StatsFacilityId);
        var built = income != InfNumberC.Zero;
        if (_facilityImage != null)
        {
            if (built)
            {
                // The stage is read from the saved level, as the world's model is: a picture kept by the world may
                // lag a level set without it (a restored save, a sample club).
                var level = DataController.facilityData.facilityLevels[StatsFacilityId];
                _facilityImage.sprite = string.Create(CultureInfo.InvariantCulture, $"Facilities/{WorldFacility.IdNameOf(StatsFacilityId)}{Math.Max(1, WorldFacility.ModelStage(level, StatsFacilityId))}");
            }

            _facilityImage.color = _facilityImage.color.WithAlpha(built ? 1f : 0f);
        }

        _closedImage?.SetActive(!built);
        _moneyText?.SetText(StatsTab.PerSecond(income));
        _teamPowerText?.SetText(Formulas.FacilityEffectPower(StatsFacilityId, false, 1).ToString());
        _facilityName?.SetText(LocalizationManager.GetLocalizedText(WorldFacility.IdNameOf(StatsFacilityId)));
    }
}

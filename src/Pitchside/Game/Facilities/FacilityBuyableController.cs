using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Numbers;

namespace Pitchside.Game.Facilities;

/// <summary>
/// Keeps, per open facility, the price of its next level and whether the money pays for it; the bottom bar's
/// notice counts the affordable ones, and after the first prestige the quick-buy bubbles follow them.
/// </summary>
public sealed class FacilityBuyableController : Component
{
    public List<InfNumberC> costs = [];
    public List<int> currentLevels = [];
    public List<bool> upgradables = [];

    /// <summary>The quick-buy bubble of each facility id (authored references).</summary>
    public List<WorldFastUpdater?> buttons = [];

#pragma warning disable IDE1006 // the bottom bar's notices know the count by this name
    /// <summary>Facilities whose next level the money pays for, as of the last check.</summary>
    public int availables
    {
        get
        {
            var count = 0;
            foreach (var upgradable in upgradables)
            {
                if (upgradable)
                {
                    count++;
                }
            }

            return count;
        }
    }
#pragma warning restore IDE1006

    public void CheckStatus()
    {
        EnsureEntries();
        var facilities = DataController.facilityData;
        var money = DataController.generalData.money;
        var open = Math.Min(facilities.AvailableFacilityCount, Math.Min(upgradables.Count, facilities.facilityLevels.Length));
        for (var id = 0; id < open; id++)
        {
            var level = facilities.facilityLevels[id];
            if (currentLevels[id] != level)
            {
                currentLevels[id] = level;
                costs[id] = Formulas.BulkFacilityCost(id, 1);
            }

            upgradables[id] = level != 0 && money >= costs[id];
        }

        if (DataController.prestigeData.currentPrestige <= 0)
        {
            return;
        }

        for (var id = 0; id < buttons.Count && id < upgradables.Count; id++)
        {
            buttons[id]?.ChangeSprite(upgradables[id]);
        }
    }

    /// <summary>Prices changed at the same levels (a cheaper facility price was bought): every price is taken again.</summary>
    public void CostsChanged()
    {
        for (var id = 0; id < currentLevels.Count; id++)
        {
            currentLevels[id] = -1;
        }

        CheckStatus();
    }

    protected override void Start() => EnsureEntries();

    private void EnsureEntries()
    {
        while (upgradables.Count < FacilityData.SavedFacilityCount)
        {
            costs.Add(InfNumberC.Zero);
            currentLevels.Add(-1);
            upgradables.Add(false);
        }
    }
}

/*
 * Feeds out-of-range facility ids, negative level counts and an unknown tag to the economy's entry
 * points and checks that the game state stays as it was. Each row of Cases pairs an entry name
 * with the log text it must produce; Call turns the name into the real call, and the theory
 * compares snapshots taken before and after it. The state under test is static, so the fixture is
 * set up before the sample club and disposed after each test. A separate test checks that an offer
 * already open survives a bad Open.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Facilities.Gallery;
using Pitchside.Numbers;
using Pitchside.World;
using Pitchside.World.Navigation;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>
/// Every way into the economy from a screen, the world or the simulation, handed a facility id outside 0-5, a
/// negative level count or a tag nothing knows: nothing throws, nothing is bought or opened, and a log line says why.
/// </summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is in place by the time
    /// SampleClub builds its panels and facilities.
    /// </summary>
    private readonly EconomyFixture _fixture = new();
    private readonly FacilityPanels _panels;
    private readonly WorldFacility _stadium;

    public BadInputTests()
    {
        (_panels, _stadium, _) = FacilityPanelsGallery.SampleClub();
        // Plenty of money, so a refused purchase can't be explained by an empty purse.
        Money = new InfNumberC(1e30);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The first value must match a case label in Call exactly; the second only has to occur
    /// somewhere within a log line.
    /// </summary>
    public static TheoryData<string, string> Cases() => new()
    {
        { "MileStoneCheck id 6", "facility id 6 is not an economic facility" },
        { "MileStoneCheck id -1", "facility id -1 is not an economic facility" },
        { "MileStoneCheck stage -2", "cannot move to milestone stage -2" },
        { "GetFacilityMultiplier id 7", "facility id 7 is not an economic facility" },
        { "GetFacilityNextLevelMultiplier id -1", "facility id -1 is not an economic facility" },
        { "CalculatePower id 6", "facility id 6 is not an economic facility" },
        { "CalculatePower id -2", "facility id -2 is not an economic facility" },
        { "CalculatePower -4 levels", "-4 levels cannot be bought" },
        { "CalculatePower full rebuild -2 levels", "-2 levels cannot be bought" },
        { "WorldFacility.LevelUp -1", "-1 levels cannot be bought" },
        { "QuickBuy id 7", "facility id 7 is not an economic facility" },
        { "Build id 7", "facility id 7 is not an economic facility" },
        { "FacilityTab.Open id 6", "facility id 6 is not an economic facility" },
        { "BuildTab.Open id -1", "facility id -1 is not an economic facility" },
        { "FastButtonPress.Open id 9", "facility id 9 is not an economic facility" },
        { "FacilityLevelUpOffer.Open id 8", "facility id 8 is not an economic facility" },
        { "WorldTab tap on an unknown tag", "(Scenery): nothing to do" },
        { "Formulas id 6", "Formulas.BulkFacilityCost: facility id 6 is not an economic facility" },
        { "Formulas id -1", "Formulas.FacilityEffectPower: facility id -1 is not an economic facility" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_is_ignored_with_a_log_line(string entry, string logged)
    {
        // Cloned because the live arrays may be changed in place; comparing an array with itself
        // would pass whatever the call did.
        var levels = (int[])Facilities.facilityLevels.Clone();
        var stages = (int[])Facilities.mileStoneMultiplierLevels.Clone();
        var mps = General.mps;
        var money = Money;
        var power = DataController.teamData.totalPower;
        // ToArray takes the sums now. A lazy query would run only at the comparison and read the
        // levels after the call.
        var players = Facilities.internalPlayerLevels.Select(p => p.Sum()).ToArray();

        Call(entry);
        // Lets engine time pass before the checks, so an effect that comes a little after the call
        // is caught as well.
        Runtime.RunSeconds(0.4f);

        Assert.Contains(_fixture.Log, l => l.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(levels, Facilities.facilityLevels);
        Assert.Equal(stages, Facilities.mileStoneMultiplierLevels);
        Assert.Equal(mps, General.mps);
        Assert.Equal(money, Money);
        Assert.Equal(power, DataController.teamData.totalPower);
        Assert.Equal(players, Facilities.internalPlayerLevels.Select(p => p.Sum()).ToArray());
        // Both tabs must still be closed, which is the check that matters for the rows that try to
        // open one.
        Assert.False(_panels.FacilityTab.gameObject.activeSelf);
        Assert.False(_panels.BuildTab.gameObject.activeSelf);
    }

    [Fact]
    public void A_tab_opened_with_a_bad_id_after_a_good_one_keeps_offering_the_good_one()
    {
        var offer = _panels.FacilityTab.Offer;
        offer.Open(0, _stadium);
        var cost = offer.levelupCost;

        // The refused call must leave the offer on facility 0 with its old price, instead of half
        // switching to facility 6.
        offer.Open(6, _stadium);

        Assert.Equal(0, offer.currentFacility);
        Assert.Equal(cost, offer.levelupCost);
        Assert.True(offer.LevelUp().Bought);
        // Level 121 on facility 0 shows that the purchase went to the facility the offer held
        // before the bad call.
        Assert.Equal(121, Facilities.facilityLevels[0]);
    }

    private void Call(string entry)
    {
        // Made with the valid id 5 and then moved to 7, so the object is complete and only its id
        // is wrong. The QuickBuy, Build and FacilityLevelUpOffer cases use it.
        var outside = NewFacility(5);
        outside.facilityId = 7;
        var multipliers = DataController.multipliersChancesData;
        switch (entry)
        {
            case "MileStoneCheck id 6": Facilities.MileStoneCheck(6, 2); break;
            case "MileStoneCheck id -1": Facilities.MileStoneCheck(-1, 2); break;
            case "MileStoneCheck stage -2": Facilities.MileStoneCheck(0, -2); break;
            // With a bad id the lookup falls back to the general multiplier instead of zero, which
            // would wipe out whatever is multiplied by it.
            case "GetFacilityMultiplier id 7": Assert.Equal(multipliers.facilityMultiplier, multipliers.GetFacilityMultiplier(7)); break;
            case "GetFacilityNextLevelMultiplier id -1": Assert.Equal(2f, multipliers.GetFacilityNextLevelMultiplier(-1)); break;
            case "CalculatePower id 6": Assert.Equal(InfNumberC.Zero, DataController.teamData.CalculatePower(6, 1, true)); break;
            // The bad negative id is -2 here because -1 is a valid argument to CalculatePower: it
            // asks for a rebuild over the facilities, as the full rebuild case below does.
            case "CalculatePower id -2": DataController.teamData.CalculatePower(-2, 1, true); break;
            case "CalculatePower -4 levels": DataController.teamData.CalculatePower(0, -4, true); break;
            case "CalculatePower full rebuild -2 levels": DataController.teamData.CalculatePower(-1, -2, true); break;
            case "WorldFacility.LevelUp -1": _stadium.LevelUp(-1); break;
            case "QuickBuy id 7": Assert.False(FacilityPurchase.QuickBuy(outside).Bought); break;
            case "Build id 7": Assert.False(FacilityPurchase.Build(outside).Bought); break;
            case "FacilityTab.Open id 6": _panels.FacilityTab.Open(6, "Nowhere", _stadium); break;
            case "BuildTab.Open id -1": _panels.BuildTab.Open(-1, "Nowhere", _stadium, "Stadium"); break;
            case "FastButtonPress.Open id 9":
                // Opening alone is not enough for this case: the simulated press also runs the
                // buying path with the bad id 9, and the snapshots then show that nothing was
                // bought.
                _panels.FacilityTab.BuyButton!.Open(9, 9);
                _panels.FacilityTab.BuyButton.SimulateFastButton();
                break;
            case "FacilityLevelUpOffer.Open id 8":
                var offer = new FacilityLevelUpOffer();
                // The id argument is 8 while the facility itself carries 7; the expected log line
                // names 8, so the argument is what must be reported.
                offer.Open(8, outside);
                Assert.False(offer.Interactable);
                Assert.False(offer.LevelUp().Bought);
                offer.Close();
                break;
            case "Formulas id 6":
                // The row looks only for the BulkFacilityCost log line; the other formulas are
                // held to their neutral result, zero money or a count of 0.
                Assert.Equal(InfNumberC.Zero, Formulas.BulkFacilityCost(6, 3));
                Assert.Equal(InfNumberC.Zero, Formulas.BuildFacilityCost(6));
                Assert.Equal(0, Formulas.BulkFacilityCount(6, Money));
                Assert.Equal(InfNumberC.Zero, Formulas.FacilityEffectMoney(6));
                Assert.Equal(InfNumberC.Zero, Formulas.BulkFacilityEffectMoney(6, 2));
                break;
            case "Formulas id -1":
                Assert.Equal(InfNumberC.Zero, Formulas.FacilityEffectPower(-1, true, 5));
                Assert.Equal(InfNumberC.Zero, Formulas.FacilityEffectPowerIncrease(-1, true, 5));
                Assert.Equal(InfNumberC.Zero, Formulas.FacilityBuildEffetc(-1));
                break;
            case "WorldTab tap on an unknown tag":
                var tab = new GameObject("WorldTab").AddComponent<WorldTab>();
                tab.WorldObjectClicked(new GameObject("Tree") { tag = "Scenery" }.transform);
                break;
            default:
                // A row whose name has no case here fails with that name.
                throw new ArgumentException(entry);
        }
    }
}

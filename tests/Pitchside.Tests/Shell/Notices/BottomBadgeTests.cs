/*
 * Drives the facility check and the bottom badges from outside: a test sets levels and Money,
 * raises an event or makes a purchase, then reads the count, the badge and the bubbles. Build
 * creates both controllers on new canvases and steps one frame, which already yields a first
 * count. Prices come from Formulas.BulkFacilityCost, so expectations follow the game's formulas
 * instead of fixed sums. Levels, money, preferences and event listeners are shared static state,
 * which is why every test runs inside its own EconomyFixture.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Notices;
using Pitchside.Shell.Toolkit;
using Pitchside.Tests.Economy;
using Pitchside.Tests.Game;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Shell.Notices;

/// <summary>The bottom bar's badges: the club tab's count of affordable facilities (and the quick-buy bubbles it keeps fresh), the helicopter's mark and the prize-money mark.</summary>
public sealed class BottomBadgeTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    /// <summary>
    /// The fixture field is initialized before this body runs, so the preference is written after
    /// the fixture's setup.
    /// </summary>
    public BottomBadgeTests()
    {
        // Past the first play session unless a test says otherwise: the badge speaks at once.
        PrefsController.SetBool(BottomButtonsNotificationsController.FirstSessionKey, false);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Each facility is compared with the whole purse, not with what the others would leave. With
    /// money for the third-cheapest price the count is therefore 3, although buying one level would
    /// lower it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_badge_counts_the_open_built_facilities_the_money_pays_a_level_for(int cheapestPaid, int expected)
    {
        // Three open facilities, plus a built car-park-priced youth academy that is not open yet and never counts.
        SetLevel(0, 30);
        SetLevel(1, 5);
        SetLevel(2, 12);
        SetLevel(4, 1);
        // Sorted by price because levels 30, 5 and 12 do not put the ids in price order. Facility
        // 4 is left out, so counting it by mistake would show up as one too many.
        var prices = new[] { 0, 1, 2 }.Select(id => Formulas.BulkFacilityCost(id, 1)).OrderBy(Value).ToList();
        // For 0 the money is 99% of the lowest price. For 2 it equals the second-lowest price
        // exactly, so the row also proves that an exact match pays.
        Money = cheapestPaid == 0 ? prices[0] * 0.99 : prices[cheapestPaid - 1];
        var (badge, controller) = Build();

        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);

        Assert.Equal(expected, controller.availables);
        Assert.Equal(expected, badge.Shown);
        Assert.Equal(expected > 0, badge.worldBadge!.activeSelf);
        // A hidden badge may keep an old number, so its text is checked only while it shows.
        if (expected > 0)
        {
            Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), badge.worldBadgeText!.text);
        }
    }

    [Fact]
    public void A_purchase_that_leaves_a_facility_unaffordable_lowers_the_count_and_the_last_one_hides_it()
    {
        SetLevel(0, 80);
        SetLevel(1, 3);
        Assert.True(Formulas.BulkFacilityCost(1, 1) < Formulas.BulkFacilityCost(0, 1)); // the stadium is the dearer
        var stadium = NewFacility(0);
        var carPark = NewFacility(1);
        // Enough for either facility on its own, hence a count of 2. After the stadium level 1.01
        // car park prices remain, which is below the dearer stadium's next level, hence 1.
        Money = Formulas.BulkFacilityCost(0, 1) + (Formulas.BulkFacilityCost(1, 1) * 1.01);
        var (badge, _) = Build(stadium, carPark);
        Assert.Equal("2", badge.worldBadgeText!.text);

        // One stadium level leaves just over the car park's price.
        FacilityPurchase.LevelUp(stadium, Formulas.BulkFacilityCost(0, 1), Formulas.BulkFacilityEffectMoney(0, 1));
        Assert.Equal(1, badge.Shown);
        Assert.Equal("1", badge.worldBadgeText.text);

        // About 1% of the car park's price is left after this, too little for another level. No
        // event is raised by the test, so the purchase itself has to refresh the badge.
        FacilityPurchase.QuickBuy(carPark);
        Assert.Equal(0, badge.Shown);
        Assert.False(badge.worldBadge!.activeSelf);

        // Income arrives with the next second, and the check of that second lights it again.
        Money = Formulas.BulkFacilityCost(1, 1);
        EventManager.TriggerEvent(GameEvents.SecondPassed);
        Assert.Equal(1, badge.Shown);
        Assert.True(badge.worldBadge.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Bubbles_show_only_after_the_first_prestige_and_then_follow_what_the_money_pays_for(int prestige)
    {
        DataController.prestigeData.currentPrestige = prestige;
        SetLevel(0, 20);
        SetLevel(1, 20);
        var facilities = new[] { WithBubble(NewFacility(0)), WithBubble(NewFacility(1)), WithBubble(NewFacility(2)) };
        // At level 20 each, this pays for facility 0 but not for the dearer facility 1.
        Money = Formulas.BulkFacilityCost(0, 1);
        var (_, controller) = Build(facilities);
        Runtime.Step(0.02f);

        // Entries stand in the order the facilities were passed to Build, which the expected
        // arrays rely on. activeInHierarchy also takes the parents' state into account.
        bool[] Visible() => controller.buttons.Select(b => b!.gameObject.activeInHierarchy).ToArray();
        var after = prestige > 0;
        Assert.Equal([after, false, false], Visible());

        Money = Formulas.BulkFacilityCost(1, 1) * 10;
        // The event carries zero, so the new result has to come from Money itself.
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        Assert.Equal([after, after, false], Visible()); // the unbuilt hotdog stand never gets one

        Money = InfNumberC.Zero;
        // The hiding goes through SecondPassed, so both events are shown to update the bubbles.
        EventManager.TriggerEvent(GameEvents.SecondPassed);
        Assert.Equal([false, false, false], Visible());
    }

    [Fact]
    public void The_first_play_session_keeps_the_count_dark_for_a_minute_while_the_check_still_runs()
    {
        // Removes the value the constructor wrote, which makes the next Build count as the first
        // session.
        PrefsController.DeleteKey(BottomButtonsNotificationsController.FirstSessionKey);
        SetLevel(0, 80);
        SetLevel(1, 3);
        var stadium = NewFacility(0);
        // One stadium level leaves just over the car park's price.
        Money = Formulas.BulkFacilityCost(0, 1) + (Formulas.BulkFacilityCost(1, 1) * 1.01);
        var (badge, controller) = Build(stadium, NewFacility(1));
        // Build has already stored false, so a later session no longer counts as the first; the
        // default of true would reveal a missing key.
        Assert.False(PrefsController.GetBool(BottomButtonsNotificationsController.FirstSessionKey, true));

        // 0 s ........ 59.5 s: dark, though the check counts, and a level-up in between only moves the check.
        Runtime.RunSeconds(30f, 0.1f);
        FacilityPurchase.LevelUp(stadium, Formulas.BulkFacilityCost(0, 1), Formulas.BulkFacilityEffectMoney(0, 1));
        // The check had 2 before the purchase and follows it down to 1 while the badge stays dark.
        Assert.Equal(1, controller.availables);
        // With the 0.02 s frame in Build this ends near 59.52 s, still inside the minute; the 0.6
        // s further down passes it at about 60.12 s.
        Runtime.RunSeconds(29.5f, 0.1f);
        EventManager.TriggerEvent(GameEvents.SecondPassed);
        Assert.True(badge.Quiet);
        Assert.False(badge.worldBadge!.activeSelf);

        // 60 s: the count speaks, with the check as it stands.
        Runtime.RunSeconds(0.6f, 0.1f);
        Assert.False(badge.Quiet);
        Assert.True(badge.worldBadge.activeSelf);
        Assert.Equal("1", badge.worldBadgeText!.text);

        // The next play session speaks at once.
        Runtime.Reset();
        // Listeners of the first build must go as well, or they would answer events next to the
        // new ones. The stored flag and the money outlast the reset, so the second Build lights up
        // at once.
        EventManager.ClearAllEvent();
        Assert.True(Build().Badge.worldBadge!.activeSelf);
    }

    [Fact]
    public void The_helicopter_mark_follows_the_helicopter_and_the_prize_mark_follows_the_money_that_waits()
    {
        var (badges, _) = Build();
        Assert.False(badges.heliNotice!.activeSelf);
        badges.ShowHeli();
        Assert.True(badges.heliNotice.activeSelf);
        badges.HideHeli();
        Assert.False(badges.heliNotice.activeSelf);

        Assert.False(badges.tournamentBadge!.activeSelf);
        DataController.TournamentData.AccumulatedMoneyTournament = new InfNumberC(500);
        EventManager.TriggerEvent(GameEvents.TournamentMoneyAccumulated, true);
        Assert.True(badges.tournamentBadge.activeSelf);
        // False puts the mark out even though the 500 still waits; true lights it only when the
        // purse is not empty.
        EventManager.TriggerEvent(GameEvents.TournamentMoneyAccumulated, false);
        Assert.False(badges.tournamentBadge.activeSelf);

        // A batch that added nothing to an empty purse does not light it.
        DataController.TournamentData.AccumulatedMoneyTournament = InfNumberC.Zero;
        EventManager.TriggerEvent(GameEvents.TournamentMoneyAccumulated, true);
        Assert.False(badges.tournamentBadge.activeSelf);
    }

    [Fact]
    public void Refreshing_a_changing_count_allocates_nothing()
    {
        SetLevel(0, 20);
        SetLevel(1, 20);
        var (badge, _) = Build();
        var one = Formulas.BulkFacilityCost(0, 1);
        var both = one * 10;
        // Even steps pay for one facility and odd steps for both, so the text changes on each call
        // and a refresh without a change cannot pass for a free one.
        void Flip(int i)
        {
            Money = i % 2 == 0 ? one : both;
            EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
            EventManager.TriggerEvent(GameEvents.SecondPassed);
        }

        // Warm-up: one-time allocations of the first calls happen here and stay out of the
        // measurement.
        for (var i = 0; i < 10; i++)
        {
            Flip(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            Flip(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last step is 199, an odd one, so the money pays for both.
        Assert.Equal("2", badge.worldBadgeText!.text);
    }

    /// <summary>
    /// Facilities may be left out: the count works from the stored levels, and world objects are
    /// needed only for purchases and bubbles.
    /// </summary>
    private static (BottomButtonsNotificationsController Badge, FacilityBuyableController Controller) Build(params WorldFacility?[] facilities)
    {
        var canvases = UiCanvases.Create();
        var club = UiKit.Rect("TabButton0", canvases.top.rectTransform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(240, 170));
        var tournament = UiKit.Rect("TabButton1", canvases.top.rectTransform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(240, 170));
        var controller = FacilityBuyableBuilder.Build(null, facilities);
        var badges = BottomButtonsNotificationsBuilder.Build(canvases.top.gameObject, club, tournament, controller);
        // Lets the new components start and make their first count before the caller looks.
        Runtime.Step(0.02f);
        return (badges, controller);
    }

    /// <summary>
    /// Hangs a quick-buy bubble on the facility and returns the same facility, so calls can sit
    /// inside the array given to Build. It has to run before Build, so that the bubble exists when
    /// the controller is made.
    /// </summary>
    private static WorldFacility WithBubble(WorldFacility facility)
    {
        var bubble = new GameObject("QuickBuyButton", facility._maxBuyButtonTransform).AddComponent<WorldFastUpdater>();
        bubble.id = facility.facilityId;
        bubble.worldFacility = facility;
        return facility;
    }
}

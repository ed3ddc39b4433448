/*
 * Plays the premium shop inside a running game and checks what a purchase does to the shared
 * records. Each test creates its GameScreenFixture first, because the Open helper writes to the
 * static DataController and raises events that the running game has to hear. It then acts on the
 * shop by a tap or a direct call, and reads the result from the records, the text on screen and
 * the pop-ups held by GameManager. Assigning a record announces nothing, so where the display has
 * to follow a new amount the test raises the matching event itself.
 */
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Collection;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Services;
using Pitchside.Shell.Rewards;
using Pitchside.Numbers;
using Pitchside.Shell.Premium;
using Xunit;

namespace Pitchside.Tests.Shell.Premium;

/// <summary>The shop tab opened from the bottom bar of the running game: prices, affordability, the three purchases and the boost countdowns.</summary>
public sealed class PremiumTabTests
{
    private const string Tab = "Canvas/PremiumTab";

    /// <summary>
    /// The gold is set before the tab is tapped, so the shop comes up with the wanted balance
    /// already in place. The fixture must be alive by then, and the short wait lets the tab switch
    /// finish before its component is looked up.
    /// </summary>
    private static PremiumTab Open(GameScreenFixture game, int gold)
    {
        DataController.generalData.gold = gold;
        // The amount sent with the event is the change in gold, not the new balance. Zero makes
        // the listeners refresh without claiming that anything was earned or spent.
        EventManager.TriggerEvent(GameEvents.GoldChanged, 0);
        game.Tap("TopCanvas/BottomBar/TabButton2").Wait(0.2f);
        return GameObject.Find(Tab)!.GetComponent<PremiumTab>()!;
    }

    private static Button BuyButton(string item) => GameScreenFixture.Find($"{Tab}/{item}/BuyButton").GetComponent<Button>()!;

    /// <summary>
    /// The three rows sit around the price of 40 for Chest0: 39 is one short and locks the button,
    /// 40 is exactly enough, and 41 leaves one over. A strict comparison in the shop would fail the
    /// first row.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(39, false)]
    [InlineData(41, true)]
    public void An_item_is_affordable_when_its_price_is_at_most_the_gold(int gold, bool affordable)
    {
        using var game = new GameScreenFixture();
        var tab = Open(game, gold);

        Assert.Equal(40, tab.goldCosts[0]);
        Assert.Equal(affordable, BuyButton("Chest0").interactable);
        Assert.Equal(affordable ? tab.pressableTextColor : tab.disabledTextColor, tab.goldCostTexts[0]!.color);
        Assert.Equal("40 <sprite=0>", GameScreenFixture.TextOf($"{Tab}/Chest0/BuyButton/Cost"));

        // Gold arriving while the shop is open unlocks it at once.
        DataController.generalData.gold = 1000;
        // From a balance of 40 the change sent is 1000 - 40 = 960. The tab stays open throughout,
        // so the button has to unlock through the event and not through a fresh opening.
        EventManager.TriggerEvent(GameEvents.GoldChanged, 1000 - gold);
        Assert.True(BuyButton("TimeWarp2").interactable);
    }

    /// <summary>
    /// An hour is 3600 seconds. At 100 a second that makes 360,000, which is below the floor, so
    /// the offer stays at 1,000,000; at 1000 a second it makes 3,600,000 and the income decides.
    /// The zero row covers a club that earns nothing yet.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1_000_000.0)]
    [InlineData(100.0, 1_000_000.0)]
    [InlineData(1000.0, 3_600_000.0)]
    public void The_money_pack_offers_an_hour_of_income_and_never_less_than_a_million(double mps, double offered)
    {
        using var game = new GameScreenFixture();
        var tab = Open(game, 0);
        // The income changes after the tab was opened, so MoneyChanged is raised before the offer
        // is read; otherwise the test could see the offer worked out for the old income.
        DataController.generalData.mps = new InfNumberC(mps);
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);

        Assert.Equal(new InfNumberC(offered).ToString(), tab.moneyToBuy.ToString());
        Assert.Equal("+" + new InfNumberC(offered), GameScreenFixture.TextOf($"{Tab}/MoneyPack/MoneyToBuy"));
    }

    /// <summary>
    /// The click handlers are called directly, because a tap on a locked button would test the
    /// button and not the handler's own check. Chest 1 costs 90, twice the 45 in hand. The call
    /// with index 7 must neither throw nor touch the balance.
    /// </summary>
    [Fact]
    public void A_purchase_beyond_the_gold_changes_nothing()
    {
        using var game = new GameScreenFixture();
        var tab = Open(game, 45);
        var money = DataController.generalData.money;

        tab.ChestClicked(1);
        tab.TimeWarpClicked(1);
        tab.ChestClicked(7);

        Assert.Equal(45, DataController.generalData.gold);
        Assert.Equal(money, DataController.generalData.money);
        Assert.False(GameManager.ChestOpener!.gameObject.activeSelf);
        Assert.False(GameManager.TimeWarpPopUp!.gameObject.activeSelf);
    }

    [Fact]
    public void A_chest_costs_its_price_and_opens()
    {
        using var game = new GameScreenFixture();
        Open(game, 90);
        // Collects the change sent with each GoldChanged event from here on, so the payment can be
        // told apart from gold found in the chest. If the chest held 5, the list would be -90 and
        // 5, and the balance 90 - 85 = 5.
        var changes = new List<int>();
        EventManager.StartListening(GameEvents.GoldChanged, changes.Add);

        game.Tap($"{Tab}/Chest1/BuyButton").Wait(0.2f);

        // The price is paid; the chest may then hold gold of its own.
        Assert.Contains(-90, changes);
        Assert.Equal(90 + changes.Sum(), DataController.generalData.gold);
        Assert.True(GameManager.ChestOpener!.gameObject.activeSelf);
    }

    [Fact]
    public void A_time_warp_pays_its_hours_and_saves_at_once()
    {
        using var game = new GameScreenFixture();
        Open(game, 200);
        DataController.generalData.mps = new InfNumberC(10);
        var money = DataController.generalData.money;
        // Clearing the save time makes a save visible: a value other than the default afterwards
        // can only have been written by the purchase or something it set off.
        DataController.generalData.saveTime = default;

        game.Tap($"{Tab}/TimeWarp2/BuyButton");

        Assert.Equal(0, DataController.generalData.gold);
        Assert.NotEqual(default, DataController.generalData.saveTime);
        Assert.True(GameManager.TimeWarpPopUp!.gameObject.activeSelf);
        // Ten a second over four hours is 10 * 4 * 3600 = 144,000. The comparison is exact, so the
        // test adds no wait after the tap in which ordinary income could join the sum.
        Assert.Equal(money + new InfNumberC(10 * 4 * 3600), DataController.generalData.money);
    }

    [Fact]
    public void The_money_pack_pays_the_offer_shows_it_and_saves()
    {
        using var game = new GameScreenFixture();
        Open(game, 50);
        // With no income the offer rests on its floor of a million, and the half second waited
        // after the tap cannot add earnings that would spoil the exact money check.
        DataController.generalData.mps = InfNumberC.Zero;
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        var money = DataController.generalData.money;
        DataController.generalData.saveTime = default;

        game.Tap($"{Tab}/MoneyPack/BuyButton").Wait(0.5f);

        Assert.Equal(0, DataController.generalData.gold);
        Assert.Equal(money + new InfNumberC(1_000_000), DataController.generalData.money);
        Assert.True(GameManager.PremiumMoneyPopUp!.IsShown);
        Assert.Equal(new InfNumberC(1_000_000), GameManager.PremiumMoneyPopUp!.Earned);
        Assert.NotEqual(default, DataController.generalData.saveTime);
    }

    [Fact]
    public void The_boost_countdowns_follow_the_running_boosts()
    {
        using var game = new GameScreenFixture();
        var tab = Open(game, 0);
        Assert.Equal("Remaining : 00:00:00", tab.remainingDoubleMoneyTimeText!.text);
        Assert.False(tab.doubleMoneyInUseTextObject!.activeSelf);

        // Three seconds into the boosts, two minutes have become about 1:57 and 25 hours about 1
        // day 00:59:57. The patterns leave the last digit open, so the exact moment of the refresh
        // does not matter.
        DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromMinutes(2));
        DataController.multipliersChancesData.AddFastForward(TimeSpan.FromHours(25));
        game.Wait(3f);

        Assert.True(tab.doubleMoneyInUseTextObject.activeSelf);
        Assert.True(tab.fastForwardInUseTextObject!.activeSelf);
        Assert.Matches(@"^Remaining : 00:01:5\d$", tab.remainingDoubleMoneyTimeText.text);
        // Past a day the whole days go before the clock, which never reads a 25th hour.
        Assert.Matches(@"^Remaining : 1d 00:59:5\d$", tab.remainingFastForwardMoneyTimeText!.text);

        // Now 123 seconds have passed in all, beyond the two minutes of double money but far short
        // of the 25 hours, which is why one boost is still counted below.
        game.Wait(120f);
        Assert.Equal("Remaining : 00:00:00", tab.remainingDoubleMoneyTimeText.text);
        Assert.False(tab.doubleMoneyInUseTextObject.activeSelf);
        Assert.Equal(1, tab._activeAdCount);

        // Hidden and shown again, the shop counts the running boost once.
        game.Tap("TopCanvas/BottomBar/TabButton0").Wait(0.2f).Tap("TopCanvas/BottomBar/TabButton2").Wait(0.2f);
        Assert.Equal(1, tab._activeAdCount);
    }
}

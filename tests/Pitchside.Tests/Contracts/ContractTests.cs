/*
 * Follows a helicopter contract from the timer to the payout. The constructor links a built
 * helicopter and an AdContractController to each other, and each test gets its own set. A tap on
 * the helicopter or a direct OpenAdPopUp call draws money or gold and opens the offer in the
 * RewardedAdWatcher; its buttons then pay the plain reward or, after an ad break, the larger one.
 * Offer is the shared way in, as it forces the draw and waits until the buttons can be tapped.
 */
using Pitchside.Events;
using Pitchside.Ads;
using Pitchside.Ads.Contracts;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell.Rewards;
using Pitchside.Tests.Ads;
using Pitchside.World;
using Pitchside.World.Ground;
using Pitchside.World.Navigation;
using Pitchside.World.Scene;
using Xunit;
using static Pitchside.Tests.Contracts.ContractsFixture;

namespace Pitchside.Tests.Contracts;

/// <summary>The helicopter contracts: the timer, the helicopter's visit, the offers and what they pay.</summary>
public sealed class ContractTests : IDisposable
{
    /// <summary>
    /// These match the values of chosenReward, so they can be compared with it and summed to count
    /// gold offers.
    /// </summary>
    private const int Money = 0;
    private const int Gold = 1;

    /// <summary>
    /// Field initialisers run in order of declaration, so the fixture is set up before _notice
    /// creates its GameObject.
    /// </summary>
    private readonly ContractsFixture _fixture = new();
    private readonly AdContractController _contracts;
    private readonly WorldAdHeliController _heli;
    private readonly GameObject _notice = new("HeliNotice");

    /// <summary>
    /// Each of the two controllers needs the other: the helicopter opens the offer, and the timer
    /// sends the helicopter. The notice callbacks stand for the world's marker, and the closing
    /// step lets the components start before a test uses them.
    /// </summary>
    public ContractTests()
    {
        var ground = new GameObject("ClubGround");
        _heli = HelicopterBuilder.Build(ground.transform, WorldScene.Load().Layout);
        _contracts = new GameObject("AdContracts", ground.transform).AddComponent<AdContractController>();
        _contracts.heliController = _heli;
        _heli.adContractController = _contracts;
        _heli.showHeliNotice = () => _notice.SetActive(true);
        _heli.hideHeliNotice = () => _notice.SetActive(false);
        _notice.SetActive(false);
        Runtime.Step(0.02f);
    }

    /// <summary>
    /// The test runner calls this after each test, so one test's fixture is taken down before the
    /// next is made.
    /// </summary>
    public void Dispose() => _fixture.Dispose();

    private RewardedAdWatcher Watcher => _fixture.Watcher;

    /// <summary>
    /// The share is 600 times mps: 10,000 gives 6 million, while 1000 would give 600,000 and is
    /// lifted to a million. The multiplier comes after that floor, so no income at 2.5 gives 2.5
    /// million. Watching a break pays ten times the plain amount.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1e6)]
    [InlineData(0, 2.5f, 2.5e6)]
    [InlineData(1000, 1f, 1e6)]
    [InlineData(10_000, 1f, 6e6)]
    [InlineData(10_000, 0.5f, 3e6)]
    public void A_money_contract_offers_a_share_of_income_never_under_a_million_before_the_multiplier(double mps, float multiplier, double plain)
    {
        General.mps = new InfNumberC(mps);
        DataController.multipliersChancesData.contractIncomeMultiplier = multiplier;

        Offer(Money);

        // Compared as text, so what counts is the amount the player reads and not the last digits
        // of the number.
        Assert.Equal(new InfNumberC(plain).ToString(), _contracts.moneyCurrency.ToString());
        Assert.Equal(new InfNumberC(plain * 10).ToString(), _contracts.moneyCurrencyAd.ToString());
        Assert.True(Watcher.IsOpen);
        Assert.Contains(new InfNumberC(plain * 10).ToString(), Watcher.moneyCurrencyAdText!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_gold_contract_offers_the_bonus_and_twice_it_with_a_break()
    {
        Offer(Gold);

        Assert.Equal((20, 40), (_contracts.goldCurrency, _contracts.goldCurrencyAd));
        Assert.Contains("40", Watcher.goldCurrencyAdText!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Money_and_gold_come_with_equal_odds()
    {
        var gold = 0;
        for (var i = 0; i < 1000; i++)
        {
            _contracts.OpenAdPopUp();
            // Gold is 1 and money 0, so the sum is the number of gold offers. About 500 are
            // expected, and the range leaves 50 either way for chance.
            gold += _contracts.chosenReward;
        }

        Assert.InRange(gold, 450, 550);
    }

    /// <summary>
    /// The order of the strings matters: the balance changes first, a watched break is reported
    /// next, and ContractRewarded closes the payout. Each row names one currency, so an event for
    /// the other would fail the test.
    /// </summary>
    public static TheoryData<int, bool, string[]> Payouts() => new()
    {
        { Money, false, ["CONST_MONEY_CHANGED=1M", "CONTRACT_REWARDED"] },
        { Money, true, ["CONST_MONEY_CHANGED=10M", "REWARDED_AD_WATCHED=MONEY_CONTRACT", "CONTRACT_REWARDED"] },
        { Gold, false, ["CONST_GOLD_CHANGED=20", "CONTRACT_REWARDED"] },
        { Gold, true, ["CONST_GOLD_CHANGED=40", "REWARDED_AD_WATCHED=GOLD_CONTRACT", "CONTRACT_REWARDED"] },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void A_contract_pays_once_with_its_events_and_its_reward_pop_up(int reward, bool watched, string[] events)
    {
        var ad = _fixture.LoadedAd();
        // Recording starts before the offer, so an event sent by merely opening it would show up
        // as well.
        var seen = Record(GameEvents.MoneyChanged, GameEvents.GoldChanged, GameEvents.RewardedAdWatched, GameEvents.ContractRewarded);
        Offer(reward);

        if (watched)
        {
            UiTestDriver.Tap(OfferButton(reward == Gold ? "GoldButtons" : "MoneyButtons", "WatchAd"));
            // The break answers from another thread, so one more frame is run for the reward to be
            // handled in the game's own loop.
            ad.PayOut(offThread: true);
            Runtime.Step(0.02f);
        }
        else
        {
            UiTestDriver.Tap(OfferButton(reward == Gold ? "GoldButtons" : "MoneyButtons", "Collect"));
        }

        // A late answer to the same offer (the other button, or a break that pays after all) pays nothing more.
        _contracts.GiveReward();
        _contracts.GiveRewardAd();

        // Checked after the late calls above, so a second payment would appear here as extra
        // events.
        Assert.Equal(events, seen);
        if (reward == Gold)
        {
            // The club starts this test with an empty balance, so the balance equals the payout.
            Assert.Equal(watched ? 40 : 20, General.gold);
            Assert.Equal(watched ? 40 : 20, GameManager.GoldRewardPopUp!.Earned);
            Assert.True(GameManager.GoldRewardPopUp!.IsShown);
        }
        else
        {
            Assert.Equal(new InfNumberC(watched ? 1e7 : 1e6).ToString(), General.money.ToString());
            Assert.True(GameManager.PremiumMoneyPopUp!.IsShown);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_reward_pop_up_gives_world_input_back_only_when_the_offer_found_it_on(bool onAtOffer, bool onAfter)
    {
        // The offer switches world input off and has to remember how it found it. If the reward
        // pop-up simply switched it on, the second case would end with input the game had turned
        // off.
        WorldInputGate.enabled = onAtOffer;
        Offer(Money);
        Assert.False(WorldInputGate.enabled);

        UiTestDriver.Tap(OfferButton("MoneyButtons", "Collect"));
        Runtime.RunSeconds(0.5f);
        // The offer closed and left the world to the reward that followed it.
        Assert.False(Watcher.IsOpen);
        Assert.False(WorldInputGate.enabled);

        UiTestDriver.Tap("PopUpCanvas/PremiumMoneyPopUp/Panel/Close");
        Runtime.RunSeconds(0.5f);
        Assert.Equal(onAfter, WorldInputGate.enabled);
    }

    [Fact]
    public void The_helicopter_comes_first_after_the_period_and_then_every_period()
    {
        var period = DataController.configurationInfo.timeBetweenRewardedAds;

        // 0 ─────────── period ─ (flies ~20 s) ─────────── 2 × period
        //               enters, flag set                  enters again
        Runtime.RunSeconds(period - 0.5f);
        Assert.False(_heli.InWorld);
        Assert.False(_contracts.showingAdButtons);

        Runtime.RunSeconds(1f);
        Assert.True(_heli.InWorld);
        Assert.True(_contracts.showingAdButtons);
        Assert.True(_notice.activeSelf);
        // Cleared by hand, so that finding it set later proves the second visit set it again.
        _contracts.showingAdButtons = false;

        // This reaches half a second before twice the period: the wait runs from one arrival to
        // the next, and the flight's length is not added to it.
        Runtime.RunSeconds(period - 1f);
        Assert.False(_heli.InWorld);
        Assert.False(_contracts.showingAdButtons);
        Runtime.RunSeconds(1f);
        Assert.True(_heli.InWorld);
        Assert.True(_contracts.showingAdButtons);
    }

    [Fact]
    public void Tapping_the_helicopter_opens_exactly_one_offer_and_takes_it_and_its_notice_away()
    {
        var tab = new GameObject("World").AddComponent<WorldTab>();
        _heli.EnterWorld();
        Runtime.RunSeconds(5f);
        Assert.True(_heli.gameObject.activeSelf);

        // Goes through the world tab, the way a player's tap does, and not straight to the
        // helicopter.
        tab.WorldObjectClicked(_heli.transform);

        Assert.True(Watcher.IsOpen);
        Assert.False(_heli.gameObject.activeSelf);
        Assert.False(_notice.activeSelf);
        Runtime.RunSeconds(0.4f);

        // A second tap that reaches it (the same frame's) and the flight's end offer nothing more.
        UiTestDriver.Tap(OfferButton(_contracts.chosenReward == Gold ? "GoldButtons" : "MoneyButtons", "Collect"));
        Runtime.RunSeconds(0.5f);
        // The offer has already been collected, so a repeated tap or the end of the flight would
        // have to open a new one to be noticed.
        _heli.Clicked();
        _heli.AnimationCompleted();
        Assert.False(Watcher.IsOpen);
    }

    [Fact]
    public void Letting_it_fly_away_offers_nothing_and_takes_the_notice_away()
    {
        _heli.EnterWorld();
        var flight = _heli.GetComponent<HelicopterFlight>()!;
        // The flight takes up its route during the frames after EnterWorld, so CurrentRoute is
        // read after two steps.
        Runtime.Step(0.02f);
        Runtime.Step(0.02f);
        var route = flight.routes[flight.CurrentRoute];

        // Length divided by speed is the flight's duration; the extra half second covers the
        // frames around its start and end.
        Runtime.RunSeconds((route.Length / HelicopterFlight.Speed) + 0.5f);

        Assert.False(_heli.InWorld);
        Assert.False(_heli.gameObject.activeSelf);
        Assert.False(_notice.activeSelf);
        Assert.False(Watcher.IsOpen);
    }

    [Fact]
    public void The_helicopter_flies_its_route_banking_into_the_turns_and_every_route_gets_flown()
    {
        var flight = _heli.GetComponent<HelicopterFlight>()!;
        var flown = new HashSet<int>();
        for (var visit = 0; visit < 12; visit++)
        {
            _heli.EnterWorld();
            Runtime.Step(0.02f);
            Runtime.Step(0.02f);
            // A set is used because routes come in no fixed order and may repeat; twelve visits
            // give each of the three a chance to turn up.
            flown.Add(flight.CurrentRoute);
            // Each visit starts at the beginning of its route, wherever the last one was sent away.
            Assert.InRange(flight.Distance, 0f, 1f);
            Runtime.RunSeconds(3f);
            // Sends the helicopter away after three seconds, in mid-route, so the next visit would
            // start far along if its distance were kept. Collect then closes the offer that the
            // tap opened.
            _heli.Clicked();
            Watcher.Collect();
        }

        Assert.Equal([0, 1, 2], flown.Order());

        // Over the stadium: the route that bends most.
        _heli.EnterWorld();
        // Replaces the drawn route by id 0 before the next frame starts the flight.
        _heli.animator!.SetInteger(WorldAdHeliController.RouteIdParameter, 0);
        Runtime.Step(0.02f);
        var maxBank = 0f;
        var start = _heli.transform.position;
        var rotor = flight.rotor!.localRotation;
        Runtime.Step(1f / 45f);
        Assert.NotEqual(rotor, flight.rotor.localRotation);
        // At most 600 frames of 1/30 s, which is 20 s; the loop ends sooner if the helicopter
        // leaves the world.
        for (var i = 0; i < 600 && _heli.InWorld; i++)
        {
            Runtime.Step(1f / 30f);
            maxBank = MathF.Max(maxBank, MathF.Abs(flight.Bank));
        }

        // The lower bound shows that it really leans into the turns, the upper one that the lean
        // stays within its limit.
        Assert.InRange(maxBank, 5f, HelicopterFlight.MaxBank);
        Assert.NotEqual(start, _heli.transform.position);
    }

    [Fact]
    public void A_route_without_two_usable_points_is_left_out_and_its_id_flies_another()
    {
        // The last strip has two entries but no usable point: one has two coordinates where three
        // are needed, the other holds NaN.
        var layout = new LayoutData
        {
            HelicopterRoutes =
            [
                new Strip { Name = "Good", Points = [[-100, 20, 0], [100, 20, 0]] },
                new Strip { Name = "One point", Points = [[0, 20, 0]] },
                new Strip { Name = "Broken", Points = [[0, 20], [float.NaN, 1, 1]] },
            ],
        };

        var routes = HelicopterBuilder.Routes(layout);

        // The list keeps three places, so ids 0 to 2 remain valid and the dropped ones fly the
        // good route.
        Assert.Equal(["Good", "Good", "Good"], routes.Select(r => r.Name));
        Assert.Equal(2, _fixture.Log.Count(l => l.Contains("left out", StringComparison.Ordinal)));
        // With no layout at all there is still a built-in route, so the helicopter has something
        // to fly.
        Assert.Equal("Across the club", HelicopterBuilder.Routes(null).First().Name);
    }

    private void Offer(int reward)
    {
        // Seeding comes directly before the call because the reward must be the first number drawn
        // after it. The assertion below catches a draw that no longer works this way.
        GameRandom.Seed(SeedDrawing(reward));
        _contracts.OpenAdPopUp();
        Assert.Equal(reward, _contracts.chosenReward);
        // The offer grows in before its buttons can be hit where they stand.
        Runtime.RunSeconds(0.4f);
    }

    // The first seed whose first draw of 0 or 1 is the reward wanted.
    private static int SeedDrawing(int reward) => Enumerable.Range(0, 100).First(s => new Random(s).Next(0, 2) == reward);
}

/*
 * Drives the offer pop-up against a hand-answered ads service, so each test decides when a video
 * loads, pays out or closes. The constructor builds the pop-up on top of the fixture's runtime and
 * controller and runs one frame. A test then opens an offer, settles past its transition and acts
 * by tapping buttons by path or calling the watcher. Ad callbacks may be raised on another thread,
 * so frames are run before their effect is checked.
 */
using System.Numerics;
using Pitchside.Ads;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Xunit;

namespace Pitchside.Tests.Ads;

/// <summary>The offer pop-up: its variants, the watch buttons following availability, the paid and unpaid paths and the world-input rule.</summary>
public sealed class RewardedAdWatcherTests : IDisposable
{
    /// <summary>
    /// Taps and text lookups append to this hierarchy path, so renaming an object on it breaks them
    /// all.
    /// </summary>
    private const string Root = "PopUpCanvas/RewardedAdWatcher/AdPopUp";

    /// <summary>
    /// A field initializer runs before the constructor body, so the clean runtime and the
    /// controller exist before the pop-up is built.
    /// </summary>
    private readonly AdsFixture _ads = new();
    private readonly RewardedAdWatcher _watcher;
    /// <summary>
    /// Holds the blur and stop calls in the order they came, each with its argument, such as "blur
    /// False".
    /// </summary>
    private readonly List<string> _dimming = [];

    public RewardedAdWatcherTests()
    {
        _watcher = RewardedAdWatcherBuilder.Build(UiCanvases.Create().popUps.rectTransform);
        _watcher.blurWorld = fast => _dimming.Add("blur " + fast);
        _watcher.stopBlurWorld = fast => _dimming.Add("stop " + fast);
        AdsFixture.Step();
    }

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// Takes a fresh snapshot at each read, so a test can compare the buttons before and after a
    /// step.
    /// </summary>
    private bool[] WatchButtons => _watcher._rewardedAdButtons.Select(b => b.interactable).ToArray();

    /// <summary>
    /// The extra 0.05 s is three frames of 1/60 s, so rounding of the frame time can't leave a
    /// transition just short of its end.
    /// </summary>
    private static void Settle() => AdsFixture.Run(RewardedAdWatcher.TransitionSeconds + 0.05f);

    [Fact]
    public void Every_variant_shows_only_its_group_its_amounts_and_its_info_text_and_the_pilot_only_for_contracts()
    {
        // Money and gold take two amounts, the one to collect and then the one for the ad; the
        // boosts take only the ad's. The Amount column names the text object that shows the ad's
        // amount.
        var variants = new (Action Open, string Group, string Info, bool Pilot, string Amount)[]
        {
            (() => _watcher.OpenPopupMoney(new InfNumberC(1500), () => { }, new InfNumberC(15000), () => { }), "MoneyButtons", "adOfferInfo", true, "AdAmount"),
            (() => _watcher.OpenPopupGold(20, () => { }, 40, () => { }), "GoldButtons", "adOfferInfo", true, "AdAmount"),
            (() => _watcher.OpenPopupDouble(TimeSpan.FromHours(4), () => { }), "DoubleButtons", "doubleAdPopUpInfo", false, "Amount"),
            (() => _watcher.OpenPopupFastForward(TimeSpan.FromMinutes(30), () => { }), "FastForwardButtons", "fastForwardAdPopUpInfo", false, "Amount"),
        };
        // Paired with the variants by index, so both arrays must keep the same order.
        var expectedAmounts = new[] { "+" + new InfNumberC(15000) + " <sprite=0, tint=1>", "+40 <sprite=0, tint=1>", "+4h <sprite=0, tint=1>", "+30m <sprite=0, tint=1>" };

        for (var i = 0; i < variants.Length; i++)
        {
            var (open, group, info, pilot, amount) = variants[i];
            // Each variant opens over the one before it without a close, so this also proves that
            // the previous group is switched off.
            open();
            Settle();
            var shown = new[] { _watcher.moneyButtonsParent, _watcher.goldButtonsParent, _watcher.doubleButtonsParent, _watcher.fastForwardButtonsParent }
                .Where(g => g!.activeSelf).Select(g => g!.name);
            // Comparing with a one-element list fails both when a second group is left on and when
            // none is shown.
            Assert.Equal([group], shown);
            Assert.Equal(LocalizationManager.GetLocalizedText(info), UiTestDriver.TextOf($"{Root}/Panel/Info"));
            Assert.Equal(pilot, _watcher.pilotObject!.activeSelf);
            Assert.Equal(expectedAmounts[i], UiTestDriver.Find($"{Root}/Panel/{group}/{amount}").GetComponent<RichText>()!.text);
        }

        // The smaller, ad-free amounts were set by the first two openings and are still in their
        // texts after the later variants.
        Assert.Equal("+" + new InfNumberC(1500) + " <sprite=0, tint=1>", _watcher.moneyCurrencyText!.text);
        Assert.Equal("+20 <sprite=0, tint=1>", _watcher.goldCurrencyText!.text);
    }

    [Fact]
    public void Opening_grows_the_card_darkens_the_backdrop_and_slides_the_pilot_up_and_closing_reverses_it()
    {
        var pilot = _watcher.pilotTransform!;
        var height = RewardedAdWatcherBuilder.PilotSize.Y;
        _watcher.OpenPopupMoney(new InfNumberC(10), () => { }, new InfNumberC(100), () => { });
        // Just below the screen: half the screen under the middle, and half the pilot more.
        Assert.Equal(-960f - (height / 2f), pilot.localPosition.Y, 3);
        // No frame has run since the opening, so this is the start state that the open call sets
        // by itself.
        Assert.Equal(Vector3.Zero, _watcher.popUpTransform!.localScale);

        Settle();
        // Counted from the bottom edge, not from the middle as localPosition is: a centre at
        // +height / 2 stands the pilot fully on the screen, and -height / 2 hides it just below.
        Assert.Equal(height / 2f, pilot.anchoredPosition.Y, 3);
        Assert.Equal(Vector3.One, _watcher.popUpTransform.localScale);
        Assert.Equal(0.5f, _watcher.blackBackground!.color.a, 3);

        UiTestDriver.Tap($"{Root}/Panel/MoneyButtons/Collect");
        Settle();
        Assert.Equal(-height / 2f, pilot.anchoredPosition.Y, 3);
        Assert.False(_watcher.IsOpen);
        Assert.Equal(0f, _watcher.blackBackground.color.a, 3);
        // One entry of each kind also proves that neither call was repeated during the
        // transitions.
        Assert.Equal(["blur False", "stop False"], _dimming);
    }

    [Fact]
    public void After_a_paid_out_ad_the_watch_buttons_stay_off_until_the_next_load_also_across_a_close_and_reopen()
    {
        Assert.All(WatchButtons, Assert.False);
        var ad = _ads.Loaded();
        // Assert.All passes on an empty array, so the count is pinned to one watch button for each
        // of the four variants.
        Assert.Equal(4, _watcher._adButtonsLength);
        Assert.All(WatchButtons, Assert.True);

        var paid = 0;
        _watcher.OpenPopupDouble(TimeSpan.FromHours(4), () => paid++);
        Settle();
        UiTestDriver.Tap($"{Root}/Panel/DoubleButtons/WatchAd");
        // The buttons go off once the ad is shown, before it has paid.
        Assert.All(WatchButtons, Assert.False);
        ad.PayOut(offThread: true);
        Settle();
        Assert.Equal(1, paid);
        Assert.False(_watcher.IsOpen);

        // The next video is already being asked for, but nothing has loaded yet.
        _watcher.OpenPopupFastForward(TimeSpan.FromMinutes(30), () => { });
        Settle();
        Assert.All(WatchButtons, Assert.False);
        UiTestDriver.Tap($"{Root}/Panel/FastForwardButtons/Close");
        Settle();

        // LastAd is looked up again because the paid ad is spent and this load belongs to the
        // request that followed it.
        _ads.Sdk.LastAd.SucceedLoad(offThread: true);
        AdsFixture.Step();
        Assert.All(WatchButtons, Assert.True);
        // The new load only turns the buttons on; it must not run the earlier offer's action
        // again.
        Assert.Equal(1, paid);
    }

    [Fact]
    public void An_ad_closed_early_pays_nothing_and_leaves_the_offer_open_to_collect()
    {
        var ad = _ads.Loaded();
        var watched = 0;
        var collected = 0;
        _watcher.OpenPopupMoney(new InfNumberC(10), () => collected++, new InfNumberC(100), () => watched++);
        Settle();
        UiTestDriver.Tap($"{Root}/Panel/MoneyButtons/WatchAd");
        // Raises opening and closed with no reward between them, so the pop-up has to tell this
        // ending from a paid one by the missing reward.
        ad.CloseEarly(offThread: true);
        Settle();

        Assert.Equal(0, watched);
        Assert.True(_watcher.IsOpen);
        UiTestDriver.Tap($"{Root}/Panel/MoneyButtons/Collect");
        Settle();
        // The offer's first action still works after the abandoned ad, and it runs once.
        Assert.Equal((0, 1), (watched, collected));
        Assert.False(_watcher.IsOpen);
    }

    /// <summary>
    /// Only the Close rows can end with world input on. In the first row it goes from on to off and
    /// back on; in the second it was already off and stays off. Collect and watched leave it off
    /// whatever it was before.
    /// </summary>
    public static TheoryData<string, string, bool, bool> WorldInputCases => new()
    {
        // variant, how it ends, world input before opening, world input after closing
        { "double", "Close", true, true },
        { "double", "Close", false, false },
        { "fastForward", "Close", true, true },
        { "double", "watched", true, false },
        { "money", "Collect", true, false },
        { "money", "watched", true, false },
        { "gold", "Collect", false, false },
    };

    [Theory]
    [MemberData(nameof(WorldInputCases))]
    public void Only_a_plain_close_of_a_boost_offer_gives_world_input_back_and_only_if_it_was_on(string variant, string ending, bool before, bool after)
    {
        // Loaded for each row, though only the watched endings use the ad.
        var ad = _ads.Loaded();
        // Set before the opening, because the pop-up notes the state it finds at that moment.
        WorldInputGate.enabled = before;
        switch (variant)
        {
            case "double":
                _watcher.OpenPopupDouble(TimeSpan.FromHours(1), () => { });
                break;
            case "fastForward":
                _watcher.OpenPopupFastForward(TimeSpan.FromHours(1), () => { });
                break;
            case "money":
                _watcher.OpenPopupMoney(new InfNumberC(1), () => { }, new InfNumberC(10), () => { });
                break;
            default:
                _watcher.OpenPopupGold(1, () => { }, 2, () => { });
                break;
        }

        Assert.False(WorldInputGate.enabled);
        // True only when this opening was what turned world input off, which is what a later close
        // needs to know.
        Assert.Equal(before, _watcher.disabledWorldInput);
        Settle();
        if (ending == "watched")
        {
            // Called with no action of its own, so the payout goes to the open offer.
            _watcher.WatchAd();
            ad.PayOut();
        }
        else
        {
            var group = variant switch { "double" => "DoubleButtons", "fastForward" => "FastForwardButtons", "money" => "MoneyButtons", _ => "GoldButtons" };
            // The ending doubles as the name of the button object, so a new row must use a name
            // that exists in its group.
            UiTestDriver.Tap($"{Root}/Panel/{group}/{ending}");
        }

        Settle();
        Assert.False(_watcher.IsOpen);
        Assert.Equal(after, WorldInputGate.enabled);
    }

    [Fact]
    public void A_second_offer_over_an_open_one_keeps_the_world_input_of_the_first_opening()
    {
        WorldInputGate.enabled = true;
        _watcher.OpenPopupDouble(TimeSpan.FromHours(1), () => { });
        // World input is already off here. Were this opening to overwrite the note with what it
        // finds, the note would be false and the close would leave input off for good.
        _watcher.OpenPopupFastForward(TimeSpan.FromHours(1), () => { });
        Assert.True(_watcher.disabledWorldInput);
        Settle();
        _watcher.CloseDoublePopUp();
        Settle();
        Assert.True(WorldInputGate.enabled);
    }

    [Fact]
    public void WatchAd_without_the_pop_up_runs_the_action_once_when_the_ad_pays_and_RemoveDelegate_forgets_it()
    {
        var ad = _ads.Loaded();
        var paid = 0;
        _watcher.WatchAd(() => paid++);
        ad.PayOut();
        AdsFixture.Run(1f);
        Assert.Equal(1, paid);
        Assert.False(_watcher.IsOpen);

        // The first ad was used up, so a second one has to load before WatchAd can show anything.
        _ads.Sdk.LastAd.SucceedLoad();
        AdsFixture.Step();
        _watcher.WatchAd(() => paid++);
        // Dropped between the show and the payout: the reward still arrives but finds no action,
        // so the count stays at 1.
        _watcher.RemoveDelegate();
        _ads.Sdk.LastAd.PayOut();
        AdsFixture.Run(1f);
        Assert.Equal(1, paid);
    }
}

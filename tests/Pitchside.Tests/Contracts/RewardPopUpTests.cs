/*
 * Checks three reward pop-ups that share a base type, reached through the game manager that the
 * fixture fills. Tests open a pop-up directly with an amount or boost, step the simulated runtime
 * through its animation, and read texts, icons, sounds and the turning light. World input is a
 * global switch, so tests that look at it set it off first, as an opener would have left it, and
 * then watch what closing does to it.
 */
using System.Numerics;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Quests;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Rewards;
using Xunit;

namespace Pitchside.Tests.Contracts;

/// <summary>The money, gold and boost reward pop-ups: what they show, the light behind them, and world input on Close.</summary>
public sealed class RewardPopUpTests : IDisposable
{
    private readonly ContractsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Three pop-ups with two cases each give six rows. The last two values match because input,
    /// which starts off, ends up on exactly when the opener asked for it.
    /// </summary>
    public static TheoryData<string, bool, bool> WorldInputCases()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (var popUp in new[] { "PremiumMoneyPopUp", "GoldRewardPopUp", "BoostRewardPopUp" })
        {
            // An offer that found world input on left it off and asks the reward to give it back.
            data.Add(popUp, true, true);
            // The shop and the quest screen manage world input themselves: the reward leaves it as it is.
            data.Add(popUp, false, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(WorldInputCases))]
    public void Close_gives_world_input_back_only_when_the_opener_asked(string popUp, bool shouldEnableInput, bool enabledAfter)
    {
        WorldInputGate.enabled = false;
        var shown = Open(popUp, shouldEnableInput);
        // Waits for the pop-up to open before the tap, and shows that opening alone does not
        // switch world input on.
        Runtime.RunSeconds(0.4f);
        Assert.False(WorldInputGate.enabled);

        UiTestDriver.Tap($"PopUpCanvas/{popUp}/Panel/Close");
        // World input is checked straight after the tap, before the pop-up has had time to
        // disappear; the next 0.4 s are for hiding it and dropping the light's tween.
        Assert.Equal(enabledAfter, WorldInputGate.enabled);
        Runtime.RunSeconds(0.4f);
        Assert.False(shown.gameObject.activeSelf);
        Assert.Null(shown.lightTweener);
    }

    /// <summary>
    /// The second Open passes false, which must not cancel the true from the first. Otherwise the
    /// single Close would leave the world without input.
    /// </summary>
    [Fact]
    public void A_second_reward_over_a_shown_one_keeps_the_promise_to_give_world_input_back()
    {
        WorldInputGate.enabled = false;
        var popUp = GameManager.PremiumMoneyPopUp!;
        popUp.Open(new InfNumberC(1e6), true);
        popUp.Open(new InfNumberC(2e6), false);

        popUp.Close();

        Assert.True(WorldInputGate.enabled);
    }

    [Fact]
    public void Money_shows_earned_with_the_amount_plays_its_coins_once_and_the_money_sound()
    {
        var popUp = GameManager.PremiumMoneyPopUp!;
        var amount = new InfNumberC(1.25e7);

        popUp.Open(amount, true);

        // The expected text uses the amount's own formatting, so this checks the wording and
        // sprite around it rather than how large numbers are written.
        Assert.Equal($"Earned: <sprite=0> {amount}", popUp.earnedMoneyText!.text);
        Assert.Equal(_fixture.Manager.audioController!.MoneyBuyAudioClip, _fixture.Manager.audioController!.GenericAudioSource.Clip);
        Assert.Equal(RewardPopUp.AnimationState, popUp.moneyAnimation!.currentStateName);

        // The coins fly out of the spout and land where the heap was laid out, and the animation does not repeat.
        var burst = popUp.moneyAnimation.GetComponent<RewardBurst>()!;
        // The first coin stands for the burst. Its position is sampled one frame in, after
        // landing, and 2 s later: the first two must differ and the last two must match, which
        // shows it flew once and stayed put.
        var first = (RectTransform)burst.transform.GetChild(0);
        Runtime.Step(0.02f);
        var inFlight = first.anchoredPosition;
        Runtime.RunSeconds(burst.Length + 0.1f);
        Assert.NotEqual(inFlight, first.anchoredPosition);
        var landed = first.anchoredPosition;
        Assert.Equal("idle", popUp.moneyAnimation.currentStateName);
        Runtime.RunSeconds(2f);
        Assert.Equal(landed, first.anchoredPosition);
        Assert.Equal(Vector3.One, first.localScale);
    }

    /// <summary>
    /// Ids 0 and 2 pick their own heap, while 7 and -1 lie outside the list and become 0. That
    /// makes id != shown true for just the two fallback cases, where a log line is expected too.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void Gold_shows_only_the_chosen_heap_and_an_unknown_one_falls_back_to_the_first(int id, int shown)
    {
        var popUp = GameManager.GoldRewardPopUp!;

        popUp.Open(id, 40, true);

        Assert.Equal("Earned: <sprite=0> 40", popUp.earnedGoldText!.text);
        Assert.Equal(shown, popUp.ShownId);
        for (var i = 0; i < popUp.goldObjects.Count; i++)
        {
            Assert.Equal(i == shown, popUp.goldObjects[i].activeSelf);
        }

        Assert.Equal(RewardPopUp.AnimationState, popUp.goldAnimations[shown].currentStateName);
        Assert.Equal(_fixture.Manager.audioController!.GoldBuyAudioClip, _fixture.Manager.audioController!.GenericAudioSource.Clip);
        Assert.Equal(id != shown, _fixture.Log.Any(l => l.Contains("no gold picture", StringComparison.Ordinal)));
    }

    /// <summary>
    /// One hour is formatted as "1 h" by TimerText and placed at the end of the sentence, so the
    /// expected texts cover both the formatter and the wording for the boost type.
    /// </summary>
    [Theory]
    [InlineData(QuestRewardType.DOUBLE, "Double income for 1 h!", BoostRewardPopUp.DoubleIcon)]
    [InlineData(QuestRewardType.FAST_FORWARD, "Fast forward for 1 h!", BoostRewardPopUp.FastForwardIcon)]
    public void Boost_says_which_boost_runs_for_how_long(QuestRewardType type, string text, string icon)
    {
        var popUp = GameManager.BoostRewardPopUp!;

        popUp.Open(type, BoostRewardPopUp.TimerText(TimeSpan.FromHours(1)), false);

        Assert.Equal(text, popUp.rewardText!.text);
        Assert.Equal(icon, popUp.rewardIcon!.sprite);
    }

    /// <summary>
    /// A turn in 10 s is 36 degrees a second, so 2.5 s gives 90. Angles are compared modulo a full
    /// turn, to one decimal.
    /// </summary>
    [Fact]
    public void The_light_turns_at_one_turn_in_ten_seconds_for_as_long_as_the_pop_up_is_shown()
    {
        var popUp = GameManager.PremiumMoneyPopUp!;
        var light = popUp.backgroundLight!;
        popUp.Open(new InfNumberC(1), false);

        Runtime.RunSeconds(2.5f);
        Assert.Equal(90f, light.localEulerAngles.Z, 1);

        // Past the end of the first turn, and of several more, it keeps the same pace.
        Runtime.RunSeconds(10f);
        Assert.Equal(90f, light.localEulerAngles.Z, 1);
        // By now the light has run 48.75 s: 48.75 * 36 = 1755 degrees, which is four full turns
        // and 315.
        Runtime.RunSeconds(36.25f);
        Assert.Equal(315f, light.localEulerAngles.Z, 1);

        popUp.Close();
        // Had the light kept turning after Close, this second would have moved it on to 351.
        Runtime.RunSeconds(1f);
        Assert.Equal(315f, light.localEulerAngles.Z, 1);

        // A second opening goes on from where the light stopped, still a turn in ten seconds.
        popUp.Open(new InfNumberC(1), false);
        // Going on from 315, another 90 degrees makes 405, which reads as 45. A light reset on
        // opening would read 90.
        Runtime.RunSeconds(2.5f);
        Assert.Equal(45f, light.localEulerAngles.Z, 1);
    }

    /// <summary>
    /// Opens the named pop-up with fixed contents and returns it as the shared base type, so that
    /// callers can check the light and visibility alike. Any name other than the first two opens
    /// the boost pop-up.
    /// </summary>
    private static RewardPopUp Open(string popUp, bool shouldEnableInput)
    {
        switch (popUp)
        {
            case "PremiumMoneyPopUp":
                GameManager.PremiumMoneyPopUp!.Open(new InfNumberC(1e6), shouldEnableInput);
                return GameManager.PremiumMoneyPopUp!;
            case "GoldRewardPopUp":
                GameManager.GoldRewardPopUp!.Open(0, 40, shouldEnableInput);
                return GameManager.GoldRewardPopUp!;
            default:
                GameManager.BoostRewardPopUp!.Open(QuestRewardType.DOUBLE, "1 h", shouldEnableInput);
                return GameManager.BoostRewardPopUp!;
        }
    }
}

/*
 * Takes the rate pop-up from its builder through the events that raise it to the player's answer.
 * The session number and the two answer flags have to be set before Start, because the pop-up
 * decides in its first frames whether to remove itself. One that stays waits for PrestigeReset or
 * TournamentWon, and blocks world input while it shows. Pages it opens land in a list, since
 * WebLinks.Opener is replaced for the length of a test.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Platform;
using Pitchside.Shell.Notices;
using Pitchside.Tests.Economy;
using Xunit;

namespace Pitchside.Tests.Shell.Notices;

/// <summary>The rate pop-up: which play sessions may ask, what brings it, once a session, and what each answer keeps.</summary>
public sealed class RateUsTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();
    /// <summary>
    /// Saved by the field initializer, before the constructor swaps the opener. It is static, so
    /// Dispose has to put it back or later tests would write into this list.
    /// </summary>
    private readonly Action<Uri> _opener = WebLinks.Opener;
    private readonly List<Uri> _opened = [];

    public RateUsTests() => WebLinks.Opener = _opened.Add;

    public void Dispose()
    {
        WebLinks.Opener = _opener;
        _fixture.Dispose();
    }

    private static ControllerData Controller => DataController.controllerData;

    /// <summary>
    /// Session 0 is a multiple of five and still may not ask. Two billion is a multiple close to
    /// the top of the int range.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(15, true)]
    [InlineData(2_000_000_000, true)]
    public void Only_every_fifth_play_session_after_the_first_may_ask(int session, bool asks)
    {
        Controller.sessionId = session;
        var rate = Start();

        Assert.Equal(asks, rate != null);
        // Raised even when the pop-up is gone, to show that a removed one does not react.
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        Assert.Equal(asks, rate?.Showing ?? false);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_player_who_rated_or_said_never_is_not_asked_again(bool rated, bool never)
    {
        // Session 10 would otherwise be allowed to ask, so the null result comes from the flag
        // alone.
        Controller.sessionId = 10;
        Controller.ratedUsBefore = rated;
        Controller.neverShowRateUsAgain = never;

        Assert.Null(Start());
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    [InlineData(51, true)]
    public void A_won_tournament_brings_it_from_level_50_on(int level, bool shown)
    {
        Controller.sessionId = 5;
        var rate = Start()!;
        DataController.generalData.tournamentLevel = level;

        EventManager.TriggerEvent(GameEvents.TournamentWon);
        // Gives the opening animation time to reach full size and half-dark background.
        Runtime.RunSeconds(0.4f);

        Assert.Equal(shown, rate.Showing);
        Assert.Equal(shown, !WorldInputGate.enabled);
        if (shown)
        {
            Assert.Equal(1f, rate.popUpTransform!.localScale.X, 3);
            Assert.Equal(0.5f, rate.blackBackground!.color.a, 3);
        }
    }

    [Fact]
    public void It_comes_once_a_session_even_when_only_put_off()
    {
        Controller.sessionId = 5;
        var rate = Start()!;
        DataController.generalData.tournamentLevel = 60;
        EventManager.TriggerEvent(GameEvents.TournamentWon);
        Runtime.RunSeconds(0.4f);

        rate.MaybeLater();
        Runtime.RunSeconds(0.4f);

        // Gone for the session, with world input back as it was and the flags untouched for a later fifth session.
        Assert.True(WorldInputGate.enabled);
        // The object itself is gone, not just hidden, so the two events below have nothing left to
        // raise.
        Assert.Null(GameObject.Find("RateUs"));
        Assert.False(Controller.ratedUsBefore || Controller.neverShowRateUsAgain);
        EventManager.TriggerEvent(GameEvents.TournamentWon);
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        Assert.Null(GameObject.Find("RateUs"));
    }

    [Fact]
    public void World_input_that_was_off_stays_off_after_the_pop_up()
    {
        Controller.sessionId = 5;
        var rate = Start()!;
        // Switched off before the pop-up comes, so closing must restore the earlier state and not
        // simply switch input on.
        WorldInputGate.enabled = false;
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        Runtime.RunSeconds(0.4f);

        rate.Never();
        Runtime.RunSeconds(0.4f);

        Assert.False(WorldInputGate.enabled);
        Assert.True(Controller.neverShowRateUsAgain);
    }

    /// <summary>
    /// The file address is refused and leaves ratedUsBefore false. The address with spaces is
    /// accepted, but has to reach the opener as a single Uri.
    /// </summary>
    [Theory]
    [InlineData("https://pitchside.example/rate", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://x.example/a b; rm -rf ~", true)]
    public void Rate_opens_only_a_web_page_from_the_configuration_as_one_address_and_only_an_opened_page_counts(string address, bool opens)
    {
        DataController.configurationInfo.storePageUrl = address;
        Controller.sessionId = 5;
        var rate = Start()!;
        EventManager.TriggerEvent(GameEvents.PrestigeReset);

        rate.Rate();

        Assert.Equal(opens ? 1 : 0, _opened.Count);
        if (opens)
        {
            // AbsoluteUri is the escaped form, in which "a b" reads "a%20b".
            Assert.Equal(new Uri(address).AbsoluteUri, _opened[0].AbsoluteUri);
        }

        Assert.Equal(opens, Controller.ratedUsBefore);
    }

    /// <summary>The pop-up built and started; null when it removed itself for this session.</summary>
    private static RateUs? Start()
    {
        var rate = RateUsBuilder.Build(UiCanvases.Create().popUps.rectTransform);
        Runtime.Step(0.02f);
        // The first frame lets the pop-up start and decide; the second lets a removal take effect
        // before Find looks for it.
        Runtime.Step(0.02f);
        return GameObject.Find("RateUs") == null ? null : rate;
    }
}

/*
 * Drives AdsController through a simulated ad service, with frames advanced by the fixture. A test
 * usually takes an ad from Started (asked for, not yet loaded) or Loaded, makes it load, fail, pay
 * out or close, steps a frame, then checks the fixture's counts and the service's list of created
 * ads. With offThread the callback comes from another thread, so the state before the next Step
 * and after it is checked separately. Sdk.LastAd has to be read again after a retry or a close,
 * since the next request uses a new ad object.
 */
using Pitchside.Ads;
using Pitchside.Engine;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Ads;

/// <summary>The ads controller over a hand-driven service: start-up retries, the load limit, and the hand-off of callbacks to the main thread.</summary>
public sealed class AdsControllerTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so the counts read here start with that
    /// test's own fixture.
    /// </summary>
    private readonly AdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void A_load_from_another_thread_is_announced_exactly_once_on_the_next_frame()
    {
        var ad = _ads.Started();
        Assert.Equal(AdsController.DefaultRewardedId, ad.AdUnitId);
        Assert.True(_ads.Controller.RequestWaiting);

        ad.SucceedLoad(offThread: true);
        Assert.NotEqual(Environment.CurrentManagedThreadId, ad.CallbackThread);
        // Until a frame runs the two views differ: the ready check already sees the load, while
        // the announcement is still waiting.
        Assert.Equal(0, _ads.Available);
        Assert.True(AdsController.IsRewardBasedVideoAdReady());

        AdsFixture.Step();
        Assert.Equal(1, _ads.Available);
        // A further second of frames would expose an announcement that is repeated.
        AdsFixture.Run(1f);
        Assert.Equal(1, _ads.Available);
        Assert.False(_ads.Controller.RequestWaiting);
    }

    [Fact]
    public void A_reward_earned_on_another_thread_runs_the_watched_action_once_on_the_main_thread_in_the_next_frame()
    {
        var ad = _ads.Loaded();
        var runs = new List<int>();
        // Recording the thread id lets one list prove both how often the action ran and on which
        // thread.
        AdsController.WatchRewardBasedVideoAd(() => runs.Add(Environment.CurrentManagedThreadId));
        // Showing the ad announces it as unavailable at once, before any frame or payment.
        Assert.Equal(1, _ads.Unavailable);
        Assert.Equal(1, ad.Shows);

        ad.PayOut(offThread: true);
        Assert.Empty(runs);

        AdsFixture.Step();
        Assert.Equal([Environment.CurrentManagedThreadId], runs);
        AdsFixture.Run(1f);
        Assert.Single(runs);

        // The closed callback asked for the next video: a fresh object, the old one destroyed.
        Assert.Equal(2, _ads.Sdk.Ads.Count);
        Assert.True(ad.Destroyed);
        Assert.Single(_ads.Sdk.LastAd.Requests);
    }

    [Fact]
    public void An_ad_closed_early_runs_nothing_and_the_next_one_is_asked_for()
    {
        var ad = _ads.Loaded();
        var runs = 0;
        AdsController.WatchRewardBasedVideoAd(() => runs++);
        ad.CloseEarly(offThread: true);
        AdsFixture.Run(1f);

        Assert.Equal(0, runs);
        Assert.Equal(2, _ads.Sdk.Ads.Count);
        Assert.False(AdsController.IsRewardBasedVideoAdReady());

        // The stored action runs for the next ad that pays, not for the closed one.
        _ads.Sdk.LastAd.SucceedLoad(offThread: true);
        AdsFixture.Step();
        // Adding 10 instead of 1 tells the two actions apart: a total of 10 means only this one
        // ran, while 11 would mean the closed ad's action ran too.
        AdsController.WatchRewardBasedVideoAd(() => runs += 10);
        _ads.Sdk.LastAd.PayOut();
        AdsFixture.Step();
        Assert.Equal(10, runs);
    }

    [Fact]
    public void Watching_without_a_loaded_ad_does_nothing()
    {
        var ad = _ads.Started();
        var runs = 0;
        AdsController.WatchRewardBasedVideoAd(() => runs++);
        AdsFixture.Step();

        Assert.Equal(0, ad.Shows);
        Assert.Equal(0, _ads.Unavailable);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Two_failed_loads_stop_the_requests_until_Initialize_the_second_ten_seconds_after_the_first_failure()
    {
        // t=0 start; first frame asks; it fails at once -> retry at ~10 s; that fails -> no more asking.
        var first = _ads.Started();
        var failedAt = GameTime.time;
        first.FailLoad(offThread: true);
        // The runs of 9.9 s and 0.2 s bracket the ten-second delay: no second ad yet at 9.9 s, one
        // by 10.1 s.
        AdsFixture.Run(9.9f);
        Assert.Single(_ads.Sdk.Ads);

        AdsFixture.Run(0.2f);
        Assert.Equal(2, _ads.Sdk.Ads.Count);
        // The three frames of slack allow for the failure and the retry being handled on frame
        // boundaries.
        Assert.InRange(_ads.Sdk.LastAd.CreatedAt - failedAt, 10.0, 10.0 + (3 * AdsFixture.Frame));
        Assert.True(first.Destroyed);

        _ads.Sdk.LastAd.FailLoad(offThread: true);
        // Sixty seconds is six retry delays, ample time for an unwanted third request to show up.
        AdsFixture.Run(60f);
        Assert.Equal(2, _ads.Sdk.Ads.Count);
        Assert.Equal(AdsController.MaxRequestAttempts, _ads.Controller.RequestAttempts);

        AdsController.Initialize();
        // The new request is made inside Initialize itself, without a frame, and the service is
        // not started a second time.
        Assert.Equal(3, _ads.Sdk.Ads.Count);
        Assert.Single(_ads.Sdk.InitializeCalls);
    }

    [Fact]
    public void A_success_re_arms_the_two_attempts()
    {
        var ad = _ads.Started();
        ad.FailLoad();
        AdsFixture.Run(10.1f);
        _ads.Sdk.LastAd.SucceedLoad();
        AdsFixture.Step();
        Assert.Equal(0, _ads.Controller.RequestAttempts);

        // Shown and closed: the next video gets two tries of its own again.
        AdsController.WatchRewardBasedVideoAd(() => { });
        _ads.Sdk.LastAd.CloseEarly();
        AdsFixture.Step();
        _ads.Sdk.LastAd.FailLoad();
        AdsFixture.Run(10.1f);
        // Four ads: the first fails, its retry loads and is closed, the third fails, and the
        // fourth is the retry that the reset counter permits.
        Assert.Equal(4, _ads.Sdk.Ads.Count);
    }

    [Fact]
    public void A_start_that_never_completes_is_tried_six_times_two_seconds_apart_and_Initialize_starts_a_fresh_series()
    {
        AdsController.Initialize();
        AdsFixture.Run(30f);
        // Six starts span 10 s, so the 30 s run leaves 20 s in which a seventh would be seen;
        // rounding absorbs the frame offsets.
        Assert.Equal([0, 2, 4, 6, 8, 10], _ads.Sdk.InitializeTimes.Select(t => (int)Math.Round(t)));

        AdsController.Initialize();
        AdsFixture.Run(30f);
        Assert.Equal(12, _ads.Sdk.InitializeTimes.Count);
        Assert.Empty(_ads.Sdk.Ads);

        // A late completion of any attempt still starts the loading.
        _ads.Sdk.CompleteInitialization(offThread: true);
        AdsFixture.Step();
        Assert.True(_ads.Controller.IsInitialized);
        Assert.Single(_ads.Sdk.Ads);
    }

    [Fact]
    public void A_start_that_completes_stops_the_retries_and_a_later_Initialize_only_loads_when_nothing_is_loaded_or_loading()
    {
        var ad = _ads.Started();
        // Twenty seconds outlasts a whole series of retries, whose last start would come at 10 s.
        AdsFixture.Run(20f);
        Assert.Single(_ads.Sdk.InitializeCalls);
        AdsController.Initialize();
        // The ad is still loading here; the same call is repeated below once it has loaded.
        Assert.Single(_ads.Sdk.Ads);

        ad.SucceedLoad();
        AdsFixture.Step();
        AdsController.Initialize();
        Assert.Single(_ads.Sdk.Ads);
        Assert.Single(_ads.Sdk.InitializeCalls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Every_request_asks_for_non_personalised_ads_exactly_when_consent_is_missing(bool consent, bool nonPersonalised)
    {
        // Consent must be set before Started, because the first request already goes out there.
        Pitchside.Data.Records.DataController.generalData.consentAccepted = consent;
        var ad = _ads.Started();
        // The failure forces a retry, so the rule is checked on a repeated request as well as on
        // the first.
        ad.FailLoad();
        AdsFixture.Run(10.1f);

        var requests = _ads.Sdk.Ads.SelectMany(a => a.Requests).ToList();
        Assert.Equal(2, requests.Count);
        Assert.All(requests, r => Assert.Equal(nonPersonalised, r.IsNonPersonalized));
        Assert.All(requests, r => Assert.Equal(nonPersonalised ? 1 : 0, r.Extras.Count));
    }

    [Fact]
    public void A_second_controller_removes_itself_and_the_first_survives_scene_loads()
    {
        var first = _ads.Controller;
        var second = new GameObject("MoreServices").AddComponent<AdsController>();
        AdsFixture.Step();
        Assert.True(second.destroyed);
        Assert.Same(first, AdsController.Instance);

        SceneManager.Register("Other", _ => new GameObject("Thing"));
        SceneManager.LoadScene("Other");
        AdsFixture.Step();
        Assert.False(first.destroyed);
        Assert.Same(first, AdsController.Instance);
    }

    [Fact]
    public void Mute_and_UnMute_reach_the_service_and_follow_the_sound_effects_setting()
    {
        AdsController.Mute();
        Assert.True(_ads.Sdk.Muted);
        AdsController.UnMute();
        Assert.False(_ads.Sdk.Muted);

        var audio = new GameObject("Audio").AddComponent<Pitchside.Shell.Audio.AudioController>();
        // The mute state is class-wide: start from sound on, whatever an earlier test left.
        audio.UnmuteFx();
        // From here on the service is muted and unmuted only by way of the audio controller, with
        // no direct call to AdsController.
        audio.MuteFx();
        Assert.True(_ads.Sdk.Muted);
        audio.UnmuteFx();
        Assert.False(_ads.Sdk.Muted);
    }
}

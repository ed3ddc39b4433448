/*
 * Tests the built-in sponsor breaks in both modes. Instant breaks raise each callback inside the
 * call, so their tests need no waiting. Timed breaks call back from other threads, so those tests
 * wait on events and guard the shared list with a lock. The countdown itself moves only with the
 * runtime's frames, which the test runs by hand.
 */
using Pitchside.Ads.SponsorBreaks;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Platform;
using Pitchside.Platform.Ads;
using Xunit;

namespace Pitchside.Tests.Ads;

/// <summary>The built-in sponsor breaks: instant and timed starts and loads, loads that fail, and the card's countdown.</summary>
public sealed class SponsorBreakServiceTests : IDisposable
{
    /// <summary>
    /// An upper limit only: a wait returns as soon as it is signalled, so the length costs time
    /// just when a test fails.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TestGame _game = TestGame.Start();

    public SponsorBreakServiceTests()
    {
        // The card's partner line is checked as English text with a team name in it, so team data
        // and texts are loaded before any card is shown.
        Pitchside.Data.Records.DataController.teamData = new Pitchside.Data.Records.TeamData();
        Pitchside.Data.Records.DataController.teamData.Init();
        Pitchside.Shell.Localization.LocalizationManager.LoadLocalizedText(Pitchside.Shell.Localization.LocalizationManager.English);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Instant_breaks_start_load_and_pay_during_the_call_on_the_callers_thread()
    {
        using var service = new SponsorBreakService(SponsorBreakOptions.InstantBreaks, new SponsorCardScreen());
        var events = new List<string>();
        service.Initialize(() => events.Add("ready"));
        var ad = service.CreateRewardedAd("unit");
        Listen(ad, events);

        ad.Load(new AdRequest().AddExtra(AdRequest.NonPersonalizedKey, "1"));
        Assert.True(ad.IsLoaded);
        Assert.True(((SponsorBreakAd)ad).LastRequest!.IsNonPersonalized);
        ad.Show();

        // No frame is run and nothing is waited for, so a complete list here proves that each
        // callback came during its call.
        Assert.Equal(["ready", "loaded", "opening", "earned", "closed"], events);
        Assert.False(ad.IsLoaded);
        // A screen was handed in, yet an instant break must not leave a card on it.
        Assert.Null(GameObject.Find("SponsorBreakCanvas/SponsorBreak"));
    }

    [Fact]
    public void Timed_starts_and_loads_call_back_on_a_thread_pool_thread_after_their_delay()
    {
        // Copies the timed options with short delays, which keeps the real timers but makes the
        // test quick.
        var quick = SponsorBreakOptions.Timed with { InitializeDelay = TimeSpan.FromMilliseconds(20), LoadDelay = TimeSpan.FromMilliseconds(40) };
        using var service = new SponsorBreakService(quick);
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<(string, int, bool)>();
        // Expects two signals, one from the start and one from the load.
        using var ready = new CountdownEvent(2);
        service.Initialize(() => Record("ready"));
        var ad = service.CreateRewardedAd("unit");
        ad.Loaded += () => Record("loaded");
        ad.Load(new AdRequest());
        Assert.False(ad.IsLoaded);

        Assert.True(ready.Wait(Patience));
        lock (threads)
        {
            // Sorted by name because two separate timers promise no order, even with delays of 20
            // and 40 ms.
            Assert.Equal(["loaded", "ready"], threads.Select(t => t.Item1).Order());
            Assert.All(threads, t => Assert.NotEqual(main, t.Item2));
            Assert.All(threads, t => Assert.True(t.Item3));
        }

        Assert.True(ad.IsLoaded);

        void Record(string what)
        {
            lock (threads)
            {
                threads.Add((what, Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread));
            }

            // Signalled after the entry is added, so once the wait ends both entries are in the
            // list.
            ready.Signal();
        }
    }

    [Fact]
    public void A_load_chosen_to_fail_reports_it_and_leaves_the_ad_unloaded()
    {
        // The predicate gets the number of the load, counted from 1 across the service's ads: the
        // first load fails and the second succeeds.
        using var service = new SponsorBreakService(SponsorBreakOptions.InstantBreaks with { LoadFails = n => n == 1 });
        var events = new List<string>();
        var first = service.CreateRewardedAd("unit");
        Listen(first, events);
        first.Load(new AdRequest());
        var second = service.CreateRewardedAd("unit");
        Listen(second, events);
        second.Load(new AdRequest());

        Assert.Equal(["failed", "loaded"], events);
        Assert.False(first.IsLoaded);
        Assert.True(second.IsLoaded);
    }

    [Fact]
    public void A_destroyed_ad_stays_silent_and_a_stopped_service_never_calls_back()
    {
        var service = new SponsorBreakService(SponsorBreakOptions.Timed with { InitializeDelay = TimeSpan.FromMilliseconds(30), LoadDelay = TimeSpan.FromMilliseconds(30) });
        var calls = 0;
        var ad = service.CreateRewardedAd("unit");
        ad.Loaded += () => Interlocked.Increment(ref calls);
        ad.Load(new AdRequest());
        // Two ways to cancel are covered: this ad is destroyed while its load is pending, and the
        // other ad's load and the start are still pending when the service is disposed.
        ad.Destroy();
        var other = service.CreateRewardedAd("unit");
        other.Loaded += () => Interlocked.Increment(ref calls);
        other.Load(new AdRequest());
        service.Initialize(() => Interlocked.Increment(ref calls));
        service.Dispose();

        // Long enough for both delays to have passed many times over.
        using var pause = new ManualResetEventSlim();
        pause.Wait(TimeSpan.FromMilliseconds(300));
        Assert.Equal(0, Volatile.Read(ref calls));
        Assert.False(ad.IsLoaded);
    }

    /// <summary>
    /// Six seconds outlast the 5 s countdown, so the reward comes. Closing after 2 s leaves 5 - 2 =
    /// 3 s on the text and earns nothing.
    /// </summary>
    [Theory]
    [InlineData(6.0f, false, new[] { "opening", "earned", "closed" })]
    [InlineData(2.0f, true, new[] { "opening", "closed" })]
    public void The_card_counts_down_in_frames_pays_at_the_end_and_pays_nothing_when_closed_early(float secondsWatched, bool closeEarly, string[] expected)
    {
        var screen = new SponsorCardScreen();
        using var service = new SponsorBreakService(SponsorBreakOptions.Timed with { LoadFails = null, CountdownSeconds = 5f, LoadDelay = TimeSpan.Zero }, screen);
        var events = new List<string>();
        using var closed = new ManualResetEventSlim();
        var ad = LoadedTimedAd(service, events);
        // Subscribed after the recorder, and handlers run in the order they were added, so
        // "closed" is already in the list when the wait ends.
        ad.Closed += closed.Set;

        ad.Show();
        Assert.True(service.Showing);
        Assert.NotNull(GameObject.Find("SponsorBreakCanvas/SponsorBreak/Card/Name"));
        Assert.Equal("Proud partner of Buckingham FC", UiTestDriver.TextOf("SponsorBreakCanvas/SponsorBreak/Card/Partner"));
        Runtime.RunSeconds(secondsWatched);
        if (closeEarly)
        {
            Assert.Equal("Your reward in 3 s", UiTestDriver.TextOf("SponsorBreakCanvas/SponsorBreak/CountdownText"));
            UiTestDriver.Tap("SponsorBreakCanvas/SponsorBreak/Close");
        }

        Assert.True(closed.Wait(Patience));
        // One more frame lets the removal of the card take effect before it is looked up.
        Runtime.Step(0.01f);
        lock (events)
        {
            Assert.Equal(expected, events.Where(e => e != "loaded"));
        }

        Assert.False(service.Showing);
        Assert.Null(GameObject.Find("SponsorBreakCanvas/SponsorBreak"));
    }

    [Fact]
    public void A_card_torn_down_with_the_runtime_still_reports_a_close_without_pay()
    {
        using var service = new SponsorBreakService(SponsorBreakOptions.Timed with { LoadDelay = TimeSpan.Zero }, new SponsorCardScreen());
        var events = new List<string>();
        using var closed = new ManualResetEventSlim();
        var ad = LoadedTimedAd(service, events);
        ad.Closed += closed.Set;
        ad.Show();

        // No frame runs after the reset, so the close has to be reported by the teardown itself;
        // otherwise the wait times out.
        Runtime.Reset();
        Assert.True(closed.Wait(Patience));
        lock (events)
        {
            Assert.DoesNotContain("earned", events);
        }
    }

    /// <summary>
    /// Returns an ad that is ready to show, with its events already recorded. It blocks the test
    /// thread without running frames, so it relies on the load finishing on another thread.
    /// </summary>
    private static IRewardedAd LoadedTimedAd(SponsorBreakService service, List<string> events)
    {
        var ad = service.CreateRewardedAd("unit");
        using var loaded = new ManualResetEventSlim();
        Listen(ad, events);
        ad.Loaded += loaded.Set;
        ad.Load(new AdRequest());
        Assert.True(loaded.Wait(Patience));
        return ad;
    }

    private static void Listen(IRewardedAd ad, List<string> events)
    {
        void Add(string what)
        {
            // Callbacks may come from several threads, so the list itself is the lock, and tests
            // that read it during timed breaks take the same one.
            lock (events)
            {
                events.Add(what);
            }
        }

        ad.Loaded += () => Add("loaded");
        ad.FailedToLoad += _ => Add("failed");
        ad.Opening += () => Add("opening");
        ad.EarnedReward += () => Add("earned");
        ad.Closed += () => Add("closed");
    }
}

using BenchmarkDotNet.Attributes;
using Pitchside.Ads;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Platform;
using Pitchside.Platform.Ads;

namespace Pitchside.Bench.Ads;

/// <summary>
/// The ads controller's per-frame hand-off: a frame with nothing to hand over (every frame of play), and a whole
/// instant sponsor break (watch, pay on the next frame, the next break loaded and announced).
/// </summary>
[MemoryDiagnoser]
public class AdsHandOffBench
{
    private int _paid;
    private AdsController.AdWatchedDelegate _onPaid = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        EventManager.ClearAllEvent();
        DataController.generalData = new GeneralData();
        DataController.generalData.Init();
        var ads = new GameObject("Services").AddComponent<AdsController>();
        ads.sdk = new SponsorBreakService(SponsorBreakOptions.InstantBreaks);
        _onPaid = () => _paid++;
        AdsController.Initialize();
        Runtime.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        EventManager.ClearAllEvent();
    }

    [Benchmark]
    public void IdleFrame() => Runtime.Step(1f / 60f);

    [Benchmark]
    public int InstantBreak()
    {
        AdsController.WatchRewardBasedVideoAd(_onPaid);
        Runtime.Step(1f / 60f);
        Runtime.Step(1f / 60f);
        return _paid;
    }
}

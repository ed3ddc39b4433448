using Pitchside.Ads;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Events;

namespace Pitchside.Tests.Ads;

/// <summary>
/// A clean runtime with one ads controller over a <see cref="FakeAdsSdk"/>, a general record with consent, and
/// counters of the availability events.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TestGame _game = TestGame.Start();

    public AdsFixture(bool consent = true)
    {
        DataController.generalData = new GeneralData();
        DataController.generalData.Init();
        DataController.generalData.consentAccepted = consent;
        EventManager.StartListening(GameEvents.RewardedAdAvailable, () => Available++);
        EventManager.StartListening(GameEvents.RewardedAdUnavailable, () => Unavailable++);
        Controller = new GameObject("Services").AddComponent<AdsController>();
        Controller.sdk = Sdk;
    }

    public FakeAdsSdk Sdk { get; } = new();

    public AdsController Controller { get; }

    public int Available { get; private set; }

    public int Unavailable { get; private set; }

    public static void Step() => Runtime.Step(Frame);

    public static void Run(float seconds) => Runtime.RunSeconds(seconds, Frame);

    /// <summary>Initialize, the service starts, and the first video is asked for on the next frame.</summary>
    public FakeRewardedAd Started()
    {
        AdsController.Initialize();
        Sdk.CompleteInitialization(offThread: true);
        Step();
        return Sdk.LastAd;
    }

    /// <summary>Started, and the first video loaded and announced.</summary>
    public FakeRewardedAd Loaded()
    {
        var ad = Started();
        ad.SucceedLoad(offThread: true);
        Step();
        return ad;
    }

    public void Dispose() => _game.Dispose();
}

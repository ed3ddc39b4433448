using Pitchside.Tests.Game;
using Pitchside.Ads;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Rewards;
using Pitchside.Tests.Ads;
using Pitchside.Tests.Shell;

namespace Pitchside.Tests.Contracts;

/// <summary>
/// A new game in memory on the built-in configuration, on a clean bus, runtime, data folder and texts, with a game
/// manager holding the three canvases, the interface sounds and the reward pop-ups, as the game screen has them.
/// </summary>
internal sealed class ContractsFixture : ShellTestData
{
    public ContractsFixture()
    {
        GameRandom.Seed(7);
        InMemoryClub.Start();
        var go = new GameObject("GameManager");
        Manager = go.AddComponent<GameManager>();
        Manager.canvases = UiCanvases.Create();
        Manager.audioController = go.AddComponent<AudioController>();
        RewardPopUpBuilder.Build(Manager.canvases.popUps.rectTransform);
        Ads = new GameObject("Services").AddComponent<AdsController>();
        Ads.sdk = Sdk;
        Watcher = RewardedAdWatcherBuilder.Build(Manager.canvases.popUps.rectTransform);
        Manager.rewardedAdWatcher = Watcher;
        Runtime.Step(0.02f);
    }

    public GameManager Manager { get; }

    public FakeAdsSdk Sdk { get; } = new();

    public AdsController Ads { get; }

    public RewardedAdWatcher Watcher { get; }

    /// <summary>A button of one of the offer's groups ("MoneyButtons", "GoldButtons", "DoubleButtons", "FastForwardButtons").</summary>
    public static string OfferButton(string group, string button) => $"PopUpCanvas/RewardedAdWatcher/AdPopUp/Panel/{group}/{button}";

    /// <summary>The ads service started and one sponsor break loaded and announced.</summary>
    public FakeRewardedAd LoadedAd()
    {
        AdsController.Initialize();
        Sdk.CompleteInitialization(offThread: true);
        Runtime.Step(1f / 60f);
        var ad = Sdk.LastAd;
        ad.SucceedLoad(offThread: true);
        Runtime.Step(1f / 60f);
        return ad;
    }

    public static GeneralData General => DataController.generalData;

    /// <summary>The names of the given events in the order they were raised, with their payloads.</summary>
    public static List<string> Record(params EventKey[] events) => EventRecorder.Record(Payload, events);

    private static string Payload(EventKey gameEvent, object? payload) => payload switch
    {
        // The watched ad's reason travels as its number; the log shows its name.
        int source when gameEvent == GameEvents.RewardedAdWatched => ((Pitchside.Ads.RewardedAdSource)source).ToString(),
        int i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => payload?.ToString() ?? "?",
    };
}

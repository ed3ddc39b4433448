using Pitchside.Ads;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Facilities;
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
    public static List<string> Record(params string[] eventNames)
    {
        var seen = new List<string>();
        foreach (var name in eventNames)
        {
            EventManager.StartListening(name, () => seen.Add(name));
            EventManager.StartListening(name, p => seen.Add(name + "=" + Payload(p)));
        }

        return seen;
    }

    private static string Payload(EventParam p) => p switch
    {
        EventParam<int> i => i.param.ToString(System.Globalization.CultureInfo.InvariantCulture),
        EventParam<Pitchside.Numbers.InfNumberC> n => n.param.ToString(),
        _ => p.GetType().GetField("param")?.GetValue(p)?.ToString() ?? "?",
    };
}

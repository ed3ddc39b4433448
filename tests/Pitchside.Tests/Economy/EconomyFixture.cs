using Pitchside.Tests.Game;
using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Tests.Analytics;

namespace Pitchside.Tests.Economy;

/// <summary>
/// A new game in memory on the built-in configuration (the stadium costs 4 and grows by 1.06, earns 0.12 a level,
/// has three internal players at 0.4 player levels per facility level; base team power 100), with the bus,
/// the runtime and the analytics recorded from a clean start.
/// </summary>
internal sealed class EconomyFixture : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly IDisposable _log;

    public EconomyFixture()
    {
        Analytics = RecordingAnalyticsSink.Install();
        InMemoryClub.Start();
        _log = GameLog.AddSink((_, line) => Log.Add(line));
    }

    public RecordingAnalyticsSink Analytics { get; }

    public List<string> Log { get; } = [];

    public static FacilityData Facilities => DataController.facilityData;

    public static GeneralData General => DataController.generalData;

    public static InfNumberC Money
    {
        get => General.money;
        set => General.money = value;
    }

    public IEnumerable<string> DesignEvents(string prefix) =>
        Analytics.Events.Where(e => e.Kind == AnalyticsEventKind.Design && e.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(e => e.Name);

    /// <summary>A started world facility for <paramref name="id"/> at the level the record holds, with a build icon and a quick-buy holder.</summary>
    public static WorldFacility NewFacility(int id = 0)
    {
        var root = new GameObject("Facility" + id);
        var facility = root.AddComponent<WorldFacility>();
        facility.facilityId = id;
        facility.facilityIdName = Pitchside.World.Scene.WorldScene.FacilityNames[id];
        facility.buildableIcon = new GameObject("BuildIcon", root.transform);
        facility._maxBuyButtonTransform = new GameObject("QuickBuy", root.transform).transform;
        Runtime.Step(0.02f);
        return facility;
    }

    /// <summary>Puts a facility at a level as if it had been bought there: its stage, multiplier and players.</summary>
    public static void SetLevel(int id, int level)
    {
        Pitchside.Desktop.Bench.BenchClub.SetLevel(id, level);
        Facilities.ReCalculateMPS();
    }

    /// <summary>The names of the given events in the order they were raised, with their payloads.</summary>
    public static List<string> Record(params EventKey[] events) => EventRecorder.Record(Payload, events);

    public static double Value(InfNumberC number) => number.Precision * Math.Pow(10, number.Exponent);

    public static void AssertClose(double expected, InfNumberC actual, double relative = 1e-6) =>
        Xunit.Assert.True(
            Math.Abs(Value(actual) - expected) <= Math.Abs(expected) * relative,
            $"expected {expected:R}, got {Value(actual):R}");

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    private static string Payload(EventKey gameEvent, object? payload) => payload switch
    {
        int i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
        InfNumberC n => Value(n).ToString("G6", System.Globalization.CultureInfo.InvariantCulture),
        _ => "?",
    };
}

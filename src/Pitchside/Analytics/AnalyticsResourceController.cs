using System.Collections;
using Pitchside.Engine;
using Pitchside.Numbers;

namespace Pitchside.Analytics;

/// <summary>
/// Tallies money and facility-level flows by "{flow}_{itemType}_{itemId}" and reports each tally every
/// 30 seconds and on every save. One instance for the whole run, kept across scene loads; reports made
/// while none exists are dropped. The per-second income report finds its tally without building its key
/// again, so it allocates nothing once the key is known.
/// </summary>
public sealed class AnalyticsResourceController : Component
{
    /// <summary>Seconds between the regular submissions.</summary>
    public const float SubmitInterval = 30f;

    private static AnalyticsResourceController? _instance;

    private readonly Dictionary<(FlowType, string, string), Tally<InfNumberC>> _money = [];
    private readonly Dictionary<(FlowType, string, string), Tally<int>> _facilityLevels = [];
    private readonly List<Tally<InfNumberC>> _moneyInOrder = [];
    private readonly List<Tally<int>> _facilityLevelsInOrder = [];
    private Routine? _submitRoutine;

    /// <summary>Direction of a flow, in the analytics service's terms.</summary>
    public enum FlowType
    {
        SINK = 0,
        SOURCE = 1,
        UNDEFINED = 2,
    }

    /// <summary>The running instance, if any.</summary>
    public static AnalyticsResourceController? Instance => _instance;

    /// <summary>A money gain or spend: added to the tally of its key.</summary>
    public static void MoneySource(FlowType flowType, InfNumberC amount, string itemType, string itemId)
    {
        if (_instance == null)
        {
            return;
        }

        var tally = TallyFor(_instance._money, _instance._moneyInOrder, flowType, itemType, itemId);
        tally.amount += amount;
    }

    /// <summary>Facility levels gained or lost: added to the tally of its key.</summary>
    public static void FacilityLevelSource(FlowType flowType, int amount, string itemType, string itemId)
    {
        if (_instance == null)
        {
            return;
        }

        var tally = TallyFor(_instance._facilityLevels, _instance._facilityLevelsInOrder, flowType, itemType, itemId);
        tally.amount += amount;
    }

    /// <summary>Player-level flows are accepted and not reported.</summary>
    public static void PlayerLevelSource(FlowType flowType, int amount, string itemType, string itemId)
    {
        _ = (flowType, amount, itemType, itemId);
    }

    /// <summary>Reports the tallies now and starts the 30-second wait again (every save of all records calls it).</summary>
    public static void ForceSubmit()
    {
        if (_instance == null)
        {
            return;
        }

        _instance.Submit();
        _instance.RestartSubmitRoutine();
    }

    /// <summary>The keys tallied so far, in the order they first appeared.</summary>
    internal IEnumerable<string> TallyKeys => _moneyInOrder.Select(t => t.key).Concat(_facilityLevelsInOrder.Select(t => t.key));

    /// <summary>The service's flow for ours.</summary>
    public static GAResourceFlowType ToServiceFlow(FlowType flowType) => flowType switch
    {
        FlowType.SINK => GAResourceFlowType.Sink,
        FlowType.SOURCE => GAResourceFlowType.Source,
        _ => GAResourceFlowType.Undefined,
    };

    protected override void Awake()
    {
        _instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => RestartSubmitRoutine();

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>
    /// Sends every money tally above zero as a "Money" resource event with the tally's decimal exponent as the
    /// amount, then every facility-level tally above zero as "FacilityLevel"; each sent tally goes back to zero.
    /// </summary>
    private void Submit()
    {
        foreach (var tally in _moneyInOrder)
        {
            if (tally.amount > InfNumberC.Zero)
            {
                AnalyticsController.NewResourceEvent(ToServiceFlow(tally.flowType), "Money", (float)tally.amount.Exponent, tally.itemType, tally.itemId);
                tally.amount = InfNumberC.Zero;
            }
        }

        foreach (var tally in _facilityLevelsInOrder)
        {
            if (tally.amount > 0)
            {
                AnalyticsController.NewResourceEvent(ToServiceFlow(tally.flowType), "FacilityLevel", tally.amount, tally.itemType, tally.itemId);
                tally.amount = 0;
            }
        }
    }

    private void RestartSubmitRoutine()
    {
        if (_submitRoutine != null)
        {
            StopRoutine(_submitRoutine);
        }

        _submitRoutine = gameObject.activeInHierarchy ? StartRoutine(SubmitEvery30Seconds()) : null;
    }

    private IEnumerator SubmitEvery30Seconds()
    {
        var wait = new WaitRealSeconds(SubmitInterval);
        while (true)
        {
            yield return wait;
            Submit();
        }
    }

    private static Tally<T> TallyFor<T>(
        Dictionary<(FlowType, string, string), Tally<T>> tallies, List<Tally<T>> inOrder, FlowType flowType, string itemType, string itemId)
    {
        if (!tallies.TryGetValue((flowType, itemType, itemId), out var tally))
        {
            tally = new Tally<T>(flowType, itemType, itemId);
            tallies.Add((flowType, itemType, itemId), tally);
            inOrder.Add(tally);
        }

        return tally;
    }

    /// <summary>One key's running total.</summary>
    private sealed class Tally<T>(FlowType flowType, string itemType, string itemId)
    {
        public readonly FlowType flowType = flowType;
        public readonly string itemType = itemType;
        public readonly string itemId = itemId;
        public readonly string key = $"{ToServiceFlow(flowType)}_{itemType}_{itemId}";
        public T amount = default!;
    }
}

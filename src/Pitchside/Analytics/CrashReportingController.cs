using Pitchside.Engine;

namespace Pitchside.Analytics;

/// <summary>
/// Starts crash reporting and holds its events until the service is ready (see <see cref="CrashReportQueue"/>).
/// The first instance serves the whole run, across scene loads; a second one removes itself. The game's own
/// code sends nothing through it; the operations are here for whoever needs them.
/// </summary>
public sealed class CrashReportingController : Component
{
    private static CrashReportingController? _instance;

    /// <summary>The service used by the next instance that starts; the local crash files unless a test sets one.</summary>
    public static Func<ICrashReportingService> CreateService { get; set; } = () => new LocalCrashReporting();

    public static CrashReportingController? Instance => _instance;

    /// <summary>The readiness rule and the waiting events.</summary>
    public CrashReportQueue? Queue { get; private set; }

    public static void SendCustomEvent(string name) =>
        Send(CrashReportQueue.Custom, "custom", name);

    public static void SendLevelUpEvent(int level) =>
        Send(CrashReportQueue.LevelUp, "level_up", "level_up", ("level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public static void SendTutorialStartEvent() => _instance?.Queue?.SendTutorialStart();

    public static void SendTutorialEndEvent() => _instance?.Queue?.SendTutorialEnd();

    public static void SendLevelStartEvent(string level) =>
        Send(CrashReportQueue.LevelStart, "level_start", "level_start", ("level_name", level));

    public static void SendLevelEndEvent(string level, bool success) =>
        Send(CrashReportQueue.LevelEnd, "level_end", "level_end", ("level_name", level), ("success", success ? "1" : "0"));

    public static void SendMoneyEarnEvent(string currency, double amount) =>
        Send(CrashReportQueue.CurrencyEarned, "earn_virtual_currency", "earn_virtual_currency",
            ("virtual_currency_name", currency), ("value", amount.ToString("R", System.Globalization.CultureInfo.InvariantCulture)));

    public static void SendMoneySpendEvent(string currency, double amount, string itemName) =>
        Send(CrashReportQueue.CurrencySpent, "spend_virtual_currency", "spend_virtual_currency",
            ("virtual_currency_name", currency), ("value", amount.ToString("R", System.Globalization.CultureInfo.InvariantCulture)), ("item_name", itemName));

    public static void SendAdImpressionEvent(string adSource) =>
        Send(CrashReportQueue.AdImpression, "ad_impression", "ad_impression", ("ad_source", adSource));

    /// <summary>Reports a caught exception; ignored until crash reporting is ready.</summary>
    public static void RecordException(Exception exception) => _instance?.Queue?.IfReady(s => s.RecordException(exception));

    /// <summary>Adds a line to the context of later crash reports; ignored until ready.</summary>
    public static void Log(string line) => _instance?.Queue?.IfReady(s => s.Log(line));

    /// <summary>Sets a key shown in later crash reports; ignored until ready.</summary>
    public static void SetCustomKey(string key, string value) => _instance?.Queue?.IfReady(s => s.SetCustomKey(key, value));

    protected override void Awake()
    {
        if (!PersistentInstance.Claim(ref _instance, this))
        {
            return;
        }

        var service = CreateService();
        Queue = new CrashReportQueue(service);
        // The answer may come on a worker thread; the queue only flips its flag and sends what waited.
        service.CheckAndFixDependencies(Queue.OnDependencies);
    }

    protected override void OnDestroy() => PersistentInstance.Release(ref _instance, this);

    private static void Send(int queue, string channel, string name, params (string Key, string Value)[] parameters)
    {
        var pairs = new KeyValuePair<string, string>[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            pairs[i] = new KeyValuePair<string, string>(parameters[i].Key, parameters[i].Value);
        }

        _instance?.Queue?.Send(queue, new CrashReportEvent(channel, name, pairs));
    }
}

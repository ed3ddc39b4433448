namespace Pitchside.Analytics;

/// <summary>
/// One outgoing analytics event as it leaves <see cref="AnalyticsController"/>; only the fields of its kind are set.
/// The custom dimensions in force when it was sent travel with it (stamped once, before any sink sees it).
/// </summary>
public sealed record AnalyticsEvent
{
    private AnalyticsEventKind _kind;
    private string _name = "";
    private float? _value;
    private GAProgressionStatus _progressionStatus;
    private int? _score;
    private GAResourceFlowType _flowType;
    private string? _currency;
    private string? _itemType;
    private string? _itemId;
    private GAErrorSeverity _severity;

    public AnalyticsEventKind Kind { get => _kind; init => _kind = value; }

    /// <summary>Design event name, the progression joined with ":", or the error message.</summary>
    public string Name { get => _name; init => _name = value; }

    public float? Value { get => _value; init => _value = value; }

    public GAProgressionStatus ProgressionStatus { get => _progressionStatus; init => _progressionStatus = value; }

    public int? Score { get => _score; init => _score = value; }

    public GAResourceFlowType FlowType { get => _flowType; init => _flowType = value; }

    public string? Currency { get => _currency; init => _currency = value; }

    public string? ItemType { get => _itemType; init => _itemType = value; }

    public string? ItemId { get => _itemId; init => _itemId = value; }

    public GAErrorSeverity Severity { get => _severity; init => _severity = value; }

    public string Dimension01 { get; internal set; } = "";

    public string Dimension02 { get; internal set; } = "";

    public string Dimension03 { get; internal set; } = "";

    /// <summary>True when the local log alone received the event: it goes back to the pool once its line is formatted.</summary>
    internal bool returnsToPool;

    /// <summary>Every field of a new event; a pooled event carries nothing of the one it was before.</summary>
    internal void Set(
        AnalyticsEventKind kind,
        string name,
        float? value,
        GAProgressionStatus progressionStatus,
        int? score,
        GAResourceFlowType flowType,
        string? currency,
        string? itemType,
        string? itemId,
        GAErrorSeverity severity)
    {
        _kind = kind;
        _name = name;
        _value = value;
        _progressionStatus = progressionStatus;
        _score = score;
        _flowType = flowType;
        _currency = currency;
        _itemType = itemType;
        _itemId = itemId;
        _severity = severity;
    }
}

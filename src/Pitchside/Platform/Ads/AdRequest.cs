namespace Pitchside.Platform.Ads;

/// <summary>What an ad load asks for: extra key-value parameters such as "npa" = "1" (non-personalised ads).</summary>
public sealed class AdRequest
{
    /// <summary>The extra parameter that asks for ads not chosen from what is known about the player.</summary>
    public const string NonPersonalizedKey = "npa";

    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras => _extras;

    /// <summary>Adds or replaces an extra parameter; returns the request so calls can be chained.</summary>
    public AdRequest AddExtra(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _extras[key] = value ?? "";
        return this;
    }

    /// <summary>True when the request asks for non-personalised ads.</summary>
    public bool IsNonPersonalized => _extras.TryGetValue(NonPersonalizedKey, out var value) && value == "1";
}

namespace Pitchside.Simulation;

/// <summary>One balancing run: its length, the agent's strategy switches, its seed and the configuration it balances.</summary>
public sealed record SimulationOptions
{
    public int Days { get; init; } = 1;

    public bool IsEfficient { get; init; }

    public bool WatchAd { get; init; }

    public bool DoQuest { get; init; }

    public bool BuyMoney { get; init; }

    public bool UseTimewarp { get; init; }

    public bool SpendPrestige { get; init; }

    public int Seed { get; init; }

    /// <summary>The configuration's JSON text; null plays the authored one.</summary>
    public string? ConfigurationText { get; init; }

    /// <summary>The file <see cref="ConfigurationText"/> was read from, for worker processes of a sweep.</summary>
    public string? ConfigurationPath { get; init; }

    /// <summary>The strategy as the names of its switches ("efficient+watch-ad"), "random" without any.</summary>
    public string StrategyName
    {
        get
        {
            var names = new List<string>();
            void Add(bool on, string name)
            {
                if (on)
                {
                    names.Add(name);
                }
            }

            Add(IsEfficient, "efficient");
            Add(WatchAd, "watch-ad");
            Add(DoQuest, "do-quest");
            Add(BuyMoney, "buy-money");
            Add(UseTimewarp, "use-timewarp");
            Add(SpendPrestige, "spend-prestige");
            return names.Count == 0 ? "random" : string.Join('+', names);
        }
    }
}

using Pitchside.Ads.Contracts;
using Pitchside.Data.Records;
using Pitchside.Prestige;
using Pitchside.Quests;

namespace Pitchside.Simulation;

/// <summary>
/// Reaches members of the game's objects by name, as the agent's scripts name them. Each known name maps to a typed
/// accessor, so a read or write in the step allocates nothing; an unknown name reads as the default and writes or
/// calls nothing.
/// </summary>
public static class SimulationReflector
{
    private static readonly Dictionary<(Type, string), Delegate> Getters = new()
    {
        [(typeof(AdContractController), "showingAdButtons")] = new Func<AdContractController, bool>(c => c.showingAdButtons),
        [(typeof(PrestigeTab), "starToGive")] = new Func<PrestigeTab, long>(t => t.starToGive),
        [(typeof(Quest), "reward")] = new Func<Quest, QuestReward?>(q => q.reward),
        [(typeof(QuestReward), "_questRewardType")] = new Func<QuestReward, QuestRewardType>(r => r._questRewardType),
        [(typeof(ResetAfterStuck), "canReset")] = new Func<ResetAfterStuck, bool>(a => a.canReset),
        [(typeof(ResetAfterStuck), "counter")] = new Func<ResetAfterStuck, int>(a => a.counter),
        [(typeof(MoneyBuyerAfterStuck), "canReset")] = new Func<MoneyBuyerAfterStuck, bool>(a => a.canReset),
        [(typeof(MoneyBuyerAfterStuck), "counter")] = new Func<MoneyBuyerAfterStuck, int>(a => a.counter),
    };

    private static readonly Dictionary<(Type, string), Delegate> Setters = new()
    {
        [(typeof(AdContractController), "showingAdButtons")] = new Action<AdContractController, bool>((c, v) => c.showingAdButtons = v),
        [(typeof(PrestigeTab), "starToGive")] = new Action<PrestigeTab, long>((t, v) => t.starToGive = v),
        [(typeof(Quest), "reward")] = new Action<Quest, QuestReward?>((q, v) => q.reward = v),
        [(typeof(QuestReward), "_questRewardType")] = new Action<QuestReward, QuestRewardType>((r, v) => r._questRewardType = v),
        [(typeof(ResetAfterStuck), "canReset")] = new Action<ResetAfterStuck, bool>((a, v) => a.canReset = v),
        [(typeof(ResetAfterStuck), "counter")] = new Action<ResetAfterStuck, int>((a, v) => a.counter = v),
        [(typeof(MoneyBuyerAfterStuck), "canReset")] = new Action<MoneyBuyerAfterStuck, bool>((a, v) => a.canReset = v),
        [(typeof(MoneyBuyerAfterStuck), "counter")] = new Action<MoneyBuyerAfterStuck, int>((a, v) => a.counter = v),
    };

    private static readonly Dictionary<(Type, string), Delegate> Methods = new()
    {
        [(typeof(PrestigeTab), "WatchAdSuccess")] = new Action<PrestigeTab>(t => t.WatchAdSuccess()),
        [(typeof(PrestigeTab), "PrestigeSureScreenResetButtonClicked")] = new Action<PrestigeTab>(t => t.PrestigeSureScreenResetButtonClicked()),
    };

    /// <summary>The named field's value; the value type's default for a name the type lacks.</summary>
    public static TValue? GetValue<TObject, TValue>(TObject instance, string fieldName) where TObject : class =>
        Getters.TryGetValue((typeof(TObject), fieldName), out var getter) && getter is Func<TObject, TValue> read ? read(instance) : default;

    /// <summary>Writes the named field; nothing for a name the type lacks.</summary>
    public static void SetValue<TObject, TValue>(TObject instance, string fieldName, TValue value) where TObject : class
    {
        if (Setters.TryGetValue((typeof(TObject), fieldName), out var setter) && setter is Action<TObject, TValue> write)
        {
            write(instance, value);
        }
    }

    /// <summary>Calls the named method without arguments; nothing for a name the type lacks.</summary>
    public static void Invoke<TObject>(TObject instance, string methodName) where TObject : class
    {
        if (Methods.TryGetValue((typeof(TObject), methodName), out var method) && method is Action<TObject> call)
        {
            call(instance);
        }
    }
}

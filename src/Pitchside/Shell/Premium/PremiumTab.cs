using System.Globalization;
using Pitchside.Analytics;
using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Rewards;

namespace Pitchside.Shell.Premium;

/// <summary>
/// The shop tab: three chests, three time warps and a money pack sold for gold, and the time left on double time and
/// fast forward. An item whose price is above the gold held is greyed out and cannot be bought; gold cannot be bought
/// with income, so no button counts down to being affordable.
/// </summary>
public sealed partial class PremiumTab : Component
{
    /// <summary>Price-list positions: chests 0–2, time warps 3–5, the money pack 6.</summary>
    public const int FirstTimeWarp = 3, MoneyPack = 6, ItemCount = 7;

    /// <summary>The money pack never offers less than this, whatever the income.</summary>
    public const double MinimumMoneyPack = 1_000_000;

    public const string CostFormat = "{0} <sprite=0>";

    public Button?[] goldBuyButtons = new Button?[ItemCount];
    public RichText?[] goldBuyTexts = new RichText?[ItemCount];
    public RichText?[] goldCostTexts = new RichText?[ItemCount];
    public Color pressableTextColor = Color.white;
    public Color disabledTextColor = Color.white;
    public GameObject? doubleMoneyInUseTextObject;
    public RichText? remainingDoubleMoneyTimeText;
    public GameObject? fastForwardInUseTextObject;
    public RichText? remainingFastForwardMoneyTimeText;
    public RichText? moneyToBuyText;

    public List<int> goldCosts = [];
    public InfNumberC moneyToBuy;
    public bool _doubleTimeOn, _fastForwardOn;
    public int _activeAdCount;

    // The money changes every second and the countdowns tick while a boost runs: their texts are written into
    // these buffers, so a settled shop makes no new strings.
    private readonly char[] _moneyChars = new char[64];
    private readonly char[] _remainingChars = new char[64];

    private Action<InfNumberC>? _moneyChanged;
    private Action<int>? _goldChanged;
    private Action? _doubleStarted, _doubleFinished, _fastStarted, _fastFinished, _secondPassed;
    private bool _listening;

    /// <summary>Copies the prices onto their labels and shows the stored remaining boost times.</summary>
    public void Initialize()
    {
        goldCosts = [.. DataController.configurationInfo.premiumGoldCosts];
        for (var i = 0; i < goldCostTexts.Length && i < goldCosts.Count; i++)
        {
            goldCostTexts[i]?.SetText(string.Format(CultureInfo.InvariantCulture, CostFormat, goldCosts[i]));
        }

        var premium = DataController.premiumData;
        WriteRemaining(remainingDoubleMoneyTimeText, premium.remainingDoubleTime);
        WriteRemaining(remainingFastForwardMoneyTimeText, premium.remainingFastForwardTime);
        UpdateMoneyToBuy();
        RefreshAffordability();
    }

    /// <summary>True when the gold held covers item <paramref name="index"/>'s price (a price equal to the gold is affordable).</summary>
    public bool CanAfford(int index) => index >= 0 && index < goldCosts.Count && goldCosts[index] <= DataController.generalData.gold;

    /// <summary>Greys out and locks every item whose price is above the gold held.</summary>
    public void RefreshAffordability()
    {
        for (var i = 0; i < goldBuyButtons.Length; i++)
        {
            var affordable = CanAfford(i);
            if (goldBuyButtons[i] is { } button)
            {
                button.interactable = affordable;
            }

            var color = affordable ? pressableTextColor : disabledTextColor;
            if (goldBuyTexts[i] is { } buy)
            {
                buy.color = color;
            }

            if (goldCostTexts[i] is { } cost)
            {
                cost.color = color;
            }
        }
    }

    /// <summary>The money pack: an hour-scale share of the income, never below a million; its label "+{0}".</summary>
    public void UpdateMoneyToBuy()
    {
        var offer = DataController.generalData.mps * DataController.configurationInfo.buyMoneyMultiplier;
        var floor = new InfNumberC(MinimumMoneyPack);
        moneyToBuy = offer > floor ? offer : floor;
        DataController.premiumData.moneyToBuy = moneyToBuy;
        if (moneyToBuyText == null)
        {
            return;
        }

        _moneyChars[0] = '+';
        if (moneyToBuy.TryFormat(_moneyChars.AsSpan(1), out var written, default, null))
        {
            moneyToBuyText.SetText(_moneyChars.AsSpan(0, written + 1));
        }
        else
        {
            moneyToBuyText.SetText("+" + moneyToBuy);
        }
    }

    public void ChestClicked(int id)
    {
        if (id < 0 || id >= FirstTimeWarp || !CanAfford(id))
        {
            return;
        }

        Pay(id, string.Create(CultureInfo.InvariantCulture, $"Chest{id}"));
        ChestController.OpenChest(id);
    }

    /// <summary>Buys time warp <paramref name="id"/> (0, 1 or 2): its pop-up pays the hours at once and the game is saved.</summary>
    public void TimeWarpClicked(int id)
    {
        if (id < 0 || id >= FirstTimeWarp || !CanAfford(id + FirstTimeWarp))
        {
            return;
        }

        Pay(id + FirstTimeWarp, string.Create(CultureInfo.InvariantCulture, $"Timewarp{id}"));
        GameManager.TimeWarpPopUp?.Open(id);
        DataController.SaveData(false);
    }

    public void BuyMoneyClicked()
    {
        if (!CanAfford(MoneyPack))
        {
            return;
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        var amount = moneyToBuy;
        DataController.generalData.money += amount;
        AnalyticsResourceController.MoneySource(AnalyticsResourceController.FlowType.SOURCE, amount, "Premium", "Money");
        GameManager.PremiumMoneyPopUp?.Open(amount, false);
        EventManager.TriggerEvent(GameEvents.MoneyChanged, amount);
        SpendGold(MoneyPack, "Money");
        DataController.SaveData(false);
    }

    private void Pay(int index, string item)
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        SpendGold(index, item);
    }

    private void SpendGold(int index, string item)
    {
        var price = goldCosts[index];
        DataController.generalData.gold -= price;
        AnalyticsController.NewResourceEvent(GAResourceFlowType.Sink, "Gold", price, "Premium", item);
        EventManager.TriggerEvent(GameEvents.GoldChanged, -price);
    }

    // "Remaining : 00:12:30" ("1d 01:00:00" past a day), written as characters.
    private void WriteRemaining(RichText? label, TimeSpan remaining)
    {
        if (label == null)
        {
            return;
        }

        var span = _remainingChars.AsSpan();
        var prefix = LocalizationManager.GetLocalizedText("remaining", TextType.TITLE);
        var length = Math.Min(prefix.Length, span.Length - TimeFormatter.ShortTextCapacity - 3);
        prefix.AsSpan(0, length).CopyTo(span);
        " : ".AsSpan().CopyTo(span[length..]);
        length += 3;
        length += TimeFormatter.WriteCountdown(span[length..], remaining);
        label.SetText(span[..length]);
    }
}

using System.Globalization;
using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Events;

namespace Pitchside.Collection;

/// <summary>What the two editors share about their price in gold: its label, the done button that needs it, and the payment.</summary>
internal static class EditPrice
{
    public const float DisabledAlpha = 0.6f;
    public const float FadeSeconds = 0.3f;

    /// <summary>The price followed by the gold icon.</summary>
    public static string Label(int price) => string.Format(CultureInfo.InvariantCulture, "{0} <sprite=0>", price);

    public static bool Affordable(int price) => price >= 0 && DataController.generalData.gold >= price;

    /// <summary>Enables the done button at full opacity, or disables it faded.</summary>
    public static void SetDone(Button? done, Fader? fader, bool enabled)
    {
        if (done != null)
        {
            done.interactable = enabled;
        }

        fader?.Fade(enabled ? 1f : DisabledAlpha, FadeSeconds, Ease.OutSine);
    }

    /// <summary>Takes the price from the gold and reports it; false (nothing taken) when the gold no longer covers it.</summary>
    public static bool Pay(int price, string item)
    {
        if (!Affordable(price))
        {
            return false;
        }

        DataController.generalData.gold -= price;
        AnalyticsController.NewResourceEvent(GAResourceFlowType.Sink, "Gold", price, "TeamCard", item);
        EventManager.TriggerEvent(GameEvents.GoldChanged, -price);
        return true;
    }
}

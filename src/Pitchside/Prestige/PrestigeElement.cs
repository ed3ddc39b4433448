using System.Globalization;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Prestige;

/// <summary>
/// One upgrade row of the prestige screen: its level, its effect, and a buy button with the price in stars that is
/// lit only while the stars pay for it; at the upgrade's highest level the button says so and stays off.
/// </summary>
public sealed class PrestigeElement : Component
{
    /// <summary>The buy label's colour on a usable button; the screen sets it at start-up.</summary>
    public static Color activeTextColor = ShellPalette.DarkText;

    /// <summary>The buy label's colour on a button that cannot be used.</summary>
    public static Color deactiveTextColor = ShellPalette.MutedText;

    public int id;
    public long cost;

    public Button? buyButton;
    public Image? buyButtonImage;
    public RichText? buyText;
    public RichText? costText;
    public RichText? levelText;
    public RichText? effectText;

    /// <summary>Takes the row's id and price; the screen wires the returned buy button.</summary>
    public Button? Initialize(int rowId, long rowCost)
    {
        id = rowId;
        SetCost(rowCost);
        return buyButton;
    }

    /// <summary>Shows a new price (or the maximum), the level and the effect.</summary>
    public void SetCost(long newCost)
    {
        cost = newCost;
        if (cost == PrestigeData.AtMaximum)
        {
            SetButton(false);
            buyText?.text = LocalizationManager.GetLocalizedText("max", TextType.TITLE);
            costText?.text = "-";
        }
        else
        {
            buyText?.text = LocalizationManager.GetLocalizedText("prestigeUpgrade", TextType.TITLE);
            costText?.text = string.Format(CultureInfo.InvariantCulture, "{0}<sprite=0>", cost);
        }

        levelText?.text = DataController.prestigeData.GetLevelText(id);
        effectText?.text = DataController.prestigeData.GetEffectText(id);
    }

    /// <summary>Lights the buy button when the stars pay for the next level, greys it when they do not.</summary>
    public void TestBuying()
    {
        if (cost == PrestigeData.AtMaximum)
        {
            return;
        }

        SetButton(DataController.prestigeData.star >= cost);
    }

    private void SetButton(bool usable)
    {
        if (buyButton != null)
        {
            buyButton.interactable = usable;
        }

        if (buyButtonImage != null)
        {
            buyButtonImage.color = usable ? PrestigeLook.ButtonFace : PrestigeLook.GreyFace;
        }

        if (buyText != null)
        {
            buyText.color = usable ? activeTextColor : deactiveTextColor;
        }

        if (costText != null)
        {
            costText.color = usable ? activeTextColor : deactiveTextColor;
        }
    }
}

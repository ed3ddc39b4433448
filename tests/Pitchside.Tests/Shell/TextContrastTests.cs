using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Facilities.Gallery;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;
using Pitchside.Tests.Economy;
using Xunit;

namespace Pitchside.Tests.Shell;

/// <summary>
/// Every text of the toolkit against what is behind it, by the contrast ratio the web's accessibility rules use:
/// a colour change that makes a label hard to read fails here before anyone has to look.
/// </summary>
public sealed class TextContrastTests
{
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#FFFFFF", "#FFFFFF", 1.0)]
    [InlineData("#FFFFFF", "#A1FF00", 1.2)]    // white on lime: why lime buttons carry dark text
    [InlineData("#14172B", "#A1FF00", 14.2)]
    [InlineData("#B8BEDC", "#414976", 4.7)]
    public void The_ratio_is_the_accessibility_rules_ratio(string a, string b, double expected) =>
        Assert.Equal(expected, ColorContrast.Ratio(Color.FromHex(a), Color.FromHex(b)), 1);

    public static TheoryData<string, Color, Color> Pairs() => new()
    {
        // Button faces with the text colour chosen for them.
        { "text on a lime button", ShellPalette.TextOn(ShellPalette.Lime), ShellPalette.Lime },
        { "text on a green button", ShellPalette.TextOn(ShellPalette.MoneyGreen), ShellPalette.MoneyGreen },
        { "text on a gold button", ShellPalette.TextOn(ShellPalette.Gold), ShellPalette.Gold },
        { "text on a purple ribbon", ShellPalette.TextOn(ShellPalette.Purple), ShellPalette.Purple },
        { "text on a raised navy button", ShellPalette.TextOn(ShellPalette.RaisedNavy), ShellPalette.RaisedNavy },
        { "text on a navy button", ShellPalette.TextOn(ShellPalette.PanelNavy), ShellPalette.PanelNavy },
        { "text on a dark navy button", ShellPalette.TextOn(ShellPalette.DeepNavy), ShellPalette.DeepNavy },

        // Labels on cards and screens.
        { "white on a card", ShellPalette.Text, ShellPalette.PanelNavy },
        { "white on a raised row", ShellPalette.Text, ShellPalette.RaisedNavy },
        { "muted on a card", ShellPalette.MutedText, ShellPalette.PanelNavy },
        { "muted on a screen", ShellPalette.MutedText, ShellPalette.DeepNavy },
        { "secondary purple on a card", ShellPalette.LabelPurple, ShellPalette.PanelNavy },
        { "lime on a card", ShellPalette.Lime, ShellPalette.PanelNavy },
        { "gold on a card", ShellPalette.Gold, ShellPalette.PanelNavy },
        { "money green on a card", ShellPalette.MoneyGreen, ShellPalette.PanelNavy },
        { "lime on a screen", ShellPalette.Lime, ShellPalette.DeepNavy },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_text_colour_reads_on_its_background(string pair, Color text, Color background) =>
        Assert.True(ColorContrast.Ratio(text, background) >= ColorContrast.TextMinimum,
            $"{pair}: {ColorContrast.Ratio(text, background):0.00}:1");

    [Fact]
    public void The_facility_panels_price_and_build_texts_read_on_their_lime_buttons()
    {
        using var fixture = new EconomyFixture();
        var (panels, _, _) = FacilityPanelsGallery.SampleClub();

        var buy = panels.FacilityTab.BuyButton!.Button!;
        var build = panels.BuildTab.buyButton!;
        foreach (var (name, button, text) in new[] { ("price", buy, panels.FacilityTab.costText!), ("build", build, panels.BuildTab.buyButtonText!) })
        {
            var face = button.GetComponent<Image>()!.color;
            Assert.True(ColorContrast.Ratio(text.color, face) >= ColorContrast.TextMinimum, $"{name}: {ColorContrast.Ratio(text.color, face):0.00}:1");
        }
    }

    [Fact]
    public void A_disabled_button_is_greyed_and_faded_so_it_reads_apart_from_an_enabled_one()
    {
        Runtime.Reset();
        var canvas = Canvas.Create("C", 0);
        var card = UiKit.Fill("Card", canvas.transform);
        UiKit.Panel(card, ShellPalette.PanelNavy);
        var rect = UiKit.Rect("Buy", card, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        var button = UiKit.Button(rect, ShellPalette.Lime, () => { });
        var image = button.GetComponent<Image>()!;
        var enabled = Seen(image, ShellPalette.PanelNavy);

        button.interactable = false;
        var disabled = Seen(image, ShellPalette.PanelNavy);

        // Fading alone leaves a lime that looks nearly the same; greyed as well, the fill is plainly another.
        Assert.True(ColorContrast.Ratio(enabled, disabled) >= 2f, $"{ColorContrast.Ratio(enabled, disabled):0.00}:1");
        var text = ColorContrast.Over(ShellPalette.TextOn(ShellPalette.Lime).WithAlpha(button.disabledAlpha), ShellPalette.PanelNavy);
        Assert.True(ColorContrast.Ratio(text, disabled) >= 3f, "a disabled button's text can still be read");

        button.interactable = true;
        Assert.Equal(enabled, Seen(image, ShellPalette.PanelNavy));
    }

    // The colour the eye gets: the fill as drawn, at the opacity the draw list gives it, over the card.
    private static Color Seen(Image image, Color card)
    {
        var alpha = 1f;
        foreach (var item in UiDrawList.Build())
        {
            if (item.graphic == image)
            {
                alpha = item.alpha;
            }
        }

        return ColorContrast.Over(image.drawColor.WithAlpha(alpha), card);
    }
}

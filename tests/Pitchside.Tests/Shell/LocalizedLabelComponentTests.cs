/*
 * Checks that a label component turns a translation key and a casing into the text of the RichText
 * beside it. Each test gives a LocalizationFixture its translations and a language, activates a
 * label under a canvas and reads the text back. LabelWith lets the key come from the object name,
 * while the theory sets it by hand.
 */
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Xunit;

namespace Pitchside.Tests.Shell;

public class LocalizedLabelComponentTests
{
    /// <summary>
    /// "broken" asks for {1} although a label passes one argument, so formatting fails and the raw
    /// text is shown with the argument after it.
    /// </summary>
    private const string Items = "\"missingTextString\":\"Text missing\",\"greeting\":\"welcome to istanbul\",\"score\":\"Score: {0}\",\"broken\":\"Score: {1}\"";

    [Fact]
    public void A_three_part_name_ending_in_U_shows_the_upper_case_text_and_the_component_removes_itself()
    {
        using var fixture = new LocalizationFixture().WithItems("tr-TR", Items).WithItems("en-US", Items).Speaking("tr-TR");
        var canvas = Canvas.Create("Canvas", 0);

        var label = LabelWith<LocalizedRichTextUI>(canvas, "Text_greeting_U");
        // The text is there without a frame; this step is for the component's removal to take
        // effect.
        Runtime.Step(1f / 60f);

        // The dotted İ shows that casing follows Turkish rules; invariant casing would give
        // ISTANBUL.
        Assert.Equal("WELCOME TO İSTANBUL", label.text);
        Assert.Null(label.GetComponent<LocalizedRichTextUI>());
    }

    [Theory]
    [InlineData("score", "7", "Score: 7")]
    [InlineData("broken", "7", "Score: {1} 7")]
    [InlineData("score", "", "Score: {0}")]
    public void The_interface_label_formats_its_argument_and_survives_a_broken_translation(string key, string argument, string expected)
    {
        using var fixture = new LocalizationFixture().WithItems("en-US", Items).Speaking("en-US");
        var canvas = Canvas.Create("Canvas", 0);
        var holder = new GameObject("Holder", canvas.transform);
        // An inactive parent keeps the component from resolving its text before textName and
        // formatArgument are set.
        holder.SetActive(false);
        var go = new GameObject("Label", holder.transform);
        var label = go.AddComponent<RichText>();
        var localized = go.AddComponent<LocalizedRichTextUI>();
        localized.textName = key;
        localized.formatArgument = argument;

        holder.SetActive(true);

        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void World_and_plain_labels_follow_the_same_name_rule()
    {
        using var fixture = new LocalizationFixture().WithItems("en-US", Items).Speaking("en-US");
        var canvas = Canvas.Create("Canvas", 0);

        Assert.Equal("Welcome To Istanbul", LabelWith<LocalizedRichTextWorld>(canvas, "Sign_greeting_T").text);
        var plain = LabelWith<LocalizedTextGUI>(canvas, "Text_greeting_x");
        Assert.Equal("welcome to istanbul", plain.text);
        Assert.True(plain.literal);
        // A one-part name is itself the key, and with no such item the missingTextString text
        // stands in.
        Assert.Equal("Text missing", LabelWith<LocalizedTextGUI>(canvas, "JustAName").text);
        Assert.Contains("missingTextString: JustAName", fixture.Log);
    }

    private static RichText LabelWith<T>(Canvas canvas, string name) where T : LocalizedLabelComponent, new()
    {
        var go = new GameObject(name, canvas.transform);
        var label = go.AddComponent<RichText>();
        go.AddComponent<T>();
        return label;
    }
}

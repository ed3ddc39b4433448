/*
 * Exercises a text field the way a player does, with taps, typed text and key presses sent by
 * UiTestDriver. The constructor builds one field with its text, placeholder and a limit of 8
 * characters, and logs onSubmit and onEndEdit into a single list so that their order can be
 * compared. A second image well below the field gives the tests somewhere else to tap.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Engine;

public class InputFieldTests
{
    private readonly InputField _field;
    private readonly List<string> _log = [];

    public InputFieldTests()
    {
        Runtime.Reset();
        var canvas = Canvas.Create("Canvas", 0);
        var box = Ui.Image("Name", canvas.transform, new Vector2(0, 200), new Vector2(600, 100));
        _field = box.gameObject.AddComponent<InputField>();
        _field.textComponent = new GameObject("Text", box.transform).AddComponent<RichText>();
        _field.placeholder = new GameObject("Placeholder", box.transform).AddComponent<RichText>();
        _field.characterLimit = 8;
        _field.onEndEdit.AddListener(t => _log.Add("end:" + t));
        _field.onSubmit.AddListener(t => _log.Add("submit:" + t));
        Ui.Image("Elsewhere", canvas.transform, new Vector2(0, -400), new Vector2(200, 200));
    }

    [Fact]
    public void Tap_focuses_typing_respects_the_limit_and_enter_submits()
    {
        UiTestDriver.Tap("Canvas/Name");
        Assert.True(_field.isFocused);
        UiTestDriver.Type("Galatasaray");
        // Eleven letters are typed and the first eight kept. Backspace then leaves "Galatas", Left
        // puts the caret before the s, and X goes in there.
        Assert.Equal("Galatasa", _field.text);
        Assert.False(_field.placeholder!.enabled);
        UiTestDriver.PressKey(Key.Backspace);
        UiTestDriver.PressKey(Key.Left);
        UiTestDriver.Type("X");
        Assert.Equal("GalataXs", _field.text);
        UiTestDriver.PressKey(Key.Enter);
        Assert.False(_field.isFocused);
        // Enter raises both events, submit before end.
        Assert.Equal(["submit:GalataXs", "end:GalataXs"], _log);
    }

    [Fact]
    public void Typed_markup_is_shown_literally()
    {
        // Zero means no limit; the markup would not fit in 8 characters.
        _field.characterLimit = 0;
        UiTestDriver.Tap("Canvas/Name");
        UiTestDriver.Type("<color=#FF0000>Red</color>");
        // GetParsedText leaves out real tags, so getting the whole string back shows that the
        // typed ones were not treated as markup.
        Assert.Equal("<color=#FF0000>Red</color>", _field.textComponent!.GetParsedText());
    }

    [Fact]
    public void Escape_restores_the_old_text_and_is_not_passed_on_and_tapping_elsewhere_ends_the_edit()
    {
        _field.text = "Old";
        UiTestDriver.Tap("Canvas/Name");
        UiTestDriver.Type("er");
        var screenSawEscape = false;
        // Stands for a screen that closes on Escape. The field must use up the key press before
        // this component's Update looks for it.
        new GameObject("Screen").AddComponent<EscapeWatcher>().seen = () => screenSawEscape = true;
        UiTestDriver.PressKey(Key.Escape);
        Assert.Equal("Old", _field.text);
        Assert.False(_field.isFocused);
        Assert.False(screenSawEscape);

        UiTestDriver.Tap("Canvas/Name");
        UiTestDriver.Type("!");
        UiTestDriver.Tap("Canvas/Elsewhere");
        // Escape also ends the edit, reporting the restored text and no submit. Tapping elsewhere
        // keeps the new text.
        Assert.Equal(["end:Old", "end:Old!"], _log);
    }

    /// <summary>
    /// The integer case keeps a minus only at the front, the name case drops leading spaces and
    /// joins double ones, and the standard case drops control characters and the U+2028 line
    /// separator. Letters outside ASCII count as alphanumeric.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, "Çağrı FC 1!", "Çağrı FC 1!")]
    [InlineData(InputContentType.Alphanumeric, "Çağrı FC 1!", "ÇağrıFC1")]
    [InlineData(InputContentType.IntegerNumber, "-12-3a4", "-1234")]
    [InlineData(InputContentType.Name, "  St.  Paul's-FC", "St. Paul's-FC")]
    [InlineData(InputContentType.Standard, "a\tb\u0007c\u2028", "abc")]
    public void Content_type_filters_typed_characters(InputContentType type, string typed, string expected)
    {
        _field.characterLimit = 0;
        _field.contentType = type;
        UiTestDriver.Tap("Canvas/Name");
        UiTestDriver.Type(typed);
        Assert.Equal(expected, _field.text);
    }

    private sealed class EscapeWatcher : Component
    {
        public Action? seen;

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape))
            {
                seen?.Invoke();
            }
        }
    }
}

/*
 * Drives buttons through simulated pointer input and checks the clicks, tints and opacity that
 * result, along with the gate for world input and the Fader. Ui.Button is given _log and a click
 * adds the button's name to it, so a missing name proves that no click happened. Taps go through
 * UiTestDriver, while the hold and hover tests queue raw pointer events that take effect at the
 * next Runtime.Step. Canvas space is 1080 by 1920, so an object placed at offset zero is centred
 * on (540, 960).
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Engine;

public class ButtonTests
{
    private readonly UiCanvases _canvases;
    private readonly List<string> _log = [];

    public ButtonTests()
    {
        Runtime.Reset();
        _canvases = UiCanvases.Create();
    }

    [Fact]
    public void Tap_clicks_once_and_a_label_on_the_button_passes_the_tap_up()
    {
        var button = Ui.Button("Play", _canvases.bottom.transform, Vector2.Zero, new Vector2(300, 120), _log);
        Ui.Image("Label", button.transform, Vector2.Zero, new Vector2(200, 60));

        // The tap reports the topmost object it landed on, the label, while the click goes to the
        // button above it in the hierarchy.
        var landed = UiTestDriver.Tap("Canvas/Play/Label");
        Assert.Equal("Label", landed!.name);
        Assert.Equal(["Play"], _log);

        var caption = new GameObject("Caption", button.transform).AddComponent<RichText>();
        caption.text = "<b>PLAY</b> <sprite=0>";
        // Both kinds of tag are dropped from the parsed text, but the space between them stays,
        // hence the trailing blank.
        Assert.Equal("PLAY ", UiTestDriver.TextOf("Canvas/Play/Caption"));
        button.gameObject.SetActive(false);
        // The caption itself was not switched off; its inactive parent is enough to hide it from
        // Find, while FindAny still returns it.
        Assert.Throws<InvalidOperationException>(() => UiTestDriver.Find("Caption"));
        Assert.Same(caption.gameObject, UiTestDriver.FindAny("Caption"));
    }

    [Fact]
    public void Disabled_button_ignores_taps_and_draws_at_sixty_percent_with_its_children()
    {
        var button = Ui.Button("Buy", _canvases.bottom.transform, Vector2.Zero, new Vector2(300, 120), _log);
        Ui.Image("Icon", button.transform, Vector2.Zero, new Vector2(50, 50));
        button.interactable = false;
        UiTestDriver.Tap(button.gameObject);
        Assert.Empty(_log);
        var items = UiDrawList.Build().ToArray();
        // One value is for the button and one for its icon: the dimming reaches children too.
        Assert.Equal([0.6f, 0.6f], items.Select(i => i.alpha));

        // A button whose screen fades it with a Fader is not dimmed a second time.
        var fader = button.gameObject.AddComponent<Fader>();
        Assert.Equal([1f, 1f], UiDrawList.Build().ToArray().Select(i => i.alpha));
        GameObject.Destroy(fader);

        var group = _canvases.bottom.gameObject.AddComponent<CanvasGroup>();
        button.interactable = true;
        // The group sits on the canvas, an ancestor, and blocks the click although the button's
        // own flag is on again. Both must allow it.
        group.interactable = false;
        UiTestDriver.Tap(button.gameObject);
        Assert.Empty(_log);
        group.interactable = true;
        UiTestDriver.Tap(button.gameObject);
        Assert.Equal(["Buy"], _log);
    }

    [Fact]
    public void Hold_events_bracket_the_press_and_tint_it_and_release_elsewhere_does_not_click()
    {
        var button = Ui.Button("LevelUp", _canvases.bottom.transform, Vector2.Zero, new Vector2(300, 120), _log);
        button.onDown.AddListener(() => _log.Add("down"));
        button.onUp.AddListener(() => _log.Add("up"));
        var centre = new Vector2(540, 960);

        Input.QueuePointerDown(centre);
        Runtime.Step(0.1f);
        Assert.True(button.isPressed);
        Assert.Equal(button.pressedColor, ((Image)button.targetGraphic!).stateTint);
        Runtime.RunFrames(3);
        // The button covers x 390 to 690 and y 900 to 1020, so (20, 20) is well outside. The
        // release still raises onUp and clears the tint, but LevelUp is not logged.
        Input.QueuePointerUp(new Vector2(20, 20));
        Runtime.Step(0.1f);
        Assert.Equal(["down", "up"], _log);
        Assert.Equal(Color.white, button.targetGraphic!.stateTint);
    }

    [Fact]
    public void Hovering_highlights_an_interactable_button_and_leaving_restores_it()
    {
        var button = Ui.Button("Play", _canvases.bottom.transform, Vector2.Zero, new Vector2(300, 120), _log);
        Input.QueuePointerMove(new Vector2(540, 960));
        Runtime.Step(0.01f);
        // No button is pressed here; moving the pointer over the target is enough. The second move
        // must leave the rectangle to bring white back.
        Assert.Equal(button.highlightedColor, button.targetGraphic!.stateTint);
        Input.QueuePointerMove(new Vector2(10, 10));
        Runtime.Step(0.01f);
        Assert.Equal(Color.white, button.targetGraphic.stateTint);
    }

    [Fact]
    public void World_input_gate_restores_only_what_was_on()
    {
        Assert.True(WorldInputGate.enabled);
        var first = WorldInputGate.Disable();
        var second = WorldInputGate.Disable();
        // Disable returns the state it found. The second call found the gate already off, so
        // restoring its value keeps it off, and only the first value opens it again. Nested users
        // therefore restore in reverse order.
        WorldInputGate.Restore(second);
        Assert.False(WorldInputGate.enabled);
        WorldInputGate.Restore(first);
        Assert.True(WorldInputGate.enabled);
    }
}

/// <summary>
/// Resets the runtime inside its test, since the class has no constructor to do it.
/// </summary>
public class FaderTests
{
    [Fact]
    public void Fade_dims_every_image_and_label_and_completes_once_on_the_last()
    {
        Runtime.Reset();
        var canvas = Canvas.Create("Canvas", 0);
        var go = Ui.Image("Buy", canvas.transform, Vector2.Zero, new Vector2(300, 100)).gameObject;
        var fader = go.AddComponent<Fader>();
        fader.images.Add(go.GetComponent<Image>()!);
        fader.labels.Add(new GameObject("Price", go.transform).AddComponent<RichText>());
        var done = 0;
        fader.Fade(0.6f, 0.3f, Pitchside.Engine.Tweening.Ease.Linear, () => done++);
        // Half a second runs well past the 0.3 s fade, so a callback raised once per faded target,
        // or again after the end, would show as a count above 1.
        Runtime.RunSeconds(0.5f);
        Assert.Equal(0.6f, fader.images[0].color.a, 4);
        Assert.Equal(0.6f, fader.labels[0].color.a, 4);
        Assert.Equal(1, done);
    }
}

/*
 * Plays presses and drags on a Slider and compares its value with the fill, the knob and the
 * notifications it sends. The constructor builds a 400 px wide slider for each test and records
 * what onValueChanged reports in _changes. At turns a fraction of the width into a canvas point,
 * so the tests can speak in slider values.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Engine;

/// <summary>The slider played headless: pressing and dragging along it, off its ends, and while it is disabled.</summary>
public sealed class SliderTests
{
    private readonly List<float> _changes = [];
    private readonly Slider _slider;
    private readonly Image _fill;
    private readonly RectTransform _knob;

    public SliderTests()
    {
        Runtime.Reset();
        var canvas = Canvas.Create("C", 0);
        var image = Ui.Image("Volume", canvas.transform, Vector2.Zero, new Vector2(400, 60));
        _fill = Ui.Image("Fill", image.transform, Vector2.Zero, new Vector2(400, 20));
        // The fill lies over the slider's own image, so it is kept out of hit tests and presses
        // reach the slider.
        _fill.raycastTarget = false;
        _fill.fillMethod = FillMethod.Horizontal;
        _knob = Ui.Rect("Knob", image.transform, Vector2.Zero, new Vector2(60, 60));
        _slider = image.gameObject.AddComponent<Slider>();
        _slider.fillImage = _fill;
        _slider.handleRect = _knob;
        _slider.onValueChanged.AddListener(_changes.Add);
        Runtime.Step(0.016f);
    }

    // Where a fraction of the slider's width lies on the canvas (beyond 0..1 is off its ends).
    private Vector2 At(float t)
    {
        // With the slider centred at x 540, At(0.5) is 540 and At(1.4) is 340 + 560 = 900, well
        // past the right end at 740.
        var r = ((RectTransform)_slider.transform).rect;
        return Vector2.Transform(new Vector2(r.xMin + (r.width * t), r.center.Y), _slider.transform.localToWorldMatrix);
    }

    [Theory]
    [InlineData(0.5f, 0.8f, 0.8f)]
    [InlineData(0.5f, 0.1f, 0.1f)]
    [InlineData(0.5f, 1.4f, 1f)]      // dragged off the right end: full
    [InlineData(0.9f, -0.3f, 0f)]     // and off the left end: empty
    public void Dragging_sets_the_value_the_fill_and_the_knob(float from, float to, float expected)
    {
        UiTestDriver.Drag(At(from), At(to));

        Assert.Equal(expected, _slider.value, 2);
        Assert.Equal(expected, _fill.fillAmount, 2);
        Assert.Equal(expected, _knob.anchorMin.X, 2);
        // A drag may report several values on the way, so the last one is compared.
        Assert.Equal(expected, _changes[^1], 2);
    }

    [Fact]
    public void A_press_jumps_to_the_place_pressed_and_a_stored_value_is_shown_without_telling_anyone()
    {
        UiTestDriver.TapAt(At(0.25f));
        Assert.Equal(0.25f, _slider.value, 2);
        var told = _changes.Count;

        // Returns true here, where the value moves from 0.25 to 0.7; the fill follows at once,
        // without a frame being run.
        Assert.True(_slider.SetValueWithoutNotify(0.7f));
        Assert.Equal(0.7f, _fill.fillAmount, 2);
        Assert.Equal(told, _changes.Count);
        // NaN is stored as 0, so it cannot spread into the fill and the knob.
        _slider.SetValueWithoutNotify(float.NaN);
        Assert.Equal(0f, _slider.value);
    }

    [Fact]
    public void A_disabled_slider_ignores_presses_and_drags()
    {
        // Set silently, so _changes is still empty and the last assertion covers the whole test.
        _slider.SetValueWithoutNotify(0.5f);
        _slider.interactable = false;

        UiTestDriver.Drag(At(0.5f), At(0.9f));
        UiTestDriver.TapAt(At(0.1f));

        Assert.Equal(0.5f, _slider.value);
        Assert.Empty(_changes);
    }
}

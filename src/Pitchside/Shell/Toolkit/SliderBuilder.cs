using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Shell.Toolkit;

/// <summary>Builds a volume slider: a dark pill track, the lime fill up to the value and a white knob riding its end.</summary>
public static class SliderBuilder
{
    public const float TrackHeight = 24f;
    private const float KnobSize = 64f;

    /// <summary>A slider of <paramref name="width"/> centred at <paramref name="position"/> from the left middle of <paramref name="parent"/>.</summary>
    public static Slider Build(RectTransform parent, string name, Vector2 position, float width, Action<float> onChanged)
    {
        // The slider's rectangle is as tall as the knob, so a press a little off the thin track still lands.
        var rect = UiKit.Rect(name, parent, new Vector2(0f, 0.5f), position, new Vector2(width, KnobSize));
        var hit = UiKit.Panel(rect, Color.clear, 0f);
        var track = UiKit.Panel(UiKit.Rect("Track", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, TrackHeight)), ShellPalette.DeepNavy, TrackHeight / 2f);
        track.raycastTarget = false;
        var fill = UiKit.Panel(UiKit.Rect("Fill", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, TrackHeight)), ShellPalette.Lime, TrackHeight / 2f);
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;

        var knob = UiKit.Rect("Knob", rect, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(KnobSize, KnobSize));
        SwitchBuilder.Knob(knob);

        var slider = rect.gameObject.AddComponent<Slider>();
        slider.targetGraphic = hit;
        slider.fillImage = fill;
        slider.handleRect = knob;
        slider.onValueChanged.AddListener(onChanged);
        slider.SetValueWithoutNotify(1f);
        return slider;
    }
}

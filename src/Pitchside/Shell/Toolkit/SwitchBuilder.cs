using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Shell.Toolkit;

/// <summary>Builds the sliding on/off switch: a pill track, the lime "on" bar, the white knob and the two state labels.</summary>
public static class SwitchBuilder
{
    public static readonly Vector2 TrackSize = new(220f, 88f);
    private const float KnobSize = 76f;

    /// <summary>The white knob of a switch or a slider: a circle with a soft shadow, on <paramref name="rect"/>.</summary>
    public static Image Knob(RectTransform rect)
    {
        var knob = UiKit.Panel(rect, Color.white, rect.sizeDelta.X / 2f);
        knob.shape = ImageShape.Circle;
        knob.shadowOffset = new Vector2(0f, -4f);
        knob.shadowColor = new Color(0f, 0f, 0f, 0.3f);
        knob.raycastTarget = false;
        return knob;
    }

    /// <summary>A switch centred at <paramref name="position"/> from the right middle of <paramref name="parent"/>.</summary>
    public static SettingsElement Build(RectTransform parent, Vector2 position, Action onClick)
    {
        var radius = TrackSize.Y / 2f;
        var track = UiKit.Rect("Switch", parent, new Vector2(1f, 0.5f), position, TrackSize);
        UiKit.Button(track, ShellPalette.MutedText, onClick, radius);

        var off = UiKit.Panel(UiKit.Fill("OffBar", track), ShellPalette.MutedText, radius);
        off.fillMethod = FillMethod.Horizontal;
        off.fillOrigin = 1;
        off.raycastTarget = false;
        var on = UiKit.Panel(UiKit.Fill("OnBar", track), ShellPalette.Lime, radius);
        on.fillMethod = FillMethod.Horizontal;
        on.fillOrigin = 0;
        on.raycastTarget = false;

        // "On" sits on the left while the knob is right, "Off" on the right while it is left.
        var onText = UiKit.LocalizedLabel(UiKit.Stretch("Text_settingsOn_U", track, Vector2.Zero, new Vector2(0.62f, 1f)), ShellPalette.SmallSize, ShellPalette.DeepNavy);
        var offText = UiKit.LocalizedLabel(UiKit.Stretch("Text_settingsOff_U", track, new Vector2(0.38f, 0f), Vector2.One), ShellPalette.SmallSize, ShellPalette.DeepNavy);

        // The knob's box is as tall as the track, so it travels the track less that; authored at its "on" place.
        var knob = UiKit.Rect("Knob", track, new Vector2(0.5f, 0.5f), new Vector2((TrackSize.X - TrackSize.Y) / 2f, 0f), new Vector2(TrackSize.Y, TrackSize.Y));
        var face = UiKit.Rect("Face", knob, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(KnobSize, KnobSize));
        Knob(face);

        var element = track.gameObject.AddComponent<SettingsElement>();
        element.onText = onText;
        element.offText = offText;
        element.ballRect = knob;
        element.offImage = off;
        element.onImage = on;
        element.activeTextColor = ShellPalette.DeepNavy;
        element.deactiveTextColor = ShellPalette.DeepNavy.WithAlpha(0f);
        return element;
    }
}

/*
 * Checks the geometry of the coach's hand and of the cut-outs that frame a control. Each test
 * builds an OverlayFixture, places its own rectangles on the overlay's layer, asks the
 * AssistantController to point or highlight, and compares world positions. Sizes and offsets are
 * picked so that the expected points can be worked out by hand.
 */
using System.Numerics;
using Pitchside.Assistant;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;
using Xunit;

namespace Pitchside.Tests.Assistant;

public sealed class PointingTests
{
    [Fact]
    public void The_hand_goes_where_each_placement_says_and_points_along_its_turn()
    {
        using var overlay = new OverlayFixture();
        var hand = overlay.Assistant._assistantHandController!._handRect!;
        // Targets share the parent of the coach's own positions, so they lie on the same canvas as
        // the hand.
        var layer = overlay.Linker.TopAssistantPosition!.parent!;
        // A 300 × 160 button whose centre is at (540, 1460) on the canvas.
        var button = UiKit.Rect("Target", layer, new Vector2(0.5f, 0.5f), new Vector2(0f, 500f), new Vector2(300f, 160f));

        overlay.Assistant.Point(new Vector3(100f, 200f, 0f), new Vector3(0f, 0f, 90f));
        Assert.Equal(new Vector3(100f, 200f, 0f), hand.position);
        // A quarter turn anticlockwise: the finger points left.
        AssertNear(new Vector3(-1f, 0f, 0f), Vector3.Transform(Vector3.UnitY, hand.localRotation));
        Assert.Equal(AssistantPose.Pointing, overlay.Assistant.figure!.Pose);

        // Finger up: the fingertip touches the button's lower edge; finger down (turned over): its upper edge.
        overlay.Assistant.Point(button, Vector3.Zero);
        // The button is 160 high, so its edges lie 80 from the centre: 1460 - 80 = 1380 below and
        // 1460 + 80 = 1540 above. The horizontal centre stays at 540.
        AssertNear(new Vector3(540f, 1380f, 0f), hand.position);
        overlay.Assistant.Point(button, new Vector3(0f, 180f, 180f));
        AssertNear(new Vector3(540f, 1540f, 0f), hand.position);

        // With fromTeamTab the fixed local position replaces the one worked out from the button,
        // although the button is still passed.
        overlay.Assistant.Point(button, Vector3.Zero, null, fromTeamTab: true);
        Assert.Equal(AssistantController.TeamTabHandPosition, hand.localPosition);

        overlay.Assistant.HideHand();
        Assert.False(overlay.Assistant._assistantHandController!.Showing);
        Assert.Equal(AssistantPose.Talking, overlay.Assistant.figure!.Pose);
    }

    [Fact]
    public void A_cut_out_covers_its_control_exactly_whatever_the_control_s_scale_and_pivot()
    {
        using var overlay = new OverlayFixture();
        var layer = overlay.Linker.TopAssistantPosition!.parent!;
        var holder = UiKit.Rect("Holder", layer, new Vector2(0.5f, 0.5f), new Vector2(-200f, -300f), new Vector2(400f, 400f));
        // Unequal scales on the parent and a corner pivot on the control would expose a cut-out
        // that copied only size and position. The control's 200 × 120 becomes 300 × 60 on the
        // layer.
        holder.localScale = new Vector3(1.5f, 0.5f, 1f);
        var control = UiKit.Rect("Control", holder, new Vector2(0.5f, 0.5f), new Vector2(40f, 20f), new Vector2(200f, 120f));
        control.pivot = new Vector2(0f, 1f);

        overlay.Assistant.HighlightObject(control, AssistantShapes.Rounded, 1);
        var cut = (RectTransform)UiTestDriver.FindAny("AssistantCutout1").transform;

        AssertNear(control.worldRect, cut.worldRect);
        overlay.Assistant.ClearHighlight();
        Assert.False(overlay.Assistant._assitantHighlightController!.IsShown(1));
    }

    /// <summary>
    /// Rotation and scaling leave small float errors, so points are compared by distance and not by
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    /// <summary>
    /// Comparing both corners checks place and size together.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(Vector2.Distance(expected.min, actual.min) < 0.01f && Vector2.Distance(expected.max, actual.max) < 0.01f, $"{actual} is not {expected}");
}

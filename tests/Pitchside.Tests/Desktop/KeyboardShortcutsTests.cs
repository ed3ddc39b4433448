/*
 * Checks how key presses become edges, button presses, tab switches and on-screen notices. Key
 * edges are computed from four plain flags, so that test needs no engine. The tests that lay out
 * their own canvases share the engine's static runtime: each resets it first, then steps it so
 * that what it built or hid takes effect before a shortcut is tried. Buttons made with the log
 * list write their name there when pressed, which lets a test tell a real press from a mere return
 * value. The tab test drives the whole game screen through its fixture instead.
 */
using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Ui;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;
using Pitchside.Tests.Engine;
using Pitchside.Tests.Shell;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class KeyboardShortcutsTests
{
    [Theory]
    // queued, pressed now, released now, down now => pressed, released
    [InlineData(true, false, false, false, true, true)] // pressed and let go between two frames: both edges
    [InlineData(true, true, false, true, true, false)] // pressed this frame and held
    [InlineData(false, false, false, true, false, false)] // held since before
    [InlineData(false, false, true, false, false, true)] // let go this frame
    [InlineData(false, false, false, false, false, false)]
    public void A_key_tapped_within_one_frame_is_both_pressed_and_released(bool queued, bool pressedNow, bool releasedNow, bool downNow, bool pressed, bool released)
    {
        // A queued press counts even when the polled state shows nothing: with queued true and the
        // three polled flags false, the key went down and up unseen, so both edges are reported.
        // When the key is still down, as in the second row, the queued press gives only the
        // pressed edge.
        Assert.Equal(new KeyEdges(pressed, released), KeyEdges.Of(queued, pressedNow, releasedNow, downNow));
    }

    [Fact]
    public void Enter_presses_the_topmost_pop_ups_default_button_and_never_one_that_is_covered()
    {
        Runtime.Reset();
        var log = new List<string>();
        var canvases = UiCanvases.Create();
        Ui.Button("Collect", canvases.bottom.transform, new Vector2(0, -300), new Vector2(300, 100), log);
        var popUp = Ui.Image("RewardPopUp", canvases.popUps.transform, Vector2.Zero, new Vector2(800, 800));
        var yes = Ui.Button("Yes", popUp.transform, new Vector2(-150, -300), new Vector2(200, 100), log);
        Ui.Button("No", popUp.transform, new Vector2(150, -300), new Vector2(200, 100), log);
        // These two lie under the pop-up's card, so no tap could reach them.
        Ui.Button("Confirm", canvases.top.transform, new Vector2(0, 0), new Vector2(200, 100), log);
        Runtime.Step(0.016f);

        // The card spans 400 units either side of the centre, so it covers both Collect and
        // Confirm, and only the pop-up's own buttons remain. Of those Yes is the default, and the
        // call returns the name of the button it pressed.
        Assert.Equal("Yes", KeyboardShortcuts.PressDefault());
        yes.interactable = false;
        // A disabled default gives null; the press falls through neither to No beside it nor to
        // the covered buttons below. No step is needed after the flag changes.
        Assert.Null(KeyboardShortcuts.PressDefault());
        popUp.gameObject.SetActive(false);
        Runtime.Step(0.016f);
        // With the pop-up hidden, Confirm and Collect are both uncovered and do not overlap, so
        // the choice between them goes to the one on the top canvas.
        Assert.Equal("Confirm", KeyboardShortcuts.PressDefault());
        // Two entries prove that the call which returned null pressed nothing either.
        Assert.Equal(["Yes", "Confirm"], log);
    }

    [Fact]
    public void While_a_text_field_is_edited_enter_and_the_number_keys_belong_to_it()
    {
        Runtime.Reset();
        var log = new List<string>();
        var canvases = UiCanvases.Create();
        Ui.Button("Ok", canvases.popUps.transform, new Vector2(0, -300), new Vector2(200, 100), log);
        Ui.Button("TabButton0", canvases.top.transform, new Vector2(0, -800), new Vector2(200, 100), log);
        var field = Ui.Image("ClubName", canvases.popUps.transform, new Vector2(0, 200), new Vector2(600, 100)).gameObject.AddComponent<InputField>();
        Runtime.Step(0.016f);
        // The Ok button and the tab button are already on screen, so the null and the false below
        // can only come from the field being edited, not from a lack of anything to press.
        field.ActivateInputField();

        Assert.Null(KeyboardShortcuts.PressDefault());
        Assert.False(KeyboardShortcuts.PressTab(1));
        Assert.Empty(log);
    }

    [Fact]
    public void The_number_keys_switch_the_bottom_tabs_of_the_game_screen()
    {
        using var game = new GameScreenFixture();

        // Keys count from one and tabs from zero, so key 2 gives tab 1. The short wait lets the
        // switch happen before the index is read.
        Assert.True(KeyboardShortcuts.PressTab(2));
        game.Wait(0.1f);
        Assert.Equal(1, game.Controller.activeTab);
        Assert.True(KeyboardShortcuts.PressTab(4));
        game.Wait(0.1f);
        Assert.Equal(3, game.Controller.activeTab);
        // Going back to the first tab last makes index 0 the result of a key press and not just a
        // starting value.
        Assert.True(KeyboardShortcuts.PressTab(1));
        game.Wait(0.1f);
        Assert.Equal(0, game.Controller.activeTab);
        Assert.False(KeyboardShortcuts.PressTab(5));
    }

    [Fact]
    public void A_notice_shows_over_every_pop_up_is_replaced_by_the_next_and_fades_after_its_time()
    {
        Runtime.Reset();
        var canvases = UiCanvases.Create();
        Ui.Image("LatePopUp", canvases.popUps.transform, Vector2.Zero, new Vector2(800, 800));

        var notice = ScreenNotice.Show(canvases.popUps, "Game saved");
        Runtime.Step(1f);
        ScreenNotice.Show(canvases.popUps, "Screenshot saved: a.png");

        // The text is read through the object the first call returned: a second notice reuses it
        // rather than adding another.
        Assert.Equal("Screenshot saved: a.png", notice.Text);
        // Being the last child puts the notice after its siblings, the pop-up included, in drawing
        // order.
        Assert.Same(notice.transform, canvases.popUps.transform.GetChild(canvases.popUps.transform.childCount - 1));
        // The loop stops about 0.1 s short of the show time, counted from the second notice. Had
        // the second call not restarted the clock, the second already spent on the first notice
        // would have cleared the text by now. The 0.2 s step afterwards crosses the limit.
        for (var t = 0f; t < ScreenNotice.ShowSeconds - 0.1f; t += 0.1f)
        {
            Runtime.Step(0.1f);
        }

        Assert.Equal("Screenshot saved: a.png", notice.Text);
        Runtime.Step(0.2f);
        Assert.Equal("", notice.Text);
    }
}

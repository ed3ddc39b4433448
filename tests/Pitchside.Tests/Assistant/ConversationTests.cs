/*
 * Tests the assistant's conversation box: how a message is typed out, what a tap does to it, and
 * which piece of the overlay a tap must hit for the step to go on. Each test passes Speak a
 * callback that counts advances, so the count tells whether a tap moved the step on or merely
 * completed the text. The first tests call Clicked directly, while the routing theory sends taps
 * through the screen.
 */
using Pitchside.Assistant;
using Pitchside.Engine.UI;
using Xunit;

namespace Pitchside.Tests.Assistant;

public sealed class ConversationTests
{
    [Fact]
    public void A_message_types_one_character_a_frame_the_first_tap_completes_it_and_the_second_advances()
    {
        using var overlay = new OverlayFixture();
        var advanced = 0;
        overlay.Assistant.Speak("Coach", "Welcome to the club", "Tap", () => advanced++);

        Assert.Equal("Coach :", overlay.Conversation.nameText!.text);
        Assert.True(overlay.Conversation.Speaking);
        Assert.Equal(0, overlay.Conversation.VisibleCharacters);
        // Each frame shows one character more, which leaves 3 of the message's 19 visible for the
        // tap below.
        Assert.Equal([1, 2, 3], new[] { overlay.Frame(), overlay.Frame(), overlay.Frame() });
        // What the next tap does is said once the message is whole.
        Assert.Equal("", overlay.Conversation.bottomText!.text);

        // Half typed: the tap shows it whole and does not advance.
        overlay.Assistant.Clicked();
        Assert.Equal(0, advanced);
        overlay.Frame();
        Assert.False(overlay.Conversation.Speaking);
        // A fully shown message reads as -1, not as its length.
        Assert.Equal(-1, overlay.Conversation.VisibleCharacters);
        Assert.Equal("Tap", overlay.Conversation.bottomText!.text);

        overlay.Assistant.Clicked();
        Assert.Equal(1, advanced);
    }

    [Fact]
    public void A_replaced_message_is_not_typed_again_and_a_cleared_box_forgets_its_step()
    {
        using var overlay = new OverlayFixture();
        var advanced = 0;
        overlay.Assistant.Speak("Coach", "Presses to go: 5", "Tap", () => advanced++);
        overlay.UntilTyped();

        // Swaps the text alone: the callback given to Speak stays, so the next tap still advances.
        overlay.Assistant.ChangeSpeakMiddleText("Presses to go: 4");
        Assert.False(overlay.Conversation.Speaking);
        Assert.Equal("Presses to go: 4", overlay.Conversation.middleText!.text);
        overlay.Assistant.Clicked();
        Assert.Equal(1, advanced);

        // Clearing drops the callback with the texts, so the count stays at 1 after another tap.
        overlay.Assistant.ClearConversationBox();
        overlay.Assistant.Clicked();
        Assert.Equal(1, advanced);
        Assert.Equal("", overlay.Conversation.nameText!.text);
    }

    [Fact]
    public void A_message_spoken_while_the_box_is_hidden_shows_whole_and_the_first_tap_advances()
    {
        using var overlay = new OverlayFixture();
        // Must come before Speak, because a message spoken into a visible box would be typed and
        // need two taps.
        overlay.Assistant.HideTutorial();
        var advanced = 0;
        overlay.Assistant.Speak("Coach", "Hello", "Tap", () => advanced++);

        Assert.False(overlay.Conversation.Speaking);
        overlay.Assistant.Clicked();
        Assert.Equal(1, advanced);
    }

    /// <summary>
    /// Each flag opens its own target: box takes the box and the figure, highlight the cut-out,
    /// background the rest. With the three off, no listed piece advances.
    /// </summary>
    public static TheoryData<bool, bool, bool, string, bool> Routing => new()
    {
        // box, highlight, background: which piece was tapped, and whether the step went on.
        { true, false, false, "AssistantBox", true },
        { true, false, false, "AssistantFigure", true },
        { true, false, false, "AssistantCutout0", false },
        { true, false, false, "AssistantBackground", false },
        { false, true, false, "AssistantBox", false },
        { false, true, false, "AssistantFigure", false },
        { false, true, false, "AssistantCutout0", true },
        { false, true, false, "AssistantBackground", false },
        { false, false, true, "AssistantCutout0", false },
        { false, false, true, "AssistantBackground", true },
        { false, false, false, "AssistantBox", false },
        { false, false, false, "AssistantCutout0", false },
        { false, false, false, "AssistantBackground", false },
    };

    [Theory]
    [MemberData(nameof(Routing))]
    public void A_real_tap_on_a_piece_of_the_overlay_goes_on_only_where_the_click_state_allows(bool box, bool highlight, bool background, string piece, bool advances)
    {
        using var overlay = new OverlayFixture();
        var frame = UiTestDriver.FindAny("AssistantBox").transform as Pitchside.Engine.UI.RectTransform;
        overlay.Assistant.ShowBox(overlay.Linker.BottomButtonsAssistantPosition!, null);
        // Gives the box time to reach its position before anything is tapped.
        Pitchside.Engine.Runtime.RunSeconds(1);
        // A control to frame, away from the box: the cut-out covers it.
        var target = Pitchside.Shell.Toolkit.UiKit.Rect("Target", frame!.root, new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(0, 500), new System.Numerics.Vector2(300, 160));
        overlay.Assistant.HighlightObject(target, AssistantShapes.Rounded, 0);
        var advanced = 0;
        overlay.Assistant.Speak("Coach", "Hi", "Tap", () => advanced++);
        // A tap on a half-typed message would complete it without advancing, and the rows that
        // expect an advance would fail.
        overlay.UntilTyped();
        overlay.Assistant.SetClickState(box, highlight, background);

        var landed = UiTestDriver.Tap(UiTestDriver.FindAny(piece));

        // Checked first, so a row expecting no advance cannot pass because the tap landed on
        // another piece.
        Assert.Equal(piece, landed?.name);
        Assert.Equal(advances ? 1 : 0, advanced);
    }
}

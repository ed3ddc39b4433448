/*
 * Checks which button BackNavigation.GoBack presses for the Escape key. Each test resets the
 * shared Runtime, builds buttons on fresh canvases and steps one frame before asking. GoBack's
 * result names the button it chose, while the log shows which buttons were really clicked.
 */
using System.Numerics;
using Pitchside.Desktop.Ui;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Tests.Engine;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class BackNavigationTests
{
    [Fact]
    public void Escape_closes_the_topmost_pop_up_before_the_screen_under_it_goes_back()
    {
        Runtime.Reset();
        var log = new List<string>();
        var canvases = UiCanvases.Create();
        Ui.Button("Back", canvases.bottom.transform, new Vector2(0, 0), new Vector2(200, 100), log);
        var popUp = Ui.Rect("NoticePopUp", canvases.popUps.transform, Vector2.Zero, new Vector2(600, 400));
        var close = Ui.Button("Close", popUp, new Vector2(250, 150), new Vector2(80, 80), log);
        // Hides the pop-up as a game's listener would; if it stayed active, the second call would
        // find Close again instead of reaching Back.
        close.onClick.AddListener(() => popUp.gameObject.SetActive(false));
        Runtime.Step(0.016f);

        var first = BackNavigation.GoBack();
        var second = BackNavigation.GoBack();

        Assert.Equal(("Close", "Back"), (first, second));
        Assert.Equal(["Close", "Back"], log);
    }

    [Fact]
    public void Hidden_disabled_and_unrelated_buttons_are_passed_over()
    {
        Runtime.Reset();
        var log = new List<string>();
        var canvases = UiCanvases.Create();
        Ui.Button("Back", canvases.bottom.transform, Vector2.Zero, new Vector2(200, 100), log);
        // Three buttons above Back, each ruled out for a different reason: BuyButton by its name,
        // Close by not being interactable, CloseButton by being inactive.
        Ui.Button("BuyButton", canvases.popUps.transform, Vector2.Zero, new Vector2(200, 100), log);
        Ui.Button("Close", canvases.popUps.transform, new Vector2(0, 300), new Vector2(80, 80), log).interactable = false;
        Ui.Button("CloseButton", canvases.top.transform, new Vector2(0, 500), new Vector2(80, 80), log).gameObject.SetActive(false);
        Runtime.Step(0.016f);

        var went = BackNavigation.GoBack();

        Assert.Equal("Back", went);
        Assert.Equal(["Back"], log);
    }

    [Fact]
    public void With_nothing_to_close_or_leave_escape_does_nothing()
    {
        Runtime.Reset();
        var canvases = UiCanvases.Create();
        Ui.Button("PlayButton", canvases.bottom.transform, Vector2.Zero, new Vector2(200, 100));
        Runtime.Step(0.016f);

        // PlayButton is active and clickable, but its name neither closes nor leaves anything, so
        // the answer is null.
        Assert.Null(BackNavigation.GoBack());
    }
}

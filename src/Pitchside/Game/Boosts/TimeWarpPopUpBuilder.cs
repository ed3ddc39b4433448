/*
 * Assembles the time-warp pop-up as a dimmed root holding one card, with two equally large panels
 * inside it: the spinning clock and the result. The component's fields are filled in here, while
 * its texts, panel positions and listeners are set when it opens. Opening plays the clock state,
 * and its completion slides the clock panel out to the left as the result comes in from the right.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;
using static Pitchside.Game.Facilities.FacilityUi;

namespace Pitchside.Game.Boosts;

/// <summary>Builds the time-warp pop-up, hidden until a time warp opens it.</summary>
public static class TimeWarpPopUpBuilder
{
    /// <summary>Seconds the clock spins before the pop-up slides over to the result.</summary>
    public const float ClockSeconds = 1.5f;

    /// <summary>The pop-up with its two panels, the clock and the light, hidden under <paramref name="canvas"/>.</summary>
    public static TimeWarpPopUp Create(Transform canvas)
    {
        var root = Stretched("TimeWarpPopUp", canvas);
        var backdrop = Panel(root, Color.black.WithAlpha(0.5f), 0);
        var card = Rect("Panel", root, new Vector2(0, 40), new Vector2(900, 1000));
        Panel(card, Navy);
        // Clips the panel that is slid aside: at an offset of 1080 a 900-wide panel begins 630
        // from the card's centre, past the card's edge at 450.
        card.gameObject.AddComponent<Mask>();
        var popUp = root.gameObject.AddComponent<TimeWarpPopUp>();
        popUp.panel = card;
        popUp.background = backdrop;

        var animation = Rect("AnimationPanel", card, Vector2.Zero, new Vector2(900, 1000));
        var light = Picture("Light", animation, new Vector2(0, 60), new Vector2(700, 700));
        light.sprite = "Icons/Star";
        light.color = Lime.WithAlpha(0.35f);
        popUp.rotatingLight = light.transform;
        var clock = Picture("Clock", animation, new Vector2(0, 60), new Vector2(420, 420));
        clock.sprite = "Icons/Clock";
        popUp.clockFace = clock.transform;
        var animator = animation.gameObject.AddComponent<Animator>();
        // The state must not loop, since its completion brings in the result; its length also sets
        // how long the clock face takes to turn.
        animator.AddState(TimeWarpPopUp.ClockState, ClockSeconds, loop: false);
        popUp.clockAnimation = animator;

        var info = Rect("InfoPanel", card, new Vector2(1080, 0), new Vector2(900, 1000));
        Picture("Art", info, new Vector2(0, 300), new Vector2(320, 320)).sprite = "Icons/TimeWarp";
        popUp.timeWarpTimeText = Label("Time", info, new Vector2(0, 90), new Vector2(800, 100), 64);
        popUp.timeWarpEarnedText = Label("Earned", info, new Vector2(0, -30), new Vector2(800, 110), 52);
        popUp.timeWarpTournament = Label("Tournament", info, new Vector2(0, -140), new Vector2(800, 90), 40);
        popUp.timeWarpTournament.color = ShellPalette.MutedText;

        // One line each under the art: a longer translation shrinks rather than wrapping into the clock.
        FitOneLine(popUp.timeWarpTimeText);
        FitOneLine(popUp.timeWarpEarnedText);
        FitOneLine(popUp.timeWarpTournament);
        // No click handler is given here, because the pop-up adds its own on first opening.
        popUp.closeButton = Button("Close", info, new Vector2(0, -350), new Vector2(520, 140), Lime,
            LocalizationManager.GetLocalizedText("timeWarpOk", TextType.UPPER), 52);
        popUp.infoParent = info;
        popUp.animationParent = animation;
        root.gameObject.SetActive(false);
        return popUp;
    }
}

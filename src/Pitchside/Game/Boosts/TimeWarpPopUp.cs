using System.Globalization;
using System.Numerics;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Game.Boosts;

/// <summary>
/// The time warp: pays 1, 2 or 4 hours of income and plays their matches at once, then shows a spinning clock
/// under a turning light before sliding over to what the warp brought.
/// </summary>
public sealed class TimeWarpPopUp : Component
{
    /// <summary>The clock animation played once per warp.</summary>
    public const string ClockState = "animation2";

    private static readonly OneValueText TimeLine = new("timeWarpTimeText");
    private static readonly OneValueText EarnedLine = new("timeWarpEarnedText");
    private static readonly OneValueText TournamentLine = new("timeWarpTournamentText");

    public RectTransform? panel;
    public Image? background;
    public RichText? timeWarpTimeText;
    public RichText? timeWarpEarnedText;
    public RichText? timeWarpTournament;
    public Animator? clockAnimation;
    public Transform? clockFace;
    public RectTransform? animationParent;
    public RectTransform? infoParent;
    public Transform? rotatingLight;
    public Button? closeButton;

    /// <summary>
    /// Plays a batch of instant matches; when none is set, the game screen's live match plays them as a time warp.
    /// </summary>
    public Action<int>? instantMatches;

    private Tween? _light;
    private bool _worldInputWasOn;
    private bool _wired;

    /// <summary>What the last warp paid.</summary>
    public TimeWarpResult LastWarp { get; private set; }

    /// <summary>Opens the warp of offer <paramref name="id"/> (0, 1 or 2) and pays it at once.</summary>
    public void Open(int id)
    {
        Wire();
        _worldInputWasOn = WorldInputGate.Disable();
        PanelTransition.Open(gameObject, panel != null ? panel : transform, Backdrop());
        LastWarp = TimeWarp.Apply(id, instantMatches ?? PlayOnGameScreen);
        FacilityUi.SetText(timeWarpTimeText, TimeLine.Format(LastWarp.Hours.ToString(CultureInfo.InvariantCulture)));
        FacilityUi.SetText(timeWarpEarnedText, EarnedLine.Format(LastWarp.Earned.ToString()));
        FacilityUi.SetText(timeWarpTournament, TournamentLine.Format(DataController.generalData.tournamentLevel.ToString(CultureInfo.InvariantCulture)));

        Slide(0, 1080, 0);
        _light?.Kill();
        if (rotatingLight != null)
        {
            rotatingLight.localEulerAngles = Vector3.Zero;
            _light = rotatingLight.TweenLocalRotate(new Vector3(0, 0, 360), 10f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }

        GameManager.AudioController?.PlayAudio(AudioTypes.TIMEWARP);
        if (clockAnimation != null)
        {
            clockAnimation.Play(ClockState);
            var length = clockAnimation.GetClip(ClockState)?.length ?? 0f;
            if (clockFace != null && length > 0)
            {
                clockFace.localEulerAngles = Vector3.Zero;
                clockFace.TweenLocalRotate(new Vector3(0, 0, -720), length).SetEase(Ease.InOutSine);
            }
        }
        else
        {
            ClockDone(ClockState);
        }
    }

    public void Close()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        _light?.Kill();
        _light = null;
        Slide(0, 1080, 0.3f);
        PanelTransition.Close(gameObject, panel != null ? panel : transform, Backdrop(), () => WorldInputGate.Restore(_worldInputWasOn));
    }

    private void ClockDone(string state)
    {
        if (state == ClockState && gameObject.activeInHierarchy)
        {
            Slide(-1080, 0, 0.3f);
        }
    }

    private void Slide(float animationX, float infoX, float seconds)
    {
        Move(animationParent, animationX, seconds);
        Move(infoParent, infoX, seconds);
    }

    private static void Move(RectTransform? rect, float x, float seconds)
    {
        if (rect == null)
        {
            return;
        }

        Tweens.Kill(rect);
        if (seconds <= 0)
        {
            rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
        }
        else
        {
            rect.TweenAnchorPosX(x, seconds);
        }
    }

    // The widgets are authored after the component is added, so they are wired on the first opening.
    private void Wire()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        closeButton?.onClick.AddListener(Close);
        if (clockAnimation != null)
        {
            clockAnimation.stateCompleted += ClockDone;
        }
    }

    private static void PlayOnGameScreen(int matches) =>
        GameManager.MatchController?.RushMatch(matches, Competition.MatchController.TimeWarpCaller);

    private Image Backdrop() => PanelTransition.BackdropOf(gameObject, background);
}

using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Rewards;

/// <summary>
/// What every reward pop-up shares: it grows in over a dark backdrop, plays its celebration once, turns the light
/// behind it for as long as it is shown, and on Close gives world input back only when its opener asked for that.
/// </summary>
public abstract class RewardPopUp : Component
{
    /// <summary>The state every celebration animation plays once per opening.</summary>
    public const string AnimationState = "animation";

    /// <summary>Seconds the light behind the reward takes for one full turn.</summary>
    public const float LightTurnSeconds = 10f;

    /// <summary>The card that grows in and shrinks away.</summary>
    public RectTransform? panel;

    /// <summary>The half-dark backdrop over the world.</summary>
    public Image? background;

    /// <summary>The light turning behind the reward.</summary>
    public Transform? backgroundLight;

    /// <summary>The running turn of the light; null while the pop-up is hidden.</summary>
    public Tween? lightTweener;

    public Button? closeButton;

    /// <summary>True when closing must turn world input back on (the opener found it on).</summary>
    public bool disabledWorldInput;

    private bool _wired;

    /// <summary>True from an opening until its Close.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Closes the pop-up: stops the light, gives world input back if asked to, and shrinks it away.</summary>
    public void Close()
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        GameManager.AudioController?.PlayAudio(AudioTypes.BUTTON);
        StopLight();
        if (disabledWorldInput)
        {
            WorldInputGate.enabled = true;
        }

        PanelTransition.Close(gameObject, Card, PanelTransition.BackdropOf(gameObject, background), null);
    }

    /// <summary>Shows the pop-up, remembering whether closing it gives world input back.</summary>
    protected void Show(bool shouldEnableInput)
    {
        Wire();
        // A second reward over a shown one must not forget that the first was to give world input back.
        disabledWorldInput = shouldEnableInput || (IsShown && disabledWorldInput);
        IsShown = true;
        PanelTransition.Open(gameObject, Card, PanelTransition.BackdropOf(gameObject, background));
    }

    /// <summary>Plays <paramref name="animator"/>'s celebration from its start.</summary>
    protected static void PlayOnce(Animator? animator) => animator?.Play(AnimationState);

    /// <summary>Turns the light from where it stands to a full turn over 10 s, linearly, and again, until the pop-up closes.</summary>
    protected void StartLight()
    {
        StopLight();
        if (backgroundLight != null)
        {
            TurnLight();
        }
    }

    private void TurnLight()
    {
        var light = backgroundLight!;
        var start = light.localEulerAngles.Z % 360f;
        light.localEulerAngles = new Vector3(0f, 0f, start);
        // Each turn starts where the last one left the light, so a re-opened pop-up never jumps.
        lightTweener = light.TweenLocalRotate(new Vector3(0f, 0f, 360f), LightTurnSeconds * (360f - start) / 360f)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                if (IsShown)
                {
                    light.localEulerAngles = Vector3.Zero;
                    TurnLight();
                }
            });
    }

    private void StopLight()
    {
        lightTweener?.Kill();
        lightTweener = null;
    }

    private Transform Card => panel != null ? panel : transform;

    // The widgets are authored after the component is added, so the button is wired on the first opening.
    private void Wire()
    {
        if (!_wired)
        {
            _wired = true;
            closeButton?.onClick.AddListener(Close);
        }
    }
}

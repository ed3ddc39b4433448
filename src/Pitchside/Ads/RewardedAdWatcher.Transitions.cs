/*
 * Runs the offer pop-up's opening and closing as tweens on the card, the backdrop and the pilot
 * that start together. The OpenPopup methods fill in the offer and then call OpenPopUp; ClosePopUp
 * only starts the exit, and Hidden ends it by deactivating the pop-up. The methods share _closing,
 * which stays true from ClosePopUp until Hidden or a new opening clears it.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;

namespace Pitchside.Ads;

/// <summary>The pop-up's entrance and exit: it grows over a half-dark backdrop while the pilot slides up from below.</summary>
public sealed partial class RewardedAdWatcher
{
    /// <summary>Seconds every part of the entrance and the exit takes.</summary>
    public const float TransitionSeconds = 0.3f;

    private bool _closing;

    private void OpenPopUp()
    {
        blurWorld?.Invoke(false);
        // Read before the next two lines change both of its inputs; a pop-up still animating out
        // counts as not open.
        var alreadyOpen = IsOpen && !_closing;
        _closing = false;
        adPopupParentObject?.SetActive(true);
        // A second offer over an open one must not forget that world input was on before the first.
        if (!alreadyOpen)
        {
            disabledWorldInput = WorldInputGate.Disable();
        }

        if (popUpTransform != null)
        {
            Tweens.Kill(popUpTransform);
            popUpTransform.localScale = Vector3.Zero;
            popUpTransform.TweenScale(1f, TransitionSeconds).SetEase(Ease.OutSine);
        }

        if (blackBackground != null)
        {
            Tweens.Kill(blackBackground);
            blackBackground.color = blackBackground.color.WithAlpha(0f);
            blackBackground.TweenFade(0.5f, TransitionSeconds);
        }

        if (pilotTransform != null)
        {
            Tweens.Kill(pilotTransform);
            var height = pilotTransform.sizeDelta.Y;
            // With a screen height of 1920 and a 620-high pilot this is -960 - 310 = -1270; the
            // tween then rises to 310.
            var below = -(float)Math.Floor(Screen.height / 2f) - (height * 0.5f);
            pilotTransform.localPosition = new Vector3(pilotTransform.localPosition.X, below, pilotTransform.localPosition.Z);
            pilotTransform.TweenAnchorPosY(height * 0.5f, TransitionSeconds);
        }
    }

    private void ClosePopUp()
    {
        if (!IsOpen || _closing)
        {
            return;
        }

        _closing = true;
        stopBlurWorld?.Invoke(false);
        if (pilotTransform != null)
        {
            Tweens.Kill(pilotTransform);
            pilotTransform.TweenAnchorPosY(-pilotTransform.sizeDelta.Y * 0.5f, TransitionSeconds);
        }

        if (blackBackground != null)
        {
            Tweens.Kill(blackBackground);
            blackBackground.TweenFade(0f, TransitionSeconds);
        }

        if (popUpTransform == null)
        {
            // Without a card there is no tween whose completion could call Hidden, so the exit
            // ends at once.
            Hidden();
            return;
        }

        Tweens.Kill(popUpTransform);
        popUpTransform.TweenScale(0f, TransitionSeconds).SetEase(Ease.InSine).OnComplete(Hidden);
    }

    private void Hidden()
    {
        // An opening during the exit clears the flag, so a late completion cannot hide the new
        // offer.
        if (!_closing)
        {
            return;
        }

        _closing = false;
        adPopupParentObject?.SetActive(false);
        // Variant clears shouldChangeWorldInput for each offer and only CloseDoublePopUp sets it.
        if (shouldChangeWorldInput && disabledWorldInput)
        {
            WorldInputGate.enabled = true;
        }
    }
}

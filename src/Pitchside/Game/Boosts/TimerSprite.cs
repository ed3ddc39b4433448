using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;

namespace Pitchside.Game.Boosts;

/// <summary>A small countdown picture over the world that fills up while something takes its time.</summary>
public sealed class TimerSprite : Component
{
    /// <summary>Shown while the timer runs (authored reference).</summary>
    public GameObject? Parent;

    /// <summary>The picture that fills from empty to full (authored reference).</summary>
    public Image? Fill;

    private Tween? _filling;

    public void SetPos(float x, float y, float z) => transform.localPosition = new Vector3(x, y, z);

    /// <summary>Shows the timer and fills it over <paramref name="time"/> seconds.</summary>
    public void StartTimer(float time)
    {
        Parent?.SetActive(true);
        if (Fill == null)
        {
            return;
        }

        _filling?.Kill();
        Fill.fillAmount = 0;
        _filling = Fill.TweenFillAmount(1f, time).SetEase(Ease.Linear);
    }

    public void StopTimer()
    {
        _filling?.Kill();
        _filling = null;
        Parent?.SetActive(false);
    }
}

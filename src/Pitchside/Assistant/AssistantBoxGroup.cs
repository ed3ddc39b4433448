using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the group's parts keep the names the overlay builder and the tutorials use
/// <summary>
/// The assistant figure and its speech box, which come and go together: on entering, the box unrolls sideways and
/// the figure then rises out of it; on leaving, the figure sinks into the box and the box rolls up.
/// </summary>
public sealed class AssistantBoxGroup : Component
{
    public RectTransform? selfRect;
    public RectTransform? assistantRect;
    public RectTransform? boxRect;
    public float assistantAnimTime = 0.3f;
    public float boxAnimTime = 0.3f;

    private Tween? _step;
    private float? _figureRestY;

    /// <summary>True while an enter, exit or slow move is under way.</summary>
    public bool Animating => _step is { isActive: true };

    /// <summary>Places the group at <paramref name="target"/>'s position and plays the entrance; then <paramref name="callback"/>.</summary>
    public void Enter(RectTransform target, AssistantController.Callback? callback)
    {
        if (selfRect == null || assistantRect == null || boxRect == null)
        {
            callback?.Invoke();
            return;
        }

        KillSteps();
        selfRect.position = target.position;
        var figure = assistantRect;
        var box = boxRect;
        figure.localScale = Vector3.One with { Y = 0f };
        box.localScale = Vector3.One with { X = 0f };
        _step = box.TweenScale(Vector3.One, boxAnimTime).SetEase(Ease.OutSine).OnComplete(() =>
        {
            var rest = figure.localPosition with { Y = FigureRestY(figure) };
            figure.localPosition = rest with { Y = box.localPosition.Y };
            figure.TweenScale(Vector3.One, assistantAnimTime).SetEase(Ease.OutSine);
            _step = figure.TweenLocalMove(rest, assistantAnimTime).SetEase(Ease.OutSine).OnComplete(() =>
            {
                _step = null;
                callback?.Invoke();
            });
        });
    }

    /// <summary>Plays the exit and puts every part back as it was; then <paramref name="callback"/>.</summary>
    public void Exit(AssistantController.Callback? callback)
    {
        if (assistantRect == null || boxRect == null)
        {
            callback?.Invoke();
            return;
        }

        KillSteps();
        var figure = assistantRect;
        var box = boxRect;
        // An exit that cuts short an entrance still comes back to the figure's resting place, not a point on the way.
        var rest = figure.localPosition with { Y = FigureRestY(figure) };
        figure.TweenScale(Vector3.One with { Y = 0f }, assistantAnimTime).SetEase(Ease.InSine);
        _step = figure.TweenLocalMove(rest with { Y = box.localPosition.Y }, assistantAnimTime).SetEase(Ease.InSine).OnComplete(() =>
        {
            _step = box.TweenScale(Vector3.One with { X = 0f }, boxAnimTime).SetEase(Ease.InSine).OnComplete(() =>
            {
                box.localScale = Vector3.One;
                figure.localPosition = rest;
                figure.localScale = Vector3.One;
                _step = null;
                callback?.Invoke();
            });
        });
    }

    /// <summary>
    /// Moves the group to <paramref name="target"/>: with <paramref name="fast"/> at once (no callback runs), otherwise
    /// out, the message cleared, and in again at the target before <paramref name="callback"/>.
    /// </summary>
    public void Move(RectTransform target, bool fast, AssistantConversation? conversation, AssistantController.Callback? callback)
    {
        if (fast)
        {
            if (selfRect != null)
            {
                selfRect.position = target.position;
            }

            return;
        }

        Exit(() =>
        {
            conversation?.ClearText();
            Enter(target, callback);
        });
    }

    /// <summary>Ends any animation where it stands, with the parts at their resting scale.</summary>
    public void Stop()
    {
        KillSteps();
        if (assistantRect != null)
        {
            assistantRect.localScale = Vector3.One;
            assistantRect.localPosition = assistantRect.localPosition with { Y = FigureRestY(assistantRect) };
        }

        if (boxRect != null)
        {
            boxRect.localScale = Vector3.One;
        }
    }

    // The figure's height above the box as laid out, taken before any animation has moved it.
    private float FigureRestY(RectTransform figure) => _figureRestY ??= figure.localPosition.Y;

    /// <summary>Takes the figure's laid-out height as its resting place; the overlay calls it once it is built.</summary>
    public void RememberLayout()
    {
        if (assistantRect != null)
        {
            _figureRestY = assistantRect.localPosition.Y;
        }
    }

    private void KillSteps()
    {
        _step?.Kill();
        _step = null;
        if (assistantRect != null)
        {
            Tweens.Kill(assistantRect);
        }

        if (boxRect != null)
        {
            Tweens.Kill(boxRect);
        }
    }

    protected override void OnDestroy() => KillSteps();
}

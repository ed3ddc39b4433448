using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;

namespace Pitchside.Collection;

/// <summary>
/// One reward tile of the chest presentation: it rises out of the chest to the middle of the screen, leaves
/// upwards when tapped on, and at the end takes its place in the summary row.
/// </summary>
public class ChestReward : Component
{
    /// <summary>Seconds every move and growth of a tile takes.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>Where tiles wait (inside the chest), where they are shown and where they leave to; shared by every tile.</summary>
    public static Vector2 startPosition, enterPosition, exitPosition;

    /// <summary>The size a tile is shown at on its own: a little larger than in the summary row.</summary>
    public Vector3 localScale;

    /// <summary>The size in the summary row (the tile's built size).</summary>
    public Vector3 moveScale;

    /// <summary>The tile's place in the summary row.</summary>
    public Vector2 endPosition;

    private RectTransform Rect => (RectTransform)transform;

    /// <summary>Remembers the built size as the row size and makes the shown size 1.2 times it.</summary>
    public void Construct()
    {
        moveScale = transform.localScale;
        localScale = moveScale * 1.2f;
    }

    /// <summary>Rises to the enter point growing to the shown size; <paramref name="grown"/> runs when it has grown.</summary>
    public void Enter(Action grown)
    {
        Tweens.Kill(transform);
        gameObject.SetActive(true);
        Rect.TweenAnchorPos(enterPosition, MoveSeconds).SetEase(Ease.OutBack);
        transform.TweenScale(localScale, MoveSeconds).SetEase(Ease.OutBack).OnComplete(grown);
    }

    /// <summary>Leaves to the exit point.</summary>
    public void Exit()
    {
        Tweens.Kill(transform);
        Rect.TweenAnchorPos(exitPosition, MoveSeconds).SetEase(Ease.InBack);
    }

    /// <summary>Moves to its place in the summary row at the row size.</summary>
    public void Move()
    {
        Tweens.Kill(transform);
        gameObject.SetActive(true);
        transform.localScale = moveScale;
        Rect.TweenAnchorPos(endPosition, MoveSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>Back inside the chest, at nothing, hidden.</summary>
    public void ResetPosition()
    {
        Tweens.Kill(transform);
        Rect.anchoredPosition = startPosition;
        transform.localScale = Vector3.Zero;
        gameObject.SetActive(false);
    }

    public void SetEndPoint(Vector3 point) => endPosition = new Vector2(point.X, point.Y);
}

using System.Numerics;

namespace Pitchside.Engine.Tweening;

/// <summary>Tweens of pictures, labels, groups and rectangles: colour, fade, fill, anchored position and size.</summary>
public static class GraphicTweens
{
    public static Tween TweenColor(this IColorTarget target, Color to, float duration) =>
        Tweens.Create(TweenKind.Color, target, new Vector4(to.r, to.g, to.b, to.a), duration);

    /// <summary>Fades the colour's alpha to <paramref name="to"/>, keeping its hue.</summary>
    public static Tween TweenFade(this IColorTarget target, float to, float duration) =>
        Tweens.Create(TweenKind.Fade, target, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween TweenFade(this IAlphaTarget target, float to, float duration) =>
        Tweens.Create(TweenKind.GroupFade, target, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween TweenFillAmount(this IFillTarget target, float to, float duration) =>
        Tweens.Create(TweenKind.Fill, target, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween TweenAnchorPos(this IRectTarget target, Vector2 to, float duration) =>
        Tweens.Create(TweenKind.AnchorPosition, target, new Vector4(to, 0f, 0f), duration);

    public static Tween TweenAnchorPosX(this IRectTarget target, float x, float duration) =>
        Bound(Tweens.To(() => target.anchoredPosition.X, v => target.anchoredPosition = target.anchoredPosition with { X = v }, x, duration), target);

    public static Tween TweenAnchorPosY(this IRectTarget target, float y, float duration) =>
        Bound(Tweens.To(() => target.anchoredPosition.Y, v => target.anchoredPosition = target.anchoredPosition with { Y = v }, y, duration), target);

    public static Tween TweenSizeDelta(this IRectTarget target, Vector2 to, float duration) =>
        Tweens.Create(TweenKind.SizeDelta, target, new Vector4(to, 0f, 0f), duration);

    private static Tween Bound(Tween tween, object target)
    {
        tween.target = target;
        tween.owner = (target as Component)?.gameObject;
        return tween;
    }
}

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

    /// <summary>Moves the anchored position along x only; y stays free for anything else that moves it.</summary>
    public static Tween TweenAnchorPosX(this IRectTarget target, float x, float duration) =>
        Tweens.Create(TweenKind.AnchorPositionX, target, new Vector4(x, 0f, 0f, 0f), duration);

    /// <summary>Moves the anchored position along y only; x stays free for anything else that moves it.</summary>
    public static Tween TweenAnchorPosY(this IRectTarget target, float y, float duration) =>
        Tweens.Create(TweenKind.AnchorPositionY, target, new Vector4(y, 0f, 0f, 0f), duration);

    public static Tween TweenSizeDelta(this IRectTarget target, Vector2 to, float duration) =>
        Tweens.Create(TweenKind.SizeDelta, target, new Vector4(to, 0f, 0f), duration);
}

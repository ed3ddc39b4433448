/*
 * Selects which property or callback TweenApplier reads and writes for a tween, and whether it
 * eases towards an end or oscillates around its start.
 */
namespace Pitchside.Engine.Tweening;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Delay,
    Float,
    Vector,
    BigNumber,
    Move,
    LocalMove,
    Scale,
    Rotate,
    LocalRotate,
    Color,
    Fade,
    GroupFade,
    Fill,
    AnchorPosition,
    AnchorPositionX,
    AnchorPositionY,
    SizeDelta,
    PunchPosition,
    PunchScale,
    PunchRotation,
    ShakePosition,
    ShakeScale,
    ShakeRotation,
}

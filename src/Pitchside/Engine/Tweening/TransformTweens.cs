/*
 * Builds tweens that act on a Transform and hands them back for further chaining. Whole-vector
 * tweens go through the private Create, which packs the target into the Vector4 that Tweens.Create
 * takes; the single-axis moves use getter and setter delegates with Tweens.To and need Bind to tie
 * them to the object. Punch and Shake start from Create as well, then write their extra settings
 * into the tween's state before returning it.
 */
using System.Numerics;

namespace Pitchside.Engine.Tweening;

/// <summary>Tweens of a transform: move, scale, rotate, punch and shake. Each dies with the transform's object.</summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) => Create(TweenKind.Move, transform, to, duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) => Create(TweenKind.LocalMove, transform, to, duration);

    /// <summary>
    /// The setter reads the position afresh on each call and replaces only X, so a Y tween or other
    /// code can move the remaining axes at the same time. The delegates carry no link to the
    /// object, hence the Bind.
    /// </summary>
    public static Tween TweenLocalMoveX(this Transform transform, float x, float duration) =>
        Tweens.To(() => transform.localPosition.X, v => transform.localPosition = transform.localPosition with { X = v }, x, duration).Bind(transform);

    /// <summary>
    /// The counterpart for Y: X and Z are taken from the position at the moment of each write, not
    /// from the start of the tween.
    /// </summary>
    public static Tween TweenLocalMoveY(this Transform transform, float y, float duration) =>
        Tweens.To(() => transform.localPosition.Y, v => transform.localPosition = transform.localPosition with { Y = v }, y, duration).Bind(transform);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) => Create(TweenKind.Scale, transform, to, duration);

    /// <summary>
    /// One number sets all three axes: 2 becomes (2, 2, 2).
    /// </summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) => Create(TweenKind.Scale, transform, new Vector3(to), duration);

    /// <summary>Turns to world Euler degrees; the angles move as numbers, so 0 → 360 is one full turn.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 toDegrees, float duration) => Create(TweenKind.Rotate, transform, toDegrees, duration);

    public static Tween TweenLocalRotate(this Transform transform, Vector3 toDegrees, float duration) =>
        Create(TweenKind.LocalRotate, transform, toDegrees, duration);

    /// <summary>Swings the local position out by <paramref name="punch"/> and back to rest, <paramref name="vibrato"/> times, overshooting by <paramref name="elasticity"/> (0..1).</summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(TweenKind.PunchPosition, transform, punch, duration, vibrato, elasticity);

    /// <summary>Swings the scale by <paramref name="punch"/> (added to the scale at start) and back to rest.</summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(TweenKind.PunchScale, transform, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The punch is an amount of swing in degrees for each axis, not a rotation to end at.
    /// </summary>
    public static Tween TweenPunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(TweenKind.PunchRotation, transform, punchDegrees, duration, vibrato, elasticity);

    /// <summary>Shakes the local position in the X/Y plane up to <paramref name="strength"/> units and comes back to rest.</summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(TweenKind.ShakePosition, transform, duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// Takes a strength for each axis, so Z can shake too; the overload with a single number passes
    /// 0 for Z.
    /// </summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(TweenKind.ShakePosition, transform, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// The single strength goes to X and Y with 0 for Z: 0.2 becomes (0.2, 0.2, 0). Snapping is not
    /// offered here and is passed as false.
    /// </summary>
    public static Tween TweenShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(TweenKind.ShakeScale, transform, duration, new Vector3(strength, strength, 0f), vibrato, randomness, false, fadeOut);

    /// <summary>
    /// Strength is given in degrees for each axis, so (0, 0, 15) asks for a shake about Z alone.
    /// </summary>
    public static Tween TweenShakeRotation(this Transform transform, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(TweenKind.ShakeRotation, transform, duration, strengthDegrees, vibrato, randomness, false, fadeOut);

    /// <summary>Kills the tweens that drive this transform.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);

    /// <summary>
    /// Ties a delegate-based tween to the component's object. The tween must still have its state,
    /// or the write below throws.
    /// </summary>
    internal static Tween Bind(this Tween tween, Component target)
    {
        tween.SetOwner(target.gameObject);
        // Fills the target only when none is set, so a tween that already has one keeps it.
        tween.state!.target ??= target;
        return tween;
    }

    /// <summary>
    /// The fourth component is unused padding here: (1, 2, 3) travels as (1, 2, 3, 0).
    /// </summary>
    private static Tween Create(TweenKind kind, Transform transform, Vector3 to, float duration) =>
        Tweens.Create(kind, transform, new Vector4(to, 0f), duration);

    /// <summary>
    /// Here the vector passed as the target is the size of the swing, not a destination. Vibrato
    /// and elasticity are stored as given, with no range check at this point.
    /// </summary>
    private static Tween Punch(TweenKind kind, Transform transform, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        // Linear ease is set explicitly so that progress runs evenly through the swings; a caller
        // that sets another ease on the returned tween replaces it.
        var tween = Create(kind, transform, punch, duration).SetEase(Ease.Linear);
        var state = tween.state!;
        state.vibrato = vibrato;
        state.elasticity = elasticity;
        return tween;
    }

    /// <summary>
    /// Works like Punch, with the strength for each axis in the target slot. The settings are
    /// written right after creation, so the caller receives a fully configured tween.
    /// </summary>
    private static Tween Shake(TweenKind kind, Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        var tween = Create(kind, transform, strength, duration).SetEase(Ease.Linear);
        var state = tween.state!;
        state.vibrato = vibrato;
        state.randomness = randomness;
        state.snapping = snapping;
        state.fadeOut = fadeOut;
        return tween;
    }
}

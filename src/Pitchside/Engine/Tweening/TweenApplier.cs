/*
 * Turns a tween's progress into a value and writes it to the property or callback its kind
 * selects, and reads the current value as a start. Values travel as Vector4, with scalars in X.
 * Apply has two paths: ordinary kinds ease between from and to, while punches and shakes add an
 * offset around from. It keeps no state of its own, so an offset depends only on the tween's
 * fields and the progress, and a shake can be evaluated at any point in any order.
 */
using System.Numerics;

namespace Pitchside.Engine.Tweening;

/// <summary>Reads and writes the value each kind of tween drives.</summary>
internal static class TweenApplier
{
    /// <summary>
    /// Becomes the start of a tween that was given none, so each kind must read the same property
    /// that Apply writes. Delay and BigNumber have nothing to read here and give zero.
    /// </summary>
    public static Vector4 Read(TweenState tween) => tween.kind switch
    {
        TweenKind.Float => new Vector4(tween.getFloat!(), 0f, 0f, 0f),
        TweenKind.Vector => new Vector4(tween.getVector!(), 0f),
        TweenKind.Move => new Vector4(Transform(tween).position, 0f),
        TweenKind.LocalMove or TweenKind.PunchPosition or TweenKind.ShakePosition => new Vector4(Transform(tween).localPosition, 0f),
        TweenKind.Scale or TweenKind.PunchScale or TweenKind.ShakeScale => new Vector4(Transform(tween).localScale, 0f),
        TweenKind.Rotate => new Vector4(Transform(tween).eulerAngles, 0f),
        TweenKind.LocalRotate or TweenKind.PunchRotation or TweenKind.ShakeRotation => new Vector4(Transform(tween).localEulerAngles, 0f),
        TweenKind.Color => ToVector(((IColorTarget)tween.target!).color),
        TweenKind.Fade => new Vector4(((IColorTarget)tween.target!).color.a, 0f, 0f, 0f),
        TweenKind.GroupFade => new Vector4(((IAlphaTarget)tween.target!).alpha, 0f, 0f, 0f),
        TweenKind.Fill => new Vector4(((IFillTarget)tween.target!).fillAmount, 0f, 0f, 0f),
        TweenKind.AnchorPosition => new Vector4(((IRectTarget)tween.target!).anchoredPosition, 0f, 0f),
        TweenKind.AnchorPositionX => new Vector4(((IRectTarget)tween.target!).anchoredPosition.X, 0f, 0f, 0f),
        TweenKind.AnchorPositionY => new Vector4(((IRectTarget)tween.target!).anchoredPosition.Y, 0f, 0f, 0f),
        TweenKind.SizeDelta => new Vector4(((IRectTarget)tween.target!).sizeDelta, 0f, 0f),
        _ => Vector4.Zero,
    };

    /// <summary>
    /// Used to turn a speed into a duration. Punches and shakes give 0 because their to holds a
    /// strength, not a destination.
    /// </summary>
    public static float Distance(TweenState tween) => IsOscillation(tween.kind) ? 0f : (tween.to - tween.from).Length();

    public static void Apply(TweenState tween, float t, bool endOfRun)
    {
        if (IsOscillation(tween.kind))
        {
            // The end of a punch or shake is its resting value, so the offset is dropped and the
            // target returns exactly to from.
            var offset = endOfRun ? Vector3.Zero : Oscillation(tween, t);
            WriteVector(tween, new Vector3(tween.from.X, tween.from.Y, tween.from.Z) + offset);
            return;
        }

        // At the end of a run t arrives as exactly 0 or 1 and needs no curve.
        var eased = endOfRun ? t : TweenCurves.Evaluate(tween.ease, t);
        var value = tween.from + (tween.change * eased);
        switch (tween.kind)
        {
            case TweenKind.Delay:
                break;
            case TweenKind.Float:
                tween.setFloat!(value.X);
                break;
            case TweenKind.Vector:
                tween.setVector!(new Vector3(value.X, value.Y, value.Z));
                break;
            case TweenKind.BigNumber:
                // Here from and to are just 0 and 1, so eased is the fraction of the way between
                // the big numbers. Both ends give the stored numbers without arithmetic, and a
                // curve that overshoots, such as OutBack, holds at bigTo instead of counting past
                // it.
                tween.setBig!(eased >= 1f ? tween.bigTo : eased <= 0f ? tween.bigFrom : tween.bigFrom + ((tween.bigTo - tween.bigFrom) * eased));
                break;
            case TweenKind.Color:
                ((IColorTarget)tween.target!).color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case TweenKind.Fade:
                var colored = (IColorTarget)tween.target!;
                // The colour is read again on each write so that red, green and blue changed
                // elsewhere during the fade survive.
                colored.color = colored.color.WithAlpha(value.X);
                break;
            case TweenKind.GroupFade:
                ((IAlphaTarget)tween.target!).alpha = value.X;
                break;
            case TweenKind.Fill:
                ((IFillTarget)tween.target!).fillAmount = value.X;
                break;
            case TweenKind.AnchorPosition:
                ((IRectTarget)tween.target!).anchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TweenKind.AnchorPositionX:
                var alongX = (IRectTarget)tween.target!;
                // Only X is replaced, so a separate tween can drive Y at the same time.
                alongX.anchoredPosition = alongX.anchoredPosition with { X = value.X };
                break;
            case TweenKind.AnchorPositionY:
                var alongY = (IRectTarget)tween.target!;
                alongY.anchoredPosition = alongY.anchoredPosition with { Y = value.X };
                break;
            case TweenKind.SizeDelta:
                ((IRectTarget)tween.target!).sizeDelta = new Vector2(value.X, value.Y);
                break;
            default:
                WriteVector(tween, new Vector3(value.X, value.Y, value.Z));
                break;
        }
    }

    private static bool IsOscillation(TweenKind kind) => kind is TweenKind.PunchPosition or TweenKind.PunchScale or TweenKind.PunchRotation
        or TweenKind.ShakePosition or TweenKind.ShakeScale or TweenKind.ShakeRotation;

    private static void WriteVector(TweenState tween, Vector3 value)
    {
        var transform = Transform(tween);
        switch (tween.kind)
        {
            case TweenKind.Move:
                transform.position = value;
                break;
            case TweenKind.LocalMove or TweenKind.PunchPosition or TweenKind.ShakePosition:
                transform.localPosition = value;
                break;
            case TweenKind.Scale or TweenKind.PunchScale or TweenKind.ShakeScale:
                transform.localScale = value;
                break;
            case TweenKind.Rotate:
                transform.eulerAngles = value;
                break;
            default:
                // Reached by LocalRotate and by the rotation punch and shake.
                transform.localEulerAngles = value;
                break;
        }
    }

    private static Vector3 Oscillation(TweenState tween, float t)
    {
        var strength = new Vector3(tween.to.X, tween.to.Y, tween.to.Z);
        var offset = tween.kind is TweenKind.PunchPosition or TweenKind.PunchScale or TweenKind.PunchRotation
            ? strength * Punch(t, tween.vibrato, tween.elasticity)
            : Shake(tween, t, strength);
        // Snapping rounds the offset, not the final value, so a start at 0.3 moves to 1.3 or 2.3.
        return tween.snapping ? new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z)) : offset;
    }

    /// <summary>Swings out in the punch direction, back past the start scaled by the elasticity, dying away to rest.</summary>
    private static float Punch(float t, int vibrato, float elasticity)
    {
        // This makes vibrato + 1 half-waves, which puts t = 0 and t = 1 at zero. With vibrato 1
        // and elasticity 1, t = 0.25 gives 0.75 and t = 0.75 gives -0.25; elasticity 0 removes the
        // backward swing.
        var wave = MathF.Sin(t * MathF.PI * (Math.Max(0, vibrato) + 1));
        return (1f - t) * (wave >= 0f ? wave : wave * Math.Clamp(elasticity, 0f, 1f));
    }

    /// <summary>Jumps between random points around the start, each turned away from the last by about half a turn.</summary>
    private static Vector3 Shake(TweenState tween, float t, Vector3 strength)
    {
        // Vibrato counts points per second: 10 over 0.5 seconds makes 5 segments. At least 2 are
        // needed, since the first and last points are both at rest.
        var segments = Math.Max(2, (int)MathF.Round(tween.vibrato * Math.Max(tween.duration, 0.05f)));
        var position = t * segments;
        // The cap keeps t = 1 in the last segment, with a fraction of 1, instead of starting one
        // beyond it.
        var index = Math.Min((int)position, segments - 1);
        var a = ShakePoint(tween, index, segments, strength);
        var b = ShakePoint(tween, index + 1, segments, strength);
        return Vector3.Lerp(a, b, position - index);
    }

    private static Vector3 ShakePoint(TweenState tween, int k, int segments, Vector3 strength)
    {
        // Both ends sit at zero, so a shake leaves from and returns to the start without a jump.
        if (k <= 0 || k >= segments)
        {
            return Vector3.Zero;
        }

        var angle = Hash(tween.seed, 0) * 360f;
        var spread = Math.Clamp(tween.randomness, 0f, 180f);
        for (var i = 1; i <= k; i++)
        {
            // Each turn is 180 degrees give or take the spread: 90 allows turns from 90 to 270,
            // and 0 swings back and forth along one line. Turns add up, so point k must replay all
            // those before it.
            angle += 180f + ((Hash(tween.seed, i) - 0.5f) * 2f * spread);
        }

        var radians = angle * MathF.PI / 180f;
        // With 5 segments, point 2 keeps 0.6 of the strength.
        var scale = tween.fadeOut ? 1f - ((float)k / segments) : 1f;
        // The index is shifted by 1000 to draw depth from other hash values than the first angles
        // use.
        var depth = (Hash(tween.seed, k + 1000) - 0.5f) * 2f;
        return new Vector3(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y, depth * strength.Z) * scale;
    }

    /// <summary>A repeatable value in [0, 1) for a seed and an index, so a shake needs no stored points.</summary>
    private static float Hash(int seed, int index)
    {
        var h = (uint)seed * 0x9E3779B1u ^ ((uint)index * 0x85EBCA77u);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        // 24 bits fit a float exactly, so the largest result stays below 1.
        return (h & 0xFFFFFF) / 16777216f;
    }

    private static Transform Transform(TweenState tween) => (Transform)tween.target!;

    private static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
}

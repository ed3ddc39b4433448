using System.Numerics;
using Pitchside.Engine.Tweening;

namespace Pitchside.Engine.UI;

/// <summary>
/// A transform laid out inside its parent's rectangle by anchors (fractions of the parent), a pivot (fraction of
/// itself), an anchored position (pivot offset from the anchor point) and a size delta (size beyond the anchors'
/// span). Its rectangle is cached and recomputed, with its children's, only when one of these or the parent's
/// rectangle changes. Canvas coordinates have the origin at the bottom left and y up.
/// </summary>
public sealed class RectTransform : Transform, IRectTarget
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private bool _syncing;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect rect => _rect;

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var change = value - offsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            Recalculate();
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var change = value - offsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            Recalculate();
        }
    }

    /// <summary>Fills the parent exactly (anchors at the corners, no offsets).</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Recalculate();
    }

    /// <summary>The four corners in canvas space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(_rect.xMin, _rect.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(_rect.xMin, _rect.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(_rect.xMax, _rect.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(_rect.xMax, _rect.yMin, 0f), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas space (scale and rotation included).</summary>
    public Rect worldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var lo = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
            var hi = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
            return Rect.FromMinMax(lo, hi);
        }
    }

    /// <summary>Whether a canvas point falls inside the (possibly scaled or turned) rectangle; never for a zero scale.</summary>
    public bool ContainsScreenPoint(Vector2 point)
    {
        if (!Matrix4x4.Invert(localToWorldMatrix, out var inverse))
        {
            return false;
        }

        var local = Vector3.Transform(new Vector3(point, 0f), inverse);
        return _rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>A canvas point in this rectangle's own space (relative to the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inverse);
        var local = Vector3.Transform(new Vector3(point, 0f), inverse);
        return new Vector2(local.X, local.Y);
    }

    protected override void OnLocalChanged()
    {
        // Someone moved the transform itself (a shake, a move tween): read the anchored position back.
        if (!_syncing)
        {
            var p = localPosition;
            _anchoredPosition = new Vector2(p.X, p.Y) - AnchorReference();
        }
    }

    protected override void OnParentChanged() => Recalculate();

    internal override void Adopted() => Recalculate();

    internal override Transform NewChildTransform() => new RectTransform();

    internal void Recalculate()
    {
        var parentRect = (parent as RectTransform)?._rect ?? default;
        var anchorLo = parentRect.min + (parentRect.size * _anchorMin);
        var anchorHi = parentRect.min + (parentRect.size * _anchorMax);
        var size = anchorHi - anchorLo + _sizeDelta;
        var pivotPosition = anchorLo + ((anchorHi - anchorLo) * _pivot) + _anchoredPosition;
        var newRect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var resized = newRect != _rect;
        _rect = newRect;
        _syncing = true;
        localPosition = new Vector3(pivotPosition, localPosition.Z);
        _syncing = false;
        if (resized)
        {
            var kids = children;
            for (var i = 0; i < kids.Count; i++)
            {
                if (kids[i] is RectTransform child)
                {
                    child.Recalculate();
                }
            }

            layoutVersion++;
        }
    }

    /// <summary>Counts changes of the rectangle's size or shape (text re-wraps, layouts re-run).</summary>
    public int layoutVersion { get; private set; }

    private Vector2 AnchorReference()
    {
        var parentRect = (parent as RectTransform)?._rect ?? default;
        var anchorLo = parentRect.min + (parentRect.size * _anchorMin);
        var anchorHi = parentRect.min + (parentRect.size * _anchorMax);
        return anchorLo + ((anchorHi - anchorLo) * _pivot);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Recalculate();
    }
}

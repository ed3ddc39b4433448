using System.Numerics;
using Pitchside.Engine.Tweening;

namespace Pitchside.Engine.UI;

/// <summary>
/// A picture: a sprite by resource name ("Facilities/Stadium3", "Icons/Coin") drawn by code in the front end,
/// or a generated shape (rectangle, rounded rectangle, circle), with tint, fill, outline and shadow.
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    private string? _sprite;
    private string? _material;
    private ImageShape _shape = ImageShape.Rectangle;
    private float _cornerRadius = 24f;
    private float _fillAmount = 1f;
    private FillMethod _fillMethod;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private float _outlineWidth;
    private Color _outlineColor = Color.black;
    private Vector2 _shadowOffset;
    private Color _shadowColor = new(0f, 0f, 0f, 0.35f);

    /// <summary>Resource name of the picture, or null for the generated <see cref="shape"/>.</summary>
    public string? sprite
    {
        get => _sprite;
        set => SetValue(ref _sprite, value);
    }

    /// <summary>Resource name of the mask that cuts the picture to a shape (a crest pattern to its type), or null.</summary>
    public string? material
    {
        get => _material;
        set => SetValue(ref _material, value);
    }

    public ImageShape shape
    {
        get => _shape;
        set => SetValue(ref _shape, value);
    }

    /// <summary>Corner radius of a rounded rectangle in canvas pixels.</summary>
    public float cornerRadius
    {
        get => _cornerRadius;
        set => SetValue(ref _cornerRadius, Math.Max(0f, value));
    }

    /// <summary>Visible share, 0..1, when a <see cref="fillMethod"/> is set.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => SetValue(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set => SetValue(ref _fillMethod, value);
    }

    /// <summary>Where the fill starts: 0 left/bottom/top of the circle, 1 right/top (and for radial, 90° steps clockwise from the top).</summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set => SetValue(ref _fillOrigin, value);
    }

    public bool fillClockwise
    {
        get => _fillClockwise;
        set => SetValue(ref _fillClockwise, value);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect
    {
        get => _preserveAspect;
        set => SetValue(ref _preserveAspect, value);
    }

    /// <summary>Outline thickness in canvas pixels (0: none).</summary>
    public float outlineWidth
    {
        get => _outlineWidth;
        set => SetValue(ref _outlineWidth, Math.Max(0f, value));
    }

    public Color outlineColor
    {
        get => _outlineColor;
        set => SetValue(ref _outlineColor, value);
    }

    /// <summary>Offset of a soft drop shadow (zero: none); y down is negative.</summary>
    public Vector2 shadowOffset
    {
        get => _shadowOffset;
        set => SetValue(ref _shadowOffset, value);
    }

    public Color shadowColor
    {
        get => _shadowColor;
        set => SetValue(ref _shadowColor, value);
    }

    public override bool HitTest(Vector2 canvasPoint)
    {
        if (!base.HitTest(canvasPoint))
        {
            return false;
        }

        if (_shape != ImageShape.Circle || _sprite is not null)
        {
            return true;
        }

        var local = rectTransform.ScreenToLocal(canvasPoint);
        var r = rectTransform.rect;
        var d = (local - r.center) / (r.size / 2f);
        return d.LengthSquared() <= 1f;
    }

    private void SetValue<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }
}

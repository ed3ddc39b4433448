using Pitchside.Engine.Tweening;

namespace Pitchside.Engine.UI;

/// <summary>
/// Something drawn on a canvas inside its object's rectangle: a picture or a label. Its colour is its own;
/// <see cref="stateTint"/> is the tint a button lays over it for its pressed or disabled look.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    private Color _color = Color.white;

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            version++;
        }
    }

    /// <summary>Whether taps can land on it (a label over a button usually can; the hit goes to the button).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="color"/> when drawn; set by the button that uses this graphic.</summary>
    public Color stateTint { get; set; } = Color.white;

    /// <summary>How much of its colour's saturation it is drawn with (1 all, 0 grey); a disabled button lowers it.</summary>
    public float stateSaturation { get; set; } = 1f;

    /// <summary>Changes whenever something that affects drawing changed, so the renderer can cache.</summary>
    public int version { get; protected set; }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"\"{gameObject.name}\" is not an interface object (it has no RectTransform).");

    /// <summary>The colour it is drawn with: its colour times the state tint, at the state's saturation.</summary>
    public Color drawColor => stateSaturation >= 1f ? _color * stateTint : ColorContrast.Desaturate(_color * stateTint, stateSaturation);

    /// <summary>True when a canvas point lands on it: inside its rectangle (subclasses may refine the shape).</summary>
    public virtual bool HitTest(System.Numerics.Vector2 canvasPoint) => rectTransform.ContainsScreenPoint(canvasPoint);

    protected void Changed() => version++;
}

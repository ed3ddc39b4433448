using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// A horizontal slider: a value 0..1 set by pressing or dragging anywhere along its own rectangle, shown by a
/// fill image (its fill amount) and a handle that rides the fill's end.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;

    /// <summary>The bar that fills up to the value (a horizontally filled image).</summary>
    public Image? fillImage { get; set; }

    /// <summary>The knob; its anchors are moved to the value along the slider's width.</summary>
    public RectTransform? handleRect { get; set; }

    public UiEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => _value;
        set
        {
            if (SetValueWithoutNotify(value))
            {
                onValueChanged.Invoke(_value);
            }
        }
    }

    /// <summary>Shows a value without telling the listeners (a stored setting read back); true when it changed.</summary>
    public bool SetValueWithoutNotify(float newValue)
    {
        newValue = Math.Clamp(float.IsNaN(newValue) ? 0f : newValue, 0f, 1f);
        var changed = newValue != _value;
        _value = newValue;
        UpdateVisuals();
        return changed;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.position);

    protected override void Start() => UpdateVisuals();

    private void SetFromPointer(Vector2 point)
    {
        if (!IsInteractable() || transform is not RectTransform area)
        {
            return;
        }

        var r = area.rect;
        value = r.width <= 0f ? 0f : (area.ScreenToLocal(point).X - r.xMin) / r.width;
    }

    private void UpdateVisuals()
    {
        if (fillImage is not null)
        {
            fillImage.fillAmount = _value;
        }

        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(_value, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(_value, handleRect.anchorMax.Y);
        }
    }
}

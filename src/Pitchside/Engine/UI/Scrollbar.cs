using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// A bar with a handle whose place shows a value 0..1 and whose length shows <see cref="size"/>. Dragging the
/// handle or tapping the track sets the value. The handle lives inside a sliding area (its parent rectangle).
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IPointerClickHandler
{
    private float _value;
    private float _size = 0.2f;
    private Vector2 _grabOffset;

    public RectTransform? handleRect { get; set; }

    /// <summary>True: the value runs bottom to top; false: left to right.</summary>
    public bool isVertical { get; set; }

    /// <summary>When above 1, the value snaps to this many evenly spaced stops.</summary>
    public int numberOfSteps { get; set; }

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

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            UpdateHandle();
        }
    }

    public bool SetValueWithoutNotify(float newValue)
    {
        newValue = Math.Clamp(float.IsNaN(newValue) ? 0f : newValue, 0f, 1f);
        if (numberOfSteps > 1)
        {
            newValue = MathF.Round(newValue * (numberOfSteps - 1)) / (numberOfSteps - 1);
        }

        if (newValue == _value)
        {
            return false;
        }

        _value = newValue;
        UpdateHandle();
        return true;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _grabOffset = Vector2.Zero;
        if (handleRect is not null && handleRect.ContainsScreenPoint(eventData.pressPosition))
        {
            _grabOffset = handleRect.ScreenToLocal(eventData.pressPosition) - handleRect.rect.center;
        }
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.position);

    public void OnPointerClick(PointerEventData eventData)
    {
        _grabOffset = Vector2.Zero;
        SetFromPointer(eventData.position);
    }

    protected override void Start() => UpdateHandle();

    private void SetFromPointer(Vector2 point)
    {
        if (!IsInteractable() || handleRect?.parent is not RectTransform area)
        {
            return;
        }

        var local = area.ScreenToLocal(point) - _grabOffset;
        var r = area.rect;
        var axis = isVertical ? 1 : 0;
        var travel = r.size[axis] * (1f - _size);
        var start = r.min[axis] + (r.size[axis] * _size / 2f);
        value = travel <= 0f ? 0f : (local[axis] - start) / travel;
    }

    private void UpdateHandle()
    {
        if (handleRect is null)
        {
            return;
        }

        var axis = isVertical ? 1 : 0;
        var min = Vector2.Zero;
        var max = Vector2.One;
        min[axis] = _value * (1f - _size);
        max[axis] = min[axis] + _size;
        handleRect.anchorMin = min;
        handleRect.anchorMax = max;
        handleRect.sizeDelta = Vector2.Zero;
        handleRect.anchoredPosition = Vector2.Zero;
    }
}

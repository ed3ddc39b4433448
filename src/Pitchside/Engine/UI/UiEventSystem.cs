using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// Routes the pointer to the interface once a frame, before Update: down and up go to the handlers above the
/// graphic that was hit, a click goes to the click handler when the pointer comes up on the same one without a
/// drag, a drag goes to the nearest drag handler once the pointer moved <see cref="dragThreshold"/> canvas pixels,
/// and the wheel goes to the scroll handler under the pointer. Pressing somewhere else deselects a text field.
/// </summary>
public static class UiEventSystem
{
    private static readonly PointerEventData Data = new();
    private static IPointerDownHandler? _down;
    private static IPointerUpHandler? _up;
    private static IPointerClickHandler? _click;
    private static IDragHandler? _drag;
    private static bool _pressActive;
    private static IPointerEnterHandler? _hovered;

    /// <summary>Canvas pixels the pointer must travel before a press becomes a drag.</summary>
    public static float dragThreshold { get; set; } = 10f;

    /// <summary>The selected object (a focused text field), or null.</summary>
    public static GameObject? currentSelected { get; private set; }

    /// <summary>True from a press that began over the interface until its release: the world leaves that pointer alone.</summary>
    public static bool pointerCapturedByUi { get; private set; }

    /// <summary>Whether the pointer is over an interface tap target now.</summary>
    public static bool IsPointerOverUi() => UiRaycaster.Raycast(Input.mousePosition) is not null;

    public static void SetSelected(GameObject? selected)
    {
        if (selected == currentSelected)
        {
            return;
        }

        var old = currentSelected;
        currentSelected = selected;
        if (old is { destroyed: false })
        {
            Find<IDeselectHandler>(old)?.OnDeselect();
        }
    }

    /// <summary>The nearest enabled component implementing <typeparamref name="T"/> on the object or above it.</summary>
    public static T? Find<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].isActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    internal static void Process()
    {
        Data.position = Input.mousePosition;
        Data.delta = Input.mouseDelta;
        if (Input.pointerDown)
        {
            Press();
        }
        else if (_pressActive && Input.pointerHeld)
        {
            Hold();
        }

        if (Input.pointerUp && _pressActive)
        {
            Release();
        }

        Hover();
        if (Input.GetKeyDown(Key.Escape) && Find<ICancelHandler>(currentSelected) is { } cancel)
        {
            // Escape belongs to the focused field, not to the screen behind it.
            Input.ConsumeEscape();
            cancel.OnCancel();
        }

        if (Input.mouseScrollDelta != 0f)
        {
            var hit = UiRaycaster.Raycast(Data.position);
            Data.pointerCurrentRaycast = hit;
            Data.scrollDelta = new Vector2(0f, Input.mouseScrollDelta);
            Find<IScrollHandler>(hit)?.OnScroll(Data);
        }
    }

    internal static void Reset()
    {
        _down = null;
        _up = null;
        _click = null;
        _drag = null;
        _pressActive = false;
        _hovered = null;
        pointerCapturedByUi = false;
        currentSelected = null;
        dragThreshold = 10f;
    }

    private static void Press()
    {
        var hit = UiRaycaster.Raycast(Data.position);
        _pressActive = true;
        pointerCapturedByUi = hit is not null;
        Data.pressPosition = Data.position;
        Data.pointerPressRaycast = hit;
        Data.pointerCurrentRaycast = hit;
        Data.pressTime = GameTime.time;
        Data.dragging = false;
        _down = Find<IPointerDownHandler>(hit);
        _up = Find<IPointerUpHandler>(hit);
        _click = Find<IPointerClickHandler>(hit);
        _drag = Find<IDragHandler>(hit);
        SetSelected((Find<IDeselectHandler>(hit) as Component)?.gameObject);
        if (Alive(_down))
        {
            _down!.OnPointerDown(Data);
        }
    }

    private static void Hold()
    {
        if (!Data.dragging && Alive(_drag) && Vector2.Distance(Data.position, Data.pressPosition) >= dragThreshold)
        {
            Data.dragging = true;
            (_drag as IBeginDragHandler)?.OnBeginDrag(Data);
        }

        if (Data.dragging && Data.delta != Vector2.Zero && Alive(_drag))
        {
            _drag!.OnDrag(Data);
        }
    }

    private static void Release()
    {
        if (Data.dragging && Data.delta != Vector2.Zero && Alive(_drag))
        {
            _drag!.OnDrag(Data);
        }

        if (Alive(_up))
        {
            _up!.OnPointerUp(Data);
        }

        var hit = UiRaycaster.Raycast(Data.position);
        Data.pointerCurrentRaycast = hit;
        if (!Data.dragging && Alive(_click) && Find<IPointerClickHandler>(hit) == _click)
        {
            _click!.OnPointerClick(Data);
        }

        if (Data.dragging && Alive(_drag))
        {
            (_drag as IEndDragHandler)?.OnEndDrag(Data);
        }

        Data.dragging = false;
        _pressActive = false;
        pointerCapturedByUi = false;
        _down = null;
        _up = null;
        _click = null;
        _drag = null;
    }

    /// <summary>Tells the widget under the pointer that it is hovered, and the one it left that it is not.</summary>
    private static void Hover()
    {
        var now = Find<IPointerEnterHandler>(UiRaycaster.Raycast(Data.position));
        if (now == _hovered)
        {
            return;
        }

        if (Alive(_hovered))
        {
            (_hovered as IPointerExitHandler)?.OnPointerExit(Data);
        }

        _hovered = now;
        if (Alive(now))
        {
            now!.OnPointerEnter(Data);
        }
    }

    private static bool Alive(object? handler) => handler is Component { isActiveAndEnabled: true };
}

using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// Routes the pointer to the interface once a frame, before Update: down and up go to the handlers above the
/// graphic that was hit, a click goes to the click handler when the pointer comes up on the same one without a
/// drag, a drag goes to the nearest drag handler once the pointer moved <see cref="dragThreshold"/> canvas pixels,
/// and the wheel goes to the scroll handler under the pointer. Pressing somewhere else deselects a text field.
/// The pointer's state belongs to the current <see cref="GameRuntime"/>.
/// </summary>
public static class UiEventSystem
{
    // The press, its handlers, the hover and the selection belong to the runtime: a new one starts with none.
    private static readonly RuntimeSlot<PointerState> State = new(static () => new PointerState());

    private static PointerState S => State.Value;

    /// <summary>Canvas pixels the pointer must travel before a press becomes a drag.</summary>
    public static float dragThreshold
    {
        get => S.dragThreshold;
        set => S.dragThreshold = value;
    }

    /// <summary>The selected object (a focused text field), or null.</summary>
    public static GameObject? currentSelected
    {
        get => S.currentSelected;
        private set => S.currentSelected = value;
    }

    /// <summary>True from a press that began over the interface until its release: the world leaves that pointer alone.</summary>
    public static bool pointerCapturedByUi
    {
        get => S.pointerCapturedByUi;
        private set => S.pointerCapturedByUi = value;
    }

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
        var s = S;
        s.data.position = Input.mousePosition;
        s.data.delta = Input.mouseDelta;
        if (Input.pointerDown)
        {
            Press();
        }
        else if (s.pressActive && Input.pointerHeld)
        {
            Hold();
        }

        if (Input.pointerUp && s.pressActive)
        {
            Release();
        }

        Hover();
        if (Input.GetKeyDown(Key.Escape) && Find<ICancelHandler>(s.currentSelected) is { } cancel)
        {
            // Escape belongs to the focused field, not to the screen behind it.
            Input.ConsumeEscape();
            cancel.OnCancel();
        }

        if (Input.mouseScrollDelta != 0f)
        {
            var hit = UiRaycaster.Raycast(s.data.position);
            s.data.pointerCurrentRaycast = hit;
            s.data.scrollDelta = new Vector2(0f, Input.mouseScrollDelta);
            Find<IScrollHandler>(hit)?.OnScroll(s.data);
        }
    }

    private static void Press()
    {
        var s = S;
        var hit = UiRaycaster.Raycast(s.data.position);
        s.pressActive = true;
        s.pointerCapturedByUi = hit is not null;
        s.data.pressPosition = s.data.position;
        s.data.pointerPressRaycast = hit;
        s.data.pointerCurrentRaycast = hit;
        s.data.pressTime = GameTime.time;
        s.data.dragging = false;
        s.down = Find<IPointerDownHandler>(hit);
        s.up = Find<IPointerUpHandler>(hit);
        s.click = Find<IPointerClickHandler>(hit);
        s.drag = Find<IDragHandler>(hit);
        SetSelected((Find<IDeselectHandler>(hit) as Component)?.gameObject);
        if (Alive(s.down))
        {
            s.down!.OnPointerDown(s.data);
        }
    }

    private static void Hold()
    {
        var s = S;
        if (!s.data.dragging && Alive(s.drag) && Vector2.Distance(s.data.position, s.data.pressPosition) >= s.dragThreshold)
        {
            s.data.dragging = true;
            (s.drag as IBeginDragHandler)?.OnBeginDrag(s.data);
        }

        if (s.data.dragging && s.data.delta != Vector2.Zero && Alive(s.drag))
        {
            s.drag!.OnDrag(s.data);
        }
    }

    private static void Release()
    {
        var s = S;
        if (s.data.dragging && s.data.delta != Vector2.Zero && Alive(s.drag))
        {
            s.drag!.OnDrag(s.data);
        }

        if (Alive(s.up))
        {
            s.up!.OnPointerUp(s.data);
        }

        var hit = UiRaycaster.Raycast(s.data.position);
        s.data.pointerCurrentRaycast = hit;
        if (!s.data.dragging && Alive(s.click) && Find<IPointerClickHandler>(hit) == s.click)
        {
            s.click!.OnPointerClick(s.data);
        }

        if (s.data.dragging && Alive(s.drag))
        {
            (s.drag as IEndDragHandler)?.OnEndDrag(s.data);
        }

        s.data.dragging = false;
        s.pressActive = false;
        s.pointerCapturedByUi = false;
        s.down = null;
        s.up = null;
        s.click = null;
        s.drag = null;
    }

    /// <summary>Tells the widget under the pointer that it is hovered, and the one it left that it is not.</summary>
    private static void Hover()
    {
        var s = S;
        var now = Find<IPointerEnterHandler>(UiRaycaster.Raycast(s.data.position));
        if (now == s.hovered)
        {
            return;
        }

        if (Alive(s.hovered))
        {
            (s.hovered as IPointerExitHandler)?.OnPointerExit(s.data);
        }

        s.hovered = now;
        if (Alive(now))
        {
            now!.OnPointerEnter(s.data);
        }
    }

    private static bool Alive(object? handler) => handler is Component { isActiveAndEnabled: true };
}

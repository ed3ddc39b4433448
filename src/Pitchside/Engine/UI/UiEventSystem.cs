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
    private static PointerState S => GameRuntime.Current.pointer;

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
        S.data.position = Input.mousePosition;
        S.data.delta = Input.mouseDelta;
        if (Input.pointerDown)
        {
            Press();
        }
        else if (S.pressActive && Input.pointerHeld)
        {
            Hold();
        }

        if (Input.pointerUp && S.pressActive)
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
            var hit = UiRaycaster.Raycast(S.data.position);
            S.data.pointerCurrentRaycast = hit;
            S.data.scrollDelta = new Vector2(0f, Input.mouseScrollDelta);
            Find<IScrollHandler>(hit)?.OnScroll(S.data);
        }
    }

    private static void Press()
    {
        var hit = UiRaycaster.Raycast(S.data.position);
        S.pressActive = true;
        pointerCapturedByUi = hit is not null;
        S.data.pressPosition = S.data.position;
        S.data.pointerPressRaycast = hit;
        S.data.pointerCurrentRaycast = hit;
        S.data.pressTime = GameTime.time;
        S.data.dragging = false;
        S.down = Find<IPointerDownHandler>(hit);
        S.up = Find<IPointerUpHandler>(hit);
        S.click = Find<IPointerClickHandler>(hit);
        S.drag = Find<IDragHandler>(hit);
        SetSelected((Find<IDeselectHandler>(hit) as Component)?.gameObject);
        if (Alive(S.down))
        {
            S.down!.OnPointerDown(S.data);
        }
    }

    private static void Hold()
    {
        if (!S.data.dragging && Alive(S.drag) && Vector2.Distance(S.data.position, S.data.pressPosition) >= dragThreshold)
        {
            S.data.dragging = true;
            (S.drag as IBeginDragHandler)?.OnBeginDrag(S.data);
        }

        if (S.data.dragging && S.data.delta != Vector2.Zero && Alive(S.drag))
        {
            S.drag!.OnDrag(S.data);
        }
    }

    private static void Release()
    {
        if (S.data.dragging && S.data.delta != Vector2.Zero && Alive(S.drag))
        {
            S.drag!.OnDrag(S.data);
        }

        if (Alive(S.up))
        {
            S.up!.OnPointerUp(S.data);
        }

        var hit = UiRaycaster.Raycast(S.data.position);
        S.data.pointerCurrentRaycast = hit;
        if (!S.data.dragging && Alive(S.click) && Find<IPointerClickHandler>(hit) == S.click)
        {
            S.click!.OnPointerClick(S.data);
        }

        if (S.data.dragging && Alive(S.drag))
        {
            (S.drag as IEndDragHandler)?.OnEndDrag(S.data);
        }

        S.data.dragging = false;
        S.pressActive = false;
        pointerCapturedByUi = false;
        S.down = null;
        S.up = null;
        S.click = null;
        S.drag = null;
    }

    /// <summary>Tells the widget under the pointer that it is hovered, and the one it left that it is not.</summary>
    private static void Hover()
    {
        var now = Find<IPointerEnterHandler>(UiRaycaster.Raycast(S.data.position));
        if (now == S.hovered)
        {
            return;
        }

        if (Alive(S.hovered))
        {
            (S.hovered as IPointerExitHandler)?.OnPointerExit(S.data);
        }

        S.hovered = now;
        if (Alive(now))
        {
            now!.OnPointerEnter(S.data);
        }
    }

    private static bool Alive(object? handler) => handler is Component { isActiveAndEnabled: true };
}

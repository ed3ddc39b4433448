/*
 * Moves a content rectangle under a view in answer to drags, the wheel, scrollbars and a per-frame
 * step. The event handlers place the content at once; LateUpdate then glides or springs it while
 * no drag is on, measures the speed of a drag, refreshes the scrollbars and notifies listeners.
 * The steps share _velocity, which a drag fills and the glide uses up, and _previousPosition, the
 * content's place at the last measurement. Writes from scrollbars and normalised positions go
 * through SetNormalized, which ends a glide.
 */
using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// A scroll view: its <see cref="content"/> moves inside the <see cref="viewport"/> when dragged or wheeled, keeps
/// gliding after a flick (slowing by <see cref="decelerationRate"/> each second) and, when elastic, springs back
/// from past its ends. Normalised position 0 is the left/bottom end, 1 the right/top end. Runs on real time.
/// </summary>
public sealed partial class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Canvas pixels one wheel notch scrolls at sensitivity 1.</summary>
    public const float WheelStep = 120f;

    private Vector2 _velocity;
    /// <summary>
    /// The pointer in view space and the content's anchored position, both taken when a drag
    /// begins; OnDrag measures from this pair.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;

    /// <summary>
    /// NaN equals nothing, so the first comparison in LateUpdate raises onValueChanged even if the
    /// content has not moved.
    /// </summary>
    private Vector2 _lastNotified = new(float.NaN);
    private Scrollbar? _horizontalBar;
    private Scrollbar? _verticalBar;
    private Action<float>? _horizontalListener;
    private Action<float>? _verticalListener;

    public RectTransform? content { get; set; }

    /// <summary>The visible window (the scroll view's own rectangle when not set).</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; }

    public bool vertical { get; set; } = true;

    public ScrollMovement movementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the spring takes to pull content back from past an end.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Part of the glide speed left after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    public float scrollSensitivity { get; set; } = 1f;

    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalBar;
        // The delegate is created once and kept, so Link removes from the old bar the same one it
        // added.
        set => Link(ref _horizontalBar, value, _horizontalListener ??= v => SetNormalized(0, v));
    }

    public Scrollbar? verticalScrollbar
    {
        get => _verticalBar;
        set => Link(ref _verticalBar, value, _verticalListener ??= v => SetNormalized(1, v));
    }

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> onValueChanged { get; } = new();

    public bool isDragging { get; private set; }

    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }

        _velocity = Vector2.Zero;
        // From where the finger went down, so the content stays under it (the drag threshold is not lost).
        _pointerStart = View.ScreenToLocal(eventData.pressPosition);
        _contentStart = content.anchoredPosition;
        isDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || content is null)
        {
            return;
        }

        var pointer = View.ScreenToLocal(eventData.position);
        // Worked out from the start of the drag and not from the last event, so resistance at an
        // end does not build up from one event to the next.
        var position = _contentStart + (pointer - _pointerStart);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == ScrollMovement.Elastic)
        {
            var view = View.rect.size;
            if (offset.X != 0f)
            {
                // The offset has already put the position back at the end; this lets part of the
                // pull through again. Pulled 100 past the end of a 400 wide view, the content
                // shows about 48 past it.
                position.X -= ScrollMath.RubberDelta(offset.X, view.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= ScrollMath.RubberDelta(offset.Y, view.Y);
            }
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is left as measured, and the next LateUpdate carries it on as a glide or a
    /// spring.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }

        // Turning the wheel away from you shows what is above.
        var delta = new Vector2(eventData.scrollDelta.X, -eventData.scrollDelta.Y) * WheelStep * scrollSensitivity;
        // A view that scrolls along one axis also obeys the other wheel direction when that one is
        // stronger.
        if (vertical && !horizontal && Math.Abs(delta.X) > Math.Abs(delta.Y))
        {
            delta.Y = delta.X;
        }

        if (horizontal && !vertical && Math.Abs(delta.Y) > Math.Abs(delta.X))
        {
            delta.X = delta.Y;
        }

        var position = content.anchoredPosition + delta;
        if (movementType != ScrollMovement.Unrestricted)
        {
            // The wheel stops at the ends even in elastic mode: the whole offset is applied, with
            // no rubber pull.
            position += CalculateOffset(position - content.anchoredPosition);
        }

        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }

        var dt = GameTime.unscaledDeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var offset = CalculateOffset(Vector2.Zero);
        if (!isDragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            position.X = Glide(position.X, offset.X, ref _velocity.X, dt);
            position.Y = Glide(position.Y, offset.Y, ref _velocity.Y, dt);
            // Glide pulls back from an end only in elastic mode, so clamped content is put back
            // here before it is placed.
            if (movementType == ScrollMovement.Clamped)
            {
                position += CalculateOffset(position - content.anchoredPosition);
            }

            SetContentPosition(position);
        }

        if (isDragging && inertia)
        {
            var fresh = (content.anchoredPosition - _previousPosition) / dt;
            // Blends the new speed in over several frames, about a sixth of it at 60 frames a
            // second, so one uneven frame does not decide the flick and holding still before
            // release lets the speed die down.
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }

        // Must come after the speed measurement above, which needs the older position.
        _previousPosition = content.anchoredPosition;
        UpdateScrollbars();
        var normalized = normalizedPosition;
        // The normalised position is clamped to 0 to 1, so stretching further past an end raises
        // no event.
        if (normalized != _lastNotified)
        {
            _lastNotified = normalized;
            onValueChanged.Invoke(normalized);
        }
    }

    private RectTransform View => viewport ?? (RectTransform)transform;

    /// <summary>
    /// Advances one axis by one frame and returns its new position, updating its speed. Outside the
    /// ends in elastic mode the spring takes over, aiming at position plus offset, which is the end
    /// itself; the speed is passed on, so a flick runs into the spring without a jolt.
    /// </summary>
    private float Glide(float position, float offset, ref float speed, float dt)
    {
        if (movementType == ScrollMovement.Elastic && offset != 0f)
        {
            var next = ScrollMath.SmoothDamp(position, position + offset, ref speed, elasticity, dt);
            if (MathF.Abs(speed) < 1f)
            {
                speed = 0f;
            }

            return next;
        }

        if (inertia)
        {
            // The power of dt makes the slowdown independent of the frame rate: at 0.135, a speed
            // of 1000 is about 367 after half a second. Below 1 it becomes zero, so LateUpdate can
            // stop moving the content.
            speed *= MathF.Pow(decelerationRate, dt);
            if (MathF.Abs(speed) < 1f)
            {
                speed = 0f;
            }

            return position + (speed * dt);
        }

        speed = 0f;
        return position;
    }

    private void SetContentPosition(Vector2 position)
    {
        // Puts a disabled axis back to its current value, so callers may compute both axes freely.
        // They must have checked that content is set.
        var current = content!.anchoredPosition;
        if (!horizontal)
        {
            position.X = current.X;
        }

        if (!vertical)
        {
            position.Y = current.Y;
        }

        content.anchoredPosition = position;
    }

    /// <summary>The content's bounds in the viewport's space, widened to the view's size when smaller (so short lists do not move).</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        // Goes through the world corners, so the content's scale and rotation count, and takes the
        // box around all four.
        var view = View;
        Span<Vector3> corners = stackalloc Vector3[4];
        content!.GetWorldCorners(corners);
        Matrix4x4.Invert(view.localToWorldMatrix, out var toView);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var viewSize = view.rect.size;
        var size = max - min;
        var pivot = content.pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = viewSize[axis] - size[axis];
            if (excess > 0f)
            {
                // The pivot decides which side grows. Content 300 high in a view of 400 has an
                // excess of 100; with pivot y 1 all of it goes below, so a short list rests at the
                // top.
                min[axis] -= excess * pivot[axis];
                max[axis] += excess * (1f - pivot[axis]);
            }
        }

        return (min, max);
    }

    /// <summary>
    /// Starts the speed measurement from the content's real place, so a drag in the first frame
    /// does not see a jump from zero.
    /// </summary>
    protected override void Start() => _previousPosition = content?.anchoredPosition ?? Vector2.Zero;

    private static void Link(ref Scrollbar? field, Scrollbar? bar, Action<float> listener)
    {
        // Unhooks the old bar before the field is overwritten; a null bar only unlinks, and
        // setting the same bar again does not hook it twice.
        field?.onValueChanged.RemoveListener(listener);
        field = bar;
        bar?.onValueChanged.AddListener(listener);
    }
}

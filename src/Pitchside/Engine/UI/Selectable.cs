namespace Pitchside.Engine.UI;

/// <summary>
/// The pressable part of a widget: an interactable flag, a pressed tint on its target graphic, and the
/// disabled look, which greys the target graphic's fill (<see cref="disabledSaturation"/>) and draws the widget and
/// everything on it at <see cref="disabledAlpha"/> opacity (unless a <see cref="Fader"/> above it does the fading):
/// fading alone leaves a bright fill looking much like itself. It is not interactable while a group above it is not.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;

    /// <summary>The graphic tinted for the pressed state (the object's own graphic when not set).</summary>
    public Graphic? targetGraphic { get; set; }

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                isPressed = false;
            }

            RefreshLook();
        }
    }

    public Color normalColor { get; set; } = Color.white;

    public Color pressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);

    /// <summary>Tint while the mouse is over it (desktop hover).</summary>
    public Color highlightedColor { get; set; } = new(0.93f, 0.93f, 0.93f);

    /// <summary>Opacity of the whole widget while it is not interactable (the game's disabled look).</summary>
    public float disabledAlpha { get; set; } = 0.6f;

    /// <summary>Saturation of the target graphic's fill while it is not interactable.</summary>
    public float disabledSaturation { get; set; } = 0.15f;

    public bool isPressed { get; private set; }

    /// <summary>
    /// Whether it is drawn at <see cref="disabledAlpha"/> now: not interactable, and not under a <see cref="Fader"/>
    /// (a screen that fades its button itself would otherwise see it dimmed twice).
    /// </summary>
    public bool showsDisabledLook => disabledAlpha < 1f && !IsInteractable() && gameObject.GetComponentInParent<Fader>() is null;

    public bool isHovered { get; private set; }

    /// <summary>Interactable, enabled and not inside a group that turned interaction off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !isActiveAndEnabled)
        {
            return false;
        }

        for (var t = transform; t is not null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group is { enabled: true })
            {
                if (!group.interactable)
                {
                    return false;
                }

                if (group.ignoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isPressed = true;
            RefreshLook();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        RefreshLook();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        isHovered = true;
        RefreshLook();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        isHovered = false;
        RefreshLook();
    }

    protected override void Awake() => targetGraphic ??= gameObject.GetComponent<Graphic>();

    protected override void OnEnable() => RefreshLook();

    protected override void OnDisable()
    {
        isPressed = false;
        isHovered = false;
        RefreshLook();
    }

    private void RefreshLook()
    {
        if (targetGraphic is not null)
        {
            targetGraphic.stateTint = isPressed ? pressedColor
                : isHovered && IsInteractable() ? highlightedColor
                : normalColor;

            // Its own flag only: a pop-up that holds input off while it grows must not grey its buttons. A widget
            // that opts out of the disabled look (disabled alpha 1) keeps its colours too.
            targetGraphic.stateSaturation = _interactable || disabledAlpha >= 1f ? 1f : disabledSaturation;
        }
    }
}

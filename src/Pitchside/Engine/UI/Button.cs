namespace Pitchside.Engine.UI;

/// <summary>
/// A button: <see cref="onClick"/> when tapped while interactable; <see cref="onDown"/> and <see cref="onUp"/>
/// for buttons that act while held (the level-up button repeats until released).
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; } = new();

    public UiEvent onDown { get; } = new();

    public UiEvent onUp { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (isPressed)
        {
            onDown.Invoke();
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        var wasPressed = isPressed;
        base.OnPointerUp(eventData);
        if (wasPressed)
        {
            onUp.Invoke();
        }
    }
}

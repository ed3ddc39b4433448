namespace Pitchside.Engine.UI;

/// <summary>The interface's pointer state of one runtime (the press, its handlers, the hover and the selection); <see cref="UiEventSystem"/> is its front door.</summary>
internal sealed class PointerState
{
    internal readonly PointerEventData data = new();
    internal IPointerDownHandler? down;
    internal IPointerUpHandler? up;
    internal IPointerClickHandler? click;
    internal IDragHandler? drag;
    internal bool pressActive;
    internal IPointerEnterHandler? hovered;
    internal float dragThreshold = 10f;
    internal GameObject? currentSelected;
    internal bool pointerCapturedByUi;
}

/*
 * Holds an on/off flag that a tap flips through the isOn setter, which stores it with
 * SetIsOnWithoutNotify and tells the listeners only when it really changed.
 */
namespace Pitchside.Engine.UI;

/// <summary>An on/off switch: a tap flips <see cref="isOn"/>; <see cref="graphic"/> (a tick) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? graphic { get; set; }

    public UiEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (SetIsOnWithoutNotify(value))
            {
                onValueChanged.Invoke(value);
            }
        }
    }

    public bool SetIsOnWithoutNotify(bool value)
    {
        if (_isOn == value)
        {
            return false;
        }

        _isOn = value;
        if (graphic is not null)
        {
            graphic.enabled = value;
        }

        return true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isOn = !_isOn;
        }
    }

    /// <summary>
    /// Setting an unchanged value returns before touching the graphic, so the starting state, or a
    /// graphic assigned after the flag, is shown from here.
    /// </summary>
    protected override void Start()
    {
        if (graphic is not null)
        {
            graphic.enabled = _isOn;
        }
    }
}

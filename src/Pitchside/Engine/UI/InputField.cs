using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// A one-line text field. A tap focuses it (caret at the end); typed characters are checked against
/// <see cref="contentType"/> and <see cref="characterLimit"/>; Backspace, Delete, arrows, Home and End edit;
/// Enter submits and ends the edit; Escape puts back the text from before the edit and ends it (and is not
/// passed on to close the screen); tapping elsewhere ends the edit. Its label always shows the text literally.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler, ICancelHandler
{
    private const float CaretBlinkSeconds = 0.53f;

    private string _text = "";
    private string _textBeforeEdit = "";
    private int _caret;
    private double _focusTime;
    private RichText? _textComponent;

    /// <summary>The label showing the text; it is made literal so typed markup is never read.</summary>
    public RichText? textComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null)
            {
                value.literal = true;
            }

            RefreshLabels();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>Most characters the text may hold (0: no limit).</summary>
    public int characterLimit { get; set; }

    public InputContentType contentType { get; set; }

    public bool readOnly { get; set; }

    public bool isFocused { get; private set; }

    /// <summary>Raised with the text on every change made by typing or by <see cref="text"/>.</summary>
    public UiEvent<string> onValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends (Enter, Escape or focus lost).</summary>
    public UiEvent<string> onEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public UiEvent<string> onSubmit { get; } = new();

    public string text
    {
        get => _text;
        set
        {
            if (SetTextWithoutNotify(value))
            {
                onValueChanged.Invoke(_text);
            }
        }
    }

    /// <summary>Whether the caret is drawn this frame (it blinks while focused).</summary>
    public bool caretVisible => isFocused && ((GameTime.unscaledTime - _focusTime) % (2 * CaretBlinkSeconds)) < CaretBlinkSeconds;

    /// <summary>Sets the text (cut to the limit) without raising <see cref="onValueChanged"/>; true when it changed.</summary>
    public bool SetTextWithoutNotify(string? value)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            value = value[..characterLimit];
        }

        if (value == _text)
        {
            return false;
        }

        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        RefreshLabels();
        return true;
    }

    /// <summary>Focuses the field as a tap would.</summary>
    public void ActivateInputField()
    {
        if (isFocused || !IsInteractable())
        {
            return;
        }

        isFocused = true;
        _textBeforeEdit = _text;
        _caret = _text.Length;
        _focusTime = GameTime.unscaledTime;
        UiEventSystem.SetSelected(gameObject);
    }

    /// <summary>Ends the edit, raising <see cref="onEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused)
        {
            return;
        }

        isFocused = false;
        if (UiEventSystem.currentSelected == gameObject)
        {
            UiEventSystem.SetSelected(null);
        }

        onEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public void OnDeselect() => DeactivateInputField();

    /// <summary>Escape while focused: the text from before the edit comes back and the edit ends.</summary>
    public void OnCancel()
    {
        if (!isFocused)
        {
            return;
        }

        if (SetTextWithoutNotify(_textBeforeEdit))
        {
            onValueChanged.Invoke(_text);
        }

        DeactivateInputField();
    }

    /// <summary>Where the caret stands in the label's own space (its x and the line's middle).</summary>
    public Vector2 GetCaretLocalPosition()
    {
        if (_textComponent is null)
        {
            return Vector2.Zero;
        }

        var pieces = _textComponent.pieces;
        foreach (var piece in pieces)
        {
            if (_caret >= piece.start && _caret <= piece.start + piece.length)
            {
                var before = RichText.measurer.MeasureWidth(_text.AsSpan(piece.start, _caret - piece.start), piece.size, piece.bold);
                return new Vector2(piece.x + before, piece.y - (piece.size / 2f));
            }
        }

        var rect = _textComponent.rectTransform.rect;
        var x = _textComponent.alignment is TextAlignment.Left or TextAlignment.TopLeft or TextAlignment.BottomLeft ? rect.xMin : rect.center.X;
        return new Vector2(x, rect.center.Y);
    }

    protected override void Update()
    {
        if (!isFocused)
        {
            return;
        }

        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        var changed = !readOnly && Type(Input.inputString);
        changed |= !readOnly && EditKeys();
        MoveKeys();
        if (changed)
        {
            _focusTime = GameTime.unscaledTime;
            RefreshLabels();
            onValueChanged.Invoke(_text);
        }

        if (Input.GetKeyDown(Key.Enter))
        {
            onSubmit.Invoke(_text);
            DeactivateInputField();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private bool Type(string typed)
    {
        var changed = false;
        foreach (var c in typed)
        {
            if (characterLimit > 0 && _text.Length >= characterLimit)
            {
                break;
            }

            if (Accepts(c))
            {
                _text = _text.Insert(_caret, c.ToString());
                _caret++;
                changed = true;
            }
        }

        return changed;
    }

    private bool EditKeys()
    {
        if (Input.GetKeyRepeat(Key.Backspace) && _caret > 0)
        {
            _text = _text.Remove(_caret - 1, 1);
            _caret--;
            return true;
        }

        if (Input.GetKeyRepeat(Key.Delete) && _caret < _text.Length)
        {
            _text = _text.Remove(_caret, 1);
            return true;
        }

        return false;
    }

    private void MoveKeys()
    {
        if (Input.GetKeyRepeat(Key.Left))
        {
            _caret = Math.Max(0, _caret - 1);
        }

        if (Input.GetKeyRepeat(Key.Right))
        {
            _caret = Math.Min(_text.Length, _caret + 1);
        }

        if (Input.GetKeyDown(Key.Home))
        {
            _caret = 0;
        }

        if (Input.GetKeyDown(Key.End))
        {
            _caret = _text.Length;
        }
    }

    /// <summary>Whether <paramref name="c"/> may go in at the caret.</summary>
    private bool Accepts(char c)
    {
        if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
        {
            return false;
        }

        return contentType switch
        {
            InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.Contains('-')),
            InputContentType.Name => char.IsLetterOrDigit(c) || c is '\'' or '.' or '-'
                || (c == ' ' && _caret > 0 && _text[_caret - 1] != ' ' && (_caret == _text.Length || _text[_caret] != ' ')),
            _ => true,
        };
    }

    private void RefreshLabels()
    {
        if (_textComponent is not null)
        {
            _textComponent.text = _text;
        }

        if (placeholder is not null)
        {
            placeholder.enabled = _text.Length == 0;
        }
    }
}

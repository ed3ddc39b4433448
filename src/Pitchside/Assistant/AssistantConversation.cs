using System.Collections;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the speech box's labels keep the names the overlay builder and the tests use
/// <summary>
/// The speech box's words: the speaker line, the message typed out one character a frame, and the instruction
/// line. The first accepted tap on a half-typed message shows it whole; the next runs the step's continuation.
/// </summary>
public sealed class AssistantConversation : Component
{
    /// <summary>What follows the speaker's name on its line.</summary>
    public const string NameSuffix = " :";

    public RichText? nameText;
    public RichText? middleText;
    public RichText? bottomText;

    private bool _speaking;
    private AssistantController.Callback? _callBack;
    private Routine? _typing;
    private string _instruction = "";

    /// <summary>True while the message is still being typed out.</summary>
    public bool Speaking => _speaking;

    /// <summary>How many characters of the message show; −1 is all of them.</summary>
    public int VisibleCharacters => middleText?.maxVisibleCharacters ?? -1;

    /// <summary>Shows the three lines, keeps <paramref name="callBack"/> for the next tap and, when shown, types the message.</summary>
    public void Speak(string name, string midText, string botText, AssistantController.Callback? callBack)
    {
        if (nameText != null)
        {
            nameText.text = name + NameSuffix;
        }

        if (middleText != null)
        {
            middleText.text = midText;
            middleText.maxVisibleCharacters = -1;
        }

        // The instruction shows once the message is whole: it says what the next tap does.
        _instruction = botText;
        if (bottomText != null)
        {
            bottomText.text = botText;
        }

        _callBack = callBack;
        StopRoutine(_typing);
        _typing = null;
        _speaking = false;
        if (isActiveAndEnabled && middleText != null)
        {
            _speaking = true;
            middleText.maxVisibleCharacters = 0;
            if (bottomText != null)
            {
                bottomText.text = "";
            }

            _typing = StartRoutine(Type(middleText));
        }
    }

    /// <summary>Replaces the message at once, without typing it again.</summary>
    public void ChangeMiddleText(string midText)
    {
        if (middleText != null)
        {
            middleText.text = midText;
            middleText.maxVisibleCharacters = _speaking ? middleText.maxVisibleCharacters : -1;
        }
    }

    /// <summary>An accepted tap: completes a message being typed, otherwise runs the stored continuation.</summary>
    public void Clicked()
    {
        if (_speaking)
        {
            // The routine sees the whole message on the next frame and ends there.
            if (middleText != null)
            {
                middleText.maxVisibleCharacters = int.MaxValue;
            }

            return;
        }

        _callBack?.Invoke();
    }

    /// <summary>Empties all three lines and forgets the continuation.</summary>
    public void Clear()
    {
        StopTyping();
        _callBack = null;
        _instruction = "";
        if (nameText != null)
        {
            nameText.text = "";
        }

        ClearText();
        if (bottomText != null)
        {
            bottomText.text = "";
        }
    }

    /// <summary>Empties the message only.</summary>
    public void ClearText()
    {
        StopTyping();
        if (middleText != null)
        {
            middleText.text = "";
            middleText.maxVisibleCharacters = -1;
        }
    }

    protected override void OnDisable()
    {
        // A box hidden mid-message shows it whole when it comes back.
        if (_speaking && middleText != null)
        {
            middleText.maxVisibleCharacters = -1;
        }

        StopTyping();
    }

    private void StopTyping()
    {
        StopRoutine(_typing);
        _typing = null;
        if (_speaking)
        {
            _speaking = false;
            ShowInstruction();
        }
    }

    private void ShowInstruction()
    {
        if (bottomText != null)
        {
            bottomText.text = _instruction;
        }
    }

    private IEnumerator Type(RichText label)
    {
        while (true)
        {
            yield return null;
            var length = label.text.Length;
            var shown = label.maxVisibleCharacters;
            if (shown < 0 || shown >= length)
            {
                label.maxVisibleCharacters = -1;
                _speaking = false;
                _typing = null;
                ShowInstruction();
                yield break;
            }

            label.maxVisibleCharacters = shown + 1;
        }
    }
}

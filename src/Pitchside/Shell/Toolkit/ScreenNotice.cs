using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Shell.Toolkit;

/// <summary>
/// A short line just above the bottom bar, over every pop-up, that answers a keyboard shortcut ("Game saved", the
/// screenshot's file name) and fades out after a moment. One per canvas: a second notice replaces the first.
/// </summary>
public sealed class ScreenNotice : Component
{
    public const string ObjectName = "ScreenNotice";

    /// <summary>Seconds a notice stays, its fade included.</summary>
    public const float ShowSeconds = 2.5f;

    private const float FadeSeconds = 0.4f;

    private RichText? _label;
    private CanvasGroup? _group;
    private float _left;

    /// <summary>The text shown now; empty once the notice has faded.</summary>
    public string Text => gameObject.activeSelf && _label != null ? _label.text : "";

    /// <summary>Shows <paramref name="text"/> on <paramref name="canvas"/> for <paramref name="seconds"/> (<see cref="ShowSeconds"/> unless told).</summary>
    public static ScreenNotice Show(Canvas canvas, string text, float seconds = ShowSeconds)
    {
        var notice = canvas.transform.Find(ObjectName)?.gameObject.GetComponent<ScreenNotice>() ?? Build(canvas);
        notice._label!.text = text;
        notice._left = seconds;
        notice._group!.alpha = 1f;
        notice.transform.SetAsLastSibling();
        notice.gameObject.SetActive(true);
        return notice;
    }

    protected override void Update()
    {
        _left -= GameTime.unscaledDeltaTime;
        _group!.alpha = Math.Clamp(_left / FadeSeconds, 0f, 1f);
        if (_left <= 0f)
        {
            gameObject.SetActive(false);
        }
    }

    private static ScreenNotice Build(Canvas canvas)
    {
        // Just above the bottom bar, where it hides no title and no match.
        var rect = UiKit.Rect(ObjectName, canvas.transform, new Vector2(0.5f, 0f), new Vector2(0f, ScreenPanels.BottomBarHeight + 110f), new Vector2(900f, 110f));
        UiKit.Panel(rect, ShellPalette.DeepNavy, shadow: true).raycastTarget = false;
        var label = UiKit.Label(UiKit.Fill("Text", rect), "", 44f, ShellPalette.Text);
        label.enableAutoSizing = true;
        label.fontSizeMax = 44f;
        label.fontSizeMin = 26f;
        var notice = rect.gameObject.AddComponent<ScreenNotice>();
        notice._label = label;
        notice._group = rect.gameObject.AddComponent<CanvasGroup>();
        notice._group.blocksRaycasts = false;
        return notice;
    }
}

using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;

namespace Pitchside.Ads.SponsorBreaks;

/// <summary>
/// A sponsor break on screen: counts down in real frame time (a paused game still counts), pays when it reaches
/// zero and closes; Close before that pays nothing. Either way the outcome is reported once, also when the card
/// is torn down with the scene.
/// </summary>
public sealed class SponsorCard : Component
{
    private static readonly OneValueText CountdownLine = new("sponsorBreakCountdown");

    public RichText? countdownText;
    public Image? countdownFill;
    public Button? closeButton;
    public AudioSource jingle = new(5);

    private Action<bool>? _finished;
    private float _total;
    private float _left;
    private int _shownSeconds = -1;
    private bool _done;
    private bool _muted;

    public void Begin(float seconds, bool muted, Action<bool> finished)
    {
        _total = Math.Max(0.01f, seconds);
        _left = _total;
        _muted = muted;
        _finished = finished;
        closeButton?.onClick.AddListener(CloseEarly);
        ShowCountdown();
    }

    public void SetMuted(bool muted)
    {
        _muted = muted;
        if (muted)
        {
            jingle.Stop();
        }
    }

    /// <summary>The player closed the card before the end: nothing is paid.</summary>
    public void CloseEarly() => Finish(false);

    protected override void Update()
    {
        if (_done)
        {
            return;
        }

        _left -= GameTime.unscaledDeltaTime;
        if (_left <= 0f)
        {
            _left = 0f;
            if (!_muted)
            {
                jingle.Clip ??= SoundBank.Clip(GameSounds.LevelUp);
                jingle.Play();
            }

            Finish(true);
            return;
        }

        ShowCountdown();
    }

    protected override void OnDestroy() => Finish(false);

    private void ShowCountdown()
    {
        if (countdownFill != null)
        {
            countdownFill.fillAmount = _left / _total;
        }

        // The text changes once a second, so the countdown does not build a string every frame.
        var seconds = (int)Math.Ceiling(_left);
        if (seconds == _shownSeconds || countdownText == null)
        {
            return;
        }

        _shownSeconds = seconds;
        countdownText.text = CountdownLine.Format(seconds);
    }

    private void Finish(bool earned)
    {
        if (_done)
        {
            return;
        }

        _done = true;
        var finished = _finished;
        _finished = null;
        if (!destroyed)
        {
            GameObject.Destroy(gameObject);
        }

        finished?.Invoke(earned);
    }
}

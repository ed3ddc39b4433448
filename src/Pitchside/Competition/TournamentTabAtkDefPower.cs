using System.Globalization;
using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Audio;

namespace Pitchside.Competition;

/// <summary>
/// The tournament screen's tap boost: every tap fills the bar a little and each tenth of the bar raises the shown
/// team power by 10 %; a full bar holds for two seconds per further tap (at most thirty), then drains slowly.
/// The boost is updated on every second frame, so its countdown runs at half the speed of real time.
/// </summary>
public sealed class TournamentTabAtkDefPower : Component
{
    private static readonly string[] SecondsTexts = BuildSecondsTexts();

    public int splits = 10;
    public Transform? tappedImage;
    public Transform? punchTarget;
    public Image? bottomFill;
    public GameObject? topObject;
    public Image? topFill;
    public RichText? timeLabel;
    public RichText? multiplierLabel;

    /// <summary>The screen whose team-power label shows the boosted power.</summary>
    public TournamentTab? powerTab;

    // Built per screen, in the language's decimal separator; the screen is built anew when the language changes.
    private readonly string[] _multiplierTexts = BuildMultiplierTexts();

    public string multiplierText = "x" + NumberCulture.Format(1, "0.00");
    public string timeText = "";
    public bool topShown;

    private float _multiplier = 1;
    private float _currentRate;
    private int _lastRate;
    private float _currentTime;
    private float _decayRate = 0.001f;
    private float _clickRate = 0.05f;
    private float _maxSeconds = 30;
    private float _clickTime = 2;
    private bool _decay = true;

    public float CurrentRate => _currentRate;

    public int Level => _lastRate;

    public float FullBoostSecondsLeft => _currentTime;

    public void OnClick()
    {
        GameManager.AudioController?.PlayAudio(AudioTypes.PLAYER_LVLUP);
        if (tappedImage != null)
        {
            tappedImage.TweenPunchScale(new Vector3(0.1f), 0.2f, 10, 1f).OnComplete(() => tappedImage.TweenScale(1f, 0.2f));
        }

        if (punchTarget != null)
        {
            punchTarget.TweenPunchScale(new Vector3(-0.02f), 0.3f, 10, 1f).OnComplete(() => punchTarget.TweenScale(1f, 0.2f));
        }

        _currentRate += _clickRate;
        if (_currentRate >= 1)
        {
            _currentRate = 1;
            _currentTime = Math.Min(_currentTime + _clickTime, _maxSeconds);
            SetFill(bottomFill, 1);
            if (_lastRate != splits)
            {
                ShowTop(true);
            }
        }
        else
        {
            SetFill(bottomFill, _currentRate);
        }

        CheckPower();
    }

    public void UpdateOne()
    {
        if (_currentTime > 0)
        {
            _currentTime -= GameTime.deltaTime;
            var shown = (int)Math.Round(Math.Max(_currentTime, 0), MidpointRounding.AwayFromZero);
            timeText = SecondsTexts[Math.Min(shown, SecondsTexts.Length - 1)];
            if (timeLabel != null && timeLabel.text != timeText)
            {
                timeLabel.text = timeText;
            }

            SetFill(topFill, Math.Max(_currentTime, 0) / _maxSeconds);
            return;
        }

        if (_currentRate > 0)
        {
            if (_lastRate == splits)
            {
                ShowTop(false);
            }

            _currentRate = Math.Max(_currentRate - _decayRate, 0);
            SetFill(bottomFill, _currentRate);
            CheckPower();
        }
    }

    public void CheckPower()
    {
        if (_currentRate > 0)
        {
            // max(1, ⌊10 × rate⌋) in single precision, as the bar is read.
            var level = (int)((_currentRate * splits) - 1) + 1;
            if (level != _lastRate)
            {
                _lastRate = level;
                PowerChanged(_multiplier * level / splits);
            }
        }
        else if (_lastRate != 0)
        {
            _lastRate = 0;
            PowerChanged(0);
        }
    }

    public void PowerChanged(float multiplier)
    {
        var index = (int)MathF.Round(multiplier * 10);
        multiplierText = index >= 0 && index < _multiplierTexts.Length
            ? _multiplierTexts[index]
            : "x" + NumberCulture.Format(multiplier + 1, "0.00");
        if (multiplierLabel != null)
        {
            multiplierLabel.text = multiplierText;
        }

        DataController.teamData.TmpPowerChanged(multiplier);
        // The record raises no event for a boost change, so the label is refreshed here.
        powerTab?.UpdatePowerTexts();
    }

    protected override void Start() => ShowTop(false);

    protected override void Update()
    {
        if (_decay)
        {
            UpdateOne();
            _decay = false;
        }
        else
        {
            _decay = true;
        }
    }

    private static void SetFill(Image? image, float amount)
    {
        if (image != null)
        {
            image.fillAmount = amount;
        }
    }

    private static string[] BuildSecondsTexts()
    {
        var texts = new string[31];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }

    private static string[] BuildMultiplierTexts()
    {
        var texts = new string[11];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = "x" + NumberCulture.Format(1 + (i / 10f), "0.00");
        }

        return texts;
    }

    private void ShowTop(bool shown)
    {
        topShown = shown;
        topObject?.SetActive(shown);
    }
}

using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Host;

/// <summary>
/// The development frame-rate counter: frames a second, averaged over the last samples and tinted green, yellow
/// below 60 or red below 30. Its texts come from a cache of "0" to "999", so counting costs nothing per frame.
/// </summary>
public sealed class FPSCaclulator : Component
{
    public const int MaxRate = 999;

    public RichText? label;
    public int sampleSize = 20;
    public bool groupedSampling = true;
    public int UpdateTextEvery = 1;
    public bool smoothedFrameTime = true;
    public bool useColors = true;
    public bool useSystemTick;
    public Color goodColor = ShellPalette.MoneyGreen;
    public Color okayColor = ShellPalette.Gold;
    public Color badColor = ShellPalette.WarningRed;
    public int okayBelow = 60;
    public int badBelow = 30;

    private static readonly string[] NumberTexts = BuildNumberTexts();
    private int[] _samples = [];
    private int _sampleIndex;
    private int _framesSinceText;
    private float _smoothed = 1f / 60f;
    private double _tickWindowStart;
    private int _tickFrames;
    private int _tickRate;

    /// <summary>The rate last shown.</summary>
    public int Shown { get; private set; }

    protected override void Start()
    {
        if (label == null)
        {
            enabled = false;
            return;
        }

        _samples = new int[Math.Max(1, sampleSize)];
        Array.Fill(_samples, 1);
        _tickWindowStart = GameTime.unscaledTime;
    }

    protected override void Update()
    {
        var rate = CurrentRate();
        if (groupedSampling)
        {
            _samples[_sampleIndex] = rate;
            _sampleIndex = (_sampleIndex + 1) % _samples.Length;
            var sum = 0;
            foreach (var sample in _samples)
            {
                sum += sample;
            }

            rate = sum / _samples.Length;
        }

        if (++_framesSinceText >= UpdateTextEvery + 2)
        {
            _framesSinceText = 0;
            Shown = rate;
            label!.text = NumberTexts[rate];
        }

        if (useColors)
        {
            var tint = Shown < badBelow ? badColor : Shown < okayBelow ? okayColor : goodColor;
            if (label!.color != tint)
            {
                label.color = tint;
            }
        }
    }

    private int CurrentRate()
    {
        var dt = GameTime.unscaledDeltaTime;
        if (useSystemTick)
        {
            // Frames counted in the last full second of real time.
            _tickFrames++;
            if (GameTime.unscaledTime - _tickWindowStart >= 1.0)
            {
                _tickRate = _tickFrames;
                _tickFrames = 0;
                _tickWindowStart = GameTime.unscaledTime;
            }

            return Math.Clamp(_tickRate, 0, MaxRate);
        }

        _smoothed += (dt - _smoothed) * 0.2f;
        var frameTime = smoothedFrameTime ? _smoothed : dt;
        // Truncated, with a hair of slack: a frame time of exactly 1/60 s in floats is 59.99999 frames a second.
        return frameTime <= 0f ? MaxRate : (int)Math.Clamp((1f / frameTime) + 1e-3f, 0f, MaxRate);
    }

    private static string[] BuildNumberTexts()
    {
        var texts = new string[MaxRate + 1];
        for (var i = 0; i <= MaxRate; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return texts;
    }
}

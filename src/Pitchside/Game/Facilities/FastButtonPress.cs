using System.Collections;
using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Numbers;

namespace Pitchside.Game.Facilities;

/// <summary>
/// The level-up panel's buy button: a tap buys one level, holding it keeps buying, faster and faster (a step every
/// 0.2 s at first, 5 ms quicker each time, down to 0.017 s), with the milestone bar filling, a marker riding it,
/// sparks and a punch per step. Holding stops as soon as the panel finds the next level unaffordable.
/// </summary>
public sealed class FastButtonPress : Component
{
    public float _initSpeed = 0.2f;
    public float _minSpeed = 0.017f;
    public float _speed = 0.1f;
    public bool _interactable = true;
    public float _particleIncreaseAmount = 10;
    public bool _isPointerDown;
    public int _currentFacilityId = -1;
    public int _worldFacilityId = -1;

    /// <summary>The panel whose level-up each step runs (authored reference).</summary>
    public FacilityTab? FacilityTab;

    public Fader? Fader;
    public Button? Button;
    public Image? LevelFill;
    public RectTransform? LevelEffect;
    public ParticleBurst? ParticleSystem;

    private Routine? _repeat;
    private Tween? _fill;
    private Tween? _punch;
    private bool _stepping;
    private bool _wired;

    // Made once, so a fast hold does not make new delegates on every step.
    private Action<float>? _followFilling;
    private Action<float>? _followLooping;
    private Action? _emptyAgain;
    private float _halfStep;

    /// <summary>Number of level-up steps since the button was opened (the tutorial and tests read it).</summary>
    public int Steps { get; private set; }

    /// <summary>Remembers the facility and shows its progress towards the next milestone.</summary>
    public void Open(int currentFacility, int worldFacilityId)
    {
        if (!FacilityIds.IsEconomic(currentFacility, nameof(FastButtonPress)))
        {
            return;
        }

        _currentFacilityId = currentFacility;
        _worldFacilityId = worldFacilityId;
        Steps = 0;
        Wire();
        if (ParticleSystem != null)
        {
            ParticleSystem.maxParticles = 0;
        }

        if (LevelFill != null)
        {
            LevelFill.fillAmount = Fraction();
        }
    }

    public void PointerDown()
    {
        if (!_interactable || _isPointerDown)
        {
            return;
        }

        _isPointerDown = true;
        _speed = _initSpeed;
        _repeat = StartRoutine(Repeat());
    }

    public void PointerUp()
    {
        _isPointerDown = false;
        _speed = _initSpeed;
        if (ParticleSystem != null)
        {
            ParticleSystem.maxParticles = 0;
        }

        // A step that ran out of money stops the hold from inside the routine; the routine then ends by itself.
        if (!_stepping)
        {
            StopRoutine(_repeat);
        }

        _repeat = null;
        _fill = null;
        _punch = null;
    }

    /// <summary>False dims the button at once and ends any hold; true brings it back.</summary>
    public void SetInteractable(bool interactable)
    {
        _interactable = interactable;
        if (Button != null)
        {
            Button.interactable = interactable;
        }

        if (!interactable)
        {
            Fader?.Fade(0.6f, 0f, Ease.Linear);
            PointerUp();
        }
        else
        {
            Fader?.Fade(1f, 0f, Ease.Linear);
        }
    }

    /// <summary>One step as if tapped, with a lighter punch (the world tutorial's demonstration).</summary>
    public void SimulateFastButton()
    {
        Step(0.15f, 0.07f, 0.1f);
        AdjustSpeed();
    }

    // The button is authored after the component is added, so it is wired on the first opening.
    private void Wire()
    {
        if (_wired || Button == null)
        {
            return;
        }

        _wired = true;
        Button.onDown.AddListener(PointerDown);
        Button.onUp.AddListener(PointerUp);
    }

    protected override void OnDisable() => PointerUp();

    private IEnumerator Repeat()
    {
        while (_isPointerDown)
        {
            Step(0.35f, 0.065f, _speed);
            if (!_isPointerDown)
            {
                yield break;
            }

            yield return new WaitSeconds(_speed);
            AdjustSpeed();
        }
    }

    private void Step(float particleIncrement, float punch, float seconds)
    {
        _stepping = true;
        try
        {
            FacilityTab?.LevelUp();
        }
        finally
        {
            _stepping = false;
        }

        Steps++;
        AnimateFill(seconds);
        if (ParticleSystem != null)
        {
            ParticleSystem.maxParticles += (int)_particleIncreaseAmount;
        }

        _particleIncreaseAmount = (_particleIncreaseAmount + particleIncrement) % 60;
        if (Button != null && (_punch == null || !_punch.isActive))
        {
            _punch = Button.transform.TweenPunchScale(new Vector3(punch), seconds);
        }
    }

    // The fastest repeat is the minimum itself: the steps shorten by 5 ms until they reach it.
    private void AdjustSpeed() => _speed = Math.Max(_speed - 0.005f, _minSpeed);

    private void AnimateFill(float seconds)
    {
        if (LevelFill == null)
        {
            return;
        }

        _fill?.Kill();
        _followFilling ??= value => Follow(value, rotate: true);
        _followLooping ??= value => Follow(value, rotate: false);
        _emptyAgain ??= () => _fill = Tweens.Value(1f, 0f, _halfStep, _followLooping);
        var target = Fraction();
        if (target == 0)
        {
            // A milestone was reached: the bar fills up and starts again from empty.
            _halfStep = seconds / 2;
            _fill = Tweens.Value(LevelFill.fillAmount, 1f, _halfStep, _followLooping).OnComplete(_emptyAgain);
        }
        else
        {
            _fill = Tweens.Value(LevelFill.fillAmount, target, seconds, _followFilling);
        }
    }

    private void Follow(float value, bool rotate)
    {
        if (LevelFill != null)
        {
            LevelFill.fillAmount = value;
        }

        if (LevelEffect != null)
        {
            LevelEffect.anchoredPosition = new Vector2((value * 400) - 200, LevelEffect.anchoredPosition.Y);
            if (rotate)
            {
                LevelEffect.localEulerAngles = new Vector3(0, 0, value * 360);
            }
        }
    }

    private float Fraction()
    {
        if (!FacilityIds.IsEconomic(_currentFacilityId, nameof(FastButtonPress)))
        {
            return 0;
        }

        var level = DataController.facilityData.facilityLevels[_currentFacilityId];
        var next = Formulas.GetNextMilestoneLevel(level, _currentFacilityId);
        var prev = Formulas.GetPrevMilestoneLevel(level, _currentFacilityId);
        if (next == prev)
        {
            return 0;
        }

        var fraction = (float)(level - prev) / (next - prev);
        return fraction >= 1 ? 0 : fraction;
    }
}

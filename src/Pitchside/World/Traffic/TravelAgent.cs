using System.Numerics;
using Pitchside.Data;

namespace Pitchside.World.Traffic;

/// <summary>
/// A pooled car or fan: where it stands and faces, the path it follows one waypoint after the other at the
/// configured speed (read every frame, so fast forward takes effect mid-way), and the wait it is in. The traffic
/// controller steps every agent once a frame; nothing here allocates.
/// </summary>
public abstract class TravelAgent
{
    /// <summary>The agent's slot in its pool.</summary>
    public int ControllerIndex;

    /// <summary>The facility of the current trip; −1 when none (random trips and the way out).</summary>
    public int FacilityIndex = -1;

    /// <summary>The spot or space taken inside the facility; −1 when none.</summary>
    public int FacilityEmptySpotIndex = -1;

    /// <summary>Set when the agent was withdrawn; every later step of its trip sees it and stops.</summary>
    public bool CoughtInMilestoneUpdate;

    /// <summary>Where the agent stands (world units; y up).</summary>
    public Vector3 Position;

    /// <summary>The way the agent faces, degrees about the up axis (0 = +z, 90 = +x).</summary>
    public float Yaw;

    /// <summary>The agent's size (fans in the far stands are drawn smaller).</summary>
    public float Scale = 1f;

    private Vector3[]? _path;
    private int _next;
    private bool _freezeY;
    private float _yawFrom;
    private float _yawTo;
    private float _turnTime;
    private float _turnDuration;
    private float _waitLeft = -1f;
    private Action<TravelAgent>? _afterWait;

    /// <summary>The traffic the agent belongs to (null for a loose agent).</summary>
    public TravelController? Owner { get; internal set; }

    /// <summary>True while the agent is out in the world.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True while the agent follows a path.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>True while the agent waits (parked, staying, queueing with a countdown, changing clothes).</summary>
    public bool IsWaiting => _waitLeft >= 0f;

    /// <summary>Seconds left of the money effect over the agent; 0 when none plays.</summary>
    public float MoneyEffectLeft { get; private set; }

    /// <summary>The length of the money effect.</summary>
    public const float MoneyEffectSeconds = 1.2f;

    /// <summary>True while the money effect above the agent plays.</summary>
    public bool MoneyEffectShown => MoneyEffectLeft > 0f;

    /// <summary>True while a menu screen covers the world.</summary>
    protected bool WorldCovered => Owner?.WorldCovered ?? false;

    /// <summary>The speed of the current path, in world units a second.</summary>
    protected abstract float Speed(bool inside);

    /// <summary>True while the current path runs inside a facility.</summary>
    protected bool Inside { get; private set; }

    /// <summary>Puts the agent in the world; the first activation chooses its look.</summary>
    public void Activate()
    {
        if (!IsActive)
        {
            IsActive = true;
            OnActivated();
        }
    }

    /// <summary>Takes the agent out of the world: no path, no wait, no effect.</summary>
    public void Deactivate()
    {
        IsActive = false;
        Stop();
        MoneyEffectLeft = 0f;
        OnDeactivated();
    }

    /// <summary>Stops the path and any wait where the agent stands.</summary>
    public void Stop()
    {
        IsMoving = false;
        _path = null;
        _waitLeft = -1f;
        _afterWait = null;
    }

    /// <summary>Waits <paramref name="seconds"/> (game time), then runs <paramref name="then"/> with this agent; 0 is the next frame.</summary>
    public void Wait(float seconds, Action<TravelAgent> then)
    {
        _waitLeft = MathF.Max(0f, seconds);
        _afterWait = then;
    }

    /// <summary>Starts the money effect over the agent.</summary>
    public void PlayMoneyAnim() => MoneyEffectLeft = MoneyEffectSeconds;

    /// <summary>One frame: the path, the turn, the wait, the effect.</summary>
    public void Step(float dt)
    {
        if (!IsActive)
        {
            return;
        }

        if (MoneyEffectLeft > 0f)
        {
            MoneyEffectLeft = MathF.Max(0f, MoneyEffectLeft - dt);
        }

        StepTurn(dt);
        if (IsMoving)
        {
            Advance(dt);
        }

        if (_waitLeft >= 0f && IsActive)
        {
            _waitLeft -= dt;
            if (_waitLeft < 0f)
            {
                var then = _afterWait;
                _afterWait = null;
                then?.Invoke(this);
            }
        }

        OnStep(dt);
    }

    /// <summary>Follows <paramref name="path"/> from index <paramref name="start"/>; a path with nothing left to walk arrives at once.</summary>
    protected void Follow(Vector3[] path, int start, bool inside, bool freezeY)
    {
        _path = path;
        _next = start;
        _freezeY = freezeY;
        Inside = inside;
        _waitLeft = -1f;
        _afterWait = null;
        if (_next >= path.Length)
        {
            IsMoving = false;
            Arrived();
            return;
        }

        IsMoving = true;
        BeginSegment();
    }

    /// <summary>Turns to face a point, over <paramref name="seconds"/> (0 at once).</summary>
    protected void TurnTowards(Vector3 point, float seconds)
    {
        var d = point - Position;
        if (d.X * d.X + d.Z * d.Z < 1e-6f)
        {
            return;
        }

        var target = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        _yawFrom = Yaw;
        _yawTo = Yaw + DeltaAngle(Yaw, target);
        _turnTime = 0f;
        _turnDuration = seconds;
        if (seconds <= 0f)
        {
            Yaw = Normalise(_yawTo);
            _turnDuration = 0f;
        }
    }

    /// <summary>The point the next waypoint makes the agent turn to, and how long the turn takes.</summary>
    protected abstract void BeginTurn(Vector3 waypoint, int index);

    /// <summary>Called when the last waypoint is reached.</summary>
    protected abstract void Arrived();

    protected virtual void OnActivated()
    {
    }

    protected virtual void OnDeactivated()
    {
    }

    protected virtual void OnStep(float dt)
    {
    }

    /// <summary>The waypoint as the agent drives to it: at ground height when heights are flattened.</summary>
    protected Vector3 Target(int index)
    {
        var p = _path![index];
        return _freezeY ? new Vector3(p.X, 0f, p.Z) : p;
    }

    private void BeginSegment()
    {
        var raw = _path![_next];
        if (raw != Vector3.Zero)
        {
            BeginTurn(Target(_next), _next);
        }
    }

    private void Advance(float dt)
    {
        var budget = Speed(Inside) * dt;
        while (IsMoving && budget > 0f)
        {
            var target = Target(_next);
            var d = Vector3.Distance(Position, target);
            if (d <= budget)
            {
                Position = target;
                budget -= d;
                _next++;
                if (_next >= _path!.Length)
                {
                    IsMoving = false;
                    _path = null;
                    Arrived();
                    return;
                }

                BeginSegment();
            }
            else
            {
                Position += (target - Position) * (budget / d);
                budget = 0f;
            }
        }
    }

    private void StepTurn(float dt)
    {
        if (_turnDuration <= 0f)
        {
            return;
        }

        _turnTime += dt;
        var t = MathF.Min(1f, _turnTime / _turnDuration);
        var eased = 1f - ((1f - t) * (1f - t));
        Yaw = Normalise(_yawFrom + ((_yawTo - _yawFrom) * eased));
        if (t >= 1f)
        {
            _turnDuration = 0f;
        }
    }

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    private static float Normalise(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>The running configuration, whose speeds fast forward raises.</summary>
    protected static Data.Configuration.ConfigurationInfo Configuration => DataController.configurationInfo;
}

using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;

namespace Pitchside.Ads.Contracts;

/// <summary>
/// Poses the contract helicopter from its animator: while a "Route{n}" state plays, the helicopter follows route n
/// at the state's progress, turned along its way, banking into the turns and dipping its nose as it cruises, with
/// the rotors spinning and the banner trailing behind on its rope. Allocates nothing per frame.
/// </summary>
public sealed class HelicopterFlight : Component
{
    /// <summary>The animator state that flies route n.</summary>
    public static readonly string[] RouteStates = ["Route0", "Route1", "Route2"];

    /// <summary>Cruising speed in world units a second; each route's clip lasts its length at this speed.</summary>
    public const float Speed = 20f;

    /// <summary>The steepest bank in a turn, in degrees.</summary>
    public const float MaxBank = 30f;

    private const float RotorDegreesPerSecond = 1080f;
    private const float CruisePitch = 8f;
    private const float BannerLag = 16f;
    private const float TurnLookAhead = 6f;

    public Animator? animator;

    /// <summary>The routes by id, built from the layout.</summary>
    public HelicopterRoute[] routes = [];

    /// <summary>The fuselage, banked and pitched under the level, turning root.</summary>
    public Transform? body;

    public Transform? rotor;
    public Transform? tailRotor;

    /// <summary>The banner, trailing the helicopter along the route in world space.</summary>
    public Transform? banner;

    private float _rotorAngle;
    private float _bank;
    private float _bob;

    /// <summary>The route flown now, or −1 between flights.</summary>
    public int CurrentRoute { get; private set; } = -1;

    /// <summary>How far along its route the helicopter is, in world units.</summary>
    public float Distance { get; private set; }

    /// <summary>The bank of the body now, in degrees (negative leans right).</summary>
    public float Bank => _bank;

    protected override void LateUpdate()
    {
        CurrentRoute = RouteNow();
        // Between the tap that sent it away and the start of its next route it is out of sight, not frozen mid-air.
        SetShown(CurrentRoute >= 0);
        if (CurrentRoute < 0)
        {
            return;
        }

        var dt = GameTime.deltaTime;
        var route = routes[CurrentRoute];
        Distance = animator!.normalizedTime * route.Length;
        var position = route.PointAt(Distance, out var direction);
        route.PointAt(Distance + TurnLookAhead, out var ahead);
        _bob += dt;
        transform.position = position + new Vector3(0f, 0.6f * MathF.Sin(_bob * 1.7f), 0f);
        transform.localRotation = Heading(direction);

        // The sharper the turn ahead, the steeper the lean into it, eased so the body rolls rather than snaps.
        var turnRate = Signed(direction, ahead) * 180f / MathF.PI * Speed / TurnLookAhead;
        var targetBank = Math.Clamp(-turnRate * 1.5f, -MaxBank, MaxBank);
        _bank += (targetBank - _bank) * Math.Min(1f, dt * 3f);
        if (body != null)
        {
            body.localRotation = EulerAngles.ToQuaternion(new Vector3(CruisePitch, 0f, _bank));
        }

        _rotorAngle = (_rotorAngle + (RotorDegreesPerSecond * dt)) % 360f;
        if (rotor != null)
        {
            rotor.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _rotorAngle * MathF.PI / 180f);
        }

        if (tailRotor != null)
        {
            tailRotor.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _rotorAngle * 1.5f * MathF.PI / 180f);
        }

        if (banner != null)
        {
            var trail = route.PointAt(Distance - BannerLag, out var trailDirection);
            banner.position = trail + new Vector3(0f, -3f + (0.4f * MathF.Sin((_bob * 1.7f) - 0.6f)), 0f);
            banner.rotation = Heading(trailDirection);
        }
    }

    /// <summary>The turn about the up axis that points +z along <paramref name="direction"/>.</summary>
    public static Quaternion Heading(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));

    // Positive when the way turns right (clockwise seen from above), in radians.
    private static float Signed(Vector3 from, Vector3 to) =>
        MathF.Atan2((from.Z * to.X) - (from.X * to.Z), (from.X * to.X) + (from.Z * to.Z));

    private void SetShown(bool shown)
    {
        if (body != null && body.gameObject.activeSelf != shown)
        {
            body.gameObject.SetActive(shown);
            banner?.gameObject.SetActive(shown);
        }
    }

    private int RouteNow()
    {
        if (animator == null)
        {
            return -1;
        }

        for (var i = 0; i < routes.Length && i < RouteStates.Length; i++)
        {
            if (animator.IsInState(RouteStates[i]))
            {
                return i;
            }
        }

        return -1;
    }
}

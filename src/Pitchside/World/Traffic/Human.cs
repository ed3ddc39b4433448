using System.Numerics;
using Pitchside.Data;
using Pitchside.Platform;

namespace Pitchside.World.Traffic;

/// <summary>
/// A fan of the pool: walks the footpaths and a facility's inside graph, and walks, waits, cheers, sits or changes
/// clothes there. Its outfit is chosen at its first activation (stadium visitors may wear the special one) and kept,
/// until it buys the club kit in the store.
/// </summary>
public sealed class Human : TravelAgent
{
    /// <summary>Called on arrival with the trip's facility and the fan.</summary>
    public delegate void Callback(int facilityID, Human human);

    /// <summary>How many ordinary outfits there are (0 is the club kit, also bought in the store).</summary>
    public int MaterialCount = 4;

    /// <summary>The outfit stadium visitors may come in.</summary>
    public const int StadiumMaterial = 6;

    /// <summary>The figure's turn towards each waypoint takes this long.</summary>
    public const float TurnSeconds = 0.15f;

    /// <summary>The figure's moves play this many times faster than authored.</summary>
    public const float AnimatorSpeed = 2f;

    private Callback? _callback;
    private int _facilityId;
    private int _lookNode = -1;
    private bool _chosen;
    private bool _clothesChanged;
    private bool _isHumanSitting;

    /// <summary>The stand place taken in the stadium.</summary>
    public int BeamIndex;

    /// <summary>The inside node where the fan's way out of the facility ends.</summary>
    public int FacilityExitPoint = -1;

    /// <summary>Not used by the rules; kept for the model's shape.</summary>
    public int ChairIndex = -1;

    /// <summary>True while the fan stands in a place in the stadium's stands (<see cref="BeamIndex"/>).</summary>
    public bool Beamed;

    /// <summary>The footpath node the fan's trip to a facility ends at.</summary>
    public int ArrivalNode = -1;

    /// <summary>The way out of the facility, kept while the fan changes clothes first.</summary>
    public Vector3[]? PendingPath;

    private readonly Vector3[] _single = new Vector3[1];
    private bool _faceLocked;

    /// <summary>The outfit worn.</summary>
    public int MaterialIndex { get; private set; }

    /// <summary>What the figure is doing.</summary>
    public HumanAnimEnum Anim { get; private set; } = HumanAnimEnum.Walk;

    /// <summary>Seconds into the current move, at the figure's own speed.</summary>
    public float AnimTime { get; private set; }

    /// <summary>True while the fan's figure is hidden because a chair shows it seated.</summary>
    public bool IsSitting => _isHumanSitting;

    /// <summary>True while the fan's own figure is drawn: out, not seated, no menu over the world.</summary>
    public bool Visible => IsActive && !_isHumanSitting && !WorldCovered;

    /// <summary>Walks a footpath; <paramref name="jumpToFirstNode"/> first puts the fan on waypoint 0.</summary>
    public void Move(Vector3[] path, int facilityID, bool jumpToFirstNode, Callback callback)
    {
        if (CoughtInMilestoneUpdate)
        {
            return;
        }

        Begin(facilityID, callback, -1);
        if (jumpToFirstNode && path.Length > 0)
        {
            Position = path[0];
        }

        Follow(path, jumpToFirstNode ? 1 : 0, inside: false, freezeY: false);
    }

    /// <summary>
    /// Walks the inside path to a spot; at its end the fan turns at once to what the spot faces (not in the park)
    /// and then calls back. A null path leaves the fan where it is, with no call.
    /// </summary>
    public void MoveToEmptySpot(Vector3[]? path, int facilityID, int lastNodeId, Callback callback)
    {
        if (CoughtInMilestoneUpdate || path == null)
        {
            return;
        }

        Begin(facilityID, callback, lastNodeId);
        Follow(path, 0, inside: true, freezeY: false);
    }

    /// <summary>Walks the inside path from the spot to the facility's way out.</summary>
    public void MoveFromEmptySpot(Vector3[] path, int facilityID, Callback callback)
    {
        if (CoughtInMilestoneUpdate)
        {
            return;
        }

        Begin(facilityID, callback, -1);
        Follow(path, 0, inside: true, freezeY: false);
    }

    /// <summary>
    /// Steps straight to a point at the inside speed without turning from <paramref name="face"/> (a queue shuffles
    /// up facing the counter), then calls back if asked to.
    /// </summary>
    public void ShuffleTo(Vector3 point, Vector3 face, int facilityID, Callback? callback)
    {
        if (CoughtInMilestoneUpdate)
        {
            return;
        }

        TurnTowards(face, 0f);
        _single[0] = point;
        Begin(facilityID, callback, -1);
        _faceLocked = true;
        ChangeAnim(HumanAnimEnum.Walk, false);
        Follow(_single, 0, inside: true, freezeY: false);
    }

    /// <summary>Puts the fan on a stand place: its position and facing, the scale of that stage's stands.</summary>
    public void Teleport(Vector3 position, float rotationY, int milestoneIndex)
    {
        Position = position;
        Yaw = rotationY;
        var factors = DataController.configurationInfo.HumanBeamScaleFactor;
        if (factors.Length > 0)
        {
            Scale *= factors[Math.Clamp(milestoneIndex - 1, 0, factors.Length - 1)];
        }
    }

    public void ResetScale() => Scale = 1f;

    /// <summary>Shows the fan's own figure, or hides it while a chair shows it seated.</summary>
    public void SetHumanMesh(bool open) => _isHumanSitting = !open;

    /// <summary>Starts a move; with <paramref name="gatAnimDuration"/> the result is the length of the clothes change.</summary>
    public float ChangeAnim(HumanAnimEnum humanAnim, bool gatAnimDuration)
    {
        if (Anim != humanAnim)
        {
            Anim = humanAnim;
            AnimTime = 0f;
        }

        if (humanAnim == HumanAnimEnum.Change)
        {
            _clothesChanged = false;
            AnimTime = 0f;
        }

        return gatAnimDuration ? HumanClips.ChangeLength : 0f;
    }

    /// <summary>The fan puts on the club kit, for good.</summary>
    public void ChangeClothes() => MaterialIndex = 0;

    /// <summary>Kept for the model's shape: outfits change only through <see cref="ChangeClothes"/>.</summary>
    public void ChangeOutfit()
    {
    }

    /// <summary>Kept for the model's shape: the store's countdown is the traffic's.</summary>
    public void SetTimerSprite(float time)
    {
    }

    protected override float Speed(bool inside) => inside ? Configuration.HumanSpeedInside : Configuration.HumanSpeed;

    protected override void BeginTurn(Vector3 waypoint, int index)
    {
        if (!_faceLocked)
        {
            TurnTowards(waypoint, TurnSeconds);
        }
    }

    protected override void Arrived()
    {
        if (_faceLocked)
        {
            _faceLocked = false;
            ChangeAnim(HumanAnimEnum.Idle, false);
        }

        if (_lookNode >= 0 && _facilityId != 6 && Owner != null)
        {
            // At the spot the fan faces what the spot looks at (the pitch, the table, the counter) at once.
            var milestone = Owner.MilestoneOf(_facilityId);
            TurnTowards(Owner.Graphs.GetLookAt((GraphType)_facilityId, milestone, _lookNode), 0f);
        }

        _callback?.Invoke(_facilityId, this);
    }

    protected override void OnActivated()
    {
        if (_chosen)
        {
            return;
        }

        _chosen = true;
        if (FacilityIndex == 0 && GameRandom.Range(0, 100) >= 71)
        {
            MaterialIndex = StadiumMaterial;
        }
        else
        {
            MaterialIndex = FacilityIndex == 5 ? GameRandom.Range(0, 2) : GameRandom.Range(0, MaterialCount);
        }
    }

    protected override void OnDeactivated()
    {
        _isHumanSitting = false;
        Scale = 1f;
    }

    protected override void OnStep(float dt)
    {
        AnimTime += dt * AnimatorSpeed;
        if (Anim == HumanAnimEnum.Change && !_clothesChanged && AnimTime >= HumanClips.ClothesChangeMoment)
        {
            _clothesChanged = true;
            ChangeClothes();
        }
    }

    private void Begin(int facilityID, Callback? callback, int lookNode)
    {
        _faceLocked = false;
        _facilityId = facilityID;
        _callback = callback;
        _lookNode = lookNode;
    }
}

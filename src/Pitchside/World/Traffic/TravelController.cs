using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Platform;
using Pitchside.World.Scene;

namespace Pitchside.World.Traffic;

/// <summary>
/// Peoples the club: a fixed pool of cars and one of fans, sent on trips to the facilities in numbers that follow
/// the facility levels, and across the world at random. A facility below its first milestone gets no visitors; a
/// built one uses between a quarter and all of its capacity, by its level against the other built facilities'.
/// Everything runs off one per-frame step: loops, waits and paths are countdowns, so nothing allocates while the
/// world moves.
/// </summary>
public sealed partial class TravelController : Component
{
    /// <summary>How many cars the world has.</summary>
    public const int CarPoolSize = 80;

    /// <summary>How many fans the world has.</summary>
    public const int HumanPoolSize = 200;

    /// <summary>Seconds from the last level-up or milestone to the recount of the quotas.</summary>
    public const float RecountDelay = 5f;

    /// <summary>The facilities cars are sent to, in the loop's order.</summary>
    private static readonly int[] CarFacilities = [1, 2, 3, 5];

    /// <summary>The facilities fans are sent to, in the loop's order (6 is the park).</summary>
    private static readonly int[] HumanFacilities = [0, 6, 2, 3, 4, 5];

    public TravelGraph? TravelGraph_Car;
    public TravelGraph? TravelGraph_Human;

    /// <summary>The store queue, front first.</summary>
    public readonly List<Human> StoreHumans = new(32);

    /// <summary>The countdown over the store counter.</summary>
    public readonly StoreCountdown _storeTimer = new();

    /// <summary>Where the countdown floats at each store stage 1–5.</summary>
    public Vector3[] _storeTimerPositions = [];

    /// <summary>Whether a menu screen covers the world now (set by the screen that owns the menus).</summary>
    public Func<bool>? menuCoversWorld;

    /// <summary>Where withdrawn agents are put while out of the world.</summary>
    public Vector3 WithdrawnPosition = new(105, 0, 26);

    private readonly WorldFacilityCapacityController?[] _facilityCapacityControllers = new WorldFacilityCapacityController?[7];
    private readonly int[] _maxCarCount = new int[6];
    private readonly int[] _currentCarCount = new int[6];
    private readonly int[] _maxHumanCount = new int[7];
    private readonly int[] _currentHumanCount = new int[7];
    private readonly float[] _facilityHumanCapacityMultipliers = new float[7];
    private readonly float[] _facilityCarCapacityMultipliers = new float[6];
    private Car[] _allCars = [];
    private Human[] _allHumans = [];
    private WorldScene? _scene;
    private int _carIndex;
    private int _humanIndex;
    private float _recountLeft = -1f;
    private float _facilityCarWait;
    private float _facilityHumanWait;
    private float _randomCarWait;
    private float _randomHumanWait;
    private bool _randomCarsEnded;
    private bool _randomHumansEnded;
    private bool _listening;

    private Action<int>? _onLevelUp;
    private Action<int>? _onMilestone;
    private Action? _onTabChanged;
    private Action? _onPrestige;

    /// <summary>The traffic of the world on show, for the front end to draw; null while there is none.</summary>
    public static TravelController? Active { get; private set; }

    /// <summary>The car pool.</summary>
    public IReadOnlyList<Car> Cars => _allCars;

    /// <summary>The fan pool.</summary>
    public IReadOnlyList<Human> Humans => _allHumans;

    /// <summary>True while a menu screen covers the world: agents are not drawn then.</summary>
    public bool WorldCovered { get; private set; }

    /// <summary>The path tables every trip is looked up in.</summary>
    public GraphInfo Graphs => DataController.graphInfo;

    /// <summary>The capacity of a facility's current model (6 the park), or null while it has none.</summary>
    public WorldFacilityCapacityController? CapacityController(int facilityId) =>
        facilityId is >= 0 and < 7 ? _facilityCapacityControllers[facilityId] : null;

    public int MaxCarCount(int facilityId) => facilityId is >= 0 and < 6 ? _maxCarCount[facilityId] : 0;

    public int CurrentCarCount(int facilityId) => facilityId is >= 0 and < 6 ? _currentCarCount[facilityId] : 0;

    public int MaxHumanCount(int facilityId) => facilityId is >= 0 and < 7 ? _maxHumanCount[facilityId] : 0;

    public int CurrentHumanCount(int facilityId) => facilityId is >= 0 and < 7 ? _currentHumanCount[facilityId] : 0;

    /// <summary>True while a recount of the quotas is due.</summary>
    public bool RecountPending => _recountLeft >= 0f;

    /// <summary>The milestone stage a facility's trips are routed for (the park is always 1).</summary>
    public int MilestoneOf(int facilityId)
    {
        if (facilityId == 6)
        {
            return 1;
        }

        var levels = DataController.facilityData?.mileStoneMultiplierLevels;
        return levels != null && facilityId >= 0 && facilityId < levels.Length ? levels[facilityId] : 0;
    }

    /// <summary>Sets the traffic up on the authored world: its two graphs, its pools, the park and the store countdown.</summary>
    public void Init(WorldScene scene)
    {
        _scene = scene;
        if (scene.Road is { } road)
        {
            TravelGraph_Car = WorldScene.ToTravelGraph(road, Graphs);
        }

        if (scene.Footpath is { } footpath)
        {
            TravelGraph_Human = WorldScene.ToTravelGraph(footpath, Graphs);
        }

        // The general tables are read now rather than by the frame that sends the first car or fan.
        Graphs.GetPath(GraphType.CAR, 0, (0, 0));
        Graphs.GetPath(GraphType.HUMAN, 0, (0, 0));
        Graphs.GetPath(GraphType.PARK, 0, (0, 0));

        if (scene.Layout is { } layout)
        {
            var w = layout.WithdrawnAgentPosition;
            WithdrawnPosition = w.Length >= 3 ? new Vector3(w[0], w[1], w[2]) : WithdrawnPosition;
            _storeTimerPositions = layout.StoreTimerPositions.Where(p => p.Length >= 3).Select(p => new Vector3(p[0], p[1], p[2])).ToArray();
        }

        _allCars = new Car[CarPoolSize];
        for (var i = 0; i < _allCars.Length; i++)
        {
            _allCars[i] = new Car { Owner = this, ControllerIndex = i, Position = WithdrawnPosition };
        }

        _allHumans = new Human[HumanPoolSize];
        for (var i = 0; i < _allHumans.Length; i++)
        {
            _allHumans[i] = new Human { Owner = this, ControllerIndex = i, Position = WithdrawnPosition };
        }

        var park = new GameObject("ParkCapacity", transform).AddComponent<WorldFacilityCapacityController>();
        park.Init(6, 1, scene.Park, Graphs);
        park.Traffic = this;
        _facilityCapacityControllers[6] = park;
        CreateDelegates();
    }

    protected override void Awake()
    {
        CreateDelegates();
        Listen(true);
    }

    protected override void OnEnable()
    {
        Listen(true);
        Active = this;
    }

    protected override void OnDisable()
    {
        Listen(false);
        if (Active == this)
        {
            Active = null;
        }
    }

    protected override void Start()
    {
        for (var f = 0; f < 6; f++)
        {
            _facilityCapacityControllers[f] ??= TakeController(f);
        }

        // The facility loops pass at once; the random loops wait first.
        _facilityCarWait = 0f;
        _facilityHumanWait = 0f;
        _randomCarWait = Draw(Config.CarRandomSendMin, Config.CarRandomSendMax);
        _randomHumanWait = Draw(Config.HumanRandomSendMin, Config.HumanRandomSendMax);
    }

    protected override void Update() => StepWorld(GameTime.deltaTime);

    /// <summary>One frame of the world: the four loops, the pending recount, every agent and the store countdown.</summary>
    public void StepWorld(float dt)
    {
        if (_recountLeft >= 0f)
        {
            _recountLeft -= dt;
            if (_recountLeft < 0f)
            {
                CalculateNeededCarAndHumanCount();
            }
        }

        StepLoops(dt);
        for (var i = 0; i < _allCars.Length; i++)
        {
            _allCars[i].Step(dt);
        }

        for (var i = 0; i < _allHumans.Length; i++)
        {
            _allHumans[i].Step(dt);
        }

        _storeTimer.Step(dt);
    }

    /// <summary>A facility level-up: the quotas are recounted 5 seconds after the last level-up.</summary>
    public void FacilityLevelUp(int facilityId) => _recountLeft = RecountDelay;

    /// <summary>
    /// A facility placed a new model. Its tables and capacity follow it, its counts start
    /// again, and every agent bound to it is withdrawn in this same frame.
    /// </summary>
    public void FacilityMilestone(int f)
    {
        if (f is < 0 or >= 6)
        {
            return;
        }

        var m = MilestoneOf(f);
        Graphs.SetDict((GraphType)f, m);
        if (m > 1)
        {
            Graphs.ClearDict((GraphType)f, m - 1);
        }

        // A model shown again (a facility kept its built models) starts as empty as a new one.
        var controller = TakeController(f);
        controller?.FreeEverySpot();
        _facilityCapacityControllers[f] = controller;
        _currentCarCount[f] = 0;
        _currentHumanCount[f] = 0;
        _recountLeft = RecountDelay;
        _facilityHumanCapacityMultipliers[6] = ParkShare();

        for (var i = 0; i < _allHumans.Length; i++)
        {
            if (_allHumans[i].FacilityIndex == f)
            {
                Withdraw(_allHumans[i]);
            }
        }

        for (var i = 0; i < _allCars.Length; i++)
        {
            if (_allCars[i].FacilityIndex == f)
            {
                Withdraw(_allCars[i]);
            }
        }

        if (f == 3)
        {
            // Emptied at every new model, also the plot a prestige puts back: the withdrawn fans are no queue any more.
            _storeTimer.StopTimer();
            StoreHumans.Clear();
            if (m >= 1 && _storeTimerPositions.Length > 0)
            {
                _storeTimer.SetPos(_storeTimerPositions[Math.Min(m - 1, _storeTimerPositions.Length - 1)]);
            }
        }
    }

    /// <summary>After a prestige reset: the capacities are taken again and every count starts from zero.</summary>
    public void Prestige()
    {
        for (var f = 0; f < 6; f++)
        {
            _facilityCapacityControllers[f] = TakeController(f);
        }

        Array.Clear(_maxCarCount);
        Array.Clear(_currentCarCount);
        Array.Clear(_maxHumanCount);
        Array.Clear(_currentHumanCount);
    }

    /// <summary>
    /// The quotas: each built facility's share of its capacity is its level over four thirds of the mean level of
    /// the built facilities, between a quarter and all of it; below the first milestone there are no visitors.
    /// </summary>
    public void CalculateNeededCarAndHumanCount()
    {
        var levels = DataController.facilityData.facilityLevels;
        var milestones = DataController.facilityData.mileStoneMultiplierLevels;
        var count = Math.Min(6, levels.Length);
        float sum = 0;
        var built = 0;
        for (var i = 0; i < count; i++)
        {
            sum += levels[i];
            built += levels[i] != 0 ? 1 : 0;
        }

        var r = built == 0 ? 0f : (int)(sum / (built * 3 * 0.25f));
        for (var i = 0; i < count; i++)
        {
            if (levels[i] != 0 && r > 0f)
            {
                _facilityHumanCapacityMultipliers[i] = levels[i] / r;
                _facilityCarCapacityMultipliers[i] = levels[i] / r;
            }
        }

        for (var i = 0; i < 6; i++)
        {
            var c = _facilityCapacityControllers[i]?.CarCapacity ?? 0;
            var h = _facilityCapacityControllers[i]?.HumanCapacity ?? 0;
            var stage = i < milestones.Length ? milestones[i] : 0;
            _maxCarCount[i] = stage == 0 ? 0 : Math.Clamp((int)(_facilityCarCapacityMultipliers[i] * c), c / 4, c);
            _maxHumanCount[i] = stage == 0 ? 0 : Math.Clamp((int)(_facilityHumanCapacityMultipliers[i] * h), h / 4, h);
        }

        var h6 = _facilityCapacityControllers[6]?.HumanCapacity ?? 0;
        _maxHumanCount[6] = Math.Min(h6, (int)(_facilityHumanCapacityMultipliers[6] * h6));
    }

    /// <summary>A whole number of seconds from min up to max − 1; a range whose max is not above its min gives min.</summary>
    public static int Draw(int min, int max) => GameRandom.Range(min, max);

    private static Data.Configuration.ConfigurationInfo Config => DataController.configurationInfo;

    // The park fills as the club grows: the mean milestone stage of the built facilities over 5.
    private static float ParkShare()
    {
        var milestones = DataController.facilityData.mileStoneMultiplierLevels;
        float sum = 0;
        var built = 0;
        foreach (var m in milestones)
        {
            sum += m;
            built += m != 0 ? 1 : 0;
        }

        return built == 0 ? 0f : sum / (built * 5f);
    }

    private WorldFacilityCapacityController? TakeController(int f)
    {
        var model = WorldFacility.Of(f)?.FacilityModel;
        if (model == null)
        {
            return null;
        }

        var m = MilestoneOf(f);
        var controller = model.GetComponent<WorldFacilityCapacityController>();
        if (controller == null || controller.MilestoneLevel != m)
        {
            controller ??= model.AddComponent<WorldFacilityCapacityController>();
            controller.Init(f, m, m <= 0 ? null : _scene?.Stage(f, Math.Min(m, WorldScene.LastStage)), Graphs);
            controller.Traffic = this;
        }

        return controller;
    }

    private void Listen(bool on)
    {
        if (on == _listening || _onLevelUp == null)
        {
            return;
        }

        _listening = on;
        if (on)
        {
            EventManager.StartListening(GameEvents.FacilityLevelUp, _onLevelUp);
            EventManager.StartListening(GameEvents.FacilityMilestone, _onMilestone!);
            EventManager.StartListening(GameEvents.TabChanged, _onTabChanged!);
            EventManager.StartListening(GameEvents.PrestigeReset, _onPrestige!);
        }
        else
        {
            EventManager.StopListening(GameEvents.FacilityLevelUp, _onLevelUp);
            EventManager.StopListening(GameEvents.FacilityMilestone, _onMilestone!);
            EventManager.StopListening(GameEvents.TabChanged, _onTabChanged!);
            EventManager.StopListening(GameEvents.PrestigeReset, _onPrestige!);
        }
    }

    private void TabChanged() => WorldCovered = menuCoversWorld?.Invoke() ?? false;
}

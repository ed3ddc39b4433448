using System.Globalization;
using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Pitchside.World.Scene;

namespace Pitchside.Game.Facilities;

/// <summary>
/// One facility in the world: its level changes go through here, so the milestone stage, the model standing in
/// the world, the stage picture and the quick-buy holder always follow the saved level.
/// </summary>
public sealed class WorldFacility : Component
{
    /// <summary>Name of the child object that carries the facility's model.</summary>
    public const string ModelObjectName = "Model";

    /// <summary>Name of a built model kept hidden while another stage's model stands.</summary>
    public const string KeptModelObjectName = "KeptModel";

    private static readonly WorldFacility?[] Registered = new WorldFacility?[FacilityData.SavedFacilityCount];

    public bool is3D = true;
    public int facilityId;

    /// <summary>Prestiges needed before the build icon is shown.</summary>
    public int PrestigeCountLock;

    /// <summary>Localisation key of the facility's title and stem of its resource names.</summary>
    public string facilityIdName = "";

    /// <summary>The level-up and build panels (authored reference).</summary>
    public IFacilityPanels? panels;

    /// <summary>The build icon above the unbuilt facility (authored reference).</summary>
    public GameObject? buildableIcon;

    /// <summary>The holder of the quick-buy button (authored reference).</summary>
    public Transform? _maxBuyButtonTransform;

    /// <summary>Local position of the quick-buy holder per milestone stage; a stage without one leaves it where it is.</summary>
    public Vector3[] quickBuyPositions = [];

    /// <summary>Local centre of the model per model index (0 the plot, 1 just built, then the stages).</summary>
    public Vector3[] modelPositions = [];

    /// <summary>Size of the tap box around the model per model index; none means the model takes no taps.</summary>
    public Vector3[] modelSizes = [];

    /// <summary>The object carrying the model that stands in the world now.</summary>
    public GameObject? FacilityModel { get; private set; }

    /// <summary>The milestone stage the model shows; −1 until the world has started.</summary>
    public int MilestoneLevel { get; private set; } = -1;

    /// <summary>Resource name of the current stage's picture.</summary>
    public string FacilitySprite { get; private set; } = "";

    // Built models by model index, and the stage pictures' resource names by stage, made once each.
    private GameObject?[] _models = [];
    private string?[] _spriteNames = [];
    private string _spriteStem = "";

    private int Level => DataController.facilityData.facilityLevels[facilityId];

    private static int PrestigeCount => DataController.prestigeData.currentPrestige;

    /// <summary>The registered world facility of an id, if its scene is loaded.</summary>
    public static WorldFacility? Of(int id) => id >= 0 && id < Registered.Length ? Registered[id] : null;

    /// <summary>The resource stem of a facility: the loaded world facility's, otherwise the facility's usual name.</summary>
    public static string IdNameOf(int id)
    {
        var facility = Of(id);
        if (facility != null && facility.facilityIdName.Length > 0)
        {
            return facility.facilityIdName;
        }

        return FacilityIds.IdNameOf(id);
    }

    /// <summary>A tap on the facility in the world: the level-up panel when built, otherwise the build panel.</summary>
    public void Open()
    {
        if (panels == null)
        {
            GameLog.Warning($"WorldFacility {facilityIdName}: no panels to open");
            return;
        }

        var title = LocalizationManager.GetLocalizedText(facilityIdName);
        if (Level != 0)
        {
            panels.OpenLevelUp(facilityId, title, this);
        }
        else
        {
            panels.OpenBuild(facilityId, title, this, facilityIdName);
        }
    }

    /// <summary>Adds levels to the facility; crossing a milestone (or building) replaces the model.</summary>
    public void LevelUp(int toBuy)
    {
        if (!FacilityIds.IsLevelCount(toBuy, nameof(LevelUp)))
        {
            return;
        }

        var facilities = DataController.facilityData;
        var total = facilities.TotalLevels();
        AnalyticsDesignEvents.SendFacilityLevelsReached(total, total + toBuy);
        buildableIcon?.SetActive(false);
        facilities.facilityLevels[facilityId] += toBuy;

        var oldStage = MilestoneLevel;
        FindMilestone(true);
        if (MilestoneLevel > oldStage || Level == 1)
        {
            SetModel();
        }
    }

    /// <summary>Finds the stage of the current level; a rise is handed to the record when asked to.</summary>
    public void FindMilestone(bool milestoneCheck)
    {
        var old = MilestoneLevel;
        MilestoneLevel = Formulas.GetCurrentMilestone(Level, facilityId);
        if (old < MilestoneLevel && Level != 0 && milestoneCheck)
        {
            DataController.facilityData.MileStoneCheck(facilityId, MilestoneLevel);
        }
    }

    /// <summary>
    /// Shows the model of the current stage and tells the world the facility changed. A model is built the first
    /// time its stage is reached and kept, hidden, while another stands, so a prestige that puts every facility back
    /// on its plot shows the kept plots again rather than building new ones.
    /// </summary>
    public void SetModel()
    {
        if (!is3D)
        {
            return;
        }

        _maxBuyButtonTransform?.gameObject.SetActive(Level != 0 && PrestigeCount > 0);
        SelectSprite();
        var index = ModelIndex();
        var model = ModelFor(index);
        if (FacilityModel != null && FacilityModel != model)
        {
            FacilityModel.name = KeptModelObjectName;
            FacilityModel.SetActive(false);
        }

        model.name = ModelObjectName;
        model.SetActive(true);
        FacilityModel = model;

        var stage = MilestoneLevel;
        if (_maxBuyButtonTransform != null && stage >= 0 && stage < quickBuyPositions.Length)
        {
            _maxBuyButtonTransform.localPosition = quickBuyPositions[stage];
        }

        EventManager.TriggerEvent(GameEvents.FacilityMilestone, facilityId);
    }

    /// <summary>Resource name of the model: unbuilt, just built, or the current stage up to the last authored one.</summary>
    public string SelectModel() => Resource("Facilities/_Models/", ModelIndex());

    /// <summary>Picks the picture of the current stage and keeps it in <see cref="FacilitySprite"/>.</summary>
    public string SelectSprite()
    {
        FacilitySprite = SpriteName(Level == 1 ? 1 : CappedStage(MilestoneLevel));
        return FacilitySprite;
    }

    /// <summary>Resource name of the next stage's picture; at the last authored stage, that stage's own.</summary>
    public string SelectNextSprite() => SpriteName(Level == 1 ? 2 : CappedStage(MilestoneLevel + 1));

    /// <summary>After the records were reset by a prestige: build icon, stage and model as at the world's start.</summary>
    public void Prestige()
    {
        ShowBuildIcon();
        FindMilestone(true);
        SetModel();
    }

    protected override void Awake() => Register();

    protected override void Start()
    {
        // Built by code, the id is set after Awake ran with the default one; register again under the real id.
        Register();
        if (!FacilityIds.IsEconomic(facilityId, nameof(WorldFacility)))
        {
            return;
        }

        ShowBuildIcon();
        MilestoneLevel = DataController.facilityData.mileStoneMultiplierLevels[facilityId];
        FindMilestone(false);
        SetModel();
    }

    protected override void OnDestroy()
    {
        if (Of(facilityId) == this)
        {
            Registered[facilityId] = null;
        }
    }

    private void Register()
    {
        var stale = Array.IndexOf(Registered, this);
        if (stale >= 0 && stale != facilityId)
        {
            Registered[stale] = null;
        }

        if (facilityId >= 0 && facilityId < Registered.Length)
        {
            Registered[facilityId] = this;
        }
    }

    /// <summary>The model stage a facility shows at <paramref name="level"/>: the plot unbuilt, the first model at level 1, then its milestone's.</summary>
    public static int ModelStage(int level, int facilityId) => level switch
    {
        <= 0 => 0,
        1 => 1,
        _ => CappedStage(Formulas.GetCurrentMilestone(level, facilityId)),
    };

    private int ModelIndex() => Level switch
    {
        0 => 0,
        1 => 1,
        _ => CappedStage(MilestoneLevel),
    };

    private static int CappedStage(int stage) => Math.Min(stage, DataController.configurationInfo.MaxFacilityMilestoneCount);

    private void ShowBuildIcon() => buildableIcon?.SetActive(Level == 0 && PrestigeCount >= PrestigeCountLock);

    private GameObject ModelFor(int index)
    {
        if (index >= _models.Length)
        {
            Array.Resize(ref _models, index + 1);
        }

        if (_models[index] is not { destroyed: false } model)
        {
            model = BuildModel(index);
            _models[index] = model;
        }

        return model;
    }

    private GameObject BuildModel(int index)
    {
        var model = new GameObject(ModelObjectName, transform) { tag = gameObject.tag, layer = gameObject.layer };
        model.AddComponent<MeshRenderer>().mesh = SelectModel();
        if (index < modelPositions.Length)
        {
            model.transform.localPosition = modelPositions[index];
        }

        if (index < modelSizes.Length)
        {
            // The box stands on the ground with the model, rather than half of it below.
            var box = model.AddComponent<BoxCollider>();
            box.size = modelSizes[index];
            box.center = new Vector3(0f, modelSizes[index].Y / 2f, 0f);
        }

        return model;
    }

    private string SpriteName(int index)
    {
        if (index < 0)
        {
            return Resource("Facilities/", index);
        }

        if (!ReferenceEquals(_spriteStem, facilityIdName))
        {
            _spriteStem = facilityIdName;
            _spriteNames = [];
        }

        if (index >= _spriteNames.Length)
        {
            Array.Resize(ref _spriteNames, index + 1);
        }

        return _spriteNames[index] ??= Resource("Facilities/", index);
    }

    private string Resource(string folder, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"{folder}{facilityIdName}{index}");
}

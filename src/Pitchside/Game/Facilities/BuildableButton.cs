using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Numbers;
using Pitchside.World;

namespace Pitchside.Game.Facilities;

/// <summary>
/// The build icon floating over an unbuilt facility: clear while the money pays for building, faded otherwise.
/// After the first prestige a tap builds at once when affordable; before it, a tap opens the build panel.
/// </summary>
public sealed class BuildableButton : Component
{
    public WorldFacility? worldFacility;
    public SpriteRenderer? sprite;
    public int id;
    public InfNumberC cost;

    private readonly Action _moneyTest;

    /// <summary>Radius of the tap ball around the icon, a little wider than the 4-unit picture so a near miss still builds.</summary>
    public const float TapRadius = 2.6f;

    public BuildableButton() => _moneyTest = MoneyTest;

    /// <summary>A tap on the icon.</summary>
    public void FastBuild()
    {
        if (worldFacility == null || !FacilityIds.IsEconomic(id, nameof(BuildableButton)))
        {
            return;
        }

        if (DataController.prestigeData.currentPrestige > 0 && DataController.generalData.money >= Formulas.BuildFacilityCost(id))
        {
            Build();
        }
        else
        {
            worldFacility.Open();
        }
    }

    public void Build()
    {
        if (worldFacility == null || !FacilityIds.IsEconomic(id, nameof(BuildableButton)))
        {
            return;
        }

        cost = Formulas.BuildFacilityCost(id);
        FacilityPurchase.Build(worldFacility);
    }

    public void MoneyTest()
    {
        if (sprite == null || !FacilityIds.IsEconomic(id, nameof(BuildableButton)))
        {
            return;
        }

        var affordable = DataController.generalData.money >= Formulas.BuildFacilityCost(id);
        sprite.color = sprite.color.WithAlpha(affordable ? 1f : 0.5f);
    }

    protected override void Awake() => WorldTapTarget.Make(gameObject, TapRadius);

    protected override void Start()
    {
        if (FacilityIds.IsEconomic(id, nameof(BuildableButton)))
        {
            cost = Formulas.BuildFacilityCost(id);
        }
    }

    protected override void OnEnable() => InvokeRepeating(_moneyTest, 0f, 1f);

    protected override void OnDisable() => CancelInvoke(_moneyTest);
}

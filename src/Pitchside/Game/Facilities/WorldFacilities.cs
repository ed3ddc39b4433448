using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Platform;
using Pitchside.World.Scene;

namespace Pitchside.Game.Facilities;

/// <summary>
/// Puts the six facilities in the world where the authored layout places them: each with its model box per stage,
/// its build icon and its quick-buy bubble floating where the layout says, all tagged for taps.
/// </summary>
public static class WorldFacilities
{
    /// <summary>The tag a tap on a facility reports.</summary>
    public const string Tag = "WorldFacility";

    /// <summary>The world facility of every placed id (null where the layout has none); models appear on the next frame.</summary>
    public static WorldFacility?[] Create(Transform? parent, LayoutData layout, IFacilityPanels? panels)
    {
        var created = new WorldFacility?[WorldScene.FacilityNames.Length];
        foreach (var placement in layout.Facilities)
        {
            var id = placement.FacilityId;
            if (id < 0 || id >= created.Length || placement.Stages.Count == 0)
            {
                GameLog.Warning($"Layout: facility {id} ({placement.Name}) cannot be placed; left out");
                continue;
            }

            created[id] = Place(parent, placement, panels);
        }

        return created;
    }

    private static WorldFacility Place(Transform? parent, FacilityPlacement placement, IFacilityPanels? panels)
    {
        var id = placement.FacilityId;
        var origin = ScenePoint.ToVector(placement.Stages[0].Center);
        var root = new GameObject(WorldScene.FacilityNames[id], parent) { tag = Tag };
        root.transform.localPosition = origin;

        // Stages are listed by model index; a missing icon position keeps the stage before it.
        var count = placement.Stages.Count;
        var models = new Vector3[count];
        var sizes = new Vector3[count];
        var icons = new Vector3[count];
        var icon = origin + new Vector3(0, 10, 0);
        for (var i = 0; i < count; i++)
        {
            var stage = placement.Stages[i];
            models[i] = ScenePoint.ToVector(stage.Center) - origin;
            sizes[i] = ScenePoint.ToVector(stage.Size);
            icon = stage.IconPosition is { } at ? ScenePoint.ToVector(at) : icon;
            icons[i] = icon - origin;
        }

        var buildIcon = new GameObject("BuildIcon", root.transform) { tag = "BuildableButton" };
        buildIcon.transform.localPosition = icons[0];
        var iconSprite = buildIcon.AddComponent<SpriteRenderer>();
        iconSprite.sprite = "Icons/Coin";
        iconSprite.size = new Vector2(4, 4);

        var holder = new GameObject("QuickBuy", root.transform);
        holder.transform.localPosition = icons[Math.Min(1, count - 1)];
        var bubble = new GameObject("QuickBuyButton", holder.transform) { tag = "WorldFastUpdater" };
        bubble.AddComponent<SpriteRenderer>().sprite = "Icons/Money";

        var facility = root.AddComponent<WorldFacility>();
        facility.facilityId = id;
        facility.facilityIdName = WorldScene.FacilityNames[id];
        facility.panels = panels;
        facility.buildableIcon = buildIcon;
        facility._maxBuyButtonTransform = holder.transform;
        facility.modelPositions = models;
        facility.modelSizes = sizes;
        facility.quickBuyPositions = icons;

        var button = buildIcon.AddComponent<BuildableButton>();
        button.id = id;
        button.worldFacility = facility;
        button.sprite = iconSprite;
        var updater = bubble.AddComponent<WorldFastUpdater>();
        updater.id = id;
        updater.worldFacility = facility;
        return facility;
    }
}

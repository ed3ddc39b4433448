using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Platform;

namespace Pitchside.World;

/// <summary>
/// Hands a tapped object in the club to whatever it belongs to, by its tag: a facility opens its panel, the build
/// icon builds at once, the quick-buy bubble buys. The selected facility is the one whose panel was opened last.
/// </summary>
public sealed class WorldTab : Component
{
    public const string FacilityTag = WorldFacilities.Tag;
    public const string BuildButtonTag = "WorldBuildButton";
    public const string FastUpdaterTag = "WorldFastUpdater";

    /// <summary>The build icon's tag as the world lays it out.</summary>
    public const string BuildableIconTag = "BuildableButton";

    public List<WorldFacility> worldFacilities = [];

    public WorldFacility? selectedFacility;

    /// <summary>Routes a tap on <paramref name="worldObjectTransform"/> by its tag; other tags are ignored with a log line.</summary>
    public void WorldObjectClicked(Transform worldObjectTransform)
    {
        var tag = worldObjectTransform.gameObject.tag;
        switch (tag)
        {
            case FacilityTag:
                if (FindUp<WorldFacility>(worldObjectTransform) is { } facility)
                {
                    FacilityClicked(facility);
                }

                break;
            case BuildButtonTag or BuildableIconTag:
                FindUp<BuildableButton>(worldObjectTransform)?.FastBuild();
                break;
            case FastUpdaterTag:
                FindUp<WorldFastUpdater>(worldObjectTransform)?.Clicked();
                break;
            case Pitchside.Ads.WorldAdHeliController.Tag:
                FindUp<Pitchside.Ads.WorldAdHeliController>(worldObjectTransform)?.Clicked();
                break;
            default:
                GameLog.Info($"World tap on {worldObjectTransform.gameObject.name} ({tag}): nothing to do");
                break;
        }
    }

    /// <summary>Selects <paramref name="facility"/> and opens its build or level-up panel.</summary>
    public void FacilityClicked(WorldFacility facility)
    {
        selectedFacility = facility;
        facility.Open();
    }

    /// <summary>The prestige reset reaches every facility of the club in order.</summary>
    public void Prestige()
    {
        for (var i = 0; i < worldFacilities.Count; i++)
        {
            worldFacilities[i].Prestige();
        }
    }

    private static T? FindUp<T>(Transform start) where T : Component
    {
        for (var t = start; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}

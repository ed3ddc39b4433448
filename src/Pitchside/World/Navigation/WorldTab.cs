using Pitchside.Engine;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Platform;

namespace Pitchside.World.Navigation;

/// <summary>
/// Hands a tapped object in the club to whatever it belongs to, by its tag: a facility opens its panel, the build
/// icon builds at once, the quick-buy bubble buys. The selected facility is the one whose panel was opened last.
/// </summary>
public sealed class WorldTab : Component
{
    public const string FacilityTag = WorldFacilities.Tag;
    public const string BuildButtonTag = "WorldBuildButton";
    public const string FastUpdaterTag = "WorldFastUpdater";

    public const string MuseumTag = "WorldMuseum";
    public const string CelebrityTag = "WorldCelebrity";

    /// <summary>The tab of the prestige screen, which the museum opens.</summary>
    public const int PrestigeTab = 3;

    /// <summary>The build icon's tag as the world lays it out.</summary>
    public const string BuildableIconTag = "BuildableButton";

    public List<WorldFacility> worldFacilities = [];

    public WorldFacility? selectedFacility;

    /// <summary>Told of every tap on the museum, before the prestige screen opens (the notice over it goes).</summary>
    public Action? museumTapped;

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
            case MuseumTag:
                MuseumClicked();
                break;
            case CelebrityTag:
                CelebrityClicked();
                break;
            case Pitchside.Ads.Contracts.WorldAdHeliController.Tag:
                FindUp<Pitchside.Ads.Contracts.WorldAdHeliController>(worldObjectTransform)?.Clicked();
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

    /// <summary>Closes the panel of the facility opened last, whichever of its two panels is showing.</summary>
    public void CloseFacility()
    {
        if (selectedFacility?.panels is not FacilityPanels panels)
        {
            return;
        }

        if (panels.FacilityTab.gameObject.activeSelf)
        {
            panels.FacilityTab.Close();
        }

        if (panels.BuildTab.gameObject.activeSelf)
        {
            panels.BuildTab.Close(true);
        }
    }

    /// <summary>The museum opens the prestige screen.</summary>
    public void MuseumClicked()
    {
        museumTapped?.Invoke();
        GameManager.MainScreenOrNull?.ActiveTabChanged(PrestigeTab);
    }

    /// <summary>The celebrity building opens the celebrity screen.</summary>
    public void CelebrityClicked() => GameManager.MainScreenOrNull?.CelebrityButtonClicked();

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

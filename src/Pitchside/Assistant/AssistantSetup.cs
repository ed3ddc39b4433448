using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.World.Navigation;

namespace Pitchside.Assistant;

/// <summary>
/// Gives the game screen its assistant: the overlay on the pop-up layer, the controller, the activation and the
/// hints on the screen's own object, the linker filled with the world, bottom bar and facility panel controls, and
/// the start-up hook that readies it all before the game screen raises its start.
/// </summary>
public static class AssistantSetup
{
    /// <summary>Attaches the assistant; call it once the screen's pop-ups are built, so that each can block the tutorials.</summary>
    public static AssistantController Attach(GameController controller, UiCanvases canvases, WorldTab? worldTab, FacilityPanels? panels)
    {
        var host = new GameObject("Assistant", controller.transform);
        var assistant = host.AddComponent<AssistantController>();
        var linker = host.AddComponent<AssistantLinker>();
        var activation = host.AddComponent<AssistantActivationController>();
        var helper = host.AddComponent<AssistantHelper>();
        assistant._assistantActivationController = activation;
        assistant.worldTab = worldTab;
        activation.assistant = assistant;

        var layer = canvases.popUps.rectTransform;
        // The pop-ups that start hidden are the ones that would cover a tutorial when open.
        var blocking = activation._objectsThatShouldBeInactive;
        for (var i = 0; i < layer.childCount; i++)
        {
            var child = layer.GetChild(i).gameObject;
            if (!child.activeSelf)
            {
                blocking.Add(child);
            }
        }

        var overlay = AssistantOverlayBuilder.Build(layer, assistant, linker);
        blocking.Add(overlay);
        if (panels != null)
        {
            AddOnce(blocking, panels.FacilityTab.gameObject);
            AddOnce(blocking, panels.BuildTab.gameObject);
        }

        LinkControls(linker, controller.view, worldTab, panels);
        if (controller.GetComponent<GameManager>() is { } manager)
        {
            manager.Set(assistant);
            manager.Set(linker);
            manager.Set(activation);
            manager.Set(helper);
        }

        controller.view.initializeAssistant = assistant.Initialize;
        return assistant;
    }

    private static void LinkControls(AssistantLinker linker, GameScreenView view, WorldTab? worldTab, FacilityPanels? panels)
    {
        linker.BottomButtonsWorldButtonTransform = view.tabButtons[0]?.transform as RectTransform;
        linker.BottomButtonsTournamentButtonTransform = view.tabButtons[1]?.transform as RectTransform;
        linker.BottomButtonsPremiumButtonTransform = view.tabButtons[2]?.transform as RectTransform;
        linker.BottomButtonsPrestigeButtonTransform = view.tabButtons[3]?.transform as RectTransform;
        var worldRoot = view.tabRoots[0]?.transform;
        linker.BottomButtonsQuestButtonTransform = worldRoot?.Find("QuestsButton") as RectTransform;
        linker.BottomButtonsCollectionButtonTransform = worldRoot?.Find("CelebrityButton") as RectTransform;
        linker.BottomButtonsTeamButtonTransform = linker.BottomButtonsCollectionButtonTransform;

        if (worldTab != null)
        {
            foreach (var facility in worldTab.worldFacilities)
            {
                if (facility.facilityId == (int)FacilityEnum.Stadium)
                {
                    linker.StadiumTransform = facility.transform;
                }
            }
        }

        if (panels != null)
        {
            linker.FacilityBuildButtonRect = panels.BuildTab.buyButton?.transform as RectTransform;
            linker.FacilityLevelUpButtonRect = panels.FacilityTab.BuyButton?.transform as RectTransform;
            linker.FacilityMoneyRect = panels.FacilityTab.incomeText?.transform as RectTransform;
            linker.FacilityPowerRect = panels.FacilityTab.powerText?.transform as RectTransform;
        }
    }

    private static void AddOnce(List<GameObject?> list, GameObject item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}

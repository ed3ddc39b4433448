using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Host;

namespace Pitchside.Collection.Gallery;

/// <summary>The chest presentation, the club screen and its two editors in the screen gallery, over the sample club.</summary>
public static class CollectionGallery
{
    /// <summary>Seconds from a chest's opening until its first reward stands in the middle of the screen.</summary>
    public const float FirstRewardSeconds = ChestOpener.GrowSeconds + ChestAnimations.OpeningMoment + ChestReward.MoveSeconds + 0.3f;

    /// <summary>The sample club's lifetime stars on the opened club screen: three celebrities passed, the fourth on its way.</summary>
    public const long SampleStars = 21500;

    [GalleryRegistration]
    internal static void Register()
    {
        for (var id = 0; id < ChestOpenerBuilder.ChestKinds.Length; id++)
        {
            var chest = id;
            var kind = ChestOpenerBuilder.ChestKinds[id].ToLowerInvariant();
            ScreenGallery.Register($"chest-{kind}", $"the {kind} chest bursting open, its first reward shown", () => OpenChest(chest, summary: false));
            ScreenGallery.Register($"chest-{kind}-summary", $"the {kind} chest's rewards in their summary row over Collect", () => OpenChest(chest, summary: true));
        }

        ScreenGallery.Register("club-screen-locked", "the club screen before the first prestige: the celebrities behind their lock", () => OpenClubScreen(prestiged: false));
        ScreenGallery.Register("club-screen", "the club screen after prestiges: claimed, claimable and locked celebrities and the star bar", () => OpenClubScreen(prestiged: true));
        ScreenGallery.Register("crest-edit", "the crest editor over the club screen, with gold for the change", () =>
        {
            OpenClubScreen(prestiged: true).CrestEditClicked();
            Runtime.RunSeconds(0.5f);
        });
        ScreenGallery.Register("name-edit", "the name editor for the stadium, a name typed", () =>
        {
            var tab = OpenClubScreen(prestiged: true);
            tab.StadiumNameEditButtonPressed();
            tab.nameEditPopUp!.InputField!.text = "Fort Marlow Park";
            Runtime.RunSeconds(0.5f);
        });
    }

    /// <summary>A sample result with all three rewards, presented as chest <paramref name="id"/> would be.</summary>
    public static ChestResult SampleResult(int id) =>
        new(new InfNumberC(3.6e6 * (id + 1) * (id + 1)), 15 + (25 * id), 600 * (id + 1));

    /// <summary>
    /// Shows chest <paramref name="id"/> with <paramref name="result"/> on the main screen's presentation and lets it run
    /// until its first reward stands in the middle, or with <paramref name="toSummary"/> taps on to the settled summary row.
    /// </summary>
    public static ChestOpener PresentChest(int id, ChestResult result, bool toSummary)
    {
        var opener = GameManager.ChestOpener!;
        opener.Open(id, result);
        Runtime.RunSeconds(FirstRewardSeconds);
        if (!toSummary)
        {
            return opener;
        }

        while (!opener.IsComplete)
        {
            opener.ScreenClicked();
            Runtime.RunSeconds(ChestReward.MoveSeconds + 0.1f);
        }

        Runtime.RunSeconds(ChestReward.MoveSeconds + 0.2f);
        return opener;
    }

    private static void OpenChest(int id, bool summary)
    {
        ShellGalleryScreens.StartSampleClub();
        var result = SampleResult(id);
        ChestController.ApplyChest(result);
        PresentChest(id, result, summary);
    }

    private static CelebrityTab OpenClubScreen(bool prestiged)
    {
        var host = ShellGalleryScreens.StartSampleClub();
        var team = DataController.teamData;
        (team.crestTypeIndex, team.crestPatternIndex, team.crestShapeIndex) = (2, 3, 5);
        (team.crestTypeColorIndex, team.crestPatternColorIndex, team.crestShapeColorIndex) = (2, 5, 0);
        EventManager.TriggerEvent(GameEvents.CrestEdited);
        if (prestiged)
        {
            DataController.prestigeData.currentPrestige = 3;
            var gatcha = DataController.gatchaData;
            gatcha.totalStar = SampleStars;
            gatcha.CardCollected(0);
            gatcha.CardCollected(1);
        }

        host.GameController.CelebrityButtonClicked();
        Runtime.RunSeconds(0.5f);
        return GameObject.Find("CelebrityScreen")!.GetComponent<CelebrityTab>()!;
    }
}

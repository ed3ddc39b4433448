/*
 * Drives the club screen and the chest presentation on a launched headless game and compares what
 * they show with the saved data. The constructor hooks the log and launches the game; a test then
 * sets stars, gold or prestige, opens the screen through Open and clicks on its parts. Time passes
 * only when a test runs the host, so animations need RunSeconds before their end can be checked.
 * Several tests shut the host down and launch it again to prove what the save keeps. After that,
 * objects found earlier belong to the old run and must be fetched again.
 */
using Pitchside.Collection;
using Pitchside.Collection.Gallery;
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Collection;

/// <summary>The club screen, its celebrities and editors, and the chest presentation, on the headless game screen.</summary>
public sealed class ClubScreenTests : IDisposable
{
    private readonly HostFixture _game = new(GameScreenBuilder.Build);
    private readonly List<string> _log = [];
    private readonly IDisposable _sink;

    public ClubScreenTests()
    {
        // The sink goes in before the launch so that lines written while the game loads are
        // collected too. It stays through later launches of the same test.
        _sink = Pitchside.Platform.GameLog.AddSink((_, line) => _log.Add(line));
        _game.Launch();
    }

    public void Dispose()
    {
        _sink.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Read anew at each use, so after a relaunch it gives the loaded data and not the object from
    /// the earlier run.
    /// </summary>
    private static GatchaData Gatcha => DataController.gatchaData;

    private static ConfigurationInfo.GatchaData[] Celebrities => DataController.configurationInfo.gatchaData;

    /// <summary>
    /// Opens the screen as a player would, by the button, and gives it 0.2 s to come up before
    /// looking for it. The tab is looked up on every call, which lets a test use this again after a
    /// restart.
    /// </summary>
    private CelebrityTab Open()
    {
        _game.Controller.CelebrityButtonClicked();
        _game.Host!.RunSeconds(0.2);
        return GameObject.Find("CelebrityScreen")!.GetComponent<CelebrityTab>()!;
    }

    /// <summary>
    /// The two limits differ by one star. One short of the threshold shows neither, exactly at it
    /// shows the notice while the card stays shut, and one past it opens both.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    public void A_card_opens_one_star_past_its_threshold_while_the_notice_already_shows_at_it(long starsPastThreshold, bool cardOpen, bool noticeShown)
    {
        // The list is locked before the first prestige, so the card could not be judged at 0.
        DataController.prestigeData.currentPrestige = 1;
        Gatcha.LastOpenCelebIndex = 0;
        Gatcha.totalStar = (long)Celebrities[0].ruleAmount + starsPastThreshold;

        // Stars were written directly, which tells nobody. This event makes the notice look at
        // them again.
        EventManager.TriggerEvent(GameEvents.PrestigeResetForGatcha);
        Assert.Equal(noticeShown, GameManager.CelebrityNotificationController!.gameObject.activeSelf);

        var tab = Open();
        Assert.Equal(cardOpen, tab.Cards[0].IsClickable);
        // Opening the screen puts the notice away, whether or not a card can be claimed.
        Assert.False(GameManager.CelebrityNotificationController!.gameObject.activeSelf);
        Assert.Equal(cardOpen ? 1 : 0, tab.CurrentCelebInterval);
    }

    [Fact]
    public void Claiming_a_team_power_celebrity_adds_its_share_to_team_power_for_good_and_survives_a_restart_mid_celebration()
    {
        DataController.prestigeData.currentPrestige = 1;
        Gatcha.totalStar = (long)Celebrities[1].ruleAmount + 1;
        // Kept from before the claim, because the benefit is added to whatever is already there.
        var additive = DataController.multipliersChancesData.teamPowerMultiplierAdditive;
        var powerEvents = 0;
        EventManager.StartListening(GameEvents.TeamPowerChanged, _ => powerEvents++);
        var tab = Open();
        var card = tab.Cards[1];
        Assert.Equal(GatchaBenefitType.TEAMPOWER, Celebrities[1].benefitType);

        card.Clicked();

        // The benefit is given in percent: an amount of 5 would raise the additive part by 0.05.
        Assert.Equal(additive + (Celebrities[1].benefitAmount / 100f), DataController.multipliersChancesData.teamPowerMultiplierAdditive);
        Assert.True(powerEvents > 0);
        Assert.False(card.IsClickable);
        Assert.True(card.claimAnimationObject!.activeSelf);

        // Closed half-way through the celebration: the claim is in the save, the card comes back claimed.
        _game.Host!.RunSeconds(0.5);
        _game.Host.Shutdown();
        _game.Launch();
        Assert.Equal(1, Gatcha.unlockedCards[Celebrities[1].gatchaName]);
        var again = Open().Cards[1];
        // Claiming does not spend stars, so the total is the same after the restart.
        Assert.Equal((long)Celebrities[1].ruleAmount + 1, Gatcha.totalStar);
        Assert.False(again.completedLook!.activeSelf);
        Assert.True(again.claimedLook!.activeSelf);
        Assert.False(again.IsClickable);
    }

    [Fact]
    public void A_box_celebrity_gets_no_card_but_keeps_its_place_in_the_list()
    {
        _game.Host!.Shutdown();
        Runtime.Reset();
        var build = _game.BuildGameScene!;
        // The fixture has already launched once, so the game is stopped and the scene builder
        // wrapped. The rule has to change after the configuration is loaded and before the real
        // builder makes the cards. Changing it later would leave a card already built.
        _game.BuildGameScene = (scene, controller) =>
        {
            DataController.configurationInfo.gatchaData[1].collectionRule = GatchaCollectionRule.BOX;
            build(scene, controller);
        };
        _game.Launch();

        var tab = Open();

        Assert.Equal(Celebrities.Length - 1, tab.Cards.Count);
        // Cards holds just the cards that were built, so its position 1 is the celebrity with
        // index 2. Index must be used to get back to the configuration.
        Assert.Equal(2, tab.Cards[1].Index);
        var first = (RectTransform)tab.Cards[0].transform;
        var afterBox = (RectTransform)tab.Cards[1].transform;
        // The skipped celebrity leaves its slot empty, so the next card lies two offsets down and
        // not one.
        Assert.Equal(2 * tab.celebrityCardOffset, first.anchoredPosition.Y - afterBox.anchoredPosition.Y, 3);
        var n = Celebrities.Length;
        // The background covers all n slots, the empty one included, with n - 1 gaps of offset
        // minus height. With 4 slots, a height of 300 and an offset of 320 that is 1200 + 60 =
        // 1260.
        Assert.Equal((n * tab.cardTemplateHeight) + ((n - 1) * (tab.celebrityCardOffset - tab.cardTemplateHeight)), tab.cardBackground!.sizeDelta.Y, 3);
    }

    [Fact]
    public void Before_the_first_prestige_the_list_sits_behind_the_lock_and_cannot_scroll()
    {
        DataController.prestigeData.currentPrestige = 0;
        var tab = Open();

        Assert.True(tab.lockScreen!.activeSelf);
        Assert.False(tab.scroll!.vertical);
        Assert.Equal(CelebrityTab.LockedContentY, tab.content!.anchoredPosition.Y);

        DataController.prestigeData.currentPrestige = 1;
        // Leaving the screen first makes Open show it afresh, which is when the new prestige is
        // taken into account.
        _game.Controller.ActiveTabChanged(0);
        tab = Open();
        Assert.False(tab.lockScreen!.activeSelf);
        Assert.True(tab.scroll!.vertical);
    }

    [Fact]
    public void Bad_celebrity_indices_and_names_the_configuration_lost_change_nothing_and_lose_nothing()
    {
        var additive = DataController.multipliersChancesData.facilityMultiplierAdditive;
        // Valid indices run from 0 to Length - 1, so these are the nearest bad ones on either
        // side.
        Assert.False(Gatcha.CardCollected(-1));
        Assert.False(Gatcha.CardCollected(Celebrities.Length));
        Assert.Empty(Gatcha.unlockedCards);
        Assert.Equal(additive, DataController.multipliersChancesData.facilityMultiplierAdditive);

        // A name that the configuration does not have must pass through saving and loading
        // untouched, so that a player's count is not lost. The log line is the sole sign of it.
        Gatcha.unlockedCards["Somebody Retired"] = 2;
        _game.Host!.Shutdown();
        _game.Launch();

        Assert.Equal(2, Gatcha.unlockedCards["Somebody Retired"]);
        Assert.Contains(_log, l => l.Contains("Somebody Retired", StringComparison.Ordinal));
        Assert.Contains(_log, l => l.Contains("outside the list", StringComparison.Ordinal));
    }

    [Fact]
    public void The_crest_editor_wraps_its_arrows_offers_done_only_with_the_gold_and_charges_once()
    {
        var types = DataController.gameInfo.crestTypeSprites.Count;
        var price = DataController.configurationInfo.crestEditCost;
        // One gold short of the price, the closest case in which Done must stay off.
        DataController.generalData.gold = price - 1;
        var tab = Open();
        tab.CrestEditClicked();
        var edit = tab.crestEdit!;
        var composer = edit.composer!;
        Assert.False(edit.doneButton!.interactable);
        Assert.Equal($"{price} <sprite=0>", edit.doneButtonText!.text);

        composer.TypeChanged(-1);
        // From type 0 a step back wraps to the last type, and the step forward after it returns to
        // 0.
        Assert.Equal(types - 1, composer.crestTypeIndex);
        composer.TypeChanged(1);
        Assert.Equal(0, composer.crestTypeIndex);

        // Without a pattern its colour is neither offered nor drawn by the random button.
        composer.PatternChanged(0);
        composer.PatternColorChanged(4);
        Assert.All(composer.color1buttons, b => Assert.False(b.interactable));
        for (var i = 0; i < 20 && composer.crestPatternIndex != 0; i++)
        {
            composer.CrestRandomClicked();
        }

        edit.CancelClicked();
        _game.Host!.RunSeconds(0.5);
        // Enough for two charges on purpose: a second charge would go through and leave 5, while a
        // single one leaves price + 5.
        DataController.generalData.gold = (2 * price) + 5;
        tab.CrestEditClicked();
        _game.Host.RunSeconds(0.5);
        Assert.True(edit.doneButton.interactable);
        composer.TypeChanged(1);
        var crestEdited = 0;
        EventManager.StartListening(GameEvents.CrestEdited, () => crestEdited++);
        edit.DoneClicked();
        // The second click arrives while the editor is still closing and must neither charge again
        // nor raise the event again.
        edit.DoneClicked();

        Assert.Equal(price + 5, DataController.generalData.gold);
        Assert.Equal(1, DataController.teamData.crestTypeIndex);
        Assert.Equal(1, crestEdited);
    }

    [Fact]
    public void Escape_cancels_the_crest_editor_first_and_then_leaves_the_club_screen()
    {
        var tab = Open();
        tab.CrestEditClicked();
        _game.Host!.RunSeconds(0.5);

        // GoBack returns the name of the action it took, which shows that the editor on top was
        // asked before the screen under it.
        Assert.Equal("Cancel", Pitchside.Desktop.Ui.BackNavigation.GoBack());
        // The editor takes a moment to close and is still active until then.
        _game.Host.RunSeconds(0.5);
        Assert.False(tab.crestEdit!.gameObject.activeSelf);
        Assert.True(tab.gameObject.activeInHierarchy);

        Assert.Equal("Back", Pitchside.Desktop.Ui.BackNavigation.GoBack());
        Assert.False(tab.gameObject.activeInHierarchy);
        Assert.Equal(0, _game.Controller.activeTab);
    }

    [Fact]
    public void The_name_editor_shows_and_charges_its_price_once_and_keeps_the_name_as_typed()
    {
        var price = DataController.configurationInfo.stadiumNameEditCost;
        // The 3 gold over the price is what must remain after both calls to Done.
        DataController.generalData.gold = price + 3;
        var tab = Open();
        tab.StadiumNameEditButtonPressed();
        var popUp = tab.nameEditPopUp!;
        Assert.Equal($"{price} <sprite=0>", popUp.CostText!.text);
        Assert.False(popUp.DoneButton!.interactable);

        // Spaces alone do not count as a name, even though the gold is there.
        popUp.InputField!.text = "   ";
        Assert.False(popUp.DoneButton.interactable);
        popUp.InputField.text = "<b>Arena</b> 9";
        Assert.True(popUp.DoneButton.interactable);
        popUp.Done();
        popUp.Done();
        _game.Host!.RunSeconds(0.5);

        Assert.Equal(3, DataController.generalData.gold);
        Assert.Equal("<b>Arena</b> 9", DataController.teamData.stadiumName);
        // The parsed text is what a player sees after markup is handled. It still holds the tags,
        // so a typed name is shown literally and cannot style the label.
        Assert.Equal("<b>Arena</b> 9", tab.stadiumNameText!.GetParsedText());

        // Without the gold for the team name, a typed name still leaves Done off.
        tab.TeamNameEditButtonPressed();
        popUp.InputField.text = "Marlow Town";
        Assert.False(popUp.DoneButton.interactable);
    }

    [Fact]
    public void A_chest_is_granted_and_saved_before_its_presentation_and_a_restart_mid_presentation_keeps_it()
    {
        var gold = DataController.generalData.gold;
        var chest = DataController.configurationInfo.chestInfos[2];
        (chest.premiumCurrencyChance, chest.doubleResourcesChance) = (1f, 1f);
        // A chest's money follows the club's income, so it needs some income for a money reward.
        // With both chances at 1 the chest then holds three rewards: money, gold and double time.
        DataController.generalData.mps = new InfNumberC(5);

        Assert.True(ChestController.OpenChest(2));
        var opener = GameManager.ChestOpener!;
        Assert.True(opener.IsShown);
        Assert.False(GameManager.Canvases.top.gameObject.activeSelf);
        // Read straight after opening, before any game time has run, so these amounts already
        // contain the whole grant.
        var money = DataController.generalData.money;
        var golds = DataController.generalData.gold;
        Assert.True(golds > gold);

        // The chest grows, bursts and shows its first reward; a tap sends it away and brings the next.
        _game.Host!.RunSeconds(CollectionGallery.FirstRewardSeconds);
        Assert.Equal(3, opener.currentRewards.Count);
        Assert.Equal(0, opener.currentReward);
        Assert.True(opener.canMoveReward);
        opener.ScreenClicked();
        Assert.Equal(1, opener.currentReward);

        _game.Host.Shutdown();
        _game.Launch();
        Assert.Equal(golds, DataController.generalData.gold);
        // Not an exact match, because a club with income can earn more while the game runs.
        Assert.True(DataController.generalData.money >= money);
        Assert.True(DataController.multipliersChancesData.DoubleTimeOn);
        // The presentation itself is not resumed after a restart. Nothing is lost by that, as the
        // grant came first.
        Assert.False(GameManager.ChestOpener!.IsShown);
    }

    [Fact]
    public void Every_tap_brings_one_reward_and_the_summary_row_then_collect_gives_the_main_screen_back()
    {
        var opener = GameManager.ChestOpener!;
        // Shows a ready-made result without going through ChestController, so the contents are
        // fixed. The zero seconds of double time get no tile, which leaves two rewards.
        opener.Open(1, new ChestResult(new InfNumberC(10), 5, 0));
        _game.Host!.RunSeconds(CollectionGallery.FirstRewardSeconds);
        opener.ScreenClicked();
        // The tile needs MoveSeconds to reach its place. The extra 0.1 s makes sure it is there
        // before the next tap.
        _game.Host.RunSeconds(ChestReward.MoveSeconds + 0.1);
        opener.ScreenClicked();
        _game.Host.RunSeconds(ChestReward.MoveSeconds + 0.1);

        Assert.True(opener.IsComplete);
        Assert.True(opener.backButton!.activeSelf);
        var x0 = opener.bonusEndPoint.X;
        // Two tiles stand evenly about the middle: with an end point at -200 they would rest at
        // -100 and 100.
        Assert.Equal([x0 / 2f, -x0 / 2f], opener.currentRewards.Select(t => t.endPosition.X));
        opener.Collect();
        Assert.False(opener.IsShown);
        Assert.True(GameManager.Canvases.top.gameObject.activeSelf);

        // A chest with nothing but zero money shows no tile and no title.
        opener.Open(0, new ChestResult(InfNumberC.Zero, 0, 0));
        Assert.Empty(opener.currentRewards);
        Assert.False(opener.bonusTitle!.activeSelf);
    }
}

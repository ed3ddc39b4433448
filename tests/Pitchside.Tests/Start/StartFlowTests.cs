/*
 * Drives the launch from the logo to the running game, mostly through GameHost and taps on named
 * interface objects. Launch shuts down the previous host and starts a new one over the same saved
 * data, which is how a test plays a relaunch. A new player passes the consent, preset, names and
 * crest panels before the game scene loads and the ads start, while a returning one goes straight
 * in. Other tests cover the start screen's unload rule, the loading tip, web links and the choice
 * of club path on the command line.
 */
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Desktop.Commands;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Shell.Host;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Start;
using Pitchside.Tests.Ads;
using Pitchside.Tests.Shell;
using Xunit;

namespace Pitchside.Tests.Start;

/// <summary>The launch: the logo and its unload rule, a new player's club setup, and a returning player's straight way in.</summary>
public sealed class StartFlowTests : IDisposable
{
    private readonly ShellTestData _data = new();
    private GameHost? _host;
    private FakeAdsSdk _ads = new();

    public void Dispose()
    {
        // The host goes first, since it still uses the data while it shuts down.
        _host?.Shutdown();
        _data.Dispose();
    }

    /// <summary>
    /// Starts the game as a fresh process would, with saves from earlier launches in the same test
    /// still in place. Each launch gets its own fake ads, so InitializeCalls counts only the
    /// current one.
    /// </summary>
    private GameHost Launch(NewClubPath path, bool showLogo = false, Action? drawLoading = null)
    {
        _host?.Shutdown();
        _ads = new FakeAdsSdk();
        _host = GameHost.Start(new GameHostOptions
        {
            Clock = new ManualClock(ShellGalleryScreens.SampleTime),
            Notifier = new InMemoryNotifier(),
            BuildGameScene = GameScreenBuilder.Build,
            AdsSdk = _ads,
            NewClub = path,
            ShowLogo = showLogo,
            DrawLoadingFrame = drawLoading,
        });
        return _host;
    }

    /// <summary>
    /// Read from the host at each use, because a relaunch replaces the controller and finishing the
    /// setup clears it. Using it after that fails on null.
    /// </summary>
    private InitializationController Setup => _host!.Setup!;

    /// <summary>
    /// Taps by object name and fails if nothing took the tap. It then runs just past one panel
    /// slide, so the next check or tap meets a panel at rest.
    /// </summary>
    private void Tap(string name)
    {
        Assert.NotNull(UiTestDriver.Tap(name));
        _host!.RunSeconds(InitializationController.SlideSeconds + 0.05);
    }

    /// <summary>
    /// Rounds to three decimals, so a colour that an animation brought back compares equal despite
    /// small float errors.
    /// </summary>
    private static (double, double, double, double) Rgba(Color c) => (Math.Round(c.r, 3), Math.Round(c.g, 3), Math.Round(c.b, 3), Math.Round(c.a, 3));

    private static bool Loaded(string scene) => SceneManager.GetSceneByName(scene) != null;

    [Fact]
    public void A_new_player_makes_a_club_the_ads_start_only_when_it_is_done_and_a_relaunch_goes_straight_to_the_game()
    {
        var host = Launch(NewClubPath.Setup);
        Assert.False(host.GameLoaded);
        Assert.Equal("consent", Setup.VisiblePanel);
        Assert.Empty(_ads.InitializeCalls);

        Tap("Decline");
        Assert.False(DataController.generalData.consentAccepted);
        Assert.Equal("preset", Setup.VisiblePanel);
        Tap("Edit");
        Assert.Equal("names", Setup.VisiblePanel);

        // Empty names are refused with the shake; the refused field comes back to its own place and colours.
        var box = Setup.userNameField!.GetComponent<Image>()!;
        // Taken before the refusal as the values the field must return to once the shake is over.
        var (place, colour, hint) = (box.rectTransform.anchoredPosition, Rgba(box.color), Rgba(Setup.userNameField.placeholder!.color));
        Tap("Next");
        Assert.True(Setup.alreadyFailing);
        // Tap has already run one slide's time, and the field is still off its normal colour: the
        // shake outlasts it. The 0.7 s below let it finish.
        Assert.NotEqual(colour, Rgba(box.color));
        Assert.Equal("names", Setup.VisiblePanel);
        host.RunSeconds(0.7);
        Assert.False(Setup.alreadyFailing);
        Assert.Equal((place, colour, hint), (box.rectTransform.anchoredPosition, Rgba(box.color), Rgba(Setup.userNameField.placeholder.color)));

        Tap("NamesRandom");
        Assert.NotEqual("", Setup.userName);
        Assert.Contains(Setup.teamName, Setup.stadiumName, StringComparison.Ordinal);
        Tap("Next");
        Assert.Equal("crest", Setup.VisiblePanel);
        Assert.Equal(Setup.teamName, UiTestDriver.Find("CrestTeamName").GetComponent<RichText>()!.text);
        // Moves the crest type, so the comparison after the save covers a choice made by tapping.
        Tap("TypeRight");
        // Copied before Done, because the controller is gone once the game has loaded.
        var (manager, team, stadium, type) = (Setup.userName, Setup.teamName, Setup.stadiumName, Setup.composer!.crestTypeIndex);
        Assert.Empty(_ads.InitializeCalls);

        Tap("Done");
        Assert.True(host.GameLoaded);
        Assert.Single(_ads.InitializeCalls);
        Assert.False(Loaded(GameHost.InitializationScene));
        Assert.False(Loaded(GameHost.StartScene));
        Assert.Null(host.Setup);
        var saved = DataController.teamData;
        Assert.Equal((manager, team, stadium, type), (saved.managerName, saved.teamName, saved.stadiumName, saved.crestTypeIndex));

        // Asks for the setup path again, so only the saved club can be what skips the setup.
        var again = Launch(NewClubPath.Setup);
        Assert.True(again.GameLoaded);
        Assert.Null(again.Setup);
        // These are the second launch's own fake ads, so one call means that a returning player's
        // ads start too.
        Assert.Single(_ads.InitializeCalls);
        Assert.Equal((manager, team, stadium), (DataController.teamData.managerName, DataController.teamData.teamName, DataController.teamData.stadiumName));
    }

    [Theory]
    [InlineData(NewClubPath.Setup)]
    [InlineData(NewClubPath.Preset)]
    public void The_ready_club_is_the_same_by_play_now_or_by_the_scripted_default(NewClubPath path)
    {
        var host = Launch(path);
        // The preset path has nothing to tap: the club is ready and the game loaded by the time
        // Launch returns. The setup path reaches the same club through two taps, and both share
        // the checks below.
        if (path == NewClubPath.Setup)
        {
            Tap("Accept");
            Assert.True(DataController.generalData.consentAccepted);
            Tap("PlayNow");
        }

        Assert.True(host.GameLoaded);
        Assert.True(FirstRun.IsDone);
        Assert.Single(_ads.InitializeCalls);
        var team = DataController.teamData;
        Assert.Equal(("Player", "Panemune", "Fort Panemune"), (team.managerName, team.teamName, team.stadiumName));
        Assert.Equal((0, 1, 5, 8, 7, 6), (team.crestTypeIndex, team.crestPatternIndex, team.crestShapeIndex, team.crestTypeColorIndex, team.crestPatternColorIndex, team.crestShapeColorIndex));
    }

    [Fact]
    public void A_setup_left_unfinished_shows_again_and_a_club_saved_before_the_setup_existed_is_kept()
    {
        Launch(NewClubPath.Setup);
        // Consent alone does not finish the setup, so the relaunch below must still offer it.
        Setup.ConsentAccepted();
        // The window closes during the setup: the next launch asks again.
        Assert.NotNull(Launch(NewClubPath.Setup).Setup);
        Assert.False(_host!.GameLoaded);

        Setup.PlayNowClicked();
        _host.RunSeconds(0.1);
        // A name the ready club does not have, so finding it after the relaunch proves that the
        // save was kept and not replaced by a new club.
        DataController.teamData.teamName = "Old Mill Rovers";
        // Launch calls Shutdown on this same host again, so a second call must do no harm.
        _host.Shutdown();
        // A settings file without the setup's mark beside a save, as an earlier build left it.
        PrefsController.DeleteAll();
        // Stores the emptied settings, so the next launch finds the club's save without the mark.
        // FirstRun.IsDone at the end shows that the launch treats such a player as set up.
        PrefsController.Save();

        var again = Launch(NewClubPath.Setup);
        Assert.True(again.GameLoaded);
        Assert.Equal("Old Mill Rovers", DataController.teamData.teamName);
        Assert.True(FirstRun.IsDone);
    }

    [Fact]
    public void Typed_names_are_trimmed_cut_at_the_limit_the_panel_shows_and_kept_literally()
    {
        Launch(NewClubPath.Setup);
        Setup.ConsentAccepted();
        Setup.EditClicked();
        _host!.RunSeconds(0.4);

        // The blanks around the name go but the tags stay. They count as typed characters, and the
        // literal flag checked below makes the text show them instead of turning bold.
        Setup.teamNameField!.text = "   <b>Rovers</b>  ";
        Setup.TeamNameOnEndEdit();
        // Longer than the limit, so the name must come back cut to exactly NameLimit characters.
        Setup.userNameField!.text = new string('x', 60);
        Setup.UserNameOnEndEdit();

        Assert.Equal("<b>Rovers</b>", Setup.teamName);
        Assert.True(Setup.teamNameField.textComponent!.literal);
        Assert.Equal(InitializationController.NameLimit, Setup.userName.Length);
        Assert.Contains(InitializationController.NameLimit.ToString(System.Globalization.CultureInfo.InvariantCulture), UiTestDriver.TextOf("NameLimit"), StringComparison.Ordinal);

        // Only blanks is no name: refused like an empty one.
        Setup.stadiumNameField!.text = "    ";
        Setup.StadiumNameOnEndEdit();
        Setup.NextClicked();
        Assert.True(Setup.alreadyFailing);
        _host.RunSeconds(0.4);
        Assert.Equal("names", Setup.VisiblePanel);
    }

    /// <summary>
    /// The number picks the pattern the club's name is put into. Form 2 places the word in front,
    /// as in the ready club's "Fort Panemune".
    /// </summary>
    [Theory]
    [InlineData(0, "Rovers Stadium")]
    [InlineData(1, "Rovers Arena")]
    [InlineData(2, "Fort Rovers")]
    [InlineData(3, "Rovers Coliseum")]
    public void A_random_stadium_is_named_after_the_club(int form, string expected) =>
        Assert.Equal(expected, StadiumNameForms.For("Rovers", form));

    [Theory]
    // The logo ends at 1.2 s; the next screen reports itself early or late: the start screen waits for the later.
    [InlineData(0.1, 1.2)]
    [InlineData(2.0, 2.0)]
    public void The_start_screen_goes_only_once_the_logo_ended_and_the_next_screen_runs(double loadedAt, double lastOfBoth)
    {
        // Registered with an empty builder, so the scene exists for the unload check while the
        // test builds the start screen itself and holds its controller.
        SceneManager.Register(GameHost.StartScene, _ => { });
        SceneManager.LoadScene(GameHost.StartScene);
        var start = StartScreenBuilder.Build();
        var loads = 0;
        start.Begin(showLogo: true, () => loads++);

        var time = 0.0;
        // Steps in frames of 0.05 s and keeps the time between calls, so a second call goes on
        // from where the first stopped. The small tolerance keeps rounding in the summed steps
        // from adding an extra frame.
        void RunTo(double until)
        {
            for (; time < until - 1e-9; time += 0.05)
            {
                // Half a frame to either side, so the event is raised on the one step nearest to
                // loadedAt.
                if (Math.Abs(time - loadedAt) < 0.025)
                {
                    EventManager.TriggerEvent(GameEvents.SceneLoaded);
                }

                Runtime.Step(0.05f);
            }
        }

        RunTo(lastOfBoth - 0.1);
        Assert.True(Loaded(GameHost.StartScene));
        // The next screen is asked for when the logo ends, whether or not the start screen can go
        // yet. With 0.1 the check falls at about 1.1 s, before that end, and expects 0 loads; with
        // 2.0 it falls at about 1.9 s and expects 1.
        Assert.Equal(time >= StartSceneController.LogoFadeSeconds + StartSceneController.LogoRunSeconds ? 1 : 0, loads);
        // The start screen looks only every CheckSeconds whether both conditions hold, so it may
        // stay up to one interval longer.
        RunTo(lastOfBoth + StartSceneController.CheckSeconds + 0.1);
        Assert.False(Loaded(GameHost.StartScene));
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_new_player_sees_the_logo_then_a_loading_tip_then_the_setup()
    {
        var host = Launch(NewClubPath.Setup, showLogo: true);
        Assert.Null(host.Setup);
        Assert.True(UiTestDriver.FindAny("Logo").activeInHierarchy);
        // The tip is up with the logo's first frame; "Loading…" waits for the logo to make way.
        var tip = UiTestDriver.FindAny("LoadingTip");
        Assert.True(tip.activeInHierarchy);
        // Kept to show that the tip stays the same when the logo makes way, and is not picked
        // anew.
        var shownFirst = UiTestDriver.TextOf("LoadingTip");
        Assert.Contains(shownFirst, Tips());
        Assert.False(UiTestDriver.FindAny("Text_loadingTitle_U").activeInHierarchy);

        host.RunSeconds(StartSceneController.LogoFadeSeconds + StartSceneController.LogoRunSeconds + 0.05);
        Assert.NotNull(host.Setup);
        Assert.False(UiTestDriver.FindAny("Logo").activeInHierarchy);
        Assert.True(UiTestDriver.FindAny("Text_loadingTitle_U").activeInHierarchy);
        Assert.Equal(shownFirst, UiTestDriver.TextOf("LoadingTip"));
        Assert.DoesNotContain("missingTextString", string.Join("\n", _data.Log), StringComparison.Ordinal);
        // The setup already exists by now, but the start screen needs a little longer to notice
        // and unload.
        host.RunSeconds(0.5);
        Assert.False(Loaded(GameHost.StartScene));
        Assert.Equal("consent", host.Setup!.VisiblePanel);
    }

    [Fact]
    public void A_returning_player_in_the_window_sees_a_tip_drawn_before_the_game_is_built_under_it()
    {
        // This first launch only leaves a finished club behind, so that the next one is a
        // returning player's.
        Launch(NewClubPath.Preset).Shutdown();
        var drawn = new List<(bool GameBuilt, bool TipShown, bool TitleShown, string Tip)>();
        // The callback runs inside Launch, so it has to record the state at that moment; after
        // Launch returns, the game is already built.
        var host = Launch(NewClubPath.Preset, drawLoading: () => drawn.Add((
            SceneManager.GetSceneByName(GameHost.GameScene) != null,
            UiTestDriver.FindAny("LoadingTip").activeInHierarchy,
            UiTestDriver.FindAny("Text_loadingTitle_U").activeInHierarchy,
            UiTestDriver.TextOf("LoadingTip"))));

        // One picture of the loading screen and its tip, taken while nothing of the game was built yet.
        var frame = Assert.Single(drawn);
        Assert.False(frame.GameBuilt);
        Assert.True(frame.TipShown);
        Assert.True(frame.TitleShown);
        Assert.Contains(frame.Tip, Tips());

        // Then the game at once, as without the picture: nothing of the loading screen is left over it.
        Assert.True(host.GameLoaded);
        Assert.False(UiTestDriver.FindAny("LoadingScreen").activeInHierarchy);
        Assert.NotEmpty(_ads.InitializeCalls);
    }

    [Fact]
    public void Only_a_returning_player_s_launch_draws_the_loading_frame()
    {
        var drawn = 0;
        // A new player's launch leads to the setup and not to the game, so the callback must not
        // run even with the logo shown.
        var host = Launch(NewClubPath.Setup, showLogo: true, drawLoading: () => drawn++);
        Assert.False(host.GameLoaded);
        Assert.Equal(0, drawn);
    }

    /// <summary>
    /// All the tips a launch can pick from, in the current language. The tests check membership
    /// because they do not know which one is picked.
    /// </summary>
    private static IEnumerable<string> Tips() =>
        Enumerable.Range(0, DataController.gameInfo.loadingTipCount).Select(i => LocalizationManager.GetLocalizedText(LoadingTips.Key(i)));

    /// <summary>
    /// An address needs the http or https scheme at its start. The bare host name, the other
    /// schemes, the leading option and the empty text are all refused before the opener is called.
    /// </summary>
    [Theory]
    [InlineData("https://pitchside.example/privacy?a=1;b", true)]
    [InlineData("http://pitchside.example/p p", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("pitchside.example/privacy", false)]
    [InlineData("-a https://x.example", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened_and_each_as_one_argument(string address, bool opened)
    {
        var pages = new List<Uri>();
        // The opener is static and shared, so it is put back in the finally block even when the
        // check fails; otherwise later tests would add to this list.
        var before = WebLinks.Opener;
        WebLinks.Opener = pages.Add;
        try
        {
            Assert.Equal(opened, WebLinks.Open(address));
        }
        finally
        {
            WebLinks.Opener = before;
        }

        Assert.Equal(opened ? 1 : 0, pages.Count);
        if (opened && !OperatingSystem.IsWindows())
        {
            var start = WebLinks.SystemStart(pages[0]);
            Assert.False(start.UseShellExecute);
            // The address travels as a single argument without a shell, so "&", ";" and "?" keep
            // their plain meaning. The blank in "p p" is escaped as %20 in AbsoluteUri.
            Assert.Equal(pages[0].AbsoluteUri, Assert.Single(start.ArgumentList));
        }
    }

    /// <summary>
    /// A script or a frame benchmark has nobody to fill in the setup, so those default to the ready
    /// club. An explicit --new-club wins over that default in either direction.
    /// </summary>
    [Theory]
    [InlineData("play", NewClubPath.Setup)]
    [InlineData("play --script s.txt", NewClubPath.Preset)]
    [InlineData("play --bench-frames 100", NewClubPath.Preset)]
    [InlineData("play --script s.txt --new-club setup", NewClubPath.Setup)]
    [InlineData("play --new-club preset", NewClubPath.Preset)]
    public void Plain_play_sets_a_new_club_up_and_scripted_runs_take_the_ready_one_unless_told(string line, NewClubPath expected)
    {
        // Splits at every blank, so the sample lines cannot hold quoted arguments.
        var parsed = CommandLineParser.Parse(line.Split(' '));

        Assert.Null(parsed.Error);
        Assert.Equal(expected, parsed.Play.NewClub);
    }

    [Fact]
    public void A_new_club_path_that_is_neither_is_refused() =>
        Assert.Contains("--new-club needs setup or preset", CommandLineParser.Parse(["play", "--new-club", "custom"]).Error, StringComparison.Ordinal);
}

using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Engine.World;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Shell.Toolkit;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Pitchside.Tests.Game;
using Pitchside.World;
using Pitchside.World.Navigation;
using Xunit;

namespace Pitchside.Tests.WorldInput;

/// <summary>The club under the pointer in the full game scene: taps open facility panels, drags pan, the wheel zooms.</summary>
public sealed class WorldInputTests : IDisposable
{
    private readonly HostFixture _game = new(GameScreenBuilder.Build);

    public WorldInputTests()
    {
        _game.Launch();
        Runtime.RunFrames(2);
    }

    public void Dispose() => _game.Dispose();

    private static WorldFacility Stadium => WorldFacility.Of(0)!;

    private static FacilityPanels Panels => (FacilityPanels)Stadium.panels!;

    private static Camera MainCamera => Camera.main!;

    private static CameraController Rig => MainCamera.transform.parent!.gameObject.GetComponent<CameraController>()!;

    private static Vector2 StadiumOnScreen()
    {
        var model = Stadium.FacilityModel!;
        var box = model.GetComponent<BoxCollider>()!;
        var p = MainCamera.WorldToScreenPoint(model.transform.position + box.center);
        return new Vector2(p.X, p.Y);
    }

    // Presses at `from`, moves in the given steps (one frame each), releases where the last step ends.
    private static void Gesture(Vector2 from, params Vector2[] steps) => Gesture(true, from, steps);

    private static void Gesture(bool release, Vector2 from, params Vector2[] steps)
    {
        Input.QueuePointerMove(from);
        Input.QueuePointerDown(from);
        Runtime.Step(1 / 60f);
        var at = from;
        foreach (var step in steps)
        {
            at += step;
            Input.QueuePointerMove(at);
            Runtime.Step(1 / 60f);
        }

        if (release)
        {
            Input.QueuePointerUp(at);
            Runtime.Step(1 / 60f);
        }
    }

    [Fact]
    public void A_tap_on_the_stadium_plot_opens_the_build_panel_and_building_with_the_starting_money_grows_the_model()
    {
        Assert.Equal(0, DataController.facilityData.facilityLevels[0]);
        Assert.Equal("Facilities/_Models/Stadium0", Stadium.FacilityModel!.GetComponent<MeshRenderer>()!.mesh);

        var at = StadiumOnScreen();
        Input.SimulateTap(at.X, at.Y);
        Runtime.RunSeconds(0.4f);

        Assert.True(Panels.BuildTab.gameObject.activeInHierarchy);
        Assert.False(Panels.FacilityTab.gameObject.activeInHierarchy);
        Assert.True(Panels.BuildTab.buyButton!.interactable);

        UiTestDriver.Tap(Panels.BuildTab.buyButton.gameObject);
        Runtime.RunSeconds(0.5f);

        Assert.Equal(1, DataController.facilityData.facilityLevels[0]);
        Assert.Equal("Facilities/_Models/Stadium1", Stadium.FacilityModel!.GetComponent<MeshRenderer>()!.mesh);
        Assert.True(DataController.generalData.money < new Pitchside.Numbers.InfNumberC(Pitchside.Data.Records.GeneralData.NewClubMoney));
    }

    [Fact]
    public void A_tap_does_nothing_while_a_panel_covers_the_world()
    {
        var at = StadiumOnScreen();
        var wasOn = WorldInputGate.Disable();
        Input.SimulateTap(at.X, at.Y);
        Runtime.RunSeconds(0.4f);
        Assert.False(Panels.BuildTab.gameObject.activeInHierarchy);

        // Reopening the world does not replay the tap that was swallowed.
        WorldInputGate.Restore(wasOn);
        Runtime.RunSeconds(0.4f);
        Assert.False(Panels.BuildTab.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(2f, 3f, true)]
    [InlineData(3f, 4f, true)]
    [InlineData(4f, 4f, false)]
    [InlineData(4f, -4f, false)] // back to where it started, yet 8 px of travel: a small pan, not a tap
    public void Travel_up_to_the_threshold_is_a_tap_and_beyond_it_a_pan(float first, float second, bool taps)
    {
        var at = StadiumOnScreen();
        var rigStart = Rig.transform.localPosition;

        Gesture(at, new Vector2(first, 0), new Vector2(second, 0));
        Runtime.RunSeconds(0.4f);

        Assert.Equal(taps, Panels.BuildTab.gameObject.activeInHierarchy);
        Assert.Equal(taps, Rig.transform.localPosition == rigStart);
    }

    [Fact]
    public void A_drag_pulls_the_ground_along_glides_after_a_quick_release_and_never_leaves_the_box()
    {
        var rig = Rig.transform;
        var start = rig.localPosition;
        var size = MainCamera.orthographicSize;

        // Dragging right by 100 px moves the view left: the camera goes the other way, by 100 px of world.
        Gesture(false, new Vector2(300, 900), new Vector2(50, 0), new Vector2(50, 0));
        var beforeRelease = rig.localPosition.X;
        Assert.Equal(start.X - (2 * size * 100f / Canvas.ReferenceHeight), beforeRelease, 3);
        Input.QueuePointerUp(new Vector2(400, 900));
        Runtime.RunFrames(12);
        Assert.True(rig.localPosition.X < beforeRelease - 1f, "a quick release glides on");

        // A slow release (the pointer rests before lifting) stops dead.
        var rest = rig.localPosition;
        Gesture(new Vector2(300, 900), new Vector2(0, 60), Vector2.Zero);
        var stopped = rig.localPosition;
        Assert.True(stopped.Z < rest.Z);
        Runtime.RunFrames(10);
        Assert.Equal(stopped, rig.localPosition);

        // Far beyond the club in both directions: the rig stops at the box.
        var far = Enumerable.Repeat(new Vector2(-400, -400), 40).ToArray();
        Gesture(new Vector2(900, 1500), far);
        Runtime.RunFrames(12);
        Assert.Equal(new Vector3(95, 0, 100), rig.localPosition);
    }

    [Fact]
    public void Presses_that_belong_to_the_interface_or_to_a_pinch_neither_tap_nor_pan()
    {
        var stadium = StadiumOnScreen();
        var bottomBar = new Vector2(540, ScreenPanels.BottomBarHeight / 2);
        var rigStart = Rig.transform.localPosition;
        var size = MainCamera.orthographicSize;

        // Pressed on the bottom bar, slid up over the stadium and released there.
        var slide = (stadium - bottomBar) / 4;
        Gesture(bottomBar, slide, slide, slide, slide);
        Runtime.RunSeconds(0.4f);
        Assert.False(Panels.BuildTab.gameObject.activeInHierarchy);
        Assert.Equal(rigStart, Rig.transform.localPosition);

        // The wheel over the bottom bar is the bar's, not the camera's.
        Input.QueuePointerMove(bottomBar);
        Input.QueueWheel(3);
        Runtime.Step(1 / 60f);
        Assert.Equal(size, MainCamera.orthographicSize);

        // A pinch while the finger is down spoils the press: lifting it on the stadium is no tap.
        Input.QueuePointerMove(stadium);
        Input.QueuePointerDown(stadium);
        Runtime.Step(1 / 60f);
        Input.QueuePinch(30f);
        Runtime.Step(1 / 60f);
        Runtime.Step(1 / 60f);
        Input.QueuePointerUp(stadium);
        Runtime.RunSeconds(0.4f);
        Assert.False(Panels.BuildTab.gameObject.activeInHierarchy);
        Assert.NotEqual(size, MainCamera.orthographicSize);

        // The next clean tap works again.
        Input.SimulateTap(stadium.X, stadium.Y);
        Runtime.RunSeconds(0.4f);
        Assert.True(Panels.BuildTab.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(50f, CameraController.ZoomInSize)]
    [InlineData(-50f, CameraController.ZoomOutSize)]
    [InlineData(1f, -1f)]
    public void The_wheel_zooms_within_the_limits(float notches, float expected)
    {
        var before = MainCamera.orthographicSize;
        Input.QueuePointerMove(new Vector2(540, 1000));
        Input.QueueWheel(notches);
        Runtime.Step(1 / 60f);

        // One notch away from the player zooms in by 40 px of pinch.
        var want = expected > 0 ? expected : before - (Input.PinchPerWheelNotch * CameraController.ZoomPerPinchPixel);
        Assert.Equal(want, MainCamera.orthographicSize, 3);
    }

    private static Vector2 OnScreen(Transform target)
    {
        var p = MainCamera.WorldToScreenPoint(target.position);
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData(0, false)] // before the first prestige the icon opens the build panel
    [InlineData(1, true)]  // after it, the icon builds at once when the money pays
    public void A_tap_on_the_floating_build_icon_reaches_the_build_button(int prestiges, bool buildsAtOnce)
    {
        DataController.prestigeData.currentPrestige = prestiges;
        var icon = Stadium.buildableIcon!;
        Assert.True(icon.activeInHierarchy);

        var at = OnScreen(icon.transform);
        Input.SimulateTap(at.X, at.Y);
        Runtime.RunSeconds(0.4f);

        Assert.Equal(buildsAtOnce ? 1 : 0, DataController.facilityData.facilityLevels[0]);
        Assert.Equal(!buildsAtOnce, Panels.BuildTab.gameObject.activeInHierarchy);
        Assert.Equal(!buildsAtOnce, icon.activeSelf);
    }

    [Fact]
    public void A_tap_on_the_quick_buy_bubble_buys_every_affordable_level_and_a_popped_bubble_takes_no_tap()
    {
        Stadium.LevelUp(1);
        DataController.prestigeData.currentPrestige = 1;
        DataController.generalData.money = new Pitchside.Numbers.InfNumberC(1e6);
        var bubble = Stadium._maxBuyButtonTransform!.GetChild(0).gameObject.GetComponent<WorldFastUpdater>()!;
        bubble.transform.parent!.gameObject.SetActive(true);
        bubble.ChangeSprite(true);
        Runtime.Step(1 / 60f);

        var at = OnScreen(bubble.transform);
        Input.SimulateTap(at.X, at.Y);
        Runtime.RunSeconds(0.4f);

        var bought = DataController.facilityData.facilityLevels[0];
        Assert.True(bought > 1, $"level after the quick buy: {bought}");
        Assert.False(Panels.FacilityTab.gameObject.activeInHierarchy);

        // Popped to nothing, the bubble no longer hides the facility behind it: the same tap opens its panel.
        Input.SimulateTap(at.X, at.Y);
        Runtime.RunSeconds(0.4f);
        Assert.Equal(bought, DataController.facilityData.facilityLevels[0]);
        Assert.True(Panels.FacilityTab.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(WorldTab.MuseumTag, 3)]
    [InlineData(WorldTab.CelebrityTag, GameController.CelebrityTab)]
    public void A_tap_on_a_landmark_opens_its_screen(string tag, int screen)
    {
        // The rig goes over the landmark as far as the box lets it.
        var landmark = FindTagged(tag);
        Rig.transform.position = landmark.transform.position;
        Runtime.Step(1 / 60f);
        var box = landmark.GetComponent<BoxCollider>()!;
        var p = MainCamera.WorldToScreenPoint(landmark.transform.position + box.center);

        Input.SimulateTap(p.X, p.Y);
        Runtime.RunSeconds(0.4f);

        Assert.Equal(screen, GameManager.GameController.activeTab);
    }

    [Fact]
    public void Closing_the_selected_facility_closes_whichever_panel_it_shows()
    {
        var tab = Stadium.transform.parent!.gameObject.GetComponent<WorldTab>()!;
        tab.FacilityClicked(Stadium);
        Runtime.RunSeconds(0.4f);
        Assert.True(Panels.BuildTab.gameObject.activeSelf);

        tab.CloseFacility();
        Runtime.RunSeconds(0.5f);
        Assert.False(Panels.BuildTab.gameObject.activeSelf);
        Assert.True(WorldInputGate.enabled);
    }

    private static GameObject FindTagged(string tag)
    {
        var root = Stadium.transform.parent!;
        for (var i = 0; i < root.childCount; i++)
        {
            if (root.GetChild(i).gameObject.CompareTag(tag))
            {
                return root.GetChild(i).gameObject;
            }
        }

        throw new InvalidOperationException("no landmark tagged " + tag);
    }
}

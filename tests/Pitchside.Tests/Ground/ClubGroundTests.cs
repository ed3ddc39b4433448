/*
 * Builds the club ground without a window and compares it with the scene's own layout: where
 * facilities stand, what a tap hits, how camera and sun are set, and what happens when a facility
 * changes stage. Every test starts from a reset runtime and a newly started in-memory club, then
 * calls ClubGroundBuilder.Build. Tests that read facility models or cast rays first step the
 * runtime by one frame.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.World.Ground.Gallery;
using Pitchside.World.Ground;
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.Ground;

/// <summary>The club ground built headless from the shipped scene files.</summary>
public sealed class ClubGroundTests
{
    /// <summary>
    /// Loaded once and shared by the tests, so they must only read it.
    /// </summary>
    private static readonly WorldScene Shipped = WorldScene.Load();

    public ClubGroundTests()
    {
        // The runtime and the event manager are global, so objects and listeners from an earlier
        // test would otherwise carry over. The club starts last, on the cleared state.
        Runtime.Reset();
        EventManager.ClearAllEvent();
        InMemoryClub.Start();
    }

    [Fact]
    public void Every_facility_stands_at_its_footprint_with_its_plot_model_and_tag()
    {
        var ground = ClubGroundBuilder.Build(null, Shipped, null);
        Runtime.Step(0.02f);

        // Both arrays are indexed by facility id, so their lengths must match. The name is also
        // the stem of the mesh path, followed by the stage number, here 0.
        Assert.Equal(WorldScene.FacilityNames.Length, ground.Facilities.Length);
        foreach (var placement in Shipped.Layout!.Facilities)
        {
            var facility = ground.Facilities[placement.FacilityId]!;
            var stem = WorldScene.FacilityNames[placement.FacilityId];
            Assert.Equal(stem, facility.facilityIdName);
            Assert.Equal("WorldFacility", facility.gameObject.tag);
            Assert.Same(ground.Root.transform, facility.transform.parent);
            Assert.Equal(At(placement.Stages[0].Center), facility.FacilityModel!.transform.position);
            Assert.Equal($"Facilities/_Models/{stem}0", facility.FacilityModel.GetComponent<MeshRenderer>()!.mesh);
        }
    }

    [Theory]
    [InlineData("Museum", "WorldMuseum")]
    [InlineData("Celebrity", "WorldCelebrity")]
    [InlineData("Stadium", "WorldFacility")]
    [InlineData("TeamBuilding", "WorldFacility")]
    public void A_tap_through_the_camera_on_a_landmark_or_a_facility_finds_its_tag(string name, string tag)
    {
        var ground = ClubGroundBuilder.Build(null, Shipped, null);
        Runtime.Step(0.02f);
        // Single fails the test when a name is missing or used twice among landmarks and
        // facilities.
        var target = ground.Landmarks.Concat(ground.Facilities.Select(f => f!.gameObject)).Single(o => o.name == name);
        // Pan the rig over it, as the player would, then tap just above its base.
        ground.Camera.transform.parent!.position = target.transform.position;
        // The point is projected to the screen and a ray is cast back through that pixel, so both
        // camera conversions are tested together.
        var screen = ground.Camera.WorldToScreenPoint(target.transform.position + new Vector3(0, 0.5f, 0));

        var mask = LayerMask.GetMask(ClubGroundBuilder.ClickableLayer);
        Assert.True(Physics.Raycast(ground.Camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit, ground.Camera.farClipPlane, mask), $"nothing tappable at {name}");
        Assert.Equal(tag, hit.collider!.gameObject.tag);
        var owner = hit.collider.transform;
        // The collider may sit on a child, so climb to the object directly under the ground's root
        // before comparing names.
        while (owner.parent != null && owner.parent != ground.Root.transform)
        {
            owner = owner.parent;
        }

        Assert.Equal(name, owner.gameObject.name);
    }

    [Fact]
    public void The_camera_looks_down_on_the_club_from_inside_the_bounds_and_the_sun_comes_from_the_upper_left()
    {
        var ground = ClubGroundBuilder.Build(null, Shipped, null);
        var camera = ground.Camera;
        var layout = Shipped.Layout!;

        Assert.Same(camera, Camera.main);
        Assert.True(camera.orthographic);
        // The forward vector has length 1, so the arcsine of its negated Y is the angle below the
        // horizon: a Y of -0.643 gives about 40 degrees.
        var down = MathF.Asin(-camera.transform.forward.Y) * 180f / MathF.PI;
        Assert.InRange(down, 35f, 45f);
        Assert.True(camera.transform.forward.Z > 0, "the camera looks north, over the club from the avenue side");
        // The bounds limit the rig, which is the camera's parent, and not the camera's own
        // position.
        var rig = camera.transform.parent!.position;
        for (var axis = 0; axis < 3; axis++)
        {
            Assert.InRange(rig[axis], layout.CameraBoundsMin[axis], layout.CameraBoundsMax[axis]);
        }

        // The stadium's plot is on screen at the start.
        var stadium = camera.WorldToScreenPoint(At(layout.Facilities[0].Stages[0].Center));
        Assert.InRange(stadium.X, 0f, 1080f);
        Assert.InRange(stadium.Y, 0f, 1920f);

        var sun = ground.Sun.direction;
        Assert.True(sun.Y < 0 && sun.X > 0, $"the light travels down and to the right, was {sun}");
        // The last argument is a tolerance: the three ambient channels may add up to anything from
        // 0.5 to 1.5.
        Assert.Equal(1f, Light.ambientColor.r + Light.ambientColor.g + Light.ambientColor.b, 0.5f);
    }

    [Fact]
    public void A_facility_grows_into_its_next_stage_model_at_that_stage_footprint()
    {
        var ground = ClubGroundBuilder.Build(null, Shipped, null);
        Runtime.Step(0.02f);
        var store = ground.Facilities[3]!;
        var stages = Shipped.Layout!.Facilities.Single(f => f.FacilityId == 3).Stages;

        // LevelUp takes a level and not a stage, so stage 2 is converted first. Both the mesh name
        // and the position must then follow stage 2.
        store.LevelUp(ClubGroundGallery.LevelOfStage(2));
        Runtime.Step(0.02f);

        Assert.Equal("Facilities/_Models/Store2", store.FacilityModel!.GetComponent<MeshRenderer>()!.mesh);
        Assert.Equal(At(stages[2].Center), store.FacilityModel.transform.position);
    }

    [Fact]
    public void Without_a_layout_the_ground_still_builds_with_its_camera_and_says_so()
    {
        var log = new List<string>();
        using var sink = Pitchside.Platform.GameLog.AddSink((_, line) => log.Add(line));

        // An empty scene has no layout; the build must report that in the log and return a ground
        // with no facilities instead of throwing.
        var ground = ClubGroundBuilder.Build(null, new WorldScene(), null);

        Assert.Empty(ground.Facilities);
        Assert.NotNull(ground.Camera);
        Assert.Contains(log, l => l.Contains("layout is missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// Layout points are arrays in x, y, z order and need at least three entries.
    /// </summary>
    private static Vector3 At(float[] p) => new(p[0], p[1], p[2]);
}

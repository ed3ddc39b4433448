/*
 * Builds the club from the shipped layout at several sets of facility levels and projects the
 * corners of the built stages through the start camera, to prove they land in the open part of the
 * screen. Two further tests check that the widest zoom can hold the complete club, and that the
 * fitting sum is right for a box simple enough to work out by hand. Levels live in the shared
 * DataController, so the constructor resets the runtime and starts a club in memory, and a test
 * sets its levels before building the ground.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.World;
using Pitchside.World.Ground;
using Pitchside.World.Navigation;
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.WorldInput;

/// <summary>
/// The club camera's first view and its widest zoom: what is built stands in the part of the screen the interface
/// leaves open, never under the bars, the match strip or the column of buttons down the right edge.
/// </summary>
public sealed class ClubFramingTests : IDisposable
{
    /// <summary>
    /// Loaded once and shared by the cases, so a test must not change it.
    /// </summary>
    private static readonly WorldScene Shipped = WorldScene.Load();
    private static readonly ClubViewArea Area = ClubViewArea.MainScreen;

    public ClubFramingTests()
    {
        Runtime.Reset();
        InMemoryClub.Start();
    }

    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// The index in each array is the facility id and the value its level, with 0 for not built.
    /// The stadium, id 0, is framed even at level 0: [0, 0, 0, 0, 250, 0] frames facilities 0 and
    /// 4.
    /// </summary>
    public static TheoryData<string, int[]> Clubs() => new()
    {
        { "a new club: only the stadium's plot", [0, 0, 0, 0, 0, 0] },
        { "a stadium at its second stage, floodlights and all", [50, 0, 0, 0, 0, 0] },
        { "three facilities built at different stages", [120, 30, 5, 0, 0, 0] },
        { "the youth academy alone, far from the stadium", [0, 0, 0, 0, 250, 0] },
        { "every facility at its last stage", [600, 600, 600, 600, 600, 600] },
    };

    [Theory]
    [MemberData(nameof(Clubs))]
    public void The_start_view_shows_the_stadium_plot_and_everything_built_in_the_open_part_of_the_screen(string club, int[] levels)
    {
        for (var id = 0; id < levels.Length; id++)
        {
            DataController.facilityData.facilityLevels[id] = levels[id];
        }

        var ground = ClubGroundBuilder.Build(null, Shipped, null);
        var camera = ground.Camera;
        var rig = camera.transform.parent!.position;
        var layout = Shipped.Layout!;
        for (var axis = 0; axis < 3; axis++)
        {
            Assert.InRange(rig[axis], layout.CameraBoundsMin[axis], layout.CameraBoundsMax[axis]);
        }

        Assert.InRange(camera.orthographicSize, CameraController.ZoomInSize, CameraController.ZoomOutSize);
        var framed = layout.Facilities.Where(f => f.FacilityId == 0 || levels[f.FacilityId] > 0).ToList();
        float top = float.MinValue, bottom = float.MaxValue;
        foreach (var facility in framed)
        {
            // Turns the level into an index in Stages, so the box measured belongs to the model
            // shown at that level.
            var stage = facility.Stages[WorldFacility.ModelStage(levels[facility.FacilityId], facility.FacilityId)];
            foreach (var corner in Corners(ClubFraming.Box(stage)))
            {
                var p = camera.WorldToScreenPoint(corner);
                var where = $"{club}: a corner of {stage.Name} is drawn at ({p.X:0}, {p.Y:0})";
                // Screen y grows upwards, so Top is the larger number; one pixel of slack absorbs
                // rounding.
                Assert.True(p.X >= Area.Left - 1 && p.X <= Area.Right + 1 && p.Y >= Area.Bottom - 1 && p.Y <= Area.Top + 1, where);
                // The buttons take only the upper right corner, so a point fails when it is both
                // right of ColumnLeft and above ColumnBottom. Either one alone is allowed.
                Assert.False(p.X > Area.ColumnLeft + 1 && p.Y > Area.ColumnBottom + 1, where + ", under the buttons on the right");
                (top, bottom) = (MathF.Max(top, p.Y), MathF.Min(bottom, p.Y));
            }
        }

        // Framed, not lost in a corner: what is built fills the open part of the screen across or from top to bottom.
        var corners = framed.SelectMany(f => Corners(ClubFraming.Box(f.Stages[WorldFacility.ModelStage(levels[f.FacilityId], f.FacilityId)])))
            .Select(c => camera.WorldToScreenPoint(c)).ToList();
        var across = corners.Max(p => p.X) - corners.Min(p => p.X);
        // Three ways to pass: the camera is already at its closest zoom and cannot make a small
        // club larger, or the club takes 95% of the width left of the buttons, or 95% of the
        // height below them.
        var filled = camera.orthographicSize <= CameraController.ZoomInSize + 0.01f
            || across >= (Area.ColumnLeft - Area.Left) * 0.95f
            || top - bottom >= (Area.ColumnBottom - Area.Bottom) * 0.95f;
        Assert.True(filled, $"{club}: the club spans {across:0} px across and {top - bottom:0} px up at size {camera.orthographicSize:0.0}");
    }

    [Fact]
    public void The_widest_zoom_holds_the_whole_club_at_its_last_stage_from_a_place_inside_the_bounds()
    {
        var layout = Shipped.Layout!;
        var whole = ClubFraming.WholeClub(layout, ClubGroundBuilder.CameraRotation, Area);

        // A larger orthographic size shows more ground, so the size needed must not exceed the
        // zoom-out limit.
        Assert.True(whole.Size <= CameraController.ZoomOutSize, $"the whole club needs size {whole.Size:0.0}, the widest zoom is {CameraController.ZoomOutSize}");
        // Clamping leaves a point inside the bounds as it is, so equality proves the rig can stand
        // there.
        var clamped = Vector3.Clamp(whole.RigPosition, At(layout.CameraBoundsMin), At(layout.CameraBoundsMax));
        Assert.Equal(whole.RigPosition, clamped);
    }

    [Fact]
    public void Fitting_centres_a_box_across_and_puts_it_at_the_top_of_the_open_screen_below_the_buttons()
    {
        // A flat 100 x 10 strip seen straight from above: wide, so it is fitted across below the column.
        var straightDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Left of the column 800 px are free, 8 px a unit for this strip; below it the full 1000
        // px give 10, the closer view.
        var area = new ClubViewArea(0, 200, 1000, 1700, 800, 1200);
        var view = ClubFraming.Fit([(new Vector3(-50, 0, -5), new Vector3(50, 0, 5))], straightDown, area);

        var pixelsPerUnit = 1000f / 100f;
        // The size is half the screen's height in world units: 960 px at 10 px a unit is 96.
        Assert.Equal(Pitchside.Engine.UI.Canvas.ReferenceHeight / 2f / pixelsPerUnit, view.Size, 3);

        // The screen's middle (540, 960) is 40 px right of the area's middle and the strip's top edge sits at 1200.
        Assert.Equal(4f, view.RigPosition.X, 3);
        Assert.Equal(0f, view.RigPosition.Y, 3);
        // The strip is 10 units or 100 px tall, so its middle sits at 1150, 190 px above the
        // screen's middle, and the rig stands 19 units towards negative Z.
        Assert.Equal(-(1200f - 50f - 960f) / pixelsPerUnit, view.RigPosition.Z, 3);
    }

    private static Vector3 At(float[] p) => new(p[0], p[1], p[2]);

    private static IEnumerable<Vector3> Corners((Vector3 Min, Vector3 Max) box)
    {
        for (var i = 0; i < 8; i++)
        {
            // Each bit of i picks min or max on one axis: 5 is binary 101, giving max X, min Y,
            // max Z. All eight are needed because under a tilted camera any of them may be the
            // outermost on screen.
            yield return new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
        }
    }
}

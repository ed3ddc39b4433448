using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine.UI;
using Pitchside.Game.Facilities;
using Pitchside.World.Scene;

namespace Pitchside.World.Ground;

/// <summary>
/// Chooses where the club camera's rig stands and how wide it looks so that a set of boxes on the ground fills the part
/// of the screen the interface leaves open. The start view frames the stadium's plot with every facility built so far;
/// the widest zoom is set so the whole club at its last stage fits in the same way.
/// </summary>
public static class ClubFraming
{
    /// <summary>Closest zoom: a single facility fills most of the portrait screen.</summary>
    public const float ZoomInSize = 30f;

    /// <summary>Widest zoom: the whole club at its last stage fits between the bars and beside the buttons.</summary>
    public const float ZoomOutSize = 175f;

    /// <summary>Where the rig stands (on the ground) and the orthographic size that frame the boxes.</summary>
    public readonly record struct View(Vector3 RigPosition, float Size);

    /// <summary>
    /// The rig position and size that show every box (world corners min, max) as large as possible inside
    /// <paramref name="area"/>, for a camera turned by <paramref name="cameraRotation"/> under a rig on the ground.
    /// The boxes either stay below the column of buttons on the right, or left of it, whichever shows them larger.
    /// </summary>
    public static View Fit(IReadOnlyList<(Vector3 Min, Vector3 Max)> boxes, Quaternion cameraRotation, ClubViewArea area)
    {
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        foreach (var (min, max) in boxes)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                var (sx, sy) = (Vector3.Dot(p, right), Vector3.Dot(p, up));
                (x0, x1, y0, y1) = (MathF.Min(x0, sx), MathF.Max(x1, sx), MathF.Min(y0, sy), MathF.Max(y1, sy));
            }
        }

        var width = MathF.Max(x1 - x0, 1f);
        var height = MathF.Max(y1 - y0, 1f);
        var belowColumn = new Rect(area.Left, area.Bottom, area.Right, MathF.Min(area.Top, area.ColumnBottom));
        var besideColumn = new Rect(area.Left, area.Bottom, MathF.Min(area.Right, area.ColumnLeft), area.Top);
        var chosen = belowColumn.Scale(width, height) >= besideColumn.Scale(width, height) ? belowColumn : besideColumn;
        var scale = chosen.Scale(width, height);
        var size = Canvas.ReferenceHeight / 2f / scale;

        // Across, the boxes sit in the middle of the chosen part of the screen; up and down, at its top, so that the
        // room left over shows the grounds in front of them (the camera looks north: the park, the avenue).
        var top = chosen.Top - (height * scale / 2f);
        var screenOffset = new Vector2(((chosen.Left + chosen.Right) / 2f) - (Canvas.ReferenceWidth / 2f), top - (Canvas.ReferenceHeight / 2f)) / scale;
        var centre = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f) - screenOffset;

        // The rig is the ground point that the camera sees at the middle of the screen.
        var forward = Vector3.Transform(Vector3.UnitZ, cameraRotation);
        var onScreen = (right * centre.X) + (up * centre.Y);
        var rig = onScreen - (forward * (onScreen.Y / forward.Y));
        return new View(rig with { Y = 0f }, size);
    }

    /// <summary>The start view: the stadium's plot and every facility already built, at their stages now.</summary>
    public static View StartView(LayoutData layout, Quaternion cameraRotation, ClubViewArea area)
    {
        var boxes = new List<(Vector3, Vector3)>();
        foreach (var placement in layout.Facilities)
        {
            var level = FacilityLevel(placement.FacilityId);
            if (placement.Stages.Count > 0 && (level > 0 || placement.FacilityId == 0))
            {
                boxes.Add(Box(placement.Stages[Math.Min(WorldFacility.ModelStage(level, placement.FacilityId), placement.Stages.Count - 1)]));
            }
        }

        return Fit(boxes, cameraRotation, area);
    }

    /// <summary>The view of the whole club: every facility at its last stage and every tappable landmark.</summary>
    public static View WholeClub(LayoutData layout, Quaternion cameraRotation, ClubViewArea area)
    {
        var boxes = layout.Facilities.Where(f => f.Stages.Count > 0).Select(f => Box(f.Stages[^1]))
            .Concat(layout.Landmarks.Where(l => l.Tag.Length > 0).Select(Box)).ToList();
        return Fit(boxes, cameraRotation, area);
    }

    /// <summary>A footprint's box on the ground: its centre, its width and depth, its height up from the ground.</summary>
    public static (Vector3 Min, Vector3 Max) Box(Footprint footprint)
    {
        var centre = new Vector3(footprint.Center[0], 0f, footprint.Center[2]);
        var half = new Vector3(footprint.Size[0] / 2f, 0f, footprint.Size[2] / 2f);
        return (centre - half, centre + half + new Vector3(0f, footprint.Size[1], 0f));
    }

    private readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        // Canvas pixels per world unit that fit a picture of this width and height inside the rectangle.
        public float Scale(float width, float height) => MathF.Min((Right - Left) / width, (Top - Bottom) / height);
    }

    private static int FacilityLevel(int id)
    {
        var levels = DataController.facilityData?.facilityLevels;
        return levels != null && id >= 0 && id < levels.Length ? levels[id] : 0;
    }
}

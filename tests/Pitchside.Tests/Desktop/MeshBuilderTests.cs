/*
 * Checks the geometry that the mesh builder and the procedural model library produce, without
 * drawing anything. The builder appends triangles as three consecutive positions and normals, and
 * the tests walk those lists directly. Closed shapes are tested for outward faces, flat ones for
 * direction and for dropping empty triangles. The library test then builds the registered models
 * by name and listens to the game log to see when the fallback is used.
 */
using System.Numerics;
using Pitchside.Desktop.World;
using Pitchside.Platform;
using Raylib_cs;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class MeshBuilderTests
{
    /// <summary>
    /// Each name needs a matching case in the switch below; one without it leaves the builder empty
    /// and fails the triangle count check.
    /// </summary>
    public static TheoryData<string> Parts => new() { "box", "cylinder", "frustum", "cone", "sphere", "turned box" };

    // Faces wound the wrong way are culled by the GPU and lit from behind: every face of a closed part
    // must face away from the part's centre.
    [Theory]
    [MemberData(nameof(Parts))]
    public void Closed_parts_face_outwards(string part)
    {
        var b = new MeshBuilder();
        // The parts stand on the origin and are one unit high, so their middle is at half that
        // height. Cases that differ set their own centre.
        var centre = new Vector3(0, 0.5f, 0);
        switch (part)
        {
            case "box": b.Box(Vector3.Zero, Vector3.One, Color.White); break;
            case "cylinder": b.Cylinder(Vector3.Zero, 0.5f, 0.5f, 1f, 7, Color.White); break;
            case "frustum": b.Cylinder(Vector3.Zero, 0.5f, 0.2f, 1f, 5, Color.White); break;
            // A cone narrows upwards, so its centre of mass is a quarter of the way up. The test
            // needs a point inside the part.
            case "cone": b.Cone(Vector3.Zero, 0.5f, 1f, 6, Color.White); centre = new Vector3(0, 0.25f, 0); break;
            case "sphere": b.Sphere(centre, 0.5f, 5, 8, Color.White); break;
            // Only b is read afterwards, so the turned box must land in the same builder, already
            // moved and rotated; the expected centre moves with it.
            case "turned box": b.At(new Vector3(3, 0, 2), 30f).Box(Vector3.Zero, Vector3.One, Color.White); centre = new Vector3(3, 0.5f, 2); break;
        }

        Assert.True(b.TriangleCount > 0);
        for (var t = 0; t < b.TriangleCount; t++)
        {
            var faceCentre = (b.Positions[3 * t] + b.Positions[(3 * t) + 1] + b.Positions[(3 * t) + 2]) / 3f;
            // The cross product of two edges follows the order of the corners, so it shows the
            // winding independently of the stored normal.
            var geometric = Vector3.Cross(b.Positions[(3 * t) + 1] - b.Positions[3 * t], b.Positions[(3 * t) + 2] - b.Positions[3 * t]);
            // These parts are convex and the centre lies inside, so a positive dot product means
            // outwards. For the top of the unit box, the face centre is 0.5 above the centre and
            // an upward normal gives 0.5.
            Assert.True(Vector3.Dot(b.Normals[3 * t], faceCentre - centre) > 0, $"{part} face {t} faces inwards");
            Assert.True(Vector3.Dot(geometric, b.Normals[3 * t]) > 0, $"{part} face {t} winding disagrees with its normal");
        }
    }

    [Fact]
    public void Slabs_face_up_and_zero_area_triangles_are_dropped()
    {
        var b = new MeshBuilder();
        b.Slab(Vector3.Zero, 2, 1, Color.White);
        // The three corners lie on one line, so the area is zero. The count of two below is the
        // slab alone.
        b.Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2, Color.White);

        Assert.Equal(2, b.TriangleCount);
        Assert.All(b.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void Every_registered_model_builds_and_unknown_names_get_the_plot_once_logged()
    {
        var log = new List<string>();
        using var sink = GameLog.AddSink((_, m) => log.Add(m));

        // The ground and its props are laid from the last built scene's plan, which a test may have left empty.
        foreach (var name in ProceduralMeshLibrary.Names.Where(n => !n.StartsWith("World/", StringComparison.Ordinal)))
        {
            var model = ProceduralMeshLibrary.Build(name);
            Assert.True(model.TriangleCount >= 2, name);
            Assert.All(model.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), name));
        }

        var plot = ProceduralMeshLibrary.Build(ProceduralMeshLibrary.FallbackName).TriangleCount;
        // The same unknown name is built twice so that the single log entry below proves the
        // warning is not repeated.
        var unknown = ProceduralMeshLibrary.Build("Facilities/_Models/NoSuchThing9");
        ProceduralMeshLibrary.Build("Facilities/_Models/NoSuchThing9");

        Assert.Equal(plot, unknown.TriangleCount);
        Assert.Single(log, m => m.Contains("NoSuchThing9", StringComparison.Ordinal));
        // Nothing else may be logged, which also shows that no registered name in the loop
        // reported a problem.
        Assert.DoesNotContain(log, m => !m.Contains("NoSuchThing9", StringComparison.Ordinal));
    }
}

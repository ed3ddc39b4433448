/*
 * Checks that WorldRenderer hands raylib the game world mirrored across the z = 0 plane. One test
 * covers model matrices, the other the camera, and both build the expected value with Mirror and
 * compare it with the renderer's conversion, allowing a small distance where rotation brings
 * rounding.
 */
using System.Numerics;
using Pitchside.Desktop.World;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Raylib_cs;
using Xunit;

namespace Pitchside.Tests.Desktop;

public class WorldMirrorTests
{
    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    [Fact]
    public void A_model_point_lands_on_the_mirror_image_of_where_the_game_puts_it()
    {
        // A car's nose (local +z) on a car turned a quarter to the right and parked at (4, 0, 2).
        var world = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(4, 0, 2);
        var nose = new Vector3(0, 0, 1);
        var uploaded = Mirror(nose);

        // The nose turns to (1, 0, 0), moves to (5, 0, 2) and mirrors to (5, 0, -2). The model
        // point is mirrored too, so the matrix has to undo that flip before applying its own.
        var drawn = Vector3.Transform(uploaded, WorldRenderer.ToGpuModel(world));

        var expected = Mirror(Vector3.Transform(nose, world));
        Assert.True(Vector3.Distance(expected, drawn) < 1e-5f, $"{drawn} should be {expected}");
    }

    [Fact]
    public void The_camera_looks_at_the_mirror_image_of_what_the_game_camera_sees()
    {
        Runtime.Reset();
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = 9f;
        go.transform.position = new Vector3(2, 14, -14);
        go.transform.rotation = Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 4f, 0);

        var raylib = WorldRenderer.ToRaylib(camera);

        var forward = Vector3.Normalize(raylib.Target - raylib.Position);
        Assert.Equal(Mirror(go.transform.position), raylib.Position);
        Assert.True(Vector3.Distance(Mirror(go.transform.forward), forward) < 1e-5f);
        // A 45 degree pitch gives about -0.71 on both axes.
        Assert.True(forward.Y < -0.6f && forward.Z < -0.6f, "looks down and, mirrored, towards -z of the GPU world");
        Assert.True(Vector3.Distance(Mirror(go.transform.up), raylib.Up) < 1e-5f);
        // FovY is the full view height, twice the orthographicSize of 9.
        Assert.Equal((18f, CameraProjection.Orthographic), (raylib.FovY, raylib.Projection));
    }
}

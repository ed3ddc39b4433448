/*
 * Checks the path from a screen tap to a world object: the camera turns a pixel into a ray, and
 * Physics finds the nearest collider on it, filtered by layer and distance. The constructor resets
 * the runtime, names the layers and aims the main camera at the origin. Box places the colliders
 * the tests shoot at.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Xunit;

namespace Pitchside.Tests.Engine;

public class WorldTests
{
    private readonly Camera _camera;

    public WorldTests()
    {
        // An orthographic camera 20 up and 20 back, looking down at 45° at the origin.
        Runtime.Reset();
        // The layers are named before a Box is made, since NameToLayer gives -1 for a name it does
        // not know.
        LayerMask.Define(8, "WorldClickable");
        LayerMask.Define(9, "ClickableSprite");
        // Camera.main finds the camera by this tag.
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 20, -20);
        go.transform.localEulerAngles = new Vector3(45, 0, 0);
        _camera = go.AddComponent<Camera>();
        _camera.orthographicSize = 10f;
    }

    private static BoxCollider Box(string name, Vector3 at, Vector3 size, string layer)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    [Fact]
    public void A_tap_at_the_screen_centre_hits_what_the_camera_looks_at_and_world_points_map_back()
    {
        var stadium = Box("Stadium", Vector3.Zero, new Vector3(4, 2, 4), "WorldClickable");
        Assert.Same(_camera, Camera.main);

        var ray = _camera.ScreenPointToRay(new Vector2(540, 960));
        Assert.True(Physics.Raycast(ray, out var hit, _camera.farClipPlane, LayerMask.GetMask("WorldClickable", "ClickableSprite")));
        Assert.Same(stadium.transform, hit.transform);
        // The ray comes down at 45° onto the box's top face (y = 1) or its front face (z = -2).
        Assert.True(MathF.Abs(hit.point.Y - 1f) < 1e-3f || MathF.Abs(hit.point.Z + 2f) < 1e-3f, hit.point.ToString());

        var screen = _camera.WorldToScreenPoint(new Vector3(3, 0, 0));
        // The orthographic size is half the view's height, so half the width is 10 · 1080 / 1920 =
        // 5.625 units. Three units to the right are 3 / 5.625 · 540 = 288 px from the centre, at x
        // = 828.
        Assert.Equal(540 + (3f / (10f * 1080f / 1920f) * 540f), screen.X, 2);
        Assert.Equal(960f, screen.Y, 2);
        var back = _camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), back) < 1e-3f, back.ToString());
    }

    [Fact]
    public void Layers_filter_hits_and_the_nearest_hit_wins_and_inactive_colliders_are_skipped()
    {
        // The ray runs from (0, 20, -20) down to the origin and passes through (0, 5, -5), so both
        // boxes lie on it and this one comes first.
        var near = Box("Near", new Vector3(0, 5, -5), Vector3.One, "Default");
        var far = Box("Far", Vector3.Zero, Vector3.One, "WorldClickable");
        var ray = _camera.ScreenPointToRay(new Vector2(540, 960));

        Assert.True(Physics.Raycast(ray, out var any));
        Assert.Same(near, any.collider);
        // The near box is on another layer, so the ray passes through it to the far one.
        Assert.True(Physics.Raycast(ray, out var clickable, layerMask: LayerMask.GetMask("WorldClickable")));
        Assert.Same(far, clickable.collider);
        // The far box is about 28 units from the camera, out of reach of a 5 unit ray.
        Assert.False(Physics.Raycast(ray, out _, maxDistance: 5f, layerMask: LayerMask.GetMask("WorldClickable")));

        far.gameObject.SetActive(false);
        Assert.False(Physics.Raycast(ray, out _, layerMask: LayerMask.GetMask("WorldClickable")));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
    }

    [Fact]
    public void Rotated_scaled_boxes_and_spheres_are_hit_where_they_are()
    {
        var box = Box("Turned", new Vector3(10, 0, 0), new Vector3(1, 1, 4), "Default");
        box.transform.localEulerAngles = new Vector3(0, 90, 0);
        // Turned 90° about y the long side lies along x: a ray down at x = 11.5 hits it.
        Assert.True(Physics.Raycast(new Ray(new Vector3(11.5f, 10, 0), -Vector3.UnitY), out var hit));
        Assert.Equal(0.5f, hit.point.Y, 3);
        Assert.Equal(Vector3.UnitY, hit.normal);
        // The unturned box would reach z = 2 and be hit here; turned, it ends at z = 0.5.
        Assert.False(Physics.Raycast(new Ray(new Vector3(10, 10, 1.5f), -Vector3.UnitY), out _));

        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0, 0, 30);
        ball.transform.localScale = new Vector3(2, 2, 2);
        ball.AddComponent<SphereCollider>().radius = 1f;
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 10, 30), -Vector3.UnitY), out var top));
        // The scale of 2 doubles the radius, so the ball's top is at y = 2, a distance of 8 below
        // the ray's start.
        Assert.Equal(2f, top.point.Y, 3);
        Assert.Equal(8f, top.distance, 3);
    }
}

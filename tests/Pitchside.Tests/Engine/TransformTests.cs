/*
 * Checks how a Transform combines its local placement with its parent's, converts between
 * rotations and Euler angles, and finds and orders its children. The tests build small hierarchies
 * of GameObjects on a runtime that is reset first. Near compares vectors by distance, since
 * rotations leave small rounding errors.
 */
using System.Numerics;
using Pitchside.Engine;
using Xunit;

namespace Pitchside.Tests.Engine;

public class TransformTests
{
    public TransformTests() => Runtime.Reset();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_composes_scale_rotation_and_translation_and_follows_parent_changes()
    {
        var parent = new GameObject("P").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("C", parent).transform;
        child.localPosition = new Vector3(0, 0, 1);

        // +Z turned 90° about Y points along +X; scaled by 2 and moved by 10.
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);

        // The cached world matrix is refreshed when an ancestor moves.
        var version = child.version;
        parent.localPosition = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.position);
        Assert.NotEqual(version, child.version);

        // Setting the world position solves for the local one: the offset from the parent is (0,
        // 0, 4), halved by the scale to 2, and turned back by 90° it lies along -X.
        child.position = new Vector3(0, 5, 4);
        Near(new Vector3(-2, 0, 0), child.localPosition);
        Near(new Vector3(0, 5, 4), child.TransformPoint(Vector3.Zero));
        Near(new Vector3(0, 0, 0), child.InverseTransformPoint(new Vector3(0, 5, 4)));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(45, 180, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new GameObject("T").transform;
        t.localEulerAngles = new Vector3(x, y, z);
        var back = EulerAngles.ToQuaternion(t.localEulerAngles);
        // q and -q are the same rotation, so the sign of the dot product is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(back, t.localRotation)) > 0.99999f);
        Near(new Vector3(x, y, z), t.localEulerAngles);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_find_follows_paths()
    {
        var t = new GameObject("Cam").transform;
        t.position = new Vector3(0, 10, -10);
        t.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -1, 1)), t.forward);
        // Looking down is a positive pitch: the target is 10 below and 10 ahead, so 45°.
        Near(new Vector3(45, 0, 0), t.eulerAngles);

        var a = new GameObject("A", t);
        var b = new GameObject("B", a.transform);
        Assert.Same(b.transform, t.Find("A/B"));
        Assert.Null(t.Find("A/X"));
        // B is the sole child of A, so this leaves the children of the camera object as they were.
        b.transform.SetAsFirstSibling();
        new GameObject("A2", t).transform.SetAsFirstSibling();
        Assert.Equal("A2", t.GetChild(0).gameObject.name);
        var names = new List<string>();
        foreach (var child in t)
        {
            names.Add(child.gameObject.name);
        }

        // Enumeration follows sibling order and stays with direct children, so B is not listed.
        Assert.Equal(["A2", "A"], names);
    }
}

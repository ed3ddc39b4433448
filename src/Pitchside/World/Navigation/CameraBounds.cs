using System.Numerics;
using Pitchside.Engine;
using Pitchside.World.Scene;

namespace Pitchside.World.Navigation;

/// <summary>Keeps the camera rig it sits on inside the box around the club, whatever moved it this frame.</summary>
public sealed class CameraBounds : Component
{
    public Vector3 min;
    public Vector3 max;

    /// <summary>A box from the layout's two corners (x, y, z each); corners given the wrong way round are sorted.</summary>
    public void SetBox(float[] corner1, float[] corner2)
    {
        var a = ScenePoint.ToVector(corner1);
        var b = ScenePoint.ToVector(corner2);
        min = Vector3.Min(a, b);
        max = Vector3.Max(a, b);
    }

    /// <summary>Puts the rig back inside the box.</summary>
    public void Clamp()
    {
        var t = transform;
        t.localPosition = Vector3.Clamp(t.localPosition, min, max);
    }

    protected override void LateUpdate() => Clamp();
}

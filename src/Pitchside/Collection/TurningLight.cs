using System.Numerics;
using Pitchside.Engine;

namespace Pitchside.Collection;

/// <summary>Turns its object about the view axis at a constant speed while it is active: a full turn every <see cref="turnSeconds"/>.</summary>
public sealed class TurningLight : Component
{
    public float turnSeconds = 10f;

    private float _angle;

    protected override void Update()
    {
        _angle = (_angle + (360f * GameTime.deltaTime / turnSeconds)) % 360f;
        transform.localEulerAngles = new Vector3(0f, 0f, _angle);
    }
}

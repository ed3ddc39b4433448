using Pitchside.Engine;
using Pitchside.Engine.World;

namespace Pitchside.Game.Facilities;

/// <summary>Makes a floating picture in the club (the build icon, a quick-buy bubble) something a tap can hit.</summary>
public static class WorldTapTarget
{
    /// <summary>The world's tap layer: the build icons and bubbles here, the landmarks and facilities of the ground.</summary>
    public const string ClickableLayer = "WorldClickable";

    /// <summary>The number the tap layer is defined under when nothing has defined it yet.</summary>
    public const int ClickableLayerNumber = 8;

    /// <summary>
    /// Puts <paramref name="go"/> on the world's tap layer with a ball of <paramref name="radius"/> (grown with the
    /// object's scale, so a bubble that has popped to nothing can no longer be hit). Idempotent.
    /// </summary>
    public static SphereCollider Make(GameObject go, float radius)
    {
        var layer = LayerMask.NameToLayer(ClickableLayer);
        if (layer < 0)
        {
            LayerMask.Define(ClickableLayerNumber, ClickableLayer);
            layer = ClickableLayerNumber;
        }

        go.layer = layer;
        var ball = go.GetComponent<SphereCollider>() ?? go.AddComponent<SphereCollider>();
        ball.radius = radius;
        return ball;
    }
}

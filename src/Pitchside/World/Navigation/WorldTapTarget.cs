using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.World.Ground;
using Pitchside.World.Scene;

namespace Pitchside.World.Navigation;

/// <summary>Makes a floating picture in the club (the build icon, a quick-buy bubble) something a tap can hit.</summary>
public static class WorldTapTarget
{
    /// <summary>
    /// Puts <paramref name="go"/> on the world's tap layer with a ball of <paramref name="radius"/> (grown with the
    /// object's scale, so a bubble that has popped to nothing can no longer be hit). Idempotent.
    /// </summary>
    public static SphereCollider Make(GameObject go, float radius)
    {
        var layer = LayerMask.NameToLayer(ClubGroundBuilder.ClickableLayer);
        if (layer < 0)
        {
            LayerMask.Define(ClubGroundBuilder.ClickableLayerNumber, ClubGroundBuilder.ClickableLayer);
            layer = ClubGroundBuilder.ClickableLayerNumber;
        }

        go.layer = layer;
        var ball = go.GetComponent<SphereCollider>() ?? go.AddComponent<SphereCollider>();
        ball.radius = radius;
        return ball;
    }
}

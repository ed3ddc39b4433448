using System.Runtime.InteropServices;
using Pitchside.Engine.Animation;

namespace Pitchside.Engine.World;

/// <summary>
/// The world as a camera sees it, for the front end: the enabled renderers on active objects in the camera's
/// layers with their world matrices, and the particle effects outside canvases. Reuses its lists, so a frame's
/// traversal allocates nothing.
/// </summary>
public static class WorldDrawList
{
    private static readonly List<WorldDrawItem> Items = [];
    private static readonly List<ParticleBurst> Effects = [];

    /// <summary>Renderers in the order they were enabled; the span is valid until the next call.</summary>
    public static ReadOnlySpan<WorldDrawItem> Build(Camera camera)
    {
        Items.Clear();
        var all = Renderer.all;
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            var go = renderer.gameObject;
            if (!go.destroyed && (camera.cullingMask & (1 << go.layer)) != 0 && renderer.color.a > 0f)
            {
                Items.Add(new WorldDrawItem(renderer, renderer.transform.localToWorldMatrix));
            }
        }

        return CollectionsMarshal.AsSpan(Items);
    }

    /// <summary>Live particle effects that are not on a canvas (their particles are in world space).</summary>
    public static ReadOnlySpan<ParticleBurst> WorldParticles()
    {
        Effects.Clear();
        var all = ParticleBurst.all;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].particleCount > 0 && all[i].transform is not UI.RectTransform)
            {
                Effects.Add(all[i]);
            }
        }

        return CollectionsMarshal.AsSpan(Effects);
    }
}

using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.World.Scene;
using Raylib_cs;

namespace Pitchside.Desktop.World.Models;

/// <summary>Lays the club ground's whole plan (lawn, stripes, walks, roads, centre lines) into one flat mesh.</summary>
internal static class GroundModel
{
    public static void Build(MeshBuilder b)
    {
        var plan = GroundPlan.Current ?? GroundPlan.From(WorldScene.Load());
        b.Reset();
        foreach (var patch in plan.Patches)
        {
            var (height, color) = Look(patch.Kind);
            var (along, across) = patch.Axes();
            var l = along * (patch.Length / 2f);
            var w = across * (patch.Width / 2f);
            var c = patch.Centre;
            b.Quad(At(c - l - w, height), At(c + l - w, height), At(c + l + w, height), At(c - l + w, height), color);
        }
    }

    private static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);

    // Each kind lies a little above the one it covers, so none flickers through another.
    private static (float Height, Color Color) Look(GroundPatchKind kind) => kind switch
    {
        GroundPatchKind.Lawn => (0f, Palette.Grass),
        GroundPatchKind.MowingStripe => (0.01f, Palette.Hex(0x5FAE3A)),
        GroundPatchKind.Footpath => (0.02f, Palette.Sand),
        GroundPatchKind.Road => (0.03f, Palette.Road),
        _ => (0.04f, Palette.White),
    };
}

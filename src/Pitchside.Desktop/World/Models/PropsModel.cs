using System.Numerics;
using Pitchside.World.Scene;

namespace Pitchside.Desktop.World.Models;

/// <summary>
/// Every prop of the club ground in one mesh: each prop's own model, scaled, turned and moved to its place. Static
/// decoration drawn one draw each would cost the software renderer more than the whole rest of the world.
/// </summary>
internal static class PropsModel
{
    public static void Build(MeshBuilder b)
    {
        var plan = GroundPlan.Current ?? GroundPlan.From(WorldScene.Load());
        var shapes = new Dictionary<string, MeshBuilder>(StringComparer.Ordinal);
        b.Reset();
        foreach (var prop in plan.Props)
        {
            if (!shapes.TryGetValue(prop.Mesh, out var shape))
            {
                shape = ProceduralMeshLibrary.Build(prop.Mesh);
                shapes[prop.Mesh] = shape;
            }

            var place = Matrix4x4.CreateScale(prop.Scale)
                * Matrix4x4.CreateRotationY(prop.HeadingDegrees * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(prop.Position);
            var positions = shape.Positions;
            for (var i = 0; i + 2 < positions.Count; i += 3)
            {
                b.Triangle(Vector3.Transform(positions[i], place), Vector3.Transform(positions[i + 1], place), Vector3.Transform(positions[i + 2], place), shape.Colors[i]);
            }
        }
    }
}

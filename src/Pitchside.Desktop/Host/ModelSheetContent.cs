using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Text;
using Pitchside.Desktop.World;
using Raylib_cs;

namespace Pitchside.Desktop.Host;

/// <summary>
/// The model sheet of the front end: every code-built model on a patch of grass under the world's light and
/// camera angle, slowly turning, for reviewing the look of the world in one picture.
/// </summary>
internal sealed class ModelSheetContent(TextPainter text, MeshCache meshes) : IFrameContent
{
    private const float Cell = 2.1f;
    private float _time;
    private (string Name, Vector3 At, float Scale)[]? _layout;

    public void Step(float deltaSeconds, in PointerFrame pointer) => _time += deltaSeconds;

    public void Draw()
    {
        Raylib.ClearBackground(Palette.Hex(0x8FD3F0));
        var camera = new Camera3D
        {
            Position = new Vector3(0, 14, 14),
            Target = Vector3.Zero,
            Up = Vector3.UnitY,
            FovY = 24f,
            Projection = CameraProjection.Orthographic,
        };
        _layout ??= Layout();
        Raylib.BeginMode3D(camera);
        meshes.Draw("Primitives/Plane", Matrix4x4.CreateScale(40, 1, 40), Palette.Grass);
        foreach (var (name, at, scale) in _layout)
        {
            // Facility stages stand still so a row reads as the facility growing; the props turn.
            var turn = name.StartsWith("Facilities/", StringComparison.Ordinal) ? 0f : _time * 0.4f;
            var world = Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at + (name.StartsWith("Primitives", StringComparison.Ordinal) ? new Vector3(0, 0.35f, 0) : Vector3.Zero));
            var tint = name switch
            {
                "Agents/Car" => Palette.Red,
                "Agents/Fan" => Palette.Purple,
                _ when name.StartsWith("Primitives", StringComparison.Ordinal) => Palette.Gold,
                _ => Color.White,
            };
            meshes.Draw(name, world, tint);
        }

        meshes.EndDrawing();
        Window.CanvasDrawing.EndMode3D();
        text.DrawWithShadow("Models", new Vector2(60, 60), 64, Palette.White);
    }

    /// <summary>
    /// Facility models one facility a row, stage 0 on the left; then the landmarks and the props. Each model is
    /// scaled to fit its cell, so a stadium and a bench can share the sheet.
    /// </summary>
    private static (string Name, Vector3 At, float Scale)[] Layout()
    {
        var all = ProceduralMeshLibrary.Names.Where(n => n != "Primitives/Plane" && !n.StartsWith("World/", StringComparison.Ordinal)).Append("Facilities/_Models/NotDrawnYet").ToList();
        var facilities = all.Where(n => n.StartsWith("Facilities/_Models/", StringComparison.Ordinal) && n != "Facilities/_Models/NotDrawnYet").ToList();
        var rest = all.Except(facilities).ToList();
        var placed = new List<(string, Vector3, float)>();
        const int columns = 6;
        var row = 0;
        foreach (var stem in Pitchside.World.Scene.WorldScene.FacilityNames)
        {
            for (var stage = 0; stage < columns; stage++)
            {
                var name = $"Facilities/_Models/{stem}{stage}";
                if (facilities.Contains(name))
                {
                    placed.Add((name, CellCentre(stage, row, columns), FitScale(name)));
                }
            }

            row++;
        }

        for (var i = 0; i < rest.Count; i++)
        {
            placed.Add((rest[i], CellCentre(i % columns, row + (i / columns), columns), FitScale(rest[i])));
        }

        return [.. placed];
    }

    private static Vector3 CellCentre(int column, int row, int columns) =>
        new(-((columns - 1) * Cell / 2f) + (column * Cell), 0f, -10.5f + (row * 2.45f));

    private static float FitScale(string name)
    {
        var built = ProceduralMeshLibrary.Build(name);
        if (built.Positions.Count == 0)
        {
            return 1f;
        }

        var extent = built.Positions.Aggregate(0f, (m, p) => MathF.Max(m, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z))));
        return extent < 1.2f ? 1f : Cell * 0.46f / extent;
    }

}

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
    private float _time;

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
        Raylib.BeginMode3D(camera);
        meshes.Draw("Primitives/Plane", Matrix4x4.CreateScale(30, 1, 30), Palette.Grass);
        var names = ProceduralMeshLibrary.Names.Where(n => n != "Primitives/Plane").Append("Facilities/_Models/NotDrawnYet").ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            var col = i % 4;
            var row = i / 4;
            var at = new Vector3(-4.2f + (col * 2.8f), 0f, -7f + (row * 3.4f));
            var world = Matrix4x4.CreateRotationY(_time * 0.4f) * Matrix4x4.CreateScale(1.4f) * Matrix4x4.CreateTranslation(at + (names[i].StartsWith("Primitives", StringComparison.Ordinal) ? new Vector3(0, 0.7f, 0) : Vector3.Zero));
            var tint = names[i] switch
            {
                "Agents/Car" => Palette.Red,
                "Agents/Fan" => Palette.Purple,
                _ when names[i].StartsWith("Primitives", StringComparison.Ordinal) => Palette.Gold,
                _ => Color.White,
            };
            meshes.Draw(names[i], world, tint);
        }

        Raylib.EndMode3D();
        text.DrawWithShadow("Models", new Vector2(60, 60), 64, Palette.White);
    }

    public bool Back() => false;

    public void SetInBackground(bool inBackground)
    {
    }

    public void Close()
    {
    }

    public bool TryFindWidget(string nameOrPath, out Vector2 canvasCentre)
    {
        canvasCentre = default;
        return false;
    }
}

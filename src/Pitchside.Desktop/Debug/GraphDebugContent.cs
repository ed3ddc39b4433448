/*
 * Keeps a view of the world plan as a centre in world units and a scale in canvas pixels per unit.
 * Step changes that view from the pointer and picks the stage from the keys; Draw only reads it,
 * and passes each world point through ToCanvas. The drawing itself is rebuilt by Show when a stage
 * is chosen, not every frame, and the centre and scale survive the change.
 */
using System.Numerics;
using Pitchside.Data;
using Pitchside.Desktop.Host;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Text;
using Pitchside.World;
using Pitchside.World.Debug;
using Pitchside.World.Scene;
using Raylib_cs;

namespace Pitchside.Desktop.Debug;

/// <summary>
/// The graph check view ("gallery graphs"): the world seen from straight above with every road, walk and
/// facility graph, the stored paths underneath them, and the node ids. Drag pans, the wheel zooms, keys 1–5
/// pick the facilities' milestone stage.
/// </summary>
internal sealed class GraphDebugContent : IFrameContent
{
    private const float CanvasWidth = 1080;
    private const float CanvasHeight = 1920;
    private const float AllIdsFromScale = 14;

    private readonly TextPainter _text;
    private readonly WorldScene _scene = WorldScene.Load();
    private WorldDebugDrawing _drawing = new();
    private int _stage;
    private Vector2 _centre;
    private float _scale;
    /// <summary>
    /// Where the pointer was in the previous step while held down, or null when it was up.
    /// </summary>
    private Vector2? _dragFrom;

    public GraphDebugContent(TextPainter text, int stage = 1)
    {
        _text = text;
        // Has to run before the lines below, which take the ground's bounds from the drawing it
        // builds.
        Show(stage);
        var size = _drawing.GroundMax - _drawing.GroundMin;
        _centre = (_drawing.GroundMin + _drawing.GroundMax) / 2;
        // The smaller ratio lets the whole ground fit: 120 by 180 units gives min(1080 / 120, 1720
        // / 180) = 9. The 1 guards against dividing by zero on an empty extent.
        _scale = MathF.Min(CanvasWidth / MathF.Max(1, size.X), (CanvasHeight - 200) / MathF.Max(1, size.Y));
    }

    public void Step(float deltaSeconds, in PointerFrame pointer)
    {
        for (var key = KeyboardKey.One; key <= KeyboardKey.Five; key++)
        {
            if (Raylib.IsKeyPressed(key))
            {
                // The digit keys have consecutive codes, so the distance from Zero is the stage:
                // Three gives 3.
                Show(key - KeyboardKey.Zero);
            }
        }

        if (pointer.Pinch != 0)
        {
            // Each unit of pinch multiplies the scale by 1.15, or divides it when negative, so
            // equal steps feel alike at any zoom.
            _scale = Math.Clamp(_scale * MathF.Pow(1.15f, pointer.Pinch), 2, 80);
        }

        if (pointer.IsDown && _dragFrom is { } from)
        {
            // Moves the centre against the drag so that the ground stays under the pointer. Y is
            // subtracted the other way round because world Z grows upwards on the canvas; this
            // must match the sign in ToCanvas.
            _centre -= new Vector2(pointer.Position.X - from.X, from.Y - pointer.Position.Y) / _scale;
        }

        // Clearing it on release keeps the next press from jumping: its first step only records a
        // position.
        _dragFrom = pointer.IsDown ? pointer.Position : null;
    }

    public void Draw()
    {
        Raylib.ClearBackground(Palette.NavyDark);
        foreach (var line in _drawing.Lines)
        {
            var (thickness, colour) = Style(line.Layer);
            // Width grows with the square root of the zoom, so lines at scale 18 are twice as
            // thick as at 4.5, not four times.
            Shapes.Line(ToCanvas(line.From), ToCanvas(line.To), thickness * MathF.Sqrt(_scale / 4.5f), colour);
        }

        var size = Math.Clamp(_scale * 2.2f, 14, 26);
        foreach (var label in _drawing.Labels)
        {
            // Unnamed ids would cover each other when zoomed out, so they wait for scale 14.
            if (!label.Named && _scale < AllIdsFromScale)
            {
                continue;
            }

            var at = ToCanvas(label.At);
            // Text runs to the right of its point, hence a margin on the left but none on the
            // right.
            if (at.X is < -40 or > CanvasWidth || at.Y is < -40 or > CanvasHeight)
            {
                continue;
            }

            var colour = label.Layer == DebugLayer.Footprint ? Palette.Purple : label.Named ? Palette.Lime : Palette.Muted;
            _text.DrawWithShadow(label.Text, at + new Vector2(3, -size), label.Layer == DebugLayer.Footprint ? size * 1.3f : size, colour);
        }

        // Drawn last, so the panel covers any lines and labels beneath it.
        Shapes.Rounded(new Rectangle(24, 24, CanvasWidth - 48, 150), Shapes.PanelRadius, Palette.WithAlpha(Palette.Navy, 0.92f));
        _text.Draw($"Graphs, milestone stage {_stage}", new Vector2(56, 44), 52, Palette.White);
        _text.Draw("edges: road grey, walk sand, inside white; paths: car orange, fan cyan, inside lime", new Vector2(56, 108), 24, Palette.Muted);
        _text.Draw("drag pans, wheel zooms (ids appear), keys 1-5 pick the stage", new Vector2(56, 138), 24, Palette.Muted);
    }

    private void Show(int stage)
    {
        _stage = stage;
        _drawing = WorldDebugView.Build(_scene, new GraphInfo(), stage);
    }

    /// <summary>
    /// World X and Z become canvas x and y, and height is ignored. The centre lands at (540, 1020),
    /// and a larger Z lies higher up.
    /// </summary>
    private Vector2 ToCanvas(Vector3 p) =>
        new((CanvasWidth / 2) + ((p.X - _centre.X) * _scale), (CanvasHeight / 2) + 60 - ((p.Z - _centre.Y) * _scale));

    private static (float Thickness, Color Colour) Style(DebugLayer layer) => layer switch
    {
        DebugLayer.Footprint => (1.5f, Palette.WithAlpha(Palette.Purple, 0.7f)),
        DebugLayer.RoadPath => (7f, Palette.WithAlpha(Palette.Hex(0xFF9A3C), 0.75f)),
        DebugLayer.FootpathPath => (5f, Palette.WithAlpha(Palette.Hex(0x3CD8FF), 0.7f)),
        DebugLayer.InsidePath => (4f, Palette.WithAlpha(Palette.Lime, 0.6f)),
        DebugLayer.Road => (1.6f, Palette.Hex(0xC8CAD0)),
        DebugLayer.Footpath => (1.2f, Palette.Sand),
        DebugLayer.Inside => (1f, Palette.White),
        _ => (1.2f, Palette.Gold),
    };
}

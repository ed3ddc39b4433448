using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Ui;
using Pitchside.Desktop.Window;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.World.Ground;
using Pitchside.World;
using Pitchside.World.Navigation;
using Raylib_cs;
using EngineColor = Pitchside.Engine.Color;

namespace Pitchside.Desktop.World;

/// <summary>
/// Draws the world through the main camera: the camera's sky colour, every mesh renderer on a layer it sees,
/// lit by the scene's sun and ambient light, then the flat world pictures (build buttons, bubbles) over them.
/// The engine's world is left-handed (+z forward), the GPU's right-handed, so z is mirrored on the way in:
/// meshes are mirrored once when uploaded and each model matrix is conjugated by the mirror.
/// </summary>
internal sealed class WorldRenderer(MeshCache meshes, LitShader light, WorldLabels labels) : IDisposable
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
    private readonly List<SpriteRenderer> _sprites = [];

    private readonly List<Camera> _cameras = [];

    // The club's cars and fans, made on the first frame that has traffic to show.
    private Agents.AgentRenderer? _agents;

    // The reduced-resolution picture of a lower quality camera, reused from frame to frame.
    private RenderTexture2D _scaled;
    private int _scaledWidth;
    private int _scaledHeight;

    /// <summary>
    /// Draws the world through every enabled camera, lowest depth first, the first clearing to its background;
    /// false when there is no camera (the canvas is then cleared navy for the interface).
    /// </summary>
    public bool Draw()
    {
        _cameras.Clear();
        var all = Camera.allCameras;
        for (var i = 0; i < all.Count; i++)
        {
            _cameras.Add(all[i]);
        }

        if (_cameras.Count == 0)
        {
            Raylib.ClearBackground(Palette.NavyDark);
            return false;
        }

        for (var i = 1; i < _cameras.Count; i++)
        {
            var item = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].depth > item.depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = item;
        }

        Raylib.ClearBackground(CanvasSpace.ToRaylib(_cameras[0].backgroundColor));
        UpdateLight();
        for (var i = 0; i < _cameras.Count; i++)
        {
            DrawCamera(_cameras[i], i == 0);
        }

        return true;
    }

    /// <summary>
    /// Starts building, on worker threads, the model of every mesh the world has enabled now: called as soon as a
    /// scene is built, the models are ready by the first frame that draws them, instead of built one by one there.
    /// </summary>
    public void BuildModelsAhead()
    {
        var all = Renderer.all;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is MeshRenderer mesh && !mesh.gameObject.destroyed)
            {
                meshes.BuildAhead(mesh.mesh, mesh.materialIndex);
            }
        }
    }

    public void Dispose()
    {
        _agents?.Dispose();
        _agents = null;
        if (_scaledWidth > 0)
        {
            Raylib.UnloadRenderTexture(_scaled);
            _scaledWidth = 0;
        }
    }

    private void DrawCamera(Camera camera, bool first)
    {
        var reduced = BeginReduced(camera, first);
        Raylib.BeginMode3D(ToRaylib(camera));
        DrawStats.StateChange();
        _sprites.Clear();
        var items = WorldDrawList.Build(camera);

        // Opaque models last-enabled first: the ground and the club's static props were enabled before everything
        // standing on them, so drawn last they lose the depth test under buildings and are never shaded there.
        // The picture is the same in any order; a software renderer just shades far fewer pixels.
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].renderer is MeshRenderer mesh && meshes.IsOpaque(mesh.mesh, mesh.materialIndex, CanvasSpace.ToRaylib(mesh.color)))
            {
                meshes.Draw(mesh.mesh, mesh.materialIndex, ToGpuModel(items[i].world), CanvasSpace.ToRaylib(mesh.color));
            }
        }

        // Fading models blend over whatever opaque world is behind them, so they come after all of it.
        for (var i = 0; i < items.Length; i++)
        {
            var renderer = items[i].renderer;
            if (renderer is MeshRenderer mesh)
            {
                var tint = CanvasSpace.ToRaylib(mesh.color);
                if (!meshes.IsOpaque(mesh.mesh, mesh.materialIndex, tint))
                {
                    meshes.Draw(mesh.mesh, mesh.materialIndex, ToGpuModel(items[i].world), tint);
                }
            }
            else if (renderer is SpriteRenderer sprite)
            {
                _sprites.Add(sprite);
            }
        }

        meshes.EndDrawing();
        if (Pitchside.World.Traffic.TravelController.Active != null)
        {
            (_agents ??= new Agents.AgentRenderer(light)).Draw();
        }

        CanvasDrawing.EndMode3D();
        if (reduced)
        {
            EndReduced();
        }

        DrawStats.StateChange();
        DrawSprites(camera);
        DrawParticles(camera);
        labels.Draw(camera);
    }

    /// <summary>
    /// For a camera whose quality draws below full resolution, moves drawing into the smaller picture (a share of
    /// the canvas's own pixels); the world pictures and labels drawn after it stay sharp on the canvas.
    /// </summary>
    private bool BeginReduced(Camera camera, bool first)
    {
        var scale = camera.GetComponent<CameraQualityProfile>()?.renderScale ?? 1f;
        if (scale >= 1f || !EnsureScaled(Math.Clamp(scale, 0.25f, 1f)))
        {
            return false;
        }

        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(_scaled);
        Raylib.ClearBackground(first ? CanvasSpace.ToRaylib(camera.backgroundColor) : new Raylib_cs.Color(0, 0, 0, 0));
        return true;
    }

    private void EndReduced()
    {
        FlatShapeShader.End();
        Raylib.EndTextureMode();
        CanvasDrawing.Resume();
        // Render textures are stored bottom-up; a negative source height turns the picture the right way up.
        Raylib.DrawTexturePro(
            _scaled.Texture,
            new Rectangle(0, 0, _scaledWidth, -_scaledHeight),
            new Rectangle(0, 0, CanvasSize.Width, CanvasSize.Height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
    }

    private bool EnsureScaled(float scale)
    {
        var (pixelWidth, pixelHeight) = CanvasDrawing.PixelSize;
        var width = Math.Max(1, (int)MathF.Round(pixelWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(pixelHeight * scale));
        if (width == _scaledWidth && height == _scaledHeight)
        {
            return true;
        }

        Dispose();
        _scaled = Raylib.LoadRenderTexture(width, height);
        if (_scaled.Id == 0)
        {
            return false;
        }

        Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
        _scaledWidth = width;
        _scaledHeight = height;
        return true;
    }

    /// <summary>World particles, projected to the canvas and drawn as flat glowing dots over the models.</summary>
    private static void DrawParticles(Camera camera)
    {
        var effects = WorldDrawList.WorldParticles();
        foreach (var effect in effects)
        {
            foreach (ref readonly var p in effect.particles)
            {
                var screen = camera.WorldToScreenPoint(p.position);
                if (screen.Z <= 0f)
                {
                    continue;
                }

                var ppu = PixelsPerUnit(camera, screen.Z);
                ParticlePainter.Dot(CanvasSpace.ToDraw(new Vector2(screen.X, screen.Y)), p.size * ppu, p.color, 1f);
            }
        }
    }

    private static float PixelsPerUnit(Camera camera, float distance) => camera.orthographic
        ? Engine.UI.Canvas.ReferenceHeight / (2f * camera.orthographicSize)
        : Engine.UI.Canvas.ReferenceHeight / (2f * distance * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));

    private void DrawSprites(Camera camera)
    {
        // Few sprites and mostly sorted already: an insertion sort keeps equal orders stable and allocates nothing.
        for (var i = 1; i < _sprites.Count; i++)
        {
            var item = _sprites[i];
            var j = i - 1;
            while (j >= 0 && _sprites[j].sortingOrder > item.sortingOrder)
            {
                _sprites[j + 1] = _sprites[j];
                j--;
            }

            _sprites[j + 1] = item;
        }

        foreach (var sprite in _sprites)
        {
            var screen = camera.WorldToScreenPoint(sprite.transform.position);
            if (screen.Z <= 0f)
            {
                continue;
            }

            var ppu = PixelsPerUnit(camera, screen.Z);
            var scale = sprite.transform.lossyScale;
            var w = sprite.size.X * scale.X * ppu;
            var h = sprite.size.Y * scale.Y * ppu;
            var centre = CanvasSpace.ToDraw(new Vector2(screen.X, screen.Y));
            SpritePainter.Draw(sprite.sprite, new Rectangle(centre.X - (w / 2f), centre.Y - (h / 2f), w, h), CanvasSpace.ToRaylib(sprite.color));
        }
    }

    private void UpdateLight()
    {
        var sun = Light.main;
        var direction = sun == null ? LitShader.LightDirection : Vector3.Normalize(Vector3.Transform(sun.direction, Mirror));
        var sunColor = sun == null ? new Vector3(1f - LitShader.Ambient) : ToVector(sun.color) * sun.intensity;
        light.Set(direction, sunColor, ToVector(Light.ambientColor));
    }

    /// <summary>
    /// A model matrix of the game's left-handed world for the GPU's right-handed one. The meshes were mirrored when
    /// uploaded, so mirroring before and after gives exactly the mirror image of the game's world point.
    /// </summary>
    internal static Matrix4x4 ToGpuModel(Matrix4x4 world) => Mirror * world * Mirror;

    /// <summary>The raylib camera that sees the mirrored world as the game's camera sees its own.</summary>
    internal static Camera3D ToRaylib(Camera camera)
    {
        var t = camera.transform;
        var position = Vector3.Transform(t.position, Mirror);
        return new Camera3D
        {
            Position = position,
            Target = position + Vector3.Transform(t.forward, Mirror),
            Up = Vector3.Transform(t.up, Mirror),
            FovY = camera.orthographic ? camera.orthographicSize * 2f : camera.fieldOfView,
            Projection = camera.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    private static Vector3 ToVector(EngineColor c) => new(c.r, c.g, c.b);
}

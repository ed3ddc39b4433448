using System.Numerics;
using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.World;

/// <summary>
/// The world's one light: a soft sun from the upper left with a little ambient, computed per vertex from the face
/// normals (flat shading, no textures). Small enough for Mesa's software renderer. When the driver refuses the
/// shader, <see cref="IsAvailable"/> is false and the meshes carry the same light baked into their colours.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>The direction the light travels: down, to the right and away from the viewer.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.55f, -1f, -0.35f));
    public const float Ambient = 0.42f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec3 lightDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        out vec4 litColor;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float sun = max(dot(n, -lightDirection), 0.0);
            vec3 light = min(ambientColor + sunColor * sun, vec3(1.15));
            litColor = vec4(vertexColor.rgb * light, vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 litColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = litColor * colDiffuse;
        }
        """;

    private readonly int _directionLoc;
    private readonly int _sunLoc;
    private readonly int _ambientLoc;
    private Vector3 _direction;
    private Vector3 _sun;
    private Vector3 _ambient;

    private LitShader(Shader shader, bool available)
    {
        Shader = shader;
        IsAvailable = available;
        if (available)
        {
            _directionLoc = Raylib.GetShaderLocation(shader, "lightDirection");
            _sunLoc = Raylib.GetShaderLocation(shader, "sunColor");
            _ambientLoc = Raylib.GetShaderLocation(shader, "ambientColor");
            Set(LightDirection, new Vector3(1f - Ambient), new Vector3(Ambient));
        }
    }

    public Shader Shader { get; }

    public bool IsAvailable { get; }

    public static LitShader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            GameLog.Warning("The world's lighting shader was refused by the graphics driver; using light baked into the models.");
            return new LitShader(shader, false);
        }

        return new LitShader(shader, true);
    }

    /// <summary>Sets the sun (direction it travels, GPU space) and the ambient light; uploads only what changed.</summary>
    public void Set(Vector3 direction, Vector3 sun, Vector3 ambient)
    {
        if (!IsAvailable)
        {
            return;
        }

        if (direction != _direction)
        {
            _direction = direction;
            Raylib.SetShaderValue(Shader, _directionLoc, direction, ShaderUniformDataType.Vec3);
        }

        if (sun != _sun)
        {
            _sun = sun;
            Raylib.SetShaderValue(Shader, _sunLoc, sun, ShaderUniformDataType.Vec3);
        }

        if (ambient != _ambient)
        {
            _ambient = ambient;
            Raylib.SetShaderValue(Shader, _ambientLoc, ambient, ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>The light of a face with this normal, for baking when the shader is unavailable.</summary>
    public static float LightFor(Vector3 normal) => Ambient + ((1f - Ambient) * MathF.Max(0f, Vector3.Dot(normal, -LightDirection)));

    public void Dispose()
    {
        if (IsAvailable)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}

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
        uniform float ambient;
        out vec4 litColor;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float sun = max(dot(n, -lightDirection), 0.0);
            float light = ambient + (1.0 - ambient) * sun;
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

    private LitShader(Shader shader, bool available)
    {
        Shader = shader;
        IsAvailable = available;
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

        var dirLoc = Raylib.GetShaderLocation(shader, "lightDirection");
        var ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        Raylib.SetShaderValue(shader, dirLoc, LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, Ambient, ShaderUniformDataType.Float);
        return new LitShader(shader, true);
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

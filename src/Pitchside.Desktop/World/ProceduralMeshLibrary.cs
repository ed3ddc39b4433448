using Pitchside.Platform;

namespace Pitchside.Desktop.World;

/// <summary>
/// Models by resource name, built by code: a name maps to a builder that lays out its parts. Builders are registered
/// here for the generic shapes and props; facility models register theirs beside them. A name with no builder gets
/// the fenced plot, and one log line. Building is safe on several threads at once (the registry is filled once, here).
/// </summary>
internal static class ProceduralMeshLibrary
{
    public const string FallbackName = "Props/FencedPlot";
    private static readonly Dictionary<string, Action<MeshBuilder>> Builders = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    static ProceduralMeshLibrary()
    {
        Register("Primitives/Cube", ModelShapes.Cube);
        Register("Primitives/Sphere", ModelShapes.Sphere);
        Register("Primitives/Cylinder", ModelShapes.Cylinder);
        Register("Primitives/Cone", ModelShapes.Cone);
        Register("Primitives/Plane", ModelShapes.Plane);
        Register("Primitives/Capsule", ModelShapes.Capsule);
        Register("Props/TreeCone", ModelShapes.TreeCone);
        Register("Props/TreeRound", ModelShapes.TreeRound);
        Register("Props/Bench", ModelShapes.Bench);
        Register("Props/Lamp", ModelShapes.Lamp);
        Register("Props/FlowerBed", ModelShapes.FlowerBed);
        Register("Agents/Fan", ModelShapes.Fan);
        Register("Agents/Car", ModelShapes.Car);
        Register(FallbackName, ModelShapes.FencedPlot);
        Models.FacilityModels.RegisterAll(Register);
        Models.HelicopterModels.RegisterAll(Register);
    }

    public static void Register(string resourceName, Action<MeshBuilder> build) => Builders[resourceName] = build;

    public static bool IsRegistered(string resourceName) => Builders.ContainsKey(resourceName);

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <summary>Builds the geometry of a model; unknown names build the fenced plot.</summary>
    public static MeshBuilder Build(string? resourceName, int variant = 0)
    {
        var builder = new MeshBuilder { Variant = variant };
        if (resourceName == null || !Builders.TryGetValue(resourceName, out var build))
        {
            if (resourceName != null && Report(resourceName))
            {
                GameLog.Warning($"No model for \"{resourceName}\"; showing the fenced plot.");
            }

            build = Builders[FallbackName];
        }

        build(builder);
        return builder;
    }

    // Models are built on worker threads too; each unknown name is still said once.
    private static bool Report(string resourceName)
    {
        lock (Reported)
        {
            return Reported.Add(resourceName);
        }
    }
}

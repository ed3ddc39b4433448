using Pitchside.Platform;

namespace Pitchside.Bench.World;

/// <summary>Points the resource store at the shipped assets, wherever the benchmark runner put its binaries.</summary>
internal static class BenchAssets
{
    public static void Use()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "Graphs")))
            {
                AppPaths.AssetsRoot = Path.Combine(dir.FullName, "assets");
                return;
            }
        }

        throw new DirectoryNotFoundException("no assets folder with Graphs above " + AppContext.BaseDirectory);
    }
}

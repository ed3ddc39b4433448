using System.Diagnostics;
using Pitchside.Platform;
using Pitchside.World.Scene;

namespace Pitchside.World.Authoring;

/// <summary>
/// The authoring tool behind "pitchside author …": lays out the world scene, searches every path into its
/// listing in a scratch folder, and converts the listings into the path tables the game ships.
/// </summary>
public static class AuthoringCommand
{
    /// <summary>The steps the tool knows, in the order "all" runs them.</summary>
    public static IReadOnlyList<string> Steps { get; } = ["scene", "paths", "convert", "all"];

    /// <summary>Runs one step; returns the process exit code (2 for a step it does not know, 1 when the step failed).</summary>
    public static int Run(AuthoringRequest request)
    {
        if (!Steps.Contains(request.Step))
        {
            Console.Error.WriteLine($"unknown authoring step \"{request.Step}\"");
            return 2;
        }

        var assets = request.Assets == null ? DefaultAssets() : Path.GetFullPath(request.Assets);
        var scratch = Path.GetFullPath(request.Scratch ?? Path.Combine(Path.GetTempPath(), "pitchside-authoring"));
        AppPaths.AssetsRoot = assets;
        var watch = Stopwatch.StartNew();
        var ok = request.Step switch
        {
            "scene" => WriteScene(assets),
            "paths" => WritePaths(scratch),
            "convert" => Convert(assets, scratch),
            _ => WriteScene(assets) && WritePaths(scratch) && Convert(assets, scratch),
        };
        Console.WriteLine($"author {request.Step}: {(ok ? "done" : "FAILED")} in {watch.Elapsed.TotalSeconds:0.00} s");
        return ok ? 0 : 1;
    }

    private static bool WriteScene(string assets)
    {
        foreach (var (file, text) in SceneAuthoring.GenerateScene())
        {
            Write(Path.Combine(assets, "World", file), text);
        }

        Console.WriteLine($"scene written to {Path.Combine(assets, "World")}");
        return true;
    }

    private static bool WritePaths(string scratch)
    {
        var scene = WorldScene.Load();
        var ok = Report(scene.Problems);
        foreach (var job in PathAuthoring.Jobs(scene))
        {
            var (listing, failed) = PathAuthoring.List(job);
            Write(Path.Combine(scratch, job.Listing + ".listing.txt"), listing);
            ok &= Report(failed.Select(f => $"{job.Listing}: no path from node {f.Source} to node {f.Destination}"));
        }

        Console.WriteLine(ok ? $"listings written to {scratch}" : $"listings in {scratch} are incomplete");
        return ok;
    }

    private static bool Convert(string assets, string scratch)
    {
        var scene = WorldScene.Load();
        var ok = Report(scene.Problems);
        foreach (var job in PathAuthoring.Jobs(scene))
        {
            var file = Path.Combine(scratch, job.Listing + ".listing.txt");
            if (!File.Exists(file))
            {
                ok &= Report([$"{file} is missing: run \"author paths\" first"]);
                continue;
            }

            foreach (var (resource, text) in PathAuthoring.Convert(job, File.ReadAllText(file)))
            {
                Write(Path.Combine(assets, resource + ".txt"), text);
            }
        }

        var graphs = Path.Combine(assets, "Graphs");
        Console.WriteLine(ok ? $"path tables written to {graphs}" : $"path tables in {graphs} are incomplete");
        return ok;
    }

    private static bool Report(IEnumerable<string> problems)
    {
        var ok = true;
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
            ok = false;
        }

        return ok;
    }

    private static void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    // The source tree's assets when run from inside it, so regenerated files land where they are committed.
    private static string DefaultAssets()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pitchside.sln")))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }

        return AppPaths.AssetsRoot;
    }
}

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
    private const string Usage = """
        usage: pitchside author <scene|paths|convert|all> [--assets DIR] [--scratch DIR]
          scene    lay out the world scene again into DIR/World
          paths    search every path table's listing into the scratch folder
          convert  turn the listings into DIR/Graphs path tables
          all      scene, paths and convert in turn
        DIR defaults to the assets folder of the source tree (or next to the program);
        the scratch folder defaults to a "pitchside-authoring" folder in the temporary folder.
        """;

    /// <summary>Runs the tool; the arguments are the ones after "author". Returns the process exit code.</summary>
    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            Console.Error.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }

        if (!TryOptions(args.Skip(1).ToArray(), out var assets, out var scratch))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        if (args[0] is not ("scene" or "paths" or "convert" or "all"))
        {
            Console.Error.WriteLine($"unknown authoring step \"{args[0]}\"\n{Usage}");
            return 2;
        }

        AppPaths.AssetsRoot = assets;
        var watch = Stopwatch.StartNew();
        var ok = args[0] switch
        {
            "scene" => WriteScene(assets),
            "paths" => WritePaths(scratch),
            "convert" => Convert(assets, scratch),
            _ => WriteScene(assets) && WritePaths(scratch) && Convert(assets, scratch),
        };
        Console.WriteLine($"author {args[0]}: {(ok ? "done" : "FAILED")} in {watch.Elapsed.TotalSeconds:0.00} s");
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

    private static bool TryOptions(string[] options, out string assets, out string scratch)
    {
        assets = DefaultAssets();
        scratch = Path.Combine(Path.GetTempPath(), "pitchside-authoring");
        for (var i = 0; i < options.Length; i++)
        {
            var value = i + 1 < options.Length ? options[i + 1] : null;
            switch (options[i])
            {
                case "--assets" when value is not null:
                    assets = Path.GetFullPath(value);
                    i++;
                    break;
                case "--scratch" when value is not null:
                    scratch = Path.GetFullPath(value);
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"unknown option \"{options[i]}\"");
                    return false;
            }
        }

        return true;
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

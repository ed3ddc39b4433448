/*
 * Runs the authoring command inside the test process and reads its exit codes: 0 for a finished
 * step, 1 for a convert that has nothing to read, 2 for an unknown step. The full round trip
 * copies the scene to a temporary folder, runs paths and then convert on one shared scratch
 * folder, and compares the result with the shipped graphs. AppPaths.AssetsRoot and Console.Error
 * belong to the whole process, so the tests restore or check them.
 */
using Pitchside.Platform;
using Pitchside.World.Authoring;
using Xunit;

namespace Pitchside.Tests.World;

public class AuthoringCommandTests
{
    [Fact]
    public void Paths_then_convert_rebuild_the_shipped_tables_from_the_scene_through_the_scratch_folder()
    {
        var shipped = AppPaths.AssetsRoot;
        var root = Path.Combine(Path.GetTempPath(), "pitchside-author-" + Guid.NewGuid().ToString("N")[..8]);
        var assets = Path.Combine(root, "assets");
        // Only the World JSON is copied, so the Graphs folder compared below can come from nowhere
        // but the two steps.
        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "World"), "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(assets, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        try
        {
            Assert.Equal(0, AuthoringCommand.Run(new AuthoringRequest("paths", assets, Path.Combine(root, "scratch"))));
            Assert.Equal(0, AuthoringCommand.Run(new AuthoringRequest("convert", assets, Path.Combine(root, "scratch"))));

            var written = Directory.GetFiles(Path.Combine(assets, "Graphs")).Select(Path.GetFileName).Order().ToList();
            // The name lists are compared first, so a missing or an extra file fails before any
            // text is read.
            Assert.Equal(Directory.GetFiles(Path.Combine(shipped, "Graphs"), "*.txt").Select(Path.GetFileName).Order(), written);
            Assert.All(written, name => Assert.Equal(File.ReadAllText(Path.Combine(shipped, "Graphs", name!)), File.ReadAllText(Path.Combine(assets, "Graphs", name!))));
        }
        finally
        {
            AppPaths.AssetsRoot = shipped;
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void An_unknown_step_is_refused_before_anything_changes()
    {
        var shipped = AppPaths.AssetsRoot;

        Assert.Equal(2, AuthoringCommand.Run(new AuthoringRequest("bogus", Path.GetTempPath())));

        Assert.Equal(shipped, AppPaths.AssetsRoot);
    }

    [Fact]
    public void Convert_without_listings_fails_and_names_what_is_missing()
    {
        var shipped = AppPaths.AssetsRoot;
        // The folder is named but not created, so convert finds no listings in it.
        var root = Path.Combine(Path.GetTempPath(), "pitchside-author-" + Guid.NewGuid().ToString("N")[..8]);
        var errors = new StringWriter();
        var previous = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(1, AuthoringCommand.Run(new AuthoringRequest("convert", shipped, root)));
            Assert.Contains("Car.listing.txt is missing", errors.ToString());
        }
        finally
        {
            Console.SetError(previous);
            AppPaths.AssetsRoot = shipped;
        }
    }
}

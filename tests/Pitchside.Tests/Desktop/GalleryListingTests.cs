/*
 * Compares three views of the gallery: the registry in this process, the listing printed by the
 * real program, and the table in the README. Names and descriptions must agree in order as well as
 * content, so a new screen also needs its README row in the right place.
 */
using System.Text.RegularExpressions;
using Pitchside.Desktop.Host;
using Pitchside.Shell.Host;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary><c>gallery --list</c>: one list of every screen and sheet the gallery can open, and the README's table of it.</summary>
public partial class GalleryListingTests
{
    [Fact]
    public void Every_screen_and_sheet_is_listed_once_under_its_own_name()
    {
        // A name ends at the first space of its line, so names cannot contain spaces.
        var names = GalleryRegistry.Listing().Split('\n').Select(line => line.Split(' ')[0]).ToList();

        Assert.Equal(GalleryRegistry.All.Select(e => e.Name), names);
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(ScreenGallery.All, screen => Assert.Contains(screen.Name, names));
        Assert.Contains("icons", names);
        Assert.Contains("graphs-5", names);
        Assert.Contains("OfflinePopUp", names);
    }

    [Fact]
    public void The_readme_gallery_table_holds_exactly_what_gallery_list_prints()
    {
        // The program's own listing: screens registered by a test in this process must not count.
        var run = GameProcess.Run(display: null, TimeSpan.FromSeconds(60), "gallery", "--list");
        Assert.True(run.ExitCode == 0, run.Describe());
        // Splitting at the first space only keeps the description whole, and Trim removes any
        // padding before it.
        var listed = run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' ', 2))
            .Select(parts => (Name: parts[0], Description: parts[1].Trim()))
            .ToList();

        var readme = File.ReadAllText(Path.Combine(SourceTree(), "README.md"));
        var section = readme[readme.IndexOf("\n## Gallery\n", StringComparison.Ordinal)..];
        // The section itself begins with "\n## ", so the search starts at 1 to find the next
        // heading instead of its own.
        var next = section.IndexOf("\n## ", 1, StringComparison.Ordinal);
        var rows = TableRow().Matches(next < 0 ? section : section[..next])
            .Select(m => (Name: m.Groups[1].Value, Description: m.Groups[2].Value.Trim()))
            .ToList();

        // Two empty lists would be equal, so a pattern that matches no row has to fail here.
        Assert.NotEmpty(rows);
        Assert.Equal(listed, rows);
    }

    /// <summary>
    /// Climbs from the test build's folder until one holds the solution file, and throws at the
    /// root of the drive.
    /// </summary>
    internal static string SourceTree()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Pitchside.sln")))
        {
            dir = dir.Parent ?? throw new DirectoryNotFoundException("the source tree is not above the test build");
        }

        return dir.FullName;
    }

    /// <summary>
    /// Only rows whose first cell is a name in backquotes match, which leaves out the table's
    /// heading and divider.
    /// </summary>
    [GeneratedRegex(@"^\| `([^`]+)` \|(.*)\|$", RegexOptions.Multiline)]
    private static partial Regex TableRow();
}

using Pitchside.Desktop.Host;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary><c>gallery --list</c>: one list of every screen and sheet the gallery can open.</summary>
public class GalleryListingTests
{
    [Fact]
    public void Every_screen_and_sheet_is_listed_once_under_its_own_name()
    {
        var names = GallerySheets.Listing().Split('\n').Select(line => line.Split(' ')[0]).ToList();

        var registered = ScreenGallery.All.Select(e => e.Name).Concat(GallerySheets.All.Select(s => s.Name)).ToList();
        Assert.Equal(registered.Order(StringComparer.OrdinalIgnoreCase), names);
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.Contains("icons", names);
        Assert.Contains("graphs-5", names);
        Assert.Contains("OfflinePopUp", names);
    }

    [Fact]
    public void The_readme_names_every_sheet()
    {
        var readme = File.ReadAllText(Path.Combine(SourceTree(), "README.md"));

        Assert.All(GallerySheets.All.Where(s => !s.Name.StartsWith("graphs-", StringComparison.Ordinal)), s => Assert.Contains($"`{s.Name}`", readme));
    }

    internal static string SourceTree()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Pitchside.sln")))
        {
            dir = dir.Parent ?? throw new DirectoryNotFoundException("the source tree is not above the test build");
        }

        return dir.FullName;
    }
}

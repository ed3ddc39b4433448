/*
 * Inspects the built game library by reflection: one test looks at the assemblies it references,
 * the other compares its public types with the XML documentation file built beside it.
 */
using System.Reflection;
using System.Xml.Linq;
using Xunit;

namespace Pitchside.Tests.Architecture;

/// <summary>The game library stays free of the window and documents what it exposes.</summary>
// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(GameLibraryBoundaryTests))]
public class GameLibraryBoundaryTests
{
    /// <summary>
    /// Any type of the library would do to find its assembly; the tests read metadata and run no
    /// game code.
    /// </summary>
    private static readonly Assembly GameLibrary = typeof(Pitchside.Numbers.InfNumberC).Assembly;

    [Fact]
    public void Game_library_does_not_reference_the_window_library()
    {
        // Lists direct references, not those of the referenced assemblies.
        var referenced = GameLibrary.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();

        Assert.DoesNotContain(referenced, name => name.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Every_public_type_of_the_game_library_has_a_summary()
    {
        // The compiler writes this file when documentation output is on. Its absence fails the
        // test, as there would be nothing to compare with.
        var docFile = Path.ChangeExtension(GameLibrary.Location, ".xml");
        Assert.True(File.Exists(docFile), $"documentation file missing: {docFile}");
        // A summary that is present but blank does not count as documentation.
        var documented = XDocument.Load(docFile).Descendants("member")
            .Where(m => m.Element("summary") is { } s && !string.IsNullOrWhiteSpace(s.Value))
            .Select(m => (string)m.Attribute("name")!)
            .ToHashSet(StringComparer.Ordinal);

        // Nested types are left out. The rest become documentation ids, "T:" plus the full name,
        // which is how the XML file names types; sorting keeps the failure message stable.
        var missing = GameLibrary.GetExportedTypes()
            .Where(t => !t.IsNested || t.IsNestedPublic)
            .Where(t => !t.IsNested)
            .Select(t => "T:" + t.FullName!.Replace('+', '.'))
            .Where(id => !documented.Contains(id))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(missing.Count == 0, "public types without a summary:\n" + string.Join('\n', missing));
    }
}

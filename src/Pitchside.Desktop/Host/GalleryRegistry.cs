using Pitchside.Desktop.Debug;
using Pitchside.Desktop.Rendering.Crest;
using Pitchside.Desktop.Text;
using Pitchside.Desktop.World;
using Pitchside.Shell.Host;

namespace Pitchside.Desktop.Host;

/// <summary>
/// Everything the gallery opens, by name: the game's screens and pop-ups with their sample state (each registered
/// beside its own code with <see cref="ScreenGallery"/>) and the front end's own review sheets (the art drawn by code,
/// the interface toolkit and the world's graphs). <c>gallery --list</c> prints this list, <c>gallery NAME</c> opens
/// from it, and the README's gallery table follows it.
/// </summary>
internal static class GalleryRegistry
{
    /// <summary>One entry: its gallery name, what it shows, and how it is made from the window's painters.</summary>
    public sealed record Entry(string Name, string Description, Func<Painters, IFrameContent> Open);

    /// <summary>What an entry is drawn with.</summary>
    public sealed record Painters(TextPainter Text, MeshCache Meshes, SceneRenderer Scene);

    private static readonly Entry[] Sheets =
    [
        new("icons", "every code-drawn icon, the panel and button shapes and the type sizes in both languages", p => new IconSheetContent(p.Text)),
        new("facilities", "every facility picture at every milestone stage, a row each", p => new FacilitySheetContent(p.Text)),
        new("models", "every 3D model on a patch of grass, one facility a row, stage 0 on the left", p => new ModelSheetContent(p.Text, p.Meshes)),
        new("crests", "every crest type, rim, pattern, emblem and colour", p => new CrestSheetContent(p.Text)),
        OfScreen(new GalleryEntry("toolkit", "the interface toolkit over a small club ground", ToolkitSheet.Build)),
        new("graphs", "the world's road, walk and facility graphs with their stored paths and node ids (keys 1-5 pick the stage)", p => new GraphDebugContent(p.Text, 1)),
        .. Enumerable.Range(1, 5).Select(stage => new Entry(
            $"graphs-{stage}", $"the world's graphs and stored paths with the facilities at milestone stage {stage}", p => new GraphDebugContent(p.Text, stage))),
    ];

    /// <summary>Every entry, sorted by name ignoring case; a sheet comes before a screen of the same name.</summary>
    public static IReadOnlyList<Entry> All =>
        Sheets.Concat(ScreenGallery.All.Select(OfScreen)).OrderBy(e => e.Name, StringComparer.OrdinalIgnoreCase).ToList();

    public static bool TryGet(string name, out Entry entry)
    {
        entry = All.FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase))!;
        return entry != null;
    }

    /// <summary>Every entry, one "name  description" line each.</summary>
    public static string Listing()
    {
        var entries = All;
        var width = entries.Count == 0 ? 0 : entries.Max(e => e.Name.Length);
        return string.Join('\n', entries.Select(e => e.Name.PadRight(width + 2) + e.Description));
    }

    // A game screen opens on a fresh runtime and is drawn by the scene renderer.
    private static Entry OfScreen(GalleryEntry screen) => new(screen.Name, screen.Description, p => EngineContent.OpenGallery(p.Scene, screen));
}

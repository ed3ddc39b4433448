using Pitchside.Desktop.Debug;
using Pitchside.Desktop.Rendering.Crest;
using Pitchside.Desktop.Text;
using Pitchside.Desktop.World;
using Pitchside.Shell;
using Pitchside.Shell.Host;

namespace Pitchside.Desktop.Host;

/// <summary>
/// The front end's own review sheets, opened by the gallery beside the game's screens: the art drawn by code,
/// the interface toolkit and the world's graphs. <c>gallery --list</c> lists them with the screens.
/// </summary>
internal static class GallerySheets
{
    /// <summary>One sheet: its gallery name, what it shows, and how it is made from the window's painters.</summary>
    public sealed record Sheet(string Name, string Description, Func<SheetPainters, IFrameContent> Open);

    /// <summary>What a sheet is drawn with.</summary>
    public sealed record SheetPainters(TextPainter Text, MeshCache Meshes, SceneRenderer Scene);

    public static IReadOnlyList<Sheet> All { get; } =
    [
        new("icons", "every code-drawn icon, the panel and button shapes and the type sizes in both languages", p => new IconSheetContent(p.Text)),
        new("facilities", "every facility picture at every milestone stage, a row each", p => new FacilitySheetContent(p.Text)),
        new("models", "every 3D model on a patch of grass, one facility a row, stage 0 on the left", p => new ModelSheetContent(p.Text, p.Meshes)),
        new("crests", "every crest type, rim, pattern, emblem and colour", p => new CrestSheetContent(p.Text)),
        new("toolkit", "the interface toolkit over a small club ground", p => EngineContent.OpenGallery(
            p.Scene, new GalleryEntry("toolkit", "the interface toolkit over a small club ground", ToolkitSheet.Build))),
        new("graphs", "the world's road, walk and facility graphs with their stored paths and node ids (keys 1-5 pick the stage)", p => new GraphDebugContent(p.Text, 1)),
        .. Enumerable.Range(1, 5).Select(stage => new Sheet(
            $"graphs-{stage}", $"the world's graphs and stored paths with the facilities at milestone stage {stage}", p => new GraphDebugContent(p.Text, stage))),
    ];

    public static bool TryGet(string name, out Sheet sheet)
    {
        sheet = All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase))!;
        return sheet != null;
    }

    /// <summary>Every name the gallery opens, screens and sheets, one "name  description" line each.</summary>
    public static string Listing() => ScreenGallery.Listing(All.Select(s => (s.Name, s.Description)));
}

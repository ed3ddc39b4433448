using System.Text;
using System.Text.RegularExpressions;
using Pitchside.Tests.Data.Store;
using Xunit;

namespace Pitchside.Tests.Architecture;

/// <summary>
/// The game library's namespaces follow its folders and stack in layers: each may use only namespaces of a lower
/// layer (NamespaceLayers.txt), read from the compiled code and, for the constants the compiler copies, from the
/// using lines. Uses still to be removed are listed, type by type, in OpenDependencies.txt; that list may only shrink.
/// </summary>
public partial class NamespaceLayerTests
{
    private const string Root = "Pitchside";
    private static readonly string GameLibrary = typeof(Pitchside.Numbers.InfNumberC).Assembly.Location;
    internal static readonly Lazy<IReadOnlyList<NamespaceUse>> Uses = new(() => [.. NamespaceDependencies.Read(GameLibrary, Root), .. UsingLineUses()]);

    [Fact]
    public void Every_namespace_of_the_game_library_has_exactly_one_layer()
    {
        var declared = NamespaceDependencies.Declared(GameLibrary, Root);
        var lines = ReadLayerLines();
        var twice = lines.GroupBy(l => l.Namespace).Where(g => g.Count() > 1).Select(g => g.Key);
        var missing = declared.Where(ns => lines.All(l => l.Namespace != ns));
        var unknown = lines.Select(l => l.Namespace).Where(ns => !declared.Contains(ns));

        Assert.True(!twice.Any() && !missing.Any() && !unknown.Any(),
            $"NamespaceLayers.txt: listed twice: {string.Join(", ", twice)}; without a layer: {string.Join(", ", missing)}; "
            + $"no such namespace: {string.Join(", ", unknown)}");
    }

    [Fact]
    public void Namespaces_use_only_lower_layers_apart_from_the_open_list()
    {
        var layers = ReadLayerLines().ToDictionary(l => l.Namespace, l => l.Layer);
        var open = ReadOpenLines();
        var report = new StringBuilder();

        var upward = Uses.Value
            .Where(u => layers.TryGetValue(u.From, out var from) && layers.TryGetValue(u.To, out var to) && to >= from)
            .GroupBy(u => (u.From, u.To))
            .OrderBy(g => g.Key.From, StringComparer.Ordinal).ThenBy(g => g.Key.To, StringComparer.Ordinal);
        foreach (var edge in upward)
        {
            var causes = edge.Select(u => ShortName(u.From, u.Type)).ToHashSet(StringComparer.Ordinal);
            var listed = open.GetValueOrDefault(edge.Key) ?? [];
            var newUses = edge.Where(u => !listed.Contains(ShortName(u.From, u.Type))).ToList();
            if (newUses.Count > 0)
            {
                report.AppendLine($"{edge.Key.From} (layer {layers[edge.Key.From]}) may not use {edge.Key.To} (layer {layers[edge.Key.To]}):");
                foreach (var use in newUses.OrderBy(u => u.ToString(), StringComparer.Ordinal))
                    report.AppendLine($"    {use}");
            }
            var gone = listed.Where(t => !causes.Contains(t)).ToList();
            if (gone.Count > 0)
                report.AppendLine($"OpenDependencies.txt: {edge.Key.From} -> {edge.Key.To} is no longer caused by {string.Join(", ", gone)}: remove them from the line");
        }
        foreach (var (edge, _) in open.Where(o => !upward.Any(g => g.Key == o.Key)))
            report.AppendLine($"OpenDependencies.txt: {edge.From} -> {edge.To} is gone or allowed now: remove the line");

        Assert.True(report.Length == 0, "\n" + report);
    }

    [Fact]
    public void Namespaces_form_no_cycle()
    {
        // The open uses are the ones that still close cycles; once that list is empty this is the whole graph.
        var open = ReadOpenLines();
        var edges = Uses.Value.Where(u => !open.ContainsKey((u.From, u.To)))
            .GroupBy(u => u.From)
            .ToDictionary(g => g.Key, g => g.GroupBy(u => u.To).ToDictionary(e => e.Key, e => e.First()));

        var cycle = FindCycle(edges);

        Assert.True(cycle is null, "namespaces in a cycle:\n" + string.Join('\n', cycle?.Select(u => $"    {u.From} -> {u.To}: {u}") ?? []));
    }

    [Fact]
    public void Every_source_file_declares_the_namespace_of_its_folder()
    {
        var source = Path.Combine(GeneratedWriterTests.RepositoryRoot(), "src", Root);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file);
            if (relative.Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj") continue;
            var folder = Path.GetDirectoryName(relative)!;
            var expected = folder.Length == 0 ? Root : Root + "." + folder.Replace(Path.DirectorySeparatorChar, '.');
            var declared = NamespaceLine().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value).ToList();
            if (declared.Count == 0 || declared.Any(ns => ns != expected))
                wrong.Add($"{relative}: declares {(declared.Count == 0 ? "no namespace" : string.Join(", ", declared))}, its folder is {expected}");
        }

        Assert.True(wrong.Count == 0, "\n" + string.Join('\n', wrong));
    }

    [Fact]
    public void Reader_sees_uses_that_no_using_line_shows()
    {
        // A record sees Pitchside.Data without a using line; a body-only call, a field, an attribute and a using
        // line all count.
        var uses = Uses.Value;

        Assert.Contains(uses, u => u is { From: "Pitchside.Data.Store", Type: "Pitchside.Data.Store.RecordJsonWriter", Target: "Pitchside.Data.ISerializationHooks" });
        Assert.Contains(uses, u => u is { From: "Pitchside.Data.Records", Type: "Pitchside.Data.Records.FacilityData", Member: "internalPlayerLevels", Target: "Pitchside.Data.NotStoredAttribute" });
        Assert.Contains(uses, u => u is { From: "Pitchside.Shell.Host", Type: "Pitchside.Shell.Host.GameHost", Target: "Pitchside.Data.Records.DataController" });
        Assert.Contains(uses, u => u is { Type: "Pitchside.Data.Records.DataController", Member: "(using line)", To: "Pitchside.Data.Store" });
    }

    /// <summary>
    /// The uses only a using line shows: the compiler copies constants (event keys, sizes) into the code that
    /// reads them, so the compiled code cannot show where they came from. The type is the file's.
    /// </summary>
    private static IEnumerable<NamespaceUse> UsingLineUses()
    {
        var layers = ReadLayerLines().ToDictionary(l => l.Namespace, l => l.Layer);
        var source = Path.Combine(GeneratedWriterTests.RepositoryRoot(), "src", Root);
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            if (NamespaceLine().Match(text) is not { Success: true } declared) continue;
            var from = declared.Groups[1].Value;
            var type = from + "." + Path.GetFileNameWithoutExtension(file).Split('.')[0];
            foreach (var used in UsingLine().Matches(text).Select(m => UsedNamespace(m.Groups[1].Value, layers)).Distinct())
            {
                if (used != null && used != from)
                    yield return new NamespaceUse(from, used, type, "(using line)", used);
            }
        }
    }

    /// <summary>The game namespace a using line names: the namespace itself, or the one an alias's type is in.</summary>
    private static string? UsedNamespace(string name, Dictionary<string, int> layers)
    {
        for (var ns = name; ns.Contains('.'); ns = ns[..ns.LastIndexOf('.')])
        {
            if (layers.ContainsKey(ns)) return ns;
        }
        return null;
    }

    private static string ShortName(string ns, string type) => type.StartsWith(ns + ".", StringComparison.Ordinal) ? type[(ns.Length + 1)..] : type;

    /// <summary>A path of uses that leads back to where it started, or null.</summary>
    private static List<NamespaceUse>? FindCycle(Dictionary<string, Dictionary<string, NamespaceUse>> edges)
    {
        var state = new Dictionary<string, bool>(); // false: on the current path, true: finished
        var path = new List<NamespaceUse>();
        foreach (var start in edges.Keys.Order(StringComparer.Ordinal))
        {
            if (Visit(start) is { } found) return found;
        }
        return null;

        List<NamespaceUse>? Visit(string ns)
        {
            if (state.TryGetValue(ns, out var finished))
                return finished ? null : path.SkipWhile(u => u.From != ns).ToList();
            state[ns] = false;
            foreach (var (to, use) in edges.GetValueOrDefault(ns) ?? [])
            {
                path.Add(use);
                if (Visit(to) is { } found) return found;
                path.RemoveAt(path.Count - 1);
            }
            state[ns] = true;
            return null;
        }
    }

    private static IEnumerable<string> DataLines(string file) =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Architecture", file))
            .Select(l => l.Split('#')[0].Trim())
            .Where(l => l.Length > 0);

    private static List<(int Layer, string Namespace)> ReadLayerLines() =>
        DataLines("NamespaceLayers.txt")
            .Select(l => l.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
            .Select(p => (int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), p[1]))
            .ToList();

    /// <summary>"From -> To: TypeA, TypeB": the types of From (without its namespace) that still use To.</summary>
    private static Dictionary<(string From, string To), HashSet<string>> ReadOpenLines() =>
        DataLines("OpenDependencies.txt")
            .Select(l => OpenLine().Match(l))
            .ToDictionary(
                m => (m.Groups[1].Value, m.Groups[2].Value),
                m => m.Groups[3].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal));

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*using\s+(?:static\s+)?(?:\w+\s*=\s*)?(Pitchside[\w.]*)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"^([\w.]+)\s*->\s*([\w.]+)\s*:\s*(.*)$")]
    private static partial Regex OpenLine();
}

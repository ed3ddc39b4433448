/*
 * Writes the compiled game library's namespace uses to three text files under /tmp/arch and
 * asserts nothing. The first groups the uses that do not go to a lower layer into the "From -> To:
 * TypeA, TypeB" form ReadOpenLines parses, the second lists those same uses singly, and the third
 * holds the whole reading.
 */
using Xunit;
namespace Pitchside.Tests.Architecture;
public class TmpDump
{
    [Fact]
    public void Dump()
    {
        var path = typeof(Pitchside.Numbers.InfNumberC).Assembly.Location;
        var uses = NamespaceDependencies.Read(path, "Pitchside");
        var layers = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Architecture", "NamespaceLayers.txt"))
            .Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToDictionary(p => p[1], p => int.Parse(p[0]));
        string S(string ns, string t) => t.StartsWith(ns + ".") ? t[(ns.Length + 1)..] : t;
        // A use inside one layer counts too, and a namespace without a layer throws here.
        var up = uses.Where(u => layers[u.To] >= layers[u.From]).GroupBy(u => (u.From, u.To)).OrderBy(g => g.Key.From, StringComparer.Ordinal).ThenBy(g => g.Key.To, StringComparer.Ordinal);
        File.WriteAllLines("/tmp/arch/open.txt", up.Select(g => $"{g.Key.From} -> {g.Key.To}: {string.Join(", ", g.Select(u => S(u.From, u.Type)).Distinct().Order(StringComparer.Ordinal))}"));
        File.WriteAllLines("/tmp/arch/openuses.txt", up.SelectMany(g => g).Select(u => $"{u.From} -> {u.To} : {u}"));
        File.WriteAllLines("/tmp/arch/uses.txt", uses.Select(u => $"{u.From} -> {u.To} : {u}"));
    }
}

using Pitchside.Platform;

namespace Pitchside.Shell.Naming;

/// <summary>
/// A list of names read from a text resource. The file holds entries separated by semicolons, each written as
/// country, hyphen, name ("GB-Fenbury Harriers;"); line breaks between entries are only for the reader.
/// Only the first hyphen separates, so names may carry hyphens of their own.
/// </summary>
public sealed class Names
{
    public List<Element> names = [];

    /// <summary>Reads the entries of a list; a malformed entry is logged and skipped, never shown to the player.</summary>
    public static Names Parse(string text, string source)
    {
        var list = new Names();
        foreach (var raw in text.Split(';'))
        {
            var entry = raw.Trim();
            if (entry.Length == 0)
            {
                continue;
            }

            var hyphen = entry.IndexOf('-');
            var country = hyphen > 0 ? entry[..hyphen].Trim() : "";
            var name = hyphen > 0 ? entry[(hyphen + 1)..].Trim() : "";
            if (country.Length == 0 || name.Length == 0)
            {
                GameLog.Warning($"Name list {source}: entry \"{entry}\" is not country-name; skipped");
                continue;
            }

            list.names.Add(new Element { name = name, country = country });
        }

        return list;
    }
}

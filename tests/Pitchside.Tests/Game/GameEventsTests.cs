/*
 * Guards the catalogue of events in GameEvents. One test compares the declared fields with
 * GameEvents.All by reflection and tries the lookup by name. Another scans the C# files under src
 * and bench for string literals equal to an event name, so that events are referred to through the
 * catalogue only. The scan relies on StringLiterals, a small hand-written reader with its own
 * test, and on FindRepositoryRoot, which finds the sources from the test's output folder.
 */
using System.Reflection;
using System.Text;
using Pitchside.Events;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class GameEventsTests
{
    /// <summary>
    /// Set when the class is first used, so the tests must run from a folder somewhere below the
    /// solution file.
    /// </summary>
    private static readonly string RepositoryRoot = FindRepositoryRoot();

    [Fact]
    public void The_catalogue_lists_every_declared_event_once_and_finds_each_by_its_saved_name()
    {
        // Takes public static fields typed as EventKey or a type derived from it, so plain and
        // payload events are both found.
        var declared = typeof(GameEvents).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => typeof(EventKey).IsAssignableFrom(f.FieldType))
            .Select(f => (EventKey)f.GetValue(null)!)
            .ToList();

        // Comparing sets ignores repeats, so the count is checked too: an event listed twice would
        // pass the next line but not this one.
        Assert.Equal(declared.Count, GameEvents.All.Count);
        Assert.Equal(declared.ToHashSet(), GameEvents.All.ToHashSet());
        Assert.Equal(GameEvents.All.Count, GameEvents.All.Select(e => e.Key).Distinct(StringComparer.Ordinal).Count());
        Assert.All(GameEvents.All, e => Assert.Same(e, GameEvents.Find(e.Key)));
        // Lookup is exact: a trailing space or another case finds nothing, and empty or null gives
        // null instead of throwing.
        Assert.Null(GameEvents.Find("CONST_MONEY_CHANGED "));
        Assert.Null(GameEvents.Find("const_money_changed"));
        Assert.Null(GameEvents.Find(""));
        Assert.Null(GameEvents.Find(null));
    }

    [Fact]
    public void No_event_name_is_written_out_in_the_game_or_the_benchmarks_outside_the_catalogue()
    {
        var keys = GameEvents.All.Select(e => e.Key).ToHashSet(StringComparer.Ordinal);
        var catalogue = Path.Combine(RepositoryRoot, "src", "Pitchside", "Events", "GameEvents.cs");
        var found = new List<string>();
        foreach (var folder in new[] { "src", "bench" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot, folder), "*.cs", SearchOption.AllDirectories))
            {
                var parts = file.Split(Path.DirectorySeparatorChar);
                // The catalogue must contain the names, and obj and bin hold build output, not
                // sources.
                if (file == catalogue || parts.Contains("obj") || parts.Contains("bin"))
                {
                    continue;
                }

                // The whole literal has to equal a key; a longer text that merely contains one is
                // not reported.
                found.AddRange(StringLiterals(File.ReadAllText(file))
                    .Where(literal => keys.Contains(literal.Text))
                    .Select(literal => $"{Path.GetRelativePath(RepositoryRoot, file)}:{literal.Line} \"{literal.Text}\""));
            }
        }

        Assert.Empty(found);
    }

    [Fact]
    public void The_literal_reader_sees_strings_and_skips_comments_and_characters()
    {
        // Delimited by four quotes because the sample contains three in a row, at the end of the
        // verbatim string.
        const string source = """"
            // "IN_A_COMMENT"
            var a = "PLAIN"; /* "IN_A_BLOCK" */ var b = @"VERBATIM ""QUOTED""";
            var c = '"'; var d = "ESC\"APED"; var e = $"HOLE {x}";
            """";

        Assert.Equal(
            [("PLAIN", 2), ("VERBATIM \"QUOTED\"", 2), ("ESC\"APED", 3), ("HOLE {x}", 3)],
            StringLiterals(source).Select(l => (l.Text, l.Line)));
    }

    // The string literals of a C# file with their line; comments and character literals are skipped.
    private static List<(string Text, int Line)> StringLiterals(string source)
    {
        var literals = new List<(string, int)>();
        var line = 1;
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            if (c == '\n')
            {
                line++;
            }
            else if (c == '/' && Next(i) == '/')
            {
                while (i < source.Length && source[i] != '\n')
                {
                    i++;
                }

                // The inner loop stops on the newline and the outer i++ then steps over it, so the
                // line is counted here or not at all.
                line++;
            }
            else if (c == '/' && Next(i) == '*')
            {
                var end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                // end + 1 is the index of the closing slash, and the loop's i++ moves past it. An
                // unclosed comment runs to the end of the source.
                end = end < 0 ? source.Length : end + 1;
                line += source.AsSpan(i, end - i).Count('\n');
                i = end;
            }
            else if (c == '\'')
            {
                // Lands on the closing quote: two steps for 'x', three for an escape such as '\n'.
                // A quote character inside the literal is thus never taken for the start of a
                // string.
                i += Next(i) == '\\' ? 3 : 2;
            }
            else if (c == '"')
            {
                // Looks two characters back as well, so @$" counts as verbatim just like @" and
                // $@".
                var verbatim = i > 0 && (source[i - 1] == '@' || (i > 1 && source[i - 2] == '@'));
                // A literal may span lines; the line where it opens is the one reported.
                var start = line;
                var text = new StringBuilder();
                for (i++; i < source.Length; i++)
                {
                    var s = source[i];
                    if (s == '\n')
                    {
                        line++;
                    }

                    if (!verbatim && s == '\\' && i + 1 < source.Length)
                    {
                        // Keeps the character after the backslash as it stands, so an escaped
                        // quote joins the text and does not end the literal.
                        text.Append(source[++i]);
                    }
                    else if (s == '"' && verbatim && Next(i) == '"')
                    {
                        text.Append('"');
                        i++;
                    }
                    else if (s == '"')
                    {
                        break;
                    }
                    else
                    {
                        text.Append(s);
                    }
                }

                literals.Add((text.ToString(), start));
            }
        }

        return literals;

        // Returns '\0' past the end, so callers can compare without a bounds check.
        char Next(int at) => at + 1 < source.Length ? source[at + 1] : '\0';
    }

    private static string FindRepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs one parent at a time; above the drive's root the parent is null, and the method
        // then throws.
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Pitchside.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found");
    }
}

/*
 * Damages copies of the shipped font in known ways and checks that each is refused for the right
 * reason. Damaged finds the bytes to change through Table, which reads the font's own table
 * directory, so no file position of a table is written into the tests. The window test goes
 * further: AppWithFont builds a runnable folder around a damaged font, and the game started from
 * it must still draw and exit normally.
 */
using System.Buffers.Binary;
using Pitchside.Desktop.Text;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// A damaged font never reaches raylib's reader (which crashes on one): the shipped font passes the check, damaged
/// copies of it are refused with the reason, and the window started with one falls back to the built-in font.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class FontFileCheckTests(XvfbDisplay x)
{
    /// <summary>
    /// Shared by the test cases, so it must stay unchanged; Damaged edits a clone.
    /// </summary>
    private static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", FontLibrary.FontResource));

    /// <summary>
    /// The first string picks a case in Damaged and the second must occur in the reported fault. A
    /// new row needs a case there, or Damaged throws.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "too short" },
        { "garbage", "not a TrueType or OpenType font" },
        { "cut in the table directory", "does not fit the file" },
        { "cut in the outlines", "runs past the end of the file" },
        { "head without its magic number", "damaged \"head\"" },
        { "no glyphs", "no glyphs" },
        { "glyph offsets past the outlines", "outside the \"glyf\" table" },
        { "a glyph with more points than bytes", "is damaged" },
        { "character map past its table", "outside the \"cmap\" table" },
    };

    [Fact]
    public void The_shipped_font_passes()
    {
        Assert.Null(FontFileCheck.Fault(Shipped));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_refused_with_what_is_wrong(string damage, string reason)
    {
        var fault = FontFileCheck.Fault(Damaged(damage));

        Assert.NotNull(fault);
        Assert.Contains(reason, fault, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_window_with_a_truncated_font_runs_on_the_built_in_font_and_says_so()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var app = AppWithFont(Damaged("cut in the outlines"));

        var run = GameProcess.RunFrom(app, x.Display, TimeSpan.FromSeconds(60), "play", "--bench-frames", "5", "--data-dir", WindowProcessTests.TempDir());

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains("is damaged (table", run.Stderr, StringComparison.Ordinal);
        Assert.Contains("using the built-in font", run.Stderr, StringComparison.Ordinal);
        // The benchmark's report shows that the run got past loading the font and drew its frames.
        Assert.Contains("frames that allocated", run.Stdout, StringComparison.Ordinal);
    }

    private static byte[] Damaged(string damage)
    {
        var font = (byte[])Shipped.Clone();
        switch (damage)
        {
            case "empty":
                return [];
            case "garbage":
                // A fixed formula gives the same bytes on each run. They start 00 DD BB, which
                // matches no font signature.
                return [.. Enumerable.Range(0, 4000).Select(i => (byte)((i * 7919) >> 3))];
            case "cut in the table directory":
                // The header takes 12 bytes and each directory entry 16, so 100 bytes end halfway
                // through the sixth entry.
                return font[..100];
            case "cut in the outlines":
                // The directory stays whole and still states the full "glyf" length, but only 1000
                // bytes of that table are left.
                return font[..(Table(font, "glyf").Offset + 1000)];
            case "head without its magic number":
                // The magic number starts 12 bytes into "head"; flipping all bits of its first
                // byte is certain to change it.
                font[Table(font, "head").Offset + 12] ^= 0xFF;
                return font;
            case "no glyphs":
                // The glyph count is the 16-bit number 4 bytes into "maxp".
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Table(font, "maxp").Offset + 4), 0);
                return font;
            case "glyph offsets past the outlines":
                var loca = Table(font, "loca");
                // Four bytes of 0xFF cover at least one whole short entry, which then reads 65535
                // and means byte offset 131070.
                font.AsSpan(loca.Offset + (loca.Length / 2), 4).Fill(0xFF);
                return font;
            case "a glyph with more points than bytes":
                // The first glyph with outlines: its last contour end grows far past the points it stores.
                var glyph = Table(font, "glyf").Offset + FirstOutlinedGlyphOffset(font);
                var contours = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(glyph));
                // A glyph has a 10-byte header, then one 16-bit end point per contour. With two
                // contours the last end sits at 12, and 30000 there claims 30001 points.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(glyph + 10 + (2 * (contours - 1))), 30000);
                return font;
            case "character map past its table":
                // The first subtable's offset is 8 bytes into "cmap", after the 4-byte header and
                // two 16-bit ids.
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(Table(font, "cmap").Offset + 8), 0x00FFFFFF);
                return font;
            default:
                throw new ArgumentException(damage);
        }
    }

    private static (int Offset, int Length) Table(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            // Entry 2, for example, starts at byte 44. Within an entry the tag is at 0, the offset
            // at 8 and the length at 12.
            var entry = 12 + (16 * i);
            if (System.Text.Encoding.ASCII.GetString(font, entry, 4) == tag)
            {
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 12)));
            }
        }

        throw new InvalidOperationException($"the shipped font has no {tag} table");
    }

    // Offsets in "loca" are short (half the byte offset) in the shipped font.
    private static int FirstOutlinedGlyphOffset(byte[] font)
    {
        var loca = Table(font, "loca").Offset;
        // The loop has no upper bound: it relies on the font holding at least one glyph with
        // contours of its own.
        for (var i = 0; ; i++)
        {
            var start = 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + (2 * i)));
            var end = 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + (2 * i) + 2));
            // Equal offsets mean a glyph without outlines, such as a space. A negative contour
            // count marks a composite glyph, which has no end points to damage.
            if (end > start && BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(Table(font, "glyf").Offset + start)) > 0)
            {
                return start;
            }
        }
    }

    // A folder that runs the test build with every asset linked to the real one except the font, which is a copy
    // holding the given bytes; the game's own file is a copy, so the build looks for its assets in this folder.
    private static string AppWithFont(byte[] font)
    {
        var build = AppContext.BaseDirectory;
        var app = WindowProcessTests.TempDir();
        foreach (var entry in Directory.EnumerateFileSystemEntries(build))
        {
            var name = Path.GetFileName(entry);
            if (name == "assets")
            {
                continue;
            }

            var target = Path.Combine(app, name);
            if (name == "Pitchside.Desktop.dll")
            {
                File.Copy(entry, target);
            }
            else
            {
                File.CreateSymbolicLink(target, entry);
            }
        }

        var assets = Directory.CreateDirectory(Path.Combine(app, "assets")).FullName;
        foreach (var folder in Directory.EnumerateDirectories(Path.Combine(build, "assets")))
        {
            if (Path.GetFileName(folder) != "Fonts")
            {
                // Linked folders cost no copying, but "Fonts" must be a real folder: writing
                // through a link would overwrite the build's own font.
                Directory.CreateSymbolicLink(Path.Combine(assets, Path.GetFileName(folder)), folder);
            }
        }

        var fonts = Directory.CreateDirectory(Path.Combine(assets, "Fonts")).FullName;
        File.WriteAllBytes(Path.Combine(fonts, Path.GetFileName(FontLibrary.FontResource)), font);
        return app;
    }
}

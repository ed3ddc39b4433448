/*
 * Answers null, or a short phrase for the first problem found, from the font's bytes alone. Fault
 * proves that the listed tables lie inside the file, and Tables then slices them without testing
 * their ranges again. The glyph count from maxp sets how long hmtx and loca must be, so it is read
 * before either is judged. The last step walks each TrueType glyph's own bytes, while a CFF font
 * stops at a look for its outline table. Numbers are big-endian and go through U16 and U32, which
 * throw on too few bytes, so a length test comes before a read.
 */
using System.Buffers.Binary;

namespace Pitchside.Desktop.Text;

/// <summary>
/// Looks a TrueType or OpenType font over before raylib gets it. raylib's font reader trusts every offset in the
/// file, so a truncated or damaged font makes it read past the data and take the process down with no message.
/// This reads the parts it follows to draw a glyph: the table directory, head, maxp, hhea and hmtx, the Unicode
/// character map, and loca with the glyph headers (or the CFF table); each must be whole and point inside the file.
/// </summary>
internal static class FontFileCheck
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueTypeVersion = 0x74727565; // "true"
    private const uint OpenTypeCffVersion = 0x4F54544F; // "OTTO"
    private const uint HeadMagic = 0x5F0F3CF5;
    private const int MaxTables = 256;

    /// <summary>Null when the font can be handed to raylib; otherwise what is wrong with it.</summary>
    public static string? Fault(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return "too short for a font header";
        }

        var version = U32(font, 0);
        if (version is not (TrueTypeVersion or AppleTrueTypeVersion or OpenTypeCffVersion))
        {
            return "not a TrueType or OpenType font";
        }

        var count = U16(font, 4);
        // The directory starts after the 12-byte header and takes 16 bytes a table, so 10 tables
        // need a file of at least 172 bytes.
        if (count == 0 || count > MaxTables || 12 + (16 * count) > font.Length)
        {
            return $"a table directory of {count} entries does not fit the file";
        }

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + (16 * i);
            var tag = System.Text.Encoding.ASCII.GetString(font.Slice(entry, 4));
            var offset = U32(font, entry + 8);
            var length = U32(font, entry + 12);
            // Added as 64-bit numbers because two large 32-bit values could wrap round to a small
            // sum and pass. Passing also means both fit an int, which the casts below depend on.
            if ((ulong)offset + length > (ulong)font.Length)
            {
                return $"table \"{tag}\" runs past the end of the file";
            }

            tables[tag] = ((int)offset, (int)length);
        }

        return Tables(font, tables, version == OpenTypeCffVersion);
    }

    private static string? Tables(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables, bool cff)
    {
        foreach (var required in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
        {
            if (!tables.ContainsKey(required))
            {
                return $"no \"{required}\" table";
            }
        }

        var head = Table(font, tables["head"]);
        if (head.Length < 54 || U32(head, 12) != HeadMagic)
        {
            return "a damaged \"head\" table";
        }

        var maxp = Table(font, tables["maxp"]);
        // A maxp table too short to hold the count is treated as zero glyphs and rejected with
        // them.
        var glyphs = maxp.Length >= 6 ? U16(maxp, 4) : 0;
        if (glyphs == 0)
        {
            return "no glyphs";
        }

        var hhea = Table(font, tables["hhea"]);
        var metrics = hhea.Length >= 36 ? U16(hhea, 34) : 0;
        // The first glyphs have 4-byte entries and the rest only 2 bytes each: 100 glyphs with 90
        // full metrics need 360 + 20 = 380 bytes.
        if (metrics == 0 || metrics > glyphs || tables["hmtx"].Length < (4 * metrics) + (2 * (glyphs - metrics)))
        {
            return "damaged horizontal metrics";
        }

        var cmap = CharacterMapFault(Table(font, tables["cmap"]));
        if (cmap != null)
        {
            return cmap;
        }

        // CFF outlines have no loca or glyf table, so this branch must return before those are
        // asked for. The tag's trailing space is part of its four characters.
        if (cff)
        {
            return tables.TryGetValue("CFF ", out var outlines) && outlines.Length > 4 ? null : "no \"CFF \" outlines";
        }

        if (!tables.TryGetValue("loca", out var loca) || !tables.TryGetValue("glyf", out var glyf))
        {
            return "no \"loca\" and \"glyf\" outlines";
        }

        // Chooses 2-byte or 4-byte loca entries; a value other than 0 or 1 becomes null and is
        // reported as damage.
        var longOffsets = U16(head, 50) switch { 0 => false, 1 => true, _ => (bool?)null };
        return longOffsets == null
            ? "a damaged \"head\" table"
            : GlyphFault(Table(font, loca), Table(font, glyf), glyphs, longOffsets.Value);
    }

    // The reader takes the first Unicode map (platform 0, or Windows with encoding 1 or 10) and reads it to its end.
    private static string? CharacterMapFault(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            return "a damaged \"cmap\" table";
        }

        var maps = U16(cmap, 2);
        if (4 + (8 * maps) > cmap.Length)
        {
            return "a damaged \"cmap\" table";
        }

        // The first matching record settles the answer, good or bad, and later records are not
        // looked at.
        for (var i = 0; i < maps; i++)
        {
            var record = 4 + (8 * i);
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10))
            {
                continue;
            }

            var offset = U32(cmap, record + 4);
            // Eight bytes cover the format and the length field in either of its two places.
            if ((ulong)offset + 8 > (ulong)cmap.Length)
            {
                return "a character map outside the \"cmap\" table";
            }

            var map = cmap[(int)offset..];
            var format = U16(map, 0);
            // Formats 8, 10, 12 and 13 are read with a 32-bit length at byte 4, the others with a
            // 16-bit length at byte 2.
            ulong length = format is 8 or 10 or 12 or 13 ? U32(map, 4) : U16(map, 2);
            return length >= 6 && length <= (ulong)map.Length ? null : "a character map longer than its table";
        }

        return "no Unicode character map";
    }

    private static string? GlyphFault(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int glyphs, bool longOffsets)
    {
        var size = longOffsets ? 4 : 2;
        // One entry more than there are glyphs, since a glyph ends where the next begins: 100
        // glyphs with long offsets need 404 bytes.
        if (loca.Length < (glyphs + 1) * size)
        {
            return "a \"loca\" table shorter than its glyphs";
        }

        var start = Location(loca, 0, longOffsets);
        for (var i = 0; i < glyphs; i++)
        {
            var end = Location(loca, i + 1, longOffsets);
            // Offsets may not go backwards. As each end becomes the next start, this also keeps
            // every start inside glyf for the slice below.
            if (end < start || end > (ulong)glyf.Length)
            {
                return $"glyph {i} lies outside the \"glyf\" table";
            }

            var length = (int)(end - start);
            // Equal offsets mean a glyph with no outline, such as a space, which is valid.
            if (length > 0 && !GlyphFits(glyf.Slice((int)start, length)))
            {
                return $"glyph {i} is damaged";
            }

            start = end;
        }

        return null;
    }

    // The reader walks a simple glyph's contour ends, instructions, flags and coordinates, and a composite glyph's
    // parts, without looking at the glyph's length: all of it must lie inside the glyph.
    private static bool GlyphFits(ReadOnlySpan<byte> glyph)
    {
        if (glyph.Length < 10)
        {
            return false;
        }

        // The count is signed, and a negative one marks a composite glyph: 0xFFFF reads as -1.
        var contours = (short)U16(glyph, 0);
        return contours >= 0 ? SimpleGlyphFits(glyph, contours) : CompositeGlyphFits(glyph);
    }

    private static bool SimpleGlyphFits(ReadOnlySpan<byte> glyph, int contours)
    {
        // Steps over the 10-byte header and the contour ends to the instruction length.
        var at = 10 + (2 * contours);
        if (at + 2 > glyph.Length)
        {
            return false;
        }

        // The last contour end is the index of the last point, so an end of 11 means 12 points.
        var points = contours == 0 ? 0 : U16(glyph, at - 2) + 1;
        at += 2 + U16(glyph, at);
        var coordinateBytes = 0;
        for (var point = 0; point < points;)
        {
            if (at >= glyph.Length)
            {
                return false;
            }

            var flag = glyph[at++];
            var times = 1;
            // Bit 8 says the next byte holds how many more points share this flag.
            if ((flag & 8) != 0)
            {
                if (at >= glyph.Length)
                {
                    return false;
                }

                times += glyph[at++];
            }

            // A coordinate takes one byte when short, none when unchanged, otherwise two. Flag
            // 0x2A repeated 3 more times gives (1 + 0) * 4 = 4 bytes.
            var x = (flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2;
            var y = (flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2;
            coordinateBytes += (x + y) * times;
            point += times;
        }

        // Coordinates follow all the flags, so their total can only be tested here.
        return at + coordinateBytes <= glyph.Length;
    }

    private static bool CompositeGlyphFits(ReadOnlySpan<byte> glyph)
    {
        var at = 10;
        // Ends on any input, because each pass moves at least 6 bytes forward.
        while (true)
        {
            if (at + 4 > glyph.Length)
            {
                return false;
            }

            var flags = U16(glyph, at);
            // Flags and glyph index take 4 bytes, then come the arguments and an optional scale:
            // flags 0x09 give 4 + 4 + 2 = 10.
            at += 4 + ((flags & 1) != 0 ? 4 : 2) + ((flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0);
            if (at > glyph.Length)
            {
                return false;
            }

            // Without bit 0x20 this was the last part.
            if ((flags & 0x20) == 0)
            {
                return true;
            }
        }
    }

    /// <summary>
    /// Short entries store half the offset, so 50 means byte 100.
    /// </summary>
    private static ulong Location(ReadOnlySpan<byte> loca, int index, bool longOffsets) =>
        longOffsets ? U32(loca, index * 4) : 2UL * U16(loca, index * 2);

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, (int Offset, int Length) table) => font.Slice(table.Offset, table.Length);

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}

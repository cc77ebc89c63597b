/*
 * Checks that the content's texts can be drawn with the shipped font files. ContentTexts walks the
 * JSON files and yields their string values, while CharacterMap reads a face's bytes and returns a
 * lookup from code point to glyph. A character passes only if GlyphFont lists it for rasterising
 * and the face has a glyph for it. The lookup parses the font's big-endian tables directly, so no
 * window is needed.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Platform.Raylib;
using Varlo.Content;

namespace LateReturn.Tests.Window;

/// <summary>The shipped fonts draw every letter of every text the content holds, in both languages, in every face.</summary>
public sealed class FontCoverageTests
{
    [Theory]
    [InlineData(FontFiles.RegularFile)]
    [InlineData(FontFiles.BoldFile)]
    [InlineData(FontFiles.ItalicFile)]
    [InlineData(FontFiles.BoldItalicFile)]
    public void Every_character_of_the_contents_texts_has_a_glyph_in_the_shipped_face(string face)
    {
        var rasterised = GlyphFont.CodePoints().ToHashSet();
        var glyphs = CharacterMap.Read(Path.Combine(FontFiles.Shipped, face));
        // Guards the map reader itself: a lookup that answered the same for everything would fail
        // here.
        Assert.True(glyphs('ñ') && !glyphs('中'), "the map tells a glyph the face has from one it lacks");
        var texts = ContentTexts().ToList();
        // Shows that content was really read; an empty list of texts would pass the check below.
        Assert.Contains(texts, text => text.Text.Contains('ñ', StringComparison.Ordinal));
        // Goes by runes, so a surrogate pair counts as one code point, and skips control
        // characters such as line breaks, which need no glyph.
        var missing = texts
            .SelectMany(text => text.Text.EnumerateRunes().Where(r => !Rune.IsControl(r) && (!rasterised.Contains(r.Value) || !glyphs(r.Value)))
                .Select(r => $"U+{r.Value:X4} '{r}' in {text.File}"))
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void The_faces_are_found_beside_the_executable_and_a_folder_without_them_finds_none()
    {
        var found = FontFiles.In(FontFiles.Shipped);
        Assert.NotNull(found);
        Assert.All(new[] { found.Regular, found.Bold, found.Italic, found.BoldItalic }, path => Assert.True(File.Exists(path), path));
        Assert.Null(FontFiles.In(Path.GetTempPath()));
    }

    /// <summary>Every string value in the content's JSON files: interface texts, conversations, speakers' names, epilogues.</summary>
    private static IEnumerable<(string File, string Text)> ContentTexts()
    {
        // JsonDocument rejects comments and trailing commas by default, so files that use them
        // would throw.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var path in Directory.EnumerateFiles(ContentFolders.Default, "*.json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8), options);
            // Strings is partly lazy, so it must be enumerated while the document is still
            // undisposed.
            foreach (var text in Strings(document.RootElement)) { yield return (Path.GetRelativePath(ContentFolders.Default, path), text); }
        }
    }

    /// <summary>
    /// Takes property values but not property names; numbers, booleans and nulls yield nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Object => element.EnumerateObject().SelectMany(property => Strings(property.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        _ => [],
    };

    /// <summary>Reads a TrueType font's Unicode character map (the Windows BMP table, format 4): whether a code point has a glyph.</summary>
    private static class CharacterMap
    {
        public static Func<int, bool> Read(string path)
        {
            var font = File.ReadAllBytes(path);
            var cmap = Table(font, "cmap");
            var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
            for (var i = 0; i < count; i++)
            {
                var record = cmap + 4 + i * 8;
                var (platform, encoding) = (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record)), BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2)));
                // The record's offset counts from the start of the cmap table, not of the file.
                var subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
                if (platform == 3 && encoding == 1 && BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(subtable)) == 4)
                {
                    return codepoint => Glyph(font, subtable, codepoint) != 0;
                }
            }
            throw new InvalidDataException($"{path} has no Unicode character map of format 4.");
        }

        private static int Table(byte[] font, string tag)
        {
            var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
            for (var i = 0; i < tables; i++)
            {
                // The table directory starts at byte 12 with 16 bytes per entry: the tag first,
                // the table's file offset 8 bytes in.
                var record = 12 + i * 16;
                if (Encoding.ASCII.GetString(font, record, 4) == tag) { return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)); }
            }
            throw new InvalidDataException($"The font has no {tag} table.");
        }

        /// <summary>
        /// Returns 0 when the face lacks the character, since glyph 0 is the missing-glyph shape.
        /// </summary>
        private static int Glyph(byte[] font, int subtable, int codepoint)
        {
            if (codepoint > 0xFFFF) { return 0; }
            int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
            // The field holds twice the segment count.
            var segments = U16(subtable + 6) / 2;
            var ends = subtable + 14;
            // The extra 2 skips a padding word after the end codes. With 3 segments the arrays
            // start at 14, 22, 28 and 34 bytes into the subtable.
            var starts = ends + segments * 2 + 2;
            var deltas = starts + segments * 2;
            var ranges = deltas + segments * 2;
            for (var s = 0; s < segments; s++)
            {
                // Segments are sorted by end code, so the first that ends at or after the code
                // point is the only candidate; if it starts later, the code point lies in a gap.
                if (U16(ends + s * 2) < codepoint) { continue; }
                var start = U16(starts + s * 2);
                if (start > codepoint) { return 0; }
                var (delta, range) = (U16(deltas + s * 2), U16(ranges + s * 2));
                // The sum wraps at 16 bits, which lets a delta act as negative: 65 + 65500 = 65565
                // becomes glyph 29.
                if (range == 0) { return (codepoint + delta) & 0xFFFF; }
                // A range offset counts from its own position in the array, hence its address is
                // added back; a 0 found there means no glyph and must not get the delta.
                var glyph = U16(ranges + s * 2 + range + (codepoint - start) * 2);
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
            return 0;
        }
    }
}

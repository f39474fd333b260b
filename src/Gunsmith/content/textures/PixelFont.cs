/*
 * Answers, point by point, whether a line of text has ink at a position, so a caller can stamp
 * lettering into an image by sampling instead of drawing glyphs. InkAt turns a point on the line
 * into a character, a column and a row, and Ink looks that cell up in a fixed glyph table. Width
 * gives the line's extent in the same cell units, leaving out the gap after the last character.
 * The two methods count y in opposite directions: InkAt upwards from the bottom of the line, Ink
 * downwards from the top of the glyph.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Gunsmith.Content.Textures;

/// <summary>A 5x7 block font for stamped markings and picture headings.</summary>
public static class PixelFont
{
    /// <summary>
    /// The advance of 6 in InkAt and Width is this width plus one blank column, written as a
    /// literal, so a new glyph width has to be carried into both.
    /// </summary>
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>
    /// Rows run top to bottom and '#' marks ink. Each glyph needs 7 strings of 5 characters,
    /// because Ink checks its indices against the constants and not against the strings. The table
    /// is filled once and only read afterwards.
    /// </summary>
    private static readonly FrozenDictionary<char, ImmutableArray<string>> Glyphs = new Dictionary<char, string[]>
    {
        ['A'] = new[] { " ### ", "#   #", "#   #", "#####", "#   #", "#   #", "#   #" },
        ['B'] = new[] { "#### ", "#   #", "#   #", "#### ", "#   #", "#   #", "#### " },
        ['C'] = new[] { " ####", "#    ", "#    ", "#    ", "#    ", "#    ", " ####" },
        ['D'] = new[] { "#### ", "#   #", "#   #", "#   #", "#   #", "#   #", "#### " },
        ['E'] = new[] { "#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#####" },
        ['F'] = new[] { "#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#    " },
        ['G'] = new[] { " ####", "#    ", "#    ", "# ###", "#   #", "#   #", " ####" },
        ['H'] = new[] { "#   #", "#   #", "#   #", "#####", "#   #", "#   #", "#   #" },
        ['I'] = new[] { "#####", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "#####" },
        ['J'] = new[] { "  ###", "   # ", "   # ", "   # ", "   # ", "#  # ", " ##  " },
        ['K'] = new[] { "#   #", "#  # ", "# #  ", "##   ", "# #  ", "#  # ", "#   #" },
        ['L'] = new[] { "#    ", "#    ", "#    ", "#    ", "#    ", "#    ", "#####" },
        ['M'] = new[] { "#   #", "## ##", "# # #", "# # #", "#   #", "#   #", "#   #" },
        ['N'] = new[] { "#   #", "##  #", "# # #", "#  ##", "#   #", "#   #", "#   #" },
        ['O'] = new[] { " ### ", "#   #", "#   #", "#   #", "#   #", "#   #", " ### " },
        ['P'] = new[] { "#### ", "#   #", "#   #", "#### ", "#    ", "#    ", "#    " },
        ['Q'] = new[] { " ### ", "#   #", "#   #", "#   #", "# # #", "#  # ", " ## #" },
        ['R'] = new[] { "#### ", "#   #", "#   #", "#### ", "# #  ", "#  # ", "#   #" },
        ['S'] = new[] { " ####", "#    ", "#    ", " ### ", "    #", "    #", "#### " },
        ['T'] = new[] { "#####", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  " },
        ['U'] = new[] { "#   #", "#   #", "#   #", "#   #", "#   #", "#   #", " ### " },
        ['V'] = new[] { "#   #", "#   #", "#   #", "#   #", "#   #", " # # ", "  #  " },
        ['W'] = new[] { "#   #", "#   #", "#   #", "# # #", "# # #", "## ##", "#   #" },
        ['X'] = new[] { "#   #", "#   #", " # # ", "  #  ", " # # ", "#   #", "#   #" },
        ['Y'] = new[] { "#   #", "#   #", " # # ", "  #  ", "  #  ", "  #  ", "  #  " },
        ['Z'] = new[] { "#####", "    #", "   # ", "  #  ", " #   ", "#    ", "#####" },
        ['0'] = new[] { " ### ", "#   #", "#  ##", "# # #", "##  #", "#   #", " ### " },
        ['1'] = new[] { "  #  ", " ##  ", "  #  ", "  #  ", "  #  ", "  #  ", " ### " },
        ['2'] = new[] { " ### ", "#   #", "    #", "   # ", "  #  ", " #   ", "#####" },
        ['3'] = new[] { "#### ", "    #", "    #", " ### ", "    #", "    #", "#### " },
        ['4'] = new[] { "   # ", "  ## ", " # # ", "#  # ", "#####", "   # ", "   # " },
        ['5'] = new[] { "#####", "#    ", "#### ", "    #", "    #", "#   #", " ### " },
        ['6'] = new[] { " ### ", "#    ", "#    ", "#### ", "#   #", "#   #", " ### " },
        ['7'] = new[] { "#####", "    #", "   # ", "  #  ", " #   ", " #   ", " #   " },
        ['8'] = new[] { " ### ", "#   #", "#   #", " ### ", "#   #", "#   #", " ### " },
        ['9'] = new[] { " ### ", "#   #", "#   #", " ####", "    #", "    #", " ### " },
        ['.'] = new[] { "     ", "     ", "     ", "     ", "     ", " ##  ", " ##  " },
        ['-'] = new[] { "     ", "     ", "     ", "#####", "     ", "     ", "     " },
        ['/'] = new[] { "    #", "    #", "   # ", "  #  ", " #   ", "#    ", "#    " },
        ['x'] = new[] { "     ", "     ", "#   #", " # # ", "  #  ", " # # ", "#   #" },
        ['?'] = new[] { " ### ", "#   #", "    #", "   # ", "  #  ", "     ", "  #  " },
        ['!'] = new[] { "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "     ", "  #  " },
        [':'] = new[] { "     ", " ##  ", " ##  ", "     ", " ##  ", " ##  ", "     " },
    }.ToFrozenDictionary(kv => kv.Key, kv => kv.Value.ToImmutableArray());

    /// <summary>Whether the cell (<paramref name="column"/>, <paramref name="row"/>, row 0 on top) of a glyph is inked.</summary>
    public static bool Ink(char c, int column, int row)
    {
        // Column 5, which InkAt passes for the gap between characters, ends here as blank.
        if (column < 0 || column >= GlyphWidth || row < 0 || row >= GlyphHeight) return false;
        // The exact character goes first so that 'x' keeps its own small glyph; other lower-case
        // letters fall back to their capitals, 'a' to 'A'. A character with no glyph, such as a
        // space, is blank but still takes up its 6 cells.
        if (!Glyphs.TryGetValue(c, out var g) && !Glyphs.TryGetValue(char.ToUpperInvariant(c), out g)) return false;
        return g[row][column] == '#';
    }

    /// <summary>Whether the point (x, y) in cells of a line of text (y = 0 at the bottom of the line) is inked; glyphs are 6 cells apart.</summary>
    public static bool InkAt(string text, float x, float y)
    {
        // Negatives must go before the casts below, which truncate towards zero: x = -0.5 would
        // otherwise read as column 0.
        if (x < 0 || y < 0 || y >= GlyphHeight) return false;
        int index = (int)(x / 6);
        // Also covers empty text, where index 0 already equals the length.
        if (index >= text.Length) return false;
        // For x = 13.7 the index is 2 and the column 13 - 12 = 1.
        int column = (int)x - index * 6;
        // Flips y to the table's top-down rows: y = 0.2 reads row 6, the bottom one, and y = 6.5
        // reads row 0.
        return Ink(text[index], column, GlyphHeight - 1 - (int)y);
    }

    /// <summary>Width of a line of text in cells.</summary>
    public static int Width(string text) => Math.Max(0, text.Length * 6 - 1);
}

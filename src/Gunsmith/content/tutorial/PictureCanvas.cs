/*
 * Rasterises rectangles, rings, lines, arrows and block text by writing four bytes per texel into
 * the target's RawPixels. Each basic shape builds an Ink from its colour, limits its loop to the
 * texture, writes the texels it covers and reports the touched rectangle through MarkChanged.
 * Circle, Arrow and TextCentred only forward to Ring, Line and Text. Calls take effect in order,
 * so a later shape covers or tints an earlier one. The canvas doesn't call Apply; that is left to
 * its caller once the picture is finished.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Gunsmith.Content.Textures;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Tutorial;

/// <summary>
/// Draws flat shapes and block text into a texture; y grows upwards, as texture rows do. Shapes are clipped once and
/// written straight into the texel bytes (whole rows at a time where they can be), one changed rectangle per shape.
/// </summary>
public sealed class PictureCanvas
{
    public PictureCanvas(Texture2D target)
    {
        Target = target;
    }

    public Texture2D Target { get; }

    /// <summary>
    /// Corners are cut to whole texels towards zero and x1 and y1 are excluded, so Rect(0, 5, 512,
    /// 6, c) fills just row 5, and rectangles sharing an edge don't overlap. An empty, reversed or
    /// outside rectangle returns before anything is marked.
    /// </summary>
    public void Rect(float x0, float y0, float x1, float y1, Color c)
    {
        var ink = new Ink(c);
        int ax = Math.Max((int)x0, 0), bx = Math.Min((int)x1, Target.Width);
        int ay = Math.Max((int)y0, 0), by = Math.Min((int)y1, Target.Height);
        if (ax >= bx || ay >= by) return;
        var px = Target.RawPixels;
        for (int y = ay; y < by; y++)
        {
            var row = px.Slice((y * Target.Width + ax) * 4, (bx - ax) * 4);
            if (ink.Opaque) MemoryMarshal.Cast<byte, uint>(row).Fill(ink.Packed);
            else
                for (int i = 0; i < row.Length; i += 4) ink.Over(row, i);
        }
        Target.MarkChanged(new RectInt(ax, ay, bx - ax, by - ay));
    }

    public void Circle(float cx, float cy, float r, Color c) => Ring(cx, cy, 0, r, c);

    public void Ring(float cx, float cy, float inner, float outer, Color c, float fromTurn = 0f, float toTurn = 1f)
    {
        var ink = new Ink(c);
        var area = Clip((int)(cx - outer - 1), (int)(cy - outer - 1), (int)(cx + outer + 1), (int)(cy + outer + 1));
        var px = Target.RawPixels;
        bool whole = fromTurn <= 0f && toTurn >= 1f;
        for (int y = area.Y; y < area.YMax; y++)
            for (int x = area.X; x < area.XMax; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d < inner || d > outer) continue;
                if (!whole)
                {
                    // Atan2 takes dx first, so turn 0 points up and grows clockwise: right is
                    // 0.25, down 0.5, and left is -0.25 + 1 = 0.75. An arc can't run through the
                    // top, since a fromTurn above toTurn rejects every texel.
                    float turn = (MathF.Atan2(dx, dy) / MathF.Tau + 1f) % 1f;
                    if (turn < fromTurn || turn > toTurn) continue;
                }
                ink.Over(px, (y * Target.Width + x) * 4);
            }
        Target.MarkChanged(area);
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color c)
    {
        var ink = new Ink(c);
        var min = Vector2.Min(a, b) - new Vector2(width);
        var max = Vector2.Max(a, b) + new Vector2(width);
        var area = Clip((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
        var ab = b - a;
        // The floor keeps a line of zero length from dividing by zero; it then draws a dot as wide
        // as the line.
        float len2 = Math.Max(ab.LengthSquared(), 1e-6f);
        var px = Target.RawPixels;
        for (int y = area.Y; y < area.YMax; y++)
            for (int x = area.X; x < area.XMax; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // t marks the segment's nearest point, 0 at a and 1 at b; the clamp is what rounds
                // the ends.
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                if (Vector2.Distance(p, a + ab * t) <= width * 0.5f) ink.Over(px, (y * Target.Width + x) * 4);
            }
        Target.MarkChanged(area);
    }

    /// <summary>
    /// The two barbs run from the tip 3 widths back and 2 to each side: 24 and 16 texels at width
    /// 8. The points must differ, because normalising a zero vector gives NaN.
    /// </summary>
    public void Arrow(Vector2 from, Vector2 to, float width, Color c)
    {
        Line(from, to, width, c);
        var dir = Vector2.Normalize(to - from);
        var side = new Vector2(-dir.Y, dir.X);
        Line(to, to - dir * width * 3 + side * width * 2, width, c);
        Line(to, to - dir * width * 3 - side * width * 2, width, c);
    }

    /// <summary>Block text with its bottom-left corner at (x, y), each font cell <paramref name="scale"/> texels.</summary>
    public void Text(string text, float x, float y, int scale, Color c)
    {
        var ink = new Ink(c);
        int w = PixelFont.Width(text) * scale, h = PixelFont.GlyphHeight * scale;
        int ox = (int)x, oy = (int)y;
        // Clip includes its far corner, hence the -1.
        var area = Clip(ox, oy, ox + w - 1, oy + h - 1);
        var px = Target.RawPixels;
        for (int ty = area.Y; ty < area.YMax; ty++)
            for (int tx = area.X; tx < area.XMax; tx++)
                if (PixelFont.InkAt(text, (tx - ox) / (float)scale, (ty - oy) / (float)scale)) ink.Over(px, (ty * Target.Width + tx) * 4);
        Target.MarkChanged(area);
    }

    public void TextCentred(string text, float cx, float y, int scale, Color c) => Text(text, cx - PixelFont.Width(text) * scale * 0.5f, y, scale, c);

    /// <summary>The texels from (x0, y0) to (x1, y1), both included, that lie inside the texture.</summary>
    private RectInt Clip(int x0, int y0, int x1, int y1)
    {
        int ax = Math.Max(x0, 0), ay = Math.Max(y0, 0), bx = Math.Min(x1 + 1, Target.Width), by = Math.Min(y1 + 1, Target.Height);
        return ax < bx && ay < by ? new RectInt(ax, ay, bx - ax, by - ay) : default;
    }

    /// <summary>A colour laid over texels: replaced when opaque, else mixed towards it by its alpha (the result opaque-ward).</summary>
    private readonly struct Ink
    {
        private const float K = 1f / 255f;
        private readonly float r, g, b, t;
        private readonly byte rb, gb, bb, ab;

        public Ink(Color c)
        {
            Opaque = c.a >= 1f;
            r = c.r; g = c.g; b = c.b;
            t = Math.Clamp(c.a, 0f, 1f);
            rb = ToByte(c.r); gb = ToByte(c.g); bb = ToByte(c.b); ab = ToByte(c.a);
            // Rect writes this through a uint span, so byte order matters: on a little-endian
            // machine red must sit in the lowest byte to come first in memory.
            Packed = BitConverter.IsLittleEndian
                ? (uint)(rb | gb << 8 | bb << 16 | ab << 24)
                : (uint)(rb << 24 | gb << 16 | bb << 8 | ab);
        }

        public bool Opaque { get; }

        /// <summary>The opaque colour as one RGBA texel in memory order.</summary>
        public uint Packed { get; }

        public void Over(Span<byte> px, int i)
        {
            if (Opaque)
            {
                px[i] = rb; px[i + 1] = gb; px[i + 2] = bb; px[i + 3] = ab;
                return;
            }
            px[i] = Mix(px[i], r);
            px[i + 1] = Mix(px[i + 1], g);
            px[i + 2] = Mix(px[i + 2], b);
            px[i + 3] = Mix(px[i + 3], 1f);
        }

        /// <summary>
        /// Black at alpha 0.35 turns a byte of 100 into 65, as 65% of the old value stays.
        /// </summary>
        private byte Mix(byte under, float over)
        {
            float x = under * K;
            return ToByte(x + (over - x) * t);
        }

        private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    }
}

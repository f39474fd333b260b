/*
 * Builds a picture in memory as floats and turns it into a texture at the end. The constructor
 * fills the canvas, shapes overwrite pixels through Set, and Grain and Stain multiply what is
 * already there. Order therefore matters: a shape drawn after Grain stays flat and hides the grain
 * under it. ToTexture reads the canvas without changing it and makes a new texture on each call.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Workshop;

/// <summary>A small float canvas for drawing the room's procedural pictures: rectangles, discs, rings and grain, written to a texture once.</summary>
/// <remarks>Row 0 is the texture's first row, which the renderer maps to v = 0 (the bottom of a face).</remarks>
public sealed class TexturePainter
{
    /// <summary>
    /// Three floats per pixel, row by row, with no alpha. Values may pass 1 after Grain; only
    /// ToByte clamps them.
    /// </summary>
    private readonly float[] rgb;

    public TexturePainter(int width, int height, Color fill)
    {
        Width = width;
        Height = height;
        rgb = new float[width * height * 3];
        // Rect reads Width, Height and rgb, so the fill must come after all three are set.
        Rect(0, 0, width, height, fill);
    }

    public int Width { get; }

    public int Height { get; }

    public void Rect(int x0, int y0, int w, int h, Color c)
    {
        // The far edges are exclusive and clipped: x0 = 120 with w = 20 on a 128 wide canvas
        // paints 120 to 127. A size of zero or less paints nothing.
        int x1 = Math.Min(Width, x0 + w), y1 = Math.Min(Height, y0 + h);
        for (int y = Math.Max(0, y0); y < y1; y++)
            for (int x = Math.Max(0, x0); x < x1; x++)
                Set(x, y, c);
    }

    /// <summary>A filled disc; with <paramref name="inner"/> above zero, a ring.</summary>
    public void Disc(float cx, float cy, float radius, Color c, float inner = 0f)
    {
        int x0 = (int)MathF.Floor(cx - radius), x1 = (int)MathF.Ceiling(cx + radius);
        int y0 = (int)MathF.Floor(cy - radius), y1 = (int)MathF.Ceiling(cy + radius);
        for (int y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                // Measured from the pixel's centre, so a disc at 64 with radius 4 spans 60 to 67
                // evenly.
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                if (d <= radius && d >= inner) Set(x, y, c);
            }
    }

    /// <summary>A straight stroke of <paramref name="thickness"/> pixels between two points.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color c)
    {
        // The minimum of 1 gives at least two steps, so t never divides by zero and equal end
        // points still stamp a dot.
        float len = MathF.Max(1f, MathF.Sqrt((bx - ax) * (bx - ax) + (by - ay) * (by - ay)));
        int steps = (int)(len * 2);
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            Disc(ax + (bx - ax) * t, ay + (by - ay) * t, thickness * 0.5f, c);
        }
    }

    /// <summary>Multiplies every pixel by 1 ± <paramref name="amount"/>: fine grain plus blotches of <paramref name="cell"/> pixels.</summary>
    public void Grain(int seed, float amount, int cell = 0, float blotch = 0f)
    {
        var rng = new Random(seed);
        // The two extra entries cover a partial last cell and the right or next-row neighbour read
        // below: width 256 with cell 16 gives 18.
        int cw = cell > 0 ? Width / cell + 2 : 0, ch = cell > 0 ? Height / cell + 2 : 0;
        var coarse = new float[Math.Max(1, cw * ch)];
        for (int i = 0; i < coarse.Length; i++) coarse[i] = (float)rng.NextDouble() - 0.5f;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // The swing is half of amount each way: 0.05 gives 0.975 to 1.025.
                float f = 1f + ((float)rng.NextDouble() - 0.5f) * amount;
                if (cell > 0)
                {
                    // Bilinear between coarse cells, so blotches have soft edges.
                    float gx = x / (float)cell, gy = y / (float)cell;
                    int ix = (int)gx, iy = (int)gy;
                    float tx = gx - ix, ty = gy - iy;
                    float a = coarse[iy * cw + ix], b = coarse[iy * cw + ix + 1], c = coarse[(iy + 1) * cw + ix], d = coarse[(iy + 1) * cw + ix + 1];
                    f += ((a + (b - a) * tx) * (1 - ty) + (c + (d - c) * tx) * ty) * blotch;
                }
                int i = (y * Width + x) * 3;
                rgb[i] *= f; rgb[i + 1] *= f; rgb[i + 2] *= f;
            }
    }

    /// <summary>Darkens a soft round patch: oil and water stains.</summary>
    public void Stain(float cx, float cy, float radius, float depth)
    {
        for (int y = Math.Max(0, (int)(cy - radius)); y < Math.Min(Height, (int)(cy + radius) + 1); y++)
            for (int x = Math.Max(0, (int)(cx - radius)); x < Math.Min(Width, (int)(cx + radius) + 1); x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
                if (d >= 1f) continue;
                // Full depth at the centre, fading to none at the rim: depth 0.1 at half the
                // radius gives 0.925. Overlapping stains compound.
                float f = 1f - depth * (1f - d * d);
                int i = (y * Width + x) * 3;
                rgb[i] *= f; rgb[i + 1] *= f; rgb[i + 2] *= f * 1.02f;
            }
    }

    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(Width, Height, name);
        var px = tex.RawPixels;
        for (int p = 0, i = 0; p < Width * Height; p++, i += 3)
        {
            px[p * 4] = ToByte(rgb[i]);
            px[p * 4 + 1] = ToByte(rgb[i + 1]);
            px[p * 4 + 2] = ToByte(rgb[i + 2]);
            px[p * 4 + 3] = 255;
        }
        // The bytes were written directly, so the changed area is reported before Apply.
        tex.MarkChanged(new RectInt(0, 0, Width, Height));
        tex.Apply();
        return tex;
    }

    private void Set(int x, int y, Color c)
    {
        // No bounds check here; callers clip first, since x = Width would land on the next row.
        int i = (y * Width + x) * 3;
        rgb[i] = c.r; rgb[i + 1] = c.g; rgb[i + 2] = c.b;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}

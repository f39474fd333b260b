using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Textures;

/// <summary>
/// Paints one shared gun image from the charts of the parts that use it: colour, height, metallic and occlusion per
/// texel, from which the clean, rusty, normal, metallic and occlusion textures are made.
/// </summary>
public sealed class SurfaceBake
{
    private const float Unused = -1f;
    private readonly int size;
    private readonly Vector3[] colour;
    private readonly float[] height;
    private readonly float[] metal;
    private readonly float[] smooth;
    private readonly float[] occlusion;
    private readonly float[] rustTake;
    // Panel-line and rim shading, kept under the rust so the part's shape still reads.
    private readonly float[] shade;
    // Chart-local metres of each texel, for rust streaks that run down the part.
    private readonly Vector2[] local;

    public SurfaceBake(IEnumerable<PartChart> charts, int size, uint seed)
    {
        this.size = size;
        int n = size * size;
        colour = new Vector3[n];
        height = new float[n];
        metal = new float[n];
        smooth = new float[n];
        occlusion = new float[n];
        rustTake = new float[n];
        shade = new float[n];
        local = new Vector2[n];
        Array.Fill(colour, new Vector3(0.2f, 0.2f, 0.21f));
        Array.Fill(occlusion, 1f);
        Array.Fill(rustTake, Unused);
        var noise = new Noise(seed);
        foreach (var c in charts) PaintChart(c, noise);
    }

    public Texture2D Clean(string name)
    {
        var t = new Texture2D(size, size, name);
        var px = t.RawPixels;
        for (int i = 0; i < colour.Length; i++) Put(px, i, colour[i], 1f);
        t.MarkChanged(new RectInt(0, 0, size, size));
        t.Apply();
        return t;
    }

    /// <summary>The clean image under orange-brown rust: patches, pitting and streaks running down each part.</summary>
    public Texture2D Rusty(string name, uint rustSeed)
    {
        var noise = new Noise(rustSeed);
        var t = new Texture2D(size, size, name);
        var px = t.RawPixels;
        var dark = new Vector3(0.24f, 0.12f, 0.06f);
        var orange = new Vector3(0.56f, 0.27f, 0.09f);
        var pale = new Vector3(0.70f, 0.44f, 0.22f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int i = y * size + x;
                var c = colour[i];
                float take = rustTake[i];
                if (take == Unused) { Put(px, i, c, 1f); continue; }
                var l = local[i];
                float patch = noise.Fbm(x * 0.018f, y * 0.018f, 4);
                float streak = noise.Fbm(l.X * 90f + 3.1f, l.Y * 9f, 3);
                float pits = noise.Hash(x, y);
                float amount = SmoothStep(0.47f, 0.62f, patch * 0.75f + streak * 0.35f);
                if (pits > 0.95f) amount = Math.Max(amount, 0.8f);
                amount = Math.Clamp(amount * take * 1.1f, 0f, 1f);
                float tone = noise.Value(x * 0.09f, y * 0.09f);
                var rust = tone < 0.5f ? Vector3.Lerp(dark, orange, tone * 2) : Vector3.Lerp(orange, pale, (tone - 0.5f) * 2);
                rust *= (0.85f + 0.3f * noise.Hash(x + 7, y + 3)) * shade[i];
                // Even clean-looking areas take a brown film so the whole part reads as neglected.
                var filmed = Vector3.Lerp(c, c * new Vector3(1.1f, 0.9f, 0.7f), 0.5f * take);
                Put(px, i, Vector3.Lerp(filmed, rust, amount), 1f);
            }
        }
        t.MarkChanged(new RectInt(0, 0, size, size));
        t.Apply();
        return t;
    }

    /// <summary>A tangent-space normal map from the height field (flat is (0.5, 0.5, 1)).</summary>
    public Texture2D NormalMap(string name)
    {
        var t = new Texture2D(size, size, name);
        var px = t.RawPixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float hl = height[y * size + Math.Max(x - 1, 0)], hr = height[y * size + Math.Min(x + 1, size - 1)];
                float hd = height[Math.Max(y - 1, 0) * size + x], hu = height[Math.Min(y + 1, size - 1) * size + x];
                var n = Vector3.Normalize(new Vector3((hl - hr) * 2.5f, (hd - hu) * 2.5f, 1f));
                Put(px, y * size + x, n * 0.5f + new Vector3(0.5f), 1f);
            }
        }
        t.MarkChanged(new RectInt(0, 0, size, size));
        t.Apply();
        return t;
    }

    /// <summary>Metallic in red, smoothness in alpha.</summary>
    public Texture2D MetallicMap(string name)
    {
        var t = new Texture2D(size, size, name);
        var px = t.RawPixels;
        for (int i = 0; i < metal.Length; i++) Put(px, i, new Vector3(metal[i], metal[i], metal[i]), smooth[i]);
        t.MarkChanged(new RectInt(0, 0, size, size));
        t.Apply();
        return t;
    }

    public Texture2D OcclusionMap(string name)
    {
        var t = new Texture2D(size, size, name);
        var px = t.RawPixels;
        for (int i = 0; i < occlusion.Length; i++) Put(px, i, new Vector3(occlusion[i]), 1f);
        t.MarkChanged(new RectInt(0, 0, size, size));
        t.Apply();
        return t;
    }

    private void PaintChart(PartChart c, Noise noise)
    {
        var finish = SurfaceFinish.Of(c.Surface);
        var baseColour = new Vector3(finish.Base.r, finish.Base.g, finish.Base.b);
        float density = c.TexelsPerMetre;
        int x0 = Math.Max(c.TexelX - 2, 0), y0 = Math.Max(c.TexelY - 2, 0);
        int x1 = Math.Min(c.TexelX + c.TexelWidth + 2, size), y1 = Math.Min(c.TexelY + c.TexelHeight + 2, size);
        float tint = (noise.Hash(c.TexelX, c.TexelY) - 0.5f) * 0.04f;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int i = y * size + x;
                var l = c.FromTexel(x + 0.5f, y + 0.5f);
                local[i] = l;
                float edge = EdgeDistance(c, l) * density;
                float grain = Grain(c.Surface, noise, x, y, l);
                var col = baseColour * (1f + tint + (grain - 0.5f) * finish.Grain * 2f);
                float h = grain * 0.3f;
                float ao = 1f;
                float sh = 1f;
                // A panel line where faces meet, a worn bright rim just inside it on metal.
                if (edge < 1.6f) { col *= 0.55f; sh = 0.55f; h -= 0.6f; ao = 0.55f; }
                else if (edge < 4f) { col += new Vector3(finish.EdgeWear * 0.35f * (1 - (edge - 1.6f) / 2.4f)); ao = 0.8f + 0.05f * edge; }
                else if (edge < 10f) ao = Math.Min(1f, 0.9f + edge * 0.01f);
                if (c.Label is { } text && LabelInk(c, text, l)) { col = col * 0.35f + new Vector3(0.62f, 0.62f, 0.6f) * 0.65f; h -= 0.35f; }
                colour[i] = Vector3.Clamp(col, Vector3.Zero, Vector3.One);
                height[i] = h;
                metal[i] = finish.Metallic;
                smooth[i] = finish.Smoothness;
                occlusion[i] = ao;
                rustTake[i] = finish.RustTake;
                shade[i] = sh;
            }
        }
    }

    private static float Grain(SurfaceKind kind, Noise noise, int x, int y, Vector2 l) => kind switch
    {
        // Wood: long wavy grain lines along the chart's length.
        SurfaceKind.Wood => 0.5f + 0.5f * MathF.Sin(l.Y * 900f + noise.Fbm(l.X * 30f, l.Y * 200f, 3) * 9f) * 0.6f + (noise.Hash(x, y) - 0.5f) * 0.2f,
        // Stippled grips and rubber pads.
        SurfaceKind.Polymer or SurfaceKind.Rubber or SurfaceKind.Tan => noise.Hash(x / 2, y / 2) * 0.6f + noise.Value(x * 0.05f, y * 0.05f) * 0.4f,
        // Brushed metal: fine streaks along the chart's first axis.
        SurfaceKind.Steel or SurfaceKind.Alloy => noise.Value(l.X * 40f, l.Y * 2500f) * 0.6f + noise.Hash(x, y) * 0.4f,
        // Glass: a soft diagonal reflection.
        SurfaceKind.Glass or SurfaceKind.RedLens => 0.5f + 0.5f * MathF.Sin((l.X + l.Y) * 160f),
        // The smoked magazine shows the rounds inside as warm bands.
        SurfaceKind.Smoke => MathF.Sin(l.X * 520f) > 0.3f ? 0.95f : 0.35f,
        _ => noise.Hash(x, y),
    };

    private static float EdgeDistance(PartChart c, Vector2 l)
    {
        switch (c.Shape)
        {
            case ChartShape.Side:
                return Math.Min(l.Y, c.Height - l.Y);
            case ChartShape.Cap when c.Outline is { } outline:
            {
                float best = float.MaxValue;
                for (int i = 0; i < outline.Count; i++)
                    best = Math.Min(best, SegmentDistance(l, outline[i], outline[(i + 1) % outline.Count]));
                return best;
            }
            default:
                return Math.Min(Math.Min(l.X, c.Width - l.X), Math.Min(l.Y, c.Height - l.Y));
        }
    }

    private static bool LabelInk(PartChart c, string text, Vector2 l)
    {
        float cells = PixelFont.Width(text);
        float cell = Math.Min(c.Width * 0.7f / cells, c.Height * 0.22f / PixelFont.GlyphHeight);
        float ox = (c.Width - cells * cell) * 0.5f;
        float oy = (c.Height - PixelFont.GlyphHeight * cell) * 0.72f;
        return PixelFont.InkAt(text, (l.X - ox) / cell, (l.Y - oy) / cell);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private static void Put(Span<byte> px, int i, Vector3 c, float a)
    {
        px[i * 4] = (byte)Math.Clamp((int)(c.X * 255f + 0.5f), 0, 255);
        px[i * 4 + 1] = (byte)Math.Clamp((int)(c.Y * 255f + 0.5f), 0, 255);
        px[i * 4 + 2] = (byte)Math.Clamp((int)(c.Z * 255f + 0.5f), 0, 255);
        px[i * 4 + 3] = (byte)Math.Clamp((int)(a * 255f + 0.5f), 0, 255);
    }
}

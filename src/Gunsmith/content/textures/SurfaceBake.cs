using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Textures;

/// <summary>
/// Paints one shared gun image from the charts of the parts that use it: the clean colour, height, occlusion and
/// owning chart per texel, from which the clean, rusty, normal, metallic and occlusion textures are made.
/// </summary>
/// <remarks>
/// Work runs in bands of rows, in parallel when asked. Each texel is written only by its own row, charts in their
/// given order, and every value is a pure function of seed and position, so the bytes are the same either way.
/// </remarks>
public sealed class SurfaceBake
{
    private const int BandRows = 16;
    // In the owner map: 0 is a texel no chart covers, otherwise chart index + 1; this bit marks a panel line.
    private const ushort PanelLine = 0x8000;
    private static readonly Vector3 Background = new(0.2f, 0.2f, 0.21f);
    // How deep a finish's relief is cut, in the height field's units (a panel line is 0.6).
    private const float ReliefDepth = 0.45f;

    private readonly int size;
    private readonly bool parallel;
    private readonly ChartBrush[] brushes;
    private readonly int maxSegments;
    private readonly byte[] clean;
    private readonly float[] height;
    private readonly byte[] occlusion;
    private readonly ushort[] owner;
    private readonly Noise noise;

    public SurfaceBake(IEnumerable<MeshChart> charts, int size, uint seed, bool parallel = true)
    {
        this.size = size;
        this.parallel = parallel;
        noise = new Noise(seed);
        brushes = charts.Select(c => new ChartBrush(c, size)).ToArray();
        if (brushes.Length >= PanelLine) throw new ArgumentException("Too many charts on one image.", nameof(charts));
        maxSegments = brushes.Length == 0 ? 0 : brushes.Max(b => b.Segments?.Length ?? 0);
        int n = size * size;
        clean = new byte[n * 4];
        height = new float[n];
        occlusion = new byte[n];
        owner = new ushort[n];
        Bands(PaintBand);
    }

    public Texture2D Clean(string name)
    {
        var t = new Texture2D(size, size, name);
        clean.CopyTo(t.RawPixels);
        return Publish(t);
    }

    /// <summary>The clean image under orange-brown rust: patches, pitting and streaks running down each part.</summary>
    public Texture2D Rusty(string name, uint rustSeed)
    {
        var t = new Texture2D(size, size, name);
        var px = t.RawPixels;
        clean.CopyTo(px);
        var rust = new RustPainter(this, new Noise(rustSeed), t);
        Bands(rust.Band);
        return Publish(t);
    }

    /// <summary>A tangent-space normal map from the height field (flat is (0.5, 0.5, 1)).</summary>
    public Texture2D NormalMap(string name)
    {
        var t = new Texture2D(size, size, name);
        t.GpuOnly = true;
        Bands(band =>
        {
            var px = t.RawPixels;
            int end = Math.Min(size, (band + 1) * BandRows);
            for (int y = band * BandRows; y < end; y++)
            {
                int row = y * size, down = Math.Max(y - 1, 0) * size, up = Math.Min(y + 1, size - 1) * size;
                for (int x = 0; x < size; x++)
                {
                    float hl = height[row + Math.Max(x - 1, 0)], hr = height[row + Math.Min(x + 1, size - 1)];
                    float hd = height[down + x], hu = height[up + x];
                    var n = Vector3.Normalize(new Vector3((hl - hr) * 2.5f, (hd - hu) * 2.5f, 1f));
                    Put(px, row + x, n * 0.5f + new Vector3(0.5f), 255);
                }
            }
        });
        return Publish(t);
    }

    /// <summary>Metallic in red, smoothness in alpha.</summary>
    public Texture2D MetallicMap(string name)
    {
        var t = new Texture2D(size, size, name);
        t.GpuOnly = true;
        // Each finish gives one metallic and smoothness, so the texels just look their chart up.
        var looks = new uint[brushes.Length + 1];
        for (int i = 0; i < brushes.Length; i++)
        {
            var f = brushes[i].Finish;
            uint m = ToByte(f.Metallic), s = ToByte(f.Smoothness);
            looks[i + 1] = m | m << 8 | m << 16 | s << 24;
        }
        var px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(t.RawPixels);
        if (!BitConverter.IsLittleEndian) throw new PlatformNotSupportedException("Texel packing assumes little-endian.");
        for (int i = 0; i < owner.Length; i++) px[i] = looks[owner[i] & ~PanelLine & 0xFFFF];
        return Publish(t);
    }

    public Texture2D OcclusionMap(string name)
    {
        var t = new Texture2D(size, size, name);
        t.GpuOnly = true;
        var px = t.RawPixels;
        for (int i = 0; i < occlusion.Length; i++)
        {
            byte v = occlusion[i];
            px[i * 4] = v; px[i * 4 + 1] = v; px[i * 4 + 2] = v; px[i * 4 + 3] = 255;
        }
        return Publish(t);
    }

    private Texture2D Publish(Texture2D t)
    {
        t.MarkChanged(new RectInt(0, 0, size, size));
        t.Apply();
        return t;
    }

    private void Bands(Action<int> band)
    {
        int count = (size + BandRows - 1) / BandRows;
        if (parallel) Parallel.For(0, count, band);
        else for (int b = 0; b < count; b++) band(b);
    }

    private void PaintBand(int band)
    {
        Span<int> near = maxSegments <= 512 ? stackalloc int[maxSegments] : new int[maxSegments];
        int end = Math.Min(size, (band + 1) * BandRows);
        for (int y = band * BandRows; y < end; y++)
        {
            int row = y * size;
            for (int x = 0; x < size; x++) Put(clean, row + x, Background, 255);
            occlusion.AsSpan(row, size).Fill(255);
            for (int k = 0; k < brushes.Length; k++)
            {
                var b = brushes[k];
                if (y >= b.Y0 && y < b.Y1) PaintRow(b, (ushort)(k + 1), y, near[..b.SegmentsNearRow(y, near)]);
            }
        }
    }

    private void PaintRow(ChartBrush b, ushort id, int y, ReadOnlySpan<int> segments)
    {
        var c = b.Chart;
        var finish = b.Finish;
        float density = c.TexelsPerMetre;
        float tint = (noise.Hash(c.TexelX, c.TexelY) - 0.5f) * 0.04f;
        bool relief = SurfaceRelief.Has(c.Surface());
        Span<NoiseCell> cells = stackalloc NoiseCell[3];
        NoiseCell cell = default;
        for (int x = b.X0; x < b.X1; x++)
        {
            int i = y * size + x;
            var l = c.FromTexel(x + 0.5f, y + 0.5f);
            float edge = b.EdgeDistance(l, segments) * density;
            // A lofted stock runs along its layout's second axis; its grain follows it.
            var kind = c.Surface();
            var along = c.Shape == ChartShape.Curved && c.Height > c.Width && kind is SurfaceKind.Wood or SurfaceKind.Checkered ? new Vector2(l.Y, l.X) : l;
            float grain = Grain(kind, x, y, along, ref cell, cells);
            var col = b.BaseColour * (1f + tint + (grain - 0.5f) * finish.Grain * 2f);
            if (kind == SurfaceKind.Smoke) col = RoundsSeenThrough(c, l, col);
            // Bluing, anodising and polish leave the metal smooth; the grain there is colour, hardly height.
            float h = grain * (kind is SurfaceKind.Blued or SurfaceKind.Bright or SurfaceKind.Anodised ? 0.05f : 0.3f);
            if (relief)
            {
                // Knurl, stipple and checkering: cut into the height field, the grooves darker than the tops.
                float r = SurfaceRelief.Height(kind, l, density, noise);
                h += r * ReliefDepth;
                col *= 1f + r * 0.45f;
            }
            float ao = 1f;
            ushort own = id;
            // A panel line where faces meet, a worn bright rim just inside it on metal.
            if (edge < 1.6f) { col *= 0.55f; own |= PanelLine; h -= 0.6f; ao = 0.55f; }
            else if (edge < 4f) { col += new Vector3(finish.EdgeWear * 0.35f * (1 - (edge - 1.6f) / 2.4f)); ao = 0.8f + 0.05f * edge; }
            else if (edge < ChartBrush.EdgeReach) ao = Math.Min(1f, 0.9f + edge * 0.01f);
            // Inside a port or a hole the lamp hardly reaches.
            if (c.Recessed) { col *= 0.4f; ao = Math.Min(ao, 0.45f); h -= 0.4f; }
            if (b.HasLabel && b.LabelInk(l)) { col = col * 0.35f + new Vector3(0.62f, 0.62f, 0.6f) * 0.65f; h -= 0.35f; }
            Put(clean, i, Vector3.Clamp(col, Vector3.Zero, Vector3.One), 255);
            height[i] = h;
            occlusion[i] = ToByte(ao);
            owner[i] = own;
        }
    }

    private float Grain(SurfaceKind kind, int x, int y, Vector2 l, ref NoiseCell cell, Span<NoiseCell> cells) => kind switch
    {
        // Wood: long wavy grain lines along the chart's length.
        SurfaceKind.Wood or SurfaceKind.Checkered => 0.5f + 0.5f * MathF.Sin(l.Y * 900f + noise.Fbm(l.X * 30f, l.Y * 200f, cells) * 9f) * 0.6f + (noise.Hash(x, y) - 0.5f) * 0.2f,
        // Moulded polymer and rubber: a soft mottle.
        SurfaceKind.Polymer or SurfaceKind.Rubber or SurfaceKind.Tan or SurfaceKind.Stippled or SurfaceKind.TanStippled or SurfaceKind.KnurledPolymer =>
            noise.Hash(x / 2, y / 2) * 0.6f + noise.Value(x * 0.05f, y * 0.05f, ref cell) * 0.4f,
        // Phosphate: a dry crystalline speckle, texel by texel.
        SurfaceKind.Parkerised => noise.Hash(x, y) * 0.75f + noise.Value(x * 0.08f, y * 0.08f, ref cell) * 0.25f,
        // Anodising hides the machining: nearly even, a faint cloud.
        SurfaceKind.Anodised => 0.5f + (noise.Value(x * 0.03f, y * 0.03f, ref cell) - 0.5f) * 0.5f + (noise.Hash(x, y) - 0.5f) * 0.1f,
        // Brushed and turned metal: fine streaks along the chart's first axis.
        SurfaceKind.Steel or SurfaceKind.Alloy or SurfaceKind.Blued or SurfaceKind.Bright or SurfaceKind.Knurled or SurfaceKind.Serrated =>
            noise.Value(l.X * 40f, l.Y * 2500f, ref cell) * 0.6f + noise.Hash(x, y) * 0.4f,
        // Glass: a soft diagonal reflection.
        SurfaceKind.Glass or SurfaceKind.RedLens => 0.5f + 0.5f * MathF.Sin((l.X + l.Y) * 160f),
        // The smoked magazine shows the rounds inside as warm bands.
        SurfaceKind.Smoke => MathF.Sin(l.X * 520f) > 0.3f ? 0.95f : 0.35f,
        _ => noise.Hash(x, y),
    };

    // A smoked clear magazine shows the rounds lying across it: on its sides their ends in two staggered rows (case
    // heads with their primers on the right, the bullets' tips on the left), elsewhere their brass bodies as bands
    // across its length, between them the dark of the smoked body.
    private static Vector3 RoundsSeenThrough(MeshChart c, Vector2 l, Vector3 smoke)
    {
        const float Pitch = 0.0116f, Radius = 0.0038f;
        var brass = new Vector3(0.62f, 0.47f, 0.22f);
        var dark = smoke * 0.55f;
        bool wide = c.Width >= c.Height;
        float along = wide ? l.X : l.Y, across = wide ? l.Y : l.X, span = wide ? c.Height : c.Width;
        if (MathF.Abs(c.Facing.Z) > 0.9f && span > 4 * Radius)
        {
            // The nearer of the two rows' centres, the upper row set half a pitch on.
            float row = across < span / 2 ? span * 0.3f : span * 0.7f;
            float shift = across < span / 2 ? 0f : Pitch / 2;
            float u = along - shift;
            float d = Vector2.Distance(new Vector2(u - (MathF.Floor(u / Pitch) + 0.5f) * Pitch, across - row), Vector2.Zero);
            if (d > Radius) return dark;
            // The case head's rim and primer on the right, a bullet's ogive shading to its tip on the left.
            float k = c.Facing.Z > 0 ? (d < Radius * 0.35f ? 0.7f : d > Radius * 0.8f ? 0.75f : 1f) : 0.75f + 0.35f * (1f - d / Radius);
            return Vector3.Lerp(dark, brass * k, 0.8f);
        }
        float t = along / Pitch - MathF.Floor(along / Pitch);
        // Each round a cylinder seen side on: brightest along its middle, dark where it meets the next.
        float body = MathF.Max(0f, MathF.Sin(t * MathF.PI));
        return Vector3.Lerp(dark, brass, 0.75f * body * body);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static void Put(Span<byte> px, int i, Vector3 c, byte a)
    {
        px[i * 4] = ToByte(c.X);
        px[i * 4 + 1] = ToByte(c.Y);
        px[i * 4 + 2] = ToByte(c.Z);
        px[i * 4 + 3] = a;
    }

    /// <summary>Lays rust over a copy of the clean image, band by band.</summary>
    private sealed class RustPainter(SurfaceBake bake, Noise noise, Texture2D target)
    {
        private static readonly Vector3 Dark = new(0.24f, 0.12f, 0.06f);
        private static readonly Vector3 Orange = new(0.56f, 0.27f, 0.09f);
        private static readonly Vector3 Pale = new(0.70f, 0.44f, 0.22f);
        private static readonly Vector3 Film = new(1.1f, 0.9f, 0.7f);

        public void Band(int band)
        {
            int size = bake.size;
            var px = target.RawPixels;
            // Patches (4 octaves), streaks (3) and tone (1) each keep their last lattice cell.
            Span<NoiseCell> cells = stackalloc NoiseCell[8];
            var patchCells = cells[..4];
            var streakCells = cells[4..7];
            int end = Math.Min(size, (band + 1) * BandRows);
            for (int y = band * BandRows; y < end; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    int i = y * size + x;
                    ushort own = bake.owner[i];
                    if (own == 0) continue;
                    var brush = bake.brushes[(own & ~PanelLine) - 1];
                    float take = brush.Finish.RustTake;
                    float shade = (own & PanelLine) != 0 ? 0.55f : 1f;
                    var l = brush.Chart.FromTexel(x + 0.5f, y + 0.5f);
                    var c = new Vector3(px[i * 4], px[i * 4 + 1], px[i * 4 + 2]) * (1f / 255f);
                    float patch = noise.Fbm(x * 0.018f, y * 0.018f, patchCells);
                    float streak = noise.Fbm(l.X * 90f + 3.1f, l.Y * 9f, streakCells);
                    float pits = noise.Hash(x, y);
                    float amount = SmoothStep(0.47f, 0.62f, patch * 0.75f + streak * 0.35f);
                    if (pits > 0.95f) amount = Math.Max(amount, 0.8f);
                    amount = Math.Clamp(amount * take * 1.1f, 0f, 1f);
                    // Even clean-looking areas take a brown film so the whole part reads as neglected.
                    var filmed = Vector3.Lerp(c, c * Film, 0.5f * take);
                    if (amount <= 0f) { Put(px, i, filmed, 255); continue; }
                    float tone = noise.Value(x * 0.09f, y * 0.09f, ref cells[7]);
                    var rust = tone < 0.5f ? Vector3.Lerp(Dark, Orange, tone * 2) : Vector3.Lerp(Orange, Pale, (tone - 0.5f) * 2);
                    rust *= (0.85f + 0.3f * noise.Hash(x + 7, y + 3)) * shade;
                    Put(px, i, Vector3.Lerp(filmed, rust, amount), 255);
                }
            }
        }

        private static float SmoothStep(float a, float b, float x)
        {
            float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
            return t * t * (3 - 2 * t);
        }
    }
}

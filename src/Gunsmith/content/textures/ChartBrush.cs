using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Textures;

/// <summary>
/// What painting one chart needs, worked out once: its finish, its texel rectangle with the gutter, the marking as
/// an ink grid, and the outline's segments with their bounds so a row only measures the edges near it.
/// </summary>
internal sealed class ChartBrush
{
    // An edge farther than this many texels changes nothing (no line, no rim, no occlusion).
    public const float EdgeReach = 10f;

    public ChartBrush(MeshChart chart, int size)
    {
        Chart = chart;
        Finish = SurfaceFinish.Of(chart.Surface());
        BaseColour = new Vector3(Finish.Base.r, Finish.Base.g, Finish.Base.b);
        X0 = Math.Max(chart.TexelX - 2, 0);
        Y0 = Math.Max(chart.TexelY - 2, 0);
        X1 = Math.Min(chart.TexelX + chart.TexelWidth + 2, size);
        Y1 = Math.Min(chart.TexelY + chart.TexelHeight + 2, size);
        if (chart.Shape == ChartShape.Cap && chart.Outline is { Count: > 0 } outline)
        {
            float reach = (EdgeReach + 0.5f) / chart.TexelsPerMetre;
            Segments = new Segment[outline.Count];
            for (int i = 0; i < outline.Count; i++)
            {
                var a = outline[i];
                var b = outline[(i + 1) % outline.Count];
                Segments[i] = new Segment(a, b, Vector2.Min(a, b) - new Vector2(reach), Vector2.Max(a, b) + new Vector2(reach));
            }
        }
        if (chart.Label is { } text) MakeLabel(text);
    }

    public MeshChart Chart { get; }

    public SurfaceFinish Finish { get; }

    public Vector3 BaseColour { get; }

    public int X0 { get; }

    public int Y0 { get; }

    public int X1 { get; }

    public int Y1 { get; }

    /// <summary>Outline segments of a profile cap, or null when the chart is a rectangle.</summary>
    public Segment[]? Segments { get; }

    public bool HasLabel => ink is not null;

    private bool[]? ink;
    private int inkColumns;
    private float labelCell, labelX, labelY;

    /// <summary>One outline edge and its bounds grown by the reach of the edge shading.</summary>
    public readonly record struct Segment(Vector2 A, Vector2 B, Vector2 Min, Vector2 Max);

    /// <summary>Distance in chart metres to the nearest edge; segments lists the outline edges that can matter here.</summary>
    public float EdgeDistance(Vector2 l, ReadOnlySpan<int> segments)
    {
        var c = Chart;
        switch (c.Shape)
        {
            case ChartShape.Side:
                return Math.Min(l.Y, c.Height - l.Y);
            case ChartShape.Curved:
                return float.MaxValue; // its chart's edges run across a smooth surface
            case ChartShape.Cap when Segments is { } all:
            {
                float best = float.MaxValue;
                foreach (int i in segments) best = Math.Min(best, SegmentDistance(l, all[i].A, all[i].B));
                return best;
            }
            default:
                return Math.Min(Math.Min(l.X, c.Width - l.X), Math.Min(l.Y, c.Height - l.Y));
        }
    }

    /// <summary>Writes into <paramref name="into"/> the outline segments within reach of row y's span; returns how many.</summary>
    public int SegmentsNearRow(int y, Span<int> into)
    {
        if (Segments is not { } all) return 0;
        var a = Chart.FromTexel(X0 + 0.5f, y + 0.5f);
        var b = Chart.FromTexel(X1 - 0.5f, y + 0.5f);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        int n = 0;
        for (int i = 0; i < all.Length; i++)
            if (all[i].Min.X <= max.X && all[i].Max.X >= min.X && all[i].Min.Y <= max.Y && all[i].Max.Y >= min.Y) into[n++] = i;
        return n;
    }

    /// <summary>Whether the marking inks the chart point <paramref name="l"/>.</summary>
    public bool LabelInk(Vector2 l)
    {
        if (ink is null) return false;
        float x = (l.X - labelX) / labelCell, y = (l.Y - labelY) / labelCell;
        if (x < 0 || y < 0 || y >= PixelFont.GlyphHeight) return false;
        int ix = (int)x, iy = (int)y;
        return ix < inkColumns && ink[iy * inkColumns + ix];
    }

    private void MakeLabel(string text)
    {
        var c = Chart;
        float cells = PixelFont.Width(text);
        labelCell = Math.Min(c.Width * 0.7f / cells, c.Height * 0.22f / PixelFont.GlyphHeight);
        labelX = (c.Width - cells * labelCell) * 0.5f;
        labelY = (c.Height - PixelFont.GlyphHeight * labelCell) * 0.72f;
        inkColumns = text.Length * 6;
        ink = new bool[inkColumns * PixelFont.GlyphHeight];
        for (int iy = 0; iy < PixelFont.GlyphHeight; iy++)
            for (int ix = 0; ix < inkColumns; ix++)
                ink[iy * inkColumns + ix] = PixelFont.Ink(text[ix / 6], ix % 6, PixelFont.GlyphHeight - 1 - iy);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}

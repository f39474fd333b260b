using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// Lays charts out in a texture without overlaps, all at one density, as large as shelf packing allows: either in
/// the 0..1 square of a mesh's own texture (<see cref="Pack"/>), or in whole texels of a square image that several
/// meshes share (<see cref="PackTexels"/>).
/// </summary>
public static class UvAtlas
{
    /// <summary>Sets each chart's corner and turn in the 0..1 square; returns the scale from surface units to texture units.</summary>
    internal static float Pack(IReadOnlyList<MeshChart> charts, ref float padding)
    {
        if (charts.Count == 0) return 1f;
        foreach (var c in charts) c.Turned = c.Size.Y > c.Size.X;
        var order = charts.OrderByDescending(c => c.Footprint.Y).ThenByDescending(c => c.Footprint.X).ToArray();

        for (int attempt = 0; attempt < 12; attempt++)
        {
            float usable = 1f - 2f * padding;
            float area = 0, longest = 0;
            foreach (var c in order)
            {
                area += c.Footprint.X * c.Footprint.Y;
                longest = MathF.Max(longest, MathF.Max(c.Footprint.X, c.Footprint.Y));
            }
            if (longest <= 0) return 1f;
            float hi = MathF.Min(usable / longest, area > 0 ? usable / MathF.Sqrt(area) : float.MaxValue);
            float lo = 0;
            if (Fits(order, hi, padding)) lo = hi;
            else
            {
                for (int i = 0; i < 32; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Fits(order, mid, padding)) lo = mid;
                    else hi = mid;
                }
            }
            if (lo > 0 && Fits(order, lo, padding))
            {
                Place(order, lo, padding);
                return lo;
            }
            // Too many charts for this gap: halve it and try again.
            padding *= 0.5f;
        }
        padding = 0;
        Place(order, 1e-6f, 0);
        return 1e-6f;
    }

    /// <summary>
    /// Assigns whole-texel rectangles of a <paramref name="size"/>-texel square to <paramref name="charts"/> at the
    /// highest density that fits with <paramref name="gutter"/> texels around each; returns texels per metre.
    /// </summary>
    public static float PackTexels(IReadOnlyList<MeshChart> charts, int size, int gutter = 4)
    {
        float lo = 1f, hi = 1f;
        while (TexelsFit(charts, size, gutter, hi * 2, apply: false)) hi *= 2;
        hi *= 2;
        for (int i = 0; i < 28; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (TexelsFit(charts, size, gutter, mid, apply: false)) lo = mid; else hi = mid;
        }
        if (!TexelsFit(charts, size, gutter, lo, apply: true)) throw new InvalidOperationException("Charts do not fit the atlas.");
        return lo;
    }

    private static bool Fits(MeshChart[] order, float scale, float padding) => Shelves(order, scale, padding, place: false);

    private static void Place(MeshChart[] order, float scale, float padding) => Shelves(order, scale, padding, place: true);

    // Rows left to right, tallest first; every chart keeps a gap of `padding` to its neighbours and to the border.
    private static bool Shelves(MeshChart[] order, float scale, float padding, bool place)
    {
        var sizes = new Vector2[order.Length];
        for (int i = 0; i < order.Length; i++) sizes[i] = order[i].Footprint * scale;
        var corners = place ? new Vector2[order.Length] : [];
        if (!ShelfPacker.Place(sizes, 1f, padding, corners)) return false;
        for (int i = 0; i < corners.Length; i++) order[i].Corner = corners[i];
        return true;
    }

    // Charts lying down (longer side along rows), tallest first, each rounded up to whole texels.
    private static bool TexelsFit(IReadOnlyList<MeshChart> charts, int size, int gutter, float density, bool apply)
    {
        var order = new List<(MeshChart Chart, int W, int H, bool Turned)>(charts.Count);
        foreach (var c in charts)
        {
            bool turn = c.Height > c.Width;
            int w = (int)MathF.Ceiling((turn ? c.Height : c.Width) * density);
            int h = (int)MathF.Ceiling((turn ? c.Width : c.Height) * density);
            order.Add((c, Math.Max(w, 1), Math.Max(h, 1), turn));
        }
        order.Sort((a, b) => b.H != a.H ? b.H.CompareTo(a.H) : b.W.CompareTo(a.W));
        // Whole texels: every sum stays an exact integer in single precision.
        var sizes = new Vector2[order.Count];
        for (int i = 0; i < order.Count; i++) sizes[i] = new Vector2(order[i].W, order[i].H);
        var corners = apply ? new Vector2[order.Count] : [];
        if (!ShelfPacker.Place(sizes, size, gutter, corners)) return false;
        for (int i = 0; i < corners.Length; i++)
        {
            var (c, _, _, turned) = order[i];
            c.Corner = new Vector2((int)corners[i].X, (int)corners[i].Y);
            c.Turned = turned;
            c.TexelsPerMetre = density;
        }
        return true;
    }
}

using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Meshes;

/// <summary>Packs charts into one square texture at a common texel density, each in its own rectangle with a gutter.</summary>
public static class ChartPacker
{
    /// <summary>Assigns texel rectangles to <paramref name="charts"/> at the highest density that fits; returns texels per metre.</summary>
    public static float Pack(IReadOnlyList<PartChart> charts, int size, int gutter = 4)
    {
        float lo = 1f, hi = 1f;
        while (Fits(charts, size, gutter, hi * 2, apply: false)) hi *= 2;
        hi *= 2;
        for (int i = 0; i < 28; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fits(charts, size, gutter, mid, apply: false)) lo = mid; else hi = mid;
        }
        if (!Fits(charts, size, gutter, lo, apply: true)) throw new InvalidOperationException("Charts do not fit the atlas.");
        return lo;
    }

    // Shelf packing: charts lying down (longer side along rows), tallest first, left to right, shelves upwards.
    private static bool Fits(IReadOnlyList<PartChart> charts, int size, int gutter, float density, bool apply)
    {
        var order = new List<(PartChart Chart, int W, int H, bool Turned)>(charts.Count);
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
            c.TexelX = (int)corners[i].X;
            c.TexelY = (int)corners[i].Y;
            c.Turned = turned;
            c.TexelsPerMetre = density;
        }
        return true;
    }
}

using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// Packs charts into disjoint rectangles of the 0..1 square with a gap around each, all at one scale, as large as
/// shelf packing allows.
/// </summary>
internal static class UvAtlas
{
    /// <summary>Sets each chart's offset and rotation; returns the scale from surface units to texture units.</summary>
    public static float Pack(IReadOnlyList<UvChart> charts, ref float padding)
    {
        if (charts.Count == 0) return 1f;
        foreach (var c in charts) c.Rotated = c.Size.Y > c.Size.X;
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

    private static bool Fits(UvChart[] order, float scale, float padding) => Shelves(order, scale, padding, place: false);

    private static void Place(UvChart[] order, float scale, float padding) => Shelves(order, scale, padding, place: true);

    // Rows left to right, tallest first; every chart keeps a gap of `padding` to its neighbours and to the border.
    private static bool Shelves(UvChart[] order, float scale, float padding, bool place)
    {
        var sizes = new Vector2[order.Length];
        for (int i = 0; i < order.Length; i++) sizes[i] = order[i].Footprint * scale;
        var corners = place ? new Vector2[order.Length] : [];
        if (!ShelfPacker.Place(sizes, 1f, padding, corners)) return false;
        for (int i = 0; i < corners.Length; i++) order[i].Offset = corners[i];
        return true;
    }
}

using Gunsmith.Platform.UI;

namespace Gunsmith.Desktop.Ui;

/// <summary>
/// The part of a rectangle that later opaque rectangles leave showing, as a few rectangles: an interface image hidden
/// behind a panel drawn over it is then drawn only where it shows. A software rasteriser pays for every pixel.
/// </summary>
public static class RectCut
{
    /// <summary>More pieces than this are not worth the vertices: the rectangle is then drawn whole.</summary>
    public const int MaxPieces = 24;

    /// <summary>
    /// Fills <paramref name="into"/> with rectangles that together cover exactly what of <paramref name="r"/> lies outside
    /// every hole; they do not overlap. False (and <paramref name="into"/> holding <paramref name="r"/> alone) when no
    /// hole touches it or the cut would make too many pieces.
    /// </summary>
    public static bool Visible(UiRect r, IReadOnlyList<UiRect> holes, List<UiRect> into, List<UiRect> scratch)
    {
        into.Clear();
        into.Add(r);
        bool cut = false;
        foreach (var hole in holes)
        {
            if (!Overlaps(r, hole)) continue;
            scratch.Clear();
            foreach (var piece in into) Subtract(piece, hole, scratch);
            if (scratch.Count > MaxPieces)
            {
                into.Clear();
                into.Add(r);
                return false;
            }
            into.Clear();
            into.AddRange(scratch);
            cut = true;
        }
        return cut;
    }

    /// <summary>Adds <paramref name="r"/> minus <paramref name="hole"/>: up to four bands (below, above, left, right).</summary>
    public static void Subtract(UiRect r, UiRect hole, List<UiRect> into)
    {
        if (!Overlaps(r, hole))
        {
            into.Add(r);
            return;
        }
        float y0 = MathF.Max(r.Y, hole.Y), y1 = MathF.Min(r.YMax, hole.YMax);
        if (hole.Y > r.Y) into.Add(new UiRect(r.X, r.Y, r.Width, hole.Y - r.Y));
        if (hole.YMax < r.YMax) into.Add(new UiRect(r.X, hole.YMax, r.Width, r.YMax - hole.YMax));
        if (hole.X > r.X) into.Add(new UiRect(r.X, y0, hole.X - r.X, y1 - y0));
        if (hole.XMax < r.XMax) into.Add(new UiRect(hole.XMax, y0, r.XMax - hole.XMax, y1 - y0));
    }

    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}

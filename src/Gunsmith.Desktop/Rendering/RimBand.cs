using System.Runtime.CompilerServices;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// The removable-part highlight as an even band round each lit part's outline on the screen. The rim layer first
/// holds the parts' visible pixels, each in its highlight colour (the mask); <see cref="Make"/> turns that into a band
/// of constant screen width just outside the outline: every pixel within <see cref="Width"/> of the nearest mask pixel
/// (true distance, so corners round off rather than square up) takes that pixel's colour, its outer edge smoothed over
/// one pixel, and the mask's own pixels go dark (the faces are not lit). A band pixel where a nearer surface stands
/// (another part in front, a panel of the interface) stays dark, so the band is hidden where the part is covered.
/// The band is made once per kept picture (when it is drawn afresh); the pulse only re-adds the finished layer.
/// </summary>
public sealed class RimBand
{
    /// <summary>The band's width in window pixels at 720 rows; a taller window widens it in proportion.</summary>
    public const float WidthAt720 = 3f;

    /// <summary>
    /// How much of the highlight's light (<see cref="LookSelector.RimColour"/>) a band pixel adds: less than a face
    /// rim's brightest, because every pixel of the band is lit in full; so the band reads gold, not white, and its
    /// swell and fade stay visible instead of clipping at the top of the pulse.
    /// </summary>
    public const float Light = 0.6f;

    /// <summary>How much nearer than the part (window depth) a surface must be to hide the band: contact edges keep it.</summary>
    public const float DepthSlack = 1e-5f;

    private int[] nearest = Array.Empty<int>(), rowsNear = Array.Empty<int>();
    private uint[] band = Array.Empty<uint>();

    /// <summary>The band's width in the pixels drawn into, for a window <paramref name="windowHeight"/> rows tall drawn at <paramref name="pixelScale"/> of its size.</summary>
    public static float Width(int windowHeight, float pixelScale) => MathF.Max(1f, WidthAt720 * windowHeight / 720f) * pixelScale;

    /// <summary>Pixels round the mask the band can reach at <paramref name="width"/>: what a read of the layer must take in round the parts.</summary>
    public static int Reach(float width) => (int)MathF.Ceiling(width + 0.5f);

    /// <summary>
    /// Turns the mask in <paramref name="layer"/> (<paramref name="w"/> x <paramref name="h"/> pixels, row by row, a
    /// pixel's colour in its low 24 bits, 0 where no lit part shows) into the band, in place. <paramref name="depth"/>
    /// holds the picture's window depth of the same pixels (smaller is nearer).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Make(uint[] layer, float[] depth, int w, int h, float width)
    {
        int n = w * h;
        if (n <= 0) return;
        if (nearest.Length < n) nearest = new int[n];
        if (band.Length < n) band = new uint[n];
        if (rowsNear.Length < w) rowsNear = new int[w];
        int reach = Reach(width);
        float edge = width + 0.5f;
        // Along each row, the column of the nearest mask pixel (-1 when none is within reach).
        for (int y = 0; y < h; y++)
        {
            int row = y * w, last = int.MinValue / 2;
            for (int x = 0; x < w; x++)
            {
                if (Lit(layer[row + x])) last = x;
                nearest[row + x] = last;
            }
            int next = int.MaxValue / 2;
            for (int x = w - 1; x >= 0; x--)
            {
                if (Lit(layer[row + x])) next = x;
                int left = nearest[row + x], pick = x - left <= next - x ? left : next;
                nearest[row + x] = Math.Abs(pick - x) <= reach ? pick : -1;
            }
        }
        // Down the columns, the nearest of those: the true distance to the nearest mask pixel within reach. Most
        // pixels have none within reach; a count per column of the rows in reach that hold one skips them.
        Array.Clear(rowsNear, 0, w);
        for (int y = 0; y < Math.Min(h, reach); y++)
            for (int x = 0; x < w; x++)
                if (nearest[y * w + x] >= 0) rowsNear[x]++;
        for (int y = 0; y < h; y++)
        {
            int ya = Math.Max(0, y - reach), yb = Math.Min(h - 1, y + reach);
            // The window of rows moves down one: the row now in reach comes in, the one out of it leaves.
            if (y + reach < h)
                for (int x = 0, r = (y + reach) * w; x < w; x++)
                    if (nearest[r + x] >= 0) rowsNear[x]++;
            if (y - reach - 1 >= 0)
                for (int x = 0, r = (y - reach - 1) * w; x < w; x++)
                    if (nearest[r + x] >= 0) rowsNear[x]--;
            for (int x = 0; x < w; x++)
            {
                int p = y * w + x;
                band[p] = 0;
                if (rowsNear[x] == 0 || Lit(layer[p])) continue;
                int best = int.MaxValue, source = -1;
                for (int yy = ya; yy <= yb; yy++)
                {
                    int c = nearest[yy * w + x];
                    if (c < 0) continue;
                    int dx = c - x, dy = yy - y, d2 = dx * dx + dy * dy;
                    if (d2 < best) (best, source) = (d2, yy * w + c);
                }
                if (source < 0) continue;
                float cover = edge - MathF.Sqrt(best);
                if (cover <= 0f || depth[p] < depth[source] - DepthSlack) continue;
                band[p] = Scaled(layer[source], MathF.Min(cover, 1f));
            }
        }
        Array.Copy(band, layer, n);
    }

    private static bool Lit(uint pixel) => (pixel & 0x00FFFFFFu) != 0;

    /// <summary>A pixel's colour channels times <paramref name="share"/>, its fourth byte the share itself.</summary>
    private static uint Scaled(uint pixel, float share)
    {
        uint c0 = (uint)MathF.Round((pixel & 0xFF) * share), c1 = (uint)MathF.Round(((pixel >> 8) & 0xFF) * share);
        uint c2 = (uint)MathF.Round(((pixel >> 16) & 0xFF) * share), a = (uint)MathF.Round(255f * share);
        return c0 | (c1 << 8) | (c2 << 16) | (a << 24);
    }
}

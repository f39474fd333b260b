using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Workshop;

/// <summary>
/// One texture holding a square of brushed paint per colour, so merged furniture in many paints shares a material
/// (and a draw). Swatches are painted as they are first asked for.
/// </summary>
public sealed class PaintSwatches
{
    /// <summary>Side of the atlas in texels.</summary>
    public const int Size = 512;

    /// <summary>Side of one swatch cell; a power of two, so mip levels never straddle two cells.</summary>
    public const int Cell = 64;

    /// <summary>Texels round each swatch that repeat its edge, so filtering and the first mip levels keep to its own paint.</summary>
    public const int Gutter = 6;

    private readonly Dictionary<string, (Vector2 Min, Vector2 Size)> rects = new();

    public PaintSwatches(string name) => Texture = new Texture2D(Size, Size, name);

    public Texture2D Texture { get; }

    /// <summary>How many more colours fit.</summary>
    public int Free => (Size / Cell) * (Size / Cell) - rects.Count;

    /// <summary>The UV rectangle of the swatch for <paramref name="hex"/> (RRGGBB), painting it first if new; null when the atlas is full.</summary>
    public (Vector2 Min, Vector2 Size)? RectOf(string hex, Func<int, int, Color> paint)
    {
        if (rects.TryGetValue(hex, out var r)) return r;
        if (Free == 0) return null;
        int perRow = Size / Cell, index = rects.Count;
        int x0 = index % perRow * Cell, y0 = index / perRow * Cell;
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < Cell; x++)
            {
                // The gutter repeats the swatch's nearest edge texel.
                int u = Math.Clamp(x - Gutter, 0, Cell - 2 * Gutter - 1), v = Math.Clamp(y - Gutter, 0, Cell - 2 * Gutter - 1);
                Texture.SetPixel(x0 + x, y0 + y, paint(u, v));
            }
        Texture.Apply();
        r = (new Vector2(x0 + Gutter, y0 + Gutter) / Size, new Vector2(Cell - 2 * Gutter) / Size);
        rects[hex] = r;
        return r;
    }
}

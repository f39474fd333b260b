using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// The one shelf packer behind every texture layout: rectangles go in rows left to right, in the order given, each
/// keeping a gap to its neighbours and to the border of a square. Callers choose the units (texture units or texels),
/// the order and the scale; both the mesh builder's islands and the gun parts' charts are laid out by it.
/// </summary>
public static class ShelfPacker
{
    /// <summary>
    /// Whether <paramref name="sizes"/> fit a square of side <paramref name="extent"/>; when
    /// <paramref name="corners"/> is not empty, each rectangle's lower-left corner is written to it.
    /// </summary>
    public static bool Place(ReadOnlySpan<Vector2> sizes, float extent, float gap, Span<Vector2> corners)
    {
        bool place = !corners.IsEmpty;
        float x = gap, y = gap, rowHeight = 0;
        for (int i = 0; i < sizes.Length; i++)
        {
            var size = sizes[i];
            if (x + size.X + gap > extent && x > gap)
            {
                y += rowHeight + gap;
                x = gap;
                rowHeight = 0;
            }
            if (x + size.X + gap > extent || y + size.Y + gap > extent) return false;
            if (place) corners[i] = new Vector2(x, y);
            x += size.X + gap;
            rowHeight = MathF.Max(rowHeight, size.Y);
        }
        return true;
    }
}

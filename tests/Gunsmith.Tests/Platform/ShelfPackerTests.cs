/*
 * Checks ShelfPacker.Place, which lays rectangles into a square with a gap around them. The theory
 * compares its verdict for a side of 10 and a gap of 1, then tests the written corners by geometry
 * instead of fixed positions. The second test passes an empty span to get the verdict alone.
 */
using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Platform;

public sealed class ShelfPackerTests
{
    // Side 10, gap 1: a row holds widths summing to 10 - (n + 1) gaps.
    [Theory]
    [InlineData(new float[] { 8 }, 8f, true)]            // 1 + 8 + 1 = 10: exactly fits
    [InlineData(new float[] { 8.01f }, 1f, false)]       // a hair too wide for the square
    [InlineData(new float[] { 3.5f, 3.5f }, 3f, true)]   // 1 + 3.5 + 1 + 3.5 + 1 = 10: one row
    [InlineData(new float[] { 4, 4 }, 3f, true)]         // 1 + 4 + 1 + 4 + 1 = 11: the second wraps to a row above
    [InlineData(new float[] { 4, 4 }, 4f, false)]        // ... where 1 + 4 + 1 + 4 + 1 = 11 is too tall
    [InlineData(new float[] { 4, 4, 4 }, 2f, true)]      // three rows of 2: 1 + 3 * (2 + 1) = 10
    public void Rectangles_keep_the_gap_and_wrap_into_rows(float[] widths, float height, bool fits)
    {
        var sizes = widths.Select(w => new Vector2(w, height)).ToArray();
        var corners = new Vector2[sizes.Length];
        Assert.Equal(fits, ShelfPacker.Place(sizes, 10f, 1f, corners));
        if (!fits) return;
        for (int i = 0; i < sizes.Length; i++)
        {
            Assert.True(corners[i].X >= 1f && corners[i].Y >= 1f);
            Assert.True(corners[i].X + sizes[i].X <= 9f + 1e-5f && corners[i].Y + sizes[i].Y <= 9f + 1e-5f);
            for (int j = 0; j < i; j++)
            {
                // A gap along one axis is enough: two 4-wide rectangles of height 3 share no row,
                // so apartY must hold. The 1e-5 absorbs float rounding.
                bool apartX = corners[j].X + sizes[j].X + 1f <= corners[i].X + 1e-5f || corners[i].X + sizes[i].X + 1f <= corners[j].X + 1e-5f;
                bool apartY = corners[j].Y + sizes[j].Y + 1f <= corners[i].Y + 1e-5f || corners[i].Y + sizes[i].Y + 1f <= corners[j].Y + 1e-5f;
                Assert.True(apartX || apartY, $"rectangles {j} and {i} closer than the gap");
            }
        }
    }

    [Fact]
    public void Asking_only_whether_they_fit_writes_nothing()
    {
        // 1 + 2 + 1 + 5 + 1 = 10 fills one row exactly. The empty span has no room for a corner,
        // so writing one would throw.
        Assert.True(ShelfPacker.Place(new[] { new Vector2(2, 3), new Vector2(5, 1) }, 10f, 1f, Span<Vector2>.Empty));
    }
}

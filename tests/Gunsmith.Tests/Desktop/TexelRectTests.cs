/*
 * Checks the two steps of TexelRect: Clip cuts a rectangle to the image bounds, and Pack copies
 * its texels into a tight byte array.
 */
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Desktop;

public class TexelRectTests
{
    /// <summary>
    /// Ten wide from -5 ends at 5, so 0 to 5 is left; a start of 70 lies past 64 and gives the
    /// all-zero rectangle.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, 10, 10, 0, 0, 5, 5)]
    [InlineData(60, 60, 10, 10, 60, 60, 4, 4)]
    [InlineData(10, 20, 5, 6, 10, 20, 5, 6)]
    [InlineData(70, 0, 5, 5, 0, 0, 0, 0)]
    public void Clip_keeps_the_part_inside_the_image(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new RectInt(ex, ey, ew, eh), TexelRect.Clip(new RectInt(x, y, w, h), 64, 64));

    [Fact]
    public void Pack_copies_exactly_the_rectangle_row_by_row()
    {
        var tex = new Texture2D(8, 8);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) tex.SetPixel32(x, y, (byte)x, (byte)y, 7, 255);
        var r = new RectInt(2, 3, 3, 2);
        var packed = new byte[r.Area * 4];
        TexelRect.Pack(tex.Pixels, tex.Width, r, packed);
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
            {
                // Four bytes per texel: row 1, column 2 starts at byte 20 and holds (4, 4).
                int i = (row * 3 + col) * 4;
                Assert.Equal((2 + col, 3 + row), (packed[i], packed[i + 1]));
            }
    }
}

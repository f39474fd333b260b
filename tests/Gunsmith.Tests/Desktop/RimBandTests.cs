using Gunsmith.Desktop.Rendering;

namespace Gunsmith.Tests.Desktop;

/// <summary>
/// The highlight's band made from a mask of the lit part's pixels: checked pixel by pixel against the distance to the
/// part measured the slow way, for parts of many sizes (near and far on the screen), at the widths the window sizes
/// and quality levels give, and against what stands nearer.
/// </summary>
public class RimBandTests
{
    private const uint Gold = 0xFF_FF_BD_1Fu, Red = 0xFF_FF_29_14u;

    /// <summary>A part's pixels on an empty layer: a disc, a box or a one-pixel line, and the band width.</summary>
    public static TheoryData<string, int, float> Shapes() => new()
    {
        { "disc", 2, 3f },
        { "disc", 9, 3f },
        { "disc", 40, 3f },
        { "disc", 40, 4.5f },
        { "disc", 40, 1.5f },
        { "box", 6, 3f },
        { "box", 30, 4.5f },
        { "line", 50, 3f },
    };

    private static bool InShape(string shape, int size, int x, int y, int cx, int cy) => shape switch
    {
        "disc" => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= size * size,
        "box" => Math.Abs(x - cx) <= size && Math.Abs(y - cy) <= size / 2,
        _ => y == cy && Math.Abs(x - cx) <= size,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_band_lies_outside_the_outline_at_the_same_width_whatever_the_part_s_size(string shape, int size, float width)
    {
        int w = 2 * size + 20, h = 2 * size + 20, cx = w / 2, cy = h / 2;
        var layer = new uint[w * h];
        var depth = new float[w * h];
        Array.Fill(depth, 1f);
        var part = new List<(int X, int Y)>();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (InShape(shape, size, x, y, cx, cy))
                {
                    layer[y * w + x] = Gold;
                    depth[y * w + x] = 0.5f;
                    part.Add((x, y));
                }

        new RimBand().Make(layer, depth, w, h, width);

        float widest = 0f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                uint got = layer[y * w + x];
                if (InShape(shape, size, x, y, cx, cy))
                {
                    Assert.True(got == 0, $"the part's own pixel ({x}, {y}) is lit");
                    continue;
                }
                float d = part.Min(p => MathF.Sqrt((p.X - x) * (p.X - x) + (p.Y - y) * (p.Y - y)));
                float share = Math.Clamp(width + 0.5f - d, 0f, 1f);
                // The part's colour, its share of the pixel smoothed over the band's outer edge.
                Assert.Equal((int)MathF.Round(0xBD * share), (int)((got >> 8) & 0xFF));
                Assert.Equal((int)MathF.Round(0xFF * share), (int)((got >> 16) & 0xFF));
                if (got != 0) widest = MathF.Max(widest, d);
                if (d <= width - 0.5f) Assert.True(got != 0, $"({x}, {y}) at {d:0.00} px from the outline is dark in a {width} px band");
            }
        Assert.InRange(widest, width - 0.5f, width + 0.5f);
    }

    [Fact]
    public void A_nearer_surface_hides_the_band_and_a_farther_one_does_not()
    {
        // A bar of the part across the middle; above it a nearer block (another part in front), below it one behind.
        const int w = 40, h = 30;
        var layer = new uint[w * h];
        var depth = new float[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int p = y * w + x;
                if (y is >= 13 and <= 16) (layer[p], depth[p]) = (Gold, 0.5f);
                else depth[p] = y > 16 ? (x < 20 ? 0.4f : 0.5f - 5e-6f) : (x < 20 ? 0.6f : 1f);
            }

        new RimBand().Make(layer, depth, w, h, 3f);

        for (int x = 0; x < w; x++)
        {
            // Above: a block behind the part and the empty background, both show the band.
            Assert.NotEqual(0u, layer[11 * w + x]);
            // Below: the nearer block covers it; a surface only a hair nearer (a contact) keeps it.
            Assert.Equal(x < 20 ? 0u : Gold, layer[18 * w + x]);
        }
    }

    [Fact]
    public void Each_stretch_of_band_takes_the_colour_of_the_part_it_surrounds()
    {
        // A part in the alert's red beside one in gold, far enough apart for their bands not to meet.
        const int w = 60, h = 20;
        var layer = new uint[w * h];
        var depth = new float[w * h];
        Array.Fill(depth, 1f);
        for (int y = 8; y < 12; y++)
            for (int x = 0; x < w; x++)
                if (x is >= 10 and < 20) layer[y * w + x] = Red;
                else if (x is >= 40 and < 50) layer[y * w + x] = Gold;

        new RimBand().Make(layer, depth, w, h, 3f);

        Assert.Equal(Red, layer[6 * w + 15]);
        Assert.Equal(Gold, layer[6 * w + 45]);
        Assert.Equal(Red, layer[10 * w + 21]);
        Assert.Equal(Gold, layer[10 * w + 38]);
        Assert.Equal(0u, layer[10 * w + 30]);
    }

    [Theory]
    [InlineData(720, 1f, 3f)]
    [InlineData(1080, 1f, 4.5f)]
    [InlineData(1080, 0.5f, 2.25f)]
    [InlineData(720, 0.75f, 2.25f)]
    [InlineData(200, 1f, 1f)]
    public void The_band_is_a_few_window_pixels_wide_scaled_with_the_window_at_any_quality(int windowHeight, float pixelScale, float drawnWidth) =>
        Assert.Equal(drawnWidth, RimBand.Width(windowHeight, pixelScale), 4);
}

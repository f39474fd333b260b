using Gunsmith.Desktop.Rendering;

namespace Gunsmith.Tests.Desktop;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 20)]
    [InlineData(128, 128, 8, 4 * (16384 + 4096 + 1024 + 256 + 64 + 16 + 4 + 1))]
    // Sides that are not powers of two halve rounding down, each never below 1, down to 1x1.
    [InlineData(176, 128, 8, 4 * (176 * 128 + 88 * 64 + 44 * 32 + 22 * 16 + 11 * 8 + 5 * 4 + 2 * 2 + 1))]
    [InlineData(320, 120, 9, 4 * (320 * 120 + 160 * 60 + 80 * 30 + 40 * 15 + 20 * 7 + 10 * 3 + 5 * 1 + 2 * 1 + 1))]
    public void The_chain_has_the_levels_and_sizes_OpenGL_expects(int w, int h, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(w, h));
        Assert.Equal(bytes, MipChain.Size(w, h));
    }

    [Fact]
    public void Each_level_is_the_mean_of_the_block_under_it_and_the_top_is_kept()
    {
        // 4x2: a black and white checker on the left half, solid red on the right.
        byte[] px =
        {
            0, 0, 0, 255,   255, 255, 255, 255,   255, 0, 0, 255,   255, 0, 0, 255,
            255, 255, 255, 255,   0, 0, 0, 255,   255, 0, 0, 255,   255, 0, 0, 255,
        };
        var chain = new byte[MipChain.Size(4, 2)];
        MipChain.Build(px, 4, 2, chain);
        Assert.Equal(px, chain[..32]);
        // Level 1 is 2x1: mid grey, then red.
        Assert.Equal(new byte[] { 128, 128, 128, 255, 255, 0, 0, 255 }, chain[32..40]);
        // Level 2 is 1x1: the mean of grey and red (the single row counted twice).
        Assert.Equal(new byte[] { 192, 64, 64, 255 }, chain[40..44]);
    }
}

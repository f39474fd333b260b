/*
 * Checks that Sprite.Create clips the requested rectangle to the texture and takes its UVs from
 * the clipped result.
 */
using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Platform;

public sealed class SpriteTests
{
    /// <summary>
    /// Starting at -10 with width 50 ends at 40, so 0..40 remains. (200, 70) lies wholly outside
    /// and becomes an empty rectangle at (128, 64).
    /// </summary>
    [Theory]
    [InlineData(32, 16, 64, 32, 32, 16, 64, 32)]
    [InlineData(-10, 0, 50, 200, 0, 0, 40, 64)]
    [InlineData(120, 10, 20, 20, 120, 10, 8, 20)]
    [InlineData(200, 70, 5, 5, 128, 64, 0, 0)]
    public void A_sprite_shows_its_rectangle_clipped_to_the_texture(int x, int y, int w, int h, int cx, int cy, int cw, int ch)
    {
        var tex = new Texture2D(128, 64, "icons");
        var s = Sprite.Create(tex, new RectInt(x, y, w, h), new Vector2(0.5f, 0f));
        Assert.Equal(new RectInt(cx, cy, cw, ch), s.rect);
        Assert.Equal(new Vector2(cx / 128f, cy / 64f), s.UvMin);
        Assert.Equal(new Vector2((cx + cw) / 128f, (cy + ch) / 64f), s.UvMax);
        Assert.Equal("icons", s.name);
    }
}

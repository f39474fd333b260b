/*
 * Loads part pictures through a ResourceStore on which GameContent has registered its loaders, as
 * the shop would by path. Instead of comparing with stored images, the tests measure the pixels:
 * how many are solid, how many shades they have and whether the corner is clear. They also check
 * that a picture is reused and that paths without a part give null.
 */
using Gunsmith.Content.Shop;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Resources;
using Gunsmith.Scenes;

namespace Gunsmith.Tests.Shop;

/// <summary>The shop's part pictures: a lit silhouette of the right part, and nothing for parts that do not exist.</summary>
public sealed class PartIconTests
{
    /// <summary>
    /// Each call gives a fresh store with nothing loaded, so tests cannot see each other's
    /// pictures.
    /// </summary>
    private static ResourceStore Store(GameLog log)
    {
        var store = new ResourceStore(log);
        GameContent.Register(store);
        return store;
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(4, 6)]
    [InlineData(5, 2)]
    public void A_part_picture_fills_a_good_share_of_the_card_with_shaded_colour(int gun, int element)
    {
        var log = new GameLog(null, false);
        var icon = Store(log).Load<Texture2D>(PartIcons.PathOf(gun, element))!;
        Assert.Equal((PartIconPainter.Width, PartIconPainter.Height), (icon.Width, icon.Height));
        int solid = 0;
        var shades = new HashSet<int>();
        var px = icon.Pixels;
        // Pixels holds four bytes per pixel with alpha last: pixel 2 has its colour in bytes 8 to
        // 10 and its alpha in byte 11.
        for (int k = 0; k < icon.Width * icon.Height; k++)
        {
            // Only fully opaque pixels count, which leaves out the background and any soft edges.
            if (px[k * 4 + 3] != 255) continue;
            solid++;
            // The sum of the three channels serves as brightness. Different colours with an equal
            // sum count once, so the set can only understate the number of shades.
            shades.Add(px[k * 4] + px[k * 4 + 1] + px[k * 4 + 2]);
        }
        // The part spans the picture's width or height, so it covers a real share of it, and is lit, not flat.
        Assert.InRange(solid, icon.Width * icon.Height / 12, icon.Width * icon.Height * 9 / 10);
        Assert.True(shades.Count >= 4, $"only {shades.Count} shades");
        // Byte 3 is the alpha of the first pixel, a corner that must stay transparent.
        Assert.Equal(0, px[3]);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Two_parts_of_one_gun_get_different_pictures_and_each_is_painted_once()
    {
        var store = Store(new GameLog(null, false));
        var barrel = store.Load<Texture2D>(PartIcons.PathOf(1, 0))!;
        var laser = store.Load<Texture2D>(PartIcons.PathOf(1, 5))!;
        Assert.False(barrel.Pixels.SequenceEqual(laser.Pixels));
        // The same instance, not merely equal pixels, shows that the second load painted nothing.
        Assert.Same(barrel, store.Load<Texture2D>(PartIcons.PathOf(1, 0)));
    }

    /// <summary>
    /// In order: a gun number past the last gun, a part number past the gun's parts, a gun that is
    /// not a number, and a path with no part.
    /// </summary>
    [Theory]
    [InlineData("shop_icons/6/0")]
    [InlineData("shop_icons/1/40")]
    [InlineData("shop_icons/x/1")]
    [InlineData("shop_icons/1")]
    public void Paths_of_parts_that_do_not_exist_load_nothing(string path)
    {
        var log = new GameLog(null, false);
        Assert.Null(Store(log).Load<Texture2D>(path));
    }
}

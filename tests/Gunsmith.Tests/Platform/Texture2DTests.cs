/*
 * Checks how Texture2D tracks changed texels on their way to the renderer. Writes grow
 * PendingRect, Apply publishes it and moves Version, and TakePublishedRect hands the published
 * area over and empties it. Further tests cover out-of-range access, byte rounding, independent
 * duplicates and the release of texels in GPU-only maps. Most start from Fresh, because a new
 * texture has its whole image waiting for upload, which would hide smaller changes.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Platform;

public sealed class Texture2DTests
{
    private static Texture2D Fresh(int w = 64, int h = 32)
    {
        var t = new Texture2D(w, h);
        t.TakePublishedRect(); // the first upload of the whole image
        return t;
    }

    /// <summary>
    /// The expected rectangle is inclusive of both extremes: (5, 7) and (10, 2) span x 5..10 and y
    /// 2..7, hence 6 by 6. Writes outside the 64 by 32 image add nothing, and when all are outside
    /// the result is empty.
    /// </summary>
    public static TheoryData<(int X, int Y)[], RectInt> Writes => new()
    {
        { new[] { (5, 7) }, new RectInt(5, 7, 1, 1) },
        { new[] { (5, 7), (10, 2) }, new RectInt(5, 2, 6, 6) },
        { new[] { (63, 31), (0, 0), (20, 10) }, new RectInt(0, 0, 64, 32) },
        { new[] { (3, 3), (-1, 5), (64, 0), (3, 32), (4, 4) }, new RectInt(3, 3, 2, 2) },
        { new[] { (-5, -5), (100, 100) }, default },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Apply_publishes_the_union_of_the_writes_inside_the_image(IEnumerable<(int X, int Y)> writes, RectInt expected)
    {
        var t = Fresh();
        int version = t.Version;
        foreach (var (x, y) in writes) t.SetPixel(x, y, Color.red);
        Assert.Equal(expected, t.PendingRect);
        t.Apply();
        // An Apply with nothing pending must leave Version alone, so an unchanged texture does not
        // look new.
        Assert.Equal(expected.IsEmpty ? version : version + 1, t.Version);
        Assert.Equal(expected, t.TakePublishedRect());
        Assert.True(t.TakePublishedRect().IsEmpty);
    }

    [Fact]
    public void Several_applies_before_the_renderer_looks_add_up()
    {
        var t = Fresh();
        t.SetPixel(2, 2, Color.red);
        t.Apply();
        t.SetPixel32(40, 20, 1, 2, 3, 4);
        t.Apply();
        t.Apply(); // nothing new: no version move
        // Fresh leaves Version at 1, and the two applies that had writes bring it to 3.
        Assert.Equal(3, t.Version);
        // The published area accumulates until taken: x 2..40 is 39 texels and y 2..20 is 19.
        Assert.Equal(new RectInt(2, 2, 39, 19), t.TakePublishedRect());
    }

    [Fact]
    public void Marked_raw_writes_are_clipped_to_the_image()
    {
        var t = Fresh();
        t.MarkChanged(new RectInt(-10, 28, 20, 10));
        // x -10..10 is cut to 0..10 and y 28..38 to 28..32.
        Assert.Equal(new RectInt(0, 28, 10, 4), t.PendingRect);
    }

    /// <summary>
    /// The first four cases sit one step past an edge; the extreme integers would expose bounds
    /// arithmetic that overflows.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(64, 0)]
    [InlineData(0, 32)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Texels_outside_read_as_clear_and_ignore_writes(int x, int y)
    {
        var t = Fresh();
        t.Fill(Color.white);
        t.Apply();
        // Fill marks the image as changed, so it is applied and taken first; otherwise PendingRect
        // could not show that the stray write was ignored.
        t.TakePublishedRect();
        t.SetPixel(x, y, Color.red);
        Assert.Equal(Color.clear, t.GetPixel(x, y));
        Assert.True(t.PendingRect.IsEmpty);
        Assert.All(Enumerable.Range(0, 64), i => Assert.Equal(Color.white, t.GetPixel(i, 0)));
    }

    [Fact]
    public void Colours_round_trip_to_the_nearest_byte()
    {
        var t = Fresh();
        var c = new Color(0.2f, 0.5f, 0.8f, 1f);
        t.SetPixel(1, 1, c);
        var back = t.GetPixel(1, 1);
        // Rounding to the nearest of 255 steps is off by at most half a step; 1e-6 allows for
        // float error.
        Assert.InRange(MathF.Abs(back.r - c.r), 0, 0.5f / 255f + 1e-6f);
        Assert.InRange(MathF.Abs(back.g - c.g), 0, 0.5f / 255f + 1e-6f);
        Assert.InRange(MathF.Abs(back.b - c.b), 0, 0.5f / 255f + 1e-6f);
        t.SetPixel(2, 2, new Color(2f, -1f, 0.5f, 1f));
        // Channels clamp to 0..1 before storage, and 0.5 * 255 = 127.5 rounds up to 128.
        Assert.Equal(new Color(1f, 0f, 128 / 255f, 1f), t.GetPixel(2, 2));
    }

    [Fact]
    public void A_duplicate_is_independent_of_its_original()
    {
        var original = Fresh();
        original.SetPixel(3, 4, Color.green);
        original.Apply();
        var copy = original.Duplicate("copy");
        Assert.Equal(Color.green, copy.GetPixel(3, 4));
        // The copy counts as wholly unpublished to the renderer, although its original's change
        // was a single texel.
        Assert.Equal(new RectInt(0, 0, 64, 32), copy.TakePublishedRect());

        // Writing to both sides at different texels shows that neither the pixels nor the pending
        // areas are shared.
        copy.SetPixel(3, 4, Color.blue);
        original.SetPixel(5, 5, Color.red);
        Assert.Equal(Color.green, original.GetPixel(3, 4));
        Assert.Equal(Color.clear, copy.GetPixel(5, 5));
        Assert.Equal(new RectInt(5, 5, 1, 1), original.PendingRect);
        Assert.Equal(new RectInt(3, 4, 1, 1), copy.PendingRect);
    }

    public static TheoryData<string, Action<Texture2D>> TexelUses => new()
    {
        { "read", t => _ = t.Pixels[0] },
        { "raw write", t => t.RawPixels[0] = 1 },
        { "pixel read", t => t.GetPixel(1, 1) },
        { "pixel write", t => t.SetPixel(1, 1, Color.red) },
        { "byte write", t => t.SetPixel32(1, 1, 1, 2, 3, 4) },
        { "fill", t => t.Fill(Color.red) },
        { "copy", t => t.Duplicate() },
    };

    // A GPU-only map keeps its texels until the renderer has uploaded it; after that a read or write is a fault in
    // whoever marked it, and must fail where it happens rather than show black or lose a stroke.
    [Theory]
    [MemberData(nameof(TexelUses))]
    public void A_dropped_gpu_only_map_throws_on_every_use_of_its_texels_and_a_cpu_texture_refuses_the_drop(string use, Action<Texture2D> act)
    {
        var map = new Texture2D(8, 8, "normal") { GpuOnly = true };
        // The same use must succeed before the release, which proves that the later exception
        // comes from the missing texels.
        act(map);
        map.ReleasePixels();
        var e = Assert.Throws<InvalidOperationException>(() => act(map));
        Assert.Contains("normal", e.Message);
        Assert.Equal((8, 8), (map.Width, map.Height));

        var painted = new Texture2D(8, 8, "base");
        // Without GpuOnly the release is refused, and the refusal must leave the texels usable.
        Assert.Throws<InvalidOperationException>(painted.ReleasePixels);
        act(painted);
        Assert.False(painted.PixelsReleased, use);
    }
}

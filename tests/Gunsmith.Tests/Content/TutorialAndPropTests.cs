/*
 * Checks the tutorial pictures, the spray and screwdriver objects and the spray hiss for
 * properties a player would notice, rather than against stored reference images or sounds.
 * Pictures are fetched by id through the store, then sampled on a pixel grid to show that they are
 * not blank and that neighbouring cards differ. Objects are loaded by path and their components
 * inspected. The fixture's store is shared by the tests in the class, so loaded content must stay
 * unchanged.
 */
using Gunsmith.Content.Audio;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Tutorial;

namespace Gunsmith.Tests.Content;

public sealed class TutorialAndPropTests : IClassFixture<ContentFixture>
{
    private readonly ContentFixture fx;

    public TutorialAndPropTests(ContentFixture fx) => this.fx = fx;

    /// <summary>
    /// Yields ids 0 to Count - 1, so raising the count brings the new pictures under test without
    /// editing this list.
    /// </summary>
    public static IEnumerable<object[]> Pictures() => Enumerable.Range(0, TutorialPictures.Count).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_tutorial_picture_is_an_illustration_with_its_own_caption(int id)
    {
        var picture = TutorialPictures.TutorialPicture(fx.Store, id);
        Assert.NotNull(picture);
        Assert.Equal((512, 384), (picture!.Texture.Width, picture.Texture.Height));
        Assert.Equal(TutorialPictures.PathOf(id), picture.Texture.Name);
        Assert.Equal(picture.Caption, TutorialPictures.CaptionOf(picture.Texture.Name));
        Assert.True(picture.Caption.Length > 20);
        // Every eighth pixel each way gives 64 x 48 = 3072 samples. Each channel is cut to 0..31
        // and packed into 15 bits, so shades that differ only slightly mostly count as one colour
        // and faint noise on a blank card does not pass easily.
        var colours = new HashSet<uint>();
        for (int y = 0; y < 384; y += 8)
            for (int x = 0; x < 512; x += 8) { var c = picture.Texture.GetPixel(x, y); colours.Add((uint)(c.r * 31) << 10 | (uint)(c.g * 31) << 5 | (uint)(c.b * 31)); }
        Assert.True(colours.Count > 8, "the picture is nearly blank");
    }

    // Cards the first jobs show one after the other: each must draw its own step, not repeat the last picture.
    [Theory]
    [InlineData(20, 21)]
    [InlineData(21, 22)]
    [InlineData(22, 23)]
    [InlineData(7, 8)]
    [InlineData(24, 25)]
    [InlineData(25, 26)]
    [InlineData(26, 28)]
    [InlineData(10, 11)]
    [InlineData(11, 12)]
    [InlineData(29, 30)]
    [InlineData(4, 14)]
    public void Cards_shown_in_a_row_draw_different_pictures(int first, int next)
    {
        var a = TutorialPictures.TutorialPicture(fx.Store, first)!.Texture;
        var b = TutorialPictures.TutorialPicture(fx.Store, next)!.Texture;
        // The grid has 150 rows of 244 samples, 36600 in all, so more than 732 must differ. The
        // margins and the heading strip are left out because a changed heading alone would not
        // prove a changed drawing.
        int differing = 0, total = 0;
        // Below the heading strip, where the drawing is.
        for (int y = 12; y < 384 - 72; y += 2)
            for (int x = 12; x < 500; x += 2, total++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) differing++;
        Assert.True(differing > total / 50, $"pictures {first} and {next} differ in {differing} of {total} samples");
    }

    [Fact]
    public void Captions_are_all_different()
    {
        var captions = Enumerable.Range(0, TutorialPictures.Count).Select(i => TutorialPictures.TutorialPicture(fx.Store, i)!.Caption).ToList();
        Assert.Equal(captions.Count, captions.Distinct().Count());
    }

    [Theory]
    [InlineData("PaintSpray")]
    [InlineData("PaintSpray2")]
    public void Spray_templates_emit_and_hiss_in_a_loop(string path)
    {
        var spray = fx.Store.Load<GameObject>(path)!;
        Assert.NotNull(spray.GetComponent<ParticleSystem>());
        var audio = spray.GetComponent<AudioSource>()!;
        Assert.True(audio.loop);
        Assert.False(audio.playOnAwake);
        Assert.NotNull(audio.clip);
    }

    [Fact]
    public void The_hiss_is_audible_bounded_seamless_and_the_same_every_time()
    {
        var s = SprayHiss.Samples();
        // Two separate calls must agree sample for sample, which rules out an unseeded random
        // source.
        Assert.Equal(s, SprayHiss.Samples());
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.InRange(rms, 0.02, 0.5);
        // The step across the loop point is no bigger than steps inside the clip.
        float maxStep = 0;
        for (int i = 1; i < s.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= maxStep);
    }

    [Fact]
    public void The_screwdriver_is_a_visible_model()
    {
        var sd = fx.Store.Load<GameObject>("Screwdriver")!;
        var meshes = sd.GetComponentsInChildren<MeshFilter>();
        Assert.True(meshes.Count >= 2);
        Assert.All(meshes, m => Assert.True(m.sharedMesh!.TriangleCount > 10));
    }
}

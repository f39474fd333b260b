/*
 * Measures the water, scrub and refill clips and the brush object as the content store returns
 * them by path. Sample arrays are checked directly for range, loudness and step size, with no
 * playback. xUnit makes a new test object for each case but hands them all one fixture, so loaded
 * content is shared and a test must not change it.
 */
using Gunsmith.Content.Audio;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Content;

/// <summary>The sink's and the shelves' sounds and the brush that follows the finger.</summary>
public sealed class StationSoundTests : IClassFixture<ContentFixture>
{
    private readonly ContentFixture fx;

    public StationSoundTests(ContentFixture fx) => this.fx = fx;

    [Theory]
    [InlineData(StationSounds.WaterPath, true)]
    [InlineData(StationSounds.ScrubPath, true)]
    [InlineData(StationSounds.RefillPath, false)]
    public void Each_sound_is_audible_bounded_and_the_loops_close_without_a_click(string path, bool loop)
    {
        var clip = fx.Store.Load<AudioClip>(path)!;
        var s = clip.Samples;
        Assert.InRange(clip.length, 0.5f, 3f);
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.InRange(rms, 0.02, 0.5);
        if (!loop) return;
        // The largest step between neighbouring samples limits the jump from the last sample back
        // to the first, so the allowance follows the clip's own waveform rather than a fixed
        // number.
        float maxStep = 0;
        for (int i = 1; i < s.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= maxStep, "the loop point clicks");
    }

    [Fact]
    public void The_sounds_are_the_same_every_time()
    {
        Assert.Equal(StationSounds.WaterSamples(4000), StationSounds.WaterSamples(4000));
        Assert.Equal(StationSounds.RefillSamples(), StationSounds.RefillSamples());
    }

    [Fact]
    public void The_brush_is_a_small_visible_model_with_a_looping_scrub()
    {
        var brush = fx.Store.Load<GameObject>("Brush")!;
        var meshes = brush.GetComponentsInChildren<MeshFilter>();
        Assert.True(meshes.Count >= 2);
        Assert.All(meshes, m => Assert.True(m.sharedMesh!.TriangleCount >= 12));
        var audio = brush.GetComponent<AudioSource>()!;
        Assert.True(audio.loop);
        Assert.False(audio.playOnAwake);
        // Compares by reference, so the store must hand out one shared clip for this path.
        Assert.Same(fx.Store.Load<AudioClip>(StationSounds.ScrubPath), audio.clip);
    }
}

/*
 * Checks how a VisualEffect stream changes over time: its length follows playing and stopping
 * gradually, while isPlaying switches at once. Time passes only through the host's Tick and Run,
 * so the order of those calls and the script calls decides each expected value.
 */
using System.Numerics;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Platform;

public sealed class VisualEffectTests
{
    [Fact]
    public void A_stream_grows_when_played_drains_when_stopped_and_Reinit_starts_it_over()
    {
        using var host = new HeadlessHost(step: 0.05f);
        VisualEffect fx = null!;
        host.Load(scene =>
        {
            var go = scene.CreateObject("tap");
            go.Transform.Position = new Vector3(1, 2, 0);
            go.Transform.EulerAngles = new Vector3(0, 0, 90); // local down turns to world +X
            fx = go.AddComponent<VisualEffect>();
            // Set inside Load, before the first frame, so the effect is still idle after the half
            // second that follows.
            fx.playOnAwake = false;
            fx.length = 0.8f;
            fx.fadeTime = 0.2f;
        });
        host.Run(0.5f);
        Assert.False(fx.isPlaying);
        Assert.False(fx.IsVisible);

        fx.Play();
        // Two steps of 0.05 s are half the fade time of 0.2 s, so the stream has half its length
        // of 0.8.
        host.Tick(2);
        Assert.Equal(0.4f, fx.CurrentLength, 3);
        host.Run(0.5f);
        Assert.Equal(0.8f, fx.CurrentLength, 4);
        // From (1, 2, 0) the full 0.8 runs along world +X and ends at x 1.8.
        Assert.True(Vector3.Distance(new Vector3(1.8f, 2, 0), fx.WorldEnd) < 1e-3f, $"{fx.WorldEnd}");

        fx.Stop();
        Assert.False(fx.isPlaying);
        host.Tick();
        // Only 0.05 s into the 0.2 s drain, some of the stream is still there.
        Assert.True(fx.IsVisible);
        host.Run(0.3f);
        Assert.False(fx.IsVisible);

        fx.Play();
        host.Run(1f);
        fx.Reinit();
        Assert.Equal(0f, fx.time);
        // Reinit puts time and length back to zero, but the effect keeps playing and grows again
        // from there.
        Assert.False(fx.IsVisible);
        Assert.True(fx.isPlaying);
    }

    [Fact]
    public void It_plays_on_awake_unless_a_script_stopped_it_first()
    {
        using var host = new HeadlessHost();
        VisualEffect auto = null!, stopped = null!;
        host.Load(scene =>
        {
            auto = scene.CreateObject("a").AddComponent<VisualEffect>();
            stopped = scene.CreateObject("b").AddComponent<VisualEffect>();
            // Called before the first frame, when playing on awake has not happened yet; the stop
            // must hold over the later start.
            stopped.Stop();
        });
        host.Tick(3);
        Assert.True(auto.isPlaying);
        Assert.False(stopped.isPlaying);
    }
}

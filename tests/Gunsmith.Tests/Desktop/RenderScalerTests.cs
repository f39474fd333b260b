/*
 * Feeds RenderScaler frame times and checks the resolution scale it settles on. Add takes the
 * milliseconds of a frame and the frame rate aimed for, and the scale moves only after a run of
 * frames, so the tests feed multiples of DecisionFrames.
 */
using Gunsmith.Desktop.Rendering;

namespace Gunsmith.Tests.Desktop;

public class RenderScalerTests
{
    private static void Feed(RenderScaler s, float ms, int frames)
    {
        for (int i = 0; i < frames; i++) s.Add(ms, 60);
    }

    [Fact]
    public void Sustained_slow_frames_step_down_to_the_floor_and_no_further()
    {
        var s = new RenderScaler();
        // 40 ms is more than twice the 16.7 ms a frame has at 60 a second.
        Feed(s, 40f, RenderScaler.DecisionFrames * 20);
        Assert.Equal(RenderScaler.MinScale, s.Scale, 3);
    }

    [Fact]
    public void A_single_slow_frame_changes_nothing()
    {
        var s = new RenderScaler();
        Feed(s, 5f, 10);
        s.Add(80f, 60);
        Feed(s, 5f, RenderScaler.DecisionFrames * 3);
        Assert.Equal(1f, s.Scale);
    }

    [Fact]
    public void Once_drawing_is_cheap_again_the_scale_climbs_back()
    {
        var s = new RenderScaler();
        Feed(s, 30f, RenderScaler.DecisionFrames * 10);
        Assert.True(s.Scale < 1f);
        Feed(s, 3f, RenderScaler.DecisionFrames * 20);
        Assert.Equal(1f, s.Scale);
    }

    [Fact]
    public void It_does_not_climb_into_a_size_it_predicts_too_slow()
    {
        var s = new RenderScaler();
        Feed(s, 30f, RenderScaler.DecisionFrames * 10);
        // With frames at 0.9 of the budget, 1.4 times the pixels would need about 1.26 of it, so
        // the scale must stay here.
        float low = s.Scale;
        // Just under budget now: one step up (about 1.4x the pixels at 0.6) would go over it.
        Feed(s, 1000f / 60f * s.BudgetShare * 0.9f, RenderScaler.DecisionFrames * 10);
        Assert.Equal(low, s.Scale);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void Nonsense_times_are_ignored(float ms)
    {
        var s = new RenderScaler();
        Feed(s, ms, RenderScaler.DecisionFrames * 5);
        // The scale starts at its top, so a time wrongly taken as slow would show as a drop.
        Assert.Equal(1f, s.Scale);
    }
}

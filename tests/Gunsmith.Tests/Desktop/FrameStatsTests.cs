/*
 * Pins down how FrameStats turns frame samples into percentiles, first through the static
 * Percentile and then through an instance fed by Add.
 */
using Gunsmith.Desktop.Hosting;

namespace Gunsmith.Tests.Desktop;

public class FrameStatsTests
{
    /// <summary>
    /// The rank is p times the count, rounded up and counted from 1 in sorted order: 0.5 of 4
    /// samples gives rank 2, 0.95 of 20 gives rank 19. No samples give 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { }, 0.5, 0)]
    [InlineData(new double[] { 7 }, 0.95, 7)]
    [InlineData(new double[] { 5, 1, 3 }, 0.5, 3)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 100 }, 0.95, 19)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 100 }, 1.0, 100)]
    public void Percentile_is_nearest_rank(double[] samples, double p, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(samples, p));

    [Fact]
    public void A_few_slow_frames_show_in_p95_but_not_in_the_median()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 90; i++) stats.Add(5, 4, 16.7);
        // Rank 50 of 100 still falls among the fives, while rank 95 lands in these last ten.
        for (int i = 0; i < 10; i++) stats.Add(30, 25, 33);
        Assert.Equal(100, stats.Count);
        Assert.Equal(5, stats.FrameMedian);
        Assert.Equal(30, stats.FrameP95);
        Assert.Equal(25, stats.RenderP95);
        Assert.Contains("frames 100", stats.Summary());
    }
}

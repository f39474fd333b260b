using System.Globalization;

namespace Gunsmith.Desktop.Hosting;

/// <summary>Collects per-frame timings and reports the median and 95th percentile of each.</summary>
public sealed class FrameStats
{
    private readonly List<double> frames = new();
    private readonly List<double> renders = new();
    private readonly List<double> intervals = new();

    public int Count => frames.Count;

    /// <summary>Records one frame: its work on the main thread (tick and draw recording), the render part of it, and the wall time since the last frame (which includes the wait for the pixels).</summary>
    public void Add(double frameMs, double renderMs, double intervalMs)
    {
        frames.Add(frameMs);
        renders.Add(renderMs);
        if (intervalMs > 0) intervals.Add(intervalMs);
    }

    /// <summary>The value below which <paramref name="p"/> (0..1) of the samples lie, nearest rank; 0 without samples.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double p)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(p, 0, 1) * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public double FrameMedian => Percentile(frames, 0.5);

    public double FrameP95 => Percentile(frames, 0.95);

    public double RenderMedian => Percentile(renders, 0.5);

    public double RenderP95 => Percentile(renders, 0.95);

    public double IntervalMedian => Percentile(intervals, 0.5);

    public double IntervalP95 => Percentile(intervals, 0.95);

    /// <summary>One line for the console, the warm-up frames left out by the caller.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Count}; frame median {FrameMedian:F2} ms, p95 {FrameP95:F2} ms; render median {RenderMedian:F2} ms, p95 {RenderP95:F2} ms; interval median {IntervalMedian:F2} ms, p95 {IntervalP95:F2} ms");
}

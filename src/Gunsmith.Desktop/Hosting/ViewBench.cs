using System.Diagnostics;
using System.Globalization;
using System.Text;
using Gunsmith.Cameras;
using Gunsmith.Platform;

namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// Sends the workshop camera to each view in turn, lets it arrive and settle, then times a number of frames there
/// (start to start, the frame cap off, so a frame's time includes the wait for its pixels) and prints a row per
/// view: median and 95th percentile, the process's processor time per frame (all threads: with a single-threaded
/// software rasteriser that is the frame's whole work, whatever else the machine runs), draws and render scale; and the
/// longest frame of the whole run after the first.
/// </summary>
public sealed class ViewBench
{
    /// <summary>
    /// The views a player visits, by camera state, with the names the table prints. The laptop comes last: its board
    /// and the first visit's card stay open until a player closes them, and would be timed again in every later view.
    /// </summary>
    public static readonly IReadOnlyList<(int State, string Name)> Views = new[]
    {
        (0, "workbench"), (11, "paint shelves"), (2, "repair bench"), (8, "bench grinder"),
        (9, "drill press"), (1, "sink"), (10, "gun case"), (5, "range"), (3, "laptop"),
    };

    /// <summary>Frames after arriving before timing starts, so first uploads at a view are not counted in its row.</summary>
    public const int SettleFrames = 15;

    /// <summary>Frames a flight may take before the view is timed anyway (and marked as not arrived).</summary>
    public const int MaxTravelFrames = 900;

    private readonly int framesPerView;
    private readonly List<Row> rows = new();
    private readonly List<double> samples = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrameEnd = -1;
    private int view = -1, phaseFrames, drawsSum, frameNo;
    private Phase phase = Phase.Waiting;
    private double worst;
    private string worstWhere = "";

    private readonly IReadOnlyList<(int State, string Name)> views;

    /// <param name="only">A camera state to time alone; null times every view.</param>
    public ViewBench(int framesPerView, int? only = null)
    {
        this.framesPerView = Math.Max(1, framesPerView);
        views = only is { } state ? new[] { (state, Views.FirstOrDefault(v => v.State == state).Name ?? "state " + state) } : Views;
    }

    public bool Finished { get; private set; }

    public IReadOnlyList<Row> Rows => rows;

    /// <summary>Called before the frame's tick: starts the next view's flight when it is due.</summary>
    public void BeforeTick(GameRuntime runtime, int frame)
    {
        if (phase != Phase.Waiting || frame < DesktopHost.ViewJumpFrame) return;
        if (runtime.FindObjectOfType<CameraMove>() is not { } director)
        {
            runtime.Log.Error("--bench-views: this scene has no camera director");
            Finished = true;
            return;
        }
        Next(director);
    }

    /// <summary>Called once the frame is shown, with what it drew; false once every view has been timed.</summary>
    public bool AfterFrame(GameRuntime runtime, int draws, float scale)
    {
        double now = clock.Elapsed.TotalMilliseconds;
        double ms = lastFrameEnd < 0 ? 0 : now - lastFrameEnd;
        lastFrameEnd = now;
        if (frameNo++ >= 1 && ms > worst)
        {
            worst = ms;
            worstWhere = view < 0 ? "start-up" : $"{views[view].Name}, {phase.ToString().ToLowerInvariant()}";
        }
        if (Finished || view < 0) return !Finished;
        var director = runtime.FindObjectOfType<CameraMove>();
        phaseFrames++;
        switch (phase)
        {
            case Phase.Travelling when director is null || director.onPosision || phaseFrames >= MaxTravelFrames:
                arrived = director?.onPosision ?? false;
                phase = Phase.Settling;
                phaseFrames = 0;
                break;
            case Phase.Settling when phaseFrames >= SettleFrames:
                phase = Phase.Timing;
                phaseFrames = 0;
                samples.Clear();
                drawsSum = 0;
                cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
                break;
            case Phase.Timing:
                samples.Add(ms);
                drawsSum += draws;
                if (samples.Count < framesPerView) break;
                double cpu = (Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds - cpuAtStart) / samples.Count;
                rows.Add(new Row(views[view].State, views[view].Name, FrameStats.Percentile(samples, 0.5), FrameStats.Percentile(samples, 0.95),
                    samples.Max(), cpu, (int)Math.Round(drawsSum / (double)samples.Count), scale, arrived));
                if (director is null || view + 1 >= views.Count) Finished = true;
                else Next(director);
                break;
        }
        return !Finished;
    }

    private bool arrived;
    private double cpuAtStart;

    private void Next(CameraMove director)
    {
        view++;
        director.GoTo(views[view].State);
        phase = Phase.Travelling;
        phaseFrames = 0;
    }

    /// <summary>The table the run prints at the end.</summary>
    public string Report(int width, int height, string shading)
    {
        var s = new StringBuilder();
        s.AppendLine(string.Create(CultureInfo.InvariantCulture, $"View bench: {width}x{height}, shading {shading}, {framesPerView} timed frames per view"));
        s.AppendLine("state  view           median ms   p95 ms   max ms  cpu ms/frame  draws  scale");
        foreach (var r in rows)
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.State,5}  {r.Name,-13} {r.MedianMs,10:F2} {r.P95Ms,8:F2} {r.MaxMs,8:F2} {r.CpuMs,13:F2} {r.Draws,6}  {r.Scale,5:F2}{(r.Arrived ? "" : "  (camera still moving)")}"));
        s.Append(string.Create(CultureInfo.InvariantCulture, $"Longest frame after the first: {worst:F2} ms ({worstWhere}); {frameNo} frames in all"));
        return s.ToString();
    }

    public readonly record struct Row(int State, string Name, double MedianMs, double P95Ms, double MaxMs, double CpuMs, int Draws, float Scale, bool Arrived);

    private enum Phase { Waiting, Travelling, Settling, Timing }
}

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
/// software rasteriser that is the frame's whole work, whatever else the machine runs), managed bytes allocated per
/// frame, draws and render scale; then a row per flight (the frames from leaving a view to the end of settling at the
/// next, the arrival's new kept picture among them) and one for all flights together; and the longest frame of the
/// whole run after the first.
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
    private readonly List<double> flight = new(), flights = new();
    private readonly List<FlightRow> flightRows = new();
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
                // The first view's flight starts from wherever the scene began; later ones from the view before.
                if (view > 0) flight.Add(ms);
                arrived = director?.onPosision ?? false;
                phase = Phase.Settling;
                phaseFrames = 0;
                break;
            case Phase.Travelling:
            case Phase.Settling when phaseFrames < SettleFrames:
                if (view > 0) flight.Add(ms);
                break;
            case Phase.Settling:
                if (view > 0) flight.Add(ms);
                if (flight.Count > 0)
                {
                    flightRows.Add(new FlightRow(views[view - 1].Name, views[view].Name, flight.Count, FrameStats.Percentile(flight, 0.5),
                        FrameStats.Percentile(flight, 0.95), flight.Max()));
                    flights.AddRange(flight);
                    flight.Clear();
                }
                phase = Phase.Timing;
                phaseFrames = 0;
                samples.Clear();
                drawsSum = 0;
                cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
                bytesAtStart = GC.GetTotalAllocatedBytes(precise: true);
                break;
            case Phase.Timing:
                samples.Add(ms);
                drawsSum += draws;
                if (samples.Count < framesPerView) break;
                double cpu = (Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds - cpuAtStart) / samples.Count;
                double bytes = (GC.GetTotalAllocatedBytes(precise: true) - bytesAtStart) / (double)samples.Count;
                rows.Add(new Row(views[view].State, views[view].Name, FrameStats.Percentile(samples, 0.5), FrameStats.Percentile(samples, 0.95),
                    samples.Max(), cpu, (int)Math.Round(drawsSum / (double)samples.Count), scale, arrived, bytes));
                if (director is null || view + 1 >= views.Count) Finished = true;
                else Next(director);
                break;
        }
        return !Finished;
    }

    private bool arrived;
    private double cpuAtStart;
    private long bytesAtStart;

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
        s.AppendLine("state  view           median ms   p95 ms   max ms  cpu ms/frame  bytes/frame  draws  scale");
        foreach (var r in rows)
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.State,5}  {r.Name,-13} {r.MedianMs,10:F2} {r.P95Ms,8:F2} {r.MaxMs,8:F2} {r.CpuMs,13:F2} {r.BytesPerFrame,12:F0} {r.Draws,6}  {r.Scale,5:F2}{(r.Arrived ? "" : "  (camera still moving)")}"));
        if (flightRows.Count > 0)
        {
            s.AppendLine("flight                        frames  median ms   p95 ms   max ms");
            foreach (var f in flightRows)
                s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"{f.From + " > " + f.To,-29} {f.Frames,6} {f.MedianMs,10:F2} {f.P95Ms,8:F2} {f.MaxMs,8:F2}"));
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{"all flights",-29} {flights.Count,6} {FrameStats.Percentile(flights, 0.5),10:F2} {FrameStats.Percentile(flights, 0.95),8:F2} {flights.Max(),8:F2}"));
        }
        s.Append(string.Create(CultureInfo.InvariantCulture, $"Longest frame after the first: {worst:F2} ms ({worstWhere}); {frameNo} frames in all"));
        return s.ToString();
    }

    public readonly record struct Row(int State, string Name, double MedianMs, double P95Ms, double MaxMs, double CpuMs, int Draws, float Scale, bool Arrived,
        double BytesPerFrame = 0);

    /// <summary>One flight between two views: its frames (travel and settling) and their times.</summary>
    public readonly record struct FlightRow(string From, string To, int Frames, double MedianMs, double P95Ms, double MaxMs);

    public IReadOnlyList<FlightRow> Flights => flightRows;

    private enum Phase { Waiting, Travelling, Settling, Timing }
}

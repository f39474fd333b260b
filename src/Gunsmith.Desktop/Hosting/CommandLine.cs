using System.Globalization;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform;

namespace Gunsmith.Desktop.Hosting;

/// <summary>The desktop executable's options, parsed from its arguments.</summary>
public sealed class CommandLine
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDir { get; private set; }

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    /// <summary>Where to save the last frame as a PNG.</summary>
    public string? Screenshot { get; private set; }

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>True when --size was given; otherwise the window opens at the size it was left at.</summary>
    public bool SizeGiven { get; private set; }

    public bool Stats { get; private set; }

    public string Scene { get; private set; } = "menu";

    public bool Help { get; private set; }

    /// <summary>Resolution scale of the 3D pass (0.25..1); 1, full resolution, unless asked otherwise.</summary>
    public float RenderScale { get; private set; } = RenderSettings.MaxScale;

    /// <summary>--render-scale was given: it pins the scale over the picture-quality setting.</summary>
    public bool RenderScaleGiven { get; private set; }

    /// <summary>--shading was given: it pins the lighting over the picture-quality setting.</summary>
    public bool ShadingGiven { get; private set; }

    /// <summary>Per-pixel lighting work: full everywhere, by material (the default) or matte everywhere.</summary>
    public ShadingDetail Shading { get; private set; } = ShadingDetail.ByMaterial;

    /// <summary>A picture-quality level (0 Low, 1 Medium, 2 High) pinned over the settings' choice; null follows the settings.</summary>
    public int? Quality { get; private set; }

    /// <summary>Times a small and a whole-texture upload and prints both, then quits.</summary>
    public bool BenchUpload { get; private set; }

    /// <summary>Frames timed at each workshop view by the view bench; 0 runs the game normally.</summary>
    public int BenchViews { get; private set; }

    /// <summary>Frames the view bench times at each view unless told otherwise.</summary>
    public const int DefaultBenchFrames = 120;

    /// <summary>A workshop camera state to fly to once the scene has started, for looking at a corner directly.</summary>
    public int? View { get; private set; }

    /// <summary>--redraw-all: draw the whole scene every frame instead of keeping a picture of what stands still.</summary>
    public bool RedrawAll { get; private set; }

    /// <summary>The least severe lines the log keeps: info unless --log-level asks for debug (per-frame lines) or errors only.</summary>
    public LogLevel LogLevel { get; private set; } = LogLevel.Info;

    /// <summary>Set when the arguments could not be read; the text says why.</summary>
    public string? Error { get; private set; }

    public const string Usage =
        """
        Usage: Gunsmith.Desktop [options]
          --data-dir DIR     where saves, the log and screenshots go (else GUNSMITH_DATA_DIR, else the XDG data home)
          --frames N         quit after N frames
          --screenshot PATH  save the last frame as a PNG
          --size WxH         window size in pixels (default 1280x720)
          --stats            print frame count, median and p95 frame and render times on exit
          --scene NAME       the scene to start (default menu: title, settings, Play; workshop goes straight in);
                             an unknown name lists the scenes
          --quality LEVEL    picture quality low, medium or high (or 0, 1, 2) for this run, whatever the settings say
          --render-scale S   draw the 3D scene at S (0.25..1) of the window size, whatever the picture quality
          --shading MODE     per-pixel lighting, whatever the picture quality: full, material (matte room surfaces,
                             full for metal) or matte
          --redraw-all       draw all of the 3D scene every frame, also what has stood still since the last one
          --view STATE       in the workshop, fly the camera to that state (-3..11) after the first second
          --bench-views [N]  visit every workshop view, time N frames at each (default 120, uncapped) and print
                             per view the median and p95 frame time, the draw count and the render scale, then quit
                             (with --view STATE, that view only); starts in the workshop unless --scene says otherwise
          --bench-upload     time a 60x60 texture update against a whole 1024x1024 upload, then quit
          --log-level LEVEL  what game.log and the console keep: info (default), debug (also what each frame
                             did, such as every scrubbed point) or error
          --help             show this text
        In the window: left mouse = touch, wheel = pinch, right drag = two-finger drag,
        arrows/WASD = tilt, Space = fire, Esc = back, F11 or Alt+Enter = full screen,
        F12 = screenshot into the data directory.
        """;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        bool sceneGiven = false;
        for (int i = 0; i < args.Count && c.Error is null; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                c.Error = $"{a} needs a value";
                return null;
            }
            switch (a)
            {
                case "--help" or "-h": c.Help = true; break;
                case "--stats": c.Stats = true; break;
                case "--bench-upload": c.BenchUpload = true; break;
                case "--redraw-all": c.RedrawAll = true; break;
                case "--bench-views":
                    c.BenchViews = DefaultBenchFrames;
                    if (i + 1 < args.Count && !args[i + 1].StartsWith('-'))
                    {
                        string nf = args[++i];
                        if (int.TryParse(nf, NumberStyles.None, CultureInfo.InvariantCulture, out int bf) && bf > 0) c.BenchViews = bf;
                        else c.Error = $"--bench-views wants a positive number of frames, not '{nf}'";
                    }
                    break;
                case "--data-dir": c.DataDir = Next(); break;
                case "--screenshot": c.Screenshot = Next(); break;
                case "--scene": c.Scene = Next()?.ToLowerInvariant() ?? c.Scene; sceneGiven = true; break;
                case "--view":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int view) && view is >= -3 and <= 11) c.View = view;
                    else c.Error ??= "--view needs a camera state from -3 to 11";
                    break;
                case "--frames":
                    if (Next() is { } f)
                    {
                        if (int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) c.Frames = n;
                        else c.Error = $"--frames wants a positive whole number, not '{f}'";
                    }
                    break;
                case "--render-scale":
                    if (Next() is { } rs)
                    {
                        if (float.TryParse(rs, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0.25f && v <= 1f) { c.RenderScale = v; c.RenderScaleGiven = true; }
                        else c.Error = $"--render-scale wants a number from 0.25 to 1, not '{rs}'";
                    }
                    break;
                case "--quality":
                    if (Next() is { } ql)
                    {
                        if (QualityNamed(ql) is { } level) c.Quality = level;
                        else c.Error = $"--quality wants low, medium or high (or 0, 1, 2), not '{ql}'";
                    }
                    break;
                case "--shading":
                    if (Next() is { } sh)
                    {
                        if (ShadingNamed(sh) is { } detail) { c.Shading = detail; c.ShadingGiven = true; }
                        else c.Error = $"--shading wants full, material or matte, not '{sh}'";
                    }
                    break;
                case "--log-level":
                    if (Next() is { } ll)
                    {
                        if (LevelNamed(ll) is { } logLevel) c.LogLevel = logLevel;
                        else c.Error = $"--log-level wants debug, info or error, not '{ll}'";
                    }
                    break;
                case "--size":
                    if (Next() is { } s)
                    {
                        if (TryParseSize(s, out int w, out int h)) { c.Width = w; c.Height = h; c.SizeGiven = true; }
                        else c.Error = $"--size wants WIDTHxHEIGHT such as 1280x720, not '{s}'";
                    }
                    break;
                default: c.Error = $"unknown option '{a}'"; break;
            }
        }
        // The view bench times the workshop's views, so it starts there unless a scene was named.
        if (c.BenchViews > 0 && !sceneGiven) c.Scene = "workshop";
        return c;
    }

    private static int? QualityNamed(string name) => name.ToLowerInvariant() switch
    {
        "low" or "0" => 0,
        "medium" or "1" => 1,
        "high" or "2" => 2,
        _ => null,
    };

    private static LogLevel? LevelNamed(string name) => name.ToLowerInvariant() switch
    {
        "debug" => LogLevel.Debug,
        "info" => LogLevel.Info,
        "error" => LogLevel.Error,
        _ => null,
    };

    private static ShadingDetail? ShadingNamed(string name) => name.ToLowerInvariant() switch
    {
        "full" => ShadingDetail.Full,
        "material" => ShadingDetail.ByMaterial,
        "matte" => ShadingDetail.Matte,
        _ => null,
    };

    /// <summary>The renderer's settings as the command line asks for them.</summary>
    public RenderSettings ToRenderSettings() => new() { Scale = RenderScale, Shading = Shading, KeepStillScenery = !RedrawAll };

    private static bool TryParseSize(string s, out int w, out int h)
    {
        w = h = 0;
        var parts = s.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= 1 and <= 16384 && h is >= 1 and <= 16384;
    }
}

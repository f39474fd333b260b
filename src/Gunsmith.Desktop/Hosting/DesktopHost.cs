using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Gunsmith.Desktop.Audio;
using Gunsmith.Desktop.Input;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Desktop.Services;
using Gunsmith.Desktop.Ui;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.IO;
using Gunsmith.Platform.Sdk;
using Raylib_cs;

namespace Gunsmith.Desktop.Hosting;

/// <summary>Owns the window and runs the loop: read devices, tick the runtime with the measured step, draw, present.</summary>
public sealed class DesktopHost
{
    /// <summary>Frames left out of --stats while shaders compile and first uploads happen.</summary>
    public const int WarmUpFrames = 5;

    /// <summary>The frame at which --view sends the camera, once the scene's start-up has run.</summary>
    public const int ViewJumpFrame = 60;

    /// <summary>Frames a second while the window is minimised: enough for the game's timers, little work.</summary>
    public const int MinimisedFps = 10;

    /// <summary>Longest step handed to the runtime, so a stall does not become a jump.</summary>
    public const float MaxStep = 0.25f;

    private readonly CommandLine options;
    private MouseCursor cursor = MouseCursor.Default;

    public DesktopHost(CommandLine options)
    {
        this.options = options;
    }

    public int Run()
    {
        var data = DataDirectory.Resolve(options.DataDir);
        using var runtime = new GameRuntime(new RuntimeOptions { DataDirectory = data, EchoLogToConsole = true });
        runtime.Log.MinimumLevel = options.LogLevel;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var windowMode = new WindowMode(DisplaySettings.Of(runtime), WindowSettings.Load(data, runtime.Log));
        using var notifications = new DBusNotifications(runtime.Log, runtime.Clock);
        runtime.Services.Set<INotificationService>(notifications);
        runtime.Services.Set(new Gunsmith.Tutorial.ControlWords { desk = true });
        var (width, height) = windowMode.OpeningSize(options.SizeGiven, options.Width, options.Height);
        runtime.Screen.Width = width;
        runtime.Screen.Height = height;
        // Content the first frame does not show (tutorial pictures) is made on worker threads meanwhile.
        runtime.Resources.WorkAhead = true;
        // The scene is plain game objects and pixels in memory: it is built on a worker while this thread opens the
        // window and compiles the shaders. Nothing here touches the runtime again until the build has been joined.
        // Disposed before the runtime, whichever way this method leaves: the build never outlives what it fills.
        using var sceneBuild = new SceneBuild(Task.Run(() => new SceneCatalog().Load(runtime, options.Scene)), runtime.Log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, "Gunsmith Workshop");
        if (!Raylib.IsWindowReady())
        {
            runtime.Log.Error("Could not open a window (no usable display or OpenGL 3.3)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(1, 1);
        windowMode.Restore(options.SizeGiven);
        int fps = TargetFps(runtime);
        Raylib.SetTargetFPS(fps);

        var renderer = new Renderer(options.ToRenderSettings(), runtime.Log.Info);
        var smoothing = new EdgeSmoothing();
        if (!smoothing.Valid) runtime.Log.Info($"Edge smoothing is off (OpenGL renderer: {smoothing.Renderer})");
        bool softwareRasteriser = EdgeSmoothing.IsSoftwareRenderer(smoothing.Renderer);
        var quality = new RendererQualityTarget(renderer);
        int qualityVersion = -1;
        if (!renderer.Shaders.AllValid) runtime.Log.Error("A shader did not compile; drawing those surfaces plain");
        renderer.AddOverlay(new EffectsOverlay());
        var occluders = new UiOccluders();
        var ui = new UiRenderer(renderer.Textures, new FontCache(runtime.Log), occluders);
        var shown = new ShownFrame(runtime.Log.Info);
        var audio = new AudioPlayer(runtime.Log);
        using var rawButtons = RawButtonEvents.Open();
        using var exit = ExitRequest.ListenToSignals();
        var pause = new WindowPause();
        var stats = new FrameStats();
        var bench = options.BenchViews > 0 ? new ViewBench(options.BenchViews, options.View) : null;
        sceneBuild.Join();
        var input = new MouseTouchInput();
        var aim = new RangeMouseAim(input, runtime, () => input.Tilt);
        runtime.Input.Source = aim;
        UpdateScreen(runtime);

        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        double lastStart = 0;
        int frame = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && !exit.Requested)
            {
                double start = clock.Elapsed.TotalSeconds;
                float step = (float)Math.Clamp(start - last, 0, MaxStep);
                last = start;
                UpdateScreen(runtime);
                bool minimised = Raylib.IsWindowMinimized();
                // The view bench runs uncapped, so a frame's time is its own work and the wait for its pixels.
                int wantFps = bench is not null ? 0 : minimised ? MinimisedFps : TargetFps(runtime);
                if (wantFps != fps) Raylib.SetTargetFPS(fps = wantFps);
                if (pause.Update(minimised, Raylib.IsWindowFocused()) is { } paused) runtime.SendApplicationPause(paused);

                bool lastFrame = options.Frames > 0 && frame + 1 >= options.Frames;
                if (minimised)
                {
                    // Nothing to show, but the game goes on (its station timers, a finished repair's notification),
                    // at a few frames a second; events are pumped until the window comes back.
                    var away = ReadDevices(step, false, Clicks(rawButtons), KeyActions.None);
                    input.Feed(away);
                    aim.Feed(away);
                    runtime.Tick(step);
                    audio.Update(runtime, pause.Paused);
                    Raylib.BeginDrawing();
                    Raylib.EndDrawing();
                    frame++;
                    if (lastFrame) break;
                    continue;
                }

                var (f12, escape, fullscreenKey, keys) = DrainKeyPresses();
                windowMode.Update(fullscreenKey);
                var devices = ReadDevices(step, escape, Clicks(rawButtons), keys);
                input.Feed(devices);
                aim.Feed(devices);
                var hover = HoverPoint(devices);
                runtime.Ui.HoverPoint = hover;
                if (bench is null && options.View is { } view && frame == ViewJumpFrame) JumpToView(runtime, view);
                bench?.BeforeTick(runtime, frame);
                runtime.Tick(step);
                qualityVersion = ApplyQuality(runtime, quality, qualityVersion, softwareRasteriser);
                audio.Update(runtime, pause.Paused);
                UpdateCursor(runtime, hover);

                double renderStart = clock.Elapsed.TotalSeconds;
                Raylib.BeginDrawing();
                occluders.Collect(runtime, renderer.Occluders);
                shown.Draw(runtime, renderer, ui, hover, Smoothed(runtime, renderer, smoothing, quality.Current) ? smoothing : null);
                if (lastFrame && options.Screenshot is { } path) Save(runtime, path);
                if (f12) Save(runtime, ScreenshotPath(runtime));
                double renderEnd = clock.Elapsed.TotalSeconds;
                Raylib.EndDrawing();

                if (options.Stats && frame >= WarmUpFrames)
                    stats.Add((renderEnd - start) * 1000, (renderEnd - renderStart) * 1000, lastStart > 0 ? (start - lastStart) * 1000 : 0);
                lastStart = start;
                frame++;
                if (bench is not null && !bench.AfterFrame(runtime, renderer.DrawCalls, renderer.Settings.Scale)) break;
                if (lastFrame) break;
            }
        }
        finally
        {
            // However the loop ended (the window's close button, a signal, --frames), the game pauses and so saves.
            foreach (var paused in pause.Close()) runtime.SendApplicationPause(paused);
            if (bench is not null) Terminal.Out(bench.Report(runtime.Screen.Width, runtime.Screen.Height, renderer.Settings.Shading.ToString()));
            if (options.Stats) runtime.Log.Info($"Stats ({fps} fps cap, {WarmUpFrames} warm-up frames left out): {stats.Summary()}; 3D scale {renderer.Settings.Scale:0.00}, shading {renderer.Settings.Shading}; uploaded texels {renderer.Textures.TexelsUploadedTotal}, mesh uploads {renderer.Meshes.Uploads}; last frame {renderer.DrawCalls} draws, {renderer.Culled} renderers culled, still-scenery picture {renderer.BackdropUsed.ToString().ToLowerInvariant()} ({renderer.BackdropHeld} meshes in it), frame drawn {shown.Last.ToString().ToLowerInvariant()} ({shown.PixelsDrawn} pixels in {shown.Pieces} rectangles); managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024)} MiB ({GC.GetGCMemoryInfo().TotalCommittedBytes / (1024 * 1024)} MiB committed), peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MiB");
            windowMode.Snapshot().Save(data, runtime.Log);
            ui.Dispose();
            shown.Dispose();
            smoothing.Dispose();
            renderer.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>The scene being built on a worker while the window opens.</summary>
    private sealed class SceneBuild(Task build, GameLog log) : IDisposable
    {
        private bool joined;

        /// <summary>Waits for the build; its exception, if any, comes out here as itself.</summary>
        public void Join()
        {
            joined = true;
            build.GetAwaiter().GetResult();
        }

        /// <summary>Waits for a build never joined (the window did not open, or something threw first) and logs its failure.</summary>
        public void Dispose()
        {
            if (joined) return;
            try { build.Wait(); }
            catch (AggregateException e) { log.Error("The scene could not be built", e.InnerException ?? e); }
        }
    }

    private static void JumpToView(GameRuntime runtime, int state)
    {
        if (runtime.FindObjectOfType<Gunsmith.Cameras.CameraMove>() is not { } director)
        {
            runtime.Log.Info("--view: this scene has no camera director");
            return;
        }
        director.GoTo(state);
        runtime.Log.Info($"--view: camera sent to state {state}");
    }

    /// <summary>True when the 3D pass goes through the edge filter: the quality level asks for anti-aliasing and the pass is at full size.</summary>
    private static bool Smoothed(GameRuntime runtime, Renderer renderer, EdgeSmoothing smoothing, RenderQuality quality) =>
        quality.AntiAliasing && smoothing.Valid && renderer.Settings.FullResolution && runtime.Screen.Width >= 8 && runtime.Screen.Height >= 8;

    /// <summary>Applies the game's quality level (or --quality's) the frame it changes; --render-scale and --shading, when given, keep theirs.</summary>
    private int ApplyQuality(GameRuntime runtime, RendererQualityTarget target, int seen, bool softwareRasteriser)
    {
        var q = QualitySettings.Of(runtime);
        if (q.Version == seen) return seen;
        var level = RenderQuality.ForLevel(options.Quality ?? q.GetQualityLevel(), softwareRasteriser);
        if (options.RenderScaleGiven) level = level with { RenderScale = options.RenderScale };
        if (options.ShadingGiven) level = level with { Shading = options.Shading };
        target.Apply(level);
        return q.Version;
    }

    private static int TargetFps(GameRuntime runtime) => runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : 60;

    private static void UpdateScreen(GameRuntime runtime)
    {
        runtime.Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        runtime.Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }

    /// <summary>The mouse in touch coordinates while no button is down and it is over the window, for hover feedback.</summary>
    private Vector2? HoverPoint(DeviceSample d) => hoverGate.Hover(d, Raylib.IsCursorOnScreen());

    private readonly HoverGate hoverGate = new();

    private void UpdateCursor(GameRuntime runtime, Vector2? hover)
    {
        var wanted = hover is { } h && runtime.Ui.HandlerAt(h) is not null ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted == cursor) return;
        cursor = wanted;
        Raylib.SetMouseCursor(wanted);
    }

    /// <summary>
    /// Reads this frame's key presses from the window's queue, which keeps a tap shorter than a frame (the key state
    /// alone would show it neither down nor pressed).
    /// </summary>
    private static (bool F12, bool Escape, bool Fullscreen, KeyActions Keys) DrainKeyPresses()
    {
        bool f12 = false, escape = false, fullscreen = false;
        var keys = KeyActions.None;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (k == (int)KeyboardKey.F12) f12 = true;
            if (k == (int)KeyboardKey.Escape) escape = true;
            if (FullscreenKeys.IsToggle(k, alt)) fullscreen = true;
            keys |= KeyActionOf(k, shift);
        }
        // "?" as typed, whatever the keyboard layout puts it on.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c == '?') keys |= KeyActions.Help;
        return (f12, escape, fullscreen, keys);
    }

    /// <summary>The game's keyboard action of a key press: Tab steps through the views (Shift+Tab back), F1 the controls card.</summary>
    public static KeyActions KeyActionOf(int key, bool shift) => key switch
    {
        (int)KeyboardKey.Tab => shift ? KeyActions.PreviousView : KeyActions.NextView,
        (int)KeyboardKey.F1 => KeyActions.Help,
        _ => KeyActions.None,
    };

    /// <summary>
    /// Every left-button press and release since the last frame: from the X server's raw events while the pointer is
    /// over the window (a bare X server gives no window the focus), else what the window's own state shows.
    /// </summary>
    private static ButtonCounts Clicks(RawButtonEvents? raw)
    {
        if (raw is null)
            return new ButtonCounts(Raylib.IsMouseButtonPressed(MouseButton.Left) ? 1 : 0, Raylib.IsMouseButtonReleased(MouseButton.Left) ? 1 : 0);
        var counts = raw.Drain();
        return Raylib.IsCursorOnScreen() ? counts : default;
    }

    private static DeviceSample ReadDevices(float step, bool escape, ButtonCounts clicks, KeyActions keys)
    {
        var tilt = Vector2.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A)) tilt.X -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)) tilt.X += 1;
        if (Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.W)) tilt.Y += 1;
        if (Raylib.IsKeyDown(KeyboardKey.Down) || Raylib.IsKeyDown(KeyboardKey.S)) tilt.Y -= 1;
        return new DeviceSample(
            Raylib.GetMousePosition(),
            Raylib.GetScreenWidth(),
            Raylib.GetScreenHeight(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            Raylib.GetMouseWheelMove(),
            tilt,
            Raylib.IsKeyDown(KeyboardKey.Space),
            escape,
            step,
            clicks,
            keys);
    }

    private static void Save(GameRuntime runtime, string path)
    {
        try
        {
            if (Screenshot.Save(path)) runtime.Log.Info($"Screenshot saved to {Path.GetFullPath(path)}");
            else runtime.Log.Error($"Could not save screenshot to {path}");
        }
        catch (IOException e) { runtime.Log.Error($"Could not save screenshot to {path}: {e.Message}"); }
        catch (UnauthorizedAccessException e) { runtime.Log.Error($"Could not save screenshot to {path}: {e.Message}"); }
    }

    /// <summary>F12 screenshots go into the data directory itself, beside the saves and the log.</summary>
    public static string ScreenshotPath(GameRuntime runtime) =>
        runtime.Data.Combine("screenshot-" + runtime.Clock.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
}

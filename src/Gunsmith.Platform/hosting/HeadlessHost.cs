using System.Numerics;
using Gunsmith.Platform.IO;

namespace Gunsmith.Platform.Hosting;

/// <summary>
/// Runs a runtime without a window for tests and benchmarks: a fixed step per frame, a temporary data directory
/// unless one is given, and scripted touches that go through the same input path as a real screen.
/// </summary>
/// <remarks>
/// Disposing the host throws <see cref="LoggedErrorsException"/> when error lines were logged, so a test whose
/// components throw or whose fixture misses a resource fails; a test that provokes errors on purpose says which
/// with <see cref="ExpectErrors"/>.
/// </remarks>
public sealed class HeadlessHost : IDisposable
{
    private readonly DataDirectory? ownedDirectory;
    private readonly ErrorLineWatch errors = new();
    private bool disposed;

    public HeadlessHost(int width = 1920, int height = 1080, float step = 1f / 60f, string? dataDirectory = null, IClock? clock = null)
    {
        var data = dataDirectory is null ? ownedDirectory = IO.DataDirectory.CreateTemporary() : new DataDirectory(dataDirectory);
        Step = step;
        Clock = clock ?? new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        Runtime = new GameRuntime(new RuntimeOptions { DataDirectory = data, Clock = Clock, EchoLogToConsole = false });
        Runtime.Log.Written += errors.Observe;
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        Runtime.Input.Source = Input;
    }

    public GameRuntime Runtime { get; }

    public ScriptedInput Input { get; } = new();

    public IClock Clock { get; }

    /// <summary>Seconds per frame.</summary>
    public float Step { get; set; }

    public IReadOnlyList<LogLine> LogLines => Runtime.Log.Lines;

    public string DataDirectory => Runtime.Data.Path;

    /// <summary>Error lines logged so far that no <see cref="ExpectErrors"/> fragment covers (the first few dozen).</summary>
    public IReadOnlyList<LogLine> UnexpectedErrors => errors.Unexpected;

    /// <summary>
    /// Declares that this test provokes error lines on purpose: lines containing any of <paramref name="fragments"/>
    /// (ordinal, case-sensitive) do not fail it, whether logged before or after this call.
    /// </summary>
    public HeadlessHost ExpectErrors(params string[] fragments)
    {
        if (fragments.Length == 0 || fragments.Any(string.IsNullOrEmpty))
            throw new ArgumentException("Name a part of each error line the test expects.", nameof(fragments));
        errors.Expect(fragments);
        return this;
    }

    /// <summary>Throws now if unexpected error lines were logged (disposal does the same at the end).</summary>
    public void ThrowIfErrorsLogged()
    {
        if (errors.Describe() is { } message) throw new LoggedErrorsException(message);
    }

    /// <summary>Registers <paramref name="build"/> as scene <paramref name="index"/> and loads it now.</summary>
    public Scene Load(Action<Scene> build, int index = 0, string name = "Test")
    {
        Runtime.Scenes.Register(index, name, build);
        return Runtime.Scenes.LoadImmediately(index);
    }

    /// <summary>Runs <paramref name="frames"/> frames of the fixed step.</summary>
    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(Step);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds) => Tick(FramesFor(seconds));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = FramesFor(maxSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Tick();
        }
        return condition();
    }

    public int FramesFor(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds / Step - 1e-4f));

    /// <summary>A finger down for one frame and lifted on the next.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Input.Down(0, screenPoint);
        Tick();
        Input.Up(0);
        Tick();
    }

    public void TapObject(GameObject target) => Tap(ScreenPointOf(target));

    /// <summary>A finger held still on a point for <paramref name="seconds"/>, then lifted.</summary>
    public void Hold(Vector2 screenPoint, float seconds)
    {
        Input.Down(0, screenPoint);
        Tick(FramesFor(seconds));
        Input.Up(0);
        Tick();
    }

    public void Hold(GameObject target, float seconds) => Hold(ScreenPointOf(target), seconds);

    /// <summary>A finger put down at <paramref name="from"/>, moved in equal steps to <paramref name="to"/>, lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Input.Down(0, from);
        Tick();
        for (int i = 1; i <= frames; i++)
        {
            Input.Move(0, Vector2.Lerp(from, to, i / (float)frames));
            Tick();
        }
        if (!release) return;
        Input.Up(0);
        Tick();
    }

    /// <summary>Two fingers about the screen centre whose distance changes by <paramref name="factor"/>.</summary>
    public void Pinch(float factor, int frames = 10, float startDistance = 300f)
    {
        var c = new Vector2(Runtime.Screen.Width / 2f, Runtime.Screen.Height / 2f);
        var half = new Vector2(startDistance / 2f, 0);
        Input.Down(0, c - half);
        Input.Down(1, c + half);
        Tick();
        for (int i = 1; i <= frames; i++)
        {
            float d = startDistance * (1f + (factor - 1f) * i / frames) / 2f;
            Input.Move(0, c - new Vector2(d, 0));
            Input.Move(1, c + new Vector2(d, 0));
            Tick();
        }
        Input.Up(0);
        Input.Up(1);
        Tick();
    }

    /// <summary>Two fingers moved together sideways by <paramref name="dx"/> pixels.</summary>
    public void TwoFingerDrag(float dx, int frames = 10)
    {
        var c = new Vector2(Runtime.Screen.Width / 2f, Runtime.Screen.Height / 2f);
        var a = c - new Vector2(100, 0);
        var b = c + new Vector2(100, 0);
        Input.Down(0, a);
        Input.Down(1, b);
        Tick();
        for (int i = 1; i <= frames; i++)
        {
            var off = new Vector2(dx * i / frames, 0);
            Input.Move(0, a + off);
            Input.Move(1, b + off);
            Tick();
        }
        Input.Up(0);
        Input.Up(1);
        Tick();
    }

    /// <summary>
    /// The screen point of an object's centre: a widget's rectangle centre, else its renderer or collider bounds
    /// through the main camera, else its position.
    /// </summary>
    public Vector2 ScreenPointOf(GameObject target)
    {
        if (target.GetComponent<Gunsmith.Platform.UI.RectTransform>() is { } rect) return rect.ScreenRect.Center;
        var cam = Runtime.MainCamera ?? throw new InvalidOperationException("No main camera to aim with.");
        var p = cam.WorldToScreenPoint(WorldCenterOf(target));
        return new Vector2(p.X, p.Y);
    }

    public static Vector3 WorldCenterOf(GameObject target)
    {
        foreach (var c in target.Components)
            if (c is IWorldBounds b) return b.WorldBounds.Center;
        return target.Transform.Position;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Runtime.Dispose();
        ownedDirectory?.DeleteQuietly();
        ThrowIfErrorsLogged();
    }
}

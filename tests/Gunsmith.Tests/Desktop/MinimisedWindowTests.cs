/*
 * Runs the built game as a separate process in an X session and checks that a repair goes on while
 * its window is minimised. The test starts Xvfb, then twm, then a private bus with a fake
 * notification server, and last the game, which uses them all. It drives the window with xdotool
 * and follows the game through its output lines, the notifications received and finally the save
 * on disk. Processes begun by Start are kept in a list that Dispose ends in reverse, while
 * WindowFactAttribute skips the test where the setup is lacking.
 */
using System.Diagnostics;
using Gunsmith.Save;
using Gunsmith.Tests.Services;
using Xunit.Abstractions;

namespace Gunsmith.Tests.Desktop;

/// <summary>A fact that needs a real window: run where GUNSMITH_WINDOW_TESTS is 1 (.ci/run does) and Xvfb, twm, xdotool and dbus-daemon are there.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>
    /// A non-null Skip makes xUnit report the test as skipped with that reason. The checks run in
    /// order and the first that fails gives the message; only the exact value "1" opts in.
    /// </summary>
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("GUNSMITH_WINDOW_TESTS") != "1") Skip = "a real window under Xvfb: set GUNSMITH_WINDOW_TESTS=1 (.ci/run does)";
        else if (new[] { "Xvfb", "twm", "xdotool", "xprop" }.FirstOrDefault(p => !OnPath(p)) is { } missing) Skip = missing + " is not installed";
        else if (PrivateSessionBus.DaemonPath is null) Skip = "dbus-daemon is not installed";
    }

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, program)));
}

/// <summary>
/// The real game in a window under Xvfb with a window manager (twm), the desktop's notifications on a private session
/// bus: minimised with a grinder running, left past the repair's end, and restored.
/// </summary>
public sealed class MinimisedWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly List<Process> started = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gunsmith-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Last started, first ended: the game before the window manager before the X server.
        for (int k = started.Count - 1; k >= 0; k--)
        {
            // A process that has already ended is not killed again, and an
            // InvalidOperationException is swallowed so that the remaining processes are still
            // ended.
            try { if (!started[k].HasExited) started[k].Kill(); started[k].WaitForExit(5000); }
            catch (InvalidOperationException) { }
            started[k].Dispose();
        }
        // DirectoryNotFoundException is an IOException, so a test that stopped before creating the
        // folder is covered as well.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [WindowFact]
    public async Task Minimised_with_the_grinder_running_the_repair_finishes_one_notification_is_sent_and_the_restored_window_shows_it_done()
    {
        Directory.CreateDirectory(folder);
        var display = Environment.GetEnvironmentVariable("GUNSMITH_WINDOW_DISPLAY") is { Length: > 0 } given ? given : FreeDisplay();
        Start("Xvfb", [display, "-screen", "0", "1600x900x24", "-nolisten", "tcp"]);
        // The X server's socket for display ":140" is the file X140, hence the colon is cut off.
        // Clients started before it exists could not connect.
        Assert.True(SpinUntil(() => File.Exists("/tmp/.X11-unix/X" + display[1..]), 10), "Xvfb did not start");
        var twmrc = Path.Combine(folder, "twmrc");
        // RandomPlacement lets twm place new windows itself; otherwise it would wait for a user to
        // position them with the pointer.
        File.WriteAllText(twmrc, "TitleFont \"fixed\"\nResizeFont \"fixed\"\nMenuFont \"fixed\"\nIconFont \"fixed\"\nIconManagerFont \"fixed\"\nRandomPlacement\n");
        Start("twm", ["-f", twmrc], display);

        using var bus = new PrivateSessionBus();
        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        var data = Path.Combine(folder, "data");
        // Output handlers add lines from other threads while the test reads, so the queue must be
        // a concurrent one.
        var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var game = Start(Path.Combine(AppContext.BaseDirectory, "Gunsmith.Desktop"), ["--data-dir", data, "--scene", "repair", "--size", "1280x720"], display, bus.Address, said);

        string window = "";
        // Finding the name is not enough: twm must also have marked the window Normal, or the
        // minimise below could come too early. If several ids match, the first line is taken.
        Assert.True(SpinUntil(() => (window = Run("xdotool", ["search", "--name", "Gunsmith Workshop"], display).Split('\n')[0].Trim()) != "" && State(window, display) == "Normal", 60), "no window\n" + string.Join('\n', said));
        // The showcase's grinder part has about half a minute left; a few frames first, so the first picture is up.
        await Task.Delay(3000);
        Shot(display, "before-minimise");

        Run("xdotool", ["windowminimize", window], display);
        Assert.True(SpinUntil(() => State(window, display) == "Iconic", 10), "the window manager did not iconify the window");
        // Contains compares whole lines, so the game must print exactly "gamesaved".
        Assert.True(SpinUntil(() => said.Contains("gamesaved"), 10), "no save at the minimise\n" + string.Join('\n', said));
        // The 60 seconds leave room for the half minute or so the part still needs.
        Assert.True(SpinUntil(() => !server.Notified.IsEmpty, 60), "no notification while minimised\n" + string.Join('\n', said));
        // Past the end: nothing more is announced.
        await Task.Delay(3000);
        var notified = Assert.Single(server.Notified);
        Assert.Equal(("Repair finished", "Barrel 2"), (notified.Summary, notified.Body));

        Run("xdotool", ["windowmap", window], display);
        Assert.True(SpinUntil(() => State(window, display) == "Normal", 10), "the window did not come back");
        await Task.Delay(2000);
        Shot(display, "restored");

        // SIGTERM closes as the close button does: the game saves once more and ends well.
        Run("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.True(game.WaitForExit(30_000), "the game did not end after SIGTERM");
        Assert.Equal(0, game.ExitCode);
        // Checked again after the restore and the exit, so neither may announce the repair a
        // second time.
        Assert.Single(server.Notified);
        using var log = new Gunsmith.Platform.GameLog(null, echoToConsole: false);
        // Loaded only after the process has ended, so this reads the state left by the closing
        // save.
        var repair = Assert.IsType<RepairData>(SaveDataManager.Load(new Gunsmith.Platform.IO.DataDirectory(data), log, RepairData.Record));
        Assert.True(repair.repairWorks);
        // The first entry and those with elementID -1 are left out; every other part must have no
        // time left.
        Assert.All(repair.repairElement.Skip(1).Where(e => e.elementID != -1), e => Assert.True(e.timeToFinish <= 0f, $"part {e.elementID} has {e.timeToFinish} s left"));
    }

    /// <summary>
    /// Starts a long-running process and records it for Dispose, so the order of calls sets the
    /// order of shutdown. Both output streams are drained even when said is null, because a child
    /// blocks once a redirected pipe is full.
    /// </summary>
    private Process Start(string program, string[] args, string? display = null, string? bus = null, System.Collections.Concurrent.ConcurrentQueue<string>? said = null)
    {
        var info = new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null) info.Environment["DISPLAY"] = display;
        if (bus is not null) info.Environment["DBUS_SESSION_BUS_ADDRESS"] = bus;
        info.Environment["LANG"] = "C";
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => { if (e.Data is { } line) said?.Enqueue(line); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) said?.Enqueue(line); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        started.Add(process);
        return process;
    }

    /// <summary>
    /// Runs a short command to its end and returns its standard output. The output is read before
    /// the wait, since a child stuck on a full pipe would not exit.
    /// </summary>
    private static string Run(string program, string[] args, string? display = null)
    {
        var info = new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null) info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return stdout;
    }

    /// <summary>The window's state as the window manager set it: "Normal", "Iconic", or "" before it manages it.</summary>
    private static string State(string window, string display)
    {
        var text = Run("xprop", ["-id", window, "WM_STATE"], display);
        return text.Contains("Iconic", StringComparison.Ordinal) ? "Iconic" : text.Contains("Normal", StringComparison.Ordinal) ? "Normal" : "";
    }

    /// <summary>The whole screen into GUNSMITH_WINDOW_SHOTS (when set) as NAME.png, to look at.</summary>
    private void Shot(string display, string name)
    {
        // Without the variable or the import program this returns quietly, so pictures are
        // optional and the test's result does not depend on having them.
        if (Environment.GetEnvironmentVariable("GUNSMITH_WINDOW_SHOTS") is not { Length: > 0 } shots || !WindowFactAttribute.OnPath("import")) return;
        Directory.CreateDirectory(shots);
        Run("import", ["-window", "root", Path.Combine(shots, name + ".png")], display);
        output.WriteLine("screenshot " + Path.Combine(shots, name + ".png"));
    }

    private static bool SpinUntil(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        // One last look after the deadline catches a condition that came true during the final
        // sleep.
        return condition();
    }

    private static string FreeDisplay()
    {
        // Either a socket or a lock file marks a number as taken. If X140 exists and nothing is
        // there for 141, the result is ":141".
        for (int n = 140; n < 200; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return ":" + n;
        throw new InvalidOperationException("no free X display number");
    }
}

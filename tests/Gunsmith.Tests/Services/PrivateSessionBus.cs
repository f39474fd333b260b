/*
 * Starts a dbus-daemon with a socket in a folder of its own, so tests never touch the user's
 * session bus. The constructor returns only when the daemon listens, after which Address can be
 * handed to clients. Dispose ends the process first and then removes the folder holding the
 * socket.
 */
using System.Diagnostics;

namespace Gunsmith.Tests.Services;

/// <summary>A session bus of the test's own: a dbus-daemon on a socket in a temporary folder, stopped on dispose.</summary>
public sealed class PrivateSessionBus : IDisposable
{
    private readonly Process daemon;
    private readonly string folder;

    public PrivateSessionBus()
    {
        folder = Path.Combine(Path.GetTempPath(), "gunsmith-bus-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Address = "unix:path=" + Path.Combine(folder, "bus");
        var start = new ProcessStartInfo(DaemonPath ?? throw new InvalidOperationException("no dbus-daemon"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // --nofork keeps the daemon as the started process, so Kill reaches it, and
        // --print-address=1 writes the address to standard output, which the constructor waits
        // for.
        foreach (var a in new[] { "--session", "--nofork", "--nopidfile", "--address=" + Address, "--print-address=1" }) start.ArgumentList.Add(a);
        daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start");
        // The daemon prints its address once it listens.
        var line = daemon.StandardOutput.ReadLine();
        // ReadLine gives null when the output closes without a line, as it does when the daemon
        // exits early; its error output then explains why.
        if (string.IsNullOrEmpty(line)) throw new InvalidOperationException("dbus-daemon exited: " + daemon.StandardError.ReadToEnd());
    }

    /// <summary>
    /// Null when none of the paths exists; NeedsDBusDaemonFact uses that to skip its tests.
    /// </summary>
    public static string? DaemonPath =>
        new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon", "/usr/local/bin/dbus-daemon" }.FirstOrDefault(File.Exists);

    public string Address { get; }

    public void Dispose()
    {
        // The wait is limited to five seconds, so a daemon that will not end cannot hang the test
        // run.
        try { if (!daemon.HasExited) daemon.Kill(); daemon.WaitForExit(5000); }
        catch (InvalidOperationException) { }
        daemon.Dispose();
        // A folder that cannot be deleted is left behind rather than failing a test that has
        // passed.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gunsmith.Tests.Desktop;

/// <summary>A private Xvfb screen for a window opened in the test's own process; ended when disposed.</summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>The tests that open a window in this process: one at a time, as the window library holds one.</summary>
    public const string Collection = "A window in the test process";

    private Process? xvfb;

#pragma warning disable SYSLIB1054 // the generated form needs unsafe code, which this project does not allow
    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnv(string name, string value, int overwrite);
#pragma warning restore SYSLIB1054

    /// <summary>Starts Xvfb on a free display number with a screen of <paramref name="w"/> x <paramref name="h"/> and points this process at it.</summary>
    public void Start(int w, int h)
    {
        string display = "";
        for (int n = 200; n < 260 && display == ""; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) display = ":" + n;
        Assert.NotEqual("", display);
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", $"{w}x{h}x24", "-nolisten", "tcp"]) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
        var clock = Stopwatch.StartNew();
        while (!File.Exists("/tmp/.X11-unix/X" + display[1..]) && clock.Elapsed.TotalSeconds < 10) Thread.Sleep(50);
        Assert.True(File.Exists("/tmp/.X11-unix/X" + display[1..]), "Xvfb did not start");
        // The window library reads the display from the process's own environment, which .NET's copy does not reach.
        Assert.Equal(0, SetEnv("DISPLAY", display, 1));
    }

    public void Dispose()
    {
        if (xvfb is { HasExited: false }) xvfb.Kill();
        xvfb?.WaitForExit(5000);
        xvfb?.Dispose();
    }
}

using Gunsmith.Desktop.Hosting;

namespace Gunsmith.Desktop;

/// <summary>Entry point of the desktop game: reads the command line, checks for a display, runs the window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args);
        if (options.Help)
        {
            Terminal.Out(CommandLine.Usage);
            return 0;
        }
        var error = options.Error ?? new SceneCatalog().Refusal(options.Scene);
        if (error is not null)
        {
            Terminal.Error($"Gunsmith Workshop: {error} (see --help)");
            return 2;
        }
        // Checked before any native call: without a display the window library would abort the process.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Terminal.Error("Gunsmith Workshop needs a display: DISPLAY is not set (start an X server or run under Xvfb).");
            return 1;
        }
        if (options.BenchUpload) return UploadBenchmark.Run(options);
        return new DesktopHost(options).Run();
    }
}

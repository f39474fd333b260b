using BenchmarkDotNet.Running;

namespace Gunsmith.Bench;

/// <summary>Runs the benchmarks named on the command line (BenchmarkDotNet's switcher); `--preview DIR` draws the guns to PNG files instead.</summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "--preview")
        {
            Tools.GunPreview.Run(args[1], rusty: args.Length > 2 && args[2] == "rust");
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

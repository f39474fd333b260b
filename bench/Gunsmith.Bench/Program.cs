using BenchmarkDotNet.Running;

namespace Gunsmith.Bench;

/// <summary>
/// Runs the benchmarks named on the command line (BenchmarkDotNet's switcher); `--preview DIR [rust] [WxH]` draws the
/// guns to PNG files instead (1000x560 unless a size is given).
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "--preview")
        {
            var size = args.Skip(2).FirstOrDefault(a => a.Contains('x'))?.Split('x');
            Tools.GunPreview.Run(args[1], rusty: args.Skip(2).Contains("rust"),
                width: size is { Length: 2 } ? int.Parse(size[0]) : 1000, height: size is { Length: 2 } ? int.Parse(size[1]) : 560);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

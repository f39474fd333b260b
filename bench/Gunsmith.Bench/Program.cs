using BenchmarkDotNet.Running;

namespace Gunsmith.Bench;

/// <summary>Runs whichever benchmark classes of this assembly the command line picks.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}

namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// The program's answers on the command line: the usage text, a refused argument, the --stats and benchmark reports.
/// These are what the user asked the executable for, not log lines, so this is the one place that writes the console.
/// </summary>
public static class Terminal
{
#pragma warning disable RS0030 // The console is banned elsewhere; here it is the command line's own output.
    public static void Out(string text) => Console.WriteLine(text);

    public static void Error(string text) => Console.Error.WriteLine(text);
#pragma warning restore RS0030
}

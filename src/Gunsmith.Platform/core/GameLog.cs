using Gunsmith.Platform.IO;

namespace Gunsmith.Platform;

/// <summary>The runtime's log: info and error lines to the console, a file in the data directory, and memory for tests.</summary>
public sealed class GameLog : IDisposable
{
    private readonly List<LogLine> lines = new();
    private readonly object gate = new();
    private readonly DataDirectory? directory;
    private readonly bool echoToConsole;
    private StreamWriter? file;
    private bool fileFailed;

    public GameLog(DataDirectory? directory, bool echoToConsole)
    {
        this.directory = directory;
        this.echoToConsole = echoToConsole;
    }

    /// <summary>Every line written so far, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>True when a line with exactly this text was written.</summary>
    public bool Contains(string text, LogLevel? level = null)
    {
        lock (gate) return lines.Exists(l => l.Text == text && (level is null || l.Level == level));
    }

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            lines.Add(new LogLine(level, text));
            var stamped = level == LogLevel.Error ? "[error] " + text : text;
#pragma warning disable RS0030 // the log is the one place that may write to the console
            if (echoToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(stamped);
                else Console.WriteLine(stamped);
            }
#pragma warning restore RS0030
            WriteToFile(stamped);
        }
    }

    private void WriteToFile(string text)
    {
        if (directory is null || fileFailed) return;
        try
        {
            file ??= new StreamWriter(new FileStream(directory.Ensure() + "/game.log", FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            file.WriteLine(text);
        }
        catch (IOException) { fileFailed = true; }
        catch (UnauthorizedAccessException) { fileFailed = true; }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}

using Gunsmith.Platform.IO;

namespace Gunsmith.Platform;

/// <summary>
/// The runtime's log: info and error lines to the console, a file in the data directory, and the latest lines in
/// memory for tests.
/// </summary>
/// <remarks>
/// The file is buffered: the runtime flushes it at the end of a frame that wrote an error or when a second has passed,
/// on quit and on disposal, so a frame that logs pays no disk write per line. Memory keeps the last
/// <see cref="Capacity"/> lines; the counts cover every line ever written.
/// </remarks>
public sealed class GameLog : IDisposable
{
    public const int DefaultCapacity = 4096;

    /// <summary>Seconds between flushes of info lines to the file.</summary>
    public const float FlushInterval = 1f;

    private readonly LogLine[] ring;
    private readonly RepeatedFaults faults = new();
    private readonly object gate = new();
    private readonly DataDirectory? directory;
    private readonly bool echoToConsole;
    private int first;
    private int kept;
    private StreamWriter? file;
    private bool fileFailed;
    private bool unflushed;
    private bool errorUnflushed;
    private float lastFlush;

    /// <param name="directory">Where game.log goes; null writes no file.</param>
    public GameLog(DataDirectory? directory, bool echoToConsole, int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.directory = directory;
        this.echoToConsole = echoToConsole;
        ring = new LogLine[capacity];
    }

    /// <summary>
    /// The least severe lines written: <see cref="LogLevel.Info"/> unless asked otherwise. Lines below it go nowhere,
    /// not to the file, the console or memory, so a per-frame line costs a comparison.
    /// </summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>True when lines of <paramref name="level"/> are written; callers test it before building a costly line.</summary>
    public bool Writes(LogLevel level) => level >= MinimumLevel;

    /// <summary>Raised for every line as it is written (tests use it to catch error lines).</summary>
    public event Action<LogLine>? Written;

    /// <summary>How many lines memory keeps.</summary>
    public int Capacity => ring.Length;

    /// <summary>Lines written since the log was made, including those memory no longer keeps.</summary>
    public long TotalLines { get; private set; }

    /// <summary>Error lines written since the log was made.</summary>
    public long ErrorCount { get; private set; }

    /// <summary>The latest lines, oldest first (at most <see cref="Capacity"/>).</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (gate)
            {
                var copy = new LogLine[kept];
                for (int i = 0; i < kept; i++) copy[i] = ring[(first + i) % ring.Length];
                return copy;
            }
        }
    }

    /// <summary>A line for a developer (what a frame did); left out of the log unless <see cref="MinimumLevel"/> is Debug.</summary>
    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An error line for a caught exception; its stack trace goes to the file and the console with it.</summary>
    public void Error(string text, Exception exception) => Write(LogLevel.Error, text, exception.ToString());

    /// <summary>
    /// An exception caught from game code at <paramref name="step"/> of <paramref name="source"/>: the first one is an
    /// error line with its stack trace, later ones from the same source and step are only counted, and the count is
    /// written when the source is forgotten or the log closes.
    /// </summary>
    public void Fault(object source, string step, string text, Exception exception)
    {
        bool first;
        lock (gate) first = faults.Count(source, step, text);
        if (first) Error(text, exception);
    }

    /// <summary>Writes the repeat counts of a source that is going away (a destroyed component).</summary>
    public void Forget(object source)
    {
        List<string>? repeats;
        lock (gate) repeats = faults.Remove(source);
        if (repeats is null) return;
        foreach (var line in repeats) Error(line);
    }

    /// <summary>True when a kept line has exactly this text.</summary>
    public bool Contains(string text, LogLevel? level = null)
    {
        lock (gate)
        {
            for (int i = 0; i < kept; i++)
            {
                var l = ring[(first + i) % ring.Length];
                if (l.Text == text && (level is null || l.Level == level)) return true;
            }
            return false;
        }
    }

    public void Write(LogLevel level, string text, string? detail = null)
    {
        if (!Writes(level)) return;
        var line = new LogLine(level, text, detail);
        lock (gate)
        {
            Keep(line);
            TotalLines++;
            if (level == LogLevel.Error) ErrorCount++;
            var stamped = level switch { LogLevel.Error => "[error] " + text, LogLevel.Debug => "[debug] " + text, _ => text };
            if (detail is not null) stamped += Environment.NewLine + Indent(detail);
#pragma warning disable RS0030 // the log is the one place that may write to the console
            if (echoToConsole)
            {
                // A console redirected to a full disk or a closed pipe loses the line, nothing more.
                try
                {
                    if (level == LogLevel.Error) Console.Error.WriteLine(stamped);
                    else Console.WriteLine(stamped);
                }
                catch (IOException) { }
            }
#pragma warning restore RS0030
            WriteToFile(stamped, level == LogLevel.Error);
        }
        Written?.Invoke(line);
    }

    /// <summary>End of a frame at <paramref name="now"/> seconds: flushes when an error is waiting or the interval has passed.</summary>
    public void EndOfFrame(float now)
    {
        lock (gate)
        {
            if (!unflushed) { lastFlush = now; return; }
            if (!errorUnflushed && now - lastFlush < FlushInterval) return;
            lastFlush = now;
            FlushLocked();
        }
    }

    /// <summary>Writes buffered lines to the file now.</summary>
    public void Flush()
    {
        lock (gate) FlushLocked();
    }

    public void Dispose()
    {
        List<string>? repeats;
        lock (gate) repeats = faults.RemoveAll();
        if (repeats is not null)
            foreach (var line in repeats) Error(line);
        lock (gate)
        {
            FlushLocked();
            // Closing flushes once more what a full disk refused: those lines are lost, never the exit.
            try { file?.Dispose(); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
            file = null;
        }
    }

    private void Keep(LogLine line)
    {
        if (kept < ring.Length) { ring[(first + kept++) % ring.Length] = line; return; }
        ring[first] = line;
        first = (first + 1) % ring.Length;
    }

    private static string Indent(string detail) =>
        "    " + detail.ReplaceLineEndings(Environment.NewLine + "    ");

    private void WriteToFile(string text, bool isError)
    {
        if (directory is null || fileFailed) return;
        try
        {
            file ??= Open(directory.Ensure() + "/game.log");
            file.WriteLine(text);
            unflushed = true;
            errorUnflushed |= isError;
        }
        catch (IOException) { fileFailed = true; }
        catch (UnauthorizedAccessException) { fileFailed = true; }
    }

    /// <summary>The log file, appended to; something at its name with no length (a pipe, a device) is replaced by a new file first.</summary>
    /// <remarks>Opening a pipe to write waits for a reader, which would hold the game at its first line.</remarks>
    private static StreamWriter Open(string path)
    {
        if (new FileInfo(path) is { Exists: true, Length: 0 }) File.Delete(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 16384);
        return new StreamWriter(stream, new System.Text.UTF8Encoding(false), 16384);
    }

    private void FlushLocked()
    {
        unflushed = false;
        errorUnflushed = false;
        if (file is null) return;
        try { file.Flush(); }
        catch (IOException) { fileFailed = true; }
        catch (UnauthorizedAccessException) { fileFailed = true; }
    }
}

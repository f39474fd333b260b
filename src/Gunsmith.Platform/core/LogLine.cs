namespace Gunsmith.Platform;

/// <summary>One line written to the log; <paramref name="Detail"/> is the stack trace of the exception it reports, if any.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, string? Detail = null);

namespace Gunsmith.Platform;

/// <summary>Severity of a log line.</summary>
/// <remarks>Debug lines (what a frame did, for a developer chasing a fault) are left out unless the log is asked for them.</remarks>
public enum LogLevel { Debug = -1, Info = 0, Error = 1 }

using Gunsmith.Platform.IO;

namespace Gunsmith.Platform;

/// <summary>What a host hands the runtime: where files go, which clock to read, whether the log echoes to the console.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Where saves and the log file go; without one the runtime uses a temporary folder and writes no log file.</summary>
    public DataDirectory? DataDirectory { get; init; }

    public IClock? Clock { get; init; }

    public bool EchoLogToConsole { get; init; } = true;

    /// <summary>How many of the latest log lines memory keeps.</summary>
    public int LogCapacity { get; init; } = GameLog.DefaultCapacity;

    /// <summary>Seed of the runtime's random source.</summary>
    public int RandomSeed { get; init; } = 12345;
}

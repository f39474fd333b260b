using Gunsmith.Platform.IO;

namespace Gunsmith.Platform;

/// <summary>What a host hands the runtime: where files go, which clock to read, whether the log echoes to the console.</summary>
public sealed class RuntimeOptions
{
    public DataDirectory? DataDirectory { get; init; }

    public IClock? Clock { get; init; }

    public bool EchoLogToConsole { get; init; } = true;

    /// <summary>Seed of the runtime's random source.</summary>
    public int RandomSeed { get; init; } = 12345;
}

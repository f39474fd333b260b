using BenchmarkDotNet.Attributes;
using Gunsmith.Platform;
using Gunsmith.Save;

namespace Gunsmith.Bench.Save;

/// <summary>
/// Decoding damaged record files: every truncation of the seven records of a full save, as the fuzz tests feed
/// them. A damaged file must cost no more than a sound one (no blow-up on a bad length or count).
/// </summary>
[MemoryDiagnoser]
public class DamagedSaveBenchmarks
{
    private byte[][] sound = [];
    private byte[][] truncated = [];
    private GameLog log = null!;

    [GlobalSetup]
    public void Setup()
    {
        var codec = SaveDataManager.GetBinnaryFormatter();
        sound = SaveBenchmarks.FullSave().Select(r => codec.Serialize(r.Record)).ToArray();
        truncated = sound.SelectMany(bytes => Enumerable.Range(0, bytes.Length).Select(n => bytes[..n])).ToArray();
        // Memory keeps a few lines only: the benchmark logs one "No loaded data" per damaged file.
        log = new GameLog(null, echoToConsole: false, capacity: 16);
    }

    /// <summary>All seven sound records, decoded once each.</summary>
    [Benchmark(Baseline = true)]
    public int SoundRecords()
    {
        var loaded = 0;
        foreach (var bytes in sound)
            if (SaveDataManager.Decode(bytes, log) is not null) loaded++;
        return loaded;
    }

    /// <summary>Every truncation of the seven records (a few thousand files), decoded once each.</summary>
    [Benchmark]
    public int EveryTruncation()
    {
        var loaded = 0;
        foreach (var bytes in truncated)
            if (SaveDataManager.Decode(bytes, log) is not null) loaded++;
        return loaded;
    }
}

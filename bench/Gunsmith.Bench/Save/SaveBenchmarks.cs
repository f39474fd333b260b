/*
 * Compares two ways of storing the same save records at four stages: encoding, decoding, writing
 * files and reading them back. Setup first enables BinaryFormatter, which its own encoding step
 * already needs, then prepares encoded bytes for the decode pair and files on disk for the load
 * pair. Each category has its own baseline, so ratios compare only methods doing the same job.
 * Both sets of files live under one temporary root, which Cleanup deletes.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Gunsmith.Platform;
using Gunsmith.Platform.IO;
using Gunsmith.Save;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Bench.Save;

/// <summary>Saving and loading the seven records of a full save: our codec against the framework's BinaryFormatter on the same objects.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private (string Name, object Record)[] records = [];
    /// <summary>
    /// Encoded forms of records, index for index; the decode benchmarks read these so that no
    /// encoding is timed there.
    /// </summary>
    private byte[][] ours = [];
    private byte[][] theirs = [];
    private string root = "";
    private DataDirectory directory = null!;
    private GameLog log = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark host is a generated project that does not inherit our project's opt-in, so opt in here.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        // The records must exist before the steps below: both byte arrays are made from them, and
        // FormatterPath takes its file names from them.
        records = FullSave();
        var codec = SaveDataManager.GetBinnaryFormatter();
        ours = records.Select(r => codec.Serialize(r.Record)).ToArray();
        theirs = records.Select(r => FormatterBytes(r.Record)).ToArray();
        // A new GUID gives each setup its own folder, so runs cannot meet each other's files, and
        // the recursive delete in Cleanup removes only this one.
        root = Path.Combine(Path.GetTempPath(), "gunsmith-bench", Guid.NewGuid().ToString("N"));
        directory = new DataDirectory(root);
        log = new GameLog(null, echoToConsole: false);
        // Files are written here for both sides so that the load benchmarks work even when the
        // save benchmarks are filtered out or run later.
        foreach (var (name, record) in records) SaveDataManager.Save(directory, name, record);
        Directory.CreateDirectory(root + "/formatter");
        for (var i = 0; i < records.Length; i++) File.WriteAllBytes(FormatterPath(i), theirs[i]);
    }

    /// <summary>The seven records of a full save, with their record names.</summary>
    internal static (string Name, object Record)[] FullSave() =>
    [
        ("money", new MoneyData { coins = 125_000, gold = 40 }),
        ("missionBehavior", new MissionbehavoirData
        {
            completedM = Enumerable.Range(0, 31).Select(i => i % 3 - 1).ToList(),
            mission = new MissionData { ID = 12, missionElement = [new(0, 1, 0, -1), new(2, 0, 1, 0), new(3, -1, 0, 1), new(5, 0, 0, 0)] },
        }),
        ("ammo", new AmmoSaveElement
        {
            ammol = [new() { id = 0, name = "5.56mm", count = 120 }, new() { id = 1, name = "5.7mm", count = 50 }, new() { id = 2, name = "9mm", count = 80 }, new() { id = 3, name = "12 gauge", count = 24 }],
        }),
        ("tutorial", new TutorialData { completedTutorial = Enumerable.Range(0, 16).Select(i => i % 2 == 0).ToArray() }),
        ("repair", new RepairData
        {
            repairElement = [new() { elementID = 2, timeToFinish = 120.5f, timeToFinishUncounted = 300f }, new(), new() { elementID = 4, timeToFinish = 10f, timeToFinishUncounted = 90f }],
            savedTime = "-8584659172854775808",
            repairWorks = true,
        }),
        ("sink", new SinkData { elementID = 1, savedTime = "-8584659172854775808", timeToFinish = 14.25f }),
        ("options", new OptionsData(2, true, true)),
    ];

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(root, recursive: true);

    [Benchmark(Baseline = true), BenchmarkCategory("encode")]
    public int EncodeWithBinaryFormatter()
    {
        var total = 0;
        // Summing the lengths uses every encoded result, so the work cannot be dropped as dead
        // code.
        foreach (var (_, record) in records) total += FormatterBytes(record).Length;
        return total;
    }

    [Benchmark, BenchmarkCategory("encode")]
    public int EncodeWithOurCodec()
    {
        var total = 0;
        // The codec is fetched inside the loop, just as the formatter side creates a new formatter
        // for each record.
        foreach (var (_, record) in records) total += SaveDataManager.GetBinnaryFormatter().Serialize(record).Length;
        return total;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("decode")]
    public int DecodeWithBinaryFormatter()
    {
        var total = 0;
        // The low bit of the hash only makes use of the decoded object. The total lies between 0
        // and 7 and says nothing about whether the decoding was right.
        foreach (var bytes in theirs) total += new BinaryFormatter().Deserialize(new MemoryStream(bytes)).GetHashCode() & 1;
        return total;
    }

    [Benchmark, BenchmarkCategory("decode")]
    public int DecodeWithOurCodec()
    {
        var total = 0;
        foreach (var bytes in ours) total += SaveDataManager.GetBinnaryFormatter().Deserialize(bytes).GetHashCode() & 1;
        return total;
    }

    /// <summary>The formatter's bytes written the same crash-safe way as ours, so only the encoding differs.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("save seven files")]
    public void SaveFilesWithBinaryFormatter()
    {
        // The record is encoded again on each call rather than taken from theirs, because saving
        // through our store is timed with its encoding too.
        for (var i = 0; i < records.Length; i++) RecordFile.WriteAtomically(FormatterPath(i), FormatterBytes(records[i].Record));
    }

    [Benchmark, BenchmarkCategory("save seven files")]
    public void SaveFilesWithOurStore()
    {
        foreach (var (name, record) in records) SaveDataManager.Save(directory, name, record);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("load seven files")]
    public int LoadFilesWithBinaryFormatter()
    {
        var total = 0;
        for (var i = 0; i < records.Length; i++)
        {
            // The formatter reads straight from the open file stream, so reading and decoding are
            // timed together.
            using var file = File.OpenRead(FormatterPath(i));
            total += new BinaryFormatter().Deserialize(file).GetHashCode() & 1;
        }
        return total;
    }

    [Benchmark, BenchmarkCategory("load seven files")]
    public int LoadFilesWithOurStore()
    {
        var total = 0;
        // A null from Load would throw at GetHashCode, so a record that fails to load stops the
        // benchmark instead of being timed as a quick success.
        foreach (var (name, _) in records) total += SaveDataManager.Load(directory, log, name)!.GetHashCode() & 1;
        return total;
    }

    /// <summary>
    /// The index must be valid for records; 0 gives "formatter/money.save" under the root.
    /// </summary>
    private string FormatterPath(int i) => root + "/formatter/" + records[i].Name + ".save";

    private static byte[] FormatterBytes(object record)
    {
        // A fresh stream and formatter per record count towards the measured allocations. ToArray
        // copies only the bytes written, not the stream's spare capacity, so the lengths summed by
        // the encode benchmark are true sizes.
        var buffer = new MemoryStream();
        new BinaryFormatter().Serialize(buffer, record);
        return buffer.ToArray();
    }
}

/*
 * Checks the save format in both directions against the framework's formatter. One test saves with
 * SaveDataManager and reads with BinaryFormatter, and the other two write with BinaryFormatter and
 * load with SaveDataManager. The labels of SampleRecords serve both as keys to the samples and as
 * record names, so a new sample there is covered by both theories.
 */
using System.Runtime.Serialization.Formatters.Binary;
using Gunsmith.Save;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>The framework's own BinaryFormatter, switched on for the tests only, as an outside reader and writer of our files.</summary>
public sealed class BinaryFormatterInteropTests : IDisposable
{
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// BinaryFormatter asks the binder for type names when writing and when reading, so both
    /// directions go by the same names.
    /// </summary>
    private static BinaryFormatter Formatter() => new() { Binder = new RecordNameBinder() };

    [Theory]
    [MemberData(nameof(SampleRecords.Labels), MemberType = typeof(SampleRecords))]
    public void Our_files_deserialize_with_the_binary_formatter_into_equal_records(string label)
    {
        var record = SampleRecords.All[label]();
        SaveDataManager.Save(data.Directory, label, record);

        using var file = File.OpenRead(SaveDataManager.PathOf(data.Directory, label));
        var theirs = Formatter().Deserialize(file);

        RecordAssert.Equal(record, theirs);
    }

    [Theory]
    [MemberData(nameof(SampleRecords.Labels), MemberType = typeof(SampleRecords))]
    public void Files_the_binary_formatter_writes_load_through_our_store(string label)
    {
        var record = SampleRecords.All[label]();
        WriteWithFormatter(label, record);

        var ours = SaveDataManager.Load(data.Directory, data.Log, label);

        RecordAssert.Equal(record, ours);
        // A file that loads must also load quietly, so even one logged line fails the test.
        Assert.Empty(data.Log.Lines);
    }

    [Fact]
    public void Lists_with_spare_capacity_load_only_their_counted_entries()
    {
        // The formatter writes a list's whole backing array: zeros and nulls beyond the count.
        var completed = new List<int>(16) { 1, 0, -1 };
        // Two entries in room for eight leave six nulls in the file, and the list above leaves 13
        // zeros after its three numbers.
        var elements = new List<GunElementData>(8) { new(1, 0, 0, -1), new(2, 1, 1, 1) };
        var record = new MissionbehavoirData { completedM = completed, mission = new MissionData { ID = 4, missionElement = elements } };
        WriteWithFormatter("missionBehavior", record);

        var ours = SaveDataManager.Load(data.Directory, data.Log, "missionBehavior");

        RecordAssert.Equal(record, ours);
    }

    /// <summary>
    /// Goes around SaveDataManager, so it has to create the folder itself.
    /// </summary>
    private void WriteWithFormatter(string name, object record)
    {
        Directory.CreateDirectory(data.Root);
        using var file = File.Create(SaveDataManager.PathOf(data.Directory, name));
        Formatter().Serialize(file, record);
    }
}

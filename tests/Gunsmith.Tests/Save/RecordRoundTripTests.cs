/*
 * Checks the record format from three sides: values survive a save and a load, the schema lists
 * the right classes and members, and the written bytes carry the expected type names. The round
 * trips take their objects from SampleRecords and compare them with RecordAssert. RecordedNames is
 * the hand-written list of classes and names that the schema is held against, so a new record
 * class needs a row there. The last test reads the bytes with the framework's NrbfDecoder, so a
 * mistake shared by our own writer and reader would still show.
 */
using System.Formats.Nrbf;
using System.Reflection;
using Gunsmith.Save;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>Every record class survives a save and a load, and is registered and recorded under the names the files use.</summary>
public sealed class RecordRoundTripTests : IDisposable
{
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [MemberData(nameof(SampleRecords.Labels), MemberType = typeof(SampleRecords))]
    public void A_saved_record_loads_back_with_the_same_class_and_values(string label)
    {
        // The label picks a factory and also serves as the record's file name, so labels must be
        // usable in a path.
        var record = SampleRecords.All[label]();

        SaveDataManager.Save(data.Directory, label, record);
        var loaded = SaveDataManager.Load(data.Directory, data.Log, label);

        RecordAssert.Equal(record, loaded);
        Assert.Empty(data.Log.Lines);
    }

    [Fact]
    public void The_full_set_of_seven_records_round_trips_side_by_side()
    {
        // All seven are written before the first is read, so two names leading to the same file
        // would overwrite each other and fail the comparison. The second FullSet call builds new
        // objects, so the expected values cannot have been altered by saving.
        foreach (var (name, record) in SampleRecords.FullSet()) SaveDataManager.Save(data.Directory, name, record);

        foreach (var (name, record) in SampleRecords.FullSet()) RecordAssert.Equal(record, SaveDataManager.Load(data.Directory, data.Log, name));
    }

    public static TheoryData<Type, string> RecordedNames() => new()
    {
        { typeof(MoneyData), "CamerSaveData+MoneyData" },
        { typeof(MissionbehavoirData), "CamerSaveData+MissionbehavoirData" },
        { typeof(MissionData), "CamerSaveData+MissionData" },
        { typeof(GunElementData), "CamerSaveData+GunElementData" },
        { typeof(AmmoSaveElement), "CamerSaveData+AmmoSaveElement" },
        { typeof(AmmoData), "CamerSaveData+AmmoData" },
        { typeof(TutorialData), "CamerSaveData+TutorialData" },
        { typeof(RepairData), "RepairData" },
        { typeof(RepairElementData), "RepairElementData" },
        { typeof(SinkData), "SinkData" },
        { typeof(OptionsData), "OptionsData" },
    };

    [Theory]
    [MemberData(nameof(RecordedNames))]
    public void Each_record_class_is_registered_under_its_name_with_every_public_field_in_declared_order(Type type, string recordedName)
    {
        // Single throws when the class is not registered and also when it is registered twice.
        var entry = SaveRecords.Schema.Classes.Single(c => c.Type == type);

        Assert.Equal(recordedName, entry.RecordedName);
        // This compares sequences, so a field that is missing, added or out of order in the schema
        // fails, not only a wrong name.
        Assert.Equal(type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name), entry.Members);
        // The samples build GunElementData and OptionsData with arguments; they pass here only if
        // they also declare a public constructor without any.
        Assert.NotNull(type.GetConstructor(Type.EmptyTypes));
    }

    [Fact]
    public void Only_the_record_classes_are_registered()
    {
        // Registration order does not matter, so both sides are sorted by full name. This catches
        // a class registered without a row above, which the theory alone would not notice.
        Assert.Equal(
            RecordedNames().Select(row => (Type)row[0]).OrderBy(t => t.FullName),
            SaveRecords.Schema.Classes.Select(c => c.Type).OrderBy(t => t.FullName));
    }

    [Fact]
    public void The_file_records_class_and_list_names_as_the_framework_does()
    {
        var bytes = SaveDataManager.GetBinnaryFormatter().Serialize(SampleRecords.MissionBehavior());

        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));

        Assert.Equal("CamerSaveData+MissionbehavoirData", root.TypeName.FullName);
        Assert.Equal(SaveRecords.LibraryName, root.TypeName.AssemblyName!.FullName);
        Assert.Equal(["completedM", "mission"], root.MemberNames);
        var completed = root.GetClassRecord("completedM")!;
        Assert.Equal(
            "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]",
            completed.TypeName.FullName);
        // A list is recorded as the framework's own List class with its three private fields, so
        // these names and their order are part of the file format.
        Assert.Equal(["_items", "_size", "_version"], completed.MemberNames);
        // The recorded array must equal the list's 10 entries exactly. Spare capacity written
        // after them would fail here, even with a correct _size.
        Assert.Equal(SampleRecords.MissionBehavior().completedM, ((SZArrayRecord<int>)completed.GetArrayRecord("_items")!).GetArray());
        var elements = root.GetClassRecord("mission")!.GetClassRecord("missionElement")!;
        Assert.Equal(
            "System.Collections.Generic.List`1[[CamerSaveData+GunElementData, " + SaveRecords.LibraryName + "]]",
            elements.TypeName.FullName);
        // The number of elements in the sample mission; adding one to
        // SampleRecords.MissionBehavior changes it.
        Assert.Equal(3, elements.GetInt32("_size"));
    }
}

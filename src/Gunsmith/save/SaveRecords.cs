using Gunsmith.Platform.IO;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Save;

/// <summary>The record classes the save store knows, each with the name it is recorded under and its fields in declared order.</summary>
/// <remarks>
/// This table is the whole of what a save file can turn into: the reader maps only these names onto only
/// these classes. A field added to a record class must be added here, in the same place.
/// </remarks>
public static class SaveRecords
{
    /// <summary>The library name recorded with every record class: fixed, so files outlive the game's version number, and short, since every class and list name in a file repeats it.</summary>
    public const string LibraryName = "Gunsmith";

    /// <summary>Largest record file read back: real records are a few hundred bytes, so anything near this is not one of ours.</summary>
    public const int MaxRecordBytes = 64 << 10;

    /// <summary>The frozen table, shared by every codec the store makes.</summary>
    public static NrbfSchema Schema { get; } = Build();

    private static NrbfSchema Build()
    {
        var schema = new NrbfSchema(LibraryName)
        {
            MaxPayloadBytes = MaxRecordBytes,
            // The game's records are trees: a file that points two slots at one record would come back as one
            // object shared by two owners, so that a change through one shows through the other.
            RefuseSharedRecords = true,
        }
            .Register<MoneyData>("CamerSaveData+MoneyData", c => c
                .Int32("coins", r => r.coins, (r, v) => r.coins = v)
                .Int32("gold", r => r.gold, (r, v) => r.gold = v))
            .Register<MissionbehavoirData>("CamerSaveData+MissionbehavoirData", c => c
                .Int32List("completedM", r => r.completedM, (r, v) => r.completedM = v)
                .Record<MissionData>("mission", r => r.mission, (r, v) => r.mission = v))
            .Register<MissionData>("CamerSaveData+MissionData", c => c
                .Int32("ID", r => r.ID, (r, v) => r.ID = v)
                .RecordList<GunElementData>("missionElement", r => r.missionElement, (r, v) => r.missionElement = v))
            .Register<GunElementData>("CamerSaveData+GunElementData", c => c
                .Int32("elementID", r => r.elementID, (r, v) => r.elementID = v)
                .Int32("repair", r => r.repair, (r, v) => r.repair = v)
                .Int32("clean", r => r.clean, (r, v) => r.clean = v)
                .Int32("paint", r => r.paint, (r, v) => r.paint = v))
            .Register<AmmoSaveElement>("CamerSaveData+AmmoSaveElement", c => c
                .RecordList<AmmoData>("ammol", r => r.ammol, (r, v) => r.ammol = v))
            .Register<AmmoData>("CamerSaveData+AmmoData", c => c
                .Int32("id", r => r.id, (r, v) => r.id = v)
                .String("name", r => r.name, (r, v) => r.name = v)
                .Int32("count", r => r.count, (r, v) => r.count = v))
            .Register<TutorialData>("CamerSaveData+TutorialData", c => c
                .BooleanArray("completedTutorial", r => r.completedTutorial, (r, v) => r.completedTutorial = v))
            .Register<RepairData>("RepairData", c => c
                .RecordArray<RepairElementData>("repairElement", r => r.repairElement, (r, v) => r.repairElement = v)
                .String("savedTime", r => r.savedTime, (r, v) => r.savedTime = v)
                .Boolean("repairWorks", r => r.repairWorks, (r, v) => r.repairWorks = v))
            .Register<RepairElementData>("RepairElementData", c => c
                .Int32("elementID", r => r.elementID, (r, v) => r.elementID = v)
                .Single("timeToFinish", r => r.timeToFinish, (r, v) => r.timeToFinish = v)
                .Single("timeToFinishUncounted", r => r.timeToFinishUncounted, (r, v) => r.timeToFinishUncounted = v))
            .Register<SinkData>("SinkData", c => c
                .Int32("elementID", r => r.elementID, (r, v) => r.elementID = v)
                .String("savedTime", r => r.savedTime, (r, v) => r.savedTime = v)
                .Single("timeToFinish", r => r.timeToFinish, (r, v) => r.timeToFinish = v))
            .Register<OptionsData>("OptionsData", c => c
                .Int32("qualityLevel", r => r.qualityLevel, (r, v) => r.qualityLevel = v)
                .Boolean("arcadeClean", r => r.arcadeClean, (r, v) => r.arcadeClean = v)
                .Boolean("sound", r => r.sound, (r, v) => r.sound = v));
        schema.Freeze();
        return schema;
    }
}

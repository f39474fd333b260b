/*
 * Supplies the record objects that the save tests write and compare against. Each method builds a
 * new object on every call, so a test can change one without affecting another. FullSet pairs
 * seven of them with their save names, while All maps labels to the factories and adds the empty
 * variants; Labels feeds its keys to theories. The values are picked so that a swapped member, a
 * changed order or a lost sign shows up in a comparison.
 */
using Gunsmith.Save;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>One filled-in object of every record class, with the values most likely to go wrong: negatives, extremes, empty and non-ASCII strings, lists in a telling order.</summary>
public static class SampleRecords
{
    /// <summary>
    /// A debt and the largest int: reading either as unsigned or through a narrower type would
    /// change it.
    /// </summary>
    public static MoneyData Money() => new() { coins = -1250, gold = int.MaxValue };

    /// <summary>
    /// Each element holds 1, 0 and -1 in a different arrangement after its ID, so two swapped
    /// members cannot go unnoticed. The IDs 4, 0, 6 are unsorted for the same reason. A format test
    /// relies on there being three elements.
    /// </summary>
    public static MissionbehavoirData MissionBehavior() => new()
    {
        completedM = [1, 1, -1, 0, 1, -1, -1, 0, int.MinValue, 1],
        mission = new MissionData
        {
            ID = 17,
            missionElement =
            [
                new GunElementData(4, 1, -1, 0),
                new GunElementData(0, 0, 1, -1),
                new GunElementData(6, -1, 0, 1),
            ],
        },
    };

    /// <summary>
    /// The lists are empty rather than null, which a load has to keep apart: RecordAssert treats
    /// the two as different.
    /// </summary>
    public static MissionbehavoirData NoMission() => new() { completedM = [], mission = new MissionData { ID = -1, missionElement = [] } };

    /// <summary>
    /// The last name mixes Cyrillic, Japanese and an emoji that takes two chars in a .NET string,
    /// so its length in chars differs from its length in encoded bytes. The empty name covers a
    /// length of zero.
    /// </summary>
    public static AmmoSaveElement Ammo() => new()
    {
        ammol =
        [
            new AmmoData { id = 2, name = "5.56mm", count = 120 },
            new AmmoData { id = 0, name = "", count = 0 },
            new AmmoData { id = -3, name = "12 калибр · 弾薬 🔫", count = -7 },
        ],
    };

    /// <summary>
    /// The flags form no regular pattern and read differently backwards, so a shifted or reversed
    /// list is noticed.
    /// </summary>
    public static TutorialData Tutorial() => new() { completedTutorial = [true, false, false, true, true, false, true, false, false, false, true] };

    /// <summary>
    /// The middle entry keeps its default values between two filled ones, so a reader that skipped
    /// it would move the third. float.Epsilon is the smallest positive float and becomes 0 under
    /// any rounding, which the bitwise comparison would catch.
    /// </summary>
    public static RepairData Repair() => new()
    {
        repairElement =
        [
            new RepairElementData { elementID = 3, timeToFinish = 299.75f, timeToFinishUncounted = 300f },
            new RepairElementData(),
            new RepairElementData { elementID = 0, timeToFinish = -0.5f, timeToFinishUncounted = float.Epsilon },
        ],
        savedTime = "-8584659172854775808",
        repairWorks = true,
    };

    /// <summary>
    /// 12.125 has an exact binary form, so the value to expect after a load is the same as the one
    /// written.
    /// </summary>
    public static SinkData Sink() => new() { elementID = 5, savedTime = "-8584659172854775808", timeToFinish = 12.125f };

    /// <summary>
    /// The two flags differ, so writing or reading them in the wrong order would show.
    /// </summary>
    public static OptionsData Options() => new(0, false, true);

    /// <summary>The seven records of a full save, under the names the game saves them as.</summary>
    public static IReadOnlyList<(string Name, object Record)> FullSet() =>
    [
        ("money", Money()),
        ("missionBehavior", MissionBehavior()),
        ("ammo", Ammo()),
        ("tutorial", Tutorial()),
        ("repair", Repair()),
        ("sink", Sink()),
        ("options", Options()),
    ];

    /// <summary>Every sample, by a label, for theories.</summary>
    public static TheoryData<string> Labels() => new(All.Keys);

    /// <summary>
    /// Holds factories, not objects, so each lookup followed by a call gives a new record. A new
    /// sample joins the round-trip theory by being added here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<object>> All = new Dictionary<string, Func<object>>
    {
        ["money"] = Money,
        ["missionBehavior"] = MissionBehavior,
        ["noMission"] = NoMission,
        ["ammo"] = Ammo,
        ["tutorial"] = Tutorial,
        ["repair"] = Repair,
        ["sink"] = Sink,
        ["options"] = Options,
        ["emptyRecords"] = () => new AmmoSaveElement(),
        ["emptyTutorial"] = () => new TutorialData(),
    };
}

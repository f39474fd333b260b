/*
 * Tests how CameraSaveData and CameraLoadData carry a workshop's progress from one session to the
 * next. Workshop builds a running workshop on the test's temporary directory, so a second one
 * built there reads what the first one saved. Some tests play this through with a "before" and an
 * "after" workshop; others write the four records straight to disk through SaveDataManager and
 * then load them. xUnit makes a new instance of the class for each test case, so no case sees
 * another's files.
 */
using Gunsmith.Missions;
using Gunsmith.Range;
using Gunsmith.Save;
using Gunsmith.Tests.Missions;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>The progress records: the purse, the tracker, the ammunition and the tutorial, each used when it reads back.</summary>
public sealed class ProgressSaveTests : IDisposable
{
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Building the fixture loads nothing: saved values arrive only when a test calls
    /// CameraLoadData. Until then the workshop holds its start values, which the tests compare
    /// against. The ammunition component is added here, and the tick lets it and the tracker start
    /// before a test touches them.
    /// </summary>
    private TrackerFixture Workshop()
    {
        var f = new TrackerFixture(dataDirectory: data.Root);
        f.Tracker.GameObject.AddComponent<ShootingAmmoCount>();
        f.Host.Tick();
        return f;
    }

    /// <summary>
    /// The null-forgiving mark holds because Workshop adds this component to the tracker's object;
    /// a fixture built any other way may not have it.
    /// </summary>
    private static ShootingAmmoCount Stock(TrackerFixture f) => f.Tracker.GetComponent<ShootingAmmoCount>()!;

    [Fact]
    public void A_running_mission_comes_back_with_its_part_states_purse_stock_and_tutorial()
    {
        // The first workshop is disposed before the second is built, so what the second one knows
        // can only have come through the files.
        using (var before = Workshop())
        {
            before.Tracker.missionCompleted[0] = MissionBehavior.MissionDone;
            before.Tracker.missionCompleted[1] = MissionBehavior.MissionDone;
            before.Tracker.setMission(3);
            before.Host.Tick();
            before.WearEveryPart();
            // This marks the second element's repair as met after the parts were worn. The other
            // element keeps its mark, so the load has to tell the two apart.
            before.Tracker.currentMission!.missionElement[1].repair = Mission.Met;
            before.Money.coins = -120;
            before.Money.gold = 7;
            // The ids run 2, then 0, and one count is negative: a load that sorted the stock or
            // clamped counts at zero would fail the comparison below.
            Stock(before).ammo_list = [new() { id = 2, name = "9mm", count = -3 }, new() { id = 0, name = "5.56mm", count = 41 }];
            before.Tutorial.completedTutorials[4] = true;
            CameraSaveData(before.Host.Runtime);
        }

        using var after = Workshop();
        Assert.True(CameraLoadData(after.Host.Runtime));
        Assert.Equal(3, after.Tracker.currentMission!.ID);
        Assert.Equal([1, 1, -1, -1], after.Tracker.missionCompleted[..4]);
        // The tuples are element id, repair, clean and paint. Only the second element has repair
        // 1, the mark set before the save; the first still has 0.
        Assert.Equal([(0, 0, -1, 0), (1, 1, -1, -1)],
            after.Tracker.currentMission.missionElement.Select(e => (e.elementID, e.repair, e.clean, e.paint)));
        // Loading a running mission must place its gun once, neither leaving it out nor adding a
        // second one.
        Assert.Single(after.Host.Runtime.FindGameObjectsWithTag("Gun"));
        // Part 1 was worn before the save, and its repair mark was set to met. The load must turn
        // that mark back into a whole part, with health 100.
        Assert.Equal(100, after.Part(1).health);
        Assert.Equal((-120, 7), (after.Money.coins, after.Money.gold));
        Assert.Equal([(2, "9mm", -3), (0, "5.56mm", 41)], Stock(after).ammo_list.Select(a => (a.id, a.name, a.count)));
        Assert.True(after.Tutorial.completedTutorials[4]);
        // Together with the line above, this shows that tutorial 4 is the only one marked as
        // completed.
        Assert.Equal(1, after.Tutorial.completedTutorials.Count(t => t));
    }

    [Fact]
    public void A_cleaned_part_needs_no_cleaning_after_a_load()
    {
        using (var before = Workshop())
        {
            before.Tracker.setMission(4);
            before.Host.Tick();
            // The mark is set on the mission's element, but the check after the load reads the
            // flag on the gun part. The load therefore has to carry the state from one to the
            // other.
            before.Tracker.currentMission!.missionElement[0].clean = Mission.Met;
            CameraSaveData(before.Host.Runtime);
        }
        using var after = Workshop();
        Assert.True(CameraLoadData(after.Host.Runtime));
        Assert.False(after.Part(6).toClean);
    }

    [Fact]
    public void Saving_with_no_mission_writes_all_four_and_loading_places_no_gun()
    {
        using (var before = Workshop()) CameraSaveData(before.Host.Runtime);
        // Having no mission is recorded as ID -1 in a record that is still written, so a missing
        // file and "no mission" stay two different cases. Load returns a plain object, hence the
        // type check first.
        Assert.Equal(-1, Assert.IsType<MissionbehavoirData>(SaveDataManager.Load(data.Directory, data.Log, MissionRecord)).mission.ID);

        using var after = Workshop();
        Assert.True(CameraLoadData(after.Host.Runtime));
        Assert.Empty(after.Host.Runtime.FindGameObjectsWithTag("Gun"));
        // A null current mission and one with ID -1 both count as no mission here.
        Assert.Equal(-1, after.Tracker.currentMission?.ID ?? -1);
    }

    /// <summary>
    /// Each case writes the four records and deletes one. With MoneyRecord missing, for example,
    /// the purse stays at (0, 0) while mission 0 reads 1, the stock is empty and tutorial 0 is
    /// true.
    /// </summary>
    [Theory]
    [InlineData(MoneyRecord)]
    [InlineData(MissionRecord)]
    [InlineData(AmmoRecord)]
    [InlineData(TutorialRecord)]
    public void With_one_record_missing_the_other_three_are_restored_and_the_missing_one_keeps_its_start_value(string missing)
    {
        // Every value written here differs from the workshop's start value, so a restored record
        // can be told from one that was skipped.
        SaveDataManager.Save(data.Directory, MoneyRecord, new MoneyData { coins = 999, gold = 9 });
        SaveDataManager.Save(data.Directory, MissionRecord, new MissionbehavoirData { completedM = [1, 1] });
        SaveDataManager.Save(data.Directory, AmmoRecord, new AmmoSaveElement());
        SaveDataManager.Save(data.Directory, TutorialRecord, new TutorialData { completedTutorial = [true] });
        File.Delete(SaveDataManager.PathOf(data.Directory, missing));

        using var f = Workshop();
        // True only when the job record was there: the station records need its gun.
        Assert.Equal(missing != MissionRecord, CameraLoadData(f.Host.Runtime));
        Assert.Equal(missing == MoneyRecord ? (0, 0) : (999, 9), (f.Money.coins, f.Money.gold));
        Assert.Equal(missing == MissionRecord ? -1 : 1, f.Tracker.missionCompleted[0]);
        // The saved ammunition record is empty and the workshop starts with 4 entries. So 0 means
        // the record was applied, and 4 means the start stock was kept.
        Assert.Equal(missing == AmmoRecord ? 4 : 0, Stock(f).ammo_list.Count);
        Assert.Equal(missing != TutorialRecord, f.Tutorial.completedTutorials[0]);
    }

    [Fact]
    public void A_money_file_holding_another_record_class_counts_as_missing()
    {
        // The file itself is readable and holds a valid record, only of the wrong class. The
        // mismatch can therefore only be noticed after reading, when the money record is expected.
        SaveDataManager.Save(data.Directory, MoneyRecord, new SinkData { elementID = 999 });
        SaveDataManager.Save(data.Directory, MissionRecord, new MissionbehavoirData());
        SaveDataManager.Save(data.Directory, AmmoRecord, new AmmoSaveElement());
        SaveDataManager.Save(data.Directory, TutorialRecord, new TutorialData());

        using var f = Workshop();
        var problems = new LoadProblems();
        // The result is still true because the mission record is present; the rejected money
        // record is reported through the problems object instead.
        Assert.True(CameraLoadData(f.Host.Runtime, problems));
        Assert.Equal((0, 0), (f.Money.coins, f.Money.gold));
        Assert.Equal(MoneyRecord, Assert.Single(problems.Records));
        var path = SaveDataManager.PathOf(data.Directory, MoneyRecord);
        // The rejected file is kept as a byte-for-byte copy under the same path with a suffix, so
        // a later save of the money record does not destroy its only copy.
        Assert.Equal(File.ReadAllBytes(path), File.ReadAllBytes(path + SaveDataManager.UnreadableSuffix));
    }

    [Fact]
    public void Tables_of_other_lengths_apply_up_to_the_shorter_and_parts_the_gun_lacks_are_skipped()
    {
        SaveDataManager.Save(data.Directory, MoneyRecord, new MoneyData());
        // The completed list has 40 entries and the mission three elements, while the loaded
        // mission has room for one. Loading must stop at the end of the shorter table rather than
        // index past it.
        SaveDataManager.Save(data.Directory, MissionRecord, new MissionbehavoirData
        {
            completedM = Enumerable.Repeat(1, 40).ToList(),
            mission = new MissionData { ID = 2, missionElement = [new(99, 1, 1, -1), new(4, 1, -1, -1), new(3, 1, 1, 1)] },
        });
        SaveDataManager.Save(data.Directory, AmmoRecord, new AmmoSaveElement());
        SaveDataManager.Save(data.Directory, TutorialRecord, new TutorialData { completedTutorial = [true, true] });

        using var f = Workshop();
        Assert.True(CameraLoadData(f.Host.Runtime));
        // This holds only if the tracker's own table has no more than 40 entries; a longer one
        // would keep its start value at the end.
        Assert.All(f.Tracker.missionCompleted, m => Assert.Equal(1, m));
        // Mission 2 needs one part: the first saved entry names another part and is not taken, the other two have no place to go.
        var e = Assert.Single(f.Tracker.currentMission!.missionElement);
        Assert.NotEqual(99, e.elementID);
        Assert.Equal(Mission.Pending, e.repair);
        // Saved elements are matched by position. The entry for part 4 has repair 1 but stands at
        // index 1, beyond the mission's single element, so it is not applied and the part stays at
        // 40 instead of becoming whole.
        Assert.Equal(40, f.Part(4).health);
        // Two flags were saved, so the third keeps its start value.
        Assert.Equal([true, true, false], f.Tutorial.completedTutorials[..3]);
    }
}

/*
 * Opens a half-done job whose save files were altered to hold impossible values, and checks what
 * the game makes of them. Each test has SavedJob play and save the job into a fresh folder,
 * changes a record through Edit or a raw file write, and calls Reopen to start a player on that
 * folder. Some tests then pause again to prove that a refused file keeps its bytes. For that, the
 * bytes to compare are read after the damage and before the reopening.
 */
using Gunsmith.Platform;
using Gunsmith.Save;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;
using Gunsmith.Tests.Workshop;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>
/// Saved values the game cannot make, edited into a real half-done job: none finishes the job or pays its prize,
/// puts a part in two places or a timer out of reach; each is named on the screen and its record kept as it is.
/// </summary>
public sealed class SavedValuesTests : IDisposable
{
    private static readonly DateTime SavedAt = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// IsType fails on null, so a record that does not decode stops the test here and not in a
    /// later check.
    /// </summary>
    private T Load<T>(string record) where T : class => Assert.IsType<T>(SaveDataManager.Load(data.Directory, data.Log, record));

    private void Edit<T>(string record, Action<T> edit) where T : class
    {
        var saved = Load<T>(record);
        edit(saved);
        SaveDataManager.Save(data.Directory, record, saved);
    }

    /// <summary>
    /// The clock starts the given seconds after the save, which makes the time away exact whatever
    /// the real time is.
    /// </summary>
    private WorkshopPlayer Reopen(double secondsLater = 2) =>
        new(data.Root, new ManualClock(SavedAt.AddSeconds(secondsLater)), host =>
            host.Runtime.FindWithTag(Tags.Options)!.GetComponent<Options>()!.HandleInputData(false));

    private static string Shown(WorkshopPlayer p) => p.Host.Runtime.FindObjectOfType<SavesNotice>()!.Shown ?? "";

    [Theory]
    [InlineData(5)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    public void Requirement_states_outside_what_the_game_makes_do_not_finish_the_job_or_pay_it(int state)
    {
        var before = SavedJob.PlayAndPause(data.Root, SavedAt);
        Edit<MissionbehavoirData>(MissionRecord, m =>
        {
            // Leaves -1 alone and replaces any other state: with 5, a pair (0, -1) becomes (5,
            // -1).
            foreach (var e in m.mission.missionElement) (e.repair, e.clean) = (e.repair == -1 ? -1 : state, e.clean == -1 ? -1 : state);
        });

        using var p = Reopen();
        p.Host.Run(1f);
        var job = p.Tracker.currentMission!;
        Assert.Equal(4, job.ID);
        Assert.False(job.missionComplete);
        // The coins were counted just before the save, so equality means no prize was paid during
        // the second of play.
        Assert.Equal(before.Coins, p.Money.coins);
        Assert.All(job.missionElement, e => Assert.InRange(e.clean, -1, 1));
        Assert.Contains("the jobs (savesmissionBehavior.save: ", Shown(p), StringComparison.Ordinal);
        Assert.Contains("value(s) the game cannot make were not used", Shown(p), StringComparison.Ordinal);
    }

    [Fact]
    public void A_repair_slot_naming_the_part_in_the_sink_leaves_that_part_in_the_sink_only()
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        // The save has the viewfinder in the sink and the keeper in slot 1, so this entry claims a
        // part that is already placed.
        Edit<RepairData>(RepairData.Record, r => r.repairElement[2] = new RepairElementData { elementID = SavedJob.Viewfinder, timeToFinish = 5 });
        // Read after the edit: the file has to keep the altered slot, not the one first saved.
        var repairFile = File.ReadAllBytes(SaveDataManager.PathOf(data.Directory, RepairData.Record));

        using var p = Reopen();
        Assert.Equal(SavedJob.Viewfinder, p.Sink().cleanElement!.GetComponent<Gunsmith.Workbench.GunElement>()!.ID);
        Assert.Null(p.Repair.repairElements[2]);
        Assert.Equal(SavedJob.Keeper, p.Repair.repairElements[1]!.gunElement.ID);
        Assert.Contains($"the repair bench (savesrepair.save: part {SavedJob.Viewfinder} is already in another station)", Shown(p), StringComparison.Ordinal);

        // Kept as it is until the player has seen why.
        p.Host.Runtime.SendApplicationPause(true);
        Assert.Equal(repairFile, File.ReadAllBytes(SaveDataManager.PathOf(data.Directory, RepairData.Record)));
    }

    /// <summary>
    /// 1e9 is finite and positive, so only a comparison with the full time can refuse it.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(1e9f)]
    public void A_repair_time_that_is_no_time_or_past_the_full_one_starts_the_part_from_its_full_time(float saved)
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        Edit<RepairData>(RepairData.Record, r => r.repairElement[1].timeToFinish = saved);

        using var p = Reopen(secondsLater: 2);
        var slot = p.Repair.repairElements[1]!;
        // The range check alone would let two infinite times pass, since infinity less 2.1 is
        // still infinity.
        Assert.True(float.IsFinite(slot.timeToFinish));
        // The two seconds away still count: a full time of 60 would have to read between 57.9 and
        // 58.1.
        Assert.InRange(slot.timeToFinish, slot.timeToFinishUncounted - 2.1f, slot.timeToFinishUncounted - 1.9f);
        Assert.Contains("the repair bench (savesrepair.save: a repair time of ", Shown(p), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("stations-1 3 1")]
    [InlineData("stations-1 4 5")]
    [InlineData("something else")]
    public void Station_records_named_for_another_job_are_not_put_on_this_gun_and_stay_as_they_are(string stationsJob)
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        // Only the job's name is replaced; the sink and repair records stay as the game saved
        // them, yet both must be refused with it.
        File.WriteAllText(Path.Combine(data.Root, StationsJob.FileName), stationsJob);
        var sinkFile = File.ReadAllBytes(SaveDataManager.PathOf(data.Directory, SinkData.Record));

        using var p = Reopen();
        Assert.Equal(4, p.Tracker.currentMission!.ID);
        Assert.Null(p.Sink().cleanElement);
        Assert.All(p.Repair.repairElements, slot => Assert.Null(slot));
        Assert.Contains("the sink (savessink.save: it was saved for another job)", Shown(p), StringComparison.Ordinal);

        // The sink is now empty, and this save must not write that over the old record or rename
        // the job it belongs to.
        p.Host.Runtime.SendApplicationPause(true);
        Assert.Equal(sinkFile, File.ReadAllBytes(SaveDataManager.PathOf(data.Directory, SinkData.Record)));
        Assert.Equal(stationsJob, File.ReadAllText(Path.Combine(data.Root, StationsJob.FileName)));
    }

    [Fact]
    public void Mission_states_outside_free_offered_and_done_are_not_taken()
    {
        SavedJob.PlayAndPause(data.Root, SavedAt);
        Edit<MissionbehavoirData>(MissionRecord, m => (m.completedM[0], m.completedM[1]) = (7, -3));

        using var p = Reopen();
        // 7 and -3 both come back as -1, while the third entry keeps the 1 that SavedJob set: a
        // bad value does not discard its neighbours.
        Assert.Equal((-1, -1, 1), (p.Tracker.missionCompleted[0], p.Tracker.missionCompleted[1], p.Tracker.missionCompleted[2]));
    }
}

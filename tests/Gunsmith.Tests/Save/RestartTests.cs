/*
 * Plays a job, pauses the application so that it saves, and reopens the workshop on the same data
 * directory with the clock moved on or back. PlayAndPause and SendTheBarrelToTheBenchAndPause
 * produce the saved state, and Reopen starts the next session a chosen number of seconds after
 * SavedAt. The first tests follow the grinder and sink timers over the gap and the notice shown
 * about them. The later ones follow a barrel left waiting at the repair bench or put into the
 * drill's vise, and the file that records the waiting places.
 */
using Gunsmith.Platform;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Save;

/// <summary>A job half done, the game closed and opened again later: everything is where it was, the timers ran on.</summary>
public sealed class RestartTests : IDisposable
{
    private const int Viewfinder = SavedJob.Viewfinder, Keeper = SavedJob.Keeper;
    /// <summary>
    /// Every session takes its time from a manual clock set relative to this moment, so the time
    /// away is exact and does not depend on how long the test runs.
    /// </summary>
    private static readonly DateTime SavedAt = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The returned object holds the values at the moment of the save, such as timers, purse and
    /// mission states, which the tests compare with the reopened workshop.
    /// </summary>
    private SavedJob.Before PlayAndPause(bool grinderOnAtSave = true) => SavedJob.PlayAndPause(data.Root, SavedAt, grinderOnAtSave);

    // The restored timers have already run for the reopened workshop's first frame.
    private static void AssertLeft(double expected, float actual) => Assert.InRange(actual, expected - 1.5 / 60, expected + 1e-3);

    /// <summary>
    /// A negative value opens the workshop before the moment of the save, as if the clock had been
    /// set back.
    /// </summary>
    private WorkshopPlayer Reopen(double secondsLater) =>
        new(data.Root, new ManualClock(SavedAt.AddSeconds(secondsLater)), host =>
            host.Runtime.FindWithTag(Tags.Options)!.GetComponent<Options>()!.HandleInputData(false));

    [Fact]
    public void Reopened_a_little_later_the_job_the_purse_and_both_timers_are_back_and_a_line_says_so()
    {
        var before = PlayAndPause();
        // Less than the whole seconds of both timers: both are still running.
        double away = Math.Floor(Math.Min(before.Sink, before.Grinder)) - 0.5;

        // With 20.7 seconds left on the grinder and 12.3 in the sink, for example, away is 12 -
        // 0.5 = 11.5, which leaves 9.2 and 0.8 seconds.
        using var p = Reopen(away);
        Assert.Equal(4, p.Tracker.currentMission!.ID);
        Assert.Equal(before.States, p.Tracker.missionCompleted);
        Assert.Equal((before.Coins, before.Gold), (p.Money.coins, p.Money.gold));
        Assert.Equal(before.Tutorials, p.Tutorial.completedTutorials);

        var slot = p.Repair.repairElements[1]!;
        Assert.Equal(Keeper, slot.gunElement.ID);
        // The time away is taken off the time left at the save. AssertLeft allows up to 0.025
        // seconds less, for the frame that has already run, but only 0.001 more.
        AssertLeft(before.Grinder - away, slot.timeToFinish);
        Assert.True(p.Repair.repairWorks);
        Assert.Equal(Viewfinder, p.Sink().cleanElement!.GetComponent<Gunsmith.Workbench.GunElement>()!.ID);
        AssertLeft(before.Sink - away, p.Sink().timeToFinish);
        // Parts on the grinder and in the sink must stay off the gun, or each would exist in two
        // places after the restart.
        Assert.True(p.Gun.gunPartsScript[Viewfinder].removed && p.Gun.gunPartsScript[Keeper].removed);
        Assert.Contains(p.Host.LogLines, l => l.Text.StartsWith("Repair timers saved ", StringComparison.Ordinal) && l.Text.EndsWith(" passed since", StringComparison.Ordinal));
        Assert.Contains(p.Host.LogLines, l => l.Text.StartsWith("Sink timer saved ", StringComparison.Ordinal));

        var notice = p.Stations.OfType<SavesStation>().Single().NoticeText;
        // The text's parent object has to be active too; the right words on a hidden panel would
        // not reach the player.
        Assert.True(notice.Transform.Parent!.GameObject.ActiveSelf);
        Assert.StartsWith("While you were away: ", notice.text, StringComparison.Ordinal);
        Assert.Contains("left on the grinder", notice.text, StringComparison.Ordinal);
        Assert.Contains("the sink has", notice.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Reopened_after_both_timers_ran_out_both_are_finished_on_the_first_frames()
    {
        var before = PlayAndPause();
        // Half a second more than the longer timer, so both have run out whichever of them that
        // was.
        using var p = Reopen(Math.Max(before.Grinder, before.Sink) + 0.5);
        p.Host.Tick(2);
        Assert.True(p.Repair.repairElements[1]!.repairDone);
        Assert.True(p.Sink().cleanDone);
        var notice = p.Stations.OfType<SavesStation>().Single().NoticeText.text;
        Assert.Contains("finished on the grinder", notice, StringComparison.Ordinal);
        Assert.Contains("is clean in the sink", notice, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clock_set_back_since_the_save_runs_no_timer_on_and_no_line_says_time_passed()
    {
        var before = PlayAndPause();
        // The reopened clock stands an hour before the save. The negative difference must count as
        // no time away, neither lengthening the timers nor finishing them.
        using var p = Reopen(-3600);
        AssertLeft(before.Grinder, p.Repair.repairElements[1]!.timeToFinish);
        AssertLeft(before.Sink, p.Sink().timeToFinish);
        var notice = p.Stations.OfType<SavesStation>().Single().NoticeText.text;
        Assert.DoesNotContain("While you were away", notice, StringComparison.Ordinal);
        // Shorter than the phrase in the first test, so it rules out a time-left line for any
        // station worded this way.
        Assert.DoesNotContain("left on the", notice, StringComparison.Ordinal);
    }

    [Fact]
    public void A_grinder_that_was_off_at_the_save_starts_its_part_again_from_the_full_time_and_stays_off()
    {
        PlayAndPause(grinderOnAtSave: false);
        using var p = Reopen(30);
        var slot = p.Repair.repairElements[1]!;
        // The 30 seconds away are not counted, and neither is the progress made before the save:
        // the remaining time equals the full time again.
        Assert.Equal(slot.timeToFinishUncounted, slot.timeToFinish);
        Assert.False(p.Repair.repairWorks);
    }

    [Fact]
    public void Reopened_in_mission_one_with_the_barrel_in_the_drill_vise_the_repair_button_leads_back_to_it()
    {
        SendTheBarrelToTheBenchAndPause(intoVise: true);

        using var again = Reopen(5);
        again.Arrive(CameraStates.Workbench);
        // Slot 0 is the drill's vise, slot 1 the grinder. An empty slot gives null, which differs
        // from part ID 0, so the check cannot pass by accident.
        Assert.Equal(0, again.Repair.repairElements[0]?.gunElement.ID);
        again.GoToRepairView();
    }

    /// <summary>Mission 1: the barrel paid for at the repair bench, left on its first waiting place or put into the drill's vise, then a pause; the purse after the charge.</summary>
    private int SendTheBarrelToTheBenchAndPause(bool intoVise = false)
    {
        using var p = new WorkshopPlayer(data.Root, new ManualClock(SavedAt));
        p.AcceptMission(1);
        p.TakeGunOut();
        var copy = p.RemovePart(0);
        p.SelectOnTable(copy);
        p.SendToRepair();
        p.DismissTutorials();
        // Despite its name, repairPosFree holds the ID of the part on each waiting place, and -1
        // where there is none. The 0 here is the barrel, not an empty place.
        Assert.Equal(0, p.Repair.repairPosFree[0]);
        if (intoVise)
        {
            p.GoToRepairView();
            p.DragIntoVise(copy, 0);
        }
        // Read after SendToRepair has taken its charge, so a test that finds the same number after
        // a restart knows that nothing was charged twice.
        int coins = p.Money.coins;
        // The pause is what triggers the save; it has to come before the player is disposed at the
        // end of this method.
        p.Host.Runtime.SendApplicationPause(true);
        return coins;
    }

    [Fact]
    public void A_part_left_waiting_at_the_repair_bench_is_still_waiting_after_a_restart_and_is_not_charged_again()
    {
        int coins = SendTheBarrelToTheBenchAndPause();

        using var again = Reopen(5);
        again.Arrive(CameraStates.Workbench);
        Assert.Equal(new[] { 0, -1, -1 }, again.Repair.repairPosFree);
        var barrel = again.Gun.gunPartsScript[0];
        Assert.True(barrel.removed);
        var copy = barrel.CopyElement!;
        Assert.True(copy.outsideTable);
        // The place number alone is not enough: the part's copy must also lie at that place's
        // position.
        Assert.Equal(again.Repair.repairPos[0], copy.Transform.Position);
        Assert.Equal(coins, again.Money.coins);
        // And it goes on into the drill's vise as before the restart.
        again.GoToRepairView();
        again.DragIntoVise(copy, 0);
        // Moving the part into the vise must clear its waiting place, otherwise it would be
        // recorded in both.
        Assert.Equal(-1, again.Repair.repairPosFree[0]);
    }

    // Of another mission or gun, damaged, or hostile: places the bench does not have, a part the gun does not have,
    // one part on two places, or far too long to be ours.
    public static TheoryData<string, string> BadWaitingFiles => new()
    {
        { "waiting-1 2 1 0 -1 -1", "not this job's" },
        { "waiting-1 1 3 0 -1 -1", "not this job's" },
        { "waiting-1 1 1 zero -1 -1", "not one of ours" },
        { "something else entirely", "not one of ours" },
        { "waiting-1 1 1 0 -1", "not one of ours" },
        { "waiting-1 1 1 0 -1 -1 -1", "not one of ours" },
        { "waiting-1 1 1 0 9 -1", "not one of ours" },
        { "waiting-1 1 1 0 0 -1", "not one of ours" },
        { "waiting-1 1 1 0 -1 -1" + string.Concat(Enumerable.Repeat(" ", 300)), "larger than" },
    };

    /// <summary>
    /// The two numbers after the header identify the job and the last three are the waiting places.
    /// "waiting-1 1 1 0 0 -1" has the right job but puts part 0 on two places, so it is refused as
    /// not one of ours.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadWaitingFiles))]
    public void A_waiting_places_file_of_another_job_or_not_ours_puts_nothing_back(string contents, string reason)
    {
        SendTheBarrelToTheBenchAndPause();
        // The pause has already written a valid file for this job; replacing only its contents
        // leaves the rest of the save intact.
        File.WriteAllText(Path.Combine(data.Root, Gunsmith.Save.WaitingPlaces.FileName), contents);

        using var again = Reopen(5);
        again.Arrive(CameraStates.Workbench);
        // A bad file is refused as a whole. In "0 9 -1" the first place is valid by itself, yet it
        // is not restored either.
        Assert.Equal(new[] { -1, -1, -1 }, again.Repair.repairPosFree);
        // The barrel was off the gun: with no waiting place to go back to, it lies on the mat.
        var barrel = again.Gun.gunPartsScript[0];
        Assert.True(barrel.removed);
        Assert.False(barrel.CopyElement!.outsideTable);
        // Exactly one line may report the refusal, and the reason in it tells the cases apart.
        var refused = Assert.Single(again.Host.LogLines, l => l.Text.Contains("Waiting parts not restored"));
        Assert.Contains(reason, refused.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void With_no_part_waiting_the_waiting_places_file_is_removed()
    {
        SendTheBarrelToTheBenchAndPause();
        var path = Path.Combine(data.Root, Gunsmith.Save.WaitingPlaces.FileName);
        // Shows that the file was there first, so its absence at the end means it was removed and
        // not that it was never written.
        Assert.True(File.Exists(path));
        using var again = Reopen(5);
        again.Arrive(CameraStates.Workbench);
        again.GoToRepairView();
        // The barrel was the only waiting part, so moving it into the vise leaves the three places
        // empty for the next save.
        again.DragIntoVise(again.Gun.gunPartsScript[0].CopyElement!, 0);
        again.Host.Runtime.SendApplicationPause(true);
        Assert.False(File.Exists(path));
    }
}

using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Save;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Save;
using Gunsmith.Tests.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// Every job of the catalogue, one after the other in one data folder, each played by touch from the board to the
/// closed case, and each left and opened again once somewhere inside it: the purse ends as the prizes less the
/// repairs, and after every job no station holds anything of it.
/// </summary>
public sealed class JobsInARowTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 9, 1, 8, 0, 0, DateTimeKind.Local);

    private readonly TempDataDirectory data = new();
    private WorkshopPlayer? player;
    private int minutes;

    public void Dispose()
    {
        player?.Dispose();
        data.Dispose();
    }

    /// <summary>Where inside a job the game is left and opened again.</summary>
    private enum Leave { GunOut, Stripped, AtStation, OneStationDone, Paid }

    private WorkshopPlayer P => player!;

    /// <summary>The game left (the app paused, or the Menu button) and opened again on the same folder a few minutes later.</summary>
    private void Restart(bool byMenu)
    {
        if (byMenu) P.TapWidget(P.Stations.OfType<MenuExitStation>().Single().MenuButton.GameObject);
        else P.Host.Runtime.SendApplicationPause(true);
        P.Dispose();
        minutes += 5;
        player = new WorkshopPlayer(data.Root, new ManualClock(Start.AddMinutes(minutes)), host =>
            host.Runtime.FindWithTag(Tags.Options)!.GetComponent<Options>()!.HandleInputData(false));
        // A grinder that was running is switched on again by the restore, which shows the repair bench.
        Assert.True(P.Host.RunUntil(() => P.Move.cameraState is CameraStates.Workbench or CameraStates.RepairBench && P.Move.onPosision, 20f),
            $"state {P.Move.cameraState}");
        P.DismissTutorials();
    }

    [Fact]
    public void Every_job_in_a_row_with_a_restart_inside_each_pays_each_prize_once_and_leaves_no_station_holding_anything()
    {
        player = new WorkshopPlayer(data.Root, new ManualClock(Start));
        P.ChooseCleaning(miniGames: false);
        int ledger = P.Money.coins;
        var done = new List<int>();
        for (int job = 0; job < MissionCatalogue.Count; job++)
        {
            var leave = (Leave)(job % 5);
            bool byMenu = job % 3 == 0;
            int id = P.AcceptOffered();
            try
            {
                ledger = PlayJob(id, leave, byMenu, grinderFirst: job % 10 >= 5, ledger);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"job {job + 1}, mission {id}, left at {leave}{(byMenu ? " by the menu" : "")}: {e.Message}", e);
            }
            done.Add(id);
            AssertNothingLeft(id);
        }
        Assert.Equal(Enumerable.Range(1, MissionCatalogue.Count), done.Order());
        Assert.All(P.Tracker.missionCompleted, state => Assert.Equal(MissionBehavior.MissionDone, state));

        // And once more from the folder: the purse as the ledger says, no job, nothing asked.
        P.Host.Runtime.SendApplicationPause(true);
        P.Dispose();
        player = new WorkshopPlayer(data.Root, new ManualClock(Start.AddMinutes(minutes + 60)));
        P.Arrive(CameraStates.Laptop);
        P.Host.Run(1f);
        Assert.Equal(ledger, P.Money.coins);
        Assert.False(P.QuestionShown());
    }

    /// <summary>Mission <paramref name="id"/> from the gun case to the closed case, left and opened again at <paramref name="leave"/>; returns the purse it should leave.</summary>
    private int PlayJob(int id, Leave leave, bool byMenu, bool grinderFirst, int ledger)
    {
        var row = MissionCatalogue.Find(id)!;
        P.TakeGunOut();
        if (leave == Leave.GunOut) Restart(byMenu);

        foreach (var need in row.Parts)
            if (!P.Gun.gunPartsScript[need.ElementID].removed) P.RemoveWithBlockers(need.ElementID);
        if (leave == Leave.Stripped) Restart(byMenu);

        // Left while a part is in the sink or on the running grinder (the drill press is held by hand): the first
        // chance taken, or the grinder's when asked for; with no such chance, once the stations are done.
        bool atStation = leave == Leave.AtStation, first = true;
        foreach (var need in row.Parts)
        {
            // Looked up afresh each time: a restart brings a new gun.
            GunElement Copy() => P.Gun.gunPartsScript[need.ElementID].CopyElement!;
            if (need.Clean && Copy().toClean)
            {
                P.StartWashing(Copy());
                if (atStation && !grinderFirst)
                {
                    Restart(byMenu);
                    atStation = false;
                }
                P.FinishWashing();
            }
            if (need.Repair && Copy().health < 100)
            {
                ledger -= (int)Copy().RepairCost;
                if (atStation && need.ElementID != 0)
                {
                    P.SendToRepair(Copy());
                    P.StartGrinding(Copy(), 1);
                    Restart(byMenu);
                    atStation = false;
                    P.FinishGrinding(1);
                }
                else P.RepairAtBench(Copy());
            }
            if (first && leave == Leave.OneStationDone) Restart(byMenu);
            first = false;
        }
        if (atStation) Restart(byMenu);

        P.RefitAll();
        P.Host.Tick(3);
        ledger += row.Price;
        Assert.True(P.Tracker.currentMission!.missionComplete, "the job did not complete");
        Assert.Equal(ledger, P.Money.coins);
        if (leave == Leave.Paid)
        {
            Restart(byMenu);
            Assert.True(P.QuestionShown(), "no question after the restart");
        }
        P.AnswerAndCloseTheCase(id);
        Assert.Equal(ledger, P.Money.coins);
        return ledger;
    }

    // Live, and in what the next save writes: no part at a waiting place, in a vise or in the sink, no copy on the
    // mat, and no file of the job left beside the records.
    private void AssertNothingLeft(int id)
    {
        var repair = P.Repair;
        Assert.All(repair.repairPosFree, slot => Assert.Equal(-1, slot));
        Assert.All(repair.repairElements, slot => Assert.Null(slot));
        Assert.Null(P.Sink().cleanElement);
        Assert.False(P.Sink().elementSet, $"mission {id}: the sink still counts a part");
        Assert.Empty(P.Host.Runtime.FindObjectsOfType<GunElement>());
        P.Host.Runtime.SendApplicationPause(true);
        var saved = (RepairData)SaveDataManager.Load(P.Host.Runtime, RepairData.Record)!;
        Assert.All(saved.repairElement, e => Assert.Equal(-1, e.elementID));
        Assert.Equal(-1, ((SinkData)SaveDataManager.Load(P.Host.Runtime, SinkData.Record)!).elementID);
        foreach (var file in new[] { WaitingPlaces.FileName, PaidJob.FileName, BenchParts.FileName })
            Assert.False(File.Exists(Path.Combine(data.Root, file)), $"mission {id}: {file} left");
    }
}

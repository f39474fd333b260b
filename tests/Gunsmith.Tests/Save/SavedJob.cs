using Gunsmith.Platform;
using Gunsmith.Tests.Stations;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Save;

/// <summary>A job half done and saved by a pause: mission 4 with the viewfinder in the timed sink and the keeper on the running grinder.</summary>
internal static class SavedJob
{
    public const int Viewfinder = 6, Keeper = 4;

    public sealed record Before(int Coins, int Gold, int[] States, bool[] Tutorials, float Grinder, float Sink);

    /// <summary>Mission 4 by touches: the viewfinder into the timed sink, the keeper onto the running grinder, then a pause.</summary>
    public static Before PlayAndPause(string dataRoot, DateTime savedAt, bool grinderOnAtSave = true, Action<WorkshopPlayer>? beforePause = null)
    {
        using var p = new WorkshopPlayer(dataRoot, new ManualClock(savedAt));
        p.ChooseCleaning(miniGames: false);
        // Set by hand: missions 1 to 3 are done, so the board offers mission 4.
        for (int k = 0; k < 3; k++) p.Tracker.missionCompleted[k] = 1;
        p.AcceptMission(4);
        p.TakeGunOut();
        // Both parts off the gun first, while it is in view; then to the table for each.
        var viewfinder = p.RemoveWithBlockers(Viewfinder);
        var keeperPart = p.Gun.gunPartsScript[Keeper];
        var keeper = keeperPart.removed ? keeperPart.CopyElement! : p.RemoveWithBlockers(Keeper);
        p.Choose(viewfinder);
        p.SendToSink();
        Assert.Same(viewfinder.GameObject, p.Sink().cleanElement);

        // The keeper is worn in this job's gun as well (set by hand if not): it goes to the grinder while the viewfinder soaks.
        if (keeper.health == 100) keeper.health = 40;
        p.Choose(keeper);
        int coins = p.Money.coins, cost = (int)keeper.RepairCost;
        p.SendToRepair();
        Assert.Equal(coins - cost, p.Money.coins);
        p.GoToRepairView();
        p.DragIntoVise(keeper, 1);
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
        p.Arrive(CameraStates.BenchGrinder);
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Switch")!.GameObject);
        Assert.True(p.Repair.repairWorks);
        p.Host.Run(1f);
        Assert.Contains(true, p.Tutorial.completedTutorials);
        if (!grinderOnAtSave)
        {
            p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
            p.Arrive(CameraStates.BenchGrinder);
            p.Host.TapObject(p.Bench.Grinder.Transform.Find("Switch")!.GameObject);
            Assert.False(p.Repair.repairWorks);
        }

        var before = new Before(p.Money.coins, p.Money.gold, (int[])p.Tracker.missionCompleted.Clone(), (bool[])p.Tutorial.completedTutorials.Clone(),
            p.Repair.repairElements[1]!.timeToFinish, p.Sink().timeToFinish);
        Assert.True(before.Sink > 1.5f && before.Grinder > 1.5f, $"grinder {before.Grinder}, sink {before.Sink}");
        beforePause?.Invoke(p);
        p.Host.Runtime.SendApplicationPause(true);
        Assert.True(p.Host.Runtime.Log.Contains("gamesaved"));
        return before;
    }

}

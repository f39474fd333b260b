using Gunsmith.Platform.Hosting;
using Gunsmith.Tests.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>Steps shared by the tests that play a job up to the repair bench.</summary>
internal static class BenchSteps
{
    /// <summary>One job of each gun: the M16, the P90, the SCAR, the Glock and the shotgun.</summary>
    public static TheoryData<int> EveryGun => new() { 1, 10, 16, 22, 27 };

    /// <summary>A workshop whose board offers only job <paramref name="mission"/> (every other one set done by hand), taken, its gun on the bench.</summary>
    public static WorkshopPlayer Job(int mission, int width = 1920, int height = 1080, Action<HeadlessHost>? beforeStart = null)
    {
        var p = new WorkshopPlayer(width: width, height: height, beforeStart: beforeStart);
        for (int k = 0; k < p.Tracker.missionCompleted.Length; k++) p.Tracker.missionCompleted[k] = k == mission - 1 ? -1 : 1;
        p.AcceptMission(mission);
        p.TakeGunOut();
        return p;
    }

    /// <summary>Chooses the copy on the table and sends it to a waiting place of the bench (worn by hand first if it is whole).</summary>
    public static void SendToBench(this WorkshopPlayer p, GunElement copy)
    {
        if (copy.health == 100) copy.health = 40;
        p.Choose(copy);
        p.SendToRepair();
    }

    /// <summary>The first job's gun out of its case, its barrel off and through the drill press; returns the barrel's copy.</summary>
    public static GunElement DrillFirstJobsBarrel(this WorkshopPlayer p)
    {
        p.TakeGunOut();
        var copy = p.RemovePart(0);
        p.SelectOnTable(copy);
        p.SendToRepair();
        p.DismissTutorials();
        p.DrillBarrel(copy);
        return copy;
    }
}

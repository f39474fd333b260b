using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Tests.Workshop;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Stations;

/// <summary>
/// A part dragged at the repair bench passes over the parts waiting on the mat (the drag plane runs through their
/// places), whether the finger sweeps low along the mat or goes up into a grinder vise.
/// </summary>
public sealed class WaitingMatDragTests
{
    [Theory]
    [MemberData(nameof(BenchSteps.EveryGun), MemberType = typeof(BenchSteps))]
    public void A_dragged_part_goes_over_the_parts_waiting_on_the_mat(int mission)
    {
        using var p = BenchSteps.Job(mission);
        p.TakeEveryPartOff();
        var sent = p.Gun.gunPartsScript.Select(x => x.CopyElement!).Where(c => c.ID != 0).Take(3).ToList();
        foreach (var copy in sent) p.SendToBench(copy);
        p.GoToRepairView();
        var first = sent.Single(c => c.Transform.Position == p.Repair.repairPos[0]);
        var others = sent.Where(c => c != first).ToList();
        var faults = new List<string>();
        var start = p.Aim(first.GameObject);
        // Low along the mat past its far end, let go (it goes back to its place); then up into a grinder vise, past the others.
        Drag(p, first, others, start, p.FingerFor(new Vector3(1.3f, first.Transform.Position.Y, 0)), faults, "along the mat");
        Assert.Equal(p.Repair.repairPos[0], first.Transform.Position);
        var vise = p.Host.Runtime.FindObjectsOfType<Gunsmith.Stations.ViseBehavoir>().Single(v => v.repairedElement == 1);
        Drag(p, first, others, p.Aim(first.GameObject), p.FingerFor(vise.Transform.Position), faults, "into a grinder vise");
        p.DismissTutorials();
        Assert.Same(first.GameObject, p.Repair.repairElements[1]?.element);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Drag(WorkshopPlayer p, GunElement moving, List<GunElement> waiting, Vector2 from, Vector2 to, List<string> faults, string how)
    {
        var met = new HashSet<string>();
        const int frames = 40;
        p.Host.Input.Down(0, from);
        p.Host.Tick();
        for (int k = 1; k <= frames; k++)
        {
            p.Host.Input.Move(0, Vector2.Lerp(from, to, k / (float)frames));
            p.Host.Tick();
            var b = Shrunk(moving.renderer!.WorldBounds);
            foreach (var other in waiting.Where(o => b.Intersects(Shrunk(o.renderer!.WorldBounds)))) met.Add(other.name);
        }
        p.Host.Input.Up(0);
        p.Host.Tick();
        if (met.Count > 0) faults.Add($"{moving.name} dragged {how} went through {string.Join(", ", met)}");
    }

    private static Bounds Shrunk(Bounds b) => new(b.Center, b.Size - new Vector3(0.002f));
}

using Gunsmith.Platform.Graphics;
using Gunsmith.Stations;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Stations;

/// <summary>
/// Every part the grinder takes, of every gun, in either vise: it stands clear of the grinder's body and touches its
/// stone where the sparks fly from.
/// </summary>
public sealed class GrinderClampTests
{
    [Theory]
    [MemberData(nameof(BenchSteps.EveryGun), MemberType = typeof(BenchSteps))]
    public void A_clamped_part_keeps_out_of_the_grinder_and_its_sparks_fly_from_where_it_meets_the_stone(int mission)
    {
        using var p = BenchSteps.Job(mission);
        p.TakeEveryPartOff();
        var vises = p.Host.Runtime.FindObjectsOfType<ViseBehavoir>();
        // The grinder's own meshes (motor, stones, switch) and the solid boxes of its stand and guards.
        var meshes = p.Bench.Grinder.GetComponentsInChildren<MeshFilter>().Select(f => f.GameObject).ToList();
        var boxes = p.Bench.GrinderBody.Where(s => !s.RoundAboutX).Select(s => s.Box).ToList();
        var faults = new List<string>();
        foreach (var copy in p.Gun.gunPartsScript.Select(x => x.CopyElement!).Where(c => c.ID != 0))
        {
            foreach (var slot in new[] { 1, 2 })
            {
                // What the vise's trigger does when the part is dropped into its jaws.
                vises.Single(v => v.repairedElement == slot).setElementToRepair(copy.GameObject, slot);
                Assert.Same(copy.GameObject, p.Repair.repairElements[slot]?.element);
                var triangles = Solids.WorldTriangles(copy.GameObject);
                foreach (var box in Solids.Entered(triangles, boxes))
                    faults.Add($"{copy.name} in vise {slot} reaches into the grinder's {box}");
                var surface = MachineSolid.SurfacePoints(copy.GetComponent<MeshFilter>()!.sharedMesh!, copy.Transform.LocalToWorldMatrix).ToList();
                foreach (var piece in meshes)
                    if (Solids.InsideConvex(piece, surface) is { Count: > 0 } inside)
                        faults.Add($"{copy.name} in vise {slot} goes into the grinder's {piece.Name} at {inside[0]}");
                var sparks = (slot == 1 ? p.Repair.particleLeft : p.Repair.particleRight)!.Transform.Position;
                float gap = Solids.Distance(triangles, sparks);
                if (gap > 0.003f) faults.Add($"{copy.name} in vise {slot}: the sparks fly {gap * 1000:0} mm from it");
                p.Repair.repairElements[slot] = null;
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

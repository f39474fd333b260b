using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// A part on its way over the mat (taken off the gun by a hold, lifted to the close-up by a tap, laid back down)
/// goes over the parts lying there, never through them: every frame its box keeps out of theirs.
/// </summary>
public sealed class LiftOverMatTests
{
    [Theory]
    [MemberData(nameof(BenchSteps.EveryGun), MemberType = typeof(BenchSteps))]
    public void A_moving_part_passes_over_the_parts_lying_on_the_mat(int mission)
    {
        using var p = BenchSteps.Job(mission);
        var faults = new List<string>();
        for (int guard = 0; guard < 12 && p.Gun.gunPartsScript.Any(x => !x.removed); guard++)
        {
            var next = p.Gun.gunPartsScript.First(x => x is { removed: false, can_remove: true });
            p.Host.Hold(p.Aim(next.GameObject), 2.1f);
            var copy = next.CopyElement!;
            Watch(p, copy, () => copy.onTablePos, "taken off", faults);
            p.DismissTutorials();
        }
        p.TapWidget(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => p.Move.onTable && p.Move.onPosision, 10f));
        p.DismissTutorials();
        foreach (var copy in p.Gun.gunPartsScript.Select(x => x.CopyElement!))
        {
            var rest = copy.targetPos;
            p.Host.Tap(p.Aim(copy.GameObject));
            Watch(p, copy, () => p.Gun.itemZoomed && (copy.Transform.Position - p.Host.Runtime.FindWithTag(Tags.Table)!.GetComponent<Table>()!.zoomedItemPos).Length() < 0.01f, "lifted", faults);
            p.DismissTutorials();
            p.TapWidget(p.Move.cancelButton!);
            Watch(p, copy, () => (copy.Transform.Position - rest).Length() < 0.001f, "laid back", faults);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    // Runs until `done`, each frame checking the moving copy's box against the boxes of the copies lying still.
    private static void Watch(Stations.WorkshopPlayer p, GunElement moving, Func<bool> done, string what, List<string> faults)
    {
        var met = new HashSet<string>();
        // Copies already in its box where it starts lie under the gun it comes off: not met on the way.
        var start = Shrunk(moving.renderer!.WorldBounds);
        var under = p.Gun.gunPartsScript.Select(x => x.CopyElement).OfType<GunElement>()
            .Where(o => o != moving && o.onTablePos && start.Intersects(Shrunk(o.renderer!.WorldBounds))).ToList();
        int frames = 0;
        for (; frames < p.Host.FramesFor(6f) && !done(); frames++)
        {
            p.Host.Tick();
            var b = Shrunk(moving.renderer!.WorldBounds);
            foreach (var other in p.Gun.gunPartsScript.Select(x => x.CopyElement).OfType<GunElement>())
            {
                if (other == moving || !other.onTablePos) continue;
                bool meets = b.Intersects(Shrunk(other.renderer!.WorldBounds));
                // Once clear of a copy it started over, that copy counts like the others.
                if (!meets) under.Remove(other);
                else if (!under.Contains(other)) met.Add(other.name);
            }
        }
        Assert.True(done(), $"{moving.name} never {what}");
        if (met.Count > 0) faults.Add($"{moving.name} {what} went through {string.Join(", ", met)}");
    }

    private static Bounds Shrunk(Bounds b) => new(b.Center, b.Size - new System.Numerics.Vector3(0.002f));
}

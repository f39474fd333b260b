/*
 * Loads the showcase scene by its index and checks that it opens mid-job: the drill and one
 * grinder side filled, the grinder running and two parts waiting.
 */
using Gunsmith.Platform.Hosting;
using Gunsmith.Scenes;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

public sealed class RepairShowcaseTests
{
    [Fact]
    public void The_showcase_sets_the_bench_up_mid_job()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(RepairShowcaseScene.Index, RepairShowcaseScene.Name, RepairShowcaseScene.Build);
        host.Runtime.Scenes.LoadImmediately(RepairShowcaseScene.Index);
        host.Tick(10);
        var repair = host.Runtime.FindWithTag(Tags.Repair)!.GetComponent<Repair>()!;
        Assert.NotNull(repair.repairElements[0]);
        Assert.NotNull(repair.repairElements[1]);
        Assert.True(repair.repairWorks);
        Assert.Equal(2, repair.repairPosFree.Count(id => id != -1));
        // Drilling is not set at load; the drill needs frames to come down, with three seconds as
        // the limit.
        Assert.True(host.RunUntil(() => repair.drilling, 3f), "the held drill never reached the barrel");
        Assert.True(repair.particleLeft!.isPlaying || repair.particleRight!.isPlaying);
    }
}

/*
 * Plays the whole workshop scene through WorkshopPlayer to check that the bench's touch targets
 * reach the station and its panels. Each test starts from AtTheBench, then taps real scene objects
 * and widgets and reads the result from Repair, Bench and the camera state. The player owns the
 * host, so each test disposes it.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

/// <summary>The real workshop's repair corner answers its touches: the prompts come and go by their buttons.</summary>
public sealed class RepairBenchWiringTests
{
    /// <summary>
    /// Closes the laptop panel first, then writes the bench state straight to the camera. Clearing
    /// onPosision keeps the arrival at the laptop from counting as the arrival at the bench.
    /// </summary>
    private static WorkshopPlayer AtTheBench()
    {
        var p = new WorkshopPlayer();
        p.Arrive(CameraStates.Laptop);
        p.TapWidget(p.Host.Runtime.FindObjectOfType<Gunsmith.Missions.LaptopPanelBehavior>()!.Transform.Find("Close")!.GameObject);
        p.Move.cameraState = CameraStates.RepairBench;
        p.Move.onPosision = false;
        p.Arrive(CameraStates.RepairBench);
        return p;
    }

    private static GameObject GotIt(GameObject prompt) => prompt.Transform.Find("Got it")!.GameObject;

    [Fact]
    public void The_empty_drill_and_grinder_show_their_prompts_and_got_it_puts_them_away()
    {
        using var p = AtTheBench();
        var wheel = p.Host.Runtime.FindWithTag(Tags.DrillWheel)!;
        p.Host.TapObject(wheel);
        var drillPrompt = p.Repair.drillPressFlowInfo!;
        Assert.True(drillPrompt.ActiveSelf);
        // The wheel stays off because slot 0 is empty; the tap only brings up the prompt.
        Assert.False(p.Repair.drillWheel);
        p.TapWidget(GotIt(drillPrompt));
        Assert.False(drillPrompt.ActiveSelf);
        Assert.Equal(CameraStates.RepairBench, p.Move.cameraState);
        p.Arrive(CameraStates.RepairBench);

        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
        p.Arrive(CameraStates.BenchGrinder);
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Switch")!.GameObject);
        var grinderPrompt = p.Repair.benchgringerFlowInfo!;
        Assert.True(grinderPrompt.ActiveSelf);
        Assert.False(p.Repair.repairWorks);
        p.TapWidget(GotIt(grinderPrompt));
        Assert.False(grinderPrompt.ActiveSelf);
        // The switch was tapped from the grinder view, so the camera must have been sent back to
        // the bench by now.
        Assert.Equal(CameraStates.RepairBench, p.Move.cameraState);
    }

    [Fact]
    public void Leaving_the_bench_puts_away_an_open_skip_question()
    {
        using var p = AtTheBench();
        p.Bench.RepairInfo.SetActive(true);
        p.TapWidget(p.Stations.OfType<WorkbenchStation>().Single().GunViewButton.GameObject);
        Assert.False(p.Bench.RepairInfo.ActiveSelf);
        // The panel is read by child order: the skip behavior is child 0 and the wait button is
        // child 3, with its caption as first child.
        Assert.NotNull(p.Bench.RepairInfo.Transform.GetChild(0).GameObject.GetComponent<SkipInfoBehavior>());
        Assert.Equal("Wait", p.Bench.RepairInfo.Transform.GetChild(3).GetChild(0).GameObject.GetComponent<Text>()!.text);
    }
}

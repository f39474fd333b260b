using Gunsmith.Platform.UI;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>The bench's turn/remove switch, by touch, and the flip a finished job gives it.</summary>
public sealed class RotateButtonTests
{
    [Fact]
    public void The_switch_flips_the_guns_mode_and_its_label_and_a_finished_job_flips_it_once()
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench(2);
        var button = g.Move.gunButtons!.Transform.Find("Rotate")!.GameObject;
        var label = button.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        Assert.True(button.ActiveInHierarchy);
        Assert.Equal(ButtonScript.RemoveLabel, label.text);

        g.TapWidget(button);
        Assert.False(gun.movement);
        Assert.Equal(ButtonScript.RotateLabel, label.text);
        g.TapWidget(button);
        Assert.True(gun.movement);
        Assert.Equal(ButtonScript.RemoveLabel, label.text);

        // Mission 2 needs the keeper whole: mended by hand, the job completes and the switch is flipped once.
        gun.gunPartsScript[4].health = 100;
        g.Host.Tick(3);
        Assert.True(g.Tracker.currentMission!.missionComplete);
        Assert.False(gun.movement);
        Assert.Equal(ButtonScript.RotateLabel, label.text);
    }
}

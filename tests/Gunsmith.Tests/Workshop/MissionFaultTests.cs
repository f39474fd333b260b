using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>Faults of the mission flow: answers without a gun, the start-up order, a job whose gun cannot be made.</summary>
public sealed class MissionFaultTests
{
    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void An_answer_with_the_gun_gone_still_ends_the_mission(string answer)
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench(2);
        foreach (var part in gun.gunPartsScript)
        {
            if (part is null) continue;
            part.health = 100;
            part.toClean = false;
        }
        g.Host.Tick(2);
        var panel = g.Host.Runtime.FindObjectOfType<MisionCompletedPanel>(includeInactive: true)!;
        var question = panel.Transform.Parent!.GameObject;
        Assert.True(question.ActiveInHierarchy);
        g.Host.Runtime.Destroy(gun.GameObject);
        g.Host.Tick();

        var button = panel.Transform.Find(answer)!.GameObject;
        Assert.True(g.Host.Runtime.Ui.RaycastWidget(button.GetComponent<Gunsmith.Platform.UI.RectTransform>()!.ScreenRect.Center) == button, g.Host.Runtime.Ui.RaycastWidget(button.GetComponent<Gunsmith.Platform.UI.RectTransform>()!.ScreenRect.Center)?.Name);
        g.TapWidget(button);
        Assert.False(question.ActiveInHierarchy);
        Assert.Equal(-1, g.Tracker.currentMission!.ID);
        Assert.Equal(6, g.Move.cameraState);
        Assert.Empty(g.Errors);
    }
}

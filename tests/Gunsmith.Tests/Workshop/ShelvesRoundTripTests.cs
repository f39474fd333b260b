using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Tests.Workshop;

/// <summary>A refill from the table is a round trip: the table's own controls are put away at the shelves and come back with the table.</summary>
public sealed class ShelvesRoundTripTests
{
    [Fact]
    public void The_Full_Gun_switch_is_not_on_show_at_the_shelves_and_is_back_at_the_table()
    {
        using var p = BenchSteps.Job(1);
        var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
        var copy = p.RemovePart(0);
        p.Choose(copy);
        p.TapWidget(shelves.PaintButton.GameObject);
        var fullGun = p.Move.tableViewButton!;
        Assert.Equal("Full Gun", fullGun.GetComponentInChildren<Text>()!.text);

        p.TapWidget(shelves.RefillButton.GameObject);
        p.Arrive(CameraStates.PaintShelves);
        Assert.False(fullGun.ActiveInHierarchy, "the table's switch is live at the shelves");
        Assert.DoesNotContain(InterfaceLayout.Controls(p.Host.Runtime), c => c.GameObject == fullGun);

        p.TapWidget(shelves.BackButton.GameObject);
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Workbench && p.Move.onTable && p.Move.onPosision, 10f));
        Assert.True(fullGun.ActiveInHierarchy);
        Assert.Equal("Full Gun", fullGun.GetComponentInChildren<Text>()!.text);
    }
}

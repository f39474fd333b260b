using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>The first job from a new game to its end, by touches only: repair and paint the barrel red.</summary>
public sealed class FirstMissionPlayThroughTests
{
    private const int Barrel = 0;

    [Fact]
    public void Mission_1_from_a_new_game_to_the_range_by_touch_only()
    {
        using var p = new WorkshopPlayer();
        var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
        p.AcceptMission(1);
        Assert.Equal(20, p.Stock().paintValues[1]);
        var copy = p.DrillFirstJobsBarrel();
        Assert.Equal(100, copy.health);

        // Back at the bench: the barrel on the table, close up, into painting mode.
        p.TapWidget(p.ViewBarButton(0));
        p.Arrive(CameraStates.Workbench);
        p.Choose(copy);
        p.TapWidget(shelves.PaintButton.GameObject);
        Assert.True(p.Gun.painting);
        Assert.Equal(0, p.Gun.colorID);
        Assert.True(shelves.ColourPanel.ActiveInHierarchy);

        // Red runs short: off to the shelves, three refills from a red can, back to the table.
        p.TapWidget(shelves.RefillButton.GameObject);
        p.Arrive(CameraStates.PaintShelves);
        var red = shelves.SprayCans.First(c => c.GetComponent<PaintID>()!.paintID == 1);
        p.Host.Hold(p.Aim(red), 6.05f);
        Assert.Equal(170, p.Stock().paintValues[1]);
        Assert.Equal(3, shelves.Shelves.GetComponent<Gunsmith.Platform.Audio.AudioSource>()!.PlayCount);
        Assert.Equal([1, 2, 3, 4, 5], shelves.SprayCans.Select(c => c.GetComponent<PaintID>()!.paintID + 1).Distinct().Order());
        p.TapWidget(shelves.BackButton.GameObject);
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Workbench && p.Move.onTable && p.Move.onPosision, 10f));
        p.DismissTutorials();
        Assert.True(shelves.ColourPanel.ActiveInHierarchy, "the colour row did not come back");

        // Red, and spray the barrel in sweeps until its red share passes the target, turning it over when needed.
        p.TapWidget(shelves.ColourButtons[1].GameObject);
        Assert.Equal(Color.red, p.Gun.paintcolor);
        float target = copy.minToPaint * p.Gun.table!.paintedPixels[Barrel];
        for (int side = 0; side < 4 && copy.paintedPixels <= target; side++)
        {
            if (side > 0) p.TurnOver(shelves, copy);
            p.SprayOver(copy);
        }
        Assert.True(copy.paintedPixels > target, $"painted {copy.paintedPixels} of {target}, red left {p.Stock().paintValues[1]}");
        p.Host.Tick();
        Assert.EndsWith(" % of more than " + NumberText.Target(copy.minToPaint * 100f) + " %", shelves.PaintShare.text);

        // Out of painting mode, refit: the prize is paid once and "yes" heads for the range.
        p.TapWidget(shelves.PaintButton.GameObject);
        Assert.False(p.Gun.painting);
        int before = p.Money.coins;
        p.Refit(Barrel);
        p.Host.Tick(3);
        var need = p.Tracker.currentMission!.missionElement.Single(e => e.elementID == Barrel);
        Assert.Equal(Mission.Met, need.paint);
        Assert.Equal(before + 5000, p.Money.coins);
        p.Host.Tick(30);
        Assert.Equal(before + 5000, p.Money.coins);
        var completed = p.Host.Runtime.FindObjectOfType<MisionCompletedPanel>()!;
        // The job-done card leaves both answers free.
        foreach (var name in new[] { "Yes", "No" })
        {
            var answer = completed.Transform.Find(name)!.GameObject;
            var hit = p.Host.Runtime.Ui.RaycastWidget(answer.GetComponent<RectTransform>()!.ScreenRect.Center);
            Assert.True(hit == answer || hit?.Transform.Parent?.GameObject == answer, $"{name} is under {hit?.Name}");
        }
        p.DismissTutorials();
        p.TapWidget(completed.Transform.Find("Yes")!.GameObject);
        Assert.Equal(CameraStates.RangeWaypoint, p.Move.cameraState);
        Assert.True(p.Move.shooting);
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Range && p.Move.onPosision, 20f), $"state {p.Move.cameraState}");

        // "Back to case" leaves the range for the case, and does not stay up there or anywhere else.
        var back = p.Move.metalBoxViewButton!;
        Assert.True(p.Host.RunUntil(() => back.ActiveInHierarchy, 5f));
        // The answer's interstitial comes first.
        p.TapWidget(p.Host.Runtime.Find("Close ad")!);
        p.DismissTutorials();
        p.TapWidget(back);
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.GunCase && p.Move.onPosision, 20f), $"state {p.Move.cameraState}");
        Assert.False(back.ActiveInHierarchy, "the range's back button stays up at the case");
        Assert.DoesNotContain(p.Host.LogLines, l => l.Level == LogLevel.Error);
    }

    // The gun's turn/remove toggle stays on screen at the table; pressed while a part is being painted, it let go of
    // the part, and the way back from the shelves then brought neither the colour row nor the button out of painting.
    [Fact]
    public void The_turn_toggle_pressed_while_painting_does_not_strand_the_paint_controls_at_the_shelves()
    {
        using var p = new WorkshopPlayer();
        var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
        var bench = p.Stations.OfType<WorkbenchStation>().Single();
        p.AcceptMission(1);
        p.TakeGunOut();
        var copy = p.RemovePart(Barrel);
        p.SelectOnTable(copy);
        p.TapWidget(shelves.PaintButton.GameObject);
        Assert.True(p.Gun.painting);
        p.TapWidget(bench.GunButtons.Transform.Find("Rotate")!.GameObject);

        p.TapWidget(shelves.RefillButton.GameObject);
        p.Arrive(CameraStates.PaintShelves);
        p.TapWidget(shelves.BackButton.GameObject);
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Workbench && p.Move.onTable && p.Move.onPosision, 10f));
        p.DismissTutorials();
        Assert.True(p.Gun.painting);
        Assert.True(shelves.ColourPanel.ActiveInHierarchy, "the colour row did not come back");
        Assert.True(shelves.PaintButton.GameObject.ActiveInHierarchy, "no button leaves painting");
        p.TapWidget(shelves.PaintButton.GameObject);
        Assert.False(p.Gun.painting);
    }
}

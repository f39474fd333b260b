using Gunsmith.Missions;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>Paint that the sink washes away: the part's paint target is unmet again and the checklist says so.</summary>
public sealed class PaintWashTests
{
    private const int Mission = 6, Laser = 5;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_part_painted_white_then_cleaned_has_its_paint_target_unmet_again(bool miniGames)
    {
        using var p = new WorkshopPlayer();
        // Every other job done, so the board offers the one whose laser must be cleaned and painted white.
        for (int k = 0; k < p.Tracker.missionCompleted.Length; k++) p.Tracker.missionCompleted[k] = k == Mission - 1 ? MissionBehavior.MissionFree : MissionBehavior.MissionDone;
        p.ChooseCleaning(miniGames);
        p.AcceptMission(Mission);
        p.TakeGunOut();
        var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
        var need = p.Tracker.currentMission!.missionElement.Single(e => e.elementID == Laser);
        Assert.True(need.clean == Gunsmith.Missions.Mission.Pending && need.paint == Gunsmith.Missions.Mission.Pending);

        // Painted white all over, by touch, and refitted: the paint target is met.
        var copy = p.RemoveWithBlockers(Laser);
        p.Choose(copy);
        p.TapWidget(shelves.PaintButton.GameObject);
        Assert.Equal(0, p.Gun.colorID);
        float target = copy.minToPaint * p.Gun.table!.paintedPixels[Laser];
        for (int side = 0; side < 4 && copy.paintedPixels <= target; side++)
        {
            if (side > 0) p.TurnOver(shelves, copy, colour: 0);
            p.SprayOver(copy);
        }
        Assert.True(copy.paintedPixels > target, $"painted {copy.paintedPixels} of {target}");
        p.TapWidget(shelves.PaintButton.GameObject);
        p.Refit(Laser);
        p.Host.Tick(2);
        Assert.Equal(Gunsmith.Missions.Mission.Met, need.paint);

        // Off again and into the sink: the clean texture goes on, and the paint with it.
        copy = p.RemoveWithBlockers(Laser);
        p.Choose(copy);
        p.SendToSink();
        var sink = p.Sink();
        if (miniGames)
        {
            p.TapWidget(p.ViewBarButton(1));
            p.Arrive(CameraStates.SinkGame);
            p.ScrubUntilClean();
        }
        else Assert.True(p.Host.RunUntil(() => sink.cleanDone, sink.timeToFinish + 2f));
        p.Host.Tick(2);
        Assert.Equal(0, copy.paintedPixels);
        Assert.Equal(Gunsmith.Missions.Mission.Pending, need.paint);

        p.TapWidget(p.ViewBarButton(1));
        Assert.True(p.Host.RunUntil(() => p.Move.onPosision && p.Move.cameraState == CameraStates.Sink, 20f));
        p.DismissTutorials();
        p.TapWidget(SinkPlaySteps.ButtonLabelled(sink.cleanInfo!, "Take Part"));
        p.Host.Run(1f);
        p.Refit(Laser);
        p.Host.Tick(2);
        Assert.Equal(Gunsmith.Missions.Mission.Pending, need.paint);
        Assert.False(p.Gun.gunPartsScript[Laser].toClean);
        // The checklist's paint line asks for white again.
        var rows = p.Host.Runtime.FindObjectOfType<MisionUIPanel>()!.scrollPanel!.Transform;
        int row = p.Tracker.currentMission.missionElement.IndexOf(need);
        var paintLine = rows.GetChild(row).GetChild(MisionUIPanel.PaintStatus).GameObject.GetComponent<Text>()!.text;
        Assert.StartsWith("Paint in white", paintLine, StringComparison.Ordinal);
    }
}

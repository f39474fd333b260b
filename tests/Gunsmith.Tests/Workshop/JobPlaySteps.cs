using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Stations;
using Gunsmith.Tests.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>A whole job's steps by touch, on top of the workshop player: a part repaired, a part washed, the answer.</summary>
internal static class JobPlaySteps
{
    /// <summary>
    /// A copy lying on the mat repaired by touch: paid for at its panel, into its vise (the drill press for part 0, the
    /// grinder for the others), run until whole, and the vise opened from the repair bench's view.
    /// </summary>
    public static void RepairAtBench(this WorkshopPlayer p, GunElement copy)
    {
        p.Choose(copy);
        p.TapWidget(p.Bench.ToRepairButton.GameObject);
        p.DismissTutorials();
        if (copy.ID == 0)
        {
            p.DrillBarrel(copy);
            if (p.Repair.repairElements[0] is not null) p.OpenVise(0);
        }
        else
        {
            p.GoToRepairView();
            p.DragIntoVise(copy, 1);
            p.SwitchGrinder(on: true);
            var slot = p.Repair.repairElements[1]!;
            Assert.True(p.Host.RunUntil(() => slot.repairDone, slot.timeToFinishUncounted + 2f), $"left {slot.timeToFinish}");
            p.DismissTutorials();
            // The grinder stops before its vise opens.
            p.SwitchGrinder(on: false);
            p.OpenVise(1);
        }
        Assert.Equal(100, copy.health);
        Assert.False(copy.outsideTable);
    }

    /// <summary>At the grinder by its motor, its switch tapped until it runs (or stands) as asked; back at the bench.</summary>
    public static void SwitchGrinder(this WorkshopPlayer p, bool on)
    {
        if (p.Repair.repairWorks == on) return;
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
        p.Arrive(CameraStates.BenchGrinder);
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Switch")!.GameObject);
        Assert.Equal(on, p.Repair.repairWorks);
        p.DismissTutorials();
    }

    /// <summary>From the repair bench's view, a tap on the vise of <paramref name="slot"/>: it opens and lets its part go.</summary>
    public static void OpenVise(this WorkshopPlayer p, int slot)
    {
        if (p.Move.cameraState != CameraStates.RepairBench) p.GoToRepairView();
        var vise = p.Host.Runtime.FindObjectsOfType<ViseBehavoir>().Single(v => v.repairedElement == slot);
        p.Host.TapObject(vise.GameObject);
        Assert.True(p.Host.RunUntil(() => p.Repair.repairElements[slot] is null, 3f), $"vise {slot} stays shut");
        p.Host.Run(0.3f);
    }

    /// <summary>A copy on the mat washed in the timed sink, fetched with "Take Part" from the sink's view.</summary>
    public static void WashAtSink(this WorkshopPlayer p, GunElement copy)
    {
        p.Choose(copy);
        p.SendToSink();
        var sink = p.Sink();
        Assert.Same(copy.GameObject, sink.cleanElement);
        Assert.True(p.Host.RunUntil(() => sink.cleanDone, sink.timeToFinish + 2f), $"left {sink.timeToFinish}");
        p.TakeFromSink();
        Assert.False(copy.toClean);
    }

    /// <summary>From the sink's view, "Take Part": the clean part goes back to its place on the mat.</summary>
    public static void TakeFromSink(this WorkshopPlayer p)
    {
        var sink = p.Sink();
        if (p.Move.cameraState != CameraStates.Sink) p.TapWidget(p.ViewBarButton(1));
        p.Arrive(CameraStates.Sink);
        p.TapWidget(SinkPlaySteps.ButtonLabelled(sink.cleanInfo!, "Take Part"));
        Assert.Null(sink.cleanElement);
    }

    /// <summary>The completion question: "yes" (the range) or "no" (the case, whose lid then closes on the gun).</summary>
    public static MisionCompletedPanel CompletionPanel(this WorkshopPlayer p) => p.Tracker.missionCompletedText!.GetComponentInChildren<MisionCompletedPanel>(includeInactive: true)!;

    /// <summary>The completion question is on the screen.</summary>
    public static bool QuestionShown(this WorkshopPlayer p) => p.Tracker.missionCompletedText!.ActiveInHierarchy;

    /// <summary>The interstitial that either answer brings up, closed with its button once it is on the screen.</summary>
    public static void CloseAd(this WorkshopPlayer p)
    {
        var close = p.Host.Runtime.FindObjectOfType<Gunsmith.Services.AdCard>()!.card!.Transform.Find("Close ad")!.GameObject;
        Assert.True(p.Host.RunUntil(() => close.ActiveInHierarchy, 3f), "no ad came up");
        p.TapWidget(close);
        p.Host.Tick();
        Assert.False(close.ActiveInHierarchy);
    }

    /// <summary>"No" on the completion question, then the lid of the case closed by a drag: the job is over, the camera at the laptop.</summary>
    public static void AnswerNoAndCloseTheCase(this WorkshopPlayer p)
    {
        p.DismissTutorials();
        Assert.True(p.QuestionShown(), "no question to answer");
        var panel = p.CompletionPanel();
        p.TapWidget(panel.noButton!.GameObject);
        Assert.Equal(-1, p.Tracker.currentMission!.ID);
        p.CloseAd();
        p.Arrive(CameraStates.GunCase);
        var box = p.Host.Runtime.FindObjectOfType<MetalBox>()!;
        var lid = box.boxCover!.Transform.GetChild(0).GameObject;
        var from = p.Host.ScreenPointOf(lid);
        p.Host.Drag(from, from - new System.Numerics.Vector2(0, 700), frames: 60);
        p.Arrive(CameraStates.Laptop);
    }
}

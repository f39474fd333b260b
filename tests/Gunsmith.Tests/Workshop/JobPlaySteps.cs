using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Stations;
using Gunsmith.Tests.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>A job's last steps and the grinder's, by touches, on top of the workshop player.</summary>
internal static class JobPlaySteps
{
    /// <summary>The part panel's "Repair": the selected copy goes to a waiting place at the repair bench and is paid for.</summary>
    public static void SendToRepair(this WorkshopPlayer p, GunElement copy)
    {
        if (p.Move.cameraState != CameraStates.Workbench)
        {
            p.TapWidget(p.ViewBarButton(0));
            p.Arrive(CameraStates.Workbench);
        }
        p.Choose(copy);
        int coins = p.Money.coins, cost = (int)copy.RepairCost;
        p.SendToRepair();
        p.DismissTutorials();
        Assert.Equal(coins - cost, p.Money.coins);
        Assert.Contains(copy.ID, p.Repair.repairPosFree);
    }

    /// <summary>At the grinder: a tap on its switch, waiting for the camera to come back to the bench.</summary>
    public static void SwitchGrinder(this WorkshopPlayer p, bool on)
    {
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
        p.Arrive(CameraStates.BenchGrinder);
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Switch")!.GameObject);
        Assert.Equal(on, p.Repair.repairWorks);
        p.DismissTutorials();
    }

    /// <summary>Grinds the waiting <paramref name="copy"/> in the vise of <paramref name="slot"/> until it is whole, and opens the vise.</summary>
    public static void Grind(this WorkshopPlayer p, GunElement copy, int slot)
    {
        p.StartGrinding(copy, slot);
        p.FinishGrinding(slot);
        Assert.Equal(100, copy.health);
    }

    /// <summary>The waiting <paramref name="copy"/> dragged into the vise of <paramref name="slot"/>, the grinder switched on.</summary>
    public static void StartGrinding(this WorkshopPlayer p, GunElement copy, int slot)
    {
        if (p.Move.cameraState != CameraStates.RepairBench) p.GoToRepairView();
        p.DragIntoVise(copy, slot);
        if (!p.Repair.repairWorks) p.SwitchGrinder(on: true);
    }

    /// <summary>The part in the vise of <paramref name="slot"/> ground until whole, the grinder stopped and the vise opened.</summary>
    public static void FinishGrinding(this WorkshopPlayer p, int slot)
    {
        var held = p.Repair.repairElements[slot]!;
        Assert.True(p.Host.RunUntil(() => held.repairDone, held.timeToFinish + 2f));
        p.DismissTutorials();
        if (p.Move.cameraState is not (CameraStates.RepairBench or CameraStates.BenchGrinder)) p.GoToRepairView();
        p.SwitchGrinder(on: false);
        p.Arrive(CameraStates.BenchGrinder);
        var vise = p.Host.Runtime.FindObjectsOfType<ViseBehavoir>().Single(v => v.repairedElement == slot);
        p.Host.Tap(VisiblePointOf(p, vise.GameObject));
        p.Host.Run(1.2f);
        Assert.Null(p.Repair.repairElements[slot]);
        Assert.Equal(100, held.gunElement.health);
    }

    /// <summary>The completion question answered: the interstitial closed, and with "No" the case closed on the gun.</summary>
    public static void Answer(this WorkshopPlayer p, bool shoot)
    {
        var completed = p.Host.Runtime.FindObjectOfType<MisionCompletedPanel>()!;
        Assert.True(p.Host.RunUntil(() => completed.GameObject.ActiveInHierarchy, 3f), "no completion question");
        p.DismissTutorials();
        p.TapWidget(completed.Transform.Find(shoot ? "Yes" : "No")!.GameObject);
        Assert.False(p.Tracker.HasMission);
        Assert.True(p.Host.RunUntil(() => p.Host.Runtime.Find("Close ad") is { ActiveInHierarchy: true }, 5f), "no interstitial");
        p.TapWidget(p.Host.Runtime.Find("Close ad")!);
        if (!shoot) p.CloseTheCase();
    }

    /// <summary>At the gun case, its lid dragged shut on the finished gun: the gun goes, the camera returns to the laptop.</summary>
    public static void CloseTheCase(this WorkshopPlayer p)
    {
        p.Arrive(CameraStates.GunCase);
        var box = p.Host.Runtime.FindObjectOfType<MetalBox>()!;
        var lid = p.Host.ScreenPointOf(box.boxCover!.Transform.GetChild(0).GameObject);
        p.Host.Drag(lid, lid - new Vector2(0, 900), frames: 60);
        p.Arrive(CameraStates.Laptop);
        Assert.Null(p.Host.Runtime.FindWithTagIfAny(Tags.Gun));
    }

    /// <summary>
    /// Mission 2 by touches: Barrel, Barrel 2 and the keeper off; Barrel 2 (worn, not named by the job) left at
    /// <paramref name="station"/>; the keeper ground whole and refitted, so the job pays; the question answered "No"
    /// and the case closed. With <paramref name="answer"/> false it stops at the question.
    /// </summary>
    public static void SecondJobLeavingBarrelTwoAt(this WorkshopPlayer p, string station, bool answer = true)
    {
        const int barrelTwo = 1, keeper = 4;
        p.Tracker.missionCompleted[0] = MissionBehavior.MissionDone;
        p.AcceptMission(2);
        p.TakeGunOut();
        var barrelTwoCopy = p.RemoveWithBlockers(barrelTwo);
        var keeperCopy = p.RemoveWithBlockers(keeper);
        Assert.True(barrelTwoCopy.health < 100, "Barrel 2 is not worn in this job");
        switch (station)
        {
            case WaitingPlace:
                p.SendToRepair(barrelTwoCopy);
                break;
            case GrinderVise:
                p.SendToRepair(barrelTwoCopy);
                p.GoToRepairView();
                p.DragIntoVise(barrelTwoCopy, 1);
                break;
            case InTheSink:
                // Rusty by hand: this job's gun comes with nothing to clean.
                barrelTwoCopy.toClean = true;
                p.Choose(barrelTwoCopy);
                p.SendToSink();
                Assert.Same(barrelTwoCopy.GameObject, p.Sink().cleanElement);
                break;
        }
        p.SendToRepair(keeperCopy);
        // On its way to the far side the keeper passes over the near vise, which takes it when empty.
        p.Grind(keeperCopy, station == GrinderVise ? 2 : 1);
        int coins = p.Money.coins;
        p.Refit(keeper);
        p.Host.Tick(3);
        Assert.Equal(coins + 9000, p.Money.coins);
        if (answer) p.Answer(shoot: false);
    }

    /// <summary>Mission 3 by touches from the board: the barrel drilled, Barrel 2 ground, both refitted; the prize paid.</summary>
    public static void ThirdJob(this WorkshopPlayer p)
    {
        p.AcceptMission(3);
        p.TakeGunOut();
        p.FinishThirdJob();
    }

    /// <summary>Mission 3 from its gun on the bench, whole, to the prize.</summary>
    public static void FinishThirdJob(this WorkshopPlayer p)
    {
        const int barrel = 0, barrelTwo = 1;
        var barrelCopy = p.RemoveWithBlockers(barrel);
        var barrelTwoCopy = p.RemoveWithBlockers(barrelTwo);
        p.SendToRepair(barrelTwoCopy);
        p.SendToRepair(barrelCopy);
        p.DrillBarrel(barrelCopy);
        Assert.Equal(100, barrelCopy.health);
        p.Grind(barrelTwoCopy, 1);
        int coins = p.Money.coins;
        p.Refit(barrelTwo);
        p.Refit(barrel);
        p.Host.Tick(3);
        Assert.True(p.Tracker.currentMission!.missionComplete, "mission 3 did not finish");
        Assert.Equal(coins + 8500, p.Money.coins);
    }

    /// <summary>
    /// A copy lying on the mat repaired by touch: paid for at its panel, into its vise (the drill press for part 0, the
    /// grinder for the others) and run until whole, its vise opened.
    /// </summary>
    public static void RepairAtBench(this WorkshopPlayer p, GunElement copy)
    {
        p.SendToRepair(copy);
        if (copy.ID != 0) p.Grind(copy, 1);
        else
        {
            p.DrillBarrel(copy);
            // Where the barrel covers the vise in the drill press's view, the bench's view reaches it.
            if (p.Repair.repairElements[0] is not null) p.OpenVise(0);
        }
        Assert.Equal(100, copy.health);
        Assert.False(copy.outsideTable);
    }

    /// <summary>From the repair bench's view, a tap on the vise of <paramref name="slot"/>: it opens and lets its part go.</summary>
    public static void OpenVise(this WorkshopPlayer p, int slot)
    {
        if (p.Move.cameraState != CameraStates.RepairBench) p.GoToRepairView();
        var vise = p.Host.Runtime.FindObjectsOfType<ViseBehavoir>().Single(v => v.repairedElement == slot);
        // On the vise itself, where the part in its jaws leaves some of it in sight.
        p.Host.Tap(VisiblePointOf(p, vise.GameObject));
        Assert.True(p.Host.RunUntil(() => p.Repair.repairElements[slot] is null, 3f), $"vise {slot} stays shut");
        p.Host.Run(0.3f);
    }

    // The nearest point to the object's middle on screen, in rings of 6 px up to 240, whose ray meets it first.
    private static Vector2 VisiblePointOf(WorkshopPlayer p, GameObject target)
    {
        var cam = p.Camera;
        var centre = p.Host.ScreenPointOf(target);
        for (float r = 0f; r <= 240f; r += 6f)
            for (int k = 0; k < (r == 0f ? 1 : 24); k++)
            {
                var s = centre + new Vector2(MathF.Cos(k * MathF.Tau / 24), MathF.Sin(k * MathF.Tau / 24)) * r;
                if (p.Host.Runtime.Physics.Raycast(cam.ScreenPointToRay(s), out var hit, 10f) && hit.GameObject == target) return s;
            }
        throw new Xunit.Sdk.XunitException($"'{target.Name}' is nowhere in sight");
    }

    /// <summary>A copy on the mat washed in the timed sink, fetched with "Take Part" from the sink's view.</summary>
    public static void WashAtSink(this WorkshopPlayer p, GunElement copy)
    {
        p.StartWashing(copy);
        p.FinishWashing();
        Assert.False(copy.toClean);
    }

    /// <summary>A copy on the mat chosen and sent to the timed sink with its panel's "Clean".</summary>
    public static void StartWashing(this WorkshopPlayer p, GunElement copy)
    {
        if (p.Move.cameraState != CameraStates.Workbench)
        {
            p.TapWidget(p.ViewBarButton(0));
            p.Arrive(CameraStates.Workbench);
        }
        p.Choose(copy);
        p.SendToSink();
        Assert.Same(copy.GameObject, p.Sink().cleanElement);
    }

    /// <summary>The part in the timed sink washed to the end and fetched with "Take Part".</summary>
    public static void FinishWashing(this WorkshopPlayer p)
    {
        var sink = p.Sink();
        var part = sink.cleanElement!.GetComponent<GunElement>()!;
        Assert.True(p.Host.RunUntil(() => sink.cleanDone, sink.timeToFinish + 2f), $"left {sink.timeToFinish}");
        p.TakeFromSink();
        Assert.False(part.toClean);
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

    /// <summary>The completion question is on the screen.</summary>
    public static bool QuestionShown(this WorkshopPlayer p) => p.Tracker.missionCompletedText!.ActiveInHierarchy;

    /// <summary>At the laptop: the board's first offer tapped and accepted; returns its mission.</summary>
    public static int AcceptOffered(this WorkshopPlayer p)
    {
        p.Arrive(CameraStates.Laptop);
        var board = p.Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        var offer = board.GetComponentsInChildren<ButtonID>().First(b => b.GameObject.ActiveSelf);
        p.TapWidget(offer.GameObject);
        p.Host.Tick();
        p.TapWidget(board.acceptButton!);
        Assert.Equal(offer.missionID, p.Tracker.currentMission!.ID);
        return offer.missionID;
    }

    /// <summary>
    /// The parts off the gun refitted by holds, each once the parts it goes over are on, until none is off or the job
    /// is done: its question then covers the mat, and the player answers it.
    /// </summary>
    public static void RefitAll(this WorkshopPlayer p)
    {
        var parts = p.Gun.gunPartsScript;
        for (int guard = 0; guard < parts.Length && parts.Any(x => x.removed) && !p.Tracker.currentMission!.missionComplete; guard++)
        {
            p.ToGunView();
            var ready = parts.Where(x => x.removed && x.putBeforeElement.All(id => !parts[id].removed)).ToList();
            // A copy on the mat can stand in front of another part's place from the gun's view: that one waits its turn.
            var next = ready.FirstOrDefault(x => Reachable(p, x.GameObject));
            // Every one of them behind a copy on the mat from here: the player turns the gun with a finger until one shows.
            var middle = new Vector2(p.Host.Runtime.Screen.Width * 0.5f, p.Host.Runtime.Screen.Height * 0.55f);
            for (int turn = 0; turn < 6 && next is null; turn++)
            {
                p.Host.Drag(middle, middle + (turn % 2 == 0 ? new Vector2(0, 160) : new Vector2(220, 0)), frames: 20);
                p.Host.Run(0.8f);
                next = ready.FirstOrDefault(x => Reachable(p, x.GameObject));
            }
            if (next is null) throw new Xunit.Sdk.XunitException($"no part ready to refit is in sight: {string.Join(", ", ready.Select(x => x.name))}");
            p.Refit(next.ID);
            p.Host.Tick(3);
        }
        Assert.True(p.Tracker.currentMission!.missionComplete || parts.All(x => !x.removed), "parts left off");
    }

    private static bool Reachable(WorkshopPlayer p, GameObject target)
    {
        try
        {
            p.Aim(target);
            return true;
        }
        catch (Xunit.Sdk.XunitException)
        {
            return false;
        }
    }

    /// <summary>
    /// The question answered and the case closed on the gun: "No" for every job but the first, which goes to the
    /// range and comes back by its "back to case" button.
    /// </summary>
    public static void AnswerAndCloseTheCase(this WorkshopPlayer p, int mission)
    {
        if (mission != 1)
        {
            p.Answer(shoot: false);
            return;
        }
        p.Answer(shoot: true);
        var back = p.Move.metalBoxViewButton!;
        Assert.True(p.Host.RunUntil(() => back.ActiveInHierarchy && p.Move.onPosision, 20f), "never reached the range");
        p.DismissTutorials();
        p.TapWidget(back);
        p.CloseTheCase();
    }

    /// <summary>Where Barrel 2 is left in mission 2.</summary>
    public const string WaitingPlace = "a waiting place", GrinderVise = "a grinder vise", InTheSink = "the sink";
}

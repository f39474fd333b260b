using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Guns;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

public sealed class WorkshopPlayThroughTests
{
    private static Vector2 Centre(GameObject widget) => widget.GetComponent<RectTransform>()!.ScreenRect.Center;

    private static void TapWidget(HeadlessHost host, GameObject widget) => host.Tap(Centre(widget));

    [Fact]
    public void A_new_game_played_by_touch_only()
    {
        using var host = new HeadlessHost();
        AdsStandIn.Install(host);
        WorkshopScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        host.Tick();
        var cam = host.Runtime.MainCamera!.GameObject;
        var move = cam.GetComponent<CameraMove>()!;
        var tracker = cam.GetComponent<MissionBehavior>()!;
        var money = cam.GetComponent<Money>()!;

        // Intro: the door rolls up, the camera flies in and settles at the laptop with "Mission 1" on offer.
        Assert.Equal(CameraStates.DoorIntro, move.cameraState);
        Assert.True(host.RunUntil(() => move.cameraState == CameraStates.Laptop && move.onPosision, 20f), $"state {move.cameraState}");
        var board = host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        var offered = board.GetComponentsInChildren<ButtonID>().Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.Single(offered);
        Assert.Equal("Mission 1", offered[0].Transform.GetChild(0).GameObject.GetComponent<Text>()!.text);

        // Tutorial pictures cover the view on arrival; the player taps them away.
        var tutorialButton = cam.GetComponent<Gunsmith.Tutorial.TutorialUI>()!.tutorialButton!;
        void DismissTutorials()
        {
            for (int k = 0; k < 5 && tutorialButton.ActiveSelf; k++) TapWidget(host, tutorialButton);
        }
        DismissTutorials();

        TapWidget(host, offered[0].GameObject);
        Assert.Equal(1, board.selectedMission);
        host.Tick();
        TapWidget(host, board.acceptButton!);
        Assert.Equal(1, tracker.currentMission!.ID);
        Assert.Equal(CameraStates.GunCase, move.cameraState);
        var box = host.Runtime.FindObjectOfType<MetalBox>()!;
        Assert.True(box.GameObject.ActiveSelf);
        Assert.True(host.RunUntil(() => move.onPosision, 10f));
        DismissTutorials();

        // Drag the lid open, then hold inside the case for two seconds.
        var lidPanel = box.boxCover!.Transform.GetChild(0).GameObject;
        var from = host.ScreenPointOf(lidPanel);
        host.Drag(from, from + new Vector2(0, 700), frames: 60);
        Assert.Equal(90f, box.yDeg);
        Assert.True(box.boxCover!.Transform.LocalEulerAngles.Z > 30f);
        DismissTutorials();
        var inside = box.Transform.Find("Inside")!.GameObject;
        host.Hold(inside, 2.05f);
        Assert.False(box.removed);
        var gun = host.Runtime.FindWithTag(Tags.Gun)!.GetComponent<Gun>()!;
        // Out of the case onto its resting place on the bench, as the template has it.
        Assert.True(Vector3.Distance(gun.Transform.Position, WorkshopLayout.BenchRest(GunModelFactory.Build(gun.GunID))) < 1e-3f, $"gun at {gun.Transform.Position}");
        Assert.True(host.RunUntil(() => move.cameraState == CameraStates.Workbench && move.onPosision, 15f), $"state {move.cameraState}");
        DismissTutorials();

        // Hold on the barrel until it comes off; its copy flies to the table.
        var barrel = gun.gunPartsScript[0];
        host.Hold(barrel.GameObject, 2.1f);
        DismissTutorials();
        Assert.True(barrel.removed, "barrel still on");
        var copy = barrel.CopyElement!;
        host.Run(2f);

        // Table view, tap the copy, read its panel.
        TapWidget(host, move.tableViewButton!);
        Assert.True(host.RunUntil(() => move.onTable && move.onPosision, 10f));
        DismissTutorials();
        host.TapObject(copy.GameObject);
        host.Tick(5);
        Assert.Equal(0, gun.currentTableItem);
        Assert.True(move.elementInfo!.ActiveSelf);
        Assert.Contains(move.elementInfo.GetComponentsInChildren<Text>(), t => t.text.Contains(barrel.name, StringComparison.Ordinal));

        // Back to the gun, hold on the barrel's dimmed place: the copy goes back in.
        TapWidget(host, move.tableViewButton!);
        Assert.True(host.RunUntil(() => !move.onTable && move.onPosision, 10f));
        DismissTutorials();
        host.Hold(barrel.GameObject, 2.1f);
        host.Tick();
        Assert.False(barrel.removed, "barrel not refitted");
        Assert.False(copy.IsAlive);

        // The repair station is not in the workshop yet: the test mends the barrel. The prize is paid once.
        int before = money.coins;
        barrel.health = 100;
        host.Tick(3);
        Assert.Equal(before + 5000, money.coins);
        host.Tick(30);
        Assert.Equal(before + 5000, money.coins);
        var completed = host.Runtime.FindObjectOfType<MisionCompletedPanel>()!;
        Assert.True(completed.Transform.Parent!.GameObject.ActiveSelf, "the question is not shown");
        DismissTutorials();

        // "No" is dimmed and inert in mission 1; "yes" lifts the gun and heads for the range over both waypoints.
        var no = completed.noButton!.GameObject;
        Assert.Equal(MisionCompletedPanel.DimmedAlpha, completed.noButton.color.a, 3);
        TapWidget(host, no);
        Assert.Equal(1, tracker.currentMission!.ID);
        Assert.True(completed.Transform.Parent!.GameObject.ActiveSelf);
        TapWidget(host, completed.Transform.Find("Yes")!.GameObject);
        Assert.Equal(-1, tracker.currentMission!.ID);
        Assert.Same(cam.Transform, gun.Transform.Parent);
        Assert.Equal(CameraStates.RangeWaypoint, move.cameraState);
        var states = new List<int>();
        Assert.True(host.RunUntil(() =>
        {
            if (states.Count == 0 || states[^1] != move.cameraState) states.Add(move.cameraState);
            // Arriving at the range shows its controls.
            return move.cameraState == CameraStates.Range && move.shootingUI!.ActiveSelf;
        }, 20f), $"states {string.Join(",", states)}");
        Assert.Equal(new[] { CameraStates.RangeWaypoint, CameraStates.RangeDoorway, CameraStates.Range }, states);
        Assert.True(Vector3.Distance(cam.Transform.Position, move.shootingPos) <= 0.011f);
        Assert.True(move.onPosision);
    }
}

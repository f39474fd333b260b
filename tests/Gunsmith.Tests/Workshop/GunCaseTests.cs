using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>The gun case in the real workshop, with the first mission's gun in it and the camera at the case.</summary>
public sealed class GunCaseTests
{
    private sealed class Case : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly MetalBox Box;
        public readonly CameraMove Move;
        public readonly Gun Gun;

        public Case()
        {
            WorkshopScene.Register(Host.Runtime);
            Host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
            Host.Tick();
            var cam = Host.Runtime.MainCamera!.GameObject;
            Move = cam.GetComponent<CameraMove>()!;
            cam.GetComponent<MissionBehavior>()!.setMission(1);
            Box = Move.metalbox!.GetComponent<MetalBox>()!;
            Box.GameObject.SetActive(true);
            Box.gunInBox = true;
            Move.cameraState = CameraStates.GunCase;
            Move.onPosision = false;
            Assert.True(Host.RunUntil(() => Move.cameraState == CameraStates.GunCase && Move.onPosision, 20f));
            Gun = Host.Runtime.FindWithTag("Gun")!.GetComponent<Gun>()!;
            HideTutorial();
        }

        public Vector2 Lid => Host.ScreenPointOf(Box.boxCover!.Transform.GetChild(0).GameObject);

        public Vector2 Inside => Host.ScreenPointOf(Box.Transform.Find("Inside")!.GameObject);

        public void HideTutorial() => Host.Runtime.MainCamera!.GetComponent<Gunsmith.Tutorial.TutorialUI>()!.tutorialButton!.SetActive(false);

        public void OpenLid()
        {
            Host.Drag(Lid, Lid + new Vector2(0, 700), frames: 60);
            Host.Tick(30);
            HideTutorial();
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2.0f, true)]
    public void A_hold_inside_takes_the_gun_out_only_after_two_seconds(float seconds, bool takenOut)
    {
        using var c = new Case();
        c.OpenLid();
        c.Host.Hold(c.Inside, seconds);
        c.Host.Tick();
        Assert.Equal(!takenOut, c.Box.removed);
        Assert.False(c.Box.fillRemoveBarrel!.ActiveSelf);
        Assert.Equal(takenOut, Vector3.Distance(c.Gun.Transform.Position, c.Gun.originPos) < 1e-3f);
        Assert.Equal(takenOut ? CameraStates.IntroSecondLeg : CameraStates.GunCase, c.Move.cameraState);
    }

    [Theory]
    [InlineData(5000f, 90f)]
    [InlineData(-5000f, 0f)]
    [InlineData(40f, 40f * 8f * 0.02f)]
    public void Dragging_the_lid_stops_at_its_range(float dy, float expected)
    {
        using var c = new Case();
        c.Host.Drag(c.Lid, c.Lid + new Vector2(0, dy), frames: 1);
        Assert.Equal(expected, c.Box.yDeg, 3);
        Assert.InRange(c.Box.boxCover!.Transform.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : z, -0.01f, 90.01f);
    }

    [Fact]
    public void Closing_a_fresh_case_keeps_the_gun()
    {
        using var c = new Case();
        c.OpenLid();
        c.Host.Drag(c.Lid, c.Lid - new Vector2(0, 900), frames: 60);
        c.Host.Tick(60);
        Assert.True(c.Box.boxCover!.Transform.LocalEulerAngles.Z <= 10f || c.Box.boxCover.Transform.LocalEulerAngles.Z > 350f);
        Assert.True(c.Gun.IsAlive);
        Assert.True(c.Box.removed);
        Assert.True(c.Box.GameObject.ActiveSelf);
        Assert.Equal(CameraStates.GunCase, c.Move.cameraState);
    }

    [Fact]
    public void Closing_the_lid_after_taking_the_gun_out_ends_the_job()
    {
        using var c = new Case();
        c.OpenLid();
        c.Host.Hold(c.Inside, 2.05f);
        // Back at the case with the gun out (the way the "no" answer comes here).
        c.Move.cameraState = CameraStates.GunCase;
        c.Move.onPosision = false;
        Assert.True(c.Host.RunUntil(() => c.Move.onPosision, 20f));
        c.HideTutorial();
        c.Host.Drag(c.Lid, c.Lid - new Vector2(0, 900), frames: 60);
        c.Host.Tick(60);
        Assert.False(c.Gun.IsAlive);
        Assert.True(c.Box.removed);
        Assert.False(c.Box.GameObject.ActiveSelf);
        Assert.Equal(CameraStates.Laptop, c.Move.cameraState);
    }

    public static TheoryData<string> Gestures() => new() { "drag lid", "hold inside" };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Touches_over_a_widget_neither_move_the_lid_nor_start_a_hold(string gesture)
    {
        using var c = new Case();
        if (gesture == "hold inside") c.OpenLid();
        float before = c.Box.yDeg;
        var at = gesture == "drag lid" ? c.Lid : c.Inside;
        // A panel of the interface lying over the case where the finger goes down.
        var canvas = UiFactory.CreateCanvas(c.Host.Runtime.ActiveScene!, "cover", 50);
        var cover = UiFactory.CreateImage(canvas.Transform, "cover", Vector2.Zero, new Vector2(400, 400), Color.white);
        cover.rectTransform.ScreenPosition = at;
        c.Host.Tick();
        if (gesture == "drag lid") c.Host.Drag(at, at + new Vector2(0, 600), frames: 30);
        else c.Host.Hold(at, 2.5f);
        Assert.Equal(before, c.Box.yDeg);
        Assert.True(c.Box.removed);
        Assert.False(c.Box.fillRemoveBarrel!.ActiveSelf);
    }

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(1915f, 1075f)]
    [InlineData(960f, 1070f)]
    public void Taps_and_holds_on_empty_space_change_nothing(float x, float y)
    {
        using var c = new Case();
        c.OpenLid();
        float lid = c.Box.yDeg;
        c.Host.Tap(new Vector2(x, y));
        c.Host.Hold(new Vector2(x, y), 2.5f);
        c.Host.Tick(10);
        Assert.Equal(lid, c.Box.yDeg);
        Assert.True(c.Box.removed);
        Assert.Equal(CameraStates.GunCase, c.Move.cameraState);
        Assert.DoesNotContain(c.Host.LogLines, l => l.Text.Contains("Error", StringComparison.Ordinal));
    }
}

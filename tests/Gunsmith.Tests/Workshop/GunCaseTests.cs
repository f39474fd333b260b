/*
 * Tests the case's lid, the hold that takes the gun out or lays it back, and what closing the lid
 * does at each stage of a job. Each test builds a Case, which loads the workshop scene, sets a
 * mission and waits for the camera to reach the case, then acts through simulated touches. Some
 * steps set state directly, such as the mission or a part's can_remove, to reach a stage without
 * playing up to it. In these tests Box.removed is true while the gun lies in the case and false
 * once it is out. The drag tests rely on one ratio: a pixel of vertical drag turns the lid 8 x
 * 0.02 = 0.16 degrees, kept within 0 to 90.
 */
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
    /// <summary>
    /// Owns the headless host, so each test disposes it with using. The constructor returns with
    /// the camera at rest, the gun in the case, the lid closed and the tutorial card hidden.
    /// </summary>
    private sealed class Case : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly MetalBox Box;
        public readonly CameraMove Move;
        public readonly Gun Gun;

        public Case(int mission = 1)
        {
            WorkshopScene.Register(Host.Runtime);
            Host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
            Host.Tick();
            var cam = Host.Runtime.MainCamera!.GameObject;
            Move = cam.GetComponent<CameraMove>()!;
            // The mission is set before the gun is looked up by its tag below, as the gun depends
            // on the mission number.
            cam.GetComponent<MissionBehavior>()!.setMission(mission);
            Box = Move.metalbox!.GetComponent<MetalBox>()!;
            Box.GameObject.SetActive(true);
            Box.gunInBox = true;
            Move.cameraState = CameraStates.GunCase;
            // Cleared so that the wait below ends on a real arrival and not on an old flag.
            Move.onPosision = false;
            Assert.True(Host.RunUntil(() => Move.cameraState == CameraStates.GunCase && Move.onPosision, 20f));
            Gun = Host.Runtime.FindWithTag(Tags.Gun)!.GetComponent<Gun>()!;
            HideTutorial();
        }

        /// <summary>
        /// Worked out anew at each read, so it follows the lid as it turns; a test that needs the
        /// earlier point must store it first.
        /// </summary>
        public Vector2 Lid => Host.ScreenPointOf(Box.boxCover!.Transform.GetChild(0).GameObject);

        public Vector2 Inside => Host.ScreenPointOf(Box.Transform.Find("Inside")!.GameObject);

        /// <summary>
        /// Moves only the camera and hides the card; the mission, the gun and the lid stay as the
        /// test left them.
        /// </summary>
        public void BackAtTheCase()
        {
            Move.cameraState = CameraStates.GunCase;
            Move.onPosision = false;
            Assert.True(Host.RunUntil(() => Move.onPosision, 20f));
            HideTutorial();
        }

        /// <summary>
        /// A widget under the finger keeps touches from the case, so the card must be gone before a
        /// gesture.
        /// </summary>
        public void HideTutorial() => Host.Runtime.MainCamera!.GetComponent<Gunsmith.Tutorial.TutorialUI>()!.tutorialButton!.SetActive(false);

        /// <summary>
        /// 700 pixels would give 112 degrees, so the lid reaches its stop at 90; the extra frames
        /// let the drawn lid catch up.
        /// </summary>
        public void OpenLid()
        {
            Host.Drag(Lid, Lid + new Vector2(0, 700), frames: 60);
            Host.Tick(30);
            HideTutorial();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Turns an angle of 0 to 360 into a signed one, so a lid a little below closed reads as -0.5
    /// and not 359.5, and comparisons near zero work.
    /// </summary>
    private static float LidAngle(MetalBox box) => box.boxCover!.Transform.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : z;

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
        // Out of the case, the gun stands at originPos; the tolerance allows for rounding in the
        // position.
        Assert.Equal(takenOut, Vector3.Distance(c.Gun.Transform.Position, c.Gun.originPos) < 1e-3f);
        Assert.Equal(takenOut ? CameraStates.IntroSecondLeg : CameraStates.GunCase, c.Move.cameraState);
    }

    /// <summary>
    /// 5000 pixels would be 800 degrees and stop at 90, -5000 stops at 0, and 40 gives 6.4 with no
    /// stop involved.
    /// </summary>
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

    // A quick flick of the finger: the lid ends where the drag put it, not where it had got to when the finger stopped.
    [Theory]
    [InlineData(false, 300f, 48f)]
    [InlineData(true, -300f, 42f)]
    [InlineData(true, -700f, 0f)]
    public void After_a_quick_drag_the_lid_settles_at_the_dragged_angle(bool openFirst, float dy, float expected)
    {
        using var c = new Case();
        if (openFirst) c.OpenLid();
        // From closed, 300 pixels give 48 degrees. From open, -300 gives 90 - 48 = 42, and -700
        // would give -22 and stops at 0.
        c.Host.Drag(c.Lid, c.Lid + new Vector2(0, dy), frames: 3);
        c.Host.Tick(90);
        Assert.Equal(expected, c.Box.yDeg, 3);
        // yDeg is the angle asked for and the transform turns towards it over later frames, hence
        // the 90 ticks and the wider tolerance here.
        Assert.Equal(expected, LidAngle(c.Box), 0.5);
    }

    [Theory]
    [InlineData("Lid panel")]
    [InlineData("Handle")]
    public void A_drag_up_from_the_lid_or_its_handle_opens_the_case(string grip)
    {
        using var c = new Case();
        var from = c.Host.ScreenPointOf(c.Box.boxCover!.Transform.Find(grip)!.GameObject);
        c.Host.Drag(from, from + new Vector2(0, 700), frames: 60);
        Assert.Equal(90f, c.Box.yDeg, 3);
    }

    /// <summary>
    /// The mission is still set and the gun was not taken out, so closing the lid must neither end
    /// the job nor move the camera.
    /// </summary>
    [Fact]
    public void Closing_a_fresh_case_keeps_the_gun()
    {
        using var c = new Case();
        c.OpenLid();
        c.Host.Drag(c.Lid, c.Lid - new Vector2(0, 900), frames: 60);
        c.Host.Tick(60);
        // The raw angle wraps at zero, so a lid slightly past closed reads just under 360 and
        // counts as closed too.
        Assert.True(c.Box.boxCover!.Transform.LocalEulerAngles.Z <= 10f || c.Box.boxCover.Transform.LocalEulerAngles.Z > 350f);
        Assert.True(c.Gun.IsAlive);
        Assert.True(c.Box.removed);
        Assert.True(c.Box.GameObject.ActiveSelf);
        Assert.Equal(CameraStates.GunCase, c.Move.cameraState);
    }

    [Fact]
    public void Closing_the_lid_after_the_job_ends_it_with_every_copy_of_the_gun()
    {
        using var c = new Case();
        c.OpenLid();
        // Just over the two seconds a hold needs.
        c.Host.Hold(c.Inside, 2.05f);
        // Two parts off: one copy on the table, one away at a station.
        var copies = new List<GunElement>();
        foreach (var part in c.Gun.gunPartsScript.Take(2))
        {
            // Set by hand so the part comes off whatever still blocks it; Press then makes the
            // copy.
            part.can_remove = true;
            part.Press();
            copies.Add(part.CopyElement!);
        }
        var repair = c.Host.Runtime.FindWithTag(Tags.Repair)!.GetComponent<Gunsmith.Stations.Repair>()!;
        // Puts the second copy on the repair station's first waiting place, so the clean-up must
        // reach beyond the table.
        repair.PutOnWaitingPlace(copies[1], 0, c.Gun.GunID);
        c.Host.Tick();
        // The job is over and the player is back at the case (the way the "no" answer comes here).
        c.Host.Runtime.MainCamera!.GetComponent<MissionBehavior>()!.setMission(-1);
        c.BackAtTheCase();
        c.Host.Drag(c.Lid, c.Lid - new Vector2(0, 900), frames: 60);
        c.Host.Tick(60);
        Assert.False(c.Gun.IsAlive);
        Assert.All(copies, copy => Assert.False(copy.IsAlive));
        // Inactive objects are searched as well, so a part that was only hidden would still fail
        // the test.
        Assert.Empty(c.Host.Runtime.FindObjectsOfType<GunElement>(includeInactive: true));
        // A place holding -1 is free, so the waiting copy has given its place back.
        Assert.Equal([-1, -1, -1], repair.repairPosFree);
        Assert.True(c.Box.removed);
        Assert.False(c.Box.GameObject.ActiveSelf);
        Assert.Equal(CameraStates.Laptop, c.Move.cameraState);
    }

    [Theory]
    [InlineData(1, 90f, -90f, 0f)]
    [InlineData(10, 0f, 0f, -90f)]
    [InlineData(16, 0f, 0f, -90f)]
    [InlineData(22, 0f, 0f, -90f)]
    [InlineData(27, 0f, 0f, -90f)]
    public void A_gun_comes_in_its_case_pose_and_is_laid_back_in_it_after_the_job(int mission, float x, float y, float z)
    {
        using var c = new Case(mission);
        var inCase = MathUtil.Euler(x, y, z);
        // The angle between the two rotations is compared because different Euler angles can
        // describe the same pose.
        Assert.True(MathUtil.Angle(inCase, c.Gun.Transform.Rotation) < 0.05f, $"arrived at {c.Gun.Transform.EulerAngles}");
        c.OpenLid();
        c.Host.Hold(c.Inside, 2.05f);
        Assert.False(c.Box.removed);
        // With no mission left, the second hold lays the gun back; during a job the same hold
        // leaves it on the bench.
        c.Host.Runtime.MainCamera!.GetComponent<MissionBehavior>()!.setMission(-1);
        c.BackAtTheCase();
        c.Host.Hold(c.Inside, 2.05f);
        Assert.True(Vector3.Distance(c.Gun.Transform.Position, PinnedLayout.GunCasePosition) < 1e-3f);
        Assert.True(MathUtil.Angle(inCase, c.Gun.Transform.Rotation) < 0.05f, $"laid back at {c.Gun.Transform.EulerAngles}");
    }

    [Fact]
    public void Closing_the_lid_mid_job_only_closes_the_case()
    {
        using var c = new Case();
        c.OpenLid();
        c.Host.Hold(c.Inside, 2.05f);
        var part = c.Gun.gunPartsScript[0];
        part.can_remove = true;
        part.Press();
        c.BackAtTheCase();
        // A hold inside does not shut the gun away mid-job either.
        c.Host.Hold(c.Inside, 2.5f);
        // The gun is still at its bench position, so the hold did not put it back in the case.
        Assert.True(Vector3.Distance(c.Gun.Transform.Position, c.Gun.originPos) < 1e-3f);
        c.Host.Drag(c.Lid, c.Lid - new Vector2(0, 900), frames: 60);
        c.Host.Tick(60);
        Assert.True(LidAngle(c.Box) <= 10f);
        Assert.True(c.Gun.IsAlive);
        Assert.True(part.CopyElement is { IsAlive: true });
        // Still false, since the gun remains out while its job goes on.
        Assert.False(c.Box.removed);
        Assert.Equal(1, c.Host.Runtime.MainCamera!.GetComponent<MissionBehavior>()!.currentMission!.ID);
        Assert.Equal(10, c.Move.cameraState);
    }

    [Fact]
    public void A_hold_on_a_closed_case_takes_nothing_out()
    {
        using var c = new Case();
        Assert.True(LidAngle(c.Box) <= 10f);
        // Wherever the finger rests on the closed case, its walls and lid stand between it and the gun.
        foreach (var at in new[] { c.Inside, c.Host.ScreenPointOf(c.Box.Transform.Find("Wall room-side")!.GameObject), c.Lid })
        {
            // Longer than the two seconds needed, so the gun would come out if the touch got
            // through to the inside.
            c.Host.Hold(at, 2.5f);
            c.Host.Tick(5);
            Assert.True(c.Gun.IsAlive);
            Assert.True(c.Box.removed);
            Assert.True(c.Box.GameObject.ActiveSelf);
            Assert.Equal(10, c.Move.cameraState);
            Assert.True(Vector3.Distance(c.Gun.Transform.Position, PinnedLayout.GunCasePosition) < 1e-3f);
        }
    }

    [Fact]
    public void Lifting_the_finger_over_the_inside_lets_the_lid_go()
    {
        using var c = new Case();
        c.OpenLid();
        // Grab the open lid, slide over the inside of the case and lift the finger there.
        var lidPoint = c.Lid;
        // Both points are read before the touch begins, because moving the lid would shift what
        // Lid returns.
        var inside = c.Inside;
        c.Host.Input.Down(0, lidPoint);
        c.Host.Tick();
        Assert.NotNull(c.Box.objToMove);
        // The finger first goes sideways at the lid's height and only then to the inside, so that
        // it is lifted there while still holding the lid.
        c.Host.Input.Move(0, new Vector2(inside.X, lidPoint.Y));
        c.Host.Tick();
        c.Host.Input.Move(0, inside);
        c.Host.Tick();
        c.Host.Input.Up(0);
        c.Host.Tick();
        Assert.Null(c.Box.objToMove);
        float lid = c.Box.yDeg;
        // A later drag that starts on empty space moves nothing.
        c.Host.Drag(new Vector2(60, 60), new Vector2(60, 900), frames: 30);
        // Exact equality is meant: a lid still held would have turned with this long upward drag.
        Assert.Equal(lid, c.Box.yDeg);
    }

    public static TheoryData<string> Gestures() => new() { "drag lid", "hold inside" };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Touches_over_a_widget_neither_move_the_lid_nor_start_a_hold(string gesture)
    {
        using var c = new Case();
        // The hold needs an open lid, or the closed case would stop the touch and the cover would
        // not be what is tested.
        if (gesture == "hold inside") c.OpenLid();
        float before = c.Box.yDeg;
        var at = gesture == "drag lid" ? c.Lid : c.Inside;
        // A panel of the interface lying over the case where the finger goes down.
        var canvas = UiFactory.CreateCanvas(c.Host.Runtime.ActiveScene!, "cover", 50);
        var cover = UiFactory.CreateImage(canvas.Transform, "cover", Vector2.Zero, new Vector2(400, 400), Color.white);
        cover.rectTransform.ScreenPosition = at;
        // The cover gets one frame in place before the finger goes down.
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
        // Held past two seconds with the lid open, so only the place of the touch keeps the gun in
        // the case.
        c.Host.Hold(new Vector2(x, y), 2.5f);
        c.Host.Tick(10);
        Assert.Equal(lid, c.Box.yDeg);
        Assert.True(c.Box.removed);
        Assert.Equal(CameraStates.GunCase, c.Move.cameraState);
        Assert.DoesNotContain(c.Host.LogLines, l => l.Text.Contains("Error", StringComparison.Ordinal));
    }
}

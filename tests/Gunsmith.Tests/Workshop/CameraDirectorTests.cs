/*
 * Checks how CameraMove flies between views, when it counts as arrived, and what it does when the
 * application is paused. Director builds a small scene with one camera carrying the mission
 * tracker, the tutorial and the mover, and each test disposes the host it gets back. Tests then
 * steer either by setting cameraState and onPosision or by GoTo, and tick the host until the
 * camera stands where it should. Without a mission the intro leads to the laptop, with mission 1
 * to the workbench.
 */
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

public sealed class CameraDirectorTests
{
    private static (HeadlessHost host, CameraMove move, MissionBehavior tracker, TutorialUI tutorial) Director(int width = 1920, int height = 1080)
    {
        var host = new HeadlessHost(width, height);
        StandInContent.RegisterTutorialPictures(host.Runtime.Resources);
        // These are filled inside the load callback, which has to run before the tuple is
        // returned; they are declared outside so that the tests can reach the components.
        CameraMove move = null!;
        MissionBehavior tracker = null!;
        TutorialUI tutorial = null!;
        host.Load(scene =>
        {
            StandInContent.Station<Table>(scene, Tags.Table);
            var cam = scene.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            tracker = cam.AddComponent<MissionBehavior>();
            tutorial = cam.AddComponent<TutorialUI>();
            // The workshop's real saves, registered as the scene's saves station does.
            Gunsmith.Save.WorkshopSaves.Of(host.Runtime);
            move = cam.AddComponent<CameraMove>();
            move.speed = 4f;
            move.rotationSpeed = 3f;
            move.introPos0 = new Vector3(0, 2, -6);
            move.introPos = new Vector3(0, 2, -3);
            move.lookAtIntro = new Vector3(0, 1, 0);
            move.laptopPos = new Vector3(3, 1.6f, 0);
            move.laptopLookAt = new Vector3(3, 1, 1);
            move.gunPos = new Vector3(0, 1.6f, -1);
            move.lookAtGun = new Vector3(0, 1, 0);
            move.metalBoxPos = new Vector3(-2, 2, 1);
            move.metalBoxLookAt = new Vector3(-2.48f, 1.34f, 2.27f);
            // The stations' own stops, as their builders hand them over.
            move.SetStop(CameraStates.Workbench, new WorkbenchStop());
            move.SetStop(CameraStates.Laptop, new LaptopStop());
            move.SetStop(CameraStates.GunCase, new GunCaseStop());
            // Starts two units behind introPos0, so the intro has a stretch to fly before its
            // first point.
            cam.Transform.Position = new Vector3(0, 2, -8);
        });
        return (host, move, tracker, tutorial);
    }

    /// <summary>
    /// The expected angles lie on one line, 45 degrees at 16:9 and 15 degrees less for each whole
    /// unit of aspect ratio: 2280 by 1080 is 2.111, which is 0.333 wider and gives 40, and 1600 by
    /// 1200 is 1.333, which is 0.444 narrower and gives 51.6667.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 45f)]
    [InlineData(1280, 720, 45f)]
    [InlineData(2280, 1080, 40f)]
    [InlineData(1600, 1200, 51.6667f)]
    public void Field_of_view_follows_the_aspect_ratio(int width, int height, float expected)
    {
        var (host, move, _, _) = Director(width, height);
        using var _h = host;
        host.Tick(2);
        Assert.Equal(expected, move.GetComponent<Camera>()!.fieldOfView, 3);
    }

    // Arrival needs the position and a turn that has stopped changing the direction.
    [Theory]
    [InlineData(0f, 0f, 1, 2)]     // on the spot and facing the point: a step or two to see the turn is done
    [InlineData(0f, 180f, 62, 66)] // on the spot but facing away: pi radians at 3 per second
    [InlineData(3f, 0f, 45, 47)]   // three units away at 4 per second
    public void Arrival_rule(float offset, float yaw, int minSteps, int maxSteps)
    {
        var (host, move, _, _) = Director();
        using var _h = host;
        host.Tick();
        var target = new Vector3(5, 1, 5);
        // The look point lies straight ahead along Z from the target, so yaw 0 already faces it
        // and yaw 180 faces directly away.
        var look = target + new Vector3(0, 0, 4);
        move.Transform.Position = target - new Vector3(offset, 0, 0);
        move.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        move.cameraState = 99; // park the state machine so only the direct calls move the camera
        int steps = 0;
        while (steps < 1000 && move.CameraMoving(target, look)) steps++;
        // The bounds fit 60 steps a second: 3 units at 4 per second take 0.75 s or 45 steps, and
        // pi radians at 3 per second take about 1.05 s or 63 steps. A change to speed or
        // rotationSpeed in Director moves them.
        Assert.InRange(steps, minSteps, maxSteps);
        Assert.True(Vector3.Distance(move.Transform.Position, target) <= 0.01f);
        Assert.True(Vector3.Dot(move.Transform.Forward, Vector3.Normalize(look - target)) > 0.9999f);
        // One more call after arrival must still report no movement, so the answer does not
        // flicker between true and false.
        Assert.False(move.CameraMoving(target, look));
    }

    [Fact]
    public void A_camera_at_its_position_but_still_turning_is_not_arrived()
    {
        var (host, move, _, _) = Director();
        using var _h = host;
        host.Tick();
        move.cameraState = 99;
        move.Transform.Position = move.laptopPos;
        move.Transform.Rotation = MathUtil.Euler(0, 180, 0);
        move.cameraState = CameraStates.Laptop;
        // Cleared by hand, so that a true seen later can only come from a new arrival and not from
        // an earlier one.
        move.onPosision = false;
        // Five frames turn the camera by only about a quarter of a radian at 3 per second, far
        // short of the turn it needs, while its position is right from the start.
        host.Tick(5);
        Assert.False(move.onPosision);
        Assert.True(Vector3.Distance(move.Transform.Position, move.laptopPos) < 0.001f);
        Assert.True(host.RunUntil(() => move.onPosision, 5f));
    }

    [Fact]
    public void GoTo_sets_off_for_a_state_and_IsAt_holds_only_once_the_camera_stands_there()
    {
        var (host, move, _, _) = Director();
        using var _h = host;
        Assert.True(host.RunUntil(() => move.IsAt(CameraStates.Laptop), 10f));
        move.GoTo(CameraStates.GunCase);
        // Straight after GoTo, before any tick, neither the old view nor the new one counts as
        // reached.
        Assert.False(move.IsAt(CameraStates.Laptop));
        Assert.False(move.IsAt(CameraStates.GunCase));
        host.Tick(3);
        Assert.False(move.IsAt(CameraStates.GunCase));
        Assert.True(host.RunUntil(() => move.IsAt(CameraStates.GunCase), 20f));
        // The tolerance is a little above the 0.01 within which the camera counts as arrived,
        // leaving room for rounding.
        Assert.True(Vector3.Distance(move.Transform.Position, move.metalBoxPos) < 0.011f);
    }

    [Fact]
    public void With_no_mission_the_intro_ends_at_the_laptop()
    {
        var (host, move, _, tutorial) = Director();
        using var _h = host;
        Assert.True(host.RunUntil(() => move.cameraState == CameraStates.Laptop, 10f));
        Assert.True(host.RunUntil(() => move.onPosision, 10f));
        Assert.Equal(0, tutorial.tutorialStep);
    }

    [Fact]
    public void In_mission_1_the_intro_raises_the_tutorial_step_once_and_ends_at_the_workbench()
    {
        var (host, move, tracker, tutorial) = Director();
        using var _h = host;
        host.Tick();
        // The mission is set after the first tick, while the intro is still under way, so the
        // choice of where it ends finds a mission in progress.
        tracker.currentMission = tracker.container.missionSet(1);
        Assert.True(host.RunUntil(() => move.cameraState == CameraStates.Workbench && move.onPosision, 15f));
        Assert.Equal(1, tutorial.tutorialStep);
        Assert.True(tutorial.completedTutorials[TutorialPictures.Welcome]);
        // A further second at the workbench shows that the step is raised once and not again on
        // later frames.
        host.Run(1f);
        Assert.Equal(1, tutorial.tutorialStep);
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(12)]
    [InlineData(int.MaxValue)]
    public void A_state_outside_the_table_only_sets_the_field_of_view(int state)
    {
        var (host, move, _, _) = Director(2280, 1080);
        using var _h = host;
        host.Tick();
        move.cameraState = state;
        var cam = move.GetComponent<Camera>()!;
        // Set to a wrong value first, so the 40 degrees found later must have been written during
        // the ticks; 40 is the angle for 2280 by 1080.
        cam.fieldOfView = 10f;
        var before = move.Transform.Position;
        host.Tick(30);
        Assert.Equal(before, move.Transform.Position);
        Assert.Equal(40f, cam.fieldOfView, 3);
        // The unknown state is kept as it is, neither clamped nor reset to a known view.
        Assert.Equal(state, move.cameraState);
    }

    [Fact]
    public void Changing_the_state_while_travelling_redirects_at_once()
    {
        var (host, move, _, _) = Director();
        using var _h = host;
        Assert.True(host.RunUntil(() => move.cameraState == CameraStates.Laptop, 10f));
        // Three frames put the camera on its way to the laptop, so the change of state comes in
        // mid-flight.
        host.Tick(3);
        move.cameraState = CameraStates.GunCase;
        move.onPosision = false;
        float before = Vector3.Distance(move.Transform.Position, move.metalBoxPos);
        host.Tick();
        // A single tick must already bring it nearer to the gun case, which rules out finishing
        // the old flight first.
        Assert.True(Vector3.Distance(move.Transform.Position, move.metalBoxPos) < before);
        Assert.True(host.RunUntil(() => move.onPosision, 10f));
        Assert.True(Vector3.Distance(move.Transform.Position, move.metalBoxPos) <= 0.01f);
    }

    /// <summary>Saves that only say in the log what was saved, so the order against the log lines shows.</summary>
    private sealed class LoggedSaves(GameLog log) : IWorkshopSaves
    {
        /// <summary>
        /// Returns false for no saved progress, and the other loads do nothing, so only the save
        /// calls leave lines in the log.
        /// </summary>
        public bool CameraLoadData() => false;
        public void LoadSinkData() { }
        public void LoadRepairData() { }
        public void CameraSaveData() => log.Info("saved progress");
        public void SaveSinkData() => log.Info("saved sink");
        public void SaveRepairData() => log.Info("saved repair");
        public void ApplyTimeAway(double seconds) { }
    }

    [Fact]
    public void Going_to_the_background_logs_Paused_saves_everything_then_logs_gamesaved_and_coming_back_logs_nothing()
    {
        var (host, _, _, _) = Director();
        using var _h = host;
        // Set after Director has registered the real saves, so that the pause reaches these
        // instead; they write to the runtime's own log, which puts their lines in sequence with
        // the director's.
        host.Runtime.Services.Set<IWorkshopSaves>(new LoggedSaves(host.Runtime.Log));
        host.Tick(3);
        // Counted after the first ticks, so that lines logged while starting up stay out of the
        // comparison.
        var before = host.LogLines.Count;
        host.Runtime.SendApplicationPause(false);
        Assert.Equal(before, host.LogLines.Count);

        host.Runtime.SendApplicationPause(true);

        // The whole sequence is compared, so an extra, missing or reordered line fails;
        // "gamesaved" may come only after all three saves.
        Assert.Equal(["Paused", "saved progress", "saved sink", "saved repair", "gamesaved"], host.LogLines.Skip(before).Select(l => l.Text));
    }
}

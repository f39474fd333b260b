/*
 * Drives the view bar, the board, the table view and the back key through a WorkshopGame, and
 * checks where the camera ends up and which button is marked. Most tests tap a widget, run the
 * host until Arrived reports the wanted state, then look at the result; the marking tests write
 * cameraState directly, to show that the colour follows the state and not the tap. AssertRedButton
 * and AssertRouteInside hold the checks shared between tests. SkipAllTutorials comes first in each
 * test, so that no card gets in the way.
 */
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>The view buttons and the back key: every view reachable, the current one marked, the bench never stuck.</summary>
public sealed class ViewFaultTests
{
    /// <summary>
    /// Relies on the order of the bar's children: 0 gun, 1 sink, 2 repair, 3 laptop.
    /// </summary>
    private static GameObject ViewButton(WorkshopGame g, int index) =>
        g.Camera.GetComponent<CameraButtonScript>()!.cameraButtons!.Transform.GetChild(index).GameObject;

    /// <summary>
    /// The panel is found even while hidden, but just the job buttons showing on screen are
    /// returned, so a closed board gives an empty list.
    /// </summary>
    private static List<ButtonID> Offered(WorkshopGame g) =>
        g.Host.Runtime.FindObjectOfType<LaptopPanelBehavior>(includeInactive: true)!
            .GetComponentsInChildren<ButtonID>().Where(b => b.GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// Checks all four buttons, so a second marked one fails too. Passing -1 matches no index and
    /// demands that none is marked.
    /// </summary>
    private static void AssertRedButton(WorkshopGame g, int current)
    {
        for (int k = 0; k < 4; k++)
            Assert.Equal(k == current ? CameraButtonScript.CurrentView : CameraButtonScript.OtherView, ViewButton(g, k).GetComponent<Image>()!.color);
    }

    [Fact]
    public void After_closing_the_board_the_laptop_view_brings_it_back()
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        g.ToLaptop();
        var board = g.Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        g.TapWidget(board.Transform.Find("Close")!.GameObject);
        Assert.True(g.Host.RunUntil(() => g.Arrived(0), 20f));
        AssertRedButton(g, 0);

        // No job has been accepted here, so the laptop button leads to the laptop itself. Once a
        // gun is on the bench, the same button leads to the gun case, as other tests here show.
        g.TapWidget(ViewButton(g, 3));
        Assert.True(g.Host.RunUntil(() => g.Arrived(3), 20f), $"state {g.Move.cameraState}");
        Assert.True(board.GameObject.ActiveInHierarchy);
        Assert.Equal("Mission 1", Assert.Single(Offered(g)).Transform.GetChild(0).GameObject.GetComponent<Text>()!.text);
        AssertRedButton(g, 3);
    }

    [Fact]
    public void The_red_button_follows_the_camera_whatever_moved_it()
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        g.ToLaptop();
        AssertRedButton(g, 3);
        g.GunOnBench();
        AssertRedButton(g, 0);
        // No button is tapped: the state is changed directly, and a single tick must be enough to
        // move the mark.
        g.Move.cameraState = CameraStates.RepairBench;
        g.Move.onPosision = false;
        g.Host.Tick();
        AssertRedButton(g, 2);
        g.Move.cameraState = CameraStates.Range;
        g.Host.Tick();
        AssertRedButton(g, -1);
    }

    /// <summary>The view bar's button (0 gun, 1 sink, 2 repair, 3 laptop) marked in each camera state; -1 for none.</summary>
    private static readonly (int State, int Button)[] MarkedButton =
    [
        (CameraStates.DoorIntro, -1), (CameraStates.IntroFirstLeg, -1), (CameraStates.IntroSecondLeg, -1),
        (CameraStates.Workbench, 0), (CameraStates.Sink, 1), (CameraStates.RepairBench, 2), (CameraStates.Laptop, 3),
        (CameraStates.SinkGame, 1), (CameraStates.Range, -1), (CameraStates.RangeWaypoint, -1), (CameraStates.RangeDoorway, -1),
        (CameraStates.BenchGrinder, 2), (CameraStates.DrillPress, 2), (CameraStates.GunCase, 3), (CameraStates.PaintShelves, -1),
    ];

    public static TheoryData<int, int> MarkedButtons()
    {
        var rows = new TheoryData<int, int>();
        foreach (var (state, button) in MarkedButton) rows.Add(state, button);
        return rows;
    }

    [Fact]
    public void The_marked_button_table_covers_every_camera_state()
    {
        // Comparing the sorted states with the full run from First to Last catches a missing state
        // as well as one listed twice.
        Assert.Equal(Enumerable.Range(CameraStates.First, CameraStates.Last - CameraStates.First + 1), MarkedButton.Select(r => r.State).Order());
    }

    [Theory]
    [MemberData(nameof(MarkedButtons))]
    public void In_every_camera_state_the_button_of_its_view_is_marked_and_only_that(int state, int button)
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        g.ToLaptop();
        // From the laptop, so each state's marking is a change (or none, for the laptop's own).
        g.Move.cameraState = state;
        g.Move.onPosision = false;
        g.Host.Tick();
        AssertRedButton(g, button);
    }

    // Every frame of a route, the camera stays inside the room and passes through nothing solid.
    private static void AssertRouteInside(WorkshopGame g, int to, List<int> states)
    {
        var cam = g.Camera.Transform;
        var last = cam.Position;
        Assert.True(g.Host.RunUntil(() =>
        {
            // Adds a state when it differs from the last one noted, so the list is the route taken
            // and not one entry per frame. The caller owns the list and can collect several legs
            // in it.
            if (states.Count == 0 || states[^1] != g.Move.cameraState) states.Add(g.Move.cameraState);
            var p = cam.Position;
            Assert.InRange(p.X, -3.4f, 3.4f);
            Assert.InRange(p.Z, -7.9f, 3.9f);
            Assert.InRange(p.Y, 0.2f, 3.1f);
            // Never facing the open garage door in the front wall, which shows the sky.
            Assert.True(cam.Forward.Z < 0.6f, $"looking out of the door at {p}, facing {cam.Forward}");
            // A ray over the stretch moved since the last frame finds thin obstacles that a check
            // of the two end points would miss. Tiny steps are skipped, because dividing by a
            // length near zero gives no usable direction.
            float step = Vector3.Distance(last, p);
            if (step > 1e-4f)
                Assert.False(g.Host.Runtime.Physics.Raycast(new Ray(last, (p - last) / step), out RaycastHit hit, step), "through something solid");
            last = p;
            return g.Arrived(to);
        }, 30f), $"states {string.Join(",", states)}");
    }

    [Fact]
    public void The_way_from_the_laptop_to_the_case_and_back_stays_inside_the_room()
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        // A job accepted on the board: from the laptop to the case.
        g.ToLaptop();
        var board = g.Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        g.TapWidget(Offered(g)[0].GameObject);
        g.Host.Tick();
        g.TapWidget(board.acceptButton!);
        var states = new List<int>();
        AssertRouteInside(g, CameraStates.GunCase, states);
        g.Box.GameObject.SetActive(false);

        var gun = g.GunOnBench();
        g.TapWidget(ViewButton(g, 3));
        AssertRouteInside(g, CameraStates.GunCase, states);
        // The list still holds the first leg, so this covers both the flight from the laptop to
        // the case and the one from the bench.
        Assert.DoesNotContain(CameraStates.RangeWaypoint, states);
        g.TapWidget(ViewButton(g, 0));
        AssertRouteInside(g, CameraStates.Workbench, states);
        Assert.True(gun.IsAlive);
    }

    [Fact]
    public void Parts_view_then_laptop_then_gun_leaves_the_bench_working()
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench();
        g.TapWidget(g.Move.tableViewButton!);
        Assert.True(g.Host.RunUntil(() => g.Move.onTable && g.Move.onPosision, 10f));
        // Leaves straight from the parts view without closing it, so the table state has to be
        // cleared along the way; the checks after the return would show it left over.
        g.TapWidget(ViewButton(g, 3));
        Assert.True(g.Host.RunUntil(() => g.Arrived(CameraStates.GunCase), 20f));
        Assert.False(g.Move.tableViewButton!.ActiveInHierarchy);
        g.TapWidget(ViewButton(g, 0));
        Assert.True(g.Host.RunUntil(() => g.Arrived(0), 20f));
        Assert.False(g.Move.onTable);
        Assert.True(g.Move.tableViewButton!.ActiveInHierarchy);
        Assert.Equal(TableViewButton.PartsViewLabel, g.Move.tableViewButton.GetComponentInChildren<Text>()!.text);
        // Picks a part that nothing else blocks; the pattern also passes over empty slots.
        // Removing it by a long press proves that the bench takes input again.
        var part = gun.gunPartsScript.First(p => p is { removeBeforeElement.Count: 0 });
        g.Host.Hold(part.GameObject, 2.1f);
        Assert.True(part.removed);
    }

    public static TheoryData<string> BackCases() => new() { "close-up", "table", "station", "tutorial card", "board" };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Esc_steps_back_one_level(string from)
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        if (from == "board")
        {
            g.ToLaptop();
            g.Host.Input.BackPressed = true;
            g.Host.Tick();
            // One tick after the key the board must be gone and the state changed; the flight
            // itself is not waited for.
            Assert.False(g.Move.laptopPanel!.ActiveInHierarchy);
            Assert.NotEqual(CameraStates.Laptop, g.Move.cameraState);
            return;
        }
        var gun = g.GunOnBench(from == "station" ? 2 : 1);
        switch (from)
        {
            case "tutorial card":
                // SkipAllTutorials has already run, so this card's completed flag is cleared
                // before it is activated.
                g.Tutorial.completedTutorials[6] = false;
                g.Tutorial.ActivateTutorial(6);
                g.Host.Input.BackPressed = true;
                g.Host.Tick();
                Assert.False(g.Tutorial.tutorialButton!.ActiveInHierarchy);
                // The key closed the card and nothing more: the camera is still at the bench.
                Assert.True(g.Arrived(0));
                return;
            case "station":
                g.TapWidget(ViewButton(g, 2));
                Assert.True(g.Host.RunUntil(() => g.Arrived(CameraStates.RepairBench), 20f));
                g.Host.Input.BackPressed = true;
                g.Host.Tick();
                Assert.True(g.Host.RunUntil(() => g.Arrived(0), 20f));
                return;
        }
        // Both remaining cases need a copy lying on the table, so one unblocked part is removed
        // and the table view opened before they part ways.
        var part = gun.gunPartsScript.First(p => p is { removeBeforeElement.Count: 0 });
        g.Host.Hold(part.GameObject, 2.1f);
        g.TapWidget(g.Move.tableViewButton!);
        Assert.True(g.Host.RunUntil(() => g.Move.onTable && g.Move.onPosision && part.CopyElement!.onTablePos, 10f));
        if (from == "close-up")
        {
            g.Host.TapObject(part.CopyElement!.GameObject);
            g.Host.Tick(5);
            Assert.True(gun.itemZoomed);
            g.Host.Input.BackPressed = true;
            g.Host.Tick();
            Assert.False(gun.itemZoomed);
            // Back from the close-up must stop at the table; leaving both at once would be two
            // levels for one press.
            Assert.True(g.Move.onTable);
            return;
        }
        g.Host.Input.BackPressed = true;
        g.Host.Tick();
        // The table flag drops within the same tick, while the camera needs more time to reach the
        // bench, hence the wait that follows.
        Assert.False(g.Move.onTable);
        Assert.True(g.Host.RunUntil(() => g.Arrived(0), 10f));
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void Every_button_of_the_workbench_is_on_screen_at_any_shape(int width, int height)
    {
        using var g = new WorkshopGame(width, height);
        g.SkipAllTutorials();
        g.GunOnBench();
        var shown = g.Host.Runtime.FindObjectsOfType<Button>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        foreach (var b in shown)
        {
            var r = b.GetComponent<RectTransform>()!.ScreenRect;
            // Half a pixel of slack allows for rounding where a button is placed right against the
            // screen's edge.
            Assert.True(r.XMin >= -0.5f && r.YMin >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f, $"{b.GameObject.Name} at {r}");
        }
    }
}

using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// The workshop's interface at every interface size on screens of several shapes: the first job played by touch, with
/// every view visited, and at each step every control on show whole on the screen, clear of the others and reachable.
/// </summary>
public sealed class InterfaceSizeTests
{
    private const int Barrel = 0;

    public static TheoryData<int, int, int> Sizes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var percent in new[] { 90, 100, 125, 150 })
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
                data.Add(percent, w, h);
        foreach (var percent in new[] { 100, 150 })
            foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
                data.Add(percent, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_control_of_the_first_job_is_on_screen_clear_and_reachable(int percent, int width, int height)
    {
        var faults = new List<string>();
        using var p = new WorkshopPlayer(width: width, height: height,
            beforeStart: h => DisplaySettings.Of(h.Runtime).UiScale = percent / 100f);
        var screens = new List<GameObject>();
        void Check(string where) => faults.AddRange(InterfaceLayout.Faults(p.Host.Runtime, $"{percent} % {width}x{height} {where}", screens));
        void Arrive(int state)
        {
            Assert.True(p.Host.RunUntil(() => p.Move.cameraState == state && p.Move.onPosision, 20f), $"state {p.Move.cameraState}");
            CheckTutorialCard($"arrived at {state}");
            p.DismissTutorials();
            Check($"at {state}");
        }
        void CheckTutorialCard(string where)
        {
            var card = p.Tutorial.tutorialButton!;
            if (!card.ActiveInHierarchy) return;
            var screen = new UiRect(0, 0, width, height);
            foreach (var part in card.GetComponentsInChildren<RectTransform>())
                if (!InterfaceLayout.Inside(part.ScreenRect, screen)) faults.Add($"{where}: tutorial '{part.GameObject.Name}' {part.ScreenRect} leaves the screen");
        }

        var shop = p.Stations.OfType<ShopStation>().Single();
        var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
        screens.Add(shop.Screen);
        screens.Add(p.Move.laptopPanel!);

        Arrive(CameraStates.Laptop);
        var board = p.Host.Runtime.FindObjectOfType<Gunsmith.Missions.LaptopPanelBehavior>()!;
        var job = board.GetComponentsInChildren<Gunsmith.Missions.ButtonID>().First(b => b.GameObject.ActiveSelf);
        p.TapWidget(job.GameObject);
        p.Host.Tick();
        Check("job chosen");
        p.TapWidget(board.acceptButton!);
        p.TakeGunOut();
        Check("gun on the bench");

        // Every place the camera goes, with the job's gun on the bench (the paint shelves are reached through their refill below).
        foreach (var state in new[] { CameraStates.Sink, CameraStates.RepairBench, CameraStates.BenchGrinder, CameraStates.DrillPress, CameraStates.Workbench })
        {
            p.Move.cameraState = state;
            p.Move.onPosision = false;
            Arrive(state);
        }

        var copy = p.RemovePart(Barrel);
        Check("barrel off");
        p.SelectOnTable(copy);
        Check("barrel chosen on the table");
        p.TapWidget(shop.OpenButton.GameObject);
        Assert.True(shop.Screen.ActiveInHierarchy);
        Check("shop open");
        p.TapWidget(shop.CloseButton.GameObject);

        p.TapWidget(p.Bench.ToRepairButton.GameObject);
        p.DismissTutorials();
        Check("barrel sent to the repair bench");
        p.DrillBarrel(copy);
        Check("barrel drilled");

        p.TapWidget(p.ViewBarButton(0));
        Arrive(CameraStates.Workbench);
        p.Choose(copy);
        p.TapWidget(shelves.PaintButton.GameObject);
        Assert.True(shelves.ColourPanel.ActiveInHierarchy);
        Check("painting");
        p.TapWidget(shelves.RefillButton.GameObject);
        Arrive(CameraStates.PaintShelves);
        p.TapWidget(shelves.BackButton.GameObject);
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Workbench && p.Move.onTable && p.Move.onPosision, 10f));
        p.DismissTutorials();
        p.TapWidget(shelves.ColourButtons[1].GameObject);
        float target = copy.minToPaint * p.Gun.table!.paintedPixels[Barrel];
        for (int side = 0; side < 4 && copy.paintedPixels <= target; side++)
        {
            if (side > 0) p.TurnOver(shelves, copy);
            p.SprayOver(copy);
        }
        p.TapWidget(shelves.PaintButton.GameObject);
        p.Refit(Barrel);
        p.Host.Tick(3);
        CheckTutorialCard("job done");
        p.DismissTutorials();
        Check("job done");

        var completed = p.Host.Runtime.FindObjectOfType<Gunsmith.Missions.MisionCompletedPanel>()!;
        p.TapWidget(completed.Transform.Find("Yes")!.GameObject);
        var range = p.Stations.OfType<RangeStation>();
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Range && p.Move.shootingUI!.ActiveSelf, 20f), $"state {p.Move.cameraState}");
        if (p.Host.Runtime.Find("Close ad") is { ActiveInHierarchy: true } close) p.TapWidget(close);
        CheckTutorialCard("at the range");
        p.DismissTutorials();
        Check("at the range");
        p.TapWidget(range.Single().Ui.AmmoButton.GameObject);
        Check("ammunition list");
        var back = p.Move.metalBoxViewButton!;
        Assert.True(p.Host.RunUntil(() => back.ActiveInHierarchy, 5f));
        p.TapWidget(back);
        Arrive(CameraStates.GunCase);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Where the panels stood on a 1920x1080 screen before they were pinned to the screen's edges (x, y from the bottom-left, width, height).
    [Fact]
    public void At_100_percent_on_1920x1080_the_panels_stand_where_they_always_did()
    {
        using var p = new WorkshopPlayer();
        UiRect At(string name) => p.Host.Runtime.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == name).ScreenRect;
        p.Arrive(CameraStates.Laptop);
        Assert.Equal(new UiRect(340, 130, 1240, 820), At("Laptop panel"));
        p.AcceptMission(1);
        p.TakeGunOut();
        p.SelectOnTable(p.RemovePart(Barrel));
        var expected = new (string Name, UiRect Rect)[]
        {
            ("Camera buttons", new UiRect(1140, 970, 760, 100)),
            ("Purse", new UiRect(580, 995, 460, 70)),
            ("Menu button", new UiRect(465, 7, 150, 56)),
            ("Table view", new UiRect(1660, 870, 220, 80)),
            ("Element info", new UiRect(1350, 510, 520, 360)),
            ("Shop", new UiRect(1360, 335, 500, 80)),
            ("Cancel button", new UiRect(1500, 220, 220, 90)),
            ("Paint", new UiRect(1610, 55, 220, 90)),
            ("Colour panel", new UiRect(412, 70, 940, 330)),
            ("Rotate", new UiRect(220, 55, 180, 90)),
            ("Fire", new UiRect(1610, 90, 240, 240)),
            ("Range challenges", new UiRect(20, 565, 560, 330)),
        };
        foreach (var (name, rect) in expected) Assert.Equal((name, rect), (name, At(name)));
        var firstRow = p.Host.Runtime.Find("mission panel")!.Transform.Find("rows")!.GetChild(0).GetChild(0).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new UiRect(20, 951, 500, 120), firstRow.ScreenRect);
    }
}

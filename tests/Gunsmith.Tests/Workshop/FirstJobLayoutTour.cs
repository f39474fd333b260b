/*
 * Plays one job from the laptop to the range in a WorkshopPlayer and returns the layout faults as
 * text, so an empty list means none were found. The steps must keep their order, because each
 * starts from the camera, part and panels the one before left behind. Check runs after a step and
 * adds what InterfaceLayout reports, while CheckTutorialCard looks at the card before it is
 * dismissed. Both write to the same fault list. A step that does not work fails an assertion
 * instead of adding a fault.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// The first job played by touch at one interface size on one screen, every view visited on the way, with the faults
/// of the interface (<see cref="InterfaceLayout"/>) collected at every step.
/// </summary>
internal static class FirstJobLayoutTour
{
    private const int Barrel = 0;

    public static List<string> Faults(int percent, int width, int height)
    {
        var faults = new List<string>();
        // The scale is passed as a fraction, so 150 percent becomes 1.5, and it is set in
        // beforeStart.
        using var p = new WorkshopPlayer(width: width, height: height,
            beforeStart: h => DisplaySettings.Of(h.Runtime).UiScale = percent / 100f);
        // Check hands over this same list on each call, so a screen added or removed here changes
        // only the checks that follow.
        var screens = new List<GameObject>();
        void Check(string where) => faults.AddRange(InterfaceLayout.Faults(p.Host.Runtime, $"{percent} % {width}x{height} {where}", screens));
        void Arrive(int state)
        {
            // The state alone is not enough: onPosision must hold too, so that the view is
            // measured with the camera at rest.
            Assert.True(p.Host.RunUntil(() => p.Move.cameraState == state && p.Move.onPosision, 20f), $"state {p.Move.cameraState}");
            // The card has to be examined before DismissTutorials takes it away, and Check then
            // sees the view without it.
            CheckTutorialCard($"arrived at {state}");
            p.DismissTutorials();
            Check($"at {state}");
        }
        void CheckTutorialCard(string where)
        {
            var card = p.Tutorial.tutorialButton!;
            // No card on show is not a fault, since not every step brings one up.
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
        // Inactive job buttons cannot be tapped, so they are passed over; First throws if none is
        // active.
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
            // Without this reset, the flag left by the previous arrival would let Arrive pass
            // before the camera has moved.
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

        // With no coins yet the repair asks first: the question covers the screen and its answers are reachable.
        p.TapWidget(p.Bench.ToRepairButton.GameObject);
        var question = p.Stations.OfType<GuideStation>().Single().ConfirmScreen;
        Assert.True(question.ActiveInHierarchy);
        // The question counts as a screen only while it is up, and is taken off the list again
        // once answered.
        screens.Add(question);
        Check("asked about the repair's cost");
        p.AnswerSpendingYes();
        screens.Remove(question);
        p.DismissTutorials();
        Check("barrel sent to the repair bench");
        // The callback lets the check run in the middle of the drilling, while the barrel is still
        // clamped.
        p.DrillBarrel(copy, inVise: () => Check("barrel in the drill's vise"));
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
        // Arrive does not look at onTable, which must also be true before the painting can go on.
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Workbench && p.Move.onTable && p.Move.onPosision, 10f));
        p.DismissTutorials();
        p.TapWidget(shelves.ColourButtons[1].GameObject);
        // minToPaint is a share of the barrel's pixels: with 0.5 and 2000 pixels the target is
        // 1000. The loop sprays until the count is above the target, for at most four sides, and
        // turns the part before each side but the first.
        float target = copy.minToPaint * p.Gun.table!.paintedPixels[Barrel];
        for (int side = 0; side < 4 && copy.paintedPixels <= target; side++)
        {
            if (side > 0) p.TurnOver(shelves, copy);
            p.SprayOver(copy);
        }
        // The button that started painting also ends it, which comes before the barrel is
        // refitted.
        p.TapWidget(shelves.PaintButton.GameObject);
        p.Refit(Barrel);
        p.Host.Tick(3);
        CheckTutorialCard("job done");
        p.DismissTutorials();
        Check("job done");

        var completed = p.Host.Runtime.FindObjectOfType<Gunsmith.Missions.MisionCompletedPanel>()!;
        p.TapWidget(completed.Transform.Find("Yes")!.GameObject);
        var range = p.Stations.OfType<RangeStation>();
        // Here the shooting interface must be showing, which Arrive does not wait for.
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Range && p.Move.shootingUI!.ActiveSelf, 20f), $"state {p.Move.cameraState}");
        // The card may or may not appear; when it does, it is checked and closed before the range
        // itself is looked at.
        if (p.Host.Runtime.Find("Close ad") is { ActiveInHierarchy: true } close)
        {
            screens.Add(p.Host.Runtime.Find("Ad card")!);
            Check("the interstitial");
            p.TapWidget(close);
        }
        CheckTutorialCard("at the range");
        p.DismissTutorials();
        Check("at the range");
        p.TapWidget(range.Single().Ui.AmmoButton.GameObject);
        Check("ammunition list");
        p.TapWidget(range.Single().Ui.BuyRowButtons[0].GameObject);
        Assert.True(range.Single().Ui.BuyPanel.ActiveInHierarchy);
        Check("buying bullets");
        var back = p.Move.metalBoxViewButton!;
        Assert.True(p.Host.RunUntil(() => back.ActiveInHierarchy, 5f));
        p.TapWidget(back);
        Arrive(CameraStates.GunCase);

        return faults;
    }
}

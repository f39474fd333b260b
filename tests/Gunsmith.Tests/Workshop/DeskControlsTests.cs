using Gunsmith.Guide;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>The keyboard and the right mouse button where a desk player reaches for them: Tab through the views, F1's card, turning a part while painting.</summary>
public sealed class DeskControlsTests
{
    [Theory]
    // At the start of mission 1 only Gun and Laptop are on show, so either way round the next is the Laptop button,
    // which during a job leads to the job's case; from there the next is the gun again.
    [InlineData(KeyActions.NextView)]
    [InlineData(KeyActions.PreviousView)]
    public void Tab_presses_the_next_view_button_on_show(KeyActions key)
    {
        using var p = new WorkshopPlayer(width: 1280, height: 720);
        p.AcceptMission(1);
        p.TakeGunOut();
        p.Host.Input.Keys = key;
        p.Arrive(CameraStates.GunCase);
        p.Host.Input.Keys = key;
        p.Arrive(CameraStates.Workbench);
    }

    [Fact]
    public void The_tutorial_card_stays_where_it_is_under_the_resting_mouse_and_a_click_takes_it_away()
    {
        using var p = new WorkshopPlayer(width: 1280, height: 720);
        p.AcceptMission(1);
        // As TakeGunOut, but the bench's first card is left up.
        p.Arrive(CameraStates.GunCase);
        var box = p.Host.Runtime.FindObjectOfType<Gunsmith.Workbench.MetalBox>()!;
        var from = p.Host.ScreenPointOf(box.boxCover!.Transform.GetChild(0).GameObject);
        p.Host.Drag(from, from + new System.Numerics.Vector2(0, 700), frames: 60);
        p.DismissTutorials();
        p.Host.Hold(box.Transform.Find("Inside")!.GameObject, 2.05f);
        Assert.True(p.Host.RunUntil(() => p.Move.cameraState == CameraStates.Workbench && p.Move.onPosision, 15f));
        var card = p.Tutorial.tutorialButton!;
        Assert.True(p.Host.RunUntil(() => card.ActiveSelf, 3f));
        p.Host.Run(1f);
        var rect = card.GetComponent<Gunsmith.Platform.UI.RectTransform>()!;
        var at = rect.ScreenRect;
        // A label under the mouse beside the card (over the gun's stock) does not make the card move away from it.
        var stock = p.Host.ScreenPointOf(p.Gun.gunPartsScript[4].GameObject);
        p.Host.Runtime.Ui.HoverPoint = stock;
        p.Host.Run(PointerLabel.RestSeconds + 0.5f);
        Assert.StartsWith("Keeper", p.Host.Runtime.FindObjectOfType<PointerLabel>()!.Shown);
        Assert.Equal(at, rect.ScreenRect);
        var picture = card.GetComponent<Gunsmith.Platform.UI.Image>()!.texture;
        p.Host.Runtime.Ui.HoverPoint = null;
        p.TapWidget(card);
        p.Host.Tick();
        // The click reached the card: it is gone, or shows the next picture.
        Assert.True(!card.ActiveSelf || card.GetComponent<Gunsmith.Platform.UI.Image>()!.texture != picture);
    }

    [Fact]
    public void F1_opens_and_closes_the_controls_card_and_a_click_closes_it_too()
    {
        using var p = new WorkshopPlayer(width: 1280, height: 720);
        p.Arrive(CameraStates.Laptop);
        var card = p.Stations.OfType<GuideStation>().Single().Controls;
        p.Host.Input.Keys = KeyActions.Help;
        p.Host.Tick();
        Assert.True(card.IsOpen);
        p.Host.Input.Keys = KeyActions.Help;
        p.Host.Tick();
        Assert.False(card.IsOpen);
        p.Host.Input.Keys = KeyActions.Help;
        p.Host.Tick();
        p.TapWidget(card.card!);
        Assert.False(card.IsOpen);
    }

    [Fact]
    public void While_painting_two_fingers_turn_the_part_and_one_sprays()
    {
        using var p = new WorkshopPlayer();
        var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
        p.AcceptMission(1);
        p.TakeGunOut();
        var copy = p.RemovePart(0);
        p.Choose(copy);
        p.TapWidget(shelves.PaintButton.GameObject);
        p.TapWidget(shelves.ColourButtons[1].GameObject);
        p.DismissTutorials();
        Assert.True(p.Gun.painting);
        // The copy settles at its close-up place first; on the way it turns to its resting turn.
        p.Host.Run(1.5f);
        int stock = p.Stock().paintValues[1];
        p.SprayOver(copy);
        int painted = copy.paintedPixels;
        Assert.True(painted > 0);
        Assert.True(p.Stock().paintValues[1] < stock);

        // Two fingers (the right mouse button) turn it and spray nothing.
        stock = p.Stock().paintValues[1];
        var turned = copy.Transform.Rotation;
        p.Host.TwoFingerDrag(300, frames: 20);
        Assert.NotEqual(turned, copy.Transform.Rotation);
        Assert.Equal(painted, copy.paintedPixels);
        Assert.Equal(stock, p.Stock().paintValues[1]);
        Assert.Equal(PaintingBehavior.HowToPaint, shelves.ColourPanel.GetComponentsInChildren<Gunsmith.Platform.UI.Text>().Single(t => t.GameObject.Name == "How to paint").text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turning_a_part_close_up_leaves_the_gun_as_it_was_turned(bool painting)
    {
        using var p = new WorkshopPlayer(width: 1280, height: 720);
        var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
        p.AcceptMission(1);
        p.TakeGunOut();
        p.Host.Run(3f);
        var gunTurn = (p.Gun.XDeg, p.Gun.YDeg);
        var gunRotation = p.Gun.Transform.Rotation;
        var copy = p.RemovePart(0);
        p.Choose(copy);
        if (painting)
        {
            p.TapWidget(shelves.PaintButton.GameObject);
            p.TapWidget(shelves.ColourButtons[1].GameObject);
            p.DismissTutorials();
            p.Host.Run(1.5f);
        }
        var copyRotation = copy.Transform.Rotation;
        // Over the part on its side, far enough to stand it on end if the gun took the same turn.
        if (painting) p.Host.TwoFingerDrag(300, frames: 20);
        else p.Host.Drag(new(100, 600), new(100, 300));
        p.Host.Run(1f);
        Assert.True(MathUtil.Angle(copyRotation, copy.Transform.Rotation) > 20f, "the part did not turn");

        if (painting) p.TapWidget(shelves.PaintButton.GameObject);
        p.TapWidget(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => !p.Move.onTable && p.Move.onPosision, 10f));
        p.Host.Run(3f);
        Assert.Equal(gunTurn, (p.Gun.XDeg, p.Gun.YDeg));
        Assert.True(MathUtil.Angle(gunRotation, p.Gun.Transform.Rotation) < 0.5f);
    }

    [Theory]
    // millilitres left -> the bar's share of a full can, amber, the line over it
    [InlineData(150, 1f, false, "")]
    [InlineData(199, 1f, false, "")]
    [InlineData(38, 0.2533f, false, "")]
    [InlineData(37, 0.2467f, true, "")]
    [InlineData(1, 0.0067f, true, "")]
    [InlineData(0, 0f, true, PaintingBehavior.EmptyLine)]
    [InlineData(-3, 0f, true, PaintingBehavior.EmptyLine)]
    public void The_cans_level_turns_amber_at_a_quarter_and_asks_for_a_refill_when_dry(int ml, float share, bool low, string line)
    {
        var level = PaintingBehavior.Level(ml);
        Assert.Equal(share, level.Share, 3);
        Assert.Equal((low, line), (level.Low, level.Line));
    }
}

/*
 * Tests refilling cans at the shelves, choosing colours and entering paint mode, the stock and
 * share labels, and the hint for an empty colour. Each scene test builds its own PaintFixture;
 * those about the shelves call AtShelves before touching anything. Stock amounts are written
 * directly into the shared array, and a tick is needed before labels and controls show the change.
 * The share label is checked without a scene, as ShareText depends only on its arguments.
 */
using Gunsmith.Platform;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

/// <summary>The painting controls, the paint shelves and the stock's hints.</summary>
public sealed class PaintStationTests
{
    /// <summary>
    /// The limit is checked before adding, not after: 149 is below 150 and still gets the full 50,
    /// giving 199, while 150 gets nothing. Holding can therefore never bring a colour above 199.
    /// </summary>
    [Theory]
    [InlineData(149, 199)]
    [InlineData(150, 150)]
    [InlineData(0, 50)]
    [InlineData(100, 150)]
    public void A_two_second_hold_on_a_can_adds_50_ml_only_below_150(int before, int after)
    {
        using var f = new PaintFixture();
        f.AtShelves();
        f.Stock[1] = before;
        f.Host.Hold(f.Can(1), 2f);
        Assert.Equal(after, f.Stock[1]);
        // A neighbouring colour must stay empty, which shows that the amount went to the held can
        // only.
        Assert.Equal(0, f.Stock[2]);
        Assert.False(f.Ring.GameObject.ActiveSelf);
        Assert.False(f.Shelves.boxFill);
    }

    [Fact]
    public void Holding_on_keeps_adding_every_two_seconds_until_150_and_the_ring_follows_the_hold()
    {
        using var f = new PaintFixture();
        f.AtShelves();
        var at = f.Host.ScreenPointOf(f.Can(3));
        f.Host.Input.Down(0, at);
        f.Host.Run(1f);
        Assert.True(f.Ring.GameObject.ActiveSelf);
        // One second out of the two a refill takes fills half the ring.
        Assert.Equal(0.5f, f.Ring.fillAmount, 2);
        // The ring sits 108 pixels above the finger, where the finger does not cover it.
        Assert.Equal(at.Y + 108, f.Ring.rectTransform.ScreenPosition.Y, 1);
        Assert.Same(f.Can(3).GetComponent<PaintID>(), f.Shelves.HeldCan);
        f.Host.Run(1f);
        Assert.Equal(50, f.Stock[3]);
        // Eight seconds have now passed, time for four refills, but only three count: 50, 100,
        // 150. The fourth is refused because the stock is no longer below 150.
        f.Host.Run(6f);
        Assert.Equal(150, f.Stock[3]);
        f.Host.Input.Up(0);
        f.Host.Tick();
        Assert.Null(f.Shelves.HeldCan);
    }

    [Fact]
    public void Lifting_the_finger_before_two_seconds_adds_nothing_and_starts_the_next_hold_afresh()
    {
        using var f = new PaintFixture();
        f.AtShelves();
        f.Host.Hold(f.Can(0), 1.5f);
        Assert.Equal(0, f.Stock[0]);
        Assert.Equal(0f, f.Shelves.timeToRemove);
        // Two holds of 1.5 seconds make 3 in all, so progress carried over from the first would
        // have added 50 ml here.
        f.Host.Hold(f.Can(0), 1.5f);
        Assert.Equal(0, f.Stock[0]);
    }

    [Fact]
    public void A_hold_on_the_wall_or_on_something_that_is_not_a_can_does_nothing()
    {
        using var f = new PaintFixture();
        f.AtShelves();
        // Both holds last longer than the two seconds of a refill, so a wrongly accepted target
        // would show up in the stock.
        f.Host.Hold(f.Box, 2.5f);
        f.Host.Hold(new System.Numerics.Vector2(5, 1075), 2.5f);
        Assert.All(f.Stock, v => Assert.Equal(0, v));
        Assert.False(f.Ring.GameObject.ActiveSelf);
        Assert.Empty(f.Bench.Errors);
    }

    [Fact]
    public void The_clipboard_lists_every_colour_and_the_back_button_leaves_for_the_bench()
    {
        using var f = new PaintFixture();
        f.Stock[0] = 10;
        f.Stock[4] = 199;
        // This frame runs away from the shelves and confirms that the clipboard is not shown
        // there.
        f.Host.Tick();
        Assert.False(f.Clipboard.ActiveSelf);
        f.AtShelves();
        Assert.True(f.Clipboard.ActiveSelf);
        Assert.True(f.Back.ActiveSelf);
        Assert.Equal(["White: 10 ml", "Red: 0 ml", "Blue: 0 ml", "Green: 0 ml", "Yellow: 199 ml"], Enumerable.Range(0, 5).Select(f.ClipboardLine));
        // The clipboard is a flat UI element that has to follow a point in the world, so its place
        // is compared with that point's projection on the screen.
        var anchor = f.Host.Runtime.MainCamera!.WorldToScreenPoint(PaintShelves.ClipboardAnchor);
        Assert.Equal(anchor.X, f.Clipboard.GetComponent<Gunsmith.Platform.UI.RectTransform>()!.ScreenPosition.X, 1);

        f.Shelves.BackOnTable();
        f.Host.Tick();
        Assert.Equal(0, f.Bench.Move.cameraState);
        Assert.False(f.Clipboard.ActiveSelf);
        Assert.False(f.Back.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_shelves_by_another_view_puts_their_controls_away_and_drops_the_can()
    {
        using var f = new PaintFixture();
        f.AtShelves();
        f.Host.Input.Down(0, f.Host.ScreenPointOf(f.Can(1)));
        f.Host.Run(1f);
        Assert.True(f.Ring.GameObject.ActiveSelf);
        // The view changes while the finger stays down. The hold then totals 2.5 seconds, so the
        // can would gain 50 ml if leaving did not drop it.
        f.Bench.Move.cameraState = 2;
        f.Host.Run(1.5f);
        f.Host.Input.Up(0);
        f.Host.Tick();
        Assert.False(f.Clipboard.ActiveSelf);
        Assert.False(f.Back.ActiveSelf);
        Assert.False(f.Ring.GameObject.ActiveSelf);
        Assert.Equal(0, f.Stock[1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Entering_paint_mode_always_selects_white(int chosenBefore)
    {
        using var f = new PaintFixture();
        f.Painting.PaintButtonAction();
        // Picks a colour and then leaves paint mode with the second press, so the next entry has
        // an earlier choice to forget. With 0, that choice was already white.
        f.Painting.setColor(chosenBefore);
        f.Painting.PaintButtonAction();
        Assert.False(f.Bench.Gun.painting);
        Assert.True(f.Bench.Gun.movement);
        Assert.False(f.ColourPanel.ActiveSelf);
        Assert.Equal("Paint", f.Painting.buttonText!.text);

        f.Painting.PaintButtonAction();
        Assert.True(f.Bench.Gun.painting);
        Assert.False(f.Bench.Gun.movement);
        Assert.Equal(0, f.Bench.Gun.colorID);
        Assert.Equal(Color.white, f.Bench.Gun.paintcolor);
        // Red marks the selected button and white the others, whatever paint they stand for, so
        // white paint has a red background here.
        Assert.Equal(Color.red, f.Background(0));
        for (int k = 1; k < 5; k++) Assert.Equal(Color.white, f.Background(k));
        Assert.True(f.ColourPanel.ActiveSelf);
        Assert.Equal("Cancel", f.Painting.buttonText!.text);
    }

    /// <summary>
    /// The components are bytes divided by 255: for yellow, 235 / 255 gives 0.9215686 and 4 / 255
    /// gives 0.0156863.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0f, 0f)]
    [InlineData(4, 1f, 0.921568632f, 0.0156862754f)]
    public void A_colour_button_marks_itself_red_and_sets_the_spray_colour(int id, float r, float g, float b)
    {
        using var f = new PaintFixture();
        f.Painting.PaintButtonAction();
        f.Painting.setColor(id);
        Assert.Equal(new Color(r, g, b, 1f), f.Bench.Gun.paintcolor);
        Assert.Equal(id, f.Bench.Gun.colorID);
        for (int k = 0; k < 5; k++) Assert.Equal(k == id ? Color.red : Color.white, f.Background(k));
        // There is no colour 7, so the call must leave the earlier choice in place.
        f.Painting.setColor(7);
        Assert.Equal(id, f.Bench.Gun.colorID);
        f.Painting.HandleInputData(42f);
        Assert.Equal(42f, f.Bench.Gun.paintSize);
    }

    [Fact]
    public void On_the_table_with_no_part_chosen_the_paint_button_only_says_so()
    {
        using var f = new PaintFixture();
        f.Bench.Move.onTable = true;
        f.Painting.PaintButtonAction();
        Assert.True(f.NoItem.ActiveSelf);
        Assert.False(f.Bench.Gun.painting);
        Assert.False(f.ColourPanel.ActiveSelf);
    }

    [Fact]
    public void The_readout_shows_the_chosen_colour_s_stock_every_frame_and_the_refill_button_flies_to_the_shelves()
    {
        using var f = new PaintFixture();
        f.Stock[0] = 80;
        f.Stock[1] = 20;
        f.Painting.PaintButtonAction();
        f.Host.Tick();
        Assert.Equal("Spray filling\n80 ml", f.Painting.sprayFillText!.text);
        f.Painting.setColor(1);
        f.Host.Tick();
        Assert.Equal("Spray filling\n20 ml", f.Painting.sprayFillText!.text);
        // The stock changes without another setColor call, which proves that the text is rebuilt
        // from the array and not only when a colour is chosen.
        f.Stock[1] = 19;
        f.Host.Tick();
        Assert.Equal("Spray filling\n19 ml", f.Painting.sprayFillText!.text);

        // A value other than zero makes the reset by goFill visible.
        f.Bench.Gun.paintTimer = 1f;
        f.Painting.goFill();
        Assert.Equal(11, f.Bench.Move.cameraState);
        Assert.False(f.Bench.Move.onPosision);
        Assert.Equal(0f, f.Bench.Gun.paintTimer);
    }

    /// <summary>
    /// Percentages are cut to one decimal, not rounded: 2925 of 10000 is 29.25 and reads 29.2, and
    /// 2919 reads 29.1 although rounding would give 29.2. That keeps a share just under its target
    /// from looking as if it had reached it. An empty colour name drops the prefix, and a reference
    /// of 0 gives an empty text, avoiding a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3100, 10000, 0.292f, "red", "Red: 31.0 % of more than 29.2 %")]
    [InlineData(2900, 10000, 0.292f, "yellow", "Yellow: 29.0 % of more than 29.2 %")]
    [InlineData(2925, 10000, 0.292f, "red", "Red: 29.2 % of more than 29.2 %")]
    [InlineData(2919, 10000, 0.29192045f, "red", "Red: 29.1 % of more than 29.2 %")]
    [InlineData(0, 10000, 0.5f, "", "0.0 % of more than 50.0 %")]
    [InlineData(10, 0, 0.5f, "red", "")]
    public void The_share_label_reads_the_painted_share_next_to_its_target(int painted, int reference, float min, string colour, string text) =>
        Assert.Equal(text, PaintingBehavior.ShareText(painted, reference, min, colour));

    [Fact]
    public void With_red_empty_in_the_first_job_the_stock_points_to_the_shelves()
    {
        // The tracker is optional in the fixture and has to be requested here, because the hint
        // depends on the current mission.
        using var f = new PaintFixture(withTracker: true);
        var tutorial = f.Bench.Move.GameObject.AddComponent<Gunsmith.Tutorial.TutorialUI>();
        f.Bench.Tracker!.currentMission = new Gunsmith.Missions.Mission(1, 1, 5000);
        // One millilitre left is not empty, so the hint must wait until the stock is exactly 0.
        f.Stock[1] = 1;
        f.Host.Tick(2);
        Assert.NotEqual(29, tutorial.tutorialView);
        f.Stock[1] = 0;
        f.Host.Tick();
        Assert.Equal(29, tutorial.tutorialView);
    }

    [Fact]
    public void Without_a_gun_the_painting_controls_change_nothing()
    {
        using var f = new PaintFixture();
        f.Host.Runtime.Destroy(f.Bench.GunObject);
        // Lets a frame pass with the gun gone before the controls are used; from here on they must
        // neither change the UI nor log an error.
        f.Host.Tick();
        f.Painting.PaintButtonAction();
        f.Painting.setColor(2);
        f.Painting.HandleInputData(12f);
        f.Host.Tick();
        Assert.False(f.ColourPanel.ActiveSelf);
        Assert.False(f.NoItem.ActiveSelf);
        Assert.Equal("Paint", f.Painting.buttonText!.text);
        Assert.Empty(f.Bench.Errors);
    }
}

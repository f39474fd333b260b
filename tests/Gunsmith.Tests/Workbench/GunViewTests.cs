/*
 * Exercises what a player does with the gun in view: turning, pinching, choosing a copy on the
 * table, cancelling and focusing. The tests run on the small bench fixture, whose camera mover is
 * disabled, so they set the mover's flags by hand and tick a frame for the gun and widgets to
 * react. TakeOffAndSelect is the common route into the close-up: hold a part, wait for its copy,
 * switch to the table and tap it. The gun's angles and scale factor are shared by the gun view and
 * the close-up, but their limits differ.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workbench;

/// <summary>Turning and zooming the gun and a close-up copy, choosing a copy on the table, and the workbench buttons.</summary>
public sealed class GunViewTests
{
    // An empty corner of the screen: nothing to hold there, so a drag only turns.
    private static readonly Vector2 Corner = new(100, 100);

    [Fact]
    public void A_drag_of_100_pixels_turns_by_30_degrees_across_and_80_up_clamped_to_the_view()
    {
        using var f = new BenchFixture();
        // Gun 3 starts at 0, and 100 pixels at 0.3 degrees each give 30. Vertically it is 0.8 a
        // pixel, so the second upward drag would reach 160 and is cut to 90.
        f.Host.Drag(Corner, Corner + new Vector2(100, 0));
        Assert.Equal(30f, f.Gun.XDeg, 3);
        f.Host.Drag(Corner, Corner + new Vector2(0, 100));
        Assert.Equal(80f, f.Gun.YDeg, 3);
        f.Host.Drag(Corner, Corner + new Vector2(0, 100));
        Assert.Equal(90f, f.Gun.YDeg, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_gun_eases_toward_its_angles_about_the_axis_its_model_needs(int gunId)
    {
        using var f = new BenchFixture(gunId);
        // From gun 3's start this adds 15 degrees across and 20 up; gun 1 goes from -90 to -75.
        // The ten seconds let the easing bring the rotation within half a degree of those angles.
        f.Host.Drag(Corner, Corner + new Vector2(50, 25));
        f.Host.Run(10f);
        float x = f.Gun.XDeg, y = f.Gun.YDeg;
        // The vertical angle turns gun 1 about Z but gun 3 about X.
        var expected = gunId == 1 ? MathUtil.Euler(0, x, y) : MathUtil.Euler(y, x, 0);
        Assert.True(MathUtil.Angle(expected, f.GunObject.Transform.Rotation) < 0.5f);
    }

    [Theory]
    [InlineData(1, -90f)]
    [InlineData(2, 180f)]
    [InlineData(4, 0f)]
    public void Each_gun_starts_at_its_own_horizontal_angle(int gunId, float xDeg)
    {
        // The fixture has already ticked one frame, so the angle is read with no touch made.
        using var f = new BenchFixture(gunId);
        Assert.Equal(xDeg, f.Gun.XDeg);
    }

    [Fact]
    public void Pinching_the_gun_stays_within_1_and_3()
    {
        using var f = new BenchFixture();
        f.Host.Pinch(3f);
        Assert.Equal(3f, f.Gun.ScaleFactor);
        Assert.Equal(3f, f.GunObject.Transform.LocalScale.X, 4);
        f.Host.Pinch(0.1f);
        Assert.Equal(1f, f.Gun.ScaleFactor);
    }

    [Fact]
    public void Close_up_pinch_stays_within_0_2_and_1_2_and_the_gun_keeps_its_factor_until_its_own_pinch()
    {
        using var f = new BenchFixture();
        var copy = TakeOffAndSelect(f, f.Parts[0]);

        f.Host.Pinch(3f);
        Assert.Equal(1.2f, f.Gun.ScaleFactor);
        f.Host.Pinch(0.05f);
        Assert.Equal(0.2f, f.Gun.ScaleFactor);
        // 1.2 - 0.2 is a spread of 100 pixels at 0.01 a pixel: back up to 0.5 with 30 pixels.
        f.Host.Pinch(1.1f);
        Assert.Equal(0.5f, f.Gun.ScaleFactor, 3);
        Assert.Equal(0.5f, copy.Transform.LocalScale.X, 3);

        // Leaving the close-up does not clamp the factor, so the gun itself is drawn at 0.5, below
        // its own minimum. A pinch with no change of spread is enough to apply the gun's limits
        // and lift it to 1.
        f.Gun.itemZoomed = false;
        f.Move.onTable = false;
        f.Host.Tick();
        Assert.Equal(0.5f, f.GunObject.Transform.LocalScale.X, 3);
        f.Host.Pinch(1f);
        Assert.Equal(1f, f.Gun.ScaleFactor);
    }

    [Fact]
    public void The_close_up_turns_further_up_than_the_gun()
    {
        using var f = new BenchFixture();
        TakeOffAndSelect(f, f.Parts[0]);
        // The same two drags stop at 90 on the gun; here the full 160 is kept.
        f.Host.Drag(Corner, Corner + new Vector2(0, 100));
        f.Host.Drag(Corner, Corner + new Vector2(0, 100));
        Assert.Equal(160f, f.Gun.YDeg, 3);
    }

    [Fact]
    public void In_the_table_view_the_gun_is_hidden_and_its_parts_cannot_be_hit()
    {
        using var f = new BenchFixture();
        f.Move.onTable = true;
        f.Host.Tick();
        // Renderer, collider and script must all be off on all four parts, the painted quad
        // included.
        Assert.All(f.Parts, p => Assert.False(p.renderer!.Enabled || p.collider!.Enabled || p.Enabled));
        f.Move.onTable = false;
        // The test switches the components back on itself, and the successful hold proves that the
        // part can be hit again.
        f.Gun.switchGunPartsComponents(true);
        f.Host.Tick();
        f.Hold(f.Parts[0], 2f);
        Assert.True(f.Parts[0].removed);
    }

    [Fact]
    public void Tapping_a_copy_selects_it_and_fills_the_panel()
    {
        using var f = new BenchFixture();
        var part = f.Parts[0];
        // Set before the part comes off, because the panel later reads them from the copy.
        part.health = 40;
        part.toClean = true;
        var copy = TakeOffAndSelect(f, part);

        Assert.True(f.Gun.itemZoomed);
        Assert.Same(copy, f.Gun.hitGunEl);
        Assert.Equal(0, f.Gun.currentTableItem);
        Assert.Equal(f.Table.zoomedItemPos, copy.targetPos);
        Assert.True(f.Panel.ActiveSelf);
        Assert.Same(copy.GameObject, f.Panel.GetComponent<InfoPanel>()!.elementObject);
        // The cost is 300 coins for each missing point of health: 60 points at multiplier 1 give
        // 18,000.
        Assert.Equal(new[] { "cartridge", "Need To Repair", "Repair: 18,000 coins", "Need To Clean" }, Enumerable.Range(0, 4).Select(f.Label));
        Assert.Equal(Color.red, LabelColor(f, 1));
        Assert.Equal(Color.red, LabelColor(f, 3));

        // Rewrites the same four labels in a second, more literal format.
        f.Panel.GetComponent<InfoPanel>()!.panelUpdate();
        Assert.Equal(new[] { "Name: cartridge", "Health: 40 %", "Repair Cost: 18,000 coins", "To Clean: True" }, Enumerable.Range(0, 4).Select(f.Label));
    }

    [Fact]
    public void A_sound_part_reads_as_needing_nothing()
    {
        using var f = new BenchFixture();
        // A multiplier above 1 shows that the zero comes from having no missing health, not from
        // the factor.
        f.Parts[0].costMultiply = 2.5f;
        TakeOffAndSelect(f, f.Parts[0]);
        Assert.Equal(new[] { "cartridge", "No Need To Repair", "Repair: 0 coins", "No Need To Clean" }, Enumerable.Range(0, 4).Select(f.Label));
        Assert.Equal(Color.green, LabelColor(f, 1));
        Assert.Equal(Color.green, LabelColor(f, 3));
    }

    [Fact]
    public void A_copy_away_at_a_station_and_a_tap_on_nothing_select_nothing()
    {
        using var f = new BenchFixture();
        var part = f.Parts[0];
        f.Hold(part, 2f);
        var copy = part.CopyElement!;
        Assert.True(f.Host.RunUntil(() => copy.onTablePos, 5f));
        // The steps of TakeOffAndSelect are repeated here because that helper asserts a selection,
        // and this flag must be set before the tap to prevent one.
        copy.outsideTable = true;
        f.Move.onTable = true;
        f.Host.Tick();
        f.Host.TapObject(copy.GameObject);
        f.Host.Tap(Corner);
        Assert.False(f.Gun.itemZoomed);
        Assert.False(f.Panel.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Cancel_sends_the_copy_back_at_its_size_and_the_button_hides_next_frame()
    {
        using var f = new BenchFixture();
        var canvas = f.Panel.Transform.Parent!;
        var cancel = UiFactory.CreateRect(canvas, "cancel", new Vector2(-600, 300), new Vector2(200, 100)).GameObject.AddComponent<CancelItelmButton>();
        var visible = UiFactory.CreateButton(cancel.Transform, "visible", "X", Vector2.Zero, new Vector2(200, 100)).GameObject;
        cancel.gun = f.Gun;
        cancel.gunElementInfo = f.Panel;
        var copy = TakeOffAndSelect(f, f.Parts[0]);
        // Shrinks the copy first, so that the later size check proves cancelling restores its
        // original scale.
        f.Host.Pinch(0.8f);
        f.Host.Tick();
        Assert.True(visible.ActiveSelf);

        cancel.CanselItem();
        f.Host.Tick();
        Assert.False(visible.ActiveSelf);
        Assert.False(f.Panel.ActiveSelf);
        Assert.Equal(f.Table.tableItemPos[0], copy.targetPos);
        Assert.Equal(copy.originalScale, copy.Transform.LocalScale);

        // A zoomed item alone is not enough: the button stays hidden while the camera is out of
        // position.
        f.Gun.itemZoomed = true;
        f.Move.onPosision = false;
        f.Host.Tick();
        Assert.False(visible.ActiveSelf);
    }

    [Fact]
    public void Focus_picks_an_object_follows_it_and_switching_off_restores_the_default()
    {
        using var f = new BenchFixture();
        // The first field is the default that switching off returns to, and the second is the
        // point currently looked at.
        f.Move.lookAtGun = new Vector3(0, 0, 1.5f);
        f.Move.lookAtGunMain = f.Move.lookAtGun;
        var canvas = f.Panel.Transform.Parent!;
        var image = UiFactory.CreateImage(canvas, "focus", new Vector2(-800, -400), new Vector2(100, 100), Color.white);
        var focus = image.GameObject.AddComponent<FocusButton>();

        // The first call only arms the button and turns it black. A tap that hits nothing leaves
        // it armed, and a tap on an object completes the choice.
        focus.Focus();
        Assert.Equal(Color.black, image.color);
        f.Host.Tap(Corner);
        Assert.True(focus.readyToFocus);
        Assert.False(focus.focused);

        var target = f.Parts[2].GameObject;
        f.Host.Tap(f.Host.ScreenPointOf(target));
        Assert.True(focus.focused);
        Assert.Equal(target.Transform.Position, f.Move.lookAtGunMain);
        // Once an object is chosen, an empty tap does not drop it. Only the next call to Focus
        // does so here.
        f.Host.Tap(Corner);
        Assert.Equal(Color.red, image.color);

        focus.Focus();
        Assert.False(focus.focused);
        Assert.Equal(f.Move.lookAtGun, f.Move.lookAtGunMain);
        Assert.Equal(Color.white, image.color);
    }

    [Fact]
    public void Touches_over_a_widget_leave_the_gun_alone()
    {
        using var f = new BenchFixture();
        var canvas = f.Panel.Transform.Parent!;
        // The button spans the fixture's whole 1920 by 1080 screen, so both touches land on it.
        // Uncovered, the hold would remove part 0 and the drag would turn the gun to 30 degrees.
        var button = UiFactory.CreateButton(canvas, "cover", "", Vector2.Zero, new Vector2(1920, 1080)).GameObject;
        f.Host.Tick();
        f.Hold(f.Parts[0], 2f);
        f.Host.Drag(Corner, Corner + new Vector2(100, 0));
        Assert.False(f.Parts[0].removed);
        Assert.Equal(0f, f.Gun.XDeg);
        button.SetActive(false);
    }

    /// <summary>
    /// The bracket is 300 times the health missing from 100, and the multiplier is applied to it:
    /// 0.333 at health 10 is 0.333 × 27,000, or 8,991. The fraction is dropped, and the label
    /// groups thousands with commas.
    /// </summary>
    [Theory]
    [InlineData(1f, 40, "18,000 coins")]
    [InlineData(0.5f, 99, "150 coins")]
    [InlineData(1.25f, 0, "37,500 coins")]
    [InlineData(0.333f, 10, "8,991 coins")]
    // 1749.6 coins of repair charge 1,749: the label says what the purse will lose.
    [InlineData(0.0648f, 10, "1,749 coins")]
    [InlineData(1000f, 0, "30,000,000 coins")]
    [InlineData(2f, 100, "0 coins")]
    public void Repair_cost_is_the_multiplier_times_the_integer_bracket_in_the_whole_coins_it_charges(float multiply, int health, string text)
    {
        // A part built without a scene is enough, as the cost needs only these two fields.
        var part = new GunElement { costMultiply = multiply, health = health };
        Assert.Equal(text, Gun.CostText(part.RepairCost));
    }

    private static Color LabelColor(BenchFixture f, int child) => f.Panel.Transform.GetChild(child).GameObject.GetComponent<Text>()!.color;

    /// <summary>Takes a part off, waits for its copy on the table, switches to the table view and taps the copy.</summary>
    internal static GunElement TakeOffAndSelect(BenchFixture f, GunElement part)
    {
        // Parts that block this one must already be off, or the hold removes nothing and there is
        // no copy to wait for. On return the fixture is left in the table view with the close-up
        // open.
        f.Hold(part, 2f);
        var copy = part.CopyElement!;
        Assert.True(f.Host.RunUntil(() => copy.onTablePos, 5f));
        // The flag is set directly because the camera mover is disabled, and the frame after it
        // lets the gun enter table mode before the tap arrives.
        f.Move.onTable = true;
        f.Host.Tick();
        f.Host.TapObject(copy.GameObject);
        Assert.True(f.Gun.itemZoomed);
        return copy;
    }
}

/*
 * Plays the removal and refitting of gun parts through presses on a simulated screen, frame by
 * frame. A completed hold turns the part into a dimmed ghost on the gun and sends a separate copy
 * to the table; a second hold on the ghost takes the copy's condition back and destroys it. Parts
 * 0, 1 and 2 (cartridge, barrel, base) block one another, so they come off in that order and
 * return in reverse. Tests that need a refit first wait for onTablePos, since a flying copy is
 * refused. Some call Press directly to skip the hold.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workbench;

/// <summary>Taking parts off and putting them back by press-and-hold, as a player does it.</summary>
public sealed class PartRemovalTests
{
    /// <summary>
    /// Stays just under the limit: at 60 frames a second, 1.9 seconds is 114 of the 120 frames a
    /// removal needs. Together with the next test it pins the limit at two seconds.
    /// </summary>
    [Fact]
    public void Hold_of_1_9_seconds_removes_nothing_and_hides_the_circle()
    {
        using var f = new BenchFixture();
        var cartridge = f.Parts[0];
        f.Hold(cartridge, 1.9f);
        Assert.False(cartridge.removed);
        Assert.Null(cartridge.copiesGameObj);
        Assert.False(f.Fill.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Hold_of_2_seconds_removes_the_part_and_a_second_one_refits_it()
    {
        using var f = new BenchFixture();
        var cartridge = f.Parts[0];
        f.Hold(cartridge, 2f);
        Assert.True(cartridge.removed);
        Assert.Equal(Material.DimerShader, cartridge.materials[0].ShaderName);
        var copyObj = cartridge.copiesGameObj!;
        var copy = copyObj.GetComponent<GunElement>()!;
        Assert.True(copy.copy && copy.onTable);
        // Without a parent the copy no longer moves with the gun.
        Assert.Null(copyObj.Transform.Parent);
        Assert.False(f.Fill.ActiveSelf);

        // The refit below depends on this wait, because the copy must have reached its table place
        // first.
        Assert.True(f.Host.RunUntil(() => copy.onTablePos, 5f));
        Assert.True(Vector3.Distance(copyObj.Transform.Position, f.Table.tableItemPos[0]) <= 0.01f);

        // The hold is aimed at the ghost on the gun, not at the copy on the table.
        f.Hold(cartridge, 2f);
        Assert.False(cartridge.removed);
        Assert.Equal(Material.OutlineShader, cartridge.materials[0].ShaderName);
        Assert.True(copyObj.IsDestroyed);
        Assert.Equal(new string[0], f.Errors);
    }

    [Fact]
    public void Progress_circle_sits_a_tenth_of_the_screen_height_above_the_finger_and_fills_over_two_seconds()
    {
        // 1085 / 10 is 108 in integers: the circle rises by whole pixels.
        using var f = new BenchFixture(height: 1085);
        var point = f.Host.ScreenPointOf(f.Parts[0].GameObject);
        f.Host.Input.Down(0, point);
        // Sixty frames are one second, half of the hold, hence the fill of 0.5 below. The finger
        // stays down so the circle can be inspected in mid-hold.
        f.Host.Tick(60);
        Assert.True(f.Fill.ActiveSelf);
        var p = f.Fill.GetComponent<Gunsmith.Platform.UI.RectTransform>()!.ScreenPosition;
        Assert.Equal(point.X, p.X, 3);
        Assert.Equal(point.Y + 108f, p.Y, 3);
        Assert.Equal(0.5f, f.Gun.FillAmount, 2);
        f.Host.Input.Up(0);
        f.Host.Tick();
        Assert.False(f.Fill.ActiveSelf);
        Assert.False(f.Parts[0].removed);
    }

    [Fact]
    public void Parts_come_off_from_the_outside_in_and_the_highlight_follows()
    {
        using var f = new BenchFixture();
        var (cartridge, barrel, basePart) = (f.Parts[0], f.Parts[1], f.Parts[2]);
        // Lets a frame run so that the highlights reflect the rules before they are read.
        f.Host.Tick();
        Assert.Equal(GunElement.HighlightOn, cartridge.materials[0].GetFloat(GunElement.FresnelSize));
        Assert.Equal(GunElement.HighlightOff, barrel.materials[0].GetFloat(GunElement.FresnelSize));

        // The barrel waits for the cartridge: a full hold runs its course and changes nothing.
        f.Hold(barrel, 2f);
        Assert.False(barrel.removed);

        f.Hold(cartridge, 2f);
        f.Host.Tick();
        Assert.True(barrel.can_remove);
        Assert.Equal(GunElement.HighlightOn, barrel.materials[0].GetFloat(GunElement.FresnelSize));
        // One removal frees just the next part inward: the base still waits for the barrel.
        Assert.False(basePart.can_remove);

        f.Hold(barrel, 2f);
        Assert.True(barrel.removed);
        f.Hold(basePart, 2f);
        Assert.True(basePart.removed);
    }

    [Fact]
    public void Refit_waits_for_the_listed_parts_and_goes_in_reverse()
    {
        using var f = new BenchFixture();
        var (cartridge, barrel) = (f.Parts[0], f.Parts[1]);
        f.Hold(cartridge, 2f);
        f.Hold(barrel, 2f);
        // Both copies must have landed; otherwise the refusal below could come from a copy in
        // flight instead of from the order of the parts.
        f.Host.Run(1f);
        Assert.True(cartridge.CopyElement!.onTablePos && barrel.CopyElement!.onTablePos);

        // The cartridge goes back only once the barrel is on.
        f.Hold(cartridge, 2f);
        Assert.True(cartridge.removed);
        f.Hold(barrel, 2f);
        Assert.False(barrel.removed);
        f.Hold(cartridge, 2f);
        Assert.False(cartridge.removed);
    }

    [Fact]
    public void Refit_is_refused_while_the_copy_is_still_flying_and_while_it_is_away()
    {
        // The slow copy is still on its way when the second two-second hold ends, which the usual
        // speed would not guarantee.
        using var f = new BenchFixture(copySpeed: 0.25f);
        var cartridge = f.Parts[0];
        f.Hold(cartridge, 2f);
        var copy = cartridge.CopyElement!;
        f.Hold(cartridge, 2f);
        Assert.False(copy.onTablePos);
        Assert.True(cartridge.removed);

        Assert.True(f.Host.RunUntil(() => copy.onTablePos, 20f));
        // The copy has landed by now, so this flag is the one thing left that can refuse the
        // refit.
        copy.outsideTable = true;
        f.Hold(cartridge, 2f);
        Assert.True(cartridge.removed);

        copy.outsideTable = false;
        // Gives the landed copy a new target away from its table place. Permission to refit rests
        // on having arrived once, not on where the copy is now.
        copy.targetPos = f.Table.zoomedItemPos;
        f.Host.Tick();
        // Once it has arrived, a copy flying to the close-up spot may still go back.
        f.Hold(cartridge, 2f);
        Assert.False(cartridge.removed);
    }

    [Fact]
    public void A_table_copy_never_comes_off_itself()
    {
        using var f = new BenchFixture();
        var cartridge = f.Parts[0];
        f.Hold(cartridge, 2f);
        var copy = cartridge.CopyElement!;
        // Forced on so that the refusal cannot come from the blocking rules, but from the part
        // being a copy.
        copy.can_remove = true;
        copy.Press();
        f.Host.Tick();
        Assert.False(copy.removed);
        Assert.Null(copy.copiesGameObj);
    }

    [Fact]
    public void Copy_carries_the_condition_away_and_back_with_an_independent_texture()
    {
        using var f = new BenchFixture();
        var cartridge = f.Parts[0];
        // Sets values that can be told apart on both trips: 40, dirty and 7 go out to the copy,
        // then 100, clean and 900 come back.
        cartridge.health = 40;
        cartridge.toClean = true;
        cartridge.paintedPixels = 7;
        cartridge.materials[0].mainTexture!.SetPixel(1, 1, Color.blue);
        f.Hold(cartridge, 2f);
        var copy = cartridge.CopyElement!;
        Assert.Equal((40, true, 7, "cartridge"), (copy.health, copy.toClean, copy.paintedPixels, copy.name));
        var copyTex = copy.materials[0].mainTexture!;
        // The copy needs a texture of its own holding the same texels. With a shared one, paint
        // applied on the table would show on the ghost at once.
        Assert.NotSame(cartridge.materials[0].mainTexture, copyTex);
        Assert.Equal(Color.blue, copyTex.GetPixel(1, 1));
        // The listed material must be the very one the renderer draws with, or changes made
        // through the list would stay invisible. It must also differ from the gun's normalMat,
        // which other parts could otherwise see changed.
        Assert.Same(copy.materials[0], copy.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.NotSame(f.Gun.normalMat, copy.materials[0]);

        // Repaired, cleaned and painted on the table.
        copyTex.SetPixel(2, 2, Color.red);
        Assert.NotEqual(Color.red, cartridge.materials[0].mainTexture!.GetPixel(2, 2));
        copy.health = 100;
        copy.toClean = false;
        copy.paintedPixels = 900;
        Assert.True(f.Host.RunUntil(() => copy.onTablePos, 5f));
        f.Hold(cartridge, 2f);

        Assert.Equal((100, false, 900), (cartridge.health, cartridge.toClean, cartridge.paintedPixels));
        // Read again after the refit instead of reusing an earlier reference. The paint has come
        // back, but in a texture separate from that of the copy, which a refit destroys.
        var back = cartridge.materials[0].mainTexture!;
        Assert.Equal(Color.red, back.GetPixel(2, 2));
        Assert.NotSame(copyTex, back);
    }

    [Theory]
    [InlineData(1, 0f, -90f, 0f)]
    [InlineData(2, 0f, -90f, -90f)]
    [InlineData(5, 0f, -90f, -90f)]
    public void Copy_turns_toward_the_pose_of_its_gun(int gunId, float x, float y, float z)
    {
        using var f = new BenchFixture(gunId);
        // Pressing directly makes the copy at once, and targetRot is the pose it turns toward, so
        // no frames need to run. Gun 1 differs from the other two cases in the last angle alone.
        f.Parts[0].Press();
        Assert.Equal(new Vector3(x, y, z), f.Parts[0].CopyElement!.targetRot);
    }

    [Fact]
    public void A_ghost_whose_copy_is_gone_goes_back_as_it_was_instead_of_failing()
    {
        using var f = new BenchFixture();
        var cartridge = f.Parts[0];
        // Set before removal, so the ghost holds 60 itself and can keep it when there is no copy
        // to read from.
        cartridge.health = 60;
        f.Hold(cartridge, 2f);
        f.Host.Runtime.Destroy(cartridge.copiesGameObj);
        // A frame passes after the destruction, so the hold meets a ghost whose copy is already
        // gone.
        f.Host.Tick();
        f.Hold(cartridge, 2f);
        Assert.False(cartridge.removed);
        Assert.Equal(60, cartridge.health);
        Assert.Equal(Material.OutlineShader, cartridge.materials[0].ShaderName);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void In_painting_mode_no_rule_runs_and_the_highlight_is_off()
    {
        using var f = new BenchFixture();
        f.Gun.painting = true;
        // Outside painting mode this press would take the cartridge off and the next frame would
        // free the barrel. Here the barrel must stay blocked.
        f.Parts[0].Press();
        f.Host.Tick();
        Assert.Equal(GunElement.HighlightOff, f.Parts[0].materials[0].GetFloat(GunElement.FresnelSize));
        Assert.False(f.Parts[1].can_remove);
    }

    [Fact]
    public void Holds_that_hit_nothing_or_a_child_without_a_part_change_nothing()
    {
        using var f = new BenchFixture();
        // A part's tag on something that is no part is a wiring fault: the press reaches nothing and says so.
        f.Host.ExpectErrors("No component of stray receives the message \"Press\"");
        // The stray object has what a press needs to find it, a collider and the part tag, but no
        // GunElement to receive the message.
        var stray = f.Host.Runtime.CreateObject("stray", f.GunObject.Transform);
        stray.Tag = Tags.GunElement;
        stray.Transform.LocalPosition = new Vector3(-0.45f, -0.4f, 0);
        stray.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        stray.AddComponent<Gunsmith.Platform.Physics.BoxCollider>();
        f.Host.Tick();
        // The point (5, 5) is a corner of the screen with no part under it. It is tried with a
        // hold and later with a tap.
        f.Host.Hold(new Vector2(5, 5), 2f);
        f.Host.Hold(stray, 2f);
        f.Host.Tap(new Vector2(5, 5));
        Assert.All(f.Parts, p => Assert.False(p.removed));
        // Exactly one error is expected, from the hold on the stray object; the two touches on
        // empty space must add none.
        Assert.Equal(["No component of stray receives the message \"Press\""], f.Errors);
    }

    [Theory]
    [InlineData(1, null, null, null)]
    [InlineData(2, null, null, null)]
    [InlineData(3, "textures_scar_normal/barrel2", "textures_scar_metalic/barrel2", "textures_scar_ao/barrel2")]
    [InlineData(4, "textures_pistol_normal/pistol", "textures_pistol_metalic/pistol", null)]
    [InlineData(5, "textures_shotgun_normal/gun", "textures_shotgun_metalic/gun", null)]
    public void Copy_gets_the_extra_maps_of_its_gun(int gunId, string? normal, string? metallic, string? occlusion)
    {
        using var f = new BenchFixture(gunId);
        // The cartridge has to go first, and the frame after it lets the rules free the barrel,
        // whose copy is the one examined.
        f.Parts[0].Press();
        f.Host.Tick();
        f.Parts[1].Press();
        var m = f.Parts[1].CopyElement!.materials[0];
        // A null in the table means the copy must have no map of that kind, as for guns 1 and 2.
        Assert.Equal(normal, m.normalMap?.Name);
        Assert.Equal(metallic, m.metallicMap?.Name);
        Assert.Equal(occlusion, m.occlusionMap?.Name);
        // The extra maps belong to the copy; the ghost on the gun stays without a normal map for
        // every gun tested.
        Assert.Null(f.Parts[1].materials[0].normalMap);
    }

    /// <summary>
    /// These strings also select the branch in the test's switch, so they must match its cases
    /// letter for letter. The last one has no case of its own and runs the default branch, as would
    /// any other unmatched text.
    /// </summary>
    public static TheoryData<string> FingerChanges() => new() { "second finger, lifted first", "second finger, lifted last", "second finger, both lifted together", "lifted over a widget" };

    // Whatever happens to the fingers during a hold, the hold ends with them: a later hold on empty space removes nothing.
    [Theory]
    [MemberData(nameof(FingerChanges))]
    public void A_change_in_the_fingers_ends_the_hold(string change)
    {
        using var f = new BenchFixture();
        var cartridge = f.Parts[0];
        var on = f.Host.ScreenPointOf(cartridge.GameObject);
        var widget = Gunsmith.Platform.UI.UiFactory.CreateImage(f.Fill.Transform.Parent!, "button", new Vector2(100, 100), new Vector2(120, 120), Color.white);
        f.Host.Input.Down(0, on);
        // Half a second: long enough for the hold to be under way, too short to remove the part.
        f.Host.Tick(30);
        Assert.True(f.Gun.Removing);
        switch (change)
        {
            case "second finger, lifted first":
                f.Host.Input.Down(1, new Vector2(1500, 200));
                f.Host.Tick(3);
                f.Host.Input.Up(1);
                f.Host.Tick(3);
                f.Host.Input.Up(0);
                break;
            case "second finger, lifted last":
                f.Host.Input.Down(1, new Vector2(1500, 200));
                f.Host.Tick(3);
                f.Host.Input.Up(0);
                f.Host.Tick(3);
                f.Host.Input.Up(1);
                break;
            case "second finger, both lifted together":
                f.Host.Input.Down(1, new Vector2(1500, 200));
                f.Host.Tick(3);
                // No frame runs between the two lifts, so both reach the game in the same frame,
                // unlike in the two cases above.
                f.Host.Input.Up(1);
                f.Host.Input.Up(0);
                break;
            default:
                // The finger slides onto the widget before lifting, so the release happens over
                // the interface and not over the part.
                f.Host.Input.Move(0, widget.rectTransform.ScreenRect.Center);
                f.Host.Tick();
                f.Host.Input.Up(0);
                break;
        }
        f.Host.Tick();
        Assert.False(f.Gun.Removing);
        Assert.False(f.Fill.ActiveSelf);
        // Longer than the two seconds a removal takes, so a hold left running would finish here
        // and take the cartridge off.
        f.Host.Hold(new Vector2(1800, 1000), 2.5f);
        Assert.False(cartridge.removed);
        Assert.Null(cartridge.copiesGameObj);
    }

    [Fact]
    public void A_refused_hold_rims_the_parts_in_the_way_and_names_them()
    {
        using var f = new BenchFixture();
        var hint = UiFactory.CreateText(f.Fill.Transform.Parent!, "hint", "", Vector2.Zero, new Vector2(600, 60)).GameObject.AddComponent<PartHint>();
        // The hint starts inactive, so the refusal must reach it in that state for its message to
        // appear.
        hint.GameObject.SetActive(false);
        var (cartridge, barrel) = (f.Parts[0], f.Parts[1]);

        f.Hold(barrel, 2f);
        Assert.False(barrel.removed);
        Assert.Equal(PartHint.RemoveFirst + "cartridge", hint.Message);
        Assert.True(cartridge.alertTime > 0f);
        Assert.Equal(1f, cartridge.materials[0].GetFloat(GunElement.RimAlert, 0f));
        Assert.Equal(GunElement.HighlightOn, cartridge.materials[0].GetFloat(GunElement.FresnelSize, 0f));
        // Runs just past the end of the alert, so the rim is gone. The hint has its own, separate
        // duration, which the next run outlasts.
        f.Host.Run(GunElement.AlertSeconds + 0.1f);
        Assert.Equal(0f, cartridge.materials[0].GetFloat(GunElement.RimAlert, 0f));
        f.Host.Run(PartHint.Seconds);
        Assert.Equal("", hint.Message);

        // Off in order, then the cartridge cannot go back before the barrel.
        f.Hold(cartridge, 2f);
        f.Hold(barrel, 2f);
        // With both copies landed, the missing barrel is what refuses the cartridge, and the hint
        // must name it.
        Assert.True(f.Host.RunUntil(() => cartridge.CopyElement!.onTablePos && barrel.CopyElement!.onTablePos, 5f));
        f.Hold(cartridge, 2f);
        Assert.True(cartridge.removed);
        Assert.Equal(PartHint.PutBackFirst + "barrel", hint.Message);
        Assert.Empty(f.Errors);
    }
}

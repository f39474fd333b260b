/*
 * Checks loading bullets by hand: entering and leaving reload mode, holding a finger on the
 * cartridge, and what that does to ammunition, stock, ring and coins. Most tests start from
 * InReloadMode, which returns a fixture whose reload button has just been tapped; the caller owns
 * that fixture and disposes it. They then press at screen points, often computed from world
 * objects, and let the host run, where 64 frames are one second.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Range;

public sealed class ReloadTests
{
    /// <summary>
    /// Ammo must be 4 or less, or the reload button is not shown and the tap has nothing to hit.
    /// The count is overwritten directly, so the stock does not change, and the tick lets the panel
    /// show the button.
    /// </summary>
    private static RangeFixture InReloadMode(int ammo, int cartridgeSize = 30)
    {
        var fx = new RangeFixture(cartridgeSize: cartridgeSize);
        fx.StartVisit();
        fx.Shooting.ammo = ammo;
        fx.Host.Tick();
        fx.Tap(fx.Ui.ReloadButton.GameObject);
        return fx;
    }

    private static float Rim(GameObject go) => go.GetComponent<MeshRenderer>()!.sharedMaterial!.GetFloat(GunElement.FresnelSize);

    [Fact]
    public void Reload_mode_turns_the_gun_and_rims_only_the_cartridge()
    {
        using var fx = InReloadMode(2);
        Assert.True(fx.Shooting.reloading);
        Assert.False(fx.Ui.Viewfinder.ActiveSelf);
        Assert.False(fx.Ui.FireButton.GameObject.ActiveSelf);
        Assert.False(fx.Ui.ReloadButton.GameObject.ActiveSelf);
        Assert.True(fx.Ui.CancelReloadButton.GameObject.ActiveSelf);
        Assert.Equal(fx.Shooting.relodingPos, fx.Gun!.Transform.LocalPosition);
        Assert.Equal(0.7f, Rim(fx.Cartridge));
        Assert.Equal(GunElement.HighlightOff, Rim(fx.Gun.Transform.GetChild(1).GameObject));

        fx.Tap(fx.Ui.CancelReloadButton.GameObject);
        Assert.False(fx.Shooting.reloading);
        Assert.True(fx.Ui.Viewfinder.ActiveSelf);
        Assert.True(fx.Ui.FireButton.GameObject.ActiveSelf);
        Assert.False(fx.Ui.CancelReloadButton.GameObject.ActiveSelf);
        Assert.Equal(GunElement.HighlightOff, Rim(fx.Cartridge));
        Assert.Equal(fx.Shooting.originPos, fx.Gun.Transform.LocalPosition);
    }

    [Fact]
    public void Reload_mode_turns_the_gun_a_quarter_turn_on_about_its_up_axis_and_levels_it()
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.Shooting.ammo = 2;
        fx.Host.Tick();
        var aimed = fx.Gun!.Transform.LocalEulerAngles;
        // Aimed a little up or down, so levelling it shows.
        Assert.True(MathF.Abs(MathUtil.WrapAngle180(aimed.X)) > 0.5f, $"aimed at {aimed}");
        fx.Tap(fx.Ui.ReloadButton.GameObject);
        var e = fx.Gun.Transform.LocalEulerAngles;
        // Both sides are wrapped because the sum can pass 360: 350 + 90 must compare as 80.
        Assert.Equal(MathUtil.Repeat360(aimed.Y + 90f), MathUtil.Repeat360(e.Y), 2);
        // Wrapped to the range around zero, so a tiny negative tilt reads as -0.001 and not as
        // 359.999.
        Assert.Equal(0f, MathUtil.WrapAngle180(e.X), 2);
        Assert.Equal(0f, MathUtil.WrapAngle180(e.Z), 2);
    }

    [Theory]
    [InlineData(2, 30, 3.05f, 5, 3)]   // one bullet a second of holding
    [InlineData(2, 30, 0.95f, 2, 0)]   // let go before the second: nothing loaded
    [InlineData(2, 4, 4.05f, 4, 2)]   // a full magazine stops loading, the stock only pays what went in
    public void Holding_on_the_cartridge_loads_one_bullet_a_second(int ammo, int size, float seconds, int expectedAmmo, int loaded)
    {
        using var fx = InReloadMode(ammo, size);
        int stockBefore = fx.Stock.ammo_list[0].count;
        // Taken after reload mode has moved the gun. The hold times end just past or just short of
        // a whole second, so frame rounding does not change the bullet count.
        var at = fx.Host.ScreenPointOf(fx.Cartridge);
        fx.Host.Hold(at, seconds);
        Assert.Equal(expectedAmmo, fx.Shooting.ammo);
        Assert.Equal(loaded, fx.Shooting.ammoFill);
        Assert.Equal(stockBefore - loaded, fx.Stock.ammo_list[0].count);
        Assert.False(fx.Shooting.touchReload);
        Assert.False(fx.Ui.ReloadCircle.ActiveSelf);
        Assert.Equal(0f, fx.Shooting.reloadedTime);
    }

    [Fact]
    public void The_ring_follows_the_finger_and_fills_with_the_bullet()
    {
        using var fx = InReloadMode(2);
        var at = fx.Host.ScreenPointOf(fx.Cartridge);
        fx.Host.Input.Down(0, at);
        // 33 frames are about 0.52 s of the one second a bullet takes, so the ring should be about
        // half full.
        fx.Host.Tick(33);
        Assert.True(fx.Ui.ReloadCircle.ActiveSelf);
        var ring = fx.Ui.ReloadCircle.GetComponent<RectTransform>()!.ScreenPosition;
        // The ring sits a tenth of the 1080-pixel screen height, 108 pixels, above the touch.
        Assert.True(Vector2.Distance(at + new Vector2(0, 1080 / 10), ring) < 0.01f, $"ring at {ring}");
        Assert.InRange(fx.Ui.ReloadCircle.GetComponent<Image>()!.fillAmount, 0.45f, 0.55f);
        fx.Host.Input.Up(0);
        fx.Host.Tick();
    }

    [Fact]
    public void Touching_anything_else_drops_the_bullet_in_progress()
    {
        using var fx = InReloadMode(2);
        fx.Host.Input.Down(0, fx.Host.ScreenPointOf(fx.Cartridge));
        fx.Host.Tick(40);
        Assert.True(fx.Shooting.reloadedTime > 0.5f);
        // A second finger does not count: the first touch is read. Lift, then touch the target.
        fx.Host.Input.Up(0);
        fx.Host.Tick();
        fx.Host.Input.Down(0, fx.Host.ScreenPointOf(fx.Target));
        // 80 frames are 1.25 s, long enough to load a bullet if this touch counted.
        fx.Host.Tick(80);
        fx.Host.Input.Up(0);
        fx.Host.Tick();
        Assert.Equal(2, fx.Shooting.ammo);
        Assert.False(fx.Shooting.touchReload);
    }

    [Fact]
    public void A_reload_touch_on_nothing_changes_nothing()
    {
        using var fx = InReloadMode(2);
        // Near the top edge of the screen, where the line of sight passes above the backstop.
        fx.Host.Input.Down(0, new Vector2(960, 1075));
        fx.Host.Tick(80);
        fx.Host.Input.Up(0);
        fx.Host.Tick();
        Assert.Equal(2, fx.Shooting.ammo);
        Assert.True(fx.Shooting.reloading);
    }

    [Fact]
    public void Three_bullets_loaded_pay_the_third_challenge()
    {
        using var fx = InReloadMode(2);
        fx.Host.Hold(fx.Host.ScreenPointOf(fx.Cartridge), 3.05f);
        // Three bullets meet the first goal of row 2 and pay 20; the line then shows level 2, with
        // goal 3 * 2 = 6 and reward 20 * 2 = 40.
        Assert.Equal(20, fx.Money.coins);
        Assert.Equal("3 / 6", fx.Ui.ChallengePanel.Transform.GetChild(2).GetChild(1).GameObject.GetComponent<Text>()!.text);
        Assert.Equal("40", fx.Ui.ChallengePanel.Transform.GetChild(2).GetChild(2).GameObject.GetComponent<Text>()!.text);
    }
}

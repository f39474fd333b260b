/*
 * Checks that RangeMouseAim brings the shooting range's viewfinder to the mouse pointer and gives
 * way to the keys. Range builds the fixture, puts the aim in as the input source and starts a
 * visit; a test then feeds a sample and ticks, and the last sample stands for the ticks that
 * follow. Samples measure y from the top and the viewfinder from the bottom, hence the repeated
 * 1080 - y.
 */
using System.Numerics;
using Gunsmith.Desktop.Input;
using Gunsmith.Platform.UI;
using Gunsmith.Tests.Range;

namespace Gunsmith.Tests.Desktop;

public sealed class RangeMouseAimTests
{
    private static DeviceSample Mouse(Vector2 topLeft, Vector2 keys = default, bool left = false) =>
        new(topLeft, 1920, 1080, left, false, 0f, keys, false, false, 1f / 64f);

    /// <summary>
    /// The source is in place and has had one centred sample before the visit starts. The caller
    /// disposes the fixture.
    /// </summary>
    private static (RangeFixture, RangeMouseAim) Range(Func<Vector2>? keys = null)
    {
        var fx = new RangeFixture();
        var aim = new RangeMouseAim(fx.Host.Input, fx.Host.Runtime, keys ?? (() => Vector2.Zero));
        fx.Host.Runtime.Input.Source = aim;
        aim.Feed(Mouse(new Vector2(960, 540)));
        fx.Host.Tick();
        fx.StartVisit();
        return (fx, aim);
    }

    private static Vector2 Viewfinder(RangeFixture fx) => fx.Ui.Viewfinder.GetComponent<RectTransform>()!.ScreenPosition;

    [Fact]
    public void The_viewfinder_runs_to_the_pointer_and_stays_there()
    {
        var (fx, aim) = Range();
        using var _ = fx;
        // Mouse at (600, 300) from the top-left is (600, 780) from the bottom-left.
        aim.Feed(Mouse(new Vector2(600, 300)));
        fx.Host.Tick(10);
        Assert.True(aim.Following);
        Assert.True(Vector2.Distance(new Vector2(600, 780), Viewfinder(fx)) < 0.5f, $"viewfinder at {Viewfinder(fx)}");
        fx.Host.Tick(20);
        Assert.True(Vector2.Distance(new Vector2(600, 780), Viewfinder(fx)) < 0.5f, $"drifted to {Viewfinder(fx)}");
    }

    [Fact]
    public void A_left_press_on_the_fire_button_fires_and_the_pointer_there_does_not_aim()
    {
        var (fx, aim) = Range();
        using var _ = fx;
        var target = fx.ScreenOf(fx.Target.Transform.Position);
        // Aimed at the target first, so that a hit later proves the aim was kept.
        aim.Feed(Mouse(new Vector2(target.X, 1080 - target.Y)));
        fx.Host.Tick(10);
        var fire = fx.FireButton;
        var onFire = new Vector2(fire.X, 1080 - fire.Y);
        aim.Feed(Mouse(onFire));
        fx.Host.Tick();
        // The press is given twice: as a touch on the fixture's input, measured from the bottom,
        // and as the left button in the sample.
        fx.Host.Input.Down(0, fire);
        aim.Feed(Mouse(onFire, left: true));
        fx.Host.Tick(8);
        fx.Host.Input.Up(0);
        aim.Feed(Mouse(onFire));
        fx.Host.Tick();
        Assert.Equal(1, fx.Shooting.ammoUse);
        Assert.Equal(1, fx.Shooting.shootingOnTarget);
        // The pointer has been on the fire button since the shot was lined up, yet the viewfinder
        // has not left the target.
        Assert.True(Vector2.Distance(target, Viewfinder(fx)) < 0.5f);
    }

    [Fact]
    public void Keys_tip_the_upright_device_both_ways_and_take_over_from_the_mouse()
    {
        var keys = Vector2.Zero;
        var (fx, aim) = Range(() => keys);
        using var _ = fx;
        aim.Feed(Mouse(new Vector2(700, 540)));
        fx.Host.Tick(5);
        var start = Viewfinder(fx);
        // The aim was given a function that reads this variable, so the change reaches it without
        // building a new one.
        keys = new Vector2(0, 0.5f);
        aim.Feed(Mouse(new Vector2(700, 540), keys: new Vector2(0, 1)));
        fx.Host.Tick(4);
        Assert.False(aim.Following);
        // Half tilt moves 5 pixels a tick, so 4 ticks add 20. The 8 ticks the other way take off
        // 40, ending 20 below the start.
        Assert.Equal(start.Y + 4 * 5f, Viewfinder(fx).Y, 2);
        keys = new Vector2(0, -0.5f);
        aim.Feed(Mouse(new Vector2(700, 540), keys: new Vector2(0, -1)));
        fx.Host.Tick(8);
        Assert.Equal(start.Y - 4 * 5f, Viewfinder(fx).Y, 2);
    }
}

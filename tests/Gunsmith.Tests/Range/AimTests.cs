/*
 * Checks aiming and firing on the range: where the muzzle points, how tilt or gyroscope steer, and
 * what happens without a usable gun or calibre. RangeFixture supplies the host, camera, UI and
 * stock, and StartVisit begins the visit. What the visit depends on, such as the held gun or the
 * first sensor reading, is set up before that call. The tests then feed input, tick frames and
 * read the Shooting component and the UI. Guns come either from the fixture or, through
 * HoldMissionGun, from the real mission templates.
 */
using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Range;
using Gunsmith.Scenes;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Range;

public sealed class AimTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_gun_points_its_muzzle_at_the_viewfinder(int gunID)
    {
        using var fx = new RangeFixture(withGun: false);
        // Placed under the camera before StartVisit, since the fixture was asked for no gun and
        // the visit needs one to aim.
        var gun = HoldMissionGun(fx, gunID);
        fx.StartVisit();
        // The last child is taken as the muzzle, so a template that adds a child after it breaks
        // this test.
        var flame = gun.Transform.GetChild(gun.Transform.ChildCount - 1);
        foreach (var screen in new[] { new Vector2(960, 540), new Vector2(400, 800), new Vector2(1500, 250) })
        {
            fx.AimAt(screen);
            fx.Host.Tick();
            // The viewfinder is a point on the screen; giving it the depth Shooting uses turns it
            // into the world point the gun should face. The direction is measured from the gun's
            // own position, and one degree of error is allowed.
            var aimed = fx.Camera.ScreenToWorldPoint(new Vector3(screen, Shooting.AimDepth));
            float off = MathUtil.Angle(flame.Forward, aimed - gun.Transform.Position);
            Assert.True(off < 1f, $"gun {gunID} at {screen}: muzzle {off:0.0} degrees off");
        }
        var g = gun.GetComponent<Gun>()!;
        // The visit starts with a full magazine of this gun's own size.
        Assert.Equal($"Gun ammo: {g.cartridgeSize}/{g.cartridgeSize}", fx.Ui.MagazineLabel.text);
    }

    [Fact]
    public void Per_gun_values_fit_each_gun()
    {
        using var fx = new RangeFixture(withGun: false);
        GameContent.Register(fx.Host.Runtime.Resources);
        // Loads the templates without instantiating them, in order of gun ID, so position 0 in the
        // arrays below is gun 1. First throws if no mission has the ID.
        var byGun = Enumerable.Range(1, 5).Select(id => fx.Host.Runtime.Resources.Load<GameObject>(MissionCatalogue.All.First(m => m.GunID == id).Template)!.GetComponent<Gun>()!).ToArray();
        Assert.Equal(new[] { 0, 1, 0, 2, 3 }, byGun.Select(g => g.ammoID));
        Assert.Equal(new[] { 30, 50, 30, 17, 8 }, byGun.Select(g => g.cartridgeSize));
        Assert.Equal(new[] { 0.09f, 0.067f, 0.1f, 0.22f, 0.8f }, byGun.Select(g => g.shootingDelay));
        // Held lower right of the view; the pistol closer and higher.
        var rifle = new Vector3(0.2f, -0.22f, 0.62f);
        Assert.Equal(new[] { rifle, rifle, rifle, new Vector3(0.16f, -0.16f, 0.5f), rifle }, byGun.Select(g => g.shootingRelativePos));
        // The pump shotgun is the slowest, the pistol next; the automatics are quick.
        Assert.True(byGun[4].shootingDelay > byGun[3].shootingDelay);
        Assert.True(byGun[3].shootingDelay > byGun.Take(3).Max(g => g.shootingDelay));
        Assert.All(byGun, g => Assert.InRange(g.shootingDelay, 0.05f, 1f));
        // Each calibre is one the stock has.
        Assert.All(byGun, g => Assert.InRange(g.ammoID, 0, ShootingAmmoCount.Standard.Length - 1));
    }

    [Theory]
    [InlineData(50f, 0f)]
    [InlineData(-1e30f, 1e30f)]
    [InlineData(float.PositiveInfinity, float.NaN)]
    public void The_viewfinder_stays_on_the_screen_whatever_the_tilt(float ax, float az)
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.Host.Input.Acceleration = new Vector3(ax, 0, az);
        fx.Host.Tick(30);
        var p = fx.Ui.Viewfinder.GetComponent<RectTransform>()!.ScreenPosition;
        // NaN sorts below every number in this comparison, so a NaN position fails here too.
        Assert.InRange(p.X, 0f, 1920f);
        Assert.InRange(p.Y, 0f, 1080f);
        fx.HoldFire(1);
        // One shot from a magazine of 30: firing must still work after such readings.
        Assert.Equal(29, fx.Shooting.ammo);
    }

    [Fact]
    public void Tilting_moves_the_viewfinder_from_where_the_visit_started()
    {
        using var fx = new RangeFixture();
        // The reading is in place and a frame has passed before the visit starts, so this pose
        // becomes the neutral one. Without that, the drift check below would measure the change
        // from another pose.
        fx.Host.Input.Acceleration = new Vector3(0, -0.6f, -0.8f);
        fx.Host.Tick();
        fx.StartVisit();
        var start = fx.Ui.Viewfinder.GetComponent<RectTransform>()!.ScreenPosition;
        // Held as at the start: no drift.
        fx.Host.Tick(10);
        Assert.True(Vector2.Distance(start, fx.Ui.Viewfinder.GetComponent<RectTransform>()!.ScreenPosition) < 1e-3f);
        // Tipped right and forward: right and down, ten pixels per g per frame.
        fx.Host.Input.Acceleration = new Vector3(0.2f, -0.6f, -0.7f);
        fx.Host.Tick(10);
        var moved = fx.Ui.Viewfinder.GetComponent<RectTransform>()!.ScreenPosition - start;
        // Only the difference from the start counts: 0.2 g sideways * 10 pixels * 10 frames = 20,
        // and a rise of 0.1 g in z gives 10 pixels downwards.
        Assert.True(Vector2.Distance(new Vector2(20f, -10f), moved) < 0.05f, $"moved {moved}");
    }

    [Fact]
    public void The_gyroscope_turns_the_camera_and_leaves_the_viewfinder()
    {
        using var fx = new RangeFixture();
        // Must be set before StartVisit, after which gyroEnabled is expected to be on.
        fx.Host.Input.GyroscopePresent = true;
        fx.Host.Input.GyroscopeAttitude = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        fx.Host.Tick();
        fx.StartVisit();
        Assert.True(fx.Shooting.gyroEnabled);
        var start = fx.Ui.Viewfinder.GetComponent<RectTransform>()!.ScreenPosition;
        // A sideways reading that would move the viewfinder under tilt control. With the gyroscope
        // in use it must have no effect.
        fx.Host.Input.Acceleration = new Vector3(0.5f, 0, 0);
        fx.Host.Tick(5);
        // The attitude is wrapped in two fixed rotations, the last one a half turn about z.
        // Quaternion products do not commute, so the order is part of what is checked.
        var expected = new Quaternion(0.5f, 0.5f, -0.5f, 0.5f) * fx.Host.Input.GyroscopeAttitude * new Quaternion(0, 0, 1, 0);
        float off = MathUtil.Angle(expected, fx.Camera.Transform.Rotation);
        Assert.True(off < 0.01f, $"camera {off} degrees off");
        Assert.Equal(start, fx.Ui.Viewfinder.GetComponent<RectTransform>()!.ScreenPosition);
    }

    [Fact]
    public void A_visit_without_a_gun_does_nothing_and_fires_nothing()
    {
        using var fx = new RangeFixture(withGun: false);
        fx.StartVisit();
        // Holds the trigger, then starts and cancels a reload, to pass through the paths that
        // would normally touch a gun.
        fx.HoldFire(20);
        fx.Shooting.Reloding();
        fx.Host.Tick(5);
        fx.Shooting.CancelReload();
        fx.Host.Tick(5);
        Assert.Equal(0, fx.Shooting.ammo);
        Assert.Equal(0, fx.Shooting.ammoUse);
        // The calibres start at 200 each, so any round taken for a missing gun would show.
        Assert.All(fx.Stock.ammo_list, a => Assert.Equal(200, a.count));
        Assert.DoesNotContain(fx.Host.LogLines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_gun_whose_calibre_is_not_in_stock_still_shoots_its_magazine()
    {
        // The stock has indexes 0 to 3, so 7 is out of range for every lookup by calibre.
        using var fx = new RangeFixture(ammoID: 7, cartridgeSize: 3);
        fx.StartVisit();
        fx.HoldFire(8 * 5);
        // All three rounds are fired and the count stops at 0. With no matching calibre nothing is
        // deducted from the stock, and the failed lookup must not log an error.
        Assert.Equal(0, fx.Shooting.ammo);
        Assert.All(fx.Stock.ammo_list, a => Assert.Equal(200, a.count));
        Assert.DoesNotContain(fx.Host.LogLines, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Instantiates the template of the first mission with this gun and hangs it under the camera.
    /// The position and rotation offsets are local, so the parent must be the camera for the gun to
    /// sit where the player holds it.
    /// </summary>
    private static GameObject HoldMissionGun(RangeFixture fx, int gunID)
    {
        var rt = fx.Host.Runtime;
        GameContent.Register(rt.Resources);
        var template = rt.Resources.Load<GameObject>(MissionCatalogue.All.First(m => m.GunID == gunID).Template)!;
        var gun = rt.Instantiate(template, fx.Camera.Transform);
        var g = gun.GetComponent<Gun>()!;
        g.Enabled = false;
        // As the finished gun is lifted into the player's hands.
        gun.Transform.LocalPosition = g.shootingRelativePos;
        gun.Transform.LocalEulerAngles = g.shootingRotationOffset;
        return gun;
    }
}

/*
 * Checks firing from the press on the button to the hole, the coins and the sound. The tests play
 * a RangeFixture: they start a visit, usually put the viewfinder on a point, hold the button for a
 * counted number of frames, then read the counters on Shooting. With the default delay a held
 * button fires on frames 1, 9, 17 and so on until the magazine is empty. Decals and dust come from
 * pools that are filled in advance and reused, so some tests check them by index and identity.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Range;

namespace Gunsmith.Tests.Range;

public sealed class ShootingFireTests
{
    // Delay 0.125 s = 8 frames of 1/64 s.
    [Theory]
    [InlineData(1, 0, 1)]   // the first press fires at once
    [InlineData(8, 0, 1)]
    [InlineData(9, 0, 2)]   // then one shot every delay while held
    [InlineData(17, 0, 3)]
    [InlineData(5, 3, 1)]   // a release keeps the part of the interval already held...
    [InlineData(5, 4, 2)]   // ...and the second press fires when it completes, not at once
    public void Shots_follow_the_held_time(int firstHold, int secondHold, int expectedShots)
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.AimAt(fx.ScreenOf(fx.Target.Transform.Position));
        // Timer trace for 5 then 4: the shot on frame 1 starts the interval, frames 2 to 5 add
        // 4/64 s, and the second hold adds 4/64 s more, which reaches 0.125 s and fires. With 3
        // frames it stops at 7/64 s.
        fx.HoldFire(firstHold);
        if (secondHold > 0) fx.HoldFire(secondHold);
        Assert.Equal(expectedShots, fx.Shooting.ammoUse);
        Assert.Equal(30 - expectedShots, fx.Shooting.ammo);
        Assert.False(fx.Shooting.shooting);
    }

    [Fact]
    public void A_burst_at_the_target_leaves_holes_on_it_and_counts_the_hits()
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        Assert.Equal(30, fx.Shooting.ammo);
        Assert.Equal(170, fx.Stock.ammo_list[0].count);
        fx.AimAt(fx.ScreenOf(fx.Target.Transform.Position));
        fx.Host.Input.Down(0, fx.FireButton);
        fx.Host.Tick();
        Assert.Equal(Color.red, fx.Ui.FireButton.GetComponent<Image>()!.color);
        // With the frame already run this makes 33, so shots fall on frames 1, 9, 17, 25 and 33.
        fx.Host.Tick(32);
        fx.Host.Input.Up(0);
        fx.Host.Tick();
        Assert.Equal(Color.white, fx.Ui.FireButton.GetComponent<Image>()!.color);

        Assert.Equal(5, fx.Shooting.ammoUse);
        Assert.Equal(5, fx.Shooting.shootingOnTarget);
        Assert.Equal(5, fx.Shooting.holeCounter);
        for (int k = 0; k < 5; k++)
        {
            var hole = fx.Shooting.holes[k];
            Assert.True(hole.ActiveSelf);
            Assert.Same(fx.Target.Transform, hole.Transform.Parent);
            Assert.True(Vector3.Distance(hole.Transform.Position, fx.Target.Transform.Position) < 0.01f);
            // Facing back at the shooter: forward along the target's normal.
            Assert.True(Vector3.Dot(hole.Transform.Forward, -Vector3.UnitZ) > 0.999f);
            // Either sign is enough, as the first impact is half a second old by now and may have
            // finished playing.
            Assert.True(fx.Shooting.holesParticles[k].GetComponent<ParticleSystem>()!.isPlaying || fx.Shooting.holesParticles[k].ActiveSelf);
        }
        // Unused decals already exist and stay hidden until a shot needs them.
        Assert.False(fx.Shooting.holes[5].ActiveSelf);
        Assert.Equal(5, fx.Host.Runtime.Input.VibrateCount);
        // Challenges 1 and 2 reach their first goal of five: 10 and 5 coins, and the next goals show.
        Assert.Equal(15, fx.Money.coins);
        Assert.Equal("5 / 10", RowText(fx, 0, 1));
        Assert.Equal("20", RowText(fx, 0, 2));
        Assert.Equal("5 / 10", RowText(fx, 1, 1));
        Assert.Equal("10", RowText(fx, 1, 2));
        Assert.Equal("Gun ammo: 25/30", fx.Ui.MagazineLabel.text);
        // Hits near the middle of the paper score 9; five of them are the first group.
        Assert.Equal(45, fx.Shooting.Group.Best);
        Assert.Equal("Best group: 45 / 50", fx.ChallengeLine(4));
    }

    [Fact]
    public void The_thirty_first_hole_moves_the_first_decal_and_particle()
    {
        // A larger magazine, since 31 shots would not fit in the default 30.
        using var fx = new RangeFixture(cartridgeSize: 40);
        fx.StartVisit();
        fx.AimAt(fx.ScreenOf(fx.Target.Transform.Position));
        // Fires 30 shots, the last on frame 29 * 8 + 1 = 233.
        fx.HoldFire(8 * 29 + 1);
        Assert.Equal(30, fx.Shooting.holeCounter);
        var first = fx.Shooting.holes[0];
        var firstDust = fx.Shooting.holesParticles[0];
        var before = first.Transform.Position;
        // The 31st shot goes into the backstop, off the paper.
        fx.AimAt(fx.ScreenOf(new Vector3(1.2f, 0f, 8f)));
        // Eight frames and not one: the interval since the last shot carries over the release, so
        // the next shot falls on the eighth.
        fx.HoldFire(8);
        // The counter runs on past the pool of 30 while the decal index wraps, so hole 31 reuses
        // index 0.
        Assert.Equal(31, fx.Shooting.holeCounter);
        Assert.Same(first, fx.Shooting.holes[0]);
        Assert.Same(fx.Backstop!.Transform, first.Transform.Parent);
        // The line of sight to x = 1.2 at z = 8 crosses the paper's plane at x = 0.9, beyond its
        // edge at 0.45, and meets the backstop's front at about 1.19.
        Assert.True(first.Transform.Position.X > 1f, $"first hole still at {before}");
        Assert.True(Vector3.Distance(firstDust.Transform.Position, first.Transform.Position) < 1e-3f);
        Assert.Same(fx.Target.Transform, fx.Shooting.holes[1].Transform.Parent);
        Assert.Equal(30, fx.Shooting.shootingOnTarget);
    }

    [Fact]
    public void A_hole_in_a_moving_target_travels_with_it()
    {
        using var fx = new RangeFixture();
        var trolley = fx.Target.AddComponent<MovingTarget>();
        trolley.axis = Vector3.UnitX;
        trolley.period = 4f;
        fx.StartVisit();
        fx.AimAt(fx.ScreenOf(fx.Target.Transform.Position));
        fx.HoldFire(1);
        var hole = fx.Shooting.holes[0];
        // One hit is no group yet.
        Assert.Equal(GroupScore.NoGroupText, fx.ChallengeLine(4));
        var offset = hole.Transform.Position - fx.Target.Transform.Position;
        fx.Host.Run(0.7f);
        // Makes sure the target really moved, or the next check would pass with a hole left fixed
        // in the world.
        Assert.True(fx.Target.Transform.Position.X > 0.3f);
        Assert.True(Vector3.Distance(fx.Target.Transform.Position + offset, hole.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_miss_still_uses_a_bullet_vibrates_flashes_and_sounds()
    {
        using var fx = new RangeFixture(backstop: false);
        fx.StartVisit();
        // Up into the empty sky: nothing to hit.
        fx.AimAt(new Vector2(960, 1060));
        fx.HoldFire(1);
        Assert.Equal(29, fx.Shooting.ammo);
        Assert.Equal(1, fx.Shooting.ammoUse);
        Assert.Equal(0, fx.Shooting.holeCounter);
        Assert.Equal(0, fx.Shooting.shootingOnTarget);
        Assert.Equal(1, fx.Host.Runtime.Input.VibrateCount);
        Assert.True(fx.Shooting.shootingFlame!.particleCount > 0 || fx.Shooting.shootingFlame.isPlaying);
        // The sound object hangs under the camera and is found by its name prefix; Single also
        // proves that one shot makes one sound.
        var sound = Assert.Single(fx.Camera.Transform.Children, c => c.GameObject.Name.StartsWith("shotSound", StringComparison.Ordinal));
        Assert.True(sound.GameObject.GetComponent<Gunsmith.Platform.Audio.AudioSource>()!.isPlaying);
        // The sound object removes itself once played.
        fx.Host.Run(1f);
        Assert.DoesNotContain(fx.Camera.Transform.Children, c => c.GameObject.Name.StartsWith("shotSound", StringComparison.Ordinal));
    }

    [Fact]
    public void Emptying_the_magazine_stops_firing_and_never_goes_below_zero()
    {
        using var fx = new RangeFixture(cartridgeSize: 4);
        fx.StartVisit();
        fx.AimAt(fx.ScreenOf(fx.Target.Transform.Position));
        fx.Host.Input.Down(0, fx.FireButton);
        // Long enough for ten shots, so it is the four-bullet magazine that ends the burst, with
        // the finger still down.
        fx.Host.Tick(8 * 10);
        Assert.Equal(0, fx.Shooting.ammo);
        Assert.False(fx.Shooting.shooting);
        Assert.Equal(Color.white, fx.Ui.FireButton.GetComponent<Image>()!.color);
        fx.Host.Input.Up(0);
        fx.Host.Tick();
        // Pressing on an empty magazine does nothing.
        fx.HoldFire(20);
        Assert.Equal(0, fx.Shooting.ammo);
        Assert.Equal(4, fx.Shooting.ammoUse);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(4, true)]
    [InlineData(0, true)]
    public void The_reload_button_comes_on_at_four_bullets(int ammo, bool on)
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        // Set directly to reach the threshold without firing; the tick then lets the panel update
        // the button.
        fx.Shooting.ammo = ammo;
        fx.Host.Tick();
        Assert.Equal(on, fx.Ui.ReloadButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Fire_key_holds_the_button_like_a_finger()
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.Host.Input.FireHeld = true;
        // No aim is set, as only the shot count is checked: nine frames give shots on frames 1 and
        // 9, as for a finger.
        fx.Host.Tick(9);
        fx.Host.Input.FireHeld = false;
        fx.Host.Tick();
        Assert.Equal(2, fx.Shooting.ammoUse);
        Assert.False(fx.Shooting.shooting);
    }

    /// <summary>
    /// Child 1 of a row holds progress against the next goal and child 2 the reward for reaching
    /// it.
    /// </summary>
    private static string RowText(RangeFixture fx, int row, int child) =>
        fx.Ui.ChallengePanel.Transform.GetChild(row).GetChild(child).GameObject.GetComponent<Text>()!.text;
}

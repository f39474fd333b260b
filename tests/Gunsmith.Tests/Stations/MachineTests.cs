/*
 * Checks the generated motor sounds as raw samples, and the moving parts of the grinder and drill
 * inside a RepairFixture. The sound test needs no scene. The other two attach GrinderWheels or
 * DrillMotor to the fixture by hand, fill in their references, then operate the machine by touch
 * and watch speed, rotation, sound and contact zone follow the repair station's state.
 */
using System.Numerics;
using Gunsmith.Content.Audio;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Physics;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

public sealed class MachineTests
{
    public static TheoryData<string> Sounds() => new() { "grinder", "drill" };

    /// <summary>
    /// Anything other than "grinder" yields the drill, so a new name in Sounds needs its own branch
    /// here or it would test the drill twice.
    /// </summary>
    private static float[] Make(string which) => which == "grinder" ? MachineSounds.Grinder() : MachineSounds.Drill();

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Motor_sounds_are_audible_loops_without_a_click(string which)
    {
        var s = Make(which);
        Assert.True(s.Length >= MachineSounds.SampleRate, "shorter than a second");
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        // Root mean square measures loudness over the whole clip. The range below rejects near
        // silence as well as a signal close to full scale: a sine of amplitude 1 has about 0.707
        // and would fail.
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.InRange(rms, 0.05, 0.7);
        // The jump from the last sample back to the first is no bigger than the sound's own steps.
        float steepest = 0f;
        // The largest step between neighbouring samples is the yardstick for the loop seam, since
        // a bigger jump there would be heard as a click.
        for (int i = 1; i < s.Length; i++) steepest = MathF.Max(steepest, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= steepest, $"loop step {MathF.Abs(s[0] - s[^1])} against {steepest}");
        // A second call must give the same samples, so the generator may not depend on unseeded
        // randomness.
        Assert.Equal(s, Make(which));
    }

    [Fact]
    public void The_stones_run_up_while_the_grinder_is_on_and_coast_to_a_stop()
    {
        using var f = new RepairFixture();
        var hub = f.Rt.CreateObject("stone");
        var stones = f.GrinderBody.AddComponent<GrinderWheels>();
        // Sharing the bench grinder's animator is the link through which switching the grinder on
        // or off reaches the stones.
        stones.animator = f.Repair.benchgringerAnimator;
        stones.wheels = [hub.Transform];
        f.IntoVise(1, 1);
        f.Repair.TurnOnOffRepair();
        // The extra 0.1 second takes the run past the end of the spin-up, so the speed can be
        // compared with exactly 1.
        f.Host.Run(GrinderWheels.SpinUpSeconds + 0.1f);
        Assert.Equal(1f, stones.speed);
        var before = hub.Transform.LocalRotation;
        f.Host.Tick();
        Assert.True(MathUtil.Angle(before, hub.Transform.LocalRotation) > 5f);
        f.View(Repair.GrinderView);
        f.Host.TapObject(f.Switch);
        Assert.False(f.Repair.repairWorks);
        f.Host.Run(GrinderWheels.SpinDownSeconds / 2);
        Assert.InRange(stones.speed, 0.3f, 0.7f);
        // Together with the half above this makes one and a half spin-down times, enough for the
        // speed to be exactly 0 and the rotation to stay identical over a frame.
        f.Host.Run(GrinderWheels.SpinDownSeconds);
        var still = hub.Transform.LocalRotation;
        f.Host.Tick();
        Assert.Equal(0f, stones.speed);
        Assert.Equal(still, hub.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_drill_whines_and_feels_for_the_part_only_while_its_wheel_is_held(bool sounds)
    {
        using var f = new RepairFixture();
        var options = f.Rt.CreateObject("options");
        options.Tag = Tags.Options;
        options.AddComponent<Gunsmith.Options>().sounds = sounds;
        var head = f.Rt.CreateObject("drill head");
        var motor = head.AddComponent<DrillMotor>();
        motor.repair = f.Repair;
        motor.chuck = f.Rt.CreateObject("chuck").Transform;
        motor.whine = head.AddComponent<AudioSource>();
        // With automatic play off, a playing source can only mean that the motor started it.
        motor.whine.playOnAwake = false;
        motor.whine.loop = true;
        motor.whine.clip = new AudioClip("whine", new float[64]);
        var zone = head.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        motor.contactZone = zone;
        f.IntoVise(0, 0);
        f.Host.Tick();
        Assert.False(zone.Enabled);
        Assert.False(motor.whine.isPlaying);

        f.Host.Input.Down(0, f.ScreenOf(f.DrillWheel));
        f.Host.Tick(10);
        // The zone and the chuck must respond to the wheel in both rows; only the whine depends on
        // the sounds option.
        Assert.True(zone.Enabled);
        Assert.Equal(sounds, motor.whine.isPlaying);
        Assert.NotEqual(Quaternion.Identity, motor.chuck.LocalRotation);
        f.Host.Input.Up(0);
        f.Host.Tick(2);
        Assert.False(zone.Enabled);
        Assert.False(motor.whine.isPlaying);
    }
}

/*
 * Checks how a particle system emits, ages, moves, pauses and replays by stepping a headless host
 * in frames of 0.02 s. Each test configures one system through Make, advances time with Run or
 * Tick, and then reads its counters and particle list. xUnit builds a new instance of the class
 * for every test, so the host field and its clock start fresh each time. Counts that depend on a
 * rate are checked within a band of one, because emission lands on whole frames.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Platform;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = new(step: 0.02f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the system inside the scene callback and returns it after Load has run that callback.
    /// The shared defaults come first so that setup can override them. With a lifetime of 10 s, no
    /// particle dies during the short runs unless a test shortens it, so counts equal what was
    /// emitted: 10 per second for 1 s gives about 10.
    /// </summary>
    private ParticleSystem Make(Action<ParticleSystem> setup)
    {
        ParticleSystem ps = null!;
        host.Load(scene =>
        {
            ps = scene.CreateObject("fx").AddComponent<ParticleSystem>();
            ps.startLifetime = 10f;
            ps.emissionRate = 10f;
            ps.gravityModifier = 0f;
            setup(ps);
        });
        return ps;
    }

    [Fact]
    public void It_plays_on_awake_at_its_emission_rate()
    {
        var ps = Make(_ => { });
        host.Run(1f);
        Assert.True(ps.isPlaying);
        Assert.InRange(ps.particleCount, 9, 11);
        host.Run(1f);
        Assert.InRange(ps.particleCount, 19, 21);
    }

    [Fact]
    public void Without_play_on_awake_nothing_happens_until_Play()
    {
        var ps = Make(p => p.playOnAwake = false);
        host.Run(1f);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
        ps.Play();
        host.Run(0.5f);
        Assert.True(ps.isPlaying);
        Assert.InRange(ps.particleCount, 4, 6);
    }

    [Fact]
    public void Stop_ends_emission_and_the_live_particles_play_out()
    {
        // Ten particles a second, each living 0.5 s, settle at about 5 alive.
        var ps = Make(p => p.startLifetime = 0.5f);
        host.Run(1f);
        int live = ps.particleCount;
        Assert.InRange(live, 4, 6);
        ps.Stop();
        // isPlaying turns false at once, while isStopped is checked only when the last particle is
        // gone.
        Assert.False(ps.isPlaying);
        host.Tick();
        Assert.InRange(ps.particleCount, 1, live);
        // 0.6 s outlasts the 0.5 s lifetime, so even the youngest particle has expired.
        host.Run(0.6f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Stop_with_clear_and_Clear_remove_every_particle_at_once()
    {
        var ps = Make(_ => { });
        host.Run(1f);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        // Clear empties the system but leaves it playing, so the next run emits again without
        // Play.
        Assert.True(ps.isPlaying);
        host.Run(0.5f);
        Assert.True(ps.particleCount > 0);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Rewind_replays_exactly_the_same_particles()
    {
        var ps = Make(p => { p.randomness = 0.5f; p.coneAngle = 60; p.gravityModifier = 1; p.randomSeed = 42; });
        host.Run(0.7f);
        var first = ps.Particles.ToArray();
        ps.Rewind();
        Assert.Equal(0, ps.particleCount);
        Assert.Equal(0f, ps.time);
        host.Run(0.7f);
        Assert.Equal(first, ps.Particles.ToArray());
        // Guards the comparison above: if all velocities were equal, a replay that ignored the
        // seed would pass too.
        Assert.True(first.Select(p => p.Velocity).Distinct().Count() > 1, "the particles should differ from each other");
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_non_looping_system_ends_with_its_particles()
    {
        // The first tick fires the 30 at 0 s, about 0.62 s includes the 5 at 0.5 s, and about 1.12
        // s has wrapped into the second cycle for another 30, giving 65. The second burst of 5
        // would come at 1.5 s.
        var loop = Make(p => { p.emissionRate = 0; p.duration = 1f; p.bursts.Add(new ParticleBurst(0f, 30)); p.bursts.Add(new ParticleBurst(0.5f, 5)); });
        host.Tick();
        Assert.Equal(30, loop.particleCount);
        host.Run(0.6f);
        Assert.Equal(35, loop.particleCount);
        host.Run(0.5f);
        Assert.Equal(65, loop.particleCount);

        var once = Make(p => { p.emissionRate = 0; p.duration = 1f; p.loop = false; p.startLifetime = 1.5f; p.bursts.Add(new ParticleBurst(0f, 10)); });
        host.Run(1.2f);
        Assert.Equal(10, once.particleCount);
        // After 1.2 s the 1 s cycle is over but the particles live 1.5 s, so the system still
        // counts as playing though it no longer emits.
        Assert.True(once.isPlaying);
        Assert.False(once.isEmitting);
        host.Run(0.5f);
        Assert.Equal(0, once.particleCount);
        Assert.False(once.isPlaying);
        once.Play();
        host.Tick();
        Assert.Equal(10, once.particleCount);
    }

    [Fact]
    public void Particles_fly_along_the_forward_cone_fall_with_gravity_and_fade_over_their_life()
    {
        var ps = Make(p =>
        {
            p.Transform.EulerAngles = new Vector3(0, 90, 0); // forward is +X
            p.Transform.Position = new Vector3(0, 5, 0);
            p.coneAngle = 0;
            p.emissionRate = 0;
            p.bursts.Add(new ParticleBurst(0, 1));
            p.startSpeed = 2f;
            p.startLifetime = 2f;
            p.gravityModifier = 1f;
            p.startColor = Color.white;
            p.endColor = Color.clear;
            p.startSize = 0.2f;
            p.endSizeFactor = 0f;
        });
        host.Run(1f);
        var q = Assert.Single(ps.Particles);
        Assert.Equal(2f, q.Position.X, 1);
        Assert.Equal(0f, q.Position.Z, 3);
        Assert.InRange(5f - q.Position.Y, 4.7f, 5.1f); // g t² / 2 = 4.9
        // The particle is 1 s into a 2 s life, so alpha has gone halfway from 1 to 0 and size
        // halfway from 0.2 to 0.
        Assert.InRange(q.Color.a, 0.45f, 0.55f);
        Assert.InRange(q.Size, 0.09f, 0.11f);
    }

    [Fact]
    public void It_never_holds_more_than_its_maximum()
    {
        var ps = Make(p => { p.emissionRate = 1000; p.maxParticles = 50; });
        host.Run(1f);
        Assert.Equal(50, ps.particleCount);
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_ones_stay()
    {
        var local = Make(p => { p.worldSpace = false; p.startSpeed = 0; p.emissionRate = 0; p.bursts.Add(new ParticleBurst(0, 1)); });
        // The burst has to fire before the object moves; otherwise the particle would be born at
        // the new place and both cases would read 3.
        host.Tick(2);
        local.Transform.Position = new Vector3(3, 0, 0);
        host.Tick();
        Assert.Equal(3f, Assert.Single(local.Particles).Position.X, 4);

        var world = Make(p => { p.startSpeed = 0; p.emissionRate = 0; p.bursts.Add(new ParticleBurst(0, 1)); });
        host.Tick(2);
        world.Transform.Position = new Vector3(3, 0, 0);
        host.Tick();
        Assert.Equal(0f, Assert.Single(world.Particles).Position.X, 4);
    }

    [Fact]
    public void Paused_time_freezes_it_unless_it_runs_on_unscaled_time()
    {
        var scaled = Make(_ => { });
        host.Runtime.Time.TimeScale = 0;
        host.Run(1f);
        Assert.Equal(0, scaled.particleCount);

        var unscaled = Make(p => p.useUnscaledTime = true);
        host.Run(1f);
        Assert.InRange(unscaled.particleCount, 9, 11);
    }
}

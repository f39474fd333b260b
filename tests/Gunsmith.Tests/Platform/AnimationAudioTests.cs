/*
 * Checks animator state changes, animated tracks, error reporting for unknown names, and the
 * playback of audio sources, all in fixed time steps on a headless host. Door puts the three-state
 * DoorController on an object with a "panel" child; tests set parameters, tick, and read the state
 * and the panel's position. The expected numbers depend on the 0.1 s step, so changing it means
 * recounting the ticks.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Platform;

public sealed class AnimationAudioTests
{
    private static AnimatorController DoorController()
    {
        var c = new AnimatorController("door");
        c.AddState(new AnimatorState("Closed", 1f));
        var open = c.AddState(new AnimatorState("Open", 2f, "DoorOpen"));
        // Key times are fractions of the state's length, not seconds: 1 s into the two-second
        // state the panel is at Y = 1, and it reaches 2 at the end of the pass.
        open.Tracks.Add(new TransformTrack("panel",
            new TransformKey(0f, Vector3.Zero, Vector3.Zero),
            new TransformKey(1f, new Vector3(0, 2, 0), new Vector3(-90, 0, 0))));
        c.AddState(new AnimatorState("Spin", 0.5f, loop: true));
        c.AddTransition("Closed", "Open").WhenTrigger("OpenSmall");
        c.AddTransition("Open", "Spin").WhenBool("StartSpin", true).AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// The caller disposes the host. Closed is the state in force after loading, before any
    /// parameter is set.
    /// </summary>
    private static (HeadlessHost Host, Animator Anim, Transform Panel) Door(float step = 0.1f)
    {
        var host = new HeadlessHost(step: step);
        Animator anim = null!;
        Transform panel = null!;
        host.Load(s =>
        {
            var go = s.CreateObject("garage");
            panel = s.CreateObject("panel", go.Transform).Transform;
            anim = go.AddComponent<Animator>();
            anim.controller = DoorController();
        });
        return (host, anim, panel);
    }

    [Fact]
    public void A_trigger_moves_to_its_state_once_and_the_state_drives_its_track()
    {
        var (host, anim, panel) = Door();
        using var _ = host;
        host.Tick(3);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Closed"));
        anim.SetTrigger("OpenSmall");
        host.Tick();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        // Taking the transition uses up the trigger, so it cannot fire a second time.
        Assert.False(anim.IsTriggerSet("OpenSmall"));
        Assert.Equal("DoorOpen", anim.GetCurrentAnimatorClipInfo(0)[0].clipName);
        // The tick above entered Open at time 0, so ten more steps of 0.1 s make 1 s, half of its
        // 2 s.
        host.Tick(10);
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(2f, info.length);
        Assert.Equal(0.5f, info.normalizedTime, 3);
        Assert.Equal(1f, panel.LocalPosition.Y, 3);
        // Now 3 s in, one and a half passes. Open does not loop, so the panel holds its last key
        // at Y = 2.
        host.Tick(20);
        Assert.Equal(2f, panel.LocalPosition.Y, 3);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).normalizedTime > 1f, "normalized time keeps growing past one pass");
    }

    [Fact]
    public void A_bool_transition_waits_for_its_exit_time()
    {
        var (host, anim, _) = Door();
        using var __ = host;
        anim.SetTrigger("OpenSmall");
        // Set before Open is even entered: unlike a trigger, a bool keeps its value, so only the
        // exit time holds Spin back.
        anim.SetBool("StartSpin", true);
        host.Tick(10);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        // The first tick entered Open, so 21 ticks in all put it at 2 s, one full pass; the check
        // above was at 0.9 s.
        host.Tick(11);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Spin"));
        Assert.True(anim.GetBool("StartSpin"));
        Assert.False(anim.GetBool("Unknown"));
    }

    /// <summary>
    /// "Opensmall" differs from the real parameter only in case, so names must match exactly.
    /// </summary>
    [Theory]
    [InlineData("bool", "OpenSmal", "controller \"door\" has no parameter \"OpenSmal\"")]
    [InlineData("trigger", "StartSpinn", "controller \"door\" has no parameter \"StartSpinn\"")]
    [InlineData("reset", "Opensmall", "controller \"door\" has no parameter \"Opensmall\"")]
    [InlineData("play", "Shut", "has no state \"Shut\"")]
    public void A_name_the_controller_does_not_have_writes_an_error_line_and_changes_nothing(string call, string name, string line)
    {
        var (host, anim, _) = Door();
        using var _h = host.ExpectErrors(line);
        host.Tick();
        switch (call)
        {
            case "bool": anim.SetBool(name, true); break;
            case "trigger": anim.SetTrigger(name); break;
            case "reset": anim.ResetTrigger(name); break;
            default: anim.Play(name); break;
        }
        host.Tick();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Closed"));
        // Comparing the whole list also proves that the error is written once and not repeated by
        // the later tick.
        Assert.Equal(["The animator of garage " + line], host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }

    [Fact]
    public void The_parameters_of_a_controller_are_the_names_its_transitions_read()
    {
        // Sorted first, so the check does not depend on the order in which transitions were added.
        Assert.Equal(["OpenSmall", "StartSpin"], DoorController().Parameters.Order());
        Assert.False(DoorController().HasParameter("Closed"));
    }

    [Fact]
    public void A_one_shot_source_stops_when_its_clip_ends_and_a_looping_one_goes_on()
    {
        using var host = new HeadlessHost(step: 0.1f);
        AudioSource once = null!, looping = null!, quiet = null!;
        // 22,050 samples at 44,100 a second last 0.5 s, so the seven ticks below, 0.7 s, run past
        // the end.
        var clip = new AudioClip("beep", new float[44100 / 2], 44100);
        host.Load(s =>
        {
            once = s.CreateObject("once").AddComponent<AudioSource>();
            once.clip = clip;
            looping = s.CreateObject("loop").AddComponent<AudioSource>();
            looping.clip = clip;
            looping.loop = true;
            var q = s.CreateObject("quiet");
            quiet = q.AddComponent<AudioSource>();
            quiet.playOnAwake = false;
            quiet.clip = clip;
        });
        // Nothing called Play: a source starts on load unless playOnAwake is off, as it is for
        // quiet.
        Assert.True(once.isPlaying);
        Assert.False(quiet.isPlaying);
        host.Tick(7);
        Assert.False(once.isPlaying);
        Assert.True(looping.isPlaying);
        // The position wraps at the end of the clip instead of growing on to 0.7.
        Assert.InRange(looping.time, 0f, 0.5f);
        looping.Stop();
        Assert.False(looping.isPlaying);
    }
}

/*
 * Checks when components receive their lifecycle calls as objects are destroyed, deactivated,
 * disabled, or throw. Each test builds a scene in Load, advances frames with Tick, and then reads
 * what small probe components recorded. Changes made between ticks matter as much as the ticks,
 * because some calls come at once and others wait for a frame.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Platform;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> log = new();
        protected internal override void Awake() => log.Add("Awake");
        protected internal override void OnEnable() => log.Add("OnEnable");
        protected internal override void Start() => log.Add("Start");
        protected internal override void Update() => log.Add("Update");
        protected internal override void OnDisable() => log.Add("OnDisable");
        protected internal override void OnDestroy() => log.Add("OnDestroy");
    }

    private sealed class Destroyer : Component
    {
        public GameObject? victim;
        public bool aliveDuringFrame;
        protected internal override void Update()
        {
            if (victim is null) return;
            Destroy(victim);
            // Read straight after Destroy, in the same Update, to show that the victim still
            // counts as alive until the frame ends.
            aliveDuringFrame = victim.IsAlive;
            // Cleared so that later frames return early and do not destroy the same object again.
            victim = null;
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Component
    {
        public int updates;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_reference_tests_unset()
    {
        using var host = new HeadlessHost();
        Recorder rec = null!;
        Destroyer killer = null!;
        GameObject victim = null!;
        host.Load(s =>
        {
            // Created before the victim so that it updates first; the victim's own Update still
            // appears in the log, after Destroy was called on it.
            killer = s.CreateObject("killer").AddComponent<Destroyer>();
            victim = s.CreateObject("victim");
            rec = victim.AddComponent<Recorder>();
            killer.victim = victim;
        });
        host.Tick();
        Assert.True(killer.aliveDuringFrame);
        Assert.False(victim.IsAlive);
        Assert.False(rec.IsAlive);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy" }, rec.log);
        host.Tick();
        // A second frame adds nothing to the six calls, so a destroyed component is neither
        // updated nor torn down twice.
        Assert.Equal(6, rec.log.Count);
        Assert.Null(host.Runtime.Find("victim"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_updates()
    {
        using var host = new HeadlessHost();
        GameObject parent = null!;
        Recorder child = null!;
        host.Load(s =>
        {
            parent = s.CreateObject("parent");
            child = s.CreateObject("child", parent.Transform).AddComponent<Recorder>();
        });
        host.Tick();
        parent.SetActive(false);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and keeps its value; only the state derived through
        // the parent changes.
        Assert.True(child.GameObject.ActiveSelf);
        host.Tick();
        parent.SetActive(true);
        host.Tick();
        // Reactivation repeats OnEnable but not Awake or Start, and the frame spent inactive adds
        // no Update.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update" }, child.log);
    }

    [Fact]
    public void An_object_built_inactive_wakes_on_first_activation()
    {
        using var host = new HeadlessHost();
        Recorder rec = null!;
        host.Load(s =>
        {
            var go = s.CreateObject("sleeper");
            // Switched off before the component is added, so even Awake is held back; a disabled
            // component on an active object does get its Awake.
            go.SetActive(false);
            rec = go.AddComponent<Recorder>();
        });
        host.Tick(2);
        Assert.Empty(rec.log);
        rec.GameObject.SetActive(true);
        host.Tick();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, rec.log);
    }

    [Fact]
    public void A_component_that_throws_every_frame_is_logged_once_with_a_repeat_count_and_the_frame_goes_on()
    {
        // Without this declaration the logged errors would make the host's disposal throw at the
        // end of the test.
        using var host = new HeadlessHost().ExpectErrors("boom");
        Counter after = null!;
        Thrower bad = null!, worse = null!;
        host.Load(s =>
        {
            bad = s.CreateObject("bad apple").AddComponent<Thrower>();
            worse = s.CreateObject("worse apple").AddComponent<Thrower>();
            after = s.CreateObject("good").AddComponent<Counter>();
        });
        host.Tick(3);
        // The counter was created after both throwers, so three updates show that neither
        // exception cut a frame short.
        Assert.Equal(3, after.updates);
        Assert.Equal(
            ["Error in Update of Thrower on 'bad apple': InvalidOperationException: boom",
             "Error in Update of Thrower on 'worse apple': InvalidOperationException: boom"],
            ErrorTexts(host));
        Assert.Contains(nameof(Thrower), host.LogLines[0].Detail);

        // Takes effect at the end of the next frame, so the component throws a fourth time: one
        // line logged at first, then three repeats reported on its destruction.
        host.Runtime.Destroy(bad.GameObject);
        host.Tick();
        Assert.Equal("Error in Update of Thrower on 'bad apple': InvalidOperationException: boom (repeated 3 more times)", ErrorTexts(host)[^1]);
        // Ending the runtime reports the repeats still held for the surviving thrower, again four
        // throws less the one already logged.
        host.Runtime.Dispose();
        Assert.Equal("Error in Update of Thrower on 'worse apple': InvalidOperationException: boom (repeated 3 more times)", ErrorTexts(host)[^1]);
    }

    private static List<string> ErrorTexts(HeadlessHost host) =>
        host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    [Fact]
    public void A_disabled_component_gets_no_Start_or_Update_until_enabled()
    {
        using var host = new HeadlessHost();
        Recorder rec = null!;
        host.Load(s =>
        {
            rec = s.CreateObject("x").AddComponent<Recorder>();
            rec.Enabled = false;
        });
        host.Tick(2);
        Assert.Equal(new[] { "Awake" }, rec.log);
        rec.Enabled = true;
        host.Tick();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, rec.log);
    }

    [Fact]
    public void An_ended_runtime_makes_its_objects_test_unset()
    {
        // No using here, because disposal is the step under test and the object is examined after
        // it.
        var host = new HeadlessHost();
        GameObject go = null!;
        host.Load(s => go = s.CreateObject("x"));
        Assert.True(go.IsAlive);
        host.Dispose();
        Assert.False(go.IsAlive);
    }
}

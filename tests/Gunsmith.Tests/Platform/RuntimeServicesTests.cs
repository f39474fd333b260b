/*
 * Checks the services that the runtime offers to components: messages by name, touch input,
 * look-ups by tag, resource loading and parenting of transforms. Every test creates its own
 * headless host, fills a scene in the Load callback and keeps the created objects in locals. Two
 * small components record what reaches them, one counting calls and the other listing touch
 * phases. Several tests also read the host's log, because whether a failed look-up writes an error
 * is part of the behaviour under test.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Input;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Platform;

public sealed class RuntimeServicesTests
{
    /// <summary>
    /// Receives Press by name through SendMessage; the counter shows how often each instance was
    /// reached.
    /// </summary>
    private sealed class Pressable : Component
    {
        public int presses;
        public void Press() => presses++;
    }

    private sealed class TouchLog : Component
    {
        public List<TouchPhase> phases = new();
        /// <summary>
        /// Adds one entry per touch and frame, so the list shows both the order of phases and how
        /// many frames each lasted.
        /// </summary>
        protected internal override void Update()
        {
            foreach (var t in Input.Touches) phases.Add(t.Phase);
        }
    }

    [Fact]
    public void SendMessage_reaches_every_component_that_has_the_operation()
    {
        using var host = new HeadlessHost();
        GameObject go = null!;
        host.Load(s => go = s.CreateObject("part"));
        var a = go.AddComponent<Pressable>();
        var b = go.AddComponent<Pressable>();
        // This component has no Press method, and its presence must not cause an error as long as
        // others receive the message.
        go.AddComponent<TouchLog>();
        go.SendMessage("Press");
        Assert.Equal(1, a.presses);
        Assert.Equal(1, b.presses);
        Assert.Empty(host.UnexpectedErrors);
    }

    [Fact]
    public void A_message_that_no_component_receives_writes_an_error_line()
    {
        using var host = new HeadlessHost().ExpectErrors("No component of part receives the message \"Prees\"");
        GameObject go = null!;
        host.Load(s => go = s.CreateObject("part"));
        var a = go.AddComponent<Pressable>();
        go.SendMessage("Prees");
        Assert.Equal(0, a.presses);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("\"Prees\""));
    }

    [Fact]
    public void Touch_phases_follow_the_finger()
    {
        using var host = new HeadlessHost();
        TouchLog log = null!;
        host.Load(s => log = s.CreateObject("t").AddComponent<TouchLog>());
        host.Tick();
        host.Input.Down(0, new Vector2(10, 10));
        // The first of these two frames reports Began, and the second reports Stationary because
        // the finger has not moved.
        host.Tick(2);
        host.Input.Move(0, new Vector2(20, 10));
        host.Tick();
        host.Input.Up(0);
        // Ended is reported for one frame only; the second frame shows that the touch is then
        // gone.
        host.Tick(2);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, log.phases);
    }

    [Fact]
    public void Find_by_tag_skips_inactive_and_destroyed_objects()
    {
        using var host = new HeadlessHost();
        GameObject a = null!, b = null!, c = null!;
        host.Load(s =>
        {
            a = s.CreateObject("a"); a.Tag = "Gun";
            b = s.CreateObject("b"); b.Tag = "Gun";
            c = s.CreateObject("c"); c.Tag = "Gun";
        });
        a.SetActive(false);
        host.Runtime.Destroy(b);
        // The destroyed object is still found until the next tick, whereas deactivation takes
        // effect at once.
        Assert.Equal(new[] { b, c }, host.Runtime.FindGameObjectsWithTag("Gun"));
        host.Tick();
        Assert.Same(c, host.Runtime.FindWithTag(Tags.Gun));
        Assert.Null(host.Runtime.FindWithTagIfAny(Tags.Table));
        Assert.Empty(host.UnexpectedErrors);
    }

    [Fact]
    public void A_tag_look_up_that_finds_nothing_writes_an_error_line_unless_absence_is_allowed()
    {
        using var host = new HeadlessHost().ExpectErrors("No active object is tagged \"Table\"", "has no Table");
        GameObject carrier = null!;
        host.Load(s => { carrier = s.CreateObject("bare"); carrier.Tag = Tags.Sink; });
        // The IfAny variant returns null silently, which is why the log is checked before the
        // strict variant runs.
        Assert.Null(host.Runtime.FindWithTagIfAny<Table>(Tags.Table));
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
        Assert.Null(host.Runtime.FindWithTag<Table>(Tags.Table));
        // Now an object with the tag exists but carries no Table component, which leads to the
        // second, different error message.
        carrier.Tag = Tags.Table;
        Assert.Null(host.Runtime.FindWithTag<Table>(Tags.Table));
        Assert.Equal(
            ["No active object is tagged \"Table\"", "The object tagged \"Table\" (bare) has no Table"],
            host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }

    [Fact]
    public void An_unknown_resource_yields_nothing_and_is_logged_once()
    {
        using var host = new HeadlessHost().ExpectErrors("Resource not found: nope");
        var made = 0;
        host.Runtime.Resources.Register("known", () => { made++; return new object(); });
        // Both loads return the same instance, so the factory runs once and its result is kept.
        Assert.Same(host.Runtime.Resources.Load("known"), host.Runtime.Resources.Load("known"));
        Assert.Equal(1, made);
        Assert.Null(host.Runtime.Resources.Load("nope"));
        Assert.Null(host.Runtime.Resources.Load<string>("nope"));
        // The untyped and the typed request for the missing name together produce a single log
        // line.
        Assert.Single(host.LogLines, l => l.Text.Contains("nope"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values()
    {
        using var host = new HeadlessHost();
        GameObject parent = null!, child = null!;
        host.Load(s =>
        {
            parent = s.CreateObject("p");
            parent.Transform.Position = new Vector3(10, 0, 0);
            parent.Transform.EulerAngles = new Vector3(0, 90, 0);
            child = s.CreateObject("c");
            child.Transform.Position = new Vector3(1, 2, 3);
        });
        // The parent is moved and turned, so the child's local values have to change for its world
        // position to stay at (1, 2, 3).
        child.Transform.SetParent(parent.Transform, worldPositionStays: true);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Transform.Position) < 1e-4f);
        child.Transform.SetParent(null, worldPositionStays: false);
        // Detaching without keeping the world pose leaves local values that are relative to the
        // old parent, so known ones are set before attaching again.
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // The local values stay as they were while detached, so the world pose follows the parent.
        var local = child.Transform.LocalPosition;
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), local) < 1e-4f);
        // A yaw of 90 degrees turns (1, 2, 3) into (3, 2, -1), and adding the parent's position
        // gives (13, 2, -1).
        var expected = new Vector3(10, 0, 0) + Vector3.Transform(local, MathUtil.Euler(0, 90, 0));
        Assert.True(Vector3.Distance(expected, child.Transform.Position) < 1e-4f);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(0, child.Transform.SiblingIndex);
    }
}

/*
 * Checks the enter and exit messages that overlapping colliders send when at least one of them is
 * a trigger. Make builds an object with a collider and a Listener, the listeners write to the
 * shared events list, and host.Tick advances the runtime so contacts are found and reported. Tests
 * then compare the whole list, so order and repeats matter as well as content. xUnit creates a new
 * instance of the class for each test case, so the host and the list start fresh and Dispose ends
 * the host afterwards.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Tests.Platform;

public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Logs from the point of view of its own object, so one contact gives two lines, such as "zone
    /// enter crate" and "crate enter zone".
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> log = null!;
        protected internal override void OnTriggerEnter(Collider other) => log.Add($"{Name} enter {other.Name}");
        protected internal override void OnTriggerExit(Collider other) => log.Add($"{Name} exit {other.Name}");
    }

    private sealed class SecondListener : Component
    {
        public List<string> log = null!;
        protected internal override void OnTriggerEnter(Collider other) => log.Add($"{Name} second enter {other.Name}");
    }

    /// <summary>
    /// The position and isTrigger are set before the caller's first tick, so no contact is judged
    /// with the object at the origin or with the wrong kind of collider. The log is assigned after
    /// AddComponent returns, so a trigger message must not arrive before then.
    /// </summary>
    private T Make<T>(string name, Vector3 position, bool trigger) where T : Collider, new()
    {
        var go = host.Runtime.CreateObject(name);
        go.Transform.Position = position;
        var c = go.AddComponent<T>();
        c.isTrigger = trigger;
        go.AddComponent<Listener>().log = events;
        return c;
    }

    [Fact]
    public void A_trigger_passing_through_a_box_reports_enter_and_exit_once_each_to_both_objects()
    {
        var zone = Make<SphereCollider>("zone", new Vector3(-3, 0, 0), trigger: true);
        Make<BoxCollider>("crate", Vector3.Zero, trigger: false);
        // Moves the zone from x = -3 to x = 3 in steps of 0.1, one tick each. It overlaps the
        // crate for many ticks in a row, so a message repeated per tick would show up as extra
        // lines.
        for (int i = 0; i <= 60; i++)
        {
            zone.Transform.Position = new Vector3(-3 + i * 0.1f, 0, 0);
            host.Tick();
        }
        Assert.Equal(new[] { "zone enter crate", "crate enter zone", "zone exit crate", "crate exit zone" }, events);
    }

    [Fact]
    public void Every_component_of_both_objects_hears_the_contact()
    {
        var zone = Make<BoxCollider>("zone", Vector3.Zero, trigger: true);
        zone.GameObject.AddComponent<SecondListener>().log = events;
        Make<BoxCollider>("crate", new Vector3(0.5f, 0, 0), trigger: false);
        host.Tick(3);
        // The trigger's object hears first, its components in the order they were added, and then
        // the other object. Three ticks of overlap still give one enter.
        Assert.Equal(new[] { "zone enter crate", "zone second enter crate", "crate enter zone" }, events);
    }

    /// <summary>
    /// Public because it appears in the signature of a public test method.
    /// </summary>
    public enum Ending { DisableTrigger, DisableOther, DeactivateOther, DestroyOther, DestroyTrigger, MoveApart }

    /// <summary>
    /// Both sides hear the exit while both objects still exist. A destroyed object hears nothing,
    /// so the two destroy cases expect just the survivor's line.
    /// </summary>
    [Theory]
    [InlineData(Ending.DisableTrigger, new[] { "zone exit crate", "crate exit zone" })]
    [InlineData(Ending.DisableOther, new[] { "zone exit crate", "crate exit zone" })]
    [InlineData(Ending.DeactivateOther, new[] { "zone exit crate", "crate exit zone" })]
    [InlineData(Ending.DestroyOther, new[] { "zone exit crate" })]
    [InlineData(Ending.DestroyTrigger, new[] { "crate exit zone" })]
    [InlineData(Ending.MoveApart, new[] { "zone exit crate", "crate exit zone" })]
    public void A_contact_ends_once_however_one_side_goes(Ending ending, string[] expected)
    {
        var zone = Make<BoxCollider>("zone", Vector3.Zero, trigger: true);
        var crate = Make<BoxCollider>("crate", new Vector3(0.5f, 0, 0), trigger: false);
        host.Tick(2);
        // Drops the enter lines, leaving the ending alone to be compared.
        events.Clear();
        switch (ending)
        {
            case Ending.DisableTrigger: zone.Enabled = false; break;
            case Ending.DisableOther: crate.Enabled = false; break;
            case Ending.DeactivateOther: crate.GameObject.SetActive(false); break;
            case Ending.DestroyOther: host.Runtime.Destroy(crate.GameObject); break;
            case Ending.DestroyTrigger: host.Runtime.Destroy(zone.GameObject); break;
            case Ending.MoveApart: crate.Transform.Position = new Vector3(5, 0, 0); break;
        }
        // More than one tick, so an exit sent again on a later tick would fail the comparison.
        host.Tick(5);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void Switching_a_trigger_off_and_on_again_starts_a_new_contact()
    {
        var zone = Make<BoxCollider>("zone", Vector3.Zero, trigger: true);
        Make<SphereCollider>("ball", new Vector3(0, 0.5f, 0), trigger: false);
        host.Tick();
        zone.Enabled = false;
        // A tick with the zone off separates the two contacts, so the exit comes before the second
        // enter.
        host.Tick();
        zone.Enabled = true;
        host.Tick(3);
        Assert.Equal(new[]
        {
            "zone enter ball", "ball enter zone",
            "zone exit ball", "ball exit zone",
            "zone enter ball", "ball enter zone",
        }, events);
    }

    [Fact]
    public void Two_triggers_meet_as_one_contact()
    {
        Make<SphereCollider>("a", Vector3.Zero, trigger: true);
        Make<SphereCollider>("b", new Vector3(0.6f, 0, 0), trigger: true);
        host.Tick(3);
        // Both colliders are triggers, yet the pair is reported once; handling it from each side
        // would give four lines.
        Assert.Equal(new[] { "a enter b", "b enter a" }, events);
    }

    [Theory]
    // Spheres of radius 0.5 on a diagonal: their boxes overlap before the spheres touch.
    [InlineData(0.68f, true)]
    [InlineData(0.72f, false)]
    [InlineData(0.95f, false)]
    public void Spheres_touch_by_distance_not_by_their_boxes(float offset, bool touching)
    {
        Make<SphereCollider>("a", Vector3.Zero, trigger: true);
        // The centres are offset * sqrt(2) apart and the radii sum to 1: 0.68 gives about 0.96 and
        // touches, 0.72 gives about 1.02 and misses. The boxes overlap for any offset below 1, so
        // the last two cases would fail a test by boxes.
        Make<SphereCollider>("b", new Vector3(offset, offset, 0), trigger: false);
        host.Tick();
        Assert.Equal(touching ? new[] { "a enter b", "b enter a" } : Array.Empty<string>(), events);
    }

    [Fact]
    public void Solid_colliders_overlapping_each_other_report_nothing()
    {
        Make<BoxCollider>("a", Vector3.Zero, trigger: false);
        Make<SphereCollider>("b", new Vector3(0.2f, 0, 0), trigger: false);
        host.Tick(3);
        Assert.Empty(events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears()
    {
        // Announced before the tick in which the handler throws.
        host.ExpectErrors("Error in OnTriggerEnter of Thrower on 'zone'");
        var zone = Make<BoxCollider>("zone", Vector3.Zero, trigger: true);
        zone.GameObject.AddComponent<Thrower>();
        Make<BoxCollider>("crate", new Vector3(0.5f, 0, 0), trigger: false);
        host.Tick();
        // The crate is told after the zone, so this line appears only if the exception did not
        // stop the rest of the delivery.
        Assert.Contains("crate enter zone", events);
        Assert.Contains(host.LogLines, l => l.Text.StartsWith("Error in OnTriggerEnter of Thrower on 'zone'"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}

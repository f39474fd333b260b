using System.Numerics;

namespace Gunsmith.Platform.Physics;

/// <summary>Ray casts against the enabled colliders of active objects, and trigger contacts between them.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> frameColliders = new();
    private readonly List<Bounds> frameBounds = new();
    private readonly List<int> frameTriggers = new();
    private readonly List<Component> receivers = new();
    private HashSet<ContactPair> contacts = new();
    private HashSet<ContactPair> nextContacts = new();
    private readonly List<ContactPair> changes = new();

    internal PhysicsWorld(GameRuntime runtime)
    {
        Runtime = runtime;
    }

    internal GameRuntime Runtime { get; }

    /// <summary>Enabled colliders on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Trigger contacts that are currently touching, as of the last frame's step.</summary>
    public int ContactCount => contacts.Count;

    internal void Add(Collider c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider c) => colliders.Remove(c);

    /// <summary>The nearest hit within <paramref name="maxDistance"/>; triggers are hit too.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) => Raycast(ray, out hit, maxDistance, null);

    /// <summary>The nearest hit within <paramref name="maxDistance"/>, passing through <paramref name="skip"/> and everything under it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, Transform? skip)
    {
        hit = default;
        if (!(maxDistance >= 0)) return false;
        bool found = false;
        float best = maxDistance;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsActiveAndEnabled || (skip is not null && IsUnder(c.Transform, skip))) continue;
            if (c.IntersectRay(ray, best, out var h) && h.Distance <= best)
            {
                best = h.Distance;
                hit = h;
                found = true;
            }
        }
        return found;
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (ReferenceEquals(p, root)) return true;
        return false;
    }

    /// <summary>Whether anything is hit within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity) => Raycast(ray, out _, maxDistance);

    /// <summary>The nearest hit on each collider along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        if (!(maxDistance >= 0)) return Array.Empty<RaycastHit>();
        var hits = new List<RaycastHit>();
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && c.IntersectRay(ray, maxDistance, out var h)) hits.Add(h);
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>
    /// Computes overlaps between triggers and every other collider and sends OnTriggerExit for contacts that ended,
    /// then OnTriggerEnter for contacts that began, to the components of both objects. A collider that was switched
    /// off or destroyed ends its contacts. Called once a frame.
    /// </summary>
    internal void StepTriggers()
    {
        frameColliders.Clear();
        frameBounds.Clear();
        frameTriggers.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c.isTrigger) frameTriggers.Add(frameColliders.Count);
            frameColliders.Add(c);
            frameBounds.Add(c.WorldBounds);
        }

        nextContacts.Clear();
        foreach (int ti in frameTriggers)
        {
            var trigger = frameColliders[ti];
            var tb = frameBounds[ti];
            for (int j = 0; j < frameColliders.Count; j++)
            {
                var other = frameColliders[j];
                if (j == ti || other.GameObject == trigger.GameObject) continue;
                // Two triggers meet once, from the one listed first.
                if (other.isTrigger && j < ti) continue;
                if (!tb.Intersects(frameBounds[j]) || !Overlap(trigger, tb, other, frameBounds[j])) continue;
                nextContacts.Add(ContactPair.Of(trigger, other));
            }
        }

        changes.Clear();
        foreach (var p in contacts)
            if (!nextContacts.Contains(p)) changes.Add(p);
        foreach (var p in changes) Notify(p, enter: false);

        changes.Clear();
        foreach (var p in nextContacts)
            if (!contacts.Contains(p)) changes.Add(p);
        changes.Sort((a, b) => a.A.Order != b.A.Order ? a.A.Order.CompareTo(b.A.Order) : a.B.Order.CompareTo(b.B.Order));
        foreach (var p in changes) Notify(p, enter: true);

        (contacts, nextContacts) = (nextContacts, contacts);
        nextContacts.Clear();
    }

    // Spheres against spheres exactly, a sphere against a box's world box by nearest point, the rest by world boxes.
    private static bool Overlap(Collider a, Bounds ab, Collider b, Bounds bb)
    {
        if (a is SphereCollider sa && b is SphereCollider sb)
        {
            float r = sa.WorldRadius + sb.WorldRadius;
            return Vector3.DistanceSquared(sa.WorldCenter, sb.WorldCenter) <= r * r;
        }
        if (a is SphereCollider s1) return SphereTouchesBox(s1, bb);
        if (b is SphereCollider s2) return SphereTouchesBox(s2, ab);
        return true;
    }

    private static bool SphereTouchesBox(SphereCollider s, Bounds box)
    {
        var c = s.WorldCenter;
        var nearest = Vector3.Clamp(c, box.Min, box.Max);
        float r = s.WorldRadius;
        return Vector3.DistanceSquared(c, nearest) <= r * r;
    }

    private void Notify(ContactPair pair, bool enter)
    {
        Send(pair.A, pair.B, enter);
        Send(pair.B, pair.A, enter);
    }

    // Every live component of the object hears of the contact, switched off or not, so an object that was just
    // deactivated still learns its contacts ended.
    private void Send(Collider self, Collider other, bool enter)
    {
        var go = self.GameObject;
        if (go is null) return;
        receivers.Clear();
        receivers.AddRange(go.Components);
        foreach (var c in receivers)
        {
            if (c.IsDestroyed || !c.Awoken) continue;
            if (enter) Runtime.Guard(c, nameof(Component.OnTriggerEnter), () => c.OnTriggerEnter(other));
            else Runtime.Guard(c, nameof(Component.OnTriggerExit), () => c.OnTriggerExit(other));
        }
    }

    /// <summary>An unordered pair of colliders in contact, stored with the earlier-created one first.</summary>
    private readonly record struct ContactPair(Collider A, Collider B)
    {
        public static ContactPair Of(Collider x, Collider y) => x.Order <= y.Order ? new(x, y) : new(y, x);
    }
}

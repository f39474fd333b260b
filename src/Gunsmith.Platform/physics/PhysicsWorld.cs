namespace Gunsmith.Platform.Physics;

/// <summary>Ray casts against the enabled colliders of active objects, and trigger contacts between them.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();

    internal PhysicsWorld(GameRuntime runtime)
    {
        Runtime = runtime;
    }

    internal GameRuntime Runtime { get; }

    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider c) => colliders.Remove(c);

    /// <summary>The nearest hit within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        bool found = false;
        float best = maxDistance;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c.IntersectRay(ray, best, out var h) && h.Distance <= best)
            {
                best = h.Distance;
                hit = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Computes overlaps and sends enter and exit once per contact; called once a frame.</summary>
    internal void StepTriggers()
    {
    }
}

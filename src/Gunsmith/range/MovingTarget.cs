using System.Numerics;
using Gunsmith.Platform;

namespace Gunsmith.Range;

/// <summary>Carries a target back and forth across the lane on its trolley, easing at both ends.</summary>
public sealed class MovingTarget : Component
{
    /// <summary>Half the travel, in local units, along <see cref="axis"/>.</summary>
    public float amplitude = 0.8f;

    /// <summary>Seconds for a full run there and back.</summary>
    public float period = 5f;

    public Vector3 axis = Vector3.UnitZ;

    private Vector3 centre;
    private float phase;

    protected override void Start() => centre = Transform.LocalPosition;

    protected override void Update()
    {
        phase += Time.DeltaTime;
        if (period <= 0f) return;
        float s = MathF.Sin(phase / period * MathF.Tau);
        Transform.LocalPosition = centre + axis * (amplitude * s);
    }
}

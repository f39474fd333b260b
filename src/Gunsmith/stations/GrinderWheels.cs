using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;

namespace Gunsmith.Stations;

/// <summary>Turns the bench grinder's stones: up to speed while its animator says "StartSpin", coasting down after.</summary>
public sealed class GrinderWheels : Component
{
    public const float SpinUpSeconds = 0.8f, SpinDownSeconds = 2.5f;

    /// <summary>Full speed in degrees a second (about 3000 turns a minute, slowed so the eye can follow).</summary>
    public float fullSpeed = 1440f;

    public Animator? animator;
    public Transform[] wheels = [];

    /// <summary>The wheel's axis in its own space.</summary>
    public Vector3 axis = Vector3.UnitY;

    /// <summary>Current speed as a share of full speed, 0..1.</summary>
    public float speed;

    private float angle;

    protected override void Update()
    {
        bool on = animator is not null && animator.GetBool(Repair.StartSpin);
        float dt = Time.UnscaledDeltaTime;
        speed = on ? MathF.Min(1f, speed + dt / SpinUpSeconds) : MathF.Max(0f, speed - dt / SpinDownSeconds);
        if (speed <= 0f) return;
        angle = (angle + speed * fullSpeed * dt) % 360f;
        var turn = Quaternion.CreateFromAxisAngle(axis, angle * MathF.PI / 180f);
        foreach (var w in wheels) w.LocalRotation = turn;
    }
}

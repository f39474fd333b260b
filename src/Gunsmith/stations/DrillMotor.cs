using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Stations;

/// <summary>The drill press's motor: the chuck spins and whines while the player holds the drill wheel down.</summary>
public sealed class DrillMotor : Component
{
    /// <summary>Degrees a second at full speed.</summary>
    public float fullSpeed = 1800f;

    public Repair? repair;
    public Transform? chuck;
    public AudioSource? whine;
    public Options? options;

    /// <summary>The drill's contact zone: live only while the drill is held down, so a part already under the bit
    /// is felt the moment the drill starts down instead of never.</summary>
    public Collider? contactZone;

    /// <summary>Current speed as a share of full speed, 0..1.</summary>
    public float speed;

    private float angle;

    protected override void Start()
    {
        if (options is not { IsAlive: true }) options = Runtime.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>();
    }

    protected override void Update()
    {
        bool on = repair is { drillWheel: true };
        if (contactZone is not null && contactZone.Enabled != on) contactZone.Enabled = on;
        float dt = Time.UnscaledDeltaTime;
        speed = on ? MathF.Min(1f, speed + dt * 3f) : MathF.Max(0f, speed - dt);
        bool audible = on && (options is not { IsAlive: true } o || o.sounds);
        if (whine is not null)
        {
            if (audible && !whine.isPlaying) whine.Play();
            else if (!audible && whine.isPlaying) whine.Stop();
        }
        if (speed <= 0f || chuck is null) return;
        angle = (angle + speed * fullSpeed * dt) % 360f;
        chuck.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }
}

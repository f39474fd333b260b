using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// Emits and moves particles each frame without drawing them: a steady rate and bursts per cycle, start lifetime,
/// speed, size and colour, gravity, and a cone of directions around the object's forward. The renderer draws
/// <see cref="Particles"/> as camera-facing squares. A seeded random makes every run from <see cref="Rewind"/> the same.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;
    private readonly List<Particle> particles = new();
    private Random random = new(0);
    private Matrix4x4 lastMatrix;
    private bool hasLastMatrix;
    private bool controlled;
    private float emitDebt;
    private int nextBurst;

    /// <summary>Seconds in one cycle; emission stops after one cycle unless <see cref="loop"/>.</summary>
    public float duration = 5f;

    public bool loop = true;

    /// <summary>Starts playing on the first frame unless a script played or stopped it first.</summary>
    public bool playOnAwake = true;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;

    /// <summary>Bursts per cycle, by time into the cycle.</summary>
    public List<ParticleBurst> bursts = new();

    public float startLifetime = 1f;

    public float startSpeed = 5f;

    public float startSize = 0.1f;

    public Color startColor = Color.white;

    /// <summary>Colour a particle fades to by the end of its life; the start colour throughout when null.</summary>
    public Color? endColor;

    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float endSizeFactor = 1f;

    /// <summary>Spread of lifetime, speed and size: each is scaled by a random factor in 1 ± this.</summary>
    public float randomness;

    /// <summary>Multiplies the downward pull of 9.81 units per second squared.</summary>
    public float gravityModifier;

    /// <summary>Half-angle in degrees of the cone of directions around the object's forward; 180 is every way.</summary>
    public float coneAngle = 25f;

    /// <summary>Particles start anywhere within this distance of the object's position.</summary>
    public float shapeRadius;

    public int maxParticles = 1000;

    /// <summary>False: live particles follow the object as it moves (muzzle smoke that stays on the gun).</summary>
    public bool worldSpace = true;

    public bool useUnscaledTime;

    public int randomSeed = 1;

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/>; a non-looping system stays playing until its last particle dies.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Playing and still inside the cycle (a non-looping system stops emitting at the end of its cycle).</summary>
    public bool isEmitting { get; private set; }

    /// <summary>Stopped and every particle has died.</summary>
    public bool isStopped => !isPlaying && particles.Count == 0;

    /// <summary>Playing, or particles still live.</summary>
    public bool IsRunning => isPlaying || particles.Count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; private set; }

    public int particleCount => particles.Count;

    /// <summary>The live particles, positions in world space.</summary>
    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Starts emitting from the start of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        controlled = true;
        if (isEmitting) return;
        isPlaying = true;
        isEmitting = true;
        time = 0;
        emitDebt = 0;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        controlled = true;
        isPlaying = false;
        isEmitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle; emission carries on if playing.</summary>
    public void Clear() => particles.Clear();

    /// <summary>Back to time 0: no particles, bursts due again, the random sequence from its seed. Playing stays as it was.</summary>
    public void Rewind()
    {
        particles.Clear();
        time = 0;
        emitDebt = 0;
        nextBurst = 0;
        random = new Random(randomSeed);
        isEmitting = isPlaying;
        hasLastMatrix = false;
    }

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds (the frame does this in Update).</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0)) return;
        FollowObject();
        Age(dt);
        if (isEmitting) Emit(dt);
        if (isPlaying && !isEmitting && particles.Count == 0) isPlaying = false;
    }

    protected internal override void Awake() => random = new Random(randomSeed);

    protected internal override void Start()
    {
        if (playOnAwake && !controlled) Play();
    }

    protected internal override void Update() => Simulate(useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void FollowObject()
    {
        var m = Transform.LocalToWorldMatrix;
        if (!worldSpace && hasLastMatrix && m != lastMatrix && Matrix4x4.Invert(lastMatrix, out var inv))
        {
            var delta = inv * m;
            for (int i = 0; i < particles.Count; i++)
            {
                var p = particles[i];
                p.Position = Vector3.Transform(p.Position, delta);
                p.Velocity = Vector3.TransformNormal(p.Velocity, delta);
                particles[i] = p;
            }
        }
        lastMatrix = m;
        hasLastMatrix = true;
    }

    private void Age(float dt)
    {
        var pull = new Vector3(0, -Gravity * gravityModifier, 0) * dt;
        int kept = 0;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            float k = p.NormalizedAge;
            p.Size = p.StartSize * (1f + (endSizeFactor - 1f) * k);
            p.Color = endColor is { } end ? Color.Lerp(p.StartColor, end, k) : p.StartColor;
            particles[kept++] = p;
        }
        particles.RemoveRange(kept, particles.Count - kept);
    }

    private void Emit(float dt)
    {
        float cycle = MathF.Max(duration, 1e-3f);
        float remaining = dt;
        while (remaining > 0 && isEmitting)
        {
            float step = MathF.Min(remaining, cycle - time);
            float end = time + step;
            // Bursts due in (time, end], in time order.
            var ordered = bursts.Count > 1 ? bursts.OrderBy(b => b.Time).ToList() : bursts;
            while (nextBurst < ordered.Count && ordered[nextBurst].Time <= end)
            {
                // A burst at time 0 fires on the first frame of the cycle.
                Spawn(ordered[nextBurst].Count, end - MathF.Max(ordered[nextBurst].Time, time));
                nextBurst++;
            }
            emitDebt += emissionRate * step;
            int n = (int)emitDebt;
            emitDebt -= n;
            for (int i = 0; i < n; i++) Spawn(1, step * (n - i - 0.5f) / n);
            time = end;
            remaining -= step;
            if (time >= cycle - 1e-6f)
            {
                if (loop) { time = 0; nextBurst = 0; }
                else { isEmitting = false; time = cycle; }
            }
        }
    }

    // Emitted `age` seconds ago within this step, so a steady stream does not bunch up frame by frame.
    private void Spawn(int count, float age)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count && particles.Count < maxParticles; i++)
        {
            float life = Spread(startLifetime);
            if (life <= 0) continue;
            var dir = Vector3.Transform(ConeDirection(), rotation);
            var offset = shapeRadius > 0 ? RandomInBall() * shapeRadius : Vector3.Zero;
            var p = new Particle
            {
                Position = origin + offset,
                Velocity = dir * Spread(startSpeed),
                StartSize = Spread(startSize),
                StartColor = startColor,
                Lifetime = life,
            };
            p.Size = p.StartSize;
            p.Color = p.StartColor;
            particles.Add(p);
            if (age > 0)
            {
                // Let it live the part of the step since it was emitted.
                int last = particles.Count - 1;
                var q = particles[last];
                q.Position += q.Velocity * MathF.Min(age, life);
                q.Age = MathF.Min(age, life * 0.999f);
                particles[last] = q;
            }
        }
    }

    private float Spread(float value) => randomness <= 0 ? value : value * (1f + randomness * (random.NextSingle() * 2f - 1f));

    private Vector3 ConeDirection()
    {
        float angle = Math.Clamp(coneAngle, 0f, 180f) * MathUtil.Deg2Rad;
        // Uniform over the spherical cap of the cone.
        float cosMax = MathF.Cos(angle);
        float z = 1f - random.NextSingle() * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float phi = random.NextSingle() * 2f * MathF.PI;
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    private Vector3 RandomInBall()
    {
        for (int i = 0; i < 16; i++)
        {
            var v = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
            if (v.LengthSquared() <= 1f) return v;
        }
        return Vector3.Zero;
    }
}

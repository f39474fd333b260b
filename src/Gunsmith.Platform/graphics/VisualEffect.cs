using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// A shaped effect the renderer draws from parameters rather than particles, such as a stream of water: it starts
/// at <see cref="start"/> and runs <see cref="length"/> along <see cref="direction"/> (both local to the object),
/// <see cref="width"/> wide. After <see cref="Play"/> it grows to full strength over <see cref="fadeTime"/>, after
/// <see cref="Stop"/> it fades out the same way. Further named values are free for the renderer to read.
/// </summary>
public sealed class VisualEffect : Component
{
    /// <summary>A falling or jetting water stream.</summary>
    public const string WaterStream = "WaterStream";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector3> vectors = new(StringComparer.Ordinal);
    private bool controlled;

    /// <summary>Which effect this is; the renderer chooses how to draw it by this name.</summary>
    public string effectName = WaterStream;

    public Vector3 start;

    public Vector3 direction = new(0, -1, 0);

    public float length = 0.5f;

    public float width = 0.03f;

    public Color color = new(0.75f, 0.85f, 1f, 0.6f);

    /// <summary>Seconds to grow to full strength and to fade back.</summary>
    public float fadeTime = 0.2f;

    public bool playOnAwake = true;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds since the effect last started.</summary>
    public float time { get; private set; }

    /// <summary>0 invisible .. 1 full strength.</summary>
    public float Strength { get; private set; }

    /// <summary>True while anything of it shows.</summary>
    public bool IsVisible => Strength > 0f;

    /// <summary>The visible length now: it grows out from the start when playing and drains away when stopped.</summary>
    public float CurrentLength => length * Strength;

    public Vector3 WorldStart => Transform.TransformPoint(start);

    public Vector3 WorldDirection
    {
        get
        {
            var d = Transform.TransformDirection(direction);
            return d.LengthSquared() > 0 ? Vector3.Normalize(d) : -Vector3.UnitY;
        }
    }

    public Vector3 WorldEnd => WorldStart + WorldDirection * CurrentLength;

    public void Play()
    {
        controlled = true;
        if (isPlaying) return;
        isPlaying = true;
        time = 0;
    }

    public void Stop()
    {
        controlled = true;
        isPlaying = false;
    }

    /// <summary>Back to time 0 with nothing showing; it then plays if it was playing or plays on awake.</summary>
    public void Reinit()
    {
        time = 0;
        Strength = 0;
        if (isPlaying || playOnAwake) isPlaying = true;
    }

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetVector3(string name, Vector3 value) => vectors[name] = value;

    public Vector3 GetVector3(string name, Vector3 fallback = default) => vectors.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Advances the effect by <paramref name="dt"/> seconds (the frame does this in Update).</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0)) return;
        if (isPlaying) time += dt;
        float rate = fadeTime > 0 ? dt / fadeTime : 1f;
        Strength = Math.Clamp(Strength + (isPlaying ? rate : -rate), 0f, 1f);
    }

    protected internal override void Start()
    {
        if (playOnAwake && !controlled) Play();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);
}

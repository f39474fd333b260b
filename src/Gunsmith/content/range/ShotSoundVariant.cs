using Gunsmith.Platform;
using Gunsmith.Platform.Audio;

namespace Gunsmith.Content.Range;

/// <summary>Picks one of a shot's recorded variants and a slight pitch for each new shot, so rapid fire does not drone.</summary>
public sealed class ShotSoundVariant : Component
{
    public AudioClip[] variants = [];

    /// <summary>Largest pitch change either way, as a fraction.</summary>
    public float pitchSpread = 0.04f;

    /// <summary>The variant this copy played.</summary>
    public int Chosen { get; private set; } = -1;

    protected override void Awake()
    {
        var source = GetComponent<AudioSource>();
        if (source is null || variants.Length == 0) return;
        Chosen = Runtime.Random.Next(variants.Length);
        source.clip = variants[Chosen];
        source.pitch = 1f + pitchSpread * (2f * (float)Runtime.Random.NextDouble() - 1f);
        source.Play();
    }
}

using Gunsmith.Platform.Audio;

namespace Gunsmith.Desktop.Demo;

/// <summary>Synthesised sounds for the demo scene.</summary>
public static class DemoSounds
{
    /// <summary>A short metallic click: a decaying tone over a burst of seeded noise.</summary>
    public static AudioClip Click(int sampleRate = 44100)
    {
        var random = new Random(3);
        var samples = new float[sampleRate / 10];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)sampleRate;
            float env = MathF.Exp(-t * 60f);
            samples[i] = env * (0.5f * MathF.Sin(t * 2f * MathF.PI * 2200f) + 0.4f * (random.NextSingle() * 2f - 1f));
        }
        return new AudioClip("click", samples, sampleRate);
    }
}

using Gunsmith.Content.Textures;
using Gunsmith.Platform.Audio;

namespace Gunsmith.Content.Audio;

/// <summary>
/// A gunshot made from scratch: a sharp crack of filtered noise, a falling low thump and a short room tail. Each kind
/// has three variants that differ in seed, thump pitch and tail, so a burst does not sound like one sample looped.
/// </summary>
public static class ShotSound
{
    public const int SampleRate = 22050;
    public const int Variants = 3;

    /// <summary>What fires: a rifle, a pistol or a shotgun.</summary>
    public enum Kind { Rifle, Pistol, Shotgun }

    public static float[] Samples(Kind kind, int variant)
    {
        var (seconds, thumpHz, crack, tail) = kind switch
        {
            Kind.Pistol => (0.35f, 150f, 0.9f, 0.07f),
            Kind.Shotgun => (0.9f, 75f, 0.7f, 0.2f),
            _ => (0.5f, 110f, 1f, 0.11f),
        };
        // The variants move the thump by a few per cent and the tail by a little, never the character.
        float detune = 1f + 0.05f * (variant - 1);
        tail *= 1f + 0.12f * ((variant + 1) % Variants - 1);
        var noise = new Noise(0x5407u + (uint)kind * 97u + (uint)variant * 7919u);
        int n = (int)(seconds * SampleRate);
        var s = new float[n];
        float low = 0, band = 0, body = 0, phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float white = noise.Hash(i, variant) * 2f - 1f;
            // Crack: bright noise gone in a few milliseconds.
            low += 0.6f * band;
            float high = white - low - 0.4f * band;
            band += 0.6f * high;
            float crackEnv = MathF.Exp(-t / 0.006f);
            // Thump: a sine that falls in pitch, the blast's weight.
            float hz = thumpHz * detune * (1f + 1.5f * MathF.Exp(-t / 0.02f));
            phase += MathF.Tau * hz / SampleRate;
            float thump = MathF.Sin(phase) * MathF.Exp(-t / 0.05f);
            // Tail: darker noise dying away, the room answering.
            body += (white - body) * 0.08f;
            float tailEnv = MathF.Exp(-t / tail) * (1f - MathF.Exp(-t / 0.004f));
            float attack = Math.Min(1f, i / 8f);
            s[i] = attack * (crack * 0.9f * high * crackEnv + 0.8f * thump + 1.6f * body * tailEnv);
        }
        Normalise(s, 0.9f);
        return s;
    }

    public static AudioClip Clip(Kind kind, int variant) => new($"shot_{kind}_{variant}".ToLowerInvariant(), Samples(kind, variant), SampleRate);

    private static void Normalise(float[] s, float peak)
    {
        float max = 1e-6f;
        foreach (var v in s) max = Math.Max(max, MathF.Abs(v));
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }
}

using Gunsmith.Content.Textures;
using Gunsmith.Platform.Audio;

namespace Gunsmith.Content.Audio;

/// <summary>The repair corner's motors: the bench grinder's running loop and the drill's whine, both seamless loops.</summary>
public static class MachineSounds
{
    public const int SampleRate = 22050;
    public const string GrinderPath = "sounds/grinder_loop";
    public const string DrillPath = "sounds/drill_whine";

    /// <summary>
    /// The grinder: a motor hum at 50 Hz with its harmonics, and the stone's rasp (noise through a band-pass) swelling
    /// with a slow rumble. Two seconds; every tone makes whole cycles, so the loop joins without a click.
    /// </summary>
    public static float[] Grinder(uint seed = 0x6a1du)
    {
        var noise = new Noise(seed);
        int n = SampleRate * 2;
        var s = new float[n];
        float low = 0, band = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float hum = 0.22f * MathF.Sin(MathF.Tau * 50f * t) + 0.12f * MathF.Sin(MathF.Tau * 100f * t) + 0.06f * MathF.Sin(MathF.Tau * 150f * t);
            float white = noise.Hash(i, 3) * 2f - 1f;
            low += 0.35f * band;
            float high = white - low - 0.4f * band;
            band += 0.35f * high;
            float swell = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 3f * t);
            s[i] = hum + band * 0.28f * swell;
        }
        CrossFade(s, SampleRate / 20);
        return Clamp(s);
    }

    /// <summary>The drill: a high motor whine near 880 Hz with a faint wobble and a little hiss. One second.</summary>
    public static float[] Drill(uint seed = 0xd711u)
    {
        var noise = new Noise(seed);
        int n = SampleRate;
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            // The wobble completes four cycles a second, so the pitch and the phase both come round at the loop point.
            float f = 880f + 12f * MathF.Sin(MathF.Tau * 4f * t);
            phase += f / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float whine = 0.18f * MathF.Sin(MathF.Tau * p) + 0.07f * MathF.Sin(MathF.Tau * 2f * p) + 0.1f * MathF.Sin(MathF.Tau * 110f * t);
            s[i] = whine + (noise.Hash(i, 9) * 2f - 1f) * 0.04f;
        }
        CrossFade(s, SampleRate / 20);
        return Clamp(s);
    }

    public static AudioClip GrinderClip() => new("grinder_loop", Grinder(), SampleRate);

    public static AudioClip DrillClip() => new("drill_whine", Drill(), SampleRate);

    // Blends the last samples into the first so the loop point has no step.
    private static void CrossFade(float[] s, int fade)
    {
        int n = s.Length;
        for (int i = 0; i < fade; i++)
        {
            float k = i / (float)fade;
            s[i] = s[n - fade + i] * (1 - k) + s[i] * k;
        }
    }

    private static float[] Clamp(float[] s)
    {
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }
}

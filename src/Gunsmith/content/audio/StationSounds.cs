using Gunsmith.Content.Textures;
using Gunsmith.Platform.Audio;

namespace Gunsmith.Content.Audio;

/// <summary>
/// The sink's and the paint shelves' sounds, made from filtered noise: running water (a seamless loop), the bristle
/// scrub of the brush (a loop of short strokes) and the can refill (a shaken ball and a short hiss, one shot).
/// </summary>
public static class StationSounds
{
    public const int SampleRate = 22050;

    public const string WaterPath = "sounds/water_run";
    public const string ScrubPath = "sounds/brush_scrub";
    public const string RefillPath = "sounds/can_refill";

    public static AudioClip Water() => new("water_run", Loop(WaterSamples(2 * SampleRate + SampleRate / 8)), SampleRate);

    public static AudioClip Scrub() => new("brush_scrub", Loop(ScrubSamples(SampleRate + SampleRate / 8)), SampleRate);

    public static AudioClip Refill() => new("can_refill", RefillSamples(), SampleRate);

    /// <summary>Low rushing noise with a faint gurgle: pink-ish noise through two low-passes and a slow wobble.</summary>
    public static float[] WaterSamples(int n, uint seed = 0x3A7Eu)
    {
        var noise = new Noise(seed);
        var s = new float[n];
        float a = 0, b = 0, band = 0, low = 0;
        for (int i = 0; i < n; i++)
        {
            float white = noise.Hash(i, 1) * 2f - 1f;
            a += 0.18f * (white - a);
            b += 0.05f * (white - b);
            // A resonance that drifts between 400 and 900 Hz: the gurgle.
            float f = 0.12f + 0.06f * MathF.Sin(i * MathF.Tau * 0.7f / SampleRate) + 0.03f * MathF.Sin(i * MathF.Tau * 3.1f / SampleRate);
            low += f * band;
            float high = white - low - 0.9f * band;
            band += f * high;
            s[i] = 0.55f * a + 0.9f * b + 0.08f * band;
        }
        return Normalise(s, 0.5f);
    }

    /// <summary>Bright bristle noise in strokes of about a fifth of a second, each swelling and fading.</summary>
    public static float[] ScrubSamples(int n, uint seed = 0x5C2Bu)
    {
        var noise = new Noise(seed);
        var s = new float[n];
        float prev = 0;
        float stroke = SampleRate * 0.22f;
        for (int i = 0; i < n; i++)
        {
            float white = noise.Hash(i, 2) * 2f - 1f;
            // A first difference: only the scratchy top of the noise.
            float high = white - prev;
            prev = white;
            float phase = i % stroke / stroke;
            float envelope = MathF.Sin(phase * MathF.PI);
            s[i] = high * (0.25f + 0.75f * envelope * envelope);
        }
        return Normalise(s, 0.45f);
    }

    /// <summary>Three rattles of the mixing ball, then a hiss that fades: the sound of paint going into the spray.</summary>
    public static float[] RefillSamples(uint seed = 0xCA11u)
    {
        var noise = new Noise(seed);
        int n = (int)(SampleRate * 0.9f);
        var s = new float[n];
        for (int k = 0; k < 3; k++)
        {
            int start = (int)(SampleRate * (0.02f + 0.11f * k));
            for (int i = 0; i < SampleRate / 20 && start + i < n; i++)
            {
                float t = i / (float)SampleRate;
                s[start + i] += MathF.Sin(MathF.Tau * 2900f * t) * MathF.Exp(-t * 90f) * 0.8f
                    + MathF.Sin(MathF.Tau * 4300f * t) * MathF.Exp(-t * 140f) * 0.4f;
            }
        }
        int hissStart = (int)(SampleRate * 0.4f);
        float low = 0, band = 0;
        for (int i = hissStart; i < n; i++)
        {
            float white = noise.Hash(i, 3) * 2f - 1f;
            low += 0.7f * band;
            float high = white - low - 0.6f * band;
            band += 0.7f * high;
            float t = (i - hissStart) / (float)(n - hissStart);
            s[i] += band * 0.4f * MathF.Min(1f, t * 12f) * (1f - t);
        }
        return Normalise(s, 0.6f);
    }

    // Cross-fades the tail of the buffer into its head, so the loop point does not click; the result is shorter by the fade.
    private static float[] Loop(float[] raw)
    {
        int fade = SampleRate / 8;
        int n = raw.Length - fade;
        var s = new float[n];
        Array.Copy(raw, s, n);
        for (int i = 0; i < fade; i++)
        {
            float t = i / (float)fade;
            s[i] = raw[n + i] * (1 - t) + raw[i] * t;
        }
        return s;
    }

    private static float[] Normalise(float[] s, float peak)
    {
        float max = 1e-6f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i] * k, -1f, 1f);
        return s;
    }
}

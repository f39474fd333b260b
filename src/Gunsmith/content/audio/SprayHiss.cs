using Gunsmith.Content.Textures;
using Gunsmith.Platform.Audio;

namespace Gunsmith.Content.Audio;

/// <summary>The aerosol hiss: band-passed noise with a slight flutter, one second long and seamless when looped.</summary>
public static class SprayHiss
{
    public const int SampleRate = 22050;

    public static float[] Samples(uint seed = 0x5157u)
    {
        var noise = new Noise(seed);
        int n = SampleRate;
        int fade = SampleRate / 10;
        var raw = new float[n + fade];
        float low = 0, band = 0;
        for (int i = 0; i < raw.Length; i++)
        {
            float white = noise.Hash(i, 0) * 2f - 1f;
            // State-variable filter around 5 kHz: hiss without rumble.
            low += 0.8f * band;
            float high = white - low - 0.5f * band;
            band += 0.8f * high;
            float flutter = 0.85f + 0.15f * MathF.Sin(i * MathF.Tau * 7f / SampleRate);
            raw[i] = band * 0.35f * flutter;
        }
        var s = new float[n];
        for (int i = 0; i < n; i++) s[i] = raw[i];
        // Cross-fade the tail into the head so the loop point does not click.
        for (int i = 0; i < fade; i++)
        {
            float t = i / (float)fade;
            s[i] = raw[n + i] * (1 - t) + raw[i] * t;
        }
        for (int i = 0; i < n; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }

    public static AudioClip Clip() => new("spray_hiss", Samples(), SampleRate);
}

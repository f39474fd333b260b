using System.Collections.Immutable;
using Gunsmith.Content.Textures;
using Gunsmith.Platform.Audio;

namespace Gunsmith.Content.Audio;

/// <summary>
/// The menu's music: short loops of a few bars, each in its own mood, synthesised from note lists. Every note's
/// envelope closes before the loop ends and the ends are faded over a few milliseconds, so a loop played again
/// (or followed by another) starts and stops at silence and never clicks.
/// </summary>
public static class MusicLoops
{
    public const int SampleRate = 22050;

    /// <summary>Names of the loops, in the song list's order.</summary>
    public static readonly ImmutableArray<string> Names = ["music/workshop_groove", "music/evening_pads", "music/shuffle"];

    private const float EdgeFadeSeconds = 0.012f;

    /// <summary>The loop at <paramref name="index"/> of the music paths.</summary>
    public static AudioClip Make(int index) => index switch
    {
        0 => Render("workshop_groove", 100f, 16, Groove()),
        1 => Render("evening_pads", 72f, 16, Evening()),
        _ => Render("shuffle", 90f, 16, Shuffle()),
    };

    /// <summary>Renders <paramref name="beats"/> beats at <paramref name="bpm"/>; notes that would ring past the end are closed inside it.</summary>
    public static AudioClip Render(string name, float bpm, int beats, IEnumerable<MusicNote> notes)
    {
        float beat = 60f / bpm;
        int n = (int)MathF.Round(beats * beat * SampleRate);
        var s = new float[n];
        var noise = new Noise(0x6D75u);
        foreach (var note in notes)
        {
            int start = (int)(note.Beat * beat * SampleRate);
            int length = Math.Min((int)(note.Beats * beat * SampleRate), n - start);
            if (start < 0 || length <= 0) continue;
            Voice(s, start, length, note, noise);
        }
        float peak = 1e-6f;
        foreach (float v in s) peak = Math.Max(peak, MathF.Abs(v));
        float gain = 0.7f / peak;
        int fade = (int)(EdgeFadeSeconds * SampleRate);
        for (int i = 0; i < n; i++)
        {
            float edge = Math.Min(1f, Math.Min(i, n - 1 - i) / (float)fade);
            s[i] = Math.Clamp(s[i] * gain * edge, -1f, 1f);
        }
        return new AudioClip(name, s, SampleRate);
    }

    private static void Voice(float[] s, int start, int length, MusicNote note, Noise noise)
    {
        float f = 440f * MathF.Pow(2f, (note.Midi - 69) / 12f);
        float w = MathF.Tau * f / SampleRate;
        float attack = note.Voice == MusicVoice.Pad ? 0.25f : 0.004f;
        float release = note.Voice == MusicVoice.Pad ? 0.35f : 0.03f;
        int a = Math.Max(1, (int)(attack * SampleRate));
        int r = Math.Max(1, Math.Min(length / 2, (int)(release * SampleRate)));
        float low = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SampleRate;
            // Attack, body, then a release that reaches zero at the note's end.
            float env = Math.Min(1f, i / (float)a) * Math.Min(1f, (length - i) / (float)r);
            float v = note.Voice switch
            {
                MusicVoice.Bass => (MathF.Sin(w * i) + 0.3f * MathF.Sin(2f * w * i)) * MathF.Exp(-t * 2.5f),
                MusicVoice.Pluck => (MathF.Sin(w * i) + 0.5f * MathF.Sin(2f * w * i) * MathF.Exp(-t * 6f) + 0.25f * MathF.Sin(3f * w * i) * MathF.Exp(-t * 9f)) * MathF.Exp(-t * 4f),
                MusicVoice.Pad => (MathF.Sin(w * i) + 0.6f * MathF.Sin(w * 1.004f * i) + 0.4f * MathF.Sin(w * 2.002f * i)) * 0.5f,
                MusicVoice.Bell => (MathF.Sin(w * i) + 0.35f * MathF.Sin(w * 2.76f * i) * MathF.Exp(-t * 3f)) * MathF.Exp(-t * 1.6f),
                MusicVoice.Hat => HighPass(noise.Hash(start + i, note.Midi) * 2f - 1f, ref low) * MathF.Exp(-t * 60f),
                _ => MathF.Sin(MathF.Tau * (50f * t + 90f * (1f - MathF.Exp(-t * 25f)) / 25f)) * MathF.Exp(-t * 9f),
            };
            s[start + i] += v * env * note.Velocity;
        }
    }

    private static float HighPass(float x, ref float low)
    {
        low += 0.35f * (x - low);
        return x - low;
    }

    // A, F, C, G: a bright shop-floor riff with a walking bass and hats on the off-beats.
    private static IEnumerable<MusicNote> Groove()
    {
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } };
        for (int bar = 0; bar < 4; bar++)
        {
            var c = chords[bar];
            float b0 = bar * 4;
            foreach (float off in new[] { 0f, 1.5f, 2f, 3f }) yield return new(b0 + off, 0.45f, c[0] - 12, MusicVoice.Bass, 0.9f);
            foreach (float off in new[] { 0.5f, 1.5f, 2.5f, 3.5f })
                foreach (int m in c) yield return new(b0 + off, 0.4f, m + 12, MusicVoice.Pluck, 0.22f);
            for (int k = 0; k < 8; k++) yield return new(b0 + k * 0.5f + 0.25f, 0.2f, 90, MusicVoice.Hat, 0.18f);
            yield return new(b0, 0.5f, 36, MusicVoice.Kick, 0.8f);
            yield return new(b0 + 2f, 0.5f, 36, MusicVoice.Kick, 0.8f);
        }
    }

    // Dm7, G7, Cmaj7, Am7 held as pads, a slow bell arpeggio over them: closing time.
    private static IEnumerable<MusicNote> Evening()
    {
        int[][] chords = { new[] { 50, 53, 57, 60 }, new[] { 43, 53, 55, 59 }, new[] { 48, 52, 55, 59 }, new[] { 45, 52, 55, 60 } };
        for (int bar = 0; bar < 4; bar++)
        {
            var c = chords[bar];
            float b0 = bar * 4;
            foreach (int m in c) yield return new(b0, 3.9f, m, MusicVoice.Pad, 0.22f);
            yield return new(b0, 3.5f, c[0] - 12, MusicVoice.Bass, 0.5f);
            for (int k = 0; k < 4; k++) yield return new(b0 + k, 0.95f, c[(k + 1) % c.Length] + 24, MusicVoice.Bell, 0.2f);
        }
    }

    // E blues shuffle: swung bass riff, plucked sixths, a swung hat.
    private static IEnumerable<MusicNote> Shuffle()
    {
        int[] roots = { 40, 40, 45, 40 };
        int[] riff = { 0, 0, 4, 4, 7, 7, 9, 7 };
        for (int bar = 0; bar < 4; bar++)
        {
            float b0 = bar * 4;
            int root = roots[bar];
            for (int k = 0; k < 8; k++)
            {
                // Swing: the second eighth of each beat comes two thirds of the way through it.
                float at = b0 + k / 2 + (k % 2 == 0 ? 0f : 2f / 3f);
                yield return new(at, 0.3f, root + riff[k], MusicVoice.Bass, 0.85f);
                yield return new(at, 0.15f, 92, MusicVoice.Hat, k % 2 == 0 ? 0.16f : 0.1f);
            }
            foreach (float off in new[] { 1f, 3f })
            {
                yield return new(b0 + off, 0.5f, root + 24 + 4, MusicVoice.Pluck, 0.2f);
                yield return new(b0 + off, 0.5f, root + 24 + 9, MusicVoice.Pluck, 0.2f);
            }
            yield return new(b0, 0.5f, 36, MusicVoice.Kick, 0.7f);
            yield return new(b0 + 2f, 0.5f, 36, MusicVoice.Kick, 0.7f);
        }
    }
}

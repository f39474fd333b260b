using Gunsmith.Platform;
using Raylib_cs;

namespace Gunsmith.Desktop.Audio;

/// <summary>Plays mono sample buffers through the sound device; without a device every call is silently ignored.</summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    private readonly Dictionary<float[], Sound> sounds = new(ReferenceEqualityComparer.Instance);

    public AudioPlayer(GameLog log)
    {
        Raylib.InitAudioDevice();
        // A machine without a sound card fails quietly here; everything below checks this flag.
        Ready = Raylib.IsAudioDeviceReady();
        log.Info(Ready ? "Audio device ready" : "No audio device; playing silently");
    }

    public bool Ready { get; }

    /// <summary>Plays samples in -1..1 at <paramref name="sampleRate"/>; the buffer is converted once and kept.</summary>
    public void Play(float[] samples, int sampleRate, float volume = 1f, float pitch = 1f)
    {
        if (!Ready || samples.Length == 0) return;
        if (!sounds.TryGetValue(samples, out var sound))
        {
            sound = Load(samples, sampleRate);
            sounds[samples] = sound;
        }
        if (!Raylib.IsSoundValid(sound)) return;
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.1f, 4f));
        Raylib.PlaySound(sound);
    }

    private static Sound Load(float[] samples, int sampleRate)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* p = pcm)
        {
            // LoadSoundFromWave copies the samples, so pinning for the call is enough.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)Math.Max(sampleRate, 1), SampleSize = 16, Channels = 1, Data = p };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}

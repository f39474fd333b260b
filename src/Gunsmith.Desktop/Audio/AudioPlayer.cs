using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Raylib_cs;

namespace Gunsmith.Desktop.Audio;

/// <summary>
/// Turns the scene's playing audio sources into sound: one voice per source (an alias of its clip's sound, so two
/// sources of one clip can overlap), restarted when the source plays again, looped, stopped. Without a sound device
/// every call does nothing.
/// </summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioSource> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioSource> gone = new();

    public AudioPlayer(GameLog log)
    {
        QuietStderr.Run(Raylib.InitAudioDevice);
        // A machine without a sound card fails quietly here; everything below checks this flag.
        Ready = Raylib.IsAudioDeviceReady();
        log.Info(Ready ? "Audio device ready" : "No audio device; playing silently");
    }

    public bool Ready { get; }

    /// <summary>Voices started since launch (counted with or without a device, for checks).</summary>
    public int Starts { get; private set; }

    /// <summary>Brings the voices in line with the sources; once a frame after the tick.</summary>
    public void Update(GameRuntime runtime, bool paused)
    {
        seen.Clear();
        runtime.FindObjectsOfType(sources);
        foreach (var source in sources)
        {
            seen.Add(source);
            if (source.clip is not { } clip) continue;
            voices.TryGetValue(source, out var voice);
            bool restart = source.isPlaying && (voice is null || voice.Clip != clip || voice.PlayCount != source.PlayCount);
            if (restart)
            {
                voice?.Release(Ready);
                voice = new Voice(clip, source.PlayCount, Ready ? Raylib.LoadSoundAlias(SoundFor(clip)) : default);
                voices[source] = voice;
                Starts++;
                if (Ready) Raylib.PlaySound(voice.Sound);
            }
            if (voice is null || !Ready) continue;
            Raylib.SetSoundVolume(voice.Sound, Math.Clamp(source.volume, 0f, 1f));
            Raylib.SetSoundPitch(voice.Sound, Math.Clamp(source.pitch, 0.05f, 4f));
            if (!source.isPlaying || paused) voice.Stop(Ready);
            else if (source.loop && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
        }
        gone.Clear();
        foreach (var source in voices.Keys)
            if (!seen.Contains(source)) gone.Add(source);
        foreach (var source in gone)
        {
            voices.Remove(source, out var voice);
            voice!.Release(Ready);
        }
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var s)) return s;
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* p = pcm)
        {
            // The sample count is in frames (one sample per channel); LoadSoundFromWave copies the data.
            var wave = new Wave { SampleCount = (uint)clip.Frames, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = p };
            s = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = s;
        return s;
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) v.Release(Ready);
        voices.Clear();
        if (!Ready) return;
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(AudioClip clip, int playCount, Sound sound)
    {
        public AudioClip Clip { get; } = clip;
        public int PlayCount { get; } = playCount;
        public Sound Sound { get; } = sound;

        public void Stop(bool ready)
        {
            if (ready && Raylib.IsSoundPlaying(Sound)) Raylib.StopSound(Sound);
        }

        public void Release(bool ready)
        {
            Stop(ready);
            if (ready) Raylib.UnloadSoundAlias(Sound);
        }
    }
}

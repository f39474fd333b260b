namespace Gunsmith.Platform.Audio;

/// <summary>Plays a clip; the host turns playing sources into sound, and the clock here decides when a one-shot ends.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;

    public bool loop;

    public bool playOnAwake = true;

    public float volume = 1f;

    public float pitch = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float time { get; private set; }

    public bool isPlaying { get; private set; }

    /// <summary>Moves each time playback starts from the beginning, so a host can restart its voice.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        time = 0f;
        isPlaying = clip is not null;
        if (isPlaying) PlayCount++;
    }

    public void Stop()
    {
        isPlaying = false;
        time = 0f;
    }

    public void Pause() => isPlaying = false;

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (!isPlaying || clip is null) return;
        time += Time.UnscaledDeltaTime * Math.Max(pitch, 0f);
        if (time < clip.length) return;
        if (loop && clip.length > 0f) time %= clip.length;
        else { isPlaying = false; time = 0f; }
    }
}

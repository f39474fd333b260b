using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Frontend;

/// <summary>Background music: a song from the list at random whenever nothing plays and sound is on; the mute button flips sound without saving it.</summary>
public sealed class Music : Component
{
    public AudioClip[] song_list = Array.Empty<AudioClip>();
    public AudioSource? audio;
    public Image? buttonImage;
    public Sprite? music_on;
    public Sprite? music_off;
    public Options? options;

    protected override void Start()
    {
        FindOptions();
        ShowButton();
    }

    protected override void Update()
    {
        if (audio is null || FindOptions() is not { } o) return;
        if (!audio.isPlaying && o.sounds)
        {
            if (song_list.Length == 0) return;
            audio.clip = song_list[Runtime.Random.Next(song_list.Length)];
            audio.Play();
        }
        else if (audio.isPlaying && !o.sounds) audio.Stop();
    }

    /// <summary>The mute button: sound on or off for now; the options record and the sound toggle stay as they are.</summary>
    public void SoundsMute()
    {
        if (FindOptions() is not { } o) return;
        o.sounds = !o.sounds;
        ShowButton();
    }

    private Options? FindOptions()
    {
        if (options is { IsAlive: true }) return options;
        options = Runtime.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>();
        return options;
    }

    private void ShowButton()
    {
        if (buttonImage is null) return;
        buttonImage.sprite = options?.sounds ?? true ? music_on : music_off;
    }
}

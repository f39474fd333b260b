using Gunsmith.Platform;
using Gunsmith.Platform.Audio;

namespace Gunsmith.Content.Range;

/// <summary>Removes a one-shot sound object once its source has finished playing.</summary>
public sealed class SoundDestroy : Component
{
    private AudioSource? source;

    protected override void Start() => source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (source is { isPlaying: true }) return;
        Destroy(GameObject);
    }
}

using Gunsmith.Content.Audio;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;

namespace Gunsmith.Frontend;

/// <summary>
/// Synthesises the menu's songs on a pool thread while the menu already shows, then hands them to the music's song
/// list; the songs are kept for the rest of the run, so a later menu visit has them at once.
/// </summary>
public sealed class MusicLoader : Component
{
    public Music? music;

    private Task<AudioClip[]>? making;

    /// <summary>The synthesis under way, or null once the songs are handed over (for callers that must wait, such as tests).</summary>
    public Task? Pending => making;

    protected override void Awake()
    {
        if (Runtime.Services.Get<Songs>() is { } made) Hand(made.Clips);
        else making = Task.Run(() => Enumerable.Range(0, MusicLoops.Names.Length).Select(MusicLoops.Make).ToArray());
    }

    protected override void Update()
    {
        if (making is not { IsCompleted: true } task) return;
        making = null;
        if (!task.IsCompletedSuccessfully)
        {
            Log.Info("The menu music could not be made; the menu stays quiet");
            Enabled = false;
            return;
        }
        Runtime.Services.Set(new Songs(task.Result));
        Hand(task.Result);
    }

    private void Hand(AudioClip[] clips)
    {
        if (music is not null) music.song_list = clips;
        Enabled = false;
    }

    /// <summary>The songs once made, kept per runtime.</summary>
    private sealed record Songs(AudioClip[] Clips);
}

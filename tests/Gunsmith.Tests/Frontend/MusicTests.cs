using Gunsmith.Content.Audio;
using Gunsmith.Frontend;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Frontend;

public sealed class MusicTests
{
    [Fact]
    public void Music_picks_a_song_when_nothing_plays_and_the_mute_button_stops_it_without_saving()
    {
        using var f = new MenuFixture();
        var music = f.Runtime.FindObjectOfType<Music>()!;
        var source = music.audio!;
        Assert.False(source.isPlaying);   // the songs are still being made: the menu shows at once, quiet
        f.WaitForMusic();
        Assert.True(source.isPlaying);
        Assert.Contains(source.clip, music.song_list);
        Assert.Same(music.music_on, f.Widget<Image>("Mute icon").sprite);

        f.TapWidget("Mute");
        f.Host.Tick();
        Assert.False(source.isPlaying);
        Assert.False(f.Options.sounds);
        Assert.Same(music.music_off, f.Widget<Image>("Mute icon").sprite);
        // The mute is for now: the sound toggle and the saved record keep sound on.
        Assert.True(f.Menu.sounds!.isOn);
        f.TapWidget("Settings");
        f.TapWidget("Close settings");
        Assert.True(f.SavedOptions()!.sound);

        f.TapWidget("Mute");
        f.Host.Tick();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_finished_song_is_followed_by_another_from_the_list()
    {
        using var f = new MenuFixture();
        f.WaitForMusic();
        var music = f.Runtime.FindObjectOfType<Music>()!;
        var picked = new HashSet<AudioClip>();
        // Two minutes of menu: every song ends and the next is drawn at random from all three.
        for (int i = 0; i < 120 * 60 / 4; i++)
        {
            f.Host.Tick(4);
            if (music.audio!.clip is { } c) picked.Add(c);
        }
        Assert.Equal(music.song_list.Length, picked.Count);
    }

    [Fact]
    public void Each_loop_has_its_own_tempo_and_starts_and_ends_in_silence()
    {
        var loops = Enumerable.Range(0, MusicLoops.Names.Length).Select(MusicLoops.Make).ToList();

        Assert.Equal(loops.Count, loops.Select(l => MathF.Round(l.length, 2)).Distinct().Count());
        foreach (var loop in loops)
        {
            var s = loop.Samples;
            Assert.InRange(loop.length, 8f, 15f);
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{loop.Name} ends at {s[0]} / {s[^1]}");
            float peak = s.Max(MathF.Abs);
            Assert.InRange(peak, 0.5f, 0.71f);
            // No step between neighbouring samples larger than a loud high note makes: nothing that clicks.
            float jump = 0f;
            for (int i = 1; i < s.Length; i++) jump = Math.Max(jump, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(jump < 0.5f, $"{loop.Name} jumps by {jump}");
        }
    }
}

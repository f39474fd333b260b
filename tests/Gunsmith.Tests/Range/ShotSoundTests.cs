/*
 * Checks the shot samples for loudness, decay, difference and length, then the way from a gun
 * number to a playing sound. The first two tests call ShotSound directly and need no host. The
 * last one registers the templates in a headless host, loads the one for the gun and makes copies
 * of it under a parent object.
 */
using Gunsmith.Content.Audio;
using Gunsmith.Content.Range;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Hosting;
using Gunsmith.Range;

namespace Gunsmith.Tests.Range;

public sealed class ShotSoundTests
{
    [Theory]
    [InlineData(ShotSound.Kind.Rifle)]
    [InlineData(ShotSound.Kind.Pistol)]
    [InlineData(ShotSound.Kind.Shotgun)]
    public void Each_kind_has_three_different_variants_that_start_loud_and_die_away(ShotSound.Kind kind)
    {
        var v = Enumerable.Range(0, ShotSound.Variants).Select(i => ShotSound.Samples(kind, i)).ToArray();
        for (int a = 0; a < v.Length; a++)
        {
            Assert.All(v[a], s => Assert.InRange(s, -1f, 1f));
            // A twentieth of the sample rate is 50 ms of sound. MathF.Abs lets a negative peak
            // count as loud.
            float head = v[a].Take(ShotSound.SampleRate / 20).Max(MathF.Abs);
            float tail = v[a].Skip(v[a].Length - ShotSound.SampleRate / 20).Max(MathF.Abs);
            // The tail is judged against the head, so a head of 0.8 needs a tail below 0.08.
            Assert.True(head > 0.5f && tail < head * 0.1f, $"variant {a}: head {head}, tail {tail}");
            for (int b = a + 1; b < v.Length; b++)
            {
                // Squared differences are summed over the shorter of the two, because Zip stops
                // there.
                double diff = v[a].Zip(v[b], (x, y) => (double)(x - y) * (x - y)).Sum();
                Assert.True(diff > 1.0, $"variants {a} and {b} are nearly the same");
            }
        }
    }

    [Fact]
    public void The_shotgun_booms_longest_and_the_pistol_is_shortest()
    {
        Assert.True(ShotSound.Samples(ShotSound.Kind.Shotgun, 0).Length > ShotSound.Samples(ShotSound.Kind.Rifle, 0).Length);
        Assert.True(ShotSound.Samples(ShotSound.Kind.Rifle, 0).Length > ShotSound.Samples(ShotSound.Kind.Pistol, 0).Length);
    }

    [Theory]
    [InlineData(1, "shot_sounds/shotSound")]
    [InlineData(2, "shot_sounds/shotSound")]
    [InlineData(3, "shot_sounds/shotSound")]
    [InlineData(4, "shot_sounds/glockSound")]
    [InlineData(5, "shot_sounds/shotgunSound")]
    public void Each_gun_plays_its_sound_and_rapid_fire_spreads_over_the_variants(int gunID, string path)
    {
        Assert.Equal(path, Shooting.ShotSound(gunID));
        using var host = new HeadlessHost();
        GameObject? parent = null;
        host.Load(scene =>
        {
            RangeTemplates.Register(scene.Runtime.Resources);
            parent = scene.CreateObject("Camera");
        });
        var template = host.Runtime.Resources.Load<GameObject>(path)!;
        var chosen = new HashSet<int>();
        // If the three picks were equally likely and independent, 30 copies would miss one about
        // once in 60,000 runs.
        for (int i = 0; i < 30; i++)
        {
            var copy = host.Runtime.Instantiate(template, parent!.Transform);
            Assert.True(copy.GetComponent<AudioSource>()!.isPlaying);
            chosen.Add(copy.GetComponent<ShotSoundVariant>()!.Chosen);
        }
        Assert.Equal(3, chosen.Count);
    }
}

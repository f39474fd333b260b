/*
 * Plays the workshop headlessly and checks what presses and taps at the bench do to paint, view
 * and sound. Each test builds its own WorkshopGame, skips the tutorials, puts a gun on the bench,
 * sends input at screen points and then reads the gun, textures, camera or audio back. RoomPoints
 * serves the stroke test by finding places where a ray meets a textured object that is not a gun
 * part.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>Faults of the workbench found in the real workshop: paint that strays, holds that outlive their finger.</summary>
public sealed class BenchFaultTests
{
    // Screen points whose ray, as long as a paint stroke's, meets a textured object that is not part of the gun.
    private static List<(Vector2 Point, GameObject Hit)> RoomPoints(WorkshopGame g)
    {
        var cam = g.Host.Runtime.MainCamera!;
        var found = new List<(Vector2, GameObject)>();
        // Walks a grid of 32 columns by 18 rows, 576 points in steps of 60 pixels, which assumes a
        // 1920 by 1080 screen.
        for (int x = 20; x < 1920; x += 60)
            for (int y = 20; y < 1080; y += 60)
            {
                if (!g.Host.Runtime.Physics.Raycast(cam.ScreenPointToRay(new Vector2(x, y)), out RaycastHit hit, 2f)) continue;
                if (hit.GameObject.GetComponent<GunElement>() is not null) continue;
                if (hit.GameObject.GetComponent<MeshRenderer>()?.sharedMaterial?.mainTexture is null) continue;
                // Points under a widget are left out, so that a hold at a returned point lands on
                // the room and not on the interface.
                if (g.Host.Runtime.Ui.IsPointerOverWidget(new Vector2(x, y))) continue;
                found.Add((new Vector2(x, y), hit.GameObject));
            }
        return found;
    }

    [Fact]
    public void A_stroke_that_misses_the_gun_paints_nothing_and_spends_nothing()
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench();
        gun.painting = true;
        gun.paintcolor = Color.red;
        var points = RoomPoints(g);
        Assert.NotEmpty(points);
        var textures = points.Select(p => p.Hit.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture!).Distinct().ToList();
        // ToArray copies the pixels, so the later comparison sets a snapshot against the live
        // texture; keeping the live pixels would compare them with themselves.
        var before = textures.Select(t => t.Pixels.ToArray()).ToList();
        // Only the first 12 points are held, but the images behind all of the points are compared
        // afterwards.
        foreach (var (point, _) in points.Take(12)) g.Host.Hold(point, 0.3f);
        for (int k = 0; k < textures.Count; k++) Assert.True(before[k].AsSpan().SequenceEqual(textures[k].Pixels), textures[k].Name);
        Assert.Equal(0f, gun.paintTimer);

        // A stroke on a fitted part still paints that part, in its own image.
        var part = gun.gunPartsScript.First(p => p is not null);
        var tex = part.renderer!.material!.mainTexture!;
        g.Host.Hold(part.GameObject, 0.3f);
        Assert.True(part.paintedPixels > 0);
        // The painted image must not be the shared one in the resource cache: either its name is
        // not cached, or the cached texture is another object. IsCached is asked first so that
        // Load runs only for a cached name.
        Assert.False(g.Host.Runtime.Resources.IsCached(tex.Name) && ReferenceEquals(g.Host.Runtime.Resources.Load<Texture2D>(tex.Name), tex));
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void The_focus_button_makes_the_gun_view_look_at_the_tapped_part()
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench();
        var button = g.Move.focusButton!;
        Assert.True(button.ActiveInHierarchy);
        g.TapWidget(button);
        var part = gun.gunPartsScript.First(p => p is not null);
        g.Host.TapObject(part.GameObject);
        g.Host.Tick();
        // The part's own position is expected exactly, so the view aims at the tapped part and not
        // at a point near it.
        Assert.Equal(part.Transform.Position, g.Move.lookAtGunMain);
        // Off again: the default point comes back.
        g.TapWidget(button);
        Assert.Equal(g.Move.lookAtGun, g.Move.lookAtGunMain);
    }

    [Fact]
    public void The_spray_hisses_in_the_workshop()
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench();
        gun.painting = true;
        var part = gun.gunPartsScript.First(p => p is not null);
        // The finger goes down and stays down, because the sound has to be read while the stroke
        // is still running; Up and one more tick end it afterwards.
        g.Host.Input.Down(0, g.Host.ScreenPointOf(part.GameObject));
        g.Host.Tick(5);
        var audio = gun.paintingSpray!.GetComponentInChildren<Gunsmith.Platform.Audio.AudioSource>(includeInactive: true)!;
        Assert.True(audio.isPlaying);
        g.Host.Input.Up(0);
        g.Host.Tick();
    }
}

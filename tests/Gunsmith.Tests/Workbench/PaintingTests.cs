/*
 * Checks how stamps and finger strokes change a part's texture, what they add to the part's
 * paintedPixels, and how a stroke uses up the paint stock. The stamp tests call Circle directly on
 * a white texture and scan it texel by texel for the colour. The stroke tests press on a part
 * through the headless host, so input, frames, stock and spray all take part. Each test builds its
 * own BenchFixture, so counts and stock start afresh.
 */
using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Workbench;

/// <summary>Stamping paint into a part's texture, the painted-texel count, and strokes under the finger.</summary>
public sealed class PaintingTests
{
    /// <summary>
    /// Square unless a height is given. Apply at the end leaves no pending rectangle from the fill,
    /// so a later PendingRect describes the stamp alone.
    /// </summary>
    private static Texture2D Blank(int size = 32, int? height = null)
    {
        var t = new Texture2D(size, height ?? size);
        t.Fill(Color.white);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Compares against the stored texel exactly, so it suits colours that survive storage
    /// unchanged, such as pure red. The result runs row by row; a caller that needs another order
    /// must sort it.
    /// </summary>
    private static List<(int X, int Y)> Painted(Texture2D t, Color c)
    {
        var list = new List<(int, int)>();
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
                if (t.GetPixel(x, y) == c) list.Add((x, y));
        return list;
    }

    [Fact]
    public void Radius_1_at_10_10_changes_five_texels_each_counted_once()
    {
        using var f = new BenchFixture();
        var tex = Blank();
        var part = f.Parts[3];
        f.Gun.Circle(tex, 10, 10, 1, Color.red, part.GameObject);
        // Sorting the tuples orders them by x and then y, which is the order of the expected list.
        Assert.Equal(new[] { (9, 10), (10, 9), (10, 10), (10, 11), (11, 10) }, Painted(tex, Color.red).OrderBy(p => p));
        Assert.Equal(5, part.paintedPixels);
        // The rectangle is the corner (9, 9) with width and height 3, so it spans 9 to 11 both
        // ways, though the four corner texels stay white.
        Assert.Equal(new RectInt(9, 9, 3, 3), tex.PendingRect);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 17)]
    [InlineData(30, 2929)]
    public void A_stamp_covers_the_ceiling_rows_of_each_column(int r, int texels)
    {
        using var f = new BenchFixture();
        // Large enough that even radius 30 around 64, reaching from 34 to 94, is not clipped.
        var tex = Blank(128);
        f.Gun.Circle(tex, 64, 64, r, Color.blue, null);
        int expected = 0;
        // Each column i holds its centre texel plus the rounded-up half height above and below.
        // For r = 2 the half heights are 0, 2, 2, 2, 0, giving 1 + 5 + 5 + 5 + 1 = 17.
        for (int i = -r; i <= r; i++) expected += 2 * (int)MathF.Ceiling(MathF.Sqrt(r * r - i * i)) + 1;
        Assert.Equal(texels, expected);
        Assert.Equal(texels, Painted(tex, Color.blue).Count);
    }

    [Fact]
    public void Repainting_in_the_same_colour_counts_nothing_and_writes_nothing()
    {
        using var f = new BenchFixture();
        var tex = Blank();
        var part = f.Parts[3];
        f.Gun.Circle(tex, 10, 10, 3, Color.red, part.GameObject);
        int first = part.paintedPixels;
        // Empties the pending rectangle left by the first stamp; otherwise the check below could
        // not tell whether the second one wrote anything.
        tex.Apply();
        f.Gun.Circle(tex, 10, 10, 3, Color.red, part.GameObject);
        Assert.Equal(first, part.paintedPixels);
        Assert.True(tex.PendingRect.IsEmpty);
    }

    [Fact]
    public void A_colour_between_the_texture_steps_still_counts_only_once()
    {
        // 0.3 has no exact byte; what is stored is compared, so the second pass finds it painted.
        using var f = new BenchFixture();
        var tex = Blank();
        var part = f.Parts[3];
        // On a scale of 255 steps, 0.3 falls at 76.5, between two of them.
        var odd = new Color(0.3f, 0.3f, 0.3f, 1f);
        f.Gun.Circle(tex, 10, 10, 2, odd, part.GameObject);
        int first = part.paintedPixels;
        f.Gun.Circle(tex, 10, 10, 2, odd, part.GameObject);
        Assert.Equal(first, part.paintedPixels);
    }

    [Fact]
    public void With_a_mission_paint_entry_only_its_colour_counts_and_other_parts_count_everything()
    {
        using var f = new BenchFixture(withTracker: true);
        var mission = new Mission(1, 3, 100);
        mission.missionElement.Add(new Mission.GunElement(3, -1, 0, 0, Color.red));
        // Part 0 is listed too, but without a colour, so being in the mission does not by itself
        // restrict what counts.
        mission.missionElement.Add(new Mission.GunElement(0, 0, -1));
        f.Tracker!.currentMission = mission;
        var laser = f.Parts[3];
        var cartridge = f.Parts[0];

        f.Gun.Circle(Blank(), 10, 10, 1, Color.blue, laser.GameObject);
        Assert.Equal(0, laser.paintedPixels);
        // Kept in a variable, unlike the other textures here, because the blue stamp below must
        // land on the texels just painted red.
        var tex = Blank();
        f.Gun.Circle(tex, 10, 10, 1, Color.red, laser.GameObject);
        Assert.Equal(5, laser.paintedPixels);
        // Painting over counted texels in another colour does not lower the count.
        f.Gun.Circle(tex, 10, 10, 1, Color.blue, laser.GameObject);
        Assert.Equal(5, laser.paintedPixels);

        f.Gun.Circle(Blank(), 10, 10, 1, Color.green, cartridge.GameObject);
        Assert.Equal(5, cartridge.paintedPixels);
        // Nothing in the mission lists 6, so any colour passes. For 3 the wanted colour is
        // compared exactly: 0.001 of blue is too much, though it is less than one byte step.
        Assert.True(f.Gun.checkPaintedMission(6, Color.yellow));
        Assert.False(f.Gun.checkPaintedMission(3, new Color(1f, 0f, 0.001f, 1f)));
    }

    [Theory]
    [InlineData(-5, 10, 3)]
    [InlineData(39, 23, 4)]
    [InlineData(20, 12, 25)]
    [InlineData(10000, -10000, 30)]
    [InlineData(0, 0, -1)]
    public void Stamps_past_the_edge_paint_only_what_lies_inside(int cx, int cy, int r)
    {
        // The cases are a stamp wholly left of the texture (x from -8 to -2), one cut by a corner,
        // one that covers all 960 texels, one far away, and a negative radius that paints nothing.
        using var f = new BenchFixture();
        // Not square, so rows and columns cannot be mixed up unnoticed.
        var tex = Blank(40, 24);
        var part = f.Parts[3];
        f.Gun.Circle(tex, cx, cy, r, Color.red, part.GameObject);
        int inside = 0;
        if (r >= 0)
            for (int x = 0; x < 40; x++)
                for (int y = 0; y < 24; y++)
                {
                    // The expected count walks the texture and asks whether the stamp reaches each
                    // texel, so it needs no clipping of its own. Columns beyond the radius are
                    // skipped first, because the square root of a negative number is not usable.
                    int i = x - cx;
                    if (Math.Abs(i) > r) continue;
                    int h = (int)MathF.Ceiling(MathF.Sqrt(r * r - i * i));
                    if (Math.Abs(y - cy) <= h) inside++;
                }
        Assert.Equal(inside, Painted(tex, Color.red).Count);
        Assert.Equal(inside, part.paintedPixels);
    }

    [Fact]
    public void A_stroke_paints_under_the_finger_and_draws_one_unit_a_frame_after_the_first_fifth_of_a_second()
    {
        using var f = new BenchFixture();
        var laser = f.Parts[3];
        f.Gun.painting = true;
        f.Gun.paintSize = 2;
        f.Gun.paintcolor = Color.red;
        f.Gun.colorID = 1;
        // Plenty for both strokes, so neither ends early for lack of paint.
        f.Stock.paintValues[1] = 500;
        // A quarter of the way up and right of the quad's centre is texture coordinate (0.75, 0.75).
        var world = laser.Transform.TransformPoint(new Vector3(0.25f, 0.25f, 0));
        var sp = f.Host.Runtime.MainCamera!.WorldToScreenPoint(world);
        var point = new Vector2(sp.X, sp.Y);

        f.Host.Hold(point, 0.5f);
        var tex = laser.materials[0].mainTexture!;
        // On 64 texels a side, 0.75 is texel 48. Texel 16 lies in the opposite quarter and must
        // stay white.
        Assert.Equal(Color.red, tex.GetPixel(48, 48));
        Assert.Equal(Color.white, tex.GetPixel(16, 16));
        Assert.Equal(Painted(tex, Color.red).Count, laser.paintedPixels);
        int afterShort = f.Stock.paintValues[1];

        f.Host.Hold(point, 1f);
        // Both strokes include the same grace time, so comparing their costs cancels it out. At 60
        // frames a second they last 30 and 60 frames.
        int afterLong = f.Stock.paintValues[1];
        // The longer stroke runs 30 more frames past the grace time: 30 more units.
        Assert.Equal(500 - afterShort + 30, afterShort - afterLong);
        Assert.False(f.Gun.paintingSpray!.ActiveSelf);
        // The timer is back at zero after lifting, so the next stroke gets its own grace time.
        Assert.Equal(0f, f.Gun.paintTimer);
    }

    [Fact]
    public void With_no_paint_left_a_stroke_paints_nothing_and_hides_the_spray()
    {
        using var f = new BenchFixture();
        var laser = f.Parts[3];
        f.Gun.painting = true;
        f.Gun.colorID = 2;
        f.Stock.paintValues[2] = 0;
        // The finger is never lifted in this test, so the hidden spray is due to the empty stock
        // and not to the end of the stroke. Twenty frames also outlast the grace time of a fifth
        // of a second.
        f.Host.Input.Down(0, f.Host.ScreenPointOf(laser.GameObject));
        f.Host.Tick(20);
        Assert.Empty(Painted(laser.materials[0].mainTexture!, f.Gun.paintcolor));
        Assert.Equal(0, laser.paintedPixels);
        Assert.False(f.Gun.paintingSpray!.ActiveSelf);
        Assert.Equal(0, f.Stock.paintValues[2]);
    }

    [Fact]
    public void The_spray_hisses_only_when_sounds_are_on()
    {
        using var f = new BenchFixture();
        var optionsObj = f.Host.Runtime.CreateObject("options");
        optionsObj.Tag = Tags.Options;
        var options = optionsObj.AddComponent<Gunsmith.Options>();
        options.sounds = false;
        f.Gun.painting = true;
        f.Stock.paintValues[1] = 100;
        f.Gun.colorID = 1;
        f.Host.Input.Down(0, f.Host.ScreenPointOf(f.Parts[3].GameObject));
        f.Host.Tick(5);
        var audio = f.Gun.paintingSpray!.GetComponent<Gunsmith.Platform.Audio.AudioSource>()!;
        // The spray must be visible here, or the silence would prove nothing about the setting.
        Assert.True(f.Gun.paintingSpray.ActiveSelf);
        Assert.False(audio.isPlaying);
        // Ends the first stroke and lets a frame pass, so the changed setting is met by a new
        // stroke.
        f.Host.Input.Up(0);
        f.Host.Tick();
        options.sounds = true;
        f.Host.Input.Down(0, f.Host.ScreenPointOf(f.Parts[3].GameObject));
        f.Host.Tick(5);
        Assert.True(audio.isPlaying);
    }
}

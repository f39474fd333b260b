/*
 * Exercises the sink through SinkFixture, mostly as a player would: put the part in, hold a finger
 * on a screen point, tick the host and read the sink's state. Two kinds of cleaning are covered:
 * scrubbing, where brush writes add up against a threshold per part ID, and the timed wash, where
 * seconds run down. Both end with cleanDone set and the part in the basket, from which the Take
 * Part button returns it to the table. Tests that need a quick finish set the threshold to 1407,
 * one below the 1408 writes of a full circle.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Stations;

/// <summary>The sink: scrubbing under the finger, turning, the timed wash, finishing into the basket.</summary>
public sealed class SinkTests
{
    /// <summary>
    /// The count must be greater than the threshold, not equal. At 1408 the first frame only
    /// reaches it and the second, at 2816, passes; 1407 is passed at once; 4224 is equalled on
    /// frame 3 and passed on frame 4.
    /// </summary>
    [Theory]
    [InlineData(1408, 2)]
    [InlineData(1407, 1)]
    [InlineData(1408 * 3, 4)]
    public void Scrubbing_finishes_on_the_first_frame_the_count_passes_the_threshold(int threshold, int frames)
    {
        using var f = new SinkFixture();
        f.Sink.pixelsToFinish[f.Part.ID] = threshold;
        f.PutPartInSink();
        f.Host.Input.Down(0, f.PointOnPart(0.5f, 0.5f));
        // Runs one frame fewer than expected and checks that each leaves the part unfinished; with
        // frames at 1 the loop is skipped. The finger stays down, so a full circle is added per
        // frame.
        for (int k = 1; k < frames; k++)
        {
            f.Host.Tick();
            Assert.False(f.Sink.cleanDone, $"finished after {k} frames");
        }
        f.Host.Tick();
        Assert.True(f.Sink.cleanDone);
        // The count is back at zero after finishing, not left at the total that passed the
        // threshold.
        Assert.Equal(0, f.Sink.modifedPixels);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_scrub_copies_the_clean_texture_under_the_finger_and_uploads_only_that_rectangle()
    {
        using var f = new SinkFixture();
        f.PutPartInSink();
        // Throws away the area published so far, so the rectangle read after the scrub covers that
        // scrub alone.
        f.PartTexture.TakePublishedRect();
        // On the 128 texture this is texel (32, 96).
        f.Host.Input.Down(0, f.PointOnPart(0.25f, 0.75f));
        f.Host.Tick();

        Assert.Equal(1408, f.Sink.modifedPixels);
        var tex = f.PartTexture;
        Assert.Equal(Color.white, tex.GetPixel(32, 96));
        // The radius is 20, so texel 52 is the last one cleaned on this row and 54 is outside.
        Assert.Equal(Color.white, tex.GetPixel(32 + 20, 96));
        Assert.NotEqual(Color.white, tex.GetPixel(32 + 22, 96));
        Assert.NotEqual(Color.white, tex.GetPixel(96, 32));
        var rect = tex.TakePublishedRect();
        // From 32 - 20 = 12 and 96 - 20 = 76, and 2 × 20 + 1 = 41 texels each way.
        Assert.Equal(new RectInt(12, 76, 41, 41), rect);
        // The same spot again counts as much as a fresh one, and cleans nothing new.
        int clean = f.CleanTexels();
        f.Host.Tick();
        Assert.Equal(2 * 1408, f.Sink.modifedPixels);
        Assert.Equal(clean, f.CleanTexels());
        // Two circles against a threshold of three make Progress 2/3; both sides are halved, so
        // 1/3 is compared with 1/3.
        Assert.Equal(0.5f * 1408 * 2 / (1408 * 3), f.Sink.Progress * 0.5f, 4);
    }

    /// <summary>
    /// Centres inside, on a corner, across two edges, on the right edge, and outside. At x -20 the
    /// circle's outermost column just touches column 0, giving two writes to one texel; at -21 it
    /// misses.
    /// </summary>
    [Theory]
    [InlineData(64, 64)]
    [InlineData(0, 0)]
    [InlineData(5, 120)]
    [InlineData(127, 64)]
    [InlineData(-20, 64)]
    [InlineData(-21, 64)]
    [InlineData(400, -400)]
    public void Circle2_counts_only_the_writes_that_land_inside_the_texture(int cx, int cy)
    {
        using var f = new SinkFixture();
        var tex = f.PartTexture;
        var clean = new Texture2D(SinkFixture.Size, SinkFixture.Size);
        clean.Fill(Color.white);
        int expected = 0;
        var written = new HashSet<(int, int)>();
        // Repeats the circle independently: for each column offset i, h is the column height
        // rounded up, and four mirrored points are written for each j. Points on the axes
        // coincide, so expected counts writes, while the set counts distinct texels. The centre,
        // for example, is four writes but one texel.
        for (int i = 0; i <= 20; i++)
        {
            int h = (int)MathF.Ceiling(MathF.Sqrt(400f - i * i));
            for (int j = 0; j <= h; j++)
                foreach (var (x, y) in new[] { (cx + i, cy + j), (cx - i, cy + j), (cx + i, cy - j), (cx - i, cy - j) })
                    if (tex.Contains(x, y)) { expected++; written.Add((x, y)); }
        }
        f.Sink.Circle2(tex, cx, cy, 20, clean);
        Assert.Equal(expected, f.Sink.modifedPixels);
        Assert.Equal(written.Count, f.CleanTexels());
        // Just the centred case has x 64, and its circle fits wholly: the heights h add up to 331,
        // plus 21 for j = 0, times 4 is 1408.
        if (cx == 64) Assert.Equal(1408, expected);
    }

    [Fact]
    public void A_negative_radius_writes_and_counts_nothing()
    {
        using var f = new SinkFixture();
        // The outer loop over the radius has nothing to go through, so even a centre well inside
        // the texture adds no writes.
        f.Sink.Circle2(f.PartTexture, 64, 64, -1, f.PartTexture.Duplicate());
        Assert.Equal(0, f.Sink.modifedPixels);
    }

    [Fact]
    public void A_ray_that_hits_nothing_shows_no_brush_and_a_ray_on_the_basin_shows_it_but_cleans_nothing()
    {
        using var f = new SinkFixture();
        f.PutPartInSink();
        f.Host.Input.Down(0, new Vector2(5, 5));
        f.Host.Tick(3);
        // No brush has been made yet, so the field is null. After a brush has shown, lifting the
        // finger leaves the object in place but inactive, as the end of this test checks.
        Assert.Null(f.Sink.cleanSpray);
        Assert.Equal(0, f.Sink.modifedPixels);
        f.Host.Input.Up(0);
        f.Host.Tick();

        // u 1.2 lies to the right of the part, where the ray goes on to the basin behind it.
        f.Host.Input.Down(0, f.PointOnPart(1.2f, 0.5f));
        f.Host.Tick(3);
        Assert.True(f.Sink.cleanSpray is { ActiveSelf: true });
        Assert.True(f.Sink.cleanSpray!.GetComponent<Gunsmith.Platform.Audio.AudioSource>()!.isPlaying);
        Assert.Equal(0, f.Sink.modifedPixels);
        f.Host.Input.Up(0);
        f.Host.Tick();
        Assert.False(f.Sink.cleanSpray.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Two_fingers_turn_the_part_without_scrubbing_and_three_do_nothing()
    {
        using var f = new SinkFixture();
        f.PutPartInSink();
        var before = f.Part.Transform.Rotation;
        f.Host.TwoFingerDrag(200f, 20);
        Assert.Equal(0, f.Sink.modifedPixels);
        var turned = f.Part.Transform.Rotation;
        // Asks for a clear turn rather than an exact angle.
        Assert.True(MathUtil.Angle(before, turned) > 10f, "the part did not turn");

        var centre = f.PointOnPart(0.5f, 0.5f);
        f.Host.Input.Down(0, centre);
        f.Host.Input.Down(1, centre + new Vector2(40, 0));
        f.Host.Input.Down(2, centre + new Vector2(80, 0));
        f.Host.Tick(5);
        Assert.Equal(0, f.Sink.modifedPixels);
        // A lifted brush stays as an inactive object, so null here shows that neither the
        // two-finger drag nor the three fingers brought one up.
        Assert.Null(f.Sink.cleanSpray);
        // Compared with the rotation after the drag, not the first one, so five frames with three
        // fingers must add no turn.
        Assert.Equal(turned, f.Part.Transform.Rotation);
    }

    [Fact]
    public void The_finish_lays_the_part_in_the_basket_clean_and_further_scrubbing_changes_nothing()
    {
        using var f = new SinkFixture();
        f.Tracker.currentMission = new Gunsmith.Missions.Mission(4, 1, 1000);
        // One below a full circle, so a single frame finishes the part.
        f.Sink.pixelsToFinish[f.Part.ID] = 1407;
        f.PutPartInSink();
        Assert.True(f.Water.isPlaying);
        Assert.True(f.WaterSound.isPlaying);
        Assert.True(f.Progress.ActiveSelf);
        f.Host.Input.Down(0, f.PointOnPart(0.5f, 0.5f));
        f.Host.Tick();

        Assert.True(f.Sink.cleanDone);
        Assert.Equal(1, f.Move.cameraState);
        Assert.True(f.Info.ActiveSelf);
        Assert.Equal("Parts Name: Viewfinder", f.Line(0));
        Assert.Equal("Parts is clean!", f.Line(1));
        Assert.Equal("Take Part", f.Info.Transform.GetChild(2).GetChild(0).GameObject.GetComponent<Gunsmith.Platform.UI.Text>()!.text);
        Gunsmith.Tests.Workshop.SinkPlaySteps.AssertInBasket(f.Sink, f.Part);
        var e = f.Part.Transform.EulerAngles;
        // Brought into 0..360 first, since the same turn may be reported as -90.
        Assert.Equal(270f, MathUtil.Repeat360(e.Y), 2);
        // The finger covered one circle, yet all 16384 texels are white: finishing cleans the rest
        // of the texture too.
        Assert.Equal(SinkFixture.Size * SinkFixture.Size, f.CleanTexels());
        Assert.False(f.Water.isPlaying);
        Assert.False(f.WaterSound.isPlaying);
        Assert.Equal(1f, f.Slider.value);
        Assert.Equal(15, f.Tutorial.tutorialView);

        // Back in the scrubbing view, the part in the basket stays as it is.
        f.Move.cameraState = 4;
        f.Host.Tick(5);
        f.Host.Input.Up(0);
        f.Host.Tick();
        Assert.True(f.Sink.cleanDone);
        Assert.Equal(0, f.Sink.modifedPixels);
        Gunsmith.Tests.Workshop.SinkPlaySteps.AssertInBasket(f.Sink, f.Part);
    }

    [Fact]
    public void The_timed_wash_counts_down_in_any_camera_state_and_shows_the_seconds_truncated()
    {
        using var f = new SinkFixture(miniGames: false);
        // At the workbench, far from the sink.
        f.Move.cameraState = 0;
        f.PutPartInSink();
        Assert.Equal(f.Sink.cleanPos, f.Part.Transform.Position);
        // 10 seconds times the part's 1.5, less the one frame that PutPartInSink runs.
        Assert.Equal(15f - 1f / 60f, f.Sink.timeToFinish, 3);
        // The extra sixtieth is used up by the next tick, leaving exactly half a second, which
        // truncates to 0:00.
        f.Sink.timeToFinish = 0.5f + 1f / 60f;
        f.Host.Tick();
        Assert.Equal("Finish by: 0:00", f.Line(1));
        // 15 s in all (multiplier 1.5 × 10 s), half a second left: the bar is nearly full.
        Assert.Equal(1f - 0.5f / 15f, f.Slider.value, 3);
        // 1 - 0.5 / 15 is 0.9667, cut to 96 and not rounded to 97.
        Assert.Equal("96 %", f.Progress.Transform.GetChild(0).GameObject.GetComponent<Gunsmith.Platform.UI.Text>()!.text);
        Assert.Equal("Parts Name: Viewfinder", f.Line(0));
        Assert.False(f.Sink.cleanDone);
        f.Host.Run(0.6f);
        Assert.True(f.Sink.cleanDone);
        // This text has a space before the mark, unlike the one after scrubbing; both are compared
        // letter by letter.
        Assert.Equal("Parts is clean !", f.Line(1));
        Gunsmith.Tests.Workshop.SinkPlaySteps.AssertInBasket(f.Sink, f.Part);
        Assert.Equal(SinkFixture.Size * SinkFixture.Size, f.CleanTexels());
        Assert.False(f.Water.isPlaying);
        Assert.Equal(0, f.Move.cameraState);
    }

    /// <summary>The x angle of the sink and of its "Take Part" button, which some guns' parts take.</summary>
    private const float HostTilt = 30f;

    /// <summary>
    /// Columns are the gun, the basket angles, then the mat angles. HostTilt marks where the x
    /// angle comes from the sink or the button, 0 where it does not. Gun 5 differs between the two
    /// places: tilted (30, 0, -90) in the basket, but (0, -90, -90) on the mat.
    /// </summary>
    [Theory]
    [InlineData(1, HostTilt, 270f, 0f, HostTilt, 270f, 0f)]
    [InlineData(2, HostTilt, 0f, -90f, HostTilt, 0f, -90f)]
    [InlineData(3, 0f, -90f, -90f, 0f, -90f, -90f)]
    [InlineData(4, 0f, -90f, -90f, 0f, -90f, -90f)]
    [InlineData(5, HostTilt, 0f, -90f, 0f, -90f, -90f)]
    public void A_scrubbed_part_lies_in_the_basket_and_comes_back_to_the_mat_turned_as_its_gun_wants(
        int gun, float bx, float by, float bz, float tx, float ty, float tz)
    {
        // Part 4: every gun has one, with a clean texture to scrub in.
        using var f = new SinkFixture(partId: 4);
        f.Gun.GunID = gun;
        // Sink and button are both tilted, so a rotation that takes its x angle from either shows
        // 30 degrees instead of 0.
        f.Sink.Transform.EulerAngles = new Vector3(HostTilt, 0, 0);
        f.TakePart.Transform.EulerAngles = new Vector3(HostTilt, 0, 0);
        f.Sink.pixelsToFinish[f.Part.ID] = 1407;
        f.PutPartInSink();
        f.Host.Input.Down(0, f.PointOnPart(0.5f, 0.5f));
        f.Host.Tick();
        Assert.True(f.Sink.cleanDone);
        AssertTurned(MathUtil.Euler(bx, by, bz), f.Part.Transform.Rotation, $"gun {gun} in the basket");
        f.TakePart.cleanInfoButton();
        AssertTurned(MathUtil.Euler(tx, ty, tz), f.Part.Transform.Rotation, $"gun {gun} back on the mat");
    }

    private static void AssertTurned(Quaternion want, Quaternion got, string what)
    {
        // Measures the angle between the rotations, because different Euler angles can describe
        // the same one, such as y 270 and y -90.
        float degrees = MathUtil.Angle(want, got);
        Assert.True(degrees < 0.05f, $"{what}: {degrees} degrees off");
    }

    [Fact]
    public void The_timed_wash_runs_on_real_time_while_the_game_time_stands_still()
    {
        using var f = new SinkFixture(miniGames: false);
        f.PutPartInSink();
        // Stops game time after the part is in, so a countdown driven by scaled time would stay at
        // 0.5.
        f.Host.Runtime.Time.TimeScale = 0f;
        f.Sink.timeToFinish = 0.5f;
        f.Host.Run(0.3f);
        Assert.False(f.Sink.cleanDone);
        // About 0.2 should be left of 0.5 after 0.3 seconds; the margin allows for whole frames.
        Assert.InRange(f.Sink.timeToFinish, 0.15f, 0.25f);
        f.Host.Run(0.3f);
        Assert.True(f.Sink.cleanDone);
        Gunsmith.Tests.Workshop.SinkPlaySteps.AssertInBasket(f.Sink, f.Part);
    }

    /// <summary>
    /// The price is the time left divided by ten, rounded down: 25 costs 2, 9.9 costs nothing and
    /// 59.9 costs 5.
    /// </summary>
    [Theory]
    [InlineData(25f, 2)]
    [InlineData(9.9f, 0)]
    [InlineData(59.9f, 5)]
    public void Skipping_a_wash_costs_a_gold_per_ten_seconds_left_and_ends_it_next_frame(float left, int price)
    {
        using var f = new SinkFixture(miniGames: false);
        f.PutPartInSink();
        f.Sink.timeToFinish = left;
        f.TakePart.cleanInfoButton();
        Assert.True(f.SkipPanel.ActiveSelf);
        Assert.True(f.Sink.elementSet);
        // Set again around the tick because the countdown goes on while the panel is open.
        f.Sink.timeToFinish = left;
        f.Host.Tick();
        f.Sink.timeToFinish = left;
        Assert.Equal("Skip by " + price + " gold", f.SkipPanel.Transform.GetChild(2).GetChild(0).GameObject.GetComponent<Gunsmith.Platform.UI.Text>()!.text);
        f.Purse.gold = 1;
        f.Skip.skipClean();
        // The purse starts with 1, so a price of 5 leaves -4: the balance may drop below zero.
        Assert.Equal(1 - price, f.Purse.gold);
        // Skipping does not finish the wash itself; the sink does so in its next frame.
        Assert.False(f.Sink.cleanDone);
        f.Host.Tick();
        Assert.True(f.Sink.cleanDone);
    }

    [Fact]
    public void Take_Part_puts_the_clean_part_back_on_its_table_place_and_empties_the_sink()
    {
        using var f = new SinkFixture();
        f.Sink.pixelsToFinish[f.Part.ID] = 1407;
        f.PutPartInSink();
        Assert.True(f.Part.outsideTable);
        f.Host.Input.Down(0, f.PointOnPart(0.5f, 0.5f));
        f.Host.Tick();
        f.Host.Input.Up(0);
        f.Host.Tick();
        // Shows that the lifted brush still exists, so the null checked below comes from taking
        // the part.
        Assert.NotNull(f.Sink.cleanSpray);
        f.TakePart.cleanInfoButton();
        f.Host.Tick();
        Assert.False(f.Part.toClean);
        Assert.False(f.Part.outsideTable);
        // Compared with the table's own answer for this part, so the test does not depend on which
        // slot it has.
        Assert.Equal(f.Table.RestingPlace(f.Part), f.Part.Transform.Position);
        Assert.False(f.Sink.elementSet);
        Assert.Null(f.Sink.cleanElement);
        Assert.Null(f.Sink.cleanSpray);
        Assert.False(f.Progress.ActiveSelf);
        Assert.Equal(0f, f.Slider.value);
        Assert.Equal(0, f.Sink.modifedPixels);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_second_part_is_refused_while_one_is_in_the_sink_even_when_it_is_clean()
    {
        using var f = new SinkFixture();
        f.Sink.pixelsToFinish[f.Part.ID] = 1407;
        f.PutPartInSink();
        f.Host.Input.Down(0, f.PointOnPart(0.5f, 0.5f));
        f.Host.Tick();
        f.Host.Input.Up(0);
        Assert.True(f.Sink.cleanDone);
        var other = f.Host.Runtime.Instantiate(f.Part.GameObject).GetComponent<GunElement>()!;
        // Set by hand so the second part counts as lying on the table and needing a wash, whatever
        // state the clone took from the finished one.
        other.outsideTable = false;
        other.toClean = true;
        var full = f.Host.Runtime.CreateObject("full message");
        f.ToSink.cleanFullInfo = full;
        // Hidden first, so that finding it active later shows the refusal brought it up.
        full.SetActive(false);
        f.PartPanel.SetActive(true);
        f.PartPanel.GetComponent<InfoPanel>()!.elementObject = other.GameObject;
        f.ToSink.moveElementToClean();
        f.Host.Tick();
        Assert.True(full.ActiveSelf);
        // The first part must remain in the sink although it is already clean; it leaves by Take
        // Part.
        Assert.Same(f.Part.GameObject, f.Sink.cleanElement);
        Assert.False(other.outsideTable);
        Assert.True(f.Sink.cleanDone);
    }

    [Fact]
    public void The_half_turn_takes_three_seconds_and_pressing_again_does_not_restart_it()
    {
        using var f = new SinkFixture();
        f.PutPartInSink();
        var button = f.Host.Runtime.CreateObject("half turn");
        var turn = button.AddComponent<RotateSinkElBehavior>();
        turn.sink = f.Sink;
        var start = f.Part.Transform.Rotation;
        turn.Rotate();
        f.Host.Run(1.5f);
        float half = turn.allAngle;
        // Pressed about halfway; allAngle must neither return to zero nor jump.
        turn.Rotate();
        Assert.Equal(half, turn.allAngle);
        f.Host.Run(1.6f);
        Assert.False(turn.rotate);
        // The two runs make 3.1 seconds, a little over the three needed. Half a turn in three
        // seconds is 60 degrees per second, or 1 per frame, so the last step may overshoot by
        // about that much.
        Assert.InRange(turn.allAngle, 180f, 181.1f);
        // The angle between two rotations is at most 180, so a turn of 181 degrees measures as
        // 179.
        Assert.InRange(MathUtil.Angle(start, f.Part.Transform.Rotation), 179f, 180f);
    }

    /// <summary>
    /// 37.9 is cut to 37 and 99.9 to 99, so 100 is not shown early; a share above 1 is capped at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 %")]
    [InlineData(0.379f, "37 %")]
    [InlineData(0.999f, "99 %")]
    [InlineData(1.5f, "100 %")]
    public void The_progress_label_reads_whole_percent_rounded_down(float share, string text) =>
        Assert.Equal(text, Sink.PercentText(share));

    [Fact]
    public void Take_Part_with_an_empty_sink_only_opens_the_skip_panel()
    {
        using var f = new SinkFixture();
        // Pressed with no part put in, so elementSet is false and there is nothing to return to
        // the table.
        f.TakePart.cleanInfoButton();
        f.Host.Tick(3);
        Assert.True(f.SkipPanel.ActiveSelf);
        Assert.False(f.Sink.elementSet);
        Assert.False(f.Sink.cleanDone);
        Assert.Null(f.Sink.cleanElement);
        Assert.Empty(f.Errors);
    }
}

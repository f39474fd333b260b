/*
 * Checks the repair station's rules on the small bench of RepairFixture: which vise takes which
 * part, how timers, labels and the progress bar run, what the grinder needs to start, and how a
 * finished part gets back to the table. Tests act by touch where the touch matters, and otherwise
 * call TurnOnOffRepair or write timeToFinish to skip the wait. Such writes take effect on a later
 * tick, so a tick comes before the assertion. Each test builds its own fixture, so no bench state
 * carries over.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

public sealed class RepairStationTests
{
    [Fact]
    public void A_part_dragged_into_a_grinder_vise_is_clamped_and_its_waiting_place_freed()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        var slot = f.Slot(1);
        Assert.NotNull(slot);
        Assert.Same(f.Parts[1].GameObject, slot!.element);
        // Health 40 leaves 60 points to repair, and with a base time and multiplier of 1 that
        // comes to 60 seconds.
        Assert.Equal(60f, slot.timeToFinishUncounted);
        // Part 1 has left place 1, so that entry becomes -1 while the other two keep their ids.
        Assert.Equal(new[] { 0, -1, 2 }, f.Repair.repairPosFree);
        Assert.True(Vector3.Distance(RepairFixture.ViseAt[1], f.Parts[1].Transform.Position) < 1e-4f);
        // Its side to the front, leaning 70 degrees across the stone.
        var lean = MathUtil.Euler(0, 0, f.Vises[1].tilt) * MathUtil.Euler(Gunsmith.Content.Guns.GunKinds.M16A4.GrinderViseTurn);
        // A quaternion and its negative describe the same turn, so the dot product's absolute
        // value is compared with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(lean, f.Parts[1].Transform.Rotation)), 4);
        Assert.Null(f.Repair.objToMove);
        Assert.True(f.Repair.repairInfo[1]!.ActiveSelf);
        Assert.Equal("Part's Name: Part 1", f.Repair.repairInfo[1]!.Transform.GetChild(0).GameObject.GetComponent<Text>()!.text);
        Assert.Equal("Finish reparing by: 1:00", f.TimerLabel(1).text);
        Assert.True(f.Repair.repairProgress!.ActiveSelf);
        Assert.True(f.Vises[1].anim!.GetBool(ViseBehavoir.Close));
    }

    /// <summary>
    /// A row reads part, slot, message. In the first, part 0 is offered to grinder side 1, so
    /// message 0 shows and the part returns to place 0 with its entry unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]   // part 0 belongs on the drill press
    [InlineData(0, 2, 0)]
    [InlineData(1, 0, 1)]   // the drill press takes part 0 only
    [InlineData(2, 0, 1)]
    public void Refused_parts_show_the_vise_message_and_go_back_to_their_waiting_place(int part, int slot, int message)
    {
        using var f = new RepairFixture();
        f.IntoVise(part, slot);
        Assert.Null(f.Slot(slot));
        Assert.True(f.ViseMessages[message].ActiveSelf);
        // With two messages, 1 - message is the other one, which must stay hidden.
        Assert.False(f.ViseMessages[1 - message].ActiveSelf);
        Assert.True(Vector3.Distance(RepairFixture.WaitingAt[part], f.Parts[part].Transform.Position) < 1e-5f);
        Assert.Equal(part, f.Repair.repairPosFree[part]);
        // The message goes away by itself; 3.1 seconds is enough for it to be gone.
        f.Host.Run(3.1f);
        Assert.False(f.ViseMessages[message].ActiveSelf);
    }

    [Fact]
    public void Part_zero_rides_the_drill_plate_and_the_other_sides_take_the_rest()
    {
        using var f = new RepairFixture();
        f.IntoVise(0, 0);
        f.IntoVise(2, 2);
        // The part hangs under the vise, which hangs under the plate, so raising the plate carries
        // the part along.
        Assert.Same(f.Vises[0].Transform, f.Parts[0].Transform.Parent);
        // Euler angles may be reported as 270, which wrapping turns into the expected -90.
        Assert.Equal(-90f, Gunsmith.Platform.MathUtil.WrapAngle180(f.Parts[0].Transform.EulerAngles.Z), 2);
        Assert.NotNull(f.Slot(2));
        Assert.Equal(new[] { -1, 1, -1 }, f.Repair.repairPosFree);
    }

    /// <summary>
    /// The second part must bounce back with its waiting place still taken. If the slot were
    /// overwritten, part 1 would be lost from the bench.
    /// </summary>
    [Fact]
    public void A_vise_that_holds_a_part_ignores_another_one()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        f.IntoVise(2, 1);
        Assert.Same(f.Parts[1].GameObject, f.Slot(1)!.element);
        Assert.Null(f.Slot(2));
        Assert.True(Vector3.Distance(RepairFixture.WaitingAt[2], f.Parts[2].Transform.Position) < 1e-5f);
        Assert.Equal(2, f.Repair.repairPosFree[2]);
    }

    [Fact]
    public void A_part_in_a_vise_cannot_be_picked_up_again()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        // The finger is kept down, so objToMove would still be set if the press had grabbed the
        // part.
        f.Host.Drag(f.ScreenOf(f.Parts[1].GameObject), f.FingerFor(new Vector3(0, 1.3f, 0)), release: false);
        Assert.Null(f.Repair.objToMove);
        Assert.True(Vector3.Distance(RepairFixture.ViseAt[1], f.Parts[1].Transform.Position) < 1e-4f);
    }

    // The drill's vise stands over most of its plate: a press there that moves is taken by the plate.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.1f, false)]
    public void A_press_on_the_drill_vise_taps_it_or_drags_the_plate(float raise, bool toldStillRepairing)
    {
        using var f = new RepairFixture();
        f.IntoVise(0, 0);
        f.View(Repair.RepairView);
        var from = f.ScreenOf(f.Vises[0].GameObject);
        // With raise 0 the drag starts and ends on the same point, which counts as a tap and
        // brings up the still-repairing message. With 0.1 the plate follows the finger and no
        // message may appear.
        f.Host.Drag(from, raise == 0f ? from : f.FingerFor(RepairFixture.PlateAt + new Vector3(0, raise, 0)));
        Assert.Equal(RepairFixture.PlateAt.Y + raise, f.Plate.Transform.Position.Y, 0.002);
        Assert.Equal(toldStillRepairing, f.Repair.textInformations[0]!.ActiveSelf);
        Assert.Null(f.Repair.objToMove);
    }

    /// <summary>
    /// Seconds are cut off, not rounded: 125.7 becomes 2:05 and 0.9 becomes 0:00.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "Finish reparing by: 2:05")]
    [InlineData(59.99f, "Finish reparing by: 0:59")]
    [InlineData(0.9f, "Finish reparing by: 0:00")]
    public void Grinder_timer_labels_truncate_and_the_finish_comes_on_the_frame_after_zero(float left, string shown)
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        // One step is added because the next tick takes one away, which leaves exactly the value
        // of the row when the label is read.
        f.Slot(1)!.timeToFinish = left + f.Host.Step;
        f.Repair.TurnOnOffRepair();
        f.Host.Tick();
        Assert.Equal(shown, f.TimerLabel(1).text);
        Assert.True(f.Host.RunUntil(() => f.Slot(1)!.timeToFinish <= 0f, left + 1f));
        // Reaching zero does not finish the part yet. For one frame the label reads 0:00 and
        // repairDone is false, and the next tick completes it.
        Assert.False(f.Slot(1)!.repairDone);
        Assert.Equal("Finish reparing by: 0:00", f.TimerLabel(1).text);
        f.Host.Tick();
        Assert.True(f.Slot(1)!.repairDone);
        Assert.Equal("Parts is Repaired !", f.TimerLabel(1).text);
        // Child 2 is the skip button, which has no use once the repair is done.
        Assert.False(f.Repair.repairInfo[1]!.Transform.GetChild(2).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Pairs each view with the grinder on and off. The timers depend on the switch alone, so a
    /// repair goes on while the player looks elsewhere.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(2, false)]
    [InlineData(8, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(2, true)]
    [InlineData(8, true)]
    public void Grinder_timers_run_in_every_view_while_on_and_stand_still_while_off(int view, bool on)
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        f.IntoVise(2, 2);
        if (on) f.Repair.TurnOnOffRepair();
        f.View(view);
        f.Host.Run(2f);
        // Counts whole frames instead of using 2 seconds directly, so rounding to frames can't
        // upset the comparison.
        float expected = on ? 60f - f.Host.FramesFor(2f) * f.Host.Step : 60f;
        Assert.Equal(expected, f.Slot(1)!.timeToFinish, 3);
        Assert.Equal(expected, f.Slot(2)!.timeToFinish, 3);
    }

    [Fact]
    public void Timers_run_on_real_time_whatever_the_time_scale()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        f.Repair.TurnOnOffRepair();
        f.Rt.Time.TimeScale = 0.1f;
        // Sixty ticks make one second, so 60 drops to 59. Counted in scaled time it would drop
        // only to 59.9.
        f.Host.Tick(60);
        Assert.Equal(59f, f.Slot(1)!.timeToFinish, 3);
    }

    [Fact]
    public void The_grinder_switch_with_both_sides_empty_shows_the_prompt_and_stays_off()
    {
        using var f = new RepairFixture();
        // Part 0 sits in the drill press to show that slot 0 doesn't count as a filled grinder
        // side.
        f.IntoVise(0, 0);
        f.View(Repair.GrinderView);
        // Tapping the switch from the grinder view is what turns the grinder on or off, so the
        // view is set before the tap.
        f.Host.TapObject(f.Switch);
        Assert.False(f.Repair.repairWorks);
        Assert.True(f.Repair.benchgringerFlowInfo!.ActiveSelf);
        Assert.False(f.Repair.benchInfoBH!.drillPress);
    }

    [Fact]
    public void The_grinder_is_reached_by_its_body_and_switched_by_its_switch_with_sparks_and_sound()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        f.Host.TapObject(f.GrinderBody);
        Assert.Equal(Repair.GrinderView, f.Move.cameraState);
        // A tap on the body only sets the destination. The director is disabled, so the arrival is
        // written by hand before the switch can answer.
        f.Move.onPosision = true;
        f.Host.TapObject(f.Switch);
        Assert.True(f.Repair.repairWorks);
        // Switching on also sends the camera back to the repair view, which is why the test sets
        // the grinder view again before switching off.
        Assert.Equal(Repair.RepairView, f.Move.cameraState);
        Assert.True(f.Repair.benchgringerAnimator!.GetBool(Repair.StartSpin));
        // Sparks follow the filled sides: slot 1 drives the left ones, and the right ones stay off
        // while slot 2 is empty.
        Assert.True(f.Repair.particleLeft!.isPlaying);
        Assert.False(f.Repair.particleRight!.isPlaying);
        Assert.True(f.Repair.benchgringerSound!.isPlaying);

        f.View(Repair.GrinderView);
        f.Host.TapObject(f.Switch);
        Assert.False(f.Repair.repairWorks);
        Assert.True(f.Repair.benchgringerAnimator.GetBool(Repair.StopSpin));
        Assert.False(f.Repair.particleLeft.isPlaying);
        Assert.False(f.Repair.benchgringerSound.isPlaying);
    }

    [Fact]
    public void The_sound_option_off_keeps_the_grinder_silent()
    {
        using var f = new RepairFixture();
        // Set before the grinder starts, so this covers a start in silence; a later test covers
        // turning the sound off mid-run.
        f.WithOptions(sounds: false);
        f.IntoVise(1, 1);
        f.Repair.TurnOnOffRepair();
        f.Host.Tick(3);
        Assert.False(f.Repair.benchgringerSound!.isPlaying);
        Assert.True(f.Repair.particleLeft!.isPlaying);
    }

    [Fact]
    public void The_vise_picture_once_dismissed_is_not_shown_again_by_the_next_part()
    {
        using var f = new RepairFixture();
        // The picture belongs to mission 1, so the mission must be set before the first part is
        // clamped.
        f.SetMission(1);
        f.IntoVise(1, 1);
        Assert.Equal(25, f.Tutorial.tutorialView);
        Assert.True(f.Tutorial.tutorialButton!.ActiveSelf);
        f.Tutorial.SkipTutorial();
        Assert.True(f.Tutorial.completedTutorials[25]);
        Assert.False(f.Tutorial.tutorialButton.ActiveSelf);

        f.IntoVise(2, 2);
        Assert.NotNull(f.Slot(2));
        // The second part is clamped, as slot 2 shows, yet the button stays hidden because picture
        // 25 is marked complete.
        Assert.False(f.Tutorial.tutorialButton.ActiveSelf);
    }

    [Fact]
    public void Switching_the_sound_off_while_the_grinder_runs_silences_it_and_the_sparks_go_on()
    {
        using var f = new RepairFixture();
        var o = f.WithOptions(sounds: true);
        f.IntoVise(1, 1);
        f.Repair.TurnOnOffRepair();
        f.Host.Tick(3);
        Assert.True(f.Repair.benchgringerSound!.isPlaying);

        o.sounds = false;
        // The station reads the option while running, so one tick is enough to stop the sound
        // without touching the switch.
        f.Host.Tick();
        Assert.False(f.Repair.benchgringerSound.isPlaying);
        Assert.True(f.Repair.particleLeft!.isPlaying);
        Assert.True(f.Repair.repairWorks);
    }

    /// <summary>The grinder vise's own x angle, which the rifle's released parts take.</summary>
    private const float ViseTilt = 30f;

    /// <summary>
    /// Gun 1 keeps the vise's own x angle, here 30, and takes y 270. The other rows end at the same
    /// fixed turn whatever the vise's tilt.
    /// </summary>
    [Theory]
    [InlineData(1, ViseTilt, 270f, 0f)]
    [InlineData(2, 0f, -90f, -90f)]
    [InlineData(3, 0f, -90f, -90f)]
    [InlineData(4, 0f, -90f, -90f)]
    [InlineData(5, 0f, -90f, -90f)]
    public void A_released_part_lies_on_the_table_turned_as_its_gun_wants(int gun, float x, float y, float z)
    {
        using var f = new RepairFixture(gun);
        f.IntoVise(1, 1);
        f.Repair.TurnOnOffRepair();
        // Zero is written directly, so a single tick marks the part done instead of the two needed
        // when the timer runs down.
        f.Slot(1)!.timeToFinish = 0f;
        f.Host.Tick();
        Assert.True(f.Slot(1)!.repairDone);
        // The grinder has to stop first, since a tap on a vise is refused while it runs.
        f.Repair.TurnOnOffRepair();
        // The vise gets a known x angle just before the release, so the row for gun 1 can tell an
        // angle taken from the vise from a fixed one.
        f.Vises[1].Transform.EulerAngles = new Vector3(ViseTilt, 0, 0);
        f.Host.TapObject(f.Vises[1].GameObject);
        Assert.True(f.Host.RunUntil(() => f.Slot(1) is null, 2f));
        var want = Gunsmith.Platform.MathUtil.Euler(x, y, z);
        // The angle between the two rotations is compared, because different Euler triples can
        // describe the same turn.
        float degrees = Gunsmith.Platform.MathUtil.Angle(want, f.Parts[1].Transform.Rotation);
        // In the frame it is let go the copy already starts turning to its own table pose, a few degrees at most.
        Assert.True(degrees < 5f, $"gun {gun}: the part is {degrees} degrees off ({f.Parts[1].Transform.EulerAngles})");
    }

    /// <summary>
    /// Walks through the vise's answers in order: unfinished shows message 0, finished with the
    /// grinder running shows message 1, and finished with it stopped starts the release. Each
    /// refusal leaves the part in its slot.
    /// </summary>
    [Fact]
    public void Tapping_a_vise_asks_to_wait_then_to_stop_the_grinder_then_releases_the_part_at_full_health()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        f.Host.Run(1.2f);
        f.Repair.TurnOnOffRepair();
        f.Host.TapObject(f.Vises[1].GameObject);
        Assert.True(f.Repair.textInformations[0]!.ActiveSelf);
        f.Slot(1)!.timeToFinish = 0f;
        f.Host.Tick();
        Assert.True(f.Slot(1)!.repairDone);
        f.Host.TapObject(f.Vises[1].GameObject);
        Assert.True(f.Repair.textInformations[1]!.ActiveSelf);
        Assert.NotNull(f.Slot(1));

        f.Repair.TurnOnOffRepair();
        f.Host.TapObject(f.Vises[1].GameObject);
        Assert.True(f.Vises[1].removeGunElement);
        // The part waits for the jaws to open; tapping again meanwhile changes nothing.
        f.Host.TapObject(f.Vises[1].GameObject);
        Assert.NotNull(f.Slot(1));
        // Health is restored at the moment of release, not when the timer ends, so it is still 40
        // while the jaws open.
        Assert.Equal(40, f.Parts[1].health);
        f.Host.Run(1.1f);
        Assert.Null(f.Slot(1));
        Assert.Equal(100, f.Parts[1].health);
        Assert.False(f.Parts[1].outsideTable);
        Assert.Equal(f.Table.tableItemPos[1], f.Parts[1].Transform.Position);
        // The target is checked along with the position; a part with an old target would drift
        // away from its table slot on later frames.
        Assert.Equal(f.Table.tableItemPos[1], f.Parts[1].targetPos);
        Assert.False(f.Repair.repairInfo[1]!.ActiveSelf);
        // The skip button was hidden when the repair finished, so it must be switched back on for
        // the next part in this slot.
        Assert.True(f.Repair.repairInfo[1]!.Transform.GetChild(2).GameObject.ActiveSelf);
        // The part went to the table and not back to the bench, so its waiting place stays free.
        Assert.Equal(new[] { 0, -1, 2 }, f.Repair.repairPosFree);
    }

    [Fact]
    public void The_progress_bar_sums_the_slots_and_hides_with_none()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        f.IntoVise(2, 2);
        f.Slot(1)!.timeToFinish = 30f;
        f.Slot(2)!.timeToFinish = 60f;
        f.Host.Tick();
        // Both parts need 60 seconds, 120 in total. With 30 and 60 left, 30 of 120 are done, which
        // gives 0.25.
        Assert.Equal(0.25f, f.Repair.repairProgressSlider!.value, 4);
        // A ring shows its own slot only: 30 of 60 seconds gives 0.5, and the untouched slot 2
        // gives 0.
        Assert.Equal(0.5f, f.Repair.repairInfo[1]!.Transform.GetChild(3).GameObject.GetComponent<Image>()!.fillAmount, 4);
        Assert.Equal(0f, f.Repair.repairInfo[2]!.Transform.GetChild(3).GameObject.GetComponent<Image>()!.fillAmount, 4);
        // Clearing the slots by hand skips the release, so this checks only that the bar hides
        // once no slot is filled.
        f.Repair.repairElements[1] = null;
        f.Repair.repairElements[2] = null;
        f.Host.Tick();
        Assert.False(f.Repair.repairProgress!.ActiveSelf);
    }

    [Fact]
    public void A_grinder_part_finished_while_the_camera_is_elsewhere_is_announced()
    {
        using var f = new RepairFixture();
        f.IntoVise(0, 0);
        f.IntoVise(1, 1);
        f.Repair.TurnOnOffRepair();
        f.View(0);
        // Less than one frame is left, so the first tick takes the timer past zero and the second
        // finishes the part and announces it.
        f.Slot(1)!.timeToFinish = 0.01f;
        f.Host.Tick(2);
        Assert.True(f.Repair.finishedMessage!.ActiveSelf);
        Assert.Equal("Repair finished: Part 1", f.Repair.finishedMessage.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Same run as the one before, but the camera stays in the repair view, where the label already
    /// tells the player.
    /// </summary>
    [Fact]
    public void A_grinder_part_finished_in_view_needs_no_announcement()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        f.Repair.TurnOnOffRepair();
        f.Slot(1)!.timeToFinish = 0.01f;
        f.Host.Tick(2);
        Assert.True(f.Slot(1)!.repairDone);
        Assert.False(f.Repair.finishedMessage!.ActiveSelf);
    }

    [Fact]
    public void A_part_picked_up_from_no_waiting_place_goes_back_where_it_was_picked_up()
    {
        using var f = new RepairFixture();
        var odd = new Vector3(0.15f, 1.0f, -7.182f);
        // Moved off its place by hand, so the pick-up point matches none of the waiting places and
        // the station has only that point to return to.
        f.Parts[1].Transform.Position = odd;
        f.DragPart(1, new Vector3(-0.45f, 1.3f, 0));
        Assert.Equal(odd, f.Parts[1].Transform.Position);
        // -1 means that no waiting place is remembered, so the next drag starts without a leftover
        // index.
        Assert.Equal(-1, f.Repair.movedObjIndex);
        Assert.Null(f.Repair.objToMove);
    }

    /// <summary>
    /// The drop must land in neither vise. The part goes up and over because a straight line from
    /// its place to the gap would brush the box of vise 1.
    /// </summary>
    [Fact]
    public void A_drop_between_the_vises_returns_the_part_to_its_place()
    {
        using var f = new RepairFixture();
        // Up over the grinder first, then down into the gap between its two vises.
        f.Host.Drag(f.ScreenOf(f.Parts[1].GameObject), f.FingerFor(new Vector3(0f, 1.6f, 0)), release: false);
        var above = f.FingerFor(new Vector3(0.8f, 1.6f, 0));
        // At x 0.8 the part spans 0.75 to 0.85, while the vise boxes end at 0.61 and begin at
        // 0.99, so it touches neither.
        var gap = f.FingerFor(new Vector3(0.8f, 1.17f, 0));
        for (int k = 1; k <= 10; k++)
        {
            // Moved in ten steps with a tick after each, so the part passes through the points
            // between instead of jumping.
            f.Host.Input.Move(0, Vector2.Lerp(f.FingerFor(new Vector3(0f, 1.6f, 0)), above, k / 10f));
            f.Host.Tick();
        }
        for (int k = 1; k <= 10; k++)
        {
            f.Host.Input.Move(0, Vector2.Lerp(above, gap, k / 10f));
            f.Host.Tick();
        }
        // Confirms that the part really hangs in the gap, so the empty slots below are not just
        // the result of a failed drag.
        Assert.Equal(0.8f, f.Parts[1].Transform.Position.X, 3);
        f.Host.Input.Up(0);
        f.Host.Tick();
        Assert.Null(f.Slot(1));
        Assert.Null(f.Slot(2));
        Assert.Equal(RepairFixture.WaitingAt[1], f.Parts[1].Transform.Position);
    }

    [Fact]
    public void A_finger_lost_mid_drag_still_puts_the_part_back()
    {
        using var f = new RepairFixture();
        f.DragPart(2, new Vector3(0.1f, 1.4f, 0), release: false);
        Assert.NotNull(f.Repair.objToMove);
        // Off the window: the finger goes far outside, then the platform drops it without an end.
        f.Host.Input.Move(0, new Vector2(-500, 3000));
        f.Host.Tick();
        // A second finger goes down and up while the first still holds the part, and this must not
        // leave the part hanging in the air.
        f.Host.Input.Down(1, new Vector2(200, 200));
        f.Host.Tick();
        f.Host.Input.Up(1);
        f.Host.Input.Up(0);
        f.Host.Tick(2);
        Assert.Null(f.Repair.objToMove);
        Assert.Equal(RepairFixture.WaitingAt[2], f.Parts[2].Transform.Position);
    }

    [Fact]
    public void A_label_stays_on_screen_under_the_top_bar_and_leaves_with_its_part()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        var label = f.Repair.repairInfo[1]!.GetComponent<RectTransform>()!;
        // Close to the part: its label would sit over the top bar.
        f.Camera.Transform.Position = RepairFixture.ViseAt[1] + new Vector3(0, 0.05f, 0.6f);
        f.Camera.Transform.LookAt(RepairFixture.ViseAt[1]);
        f.Host.Tick();
        var r = label.ScreenRect;
        // Screen y grows upwards, so the top margin is taken off 1080. Half a pixel is allowed for
        // rounding.
        Assert.True(r.Max.Y <= 1080 * (1 - Repair.LabelTopMargin) + 0.5f && r.Min.X >= -0.5f && r.Max.X <= 1920.5f, $"label at {r}");
        // Turned away: the label goes off with the part instead of clinging to the edge.
        f.Camera.Transform.LookAt(RepairFixture.ViseAt[1] + new Vector3(0, 0, 5f));
        f.Host.Tick();
        r = label.ScreenRect;
        // Being wholly past any one edge is enough, since the side on which the label leaves
        // doesn't matter.
        Assert.True(r.Max.X < 0 || r.Min.X > 1920 || r.Max.Y < 0 || r.Min.Y > 1080, $"label still on screen at {r}");
    }
}

/*
 * Checks the buttons that move a part between the table, the repair places and the sink, along
 * with the messages, charges and panels that go with each move. A test builds a
 * TransferButtonsFixture, changes the part or the sink by hand, then either taps a button through
 * Press or calls the ButtonScript method directly. Results are read from state shared through the
 * fixture: the purse, repairPosFree, the sink's fields and the part's position. Refusals are
 * checked as closely as successes, since a refused part must stay where it was and cost nothing.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Stations;

public sealed class TransferButtonTests
{
    /// <summary>
    /// The rows fit a price of 300 coins per missing health point, times the part's multiplier:
    /// health 40 at 1.5 gives 60 * 1.5 * 300 = 27000. The purse holds only 100, so the balance goes
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(40, 1.5f, 27000)]
    [InlineData(99, 1f, 300)]
    [InlineData(0, 0.33f, 9900)]
    public void Sending_a_part_to_repair_puts_it_on_the_first_free_place_and_charges_on_arrival(int health, float multiply, int cost)
    {
        using var t = new TransferButtonsFixture();
        t.Part.health = health;
        t.Part.costMultiply = multiply;
        t.Repair.Money.coins = 100;
        t.Press(t.ToRepair);
        Assert.Equal(100 - cost, t.Repair.Money.coins);
        // A place holds the ID of the part waiting there, here 4, and -1 while it is free.
        Assert.Equal(new[] { 4, -1, -1 }, t.Repair.Repair.repairPosFree);
        Assert.Equal(RepairFixture.WaitingAt[0], t.Part.Transform.Position);
        Assert.True(t.Part.outsideTable);
        Assert.False(t.Panel.ActiveSelf);
        Assert.Equal(-1, t.Repair.Gun.currentTableItem);
        Assert.False(t.Repair.Gun.itemZoomed);
    }

    /// <summary>
    /// Gun 1 leaves the part unturned and guns 2 to 5 turn it by -90 about z. The test compares the
    /// angle between rotations, because the same turn can be written as different Euler triples,
    /// such as -90 and 270.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f, 0f)]
    [InlineData(2, 0f, 0f, -90f)]
    [InlineData(3, 0f, 0f, -90f)]
    [InlineData(4, 0f, 0f, -90f)]
    [InlineData(5, 0f, 0f, -90f)]
    public void A_part_on_a_waiting_place_lies_turned_as_its_gun_wants(int gun, float x, float y, float z)
    {
        using var t = new TransferButtonsFixture(gunId: gun);
        t.Press(t.ToRepair);
        Assert.Equal(RepairFixture.WaitingAt[0], t.Part.Transform.Position);
        Assert.True(MathUtil.Angle(MathUtil.Euler(x, y, z), t.Part.Transform.Rotation) < 0.05f, $"gun {gun}: {t.Part.Transform.EulerAngles}");
    }

    [Fact]
    public void A_purse_of_100_coins_pays_27000_and_ends_below_zero()
    {
        using var t = new TransferButtonsFixture();
        t.Repair.Money.coins = 100;
        t.Press(t.ToRepair);
        Assert.Equal(-26900, t.Repair.Money.coins);
    }

    /// <summary>
    /// The method is called directly because the first send hides the panel that holds the button.
    /// The second call must notice that the part has already left the table, or it would take a
    /// second place and another 27000 coins.
    /// </summary>
    [Fact]
    public void Pressing_repair_twice_sends_and_charges_once()
    {
        using var t = new TransferButtonsFixture();
        t.ToRepair.moveElementToRepair();
        t.ToRepair.moveElementToRepair();
        Assert.Equal(-27000, t.Repair.Money.coins);
        Assert.Equal(new[] { 4, -1, -1 }, t.Repair.Repair.repairPosFree);
    }

    [Fact]
    public void A_whole_part_is_refused_and_nothing_is_charged()
    {
        using var t = new TransferButtonsFixture();
        t.Part.health = 100;
        t.Press(t.ToRepair);
        Assert.True(t.NoNeedRepair.ActiveSelf);
        Assert.Equal(0, t.Repair.Money.coins);
        Assert.False(t.Part.outsideTable);
        Assert.Equal(new[] { -1, -1, -1 }, t.Repair.Repair.repairPosFree);
    }

    /// <summary>
    /// Three waiting parts fill the three places. The panel stays open on this refusal, whereas a
    /// successful send closes it.
    /// </summary>
    [Fact]
    public void With_every_place_taken_the_part_stays_on_the_bench_and_the_full_message_shows()
    {
        using var t = new TransferButtonsFixture(waitingParts: 3);
        t.Press(t.ToRepair);
        Assert.True(t.RepairFull.ActiveSelf);
        Assert.Equal(0, t.Repair.Money.coins);
        Assert.False(t.Part.outsideTable);
        Assert.Equal(t.Repair.Table.tableItemPos[4], t.Part.Transform.Position);
        Assert.True(t.Panel.ActiveSelf);
    }

    /// <summary>
    /// The panel is open but its elementObject is null, so each handler has to return before it
    /// touches a part, the purse or the sink.
    /// </summary>
    [Fact]
    public void The_buttons_with_no_part_selected_do_nothing()
    {
        using var t = new TransferButtonsFixture();
        t.Panel.GetComponent<Gunsmith.Workbench.InfoPanel>()!.elementObject = null;
        t.ToRepair.moveElementToRepair();
        t.ToClean.moveElementToClean();
        t.ToClean.ShowShop();
        Assert.Equal(0, t.Repair.Money.coins);
        Assert.False(t.Sink.elementSet);
        Assert.Equal(new[] { -1, -1, -1 }, t.Repair.Repair.repairPosFree);
    }

    /// <summary>
    /// The fixture creates the navigation buttons hidden, so an active third one can only come from
    /// the press made during mission 1.
    /// </summary>
    [Fact]
    public void Mission_one_reveals_the_repair_view_button_with_its_picture()
    {
        using var t = new TransferButtonsFixture();
        t.Repair.SetMission(1);
        t.Press(t.ToRepair);
        Assert.True(t.Navi.Transform.GetChild(2).GameObject.ActiveSelf);
        Assert.Equal(10, t.Repair.Tutorial.tutorialView);
    }

    /// <summary>
    /// The refused cases run first, while the panel is still closed: slot 2 is finished, nothing
    /// was put in slot 0, and index 7 must be ignored without an exception. Only then does slot 1,
    /// still under repair, open the panel and pass its index to the skip script.
    /// </summary>
    [Fact]
    public void The_label_skip_button_opens_the_panel_for_an_unfinished_slot_only()
    {
        using var t = new TransferButtonsFixture(waitingParts: 3);
        var f = t.Repair;
        f.IntoVise(1, 1);
        f.IntoVise(2, 2);
        f.Slot(2)!.repairDone = true;
        t.ToRepair.repairInfoButton(2);
        Assert.False(f.SkipPanel.ActiveSelf);
        t.ToRepair.repairInfoButton(0);
        Assert.False(f.SkipPanel.ActiveSelf);
        t.ToRepair.repairInfoButton(7);
        Assert.False(f.SkipPanel.ActiveSelf);
        t.ToRepair.repairInfoButton(1);
        Assert.True(f.SkipPanel.ActiveSelf);
        Assert.Equal(1, f.Skip.reparedElement);
    }

    /// <summary>
    /// Both modes fill the sink and show the progress display. Scrubbing uses its own position,
    /// hands the part's texture to the sink and starts the pixel count at 0, while the timed wash
    /// sets 40 seconds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rusty_part_goes_into_the_sink_in_either_mode(bool scrubbing)
    {
        using var t = new TransferButtonsFixture();
        t.Options.miniGamesMode = scrubbing;
        t.Press(t.ToClean);
        Assert.True(t.Sink.elementSet);
        Assert.False(t.Sink.cleanDone);
        Assert.Same(t.Part.GameObject, t.Sink.cleanElement);
        Assert.True(t.Part.outsideTable);
        Assert.False(t.Panel.ActiveSelf);
        Assert.True(t.Sink.cleanProgress!.ActiveSelf);
        if (scrubbing)
        {
            Assert.Equal(t.Sink.cleanPosMiniGames, t.Part.Transform.Position);
            Assert.Same(t.Part.GetComponent<Gunsmith.Platform.Graphics.MeshRenderer>()!.sharedMaterial!.mainTexture, t.Sink.tex);
            Assert.Equal(0, t.Sink.modifedPixels);
        }
        else
        {
            Assert.Equal(t.Sink.cleanPos, t.Part.Transform.Position);
            Assert.Equal(40f, t.Sink.timeToFinish);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_part_in_the_sink_is_not_sent_to_repair_nor_charged(bool scrubbing)
    {
        using var t = new TransferButtonsFixture();
        t.Options.miniGamesMode = scrubbing;
        t.Repair.Money.coins = 100;
        t.Press(t.ToClean);
        // Remembered before the second press, so the later comparison proves that the refused
        // repair did not move the part.
        var inSink = t.Part.Transform.Position;
        // The panel opened again on the same part, as a tap on it in the sink would.
        t.Panel.SetActive(true);
        t.Press(t.ToRepair);
        Assert.Equal(100, t.Repair.Money.coins);
        Assert.Equal(new[] { -1, -1, -1 }, t.Repair.Repair.repairPosFree);
        Assert.Equal(inSink, t.Part.Transform.Position);
        Assert.Same(t.Part.GameObject, t.Sink.cleanElement);
    }

    [Fact]
    public void A_clean_part_and_a_full_sink_are_refused()
    {
        using var t = new TransferButtonsFixture();
        t.Part.toClean = false;
        t.Press(t.ToClean);
        Assert.True(t.NoNeedClean.ActiveSelf);
        Assert.False(t.Sink.elementSet);

        // The sink is marked as occupied by hand. Even with cleanDone set it counts as full,
        // because a washed part holds it until it is taken out.
        t.Part.toClean = true;
        t.Sink.elementSet = true;
        t.Sink.cleanDone = true;
        t.Press(t.ToClean);
        Assert.True(t.CleanFull.ActiveSelf);
        Assert.False(t.Part.outsideTable);
    }

    [Fact]
    public void Take_part_before_the_end_opens_the_skip_panel_and_after_it_returns_the_part()
    {
        using var t = new TransferButtonsFixture();
        t.Press(t.ToClean);
        t.SinkPanel.SetActive(true);
        t.Repair.Host.Tick();
        // cleanDone is still false, so this press only offers the skip and leaves the part in the
        // sink.
        t.Press(t.TakePart);
        Assert.True(t.SkipClean.ActiveSelf);
        Assert.Same(t.Part.GameObject, t.Sink.cleanElement);

        t.Sink.cleanDone = true;
        // The brush and the count of 1234 are leftovers planted by the test, so that the asserts
        // below can show them being cleared when the part is taken.
        var brush = t.Repair.Rt.CreateObject("brush");
        t.Sink.cleanSpray = brush;
        t.Sink.modifedPixels = 1234;
        t.Press(t.TakePart);
        Assert.False(t.Part.toClean);
        Assert.False(t.Part.outsideTable);
        Assert.False(t.Sink.elementSet);
        Assert.Null(t.Sink.cleanElement);
        Assert.Equal(0, t.Sink.modifedPixels);
        // The part goes back to the table place indexed by its ID, and targetPos must match or the
        // two would disagree about where it rests.
        Assert.Equal(t.Repair.Table.tableItemPos[4], t.Part.Transform.Position);
        Assert.Equal(t.Repair.Table.tableItemPos[4], t.Part.targetPos);
        Assert.False(brush.IsAlive);
        Assert.False(t.SinkPanel.ActiveSelf);
        Assert.False(t.Sink.cleanProgress!.ActiveSelf);
        Assert.Equal(0f, t.CleanSlider.value);
    }

    /// <summary>
    /// The first call leaves movement off with the label "Rotate", and the second changes the label
    /// to "Remove". Switching also drops the table selection to -1.
    /// </summary>
    [Fact]
    public void The_rotate_button_toggles_turning_and_removal_and_says_which()
    {
        using var t = new TransferButtonsFixture();
        var label = t.ToRepair.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        t.Repair.Gun.currentTableItem = 3;
        t.ToRepair.gunMovement();
        Assert.False(t.Repair.Gun.movement);
        Assert.Equal("Rotate", label.text);
        Assert.Equal(-1, t.Repair.Gun.currentTableItem);
        t.ToRepair.gunMovement();
        Assert.Equal("Remove", label.text);
    }

    /// <summary>
    /// The first call comes before any mission is set and must leave the panel hidden. With mission
    /// 3 set, the same call shows it and then hides it again.
    /// </summary>
    [Fact]
    public void The_mission_panel_toggles_only_with_a_mission()
    {
        using var t = new TransferButtonsFixture();
        var panel = t.Repair.Rt.CreateObject("mission info");
        panel.SetActive(false);
        t.ToRepair.missionInfoPanel = panel;
        t.ToRepair.MissionInfoPanel();
        Assert.False(panel.ActiveSelf);
        t.Repair.SetMission(3);
        t.ToRepair.MissionInfoPanel();
        Assert.True(panel.ActiveSelf);
        t.ToRepair.MissionInfoPanel();
        Assert.False(panel.ActiveSelf);
    }
}

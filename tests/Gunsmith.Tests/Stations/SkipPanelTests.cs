/*
 * Checks what a skip costs and what it resets, for a part in a vise and for the timed wash. Each
 * test builds a fixture, sets up the time or the panel, acts by tap or direct call, then reads the
 * purse, which starts at zero, so a charge shows as negative gold.
 */
using Gunsmith.Platform.UI;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

public sealed class SkipPanelTests
{
    /// <summary>
    /// Whole tens count and the rest is dropped: 59.9 gives 5, 9.9 gives 0, and a time just below
    /// zero gives 0.
    /// </summary>
    [Theory]
    [InlineData(25f, 2)]
    [InlineData(9f, 0)]
    [InlineData(9.9f, 0)]
    [InlineData(59.9f, 5)]
    [InlineData(300f, 30)]
    [InlineData(-0.5f, 0)]
    public void The_price_is_a_gold_per_ten_whole_seconds(float seconds, int gold) =>
        Assert.Equal(gold, SkipInfoBehavior.Price(seconds));

    [Theory]
    [InlineData(25f, 2)]
    [InlineData(9f, 0)]
    [InlineData(59.9f, 5)]
    public void Skipping_shows_the_price_charges_it_and_the_finish_waits_for_the_grinder(float left, int gold)
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        f.Slot(1)!.timeToFinish = left;
        f.Skip.reparedElement = 1;
        f.SkipPanel.SetActive(true);
        f.Host.Tick();
        var button = f.SkipPanel.Transform.GetChild(2).GameObject;
        Assert.Equal($"Skip by {gold} gold", button.Transform.GetChild(0).GameObject.GetComponent<Text>()!.text);

        f.Host.TapObject(button);
        Assert.Equal(-gold, f.Money.gold);
        Assert.Equal(0f, f.Slot(1)!.timeToFinish);
        Assert.False(f.SkipPanel.ActiveSelf);
        Assert.Equal(1, f.Notifications.cancelCount);
        // Zero time left does not finish the repair: repairDone stays false until TurnOnOffRepair
        // is called and another tick runs.
        f.Host.Tick(5);
        Assert.False(f.Slot(1)!.repairDone);
        f.Repair.TurnOnOffRepair();
        f.Host.Tick();
        Assert.True(f.Slot(1)!.repairDone);
    }

    /// <summary>
    /// The first call uses up the time, so the second costs 0 gold but still cancels notifications
    /// again.
    /// </summary>
    [Fact]
    public void A_skip_pressed_twice_charges_once()
    {
        using var f = new RepairFixture();
        f.IntoVise(1, 1);
        f.Skip.reparedElement = 1;
        f.Skip.skipRepair();
        f.Skip.skipRepair();
        Assert.Equal(-6, f.Money.gold);
        Assert.Equal(2, f.Notifications.cancelCount);
    }

    [Fact]
    public void Wait_hides_the_panel_and_an_unset_slot_charges_nothing()
    {
        using var f = new RepairFixture();
        f.SkipPanel.SetActive(true);
        f.Skip.Wait();
        Assert.False(f.SkipPanel.ActiveSelf);
        f.SkipPanel.SetActive(true);
        f.Skip.skipRepair();
        Assert.Equal(0, f.Money.gold);
        Assert.False(f.SkipPanel.ActiveSelf);
    }

    /// <summary>
    /// With repair false the label is priced from the sink's time: 35 seconds make 3 gold.
    /// </summary>
    [Fact]
    public void The_sink_panel_prices_and_skips_the_timed_wash()
    {
        using var t = new TransferButtonsFixture();
        var f = t.Repair;
        f.Skip.repair = false;
        t.Sink.timeToFinish = 35f;
        f.SkipPanel.SetActive(true);
        f.Host.Tick();
        Assert.Equal("Skip by 3 gold", f.SkipPanel.Transform.GetChild(2).GetChild(0).GameObject.GetComponent<Text>()!.text);
        f.Skip.skipClean();
        Assert.Equal(-3, f.Money.gold);
        Assert.Equal(0f, t.Sink.timeToFinish);
        Assert.Equal(0, f.Notifications.cancelCount);
    }
}

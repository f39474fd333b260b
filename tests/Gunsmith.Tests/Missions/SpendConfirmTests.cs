/*
 * Plays the repair and skip flows through real taps on a WorkshopPlayer and checks when the
 * confirm question opens and what each answer does. BarrelChosen brings the game to the point
 * where a removed part is selected; the tests then set the purse, tap, tick the host and read the
 * purse, the part and the repair slots. GoesBelowZero, the rule for asking, is also tested on its
 * own with edge values.
 */
using Gunsmith.Missions;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Missions;

/// <summary>A repair or a skip the purse cannot pay asks first; yes goes on as it always did (into debt), no changes nothing.</summary>
public sealed class SpendConfirmTests
{
    // Mission 1 with no coins yet: the barrel off and chosen on the table, its panel up.
    private static WorkshopPlayer BarrelChosen(out GuideStation guide, out Gunsmith.Workbench.GunElement copy)
    {
        // Order matters: the part comes off the gun taken out for the accepted mission, and that
        // same part is then selected. The caller disposes the returned player.
        var p = new WorkshopPlayer(width: 1280, height: 720);
        guide = p.Stations.OfType<GuideStation>().Single();
        p.AcceptMission(1);
        p.TakeGunOut();
        copy = p.RemovePart(0);
        p.SelectOnTable(copy);
        return p;
    }

    [Theory]
    // coins before, relative to the repair's cost; the answer given; whether the question came
    [InlineData("cost", "none", false)]
    [InlineData("more", "none", false)]
    [InlineData("zero", "yes", true)]
    [InlineData("zero", "no", true)]
    [InlineData("debt", "yes", true)]
    [InlineData("one short", "no", true)]
    public void A_repair_beyond_the_purse_asks_and_yes_charges_as_before(string purse, string answer, bool asked)
    {
        using var p = BarrelChosen(out var guide, out var copy);
        int cost = ButtonScript.Cost(copy);
        // With a cost of zero the cases would merge: "cost" would equal "zero", and no repair
        // could overdraw the purse.
        Assert.True(cost > 0);
        // The limit lies between "cost", which leaves exactly 0 and does not ask, and "one short",
        // which leaves -1 and does. The last arm serves "one short".
        p.Money.coins = purse switch { "cost" => cost, "more" => cost + 500, "zero" => 0, "debt" => -300, _ => cost - 1 };
        int before = p.Money.coins;

        p.TapWidget(p.Bench.ToRepairButton.GameObject);
        p.Host.Tick();
        Assert.Equal(asked, guide.Confirm.IsOpen);
        if (asked)
        {
            Assert.Equal($"This repair costs {NumberText.Whole(cost)} coins; you have {NumberText.Whole(before)}. Repair anyway?", guide.Confirm.Question);
            // Nothing has happened yet.
            Assert.Equal(before, p.Money.coins);
            // A part sent to repair has its ID in repairPosFree, so its absence shows that the
            // repair waits for the answer.
            Assert.DoesNotContain(copy.ID, p.Repair.repairPosFree);
            p.TapWidget((answer == "yes" ? guide.ConfirmYes : guide.ConfirmNo).GameObject);
            p.Host.Tick();
            Assert.False(guide.Confirm.IsOpen);
        }
        // "none" counts as sent, because a purse that can pay goes straight through without a
        // question.
        bool sent = answer != "no";
        Assert.Equal(sent ? before - cost : before, p.Money.coins);
        Assert.Equal(sent, Array.IndexOf(p.Repair.repairPosFree, copy.ID) >= 0);
        Assert.Equal(sent, copy.outsideTable);
    }

    /// <summary>
    /// A cost of 0 does not ask even at -2, since nothing is spent. In the last row a plain int
    /// subtraction would wrap round to int.MaxValue and look affordable, so the rule has to hold
    /// past the int range.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(5, 5, false)]
    [InlineData(-2, 0, false)]
    [InlineData(int.MinValue, 1, true)]
    public void The_question_comes_only_when_the_spending_leaves_less_than_nothing(int have, int cost, bool below) =>
        Assert.Equal(below, SpendConfirm.GoesBelowZero(have, cost));

    [Fact]
    public void The_back_key_answers_no()
    {
        using var p = BarrelChosen(out var guide, out var copy);
        p.TapWidget(p.Bench.ToRepairButton.GameObject);
        p.Host.Tick();
        // The purse is still at 0 coins here, so any repair with a cost opens the question.
        Assert.True(guide.Confirm.IsOpen);
        p.Host.Input.BackPressed = true;
        p.Host.Tick(2);
        Assert.False(guide.Confirm.IsOpen);
        Assert.Equal(0, p.Money.coins);
        Assert.False(copy.outsideTable);
    }

    [Theory]
    [InlineData("yes")]
    [InlineData("no")]
    public void Skipping_a_repair_without_the_gold_asks_and_yes_finishes_it_into_debt(string answer)
    {
        using var p = BarrelChosen(out var guide, out var copy);
        // Exactly enough coins for the repair, so the first tap asks nothing and the only question
        // in this test is the one about gold.
        p.Money.coins = ButtonScript.Cost(copy);
        p.TapWidget(p.Bench.ToRepairButton.GameObject);
        p.DismissTutorials();
        p.GoToRepairView();
        p.DragIntoVise(copy, 0);
        var slot = p.Repair.repairElements[0]!;
        int price = SkipInfoBehavior.Price(slot.timeToFinish);
        Assert.True(price > 0);

        // The slot's label has the skip button; the skip panel's own button pays.
        p.TapWidget(p.Repair.repairInfo[0]!.Transform.GetChild(2).GameObject);
        // Single fails unless exactly one skip panel is marked as the repair one.
        var skip = p.Host.Runtime.FindObjectsOfType<SkipInfoBehavior>().Single(s => s.repair);
        p.Host.Tick();
        // The pay button is found by position, as the third child of the panel's parent, so
        // reordering those children breaks this step.
        p.TapWidget(skip.Transform.Parent!.GetChild(2).GameObject);
        p.Host.Tick();
        Assert.True(guide.Confirm.IsOpen);
        // The price follows timeToFinish, so it is read again here, as close to the payment as
        // possible.
        int asked = SkipInfoBehavior.Price(slot.timeToFinish);
        Assert.Matches(@"^Finishing this repair now costs \d+ gold; you have 0\. Skip anyway\?$", guide.Confirm.Question);
        Assert.True(slot.timeToFinish > 0f);

        p.TapWidget((answer == "yes" ? guide.ConfirmYes : guide.ConfirmNo).GameObject);
        p.Host.Tick();
        if (answer == "yes")
        {
            // One gold of slack either way, because a tap and a tick lie between reading the price
            // and checking the purse.
            Assert.InRange(p.Money.gold, -asked - 1, -asked + 1);
            // The finish itself comes when the drill next runs on it, as after any skip.
            Assert.Equal(0f, slot.timeToFinish);
        }
        else
        {
            Assert.Equal(0, p.Money.gold);
            Assert.True(slot.timeToFinish > 0f);
        }
    }
}

/*
 * Checks how range shooting pays out, partly through the live panel and partly through plain
 * scoring calls. Two tests drive a RangeFixture: they start a visit, aim, hold the fire button and
 * read coins and counters. The others call Shooting.Goal, Shooting.Reward, GroupScore and
 * PaperTarget.Score directly, so they need no scene. Expected shot counts rest on the fixture's
 * 1/64 s step and its default 0.125 s delay, which is one shot every 8 frames.
 */
using Gunsmith.Range;

namespace Gunsmith.Tests.Range;

public sealed class ChallengeTests
{
    [Fact]
    public void Ten_hits_pay_ten_at_the_fifth_and_twenty_more_at_the_tenth()
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.AimAt(fx.ScreenOf(fx.Target.Transform.Position));
        var paid = new List<int>();
        fx.Host.Input.Down(0, fx.FireButton);
        // The first shot falls on frame 1 and the tenth on frame 1 + 9 * 8 = 73, so the loop ends
        // right on it.
        for (int f = 0; f < 8 * 9 + 1; f++)
        {
            fx.Host.Tick();
            paid.Add(fx.Money.coins);
        }
        Assert.Equal(10, fx.Shooting.shootingOnTarget);
        // Row 1 (hits) pays 10 then 20; row 2 (shots) pays 5 then 10 on the same shots.
        Assert.Equal(15 + 30, fx.Money.coins);
        Assert.Equal(3, fx.Shooting.shootingOnTargetMultuply);
        // Distinct gives the totals as first seen, so this also proves that the coins arrive in
        // two jumps.
        Assert.Equal(new[] { 0, 15, 45 }, paid.Distinct().ToArray());
    }

    [Theory]
    [InlineData(0, 1, 5, 10)]
    [InlineData(0, 3, 15, 30)]
    [InlineData(1, 2, 10, 10)]
    [InlineData(2, 1, 3, 20)]
    [InlineData(3, 1, 2, 30)]
    [InlineData(3, 4, 8, 120)]
    public void Goals_and_rewards_grow_with_the_level(int row, int level, int goal, int reward)
    {
        Assert.Equal(goal, Shooting.Goal(row, level));
        Assert.Equal(reward, Shooting.Reward(row, level));
    }

    [Fact]
    public void A_new_visit_resets_counters_and_levels_and_takes_a_new_magazine()
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.AimAt(fx.ScreenOf(fx.Target.Transform.Position));
        // Seven shots (frames 1, 9 and so on to 49) pass the first goal of five, which raises
        // ammoUseMultiply to 2.
        fx.HoldFire(8 * 6 + 1);
        Assert.Equal(2, fx.Shooting.ammoUseMultiply);
        fx.Ui.Root.SendMessage("DestroyAllShootEl");
        Assert.All(fx.Shooting.holes, h => Assert.False(h.ActiveSelf));
        Assert.All(fx.Shooting.holesParticles, h => Assert.False(h.ActiveSelf));
        fx.Ui.Root.SetActive(false);
        fx.StartVisit();
        Assert.Equal(0, fx.Shooting.ammoUse);
        Assert.Equal(1, fx.Shooting.ammoUseMultiply);
        Assert.Equal(0, fx.Shooting.holeCounter);
        Assert.Equal(30, fx.Shooting.ammo);
        // The leftover magazine is not returned: two full magazines came out of the stock.
        Assert.Equal(140, fx.Stock.ammo_list[0].count);
        Assert.Equal(GroupScore.NoGroupText, fx.ChallengeLine(4));
    }

    [Theory]
    [InlineData(new[] { 10, 10, 10, 10 }, 0)]
    [InlineData(new[] { 10, 10, 10, 10, 10 }, 50)]
    [InlineData(new[] { 4, 9, 9, 9, 9, 9, 5 }, 45)]
    [InlineData(new[] { 9, 9, 9, 9, 9, 0, 10, 10, 10, 10, 10 }, 50)]
    public void The_best_group_is_the_best_five_in_a_row(int[] scores, int best)
    {
        // The window of five slides one shot at a time: 4, 9, 9, 9, 9, 9, 5 gives sums of 40, 45
        // and 41, so 45 wins.
        var g = new GroupScore();
        foreach (var s in scores) g.Add(s);
        Assert.Equal(best, g.Best);
    }

    [Theory]
    [InlineData(0.5f, 0.575f, 10)]
    [InlineData(0.5f, 0.5f, 9)]
    [InlineData(0.9f, 0.575f, 4)]
    [InlineData(0.02f, 0.05f, 0)]
    [InlineData(float.NaN, 0.5f, 0)]
    public void Inner_rings_score_more(float u, float v, int score)
    {
        var t = new PaperTarget();
        Assert.Equal(score, t.Score(new System.Numerics.Vector2(u, v)));
    }
}

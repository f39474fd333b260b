using Gunsmith.Missions;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Missions;

/// <summary>The purse takes what is spent as it stands: a spend larger than the balance leaves it below zero.</summary>
public sealed class PurseTests
{
    [Theory]
    [InlineData(5, 2, 0, 7, 0, 0, -2, 2)]
    [InlineData(5, 2, 0, 0, 0, 3, 5, -1)]
    [InlineData(0, 0, 40, 0, 0, 0, 40, 0)]
    [InlineData(10, 10, 4, 14, 1, 12, 0, -1)]
    public void Earning_and_spending_change_the_balance_without_a_floor(
        int coins, int gold, int earnCoins, int spendCoins, int earnGold, int spendGold, int expectedCoins, int expectedGold)
    {
        using var host = new HeadlessHost();
        Money purse = null!;
        host.Load(s => purse = s.CreateObject("Main Camera").AddComponent<Money>());
        purse.coins = coins;
        purse.gold = gold;
        purse.Earn(coins: earnCoins, gold: earnGold);
        purse.Spend(coins: spendCoins, gold: spendGold);
        Assert.Equal((expectedCoins, expectedGold), (purse.coins, purse.gold));
    }
}

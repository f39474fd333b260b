/*
 * Checks the ammunition stock, the shop that sells bullets for coins, and the challenge that
 * rewards buying them. Some tests tap the real buttons, others call the shop's methods directly,
 * and both then compare coins, stock counts and labels. Challenge rewards are added to the same
 * coins that pay for the bullets, so expected balances often include both.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Range;

namespace Gunsmith.Tests.Range;

public sealed class AmmunitionTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_stock_is_topped_up_to_the_four_calibres_by_length(int length)
    {
        // The saved entries get ids, names and counts that no standard calibre has, so an
        // overwritten entry would be noticed.
        var list = Enumerable.Range(0, length).Select(i => new ShootingAmmoCount.Ammo { id = 90 + i, name = "saved " + i, count = i }).ToList();
        ShootingAmmoCount.TopUp(list);
        // Only missing positions are filled: with 2 saved entries, indexes 2 and 3 become 9mm and
        // 16-SG with 200 rounds each.
        Assert.Equal(Math.Max(4, length), list.Count);
        for (int i = 0; i < length; i++) Assert.Equal("saved " + i, list[i].name);
        string[] names = ["5.56mm", "5.7mm", "9mm", "16-SG"];
        for (int i = length; i < 4; i++)
        {
            Assert.Equal(i, list[i].id);
            Assert.Equal(names[i], list[i].name);
            Assert.Equal(200, list[i].count);
        }
    }

    [Theory]
    // Five bought bullets also reach the fourth challenge's first two goals (2 and 4 bullets), which pay 30 and 60.
    [InlineData(10, 5, true, "Cost: 10", 90)]
    [InlineData(10, 6, false, "Cost: 12", 10)]
    [InlineData(9, 5, false, "Cost: 10", 9)]     // one coin short
    [InlineData(11, 5, true, "Cost: 10", 91)]    // one coin to spare
    [InlineData(0, 0, true, "Cost: 0", 0)]
    public void Coins_buy_bullets_at_two_each(int coins, int quantity, bool bought, string cost, int coinsAfter)
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.Money.coins = coins;
        // Row 2 is not the calibre in the fixture's gun, so loading the magazine does not disturb
        // this count.
        int before = fx.Stock.ammo_list[2].count;
        fx.Tap(fx.Ui.AmmoButton.GameObject);
        Assert.True(fx.Ui.AmmoList.ActiveSelf);
        Assert.Equal(Color.red, fx.Ui.AmmoButton.GetComponent<Image>()!.color);
        fx.Tap(fx.Ui.BuyRowButtons[2].GameObject);
        Assert.True(fx.Ui.BuyPanel.ActiveSelf);
        Assert.Equal("Cost: 0", Label(fx.Ui.BuyPanel, 1));
        for (int i = 0; i < quantity; i++) fx.Tap(fx.Ui.PlusButton.GameObject);
        Assert.Equal(quantity.ToString(System.Globalization.CultureInfo.InvariantCulture), Label(fx.Ui.BuyPanel, 0));
        Assert.Equal(cost, Label(fx.Ui.BuyPanel, 1));
        fx.Tap(fx.Ui.BuyButton.GameObject);

        // Gives the challenge a frame to see the purchase and pay before the coins are read.
        fx.Host.Tick();
        Assert.Equal(coinsAfter, fx.Money.coins);
        Assert.Equal(bought ? before + quantity : before, fx.Stock.ammo_list[2].count);
        Assert.Equal(bought ? quantity : 0, fx.Shooting.ammoBuy);
        Assert.Equal(!bought, fx.Ui.NoMoneyText.ActiveSelf);
        // The panel closes, the quantity returns to 0 and the row loses its highlight whether or
        // not the purchase went through.
        Assert.False(fx.Ui.BuyPanel.ActiveSelf);
        Assert.Equal(0, fx.Ui.Ammo.ammoToBuy);
        Assert.Equal(Color.white, fx.Ui.BuyRowButtons[2].GetComponent<Image>()!.color);
        // The short-of-coins message hides itself after three seconds.
        fx.Host.Run(3.1f);
        Assert.False(fx.Ui.NoMoneyText.ActiveSelf);
    }

    [Fact]
    public void The_list_shows_each_calibre_and_its_count()
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.Tap(fx.Ui.AmmoButton.GameObject);
        var row = fx.Ui.AmmoList.Transform.GetChild(0).GameObject;
        Assert.Equal("5.56mm", Label(row, 0));
        // The stock of 200 less the 30 rounds loaded into the gun at the start of the visit.
        Assert.Equal("170", Label(row, 1));
        Assert.Equal("16-SG", Label(fx.Ui.AmmoList.Transform.GetChild(3).GameObject, 0));
        fx.Tap(fx.Ui.AmmoButton.GameObject);
        Assert.False(fx.Ui.AmmoList.ActiveSelf);
        Assert.Equal(Color.white, fx.Ui.AmmoButton.GetComponent<Image>()!.color);
    }

    [Fact]
    public void Minus_never_takes_the_quantity_below_zero()
    {
        using var fx = new RangeFixture();
        var ammo = fx.Ui.Ammo;
        ammo.OpenBuyPannel(1);
        ammo.Button_minus();
        Assert.Equal(0, ammo.ammoToBuy);
        ammo.Button_plus();
        ammo.Button_plus();
        ammo.Button_minus();
        ammo.Button_minus();
        ammo.Button_minus();
        // Two up and three down would give -1 without the lower limit.
        Assert.Equal(0, ammo.ammoToBuy);
    }

    [Fact]
    public void Two_bought_bullets_pay_the_fourth_challenge_once()
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.Money.coins = 4;
        fx.Ui.Ammo.OpenBuyPannel(0);
        fx.Ui.Ammo.Button_plus();
        fx.Ui.Ammo.Button_plus();
        fx.Ui.Ammo.Buy();
        // The 4 coins are spent, and the first goal pays 30. Ten frames pass so that a reward paid
        // again on each frame would show in the balance.
        fx.Host.Tick(10);
        Assert.Equal(30, fx.Money.coins);
        Assert.Equal(2, fx.Shooting.ammoBuyMultiply);
        // Having reached 2, the goal doubles to 4 and its reward to 60, while the progress made is
        // kept.
        Assert.Equal("2 / 4", fx.Ui.ChallengePanel.Transform.GetChild(3).GetChild(1).GameObject.GetComponent<Text>()!.text);
        Assert.Equal("60", fx.Ui.ChallengePanel.Transform.GetChild(3).GetChild(2).GameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_calibre_beyond_the_stock_is_not_sold()
    {
        using var fx = new RangeFixture();
        fx.StartVisit();
        fx.Money.coins = 100;
        // Index 9 has no stock entry. The coins would easily cover one bullet, so it is the
        // missing calibre alone that stops the sale: no charge, no new entry, nothing counted as
        // bought.
        fx.Ui.Ammo.OpenBuyPannel(9);
        fx.Ui.Ammo.Button_plus();
        fx.Ui.Ammo.Buy();
        Assert.Equal(100, fx.Money.coins);
        Assert.Equal(4, fx.Stock.ammo_list.Count);
        Assert.Equal(0, fx.Shooting.ammoBuy);
    }

    /// <summary>
    /// Finds a label by its position among the children, so reordering the children in the UI
    /// breaks the callers. A child without a Text makes it throw.
    /// </summary>
    private static string Label(Gunsmith.Platform.GameObject parent, int child) =>
        parent.Transform.GetChild(child).GameObject.GetComponent<Text>()!.text;
}

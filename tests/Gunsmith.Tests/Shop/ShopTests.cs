/*
 * Checks the shop's rules on the small ShopFixture scene: the fixed catalogue, the drawing of ten
 * distinct offers, the refresh timer, the paid refresh and the purchase. Offers are random, so
 * tests that buy first force a known entry into a slot, usually entry 0, the M16A4 barrel for 4000
 * coins, which fits the fixture's default gun and part. Tests run a frame where the shop needs one
 * to react and otherwise check straight after the call.
 */
using Gunsmith.Shops;

namespace Gunsmith.Tests.Shop;

/// <summary>The parts shop's offers, refresh timer and purchases.</summary>
public sealed class ShopTests
{
    [Fact]
    public void Catalogue_has_33_rows_with_the_names_as_written()
    {
        var c = new ShopContainer();
        Assert.Equal(33, c.ElementCounts);
        // Ids run from 0 to 32, so -1 and 33 are the nearest ones outside and must give null
        // rather than throw.
        Assert.Null(c.getPart(-1));
        Assert.Null(c.getPart(33));
        var first = c.getPart(0)!;
        Assert.Equal((0, 1, 0, "M16A4", "Barrel1", 100, 4000),
            (first.partShopID, first.gunId, first.gunElementID, first.gunName, first.partname, first.health, first.cost));
        // The spelling is part of the expected data; correcting it in the catalogue breaks this
        // test.
        Assert.Equal("Cartdrige", c.getPart(3)!.partname);
        Assert.Equal("Cartdrige", c.getPart(10)!.partname);
        Assert.Equal("Viewer", c.getPart(6)!.partname);
        Assert.Equal(("P90", 2, 3, "Charging", 2000), (c.getPart(17)!.gunName, c.getPart(17)!.gunId, c.getPart(17)!.gunElementID, c.getPart(17)!.partname, c.getPart(17)!.cost));
        var last = c.getPart(32)!;
        Assert.Equal((5, 6, "SHOTGUN", "Viewfinder", 4000), (last.gunId, last.gunElementID, last.gunName, last.partname, last.cost));
        // Every gun's parts are numbered from 0 without gaps, one row per part.
        var byGun = Enumerable.Range(0, 33).Select(c.getPart).GroupBy(p => p!.gunId);
        // Comparing the sorted numbers with 0, 1, 2, ... catches gaps and duplicates alike: 0, 1,
        // 1 fails just as 0, 2, 3 does.
        foreach (var gun in byGun)
            Assert.Equal(Enumerable.Range(0, gun.Count()), gun.Select(p => p!.gunElementID).Order());
    }

    /// <summary>
    /// Fractions are cut, not rounded: 125.4 gives 125 whole seconds, or 2:05, and 59.99 stays at
    /// 0:59 instead of becoming 1:00.
    /// </summary>
    [Theory]
    [InlineData(125.4f, "Time to Refresh: 2:05 min")]
    [InlineData(300f, "Time to Refresh: 5:00 min")]
    [InlineData(59.99f, "Time to Refresh: 0:59 min")]
    [InlineData(0.5f, "Time to Refresh: 0:00 min")]
    public void Timer_text_has_whole_minutes_and_two_digit_seconds(float seconds, string text) =>
        Assert.Equal(text, Shops.Shop.TimerText(seconds));

    [Fact]
    public void Ten_different_offers_after_every_draw_and_every_replacement_and_the_buttons_show_them()
    {
        using var f = new ShopFixture();
        for (int draw = 0; draw < 200; draw++)
        {
            // Even rounds redraw all ten offers and odd rounds replace a single slot, so both ways
            // of drawing follow each other on the same lists.
            if (draw % 2 == 0) f.Shop.setShopItems();
            else f.Shop.setShopItem(draw % 10);
            Assert.Equal(10, f.Shop.partIDs.Distinct().Count());
            // The id list and the part list are kept side by side and must agree slot by slot.
            Assert.Equal(f.Shop.partIDs, f.Shop.parts.Select(p => p.partShopID));
        }
        var offer = f.Shop.parts[4];
        var labels = Enumerable.Range(0, 4).Select(c => f.Buttons[4].Transform.GetChild(c).GameObject.GetComponent<Gunsmith.Platform.UI.Text>()!.text);
        Assert.Equal(new[] { $"Cost: {NumberText.Whole(offer.cost)} coins", "Health: 100 %", "Element: " + offer.partname, "Gun: " + offer.gunName }, labels);
    }

    [Fact]
    public void Timer_runs_with_the_shop_closed_redraws_at_zero_and_closes_an_open_shop()
    {
        using var f = new ShopFixture(refreshSeconds: 3f);
        var before = f.Shop.partIDs.ToArray();
        f.Shop.shopBG!.SetActive(true);
        f.Host.Run(1f);
        // The fixture's first frame has already used some of the 3 seconds, so after one more a
        // little under 2 is left, which is cut to 0:01.
        Assert.Equal("Time to Refresh: 0:01 min", f.Timer.text);
        Assert.Equal(before, f.Shop.partIDs);
        f.Host.Run(2f);
        Assert.NotEqual(before, f.Shop.partIDs);
        Assert.False(f.Shop.shopBG.ActiveSelf);
        // The timer starts again from 3 seconds as it runs out, and only the last few frames have
        // been taken off since.
        Assert.InRange(f.Shop.time, 2.9f, 3f);
    }

    [Theory]
    [InlineData(49, 49, false)]
    [InlineData(50, 0, true)]
    public void Refresh_costs_50_gold_and_does_nothing_without_it(int gold, int goldAfter, bool redrawn)
    {
        using var f = new ShopFixture(refreshSeconds: 100f);
        // Brings the timer down to about 90, so a restart at 100 can be told from a timer that
        // simply went on.
        f.Host.Run(10f);
        f.Money.gold = gold;
        var before = f.Shop.partIDs.ToArray();
        f.Shop.refreshShop();
        Assert.Equal(goldAfter, f.Money.gold);
        Assert.Equal(redrawn ? 100f : 90f, f.Shop.time, 0.1f);
        if (!redrawn) Assert.Equal(before, f.Shop.partIDs);
        Assert.Equal(10, f.Shop.partIDs.Distinct().Count());
    }

    /// <summary>
    /// The exact price is enough and one coin less is not; a purse in debt is refused like any
    /// other that is short.
    /// </summary>
    [Theory]
    [InlineData(4000, true)]
    [InlineData(3999, false)]
    [InlineData(-50, false)]
    public void Buying_the_selected_part_needs_its_price(int coins, bool bought)
    {
        using var f = new ShopFixture();
        f.Offer(3, 0);
        f.Money.coins = coins;
        f.Shop.shopBG!.SetActive(true);
        f.Host.Tick();
        f.Buttons[3].BuyItem();
        f.Host.Tick();
        Assert.Equal(bought ? 100 : 40, f.Selected.health);
        Assert.Equal(bought ? coins - 4000 : coins, f.Money.coins);
        // A sold slot gets a different entry, while a refused purchase leaves entry 0 where it
        // was.
        Assert.Equal(bought, f.Shop.partIDs[3] != 0);
        Assert.Equal(!bought, f.NoMoney.ActiveSelf);
        Assert.False(f.NoBuy.ActiveSelf);
        // A purchase closes the shop; a refusal for lack of money keeps it open.
        Assert.Equal(!bought, f.Shop.shopBG.ActiveSelf);
        Assert.Equal(10, f.Shop.partIDs.Distinct().Count());
    }

    /// <summary>
    /// Entry 0 is for gun 1, element 0. The first case differs in the gun only and the second in
    /// the element only, so each check is tested alone.
    /// </summary>
    [Theory]
    [InlineData(3, 0)] // a SCAR on the bench
    [InlineData(1, 1)] // the M16A4's second barrel selected
    public void An_offer_for_another_part_is_refused_and_changes_nothing(int gunId, int element)
    {
        using var f = new ShopFixture(gunId, element);
        f.Offer(0, 0);
        f.Money.coins = 10000;
        f.Buttons[0].BuyItem();
        Assert.True(f.NoBuy.ActiveSelf);
        Assert.Equal(3f, f.NoBuy.GetComponent<Gunsmith.Tutorial.TextBehavior>()!.timeToOff);
        Assert.Equal((40, 10000, 0), (f.Selected.health, f.Money.coins, f.Shop.partIDs[0]));
        // The message switches itself off after 3 seconds, so 3.1 is just long enough.
        f.Host.Run(3.1f);
        Assert.False(f.NoBuy.ActiveSelf);
    }

    [Fact]
    public void Buying_with_nothing_selected_or_no_gun_is_refused_and_a_second_tap_cannot_charge_twice()
    {
        using var f = new ShopFixture();
        f.Offer(0, 0);
        f.Money.coins = 100000;
        f.Shop.gunElement = null;
        f.Buttons[0].BuyItem();
        Assert.Equal(100000, f.Money.coins);
        Assert.True(f.NoBuy.ActiveSelf);

        f.Shop.gunElement = f.Selected.GameObject;
        f.Buttons[0].BuyItem();
        // No frame runs between the two taps. Slot 0 no longer holds the barrel after the first,
        // and the purse must be down by one price only, from 100000 to 96000.
        f.Buttons[0].BuyItem();
        Assert.Equal(96000, f.Money.coins);
        Assert.Equal(100, f.Selected.health);

        f.Shop.mainGun = null;
        // The barrel left the offers when it was sold, so it is put back in slot 1; the missing
        // gun is then the reason for the refusal.
        f.Offer(1, 0);
        f.Buttons[1].BuyItem();
        Assert.Equal(96000, f.Money.coins);
    }

    [Fact]
    public void Reopening_after_a_purchase_shows_the_offers_again()
    {
        using var f = new ShopFixture();
        f.Offer(0, 0);
        f.Money.coins = 5000;
        f.Shop.shopBG!.SetActive(true);
        f.Host.Tick();
        f.Buttons[0].BuyItem();
        // The purchase hides the inner panel too, so activating only the background would show an
        // empty shop unless the shop turns the panel on again.
        Assert.False(f.Shop.shopPanel!.ActiveSelf);
        f.Shop.shopBG.SetActive(true);
        f.Host.Tick();
        // True only if the panel and all its parents are active, which is what the player needs to
        // see the offers.
        Assert.True(f.Shop.shopPanel.ActiveInHierarchy);
    }
}

/*
 * Plays one purchase from start to finish in the full workshop: take the barrel off, select its
 * copy on the table, open the shop, refresh until the barrel is offered, try a wrong card and then
 * buy the right one. Coins and gold are set directly, while the actions go through touches on
 * objects and widgets. Children are found by index, so the test depends on the order in which the
 * panels are built.
 */
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Shops;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Shop;

/// <summary>Buying a new part in the real workshop, by touches only.</summary>
public sealed class ShopPlayTests
{
    [Fact]
    public void The_barrel_taken_off_mission_1_is_bought_new_and_a_card_for_another_part_is_refused()
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench(1);
        var barrel = gun.gunPartsScript[0];
        // The part comes off after a long press, so the touch is held for 2.1 seconds.
        g.Host.Hold(barrel.GameObject, 2.1f);
        Assert.True(barrel.removed);
        var copy = barrel.CopyElement!;
        g.Host.Run(2f);
        g.TapWidget(g.Move.tableViewButton!);
        // The camera needs time to travel; touching the copy before it has arrived at the table
        // could miss.
        Assert.True(g.Host.RunUntil(() => g.Move.onTable && g.Move.onPosision, 10f));
        g.Host.TapObject(copy.GameObject);
        g.Host.Tick(5);
        var panel = g.Move.elementInfo!;
        Assert.True(panel.ActiveSelf);

        var shop = g.Host.Runtime.FindObjectOfType<Shops.Shop>()!;
        var open = panel.Transform.Find("Shop")!.GameObject;
        var offers = shop.shopPanel!;
        // Children 0 to 9 are the offer cards, so the refresh button is number 10.
        var refresh = offers.Transform.GetChild(10).GameObject;
        g.Money.coins = 10000;
        g.TapWidget(open);
        g.Host.Tick();
        Assert.True(shop.shopBG!.ActiveSelf);
        // The shop works on the copy lying on the table, not on the part of the gun, so that is
        // where the new health appears.
        Assert.Same(copy.GameObject, shop.gunElement);

        // Early refreshes for gold until the barrel is on offer; each one closes the screen, so it is opened again.
        for (int k = 0; k < 60 && !shop.onList(0); k++)
        {
            // Exactly one refresh's price each round, so a balance of 0 afterwards proves that the
            // full price was taken. The limit of 60 rounds ends the test if the barrel never comes
            // up.
            g.Money.gold = Shops.Shop.RefreshGold;
            g.TapWidget(refresh);
            g.Host.Tick();
            Assert.Equal(0, g.Money.gold);
            Assert.False(shop.shopBG.ActiveSelf);
            g.TapWidget(open);
            g.Host.Tick();
        }
        Assert.True(shop.onList(0), "the barrel never came up");
        int fits = shop.partIDs.IndexOf(0);
        // Any slot other than the fitting one will do: slot 1 if the barrel is in slot 0,
        // otherwise slot 0.
        int other = fits == 0 ? 1 : 0;
        var cards = Enumerable.Range(0, 10).Select(k => offers.Transform.GetChild(k).GameObject).ToArray();
        Assert.Equal(ShopCards.FitsPart, cards[fits].Transform.GetChild(5).GameObject.GetComponent<Text>()!.text);

        g.TapWidget(cards[other]);
        g.Host.Tick();
        // A refused card leaves the purse full and the copy as worn as the barrel it was taken
        // from.
        Assert.Equal((10000, barrel.health), (g.Money.coins, copy.health));
        Assert.True(shop.shopBG.ActiveSelf);
        Assert.True(cards[other].GetComponent<ShopButton>()!.noBuyText!.ActiveSelf);

        g.TapWidget(cards[fits]);
        g.Host.Tick();
        Assert.Equal(100, copy.health);
        // The barrel costs 4000, so 10000 coins become 6000; the refused card before it cost
        // nothing.
        Assert.Equal(6000, g.Money.coins);
        // The bought slot is filled with another entry at once, and the ten offers stay distinct.
        Assert.NotEqual(0, shop.partIDs[fits]);
        Assert.Equal(10, shop.partIDs.Distinct().Count());
        Assert.False(shop.shopBG.ActiveSelf);
        // The part panel is written afresh for the new part.
        Assert.Equal("Health: 100 %", panel.Transform.GetChild(1).GameObject.GetComponent<Text>()!.text);
    }
}

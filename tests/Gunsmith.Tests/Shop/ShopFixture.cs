/*
 * Builds the smallest scene in which the parts shop works, so tests can call it directly without
 * the full workshop. The constructor creates everything inside the host's load callback, links the
 * shop to its panel, buttons and selected part, and then runs one frame. Tests change the purse,
 * the selection or the offers through the properties; Offer puts a chosen catalogue entry in place
 * of a random one.
 */
using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Shops;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Shop;

/// <summary>A shop with its ten offer buttons and timer label, a purse, and a gun with one selected part.</summary>
internal sealed class ShopFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public Shops.Shop Shop { get; private set; } = null!;
    public Money Money { get; private set; } = null!;
    public Gun Gun { get; private set; } = null!;
    public GunElement Selected { get; private set; } = null!;
    public ShopButton[] Buttons { get; } = new ShopButton[Shops.Shop.OfferCount];
    public GameObject NoBuy { get; private set; } = null!;
    public GameObject NoMoney { get; private set; } = null!;
    public Text Timer { get; private set; } = null!;

    /// <summary>
    /// The defaults match catalogue entry 0, the M16A4's first barrel for gun 1 and element 0, so
    /// that offer fits unless a test asks otherwise.
    /// </summary>
    public ShopFixture(int gunId = 1, int selectedElement = 0, float refreshSeconds = 120f)
    {
        Host.Load(scene =>
        {
            StandInContent.Station<Table>(scene, Tags.Table);
            var cam = scene.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            Money = cam.AddComponent<Money>();

            var gunObj = scene.CreateObject("gun");
            gunObj.Tag = "Gun";
            Gun = gunObj.AddComponent<Gun>();
            Gun.GunID = gunId;
            var partObj = scene.CreateObject("part copy");
            Selected = partObj.AddComponent<GunElement>();
            Selected.ID = selectedElement;
            // Below 100, so a purchase, which sets health to 100, can be told from a refusal.
            Selected.health = 40;

            var canvas = UiFactory.CreateCanvas(scene);
            var bg = UiFactory.CreatePanel(canvas.Transform, "shop screen", Color.black).GameObject;
            // Lies inside the background, so hiding the background hides the offers, the refresh
            // label and the timer with it.
            var panel = UiFactory.CreateRect(bg.Transform, "offers", Vector2.Zero, new Vector2(1600, 900)).GameObject;
            // Both messages hang on the canvas rather than on the shop screen, so they can show
            // while the shop is closed.
            NoBuy = Message(canvas.Transform, "no buy");
            NoMoney = Message(canvas.Transform, "no money");
            var shopObj = scene.CreateObject("shop");
            Shop = shopObj.AddComponent<Shops.Shop>();
            Shop.timeToRefresh = refreshSeconds;
            Shop.shopPanel = panel;
            Shop.shopBG = bg;
            Shop.gunElement = partObj;
            // The buttons are created first and in order, so child k of the panel is offer k; the
            // refresh label and the timer come after them.
            for (int k = 0; k < Buttons.Length; k++)
            {
                var button = UiFactory.CreateButton(panel.Transform, "offer " + k, "", new Vector2(k * 150, 0), new Vector2(140, 200));
                // The button's own caption is label 0; three more follow it.
                for (int c = 1; c < 4; c++) UiFactory.CreateText(button.Transform, "label " + c, "", new Vector2(0, 60 - c * 40), new Vector2(140, 36));
                var offer = button.GameObject.AddComponent<ShopButton>();
                offer.Id = k;
                offer.shop = Shop;
                offer.noBuyText = NoBuy;
                offer.noMoneyText = NoMoney;
                Buttons[k] = offer;
            }
            UiFactory.CreateText(panel.Transform, "refresh", "Refresh", Vector2.Zero, new Vector2(200, 60));
            Timer = UiFactory.CreateText(panel.Transform, "timer", "", Vector2.Zero, new Vector2(400, 60));
            // The shop starts closed; tests that need it open activate the background themselves.
            bg.SetActive(false);
        });
        // One frame lets the components start with all their links in place. It also takes a
        // little off the refresh timer.
        Host.Tick();
    }

    /// <summary>Forces offer <paramref name="position"/> to be catalogue entry <paramref name="catalogueId"/>.</summary>
    public void Offer(int position, int catalogueId)
    {
        // With ids 7, 0, ... a call of Offer(0, 0) finds entry 0 in slot 1, moves 7 there and puts
        // 0 in slot 0. The swap keeps the ten offers distinct.
        int other = Shop.partIDs.IndexOf(catalogueId);
        // IndexOf gives -1 when the entry is not on offer; the old offer is then simply
        // overwritten. Nothing has to move when it already sits in the wanted slot.
        if (other >= 0 && other != position)
        {
            Shop.partIDs[other] = Shop.partIDs[position];
            Shop.parts[other] = Shop.parts[position];
        }
        // Comes after the swap, which still needs the old values of this slot. Both lists change
        // together because slot k of one describes slot k of the other.
        Shop.partIDs[position] = catalogueId;
        Shop.parts[position] = Shop.container.getPart(catalogueId)!;
    }

    private static GameObject Message(Transform parent, string name)
    {
        var label = UiFactory.CreateText(parent, name, name, Vector2.Zero, new Vector2(400, 60)).GameObject;
        label.AddComponent<TextBehavior>();
        label.SetActive(false);
        return label;
    }

    public void Dispose() => Host.Dispose();
}

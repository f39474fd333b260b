using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Shops;
using Gunsmith.Stations;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The parts shop: a full screen of ten offer cards (picture, part, gun, health, price, and whether it fits), the
/// refresh timer and the early refresh for gold. The shop itself runs on an object of its own, shown or not.
/// </summary>
public sealed class ShopStation : IStationBuilder
{
    // Two rows of five cards fit between the view bar at the top and the menu button at the bottom.
    private static readonly Vector2 CardSize = new(316, 340);
    private const float CardPitchX = 332f, CardPitchY = 356f;

    /// <summary>How long one set of offers lasts, in seconds.</summary>
    public const float RefreshSeconds = 300f;

    /// <summary>The shop (on an object that is always active, so its timer runs while the screen is closed).</summary>
    public Shop Shop { get; private set; } = null!;

    /// <summary>The shop's screen, <see cref="Shops.Shop.shopBG"/>.</summary>
    public GameObject Screen { get; private set; } = null!;

    /// <summary>The offer panel, <see cref="Shops.Shop.shopPanel"/>: cards 0..9, the refresh button (10), the timer (11).</summary>
    public GameObject Offers { get; private set; } = null!;

    public ShopButton[] Cards { get; } = new ShopButton[Shops.Shop.OfferCount];

    public Button RefreshButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>"Shop" on the part panel: opens the shop for the selected part.</summary>
    public Button OpenButton { get; private set; } = null!;

    public GameObject NoBuyText { get; private set; } = null!;

    public GameObject NoMoneyText { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx)
    {
        var shopObject = ctx.Scene.CreateObject("Shop");
        Shop = shopObject.AddComponent<Shop>();
        Shop.timeToRefresh = RefreshSeconds;
    }

    public void Panels(WorkshopContext ctx)
    {
        var ui = ctx.Ui;
        var screen = ui.Pane(UiLayer.Screens, "Shop screen", new Vector2(0, -15), new Vector2(1780, 880));
        Screen = screen.GameObject;
        // While the shop is open, a touch beside it lands on nothing under it (the bench's buttons peek out below).
        var backdrop = UiFactory.CreateImage(Screen.Transform, "Backdrop", Vector2.Zero, Vector2.Zero, Color.clear);
        backdrop.rectTransform.Set(new Vector2(-10f, -10f), new Vector2(11f, 11f), UiFactory.Center, Vector2.Zero, Vector2.Zero);
        ui.FitCentred(screen, modal: true);
        var title = UiFactory.CreateText(Screen.Transform, "Title", "Parts shop", new Vector2(-560, 395), new Vector2(600, 64), 46);
        title.color = WorkshopPanels.Accent;
        title.fontStyle = FontStyle.Bold;
        title.alignment = TextAnchor.MiddleLeft;
        var hint = UiFactory.CreateText(Screen.Transform, "Hint", "New parts at full health. Pick the part on the table first: only its own offer can be bought.", new Vector2(180, 395), new Vector2(1000, 56), 24);
        hint.color = new Color(0.85f, 0.87f, 0.9f, 1f);
        hint.alignment = TextAnchor.MiddleRight;
        CloseButton = ui.Button(Screen.Transform, "Close", "Close", new Vector2(790, 395), new Vector2(150, 64), UiSkin.Light);

        Offers = UiFactory.CreateRect(Screen.Transform, "Offers", Vector2.Zero, new Vector2(1700, 860)).GameObject;
        for (int k = 0; k < Cards.Length; k++) Cards[k] = Card(ui, k);
        RefreshButton = ui.Button(Offers.Transform, "Refresh", "Refresh now: 50 gold", new Vector2(560, -395), new Vector2(420, 64));
        var timer = UiFactory.CreateText(Offers.Transform, "Timer", Shops.Shop.TimerText(RefreshSeconds), new Vector2(-500, -395), new Vector2(640, 56), 30);
        timer.color = new Color(0.9f, 0.92f, 0.95f, 1f);
        timer.alignment = TextAnchor.MiddleLeft;
        WorkshopPanels.Hidden(Screen);

        NoBuyText = Message(ui, "No buy", "This offer is another part: pick that very part on the table to buy it.");
        NoMoneyText = Message(ui, "No money", "Not enough coins for this part.");
    }

    public void Wire(WorkshopContext ctx)
    {
        Shop.shopBG = Screen;
        Shop.shopPanel = Offers;
        ctx.Tracker.shop = Shop;
        var partPanel = ctx.Station<WorkbenchStation>().ElementInfo;
        foreach (var card in Cards)
        {
            card.shop = Shop;
            card.noBuyText = NoBuyText;
            card.noMoneyText = NoMoneyText;
            card.infoPanel = partPanel;
            card.GetComponent<Button>()!.onClick.AddListener(card.BuyItem);
        }
        RefreshButton.onClick.AddListener(Shop.refreshShop);
        CloseButton.onClick.AddListener(() => Screen.SetActive(false));
        OpenButton = ctx.Ui.Button(partPanel.Transform, "Shop", "Buy new in the shop", new Vector2(0, -315), new Vector2(500, 80), UiSkin.Light);
        var opener = OpenButton.GameObject.AddComponent<ButtonScript>();
        opener.infoPanel = partPanel;
        opener.shop = Shop;
        OpenButton.onClick.AddListener(opener.ShowShop);
        var view = Screen.AddComponent<ShopCards>();
        view.shop = Shop;
        view.cards = Cards;
    }

    private ShopButton Card(WorkshopPanels ui, int k)
    {
        var pos = new Vector2((k % 5 - 2) * CardPitchX, 185 - (k / 5) * CardPitchY);
        var button = ui.Button(Offers.Transform, "Offer " + k, "", pos, CardSize, UiSkin.Light);
        // Child 0 is the button's own caption: it becomes the price line; children 1..3 follow, then the picture and the mark.
        var cost = button.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        cost.Set(UiFactory.Center, UiFactory.Center, UiFactory.Center, new Vector2(0, -140), new Vector2(296, 40));
        Line(button.Transform.GetChild(0).GameObject.GetComponent<Text>()!, 28, true);
        Line(UiFactory.CreateText(button.Transform, "Health", "", new Vector2(0, -106), new Vector2(296, 30), 22), 22, false);
        Line(UiFactory.CreateText(button.Transform, "Element", "", new Vector2(0, -38), new Vector2(300, 36), 26), 26, true);
        Line(UiFactory.CreateText(button.Transform, "Gun", "", new Vector2(0, -73), new Vector2(296, 30), 24), 24, false);
        var picture = UiFactory.CreateImage(button.Transform, "Picture", new Vector2(0, 58), new Vector2(240, 160), Color.white);
        picture.raycastTarget = false;
        var mark = UiFactory.CreateText(button.Transform, "Mark", "", new Vector2(0, 150), new Vector2(300, 30), 22);
        mark.fontStyle = FontStyle.Bold;
        mark.raycastTarget = false;
        var offer = button.GameObject.AddComponent<ShopButton>();
        offer.Id = k;
        return offer;
    }

    private static void Line(Text text, int size, bool bold)
    {
        text.fontSize = size;
        text.color = UiSkin.Ink;
        text.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.raycastTarget = false;
    }

    private static GameObject Message(WorkshopPanels ui, string name, string text)
    {
        var pane = WorkshopPanels.Pin(ui.Pane(UiLayer.Overlay, name, new Vector2(0, -300), new Vector2(1100, 110)), ScreenAnchor.Bottom);
        ui.FitCentred(pane);
        var label = UiFactory.CreateText(pane.Transform, "Text", text, Vector2.Zero, new Vector2(1060, 100), 32);
        label.color = new Color(1f, 0.85f, 0.6f, 1f);
        pane.raycastTarget = false;
        label.raycastTarget = false;
        pane.GameObject.AddComponent<TextBehavior>();
        return WorkshopPanels.Hidden(pane.GameObject);
    }
}

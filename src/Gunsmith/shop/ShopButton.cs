using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Shops;

/// <summary>One offer button of the shop: shows its offer and buys it for the part selected on the workbench.</summary>
public sealed class ShopButton : Component
{
    public int Id;
    public Shop? shop;
    public GameObject? noBuyText;
    public GameObject? noMoneyText;
    public GameObject? infoPanel;

    /// <summary>Writes the offer's four labels on children 0..3.</summary>
    public void setButton(int cost, int health, string gun, string element)
    {
        SetLabel(0, "Cost: " + NumberText.Whole(cost) + " coins");
        SetLabel(1, "Health: " + NumberText.Percent(health));
        SetLabel(2, "Element: " + element);
        SetLabel(3, "Gun: " + gun);
    }

    /// <summary>
    /// Buys this offer when it is the very part selected on the workbench's gun and the purse holds its price: the
    /// part is as new, the offer is replaced, the shop closes.
    /// </summary>
    public void BuyItem()
    {
        if (shop is null || (uint)Id >= (uint)shop.parts.Count) return;
        var offer = shop.parts[Id];
        var part = shop.SelectedPart();
        // Nothing selected, or no gun on the bench, is as much a mismatch as the wrong part.
        if (part is null || shop.mainGun is not { IsAlive: true } gun || offer.gunId != gun.GunID || offer.gunElementID != part.ID)
        {
            ShowMessage(noBuyText);
            return;
        }
        var money = shop.Purse();
        if (money is null || money.coins < offer.cost)
        {
            ShowMessage(noMoneyText);
            return;
        }
        part.health = offer.health;
        money.Spend(coins: offer.cost);
        shop.setShopItem(Id);
        shop.shopPanel?.SetActive(false);
        // The offer panel sits on the shop's screen; putting the panel away closes the screen with it.
        shop.shopBG?.SetActive(false);
        if (infoPanel is not null && infoPanel.GetComponent<InfoPanel>() is { } panel) panel.panelUpdate();
    }

    private static void ShowMessage(GameObject? label)
    {
        if (label is null) return;
        label.SetActive(true);
        if (label.GetComponent<TextBehavior>() is { } timed) timed.timeToOff = 3f;
    }

    private void SetLabel(int child, string text)
    {
        if (child >= Transform.ChildCount) return;
        if (Transform.GetChild(child).GameObject.GetComponent<Text>() is { } label) label.text = text;
    }
}

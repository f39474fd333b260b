/*
 * Redraws the calibre list and the buy panel every frame while each is open, and carries out a
 * purchase. OpenBuyPannel picks a calibre and clears the quantity, Button_plus and Button_minus
 * change it, and Buy settles it and closes the panel. The handlers write no quantity or price
 * text; Update picks up the new values. One index ties the pieces together: it selects the row in
 * ammoPanel and the entry in the stock.
 */
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;

namespace Gunsmith.Range;

/// <summary>The ammunition panel: the calibre list with its counts, and the buy panel with plus, minus, price and buy.</summary>
public sealed class AmmoUIBehavior : Component
{
    /// <summary>Coins per bullet.</summary>
    public const int Price = 2;

    /// <summary>Child i is calibre i's row: name label, count label, buy button image.</summary>
    public GameObject? ammoPanel;

    /// <summary>Child 0 the quantity label, child 1 the price label.</summary>
    public GameObject? buyPanel;

    public int ammoToBuy;
    public int ammoIdToAdd;
    public ShootingAmmoCount? ammoScript;
    public GameObject? noMoneyText;
    public GameObject? ammoButton;
    public Shooting? shooting;

    private readonly LabelCache labels = new();

    protected override void Update()
    {
        if (ammoPanel is { ActiveSelf: true } && ammoScript is not null)
        {
            var list = ammoScript.ammo_list;
            // The shorter of stock and panel sets the limit, so neither is indexed past its end:
            // five calibres over four rows draw four.
            int rows = Math.Min(list.Count, ammoPanel.Transform.ChildCount);
            for (int i = 0; i < rows; i++)
            {
                var row = ammoPanel.Transform.GetChild(i);
                labels.SetText(Label(row, 0), list[i].name);
                labels.SetNumber(Label(row, 1), list[i].count);
            }
        }
        if (buyPanel is { ActiveSelf: true })
        {
            labels.SetNumber(Label(buyPanel.Transform, 0), ammoToBuy);
            labels.SetNumber(Label(buyPanel.Transform, 1), ammoToBuy * Price, "Cost: ");
        }
    }

    public void AmmoPanel()
    {
        if (ammoPanel is null) return;
        ammoPanel.SetActive(!ammoPanel.ActiveSelf);
        if (ammoButton?.GetComponent<Image>() is { } img) img.color = ammoPanel.ActiveSelf ? Color.red : Color.white;
    }

    public void OpenBuyPannel(int ammoID)
    {
        if (RowButton(ammoID) is { } img) img.color = Color.red;
        buyPanel?.SetActive(true);
        ammoToBuy = 0;
        ammoIdToAdd = ammoID;
    }

    public void Button_plus() => ammoToBuy++;

    public void Button_minus()
    {
        // Stops at zero, which keeps the price from going negative.
        if (ammoToBuy > 0) ammoToBuy--;
    }

    public void Buy()
    {
        var money = Runtime.MainCamera?.GameObject.GetComponent<Money>();
        // Fifteen bullets cost 30 coins: a purse of 29 is refused, one of exactly 30 is emptied. A
        // missing purse counts as too little money.
        int cost = ammoToBuy * Price;
        if (money is null || money.coins < cost)
        {
            ShowNoMoney();
        }
        else if (ammoScript?.At(ammoIdToAdd) is { } entry)
        {
            // A calibre that is not in the stock is not sold: no coins go for it.
            entry.count += ammoToBuy;
            money.Spend(coins: cost);
            // Feeds the bullets-bought challenge, which compares this counter with its goal.
            if (shooting is not null) shooting.ammoBuy += ammoToBuy;
        }
        // Reached on a refusal too, so the panel closes and the row's button turns white whatever
        // the outcome.
        ammoToBuy = 0;
        buyPanel?.SetActive(false);
        if (RowButton(ammoIdToAdd) is { } img) img.color = Color.white;
    }

    private void ShowNoMoney()
    {
        if (noMoneyText is null) return;
        noMoneyText.SetActive(true);
        if (noMoneyText.GetComponent<TextBehavior>() is { } t) t.timeToOff = 3f;
    }

    /// <summary>
    /// Null for an index outside the panel or a row without a third child; callers then skip the
    /// tint.
    /// </summary>
    private Image? RowButton(int index)
    {
        if (ammoPanel is null || index < 0 || index >= ammoPanel.Transform.ChildCount) return null;
        var row = ammoPanel.Transform.GetChild(index);
        return row.ChildCount > 2 ? row.GetChild(2).GameObject.GetComponent<Image>() : null;
    }

    private static Text? Label(Transform parent, int child) =>
        child < parent.ChildCount ? parent.GetChild(child).GameObject.GetComponent<Text>() : null;
}

using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Missions;

/// <summary>The purse label: coins and gold of the main camera's purse, every frame.</summary>
public sealed class MoneyUIBehavior : Component
{
    private Text? label;
    private Money? money;
    private (int Coins, int Gold)? shown;
    private string shownText = "";

    protected override void Update()
    {
        label ??= GetComponent<Text>();
        TagLookup.Refind(ref money, Runtime.MainCamera?.GameObject);
        if (label is null || money is null) return;
        // The purse changes seldom: the text is made again only when it does.
        var purse = (money.coins, money.gold);
        if (shown != purse)
        {
            shown = purse;
            shownText = Label(purse.coins, purse.gold);
        }
        label.text = shownText;
    }

    // Invariant digits: a machine culture would otherwise print a spent-out purse with its own minus sign.
    public static string Label(int coins, int gold) => "Coins: " + NumberText.Whole(coins) + " Gold: " + NumberText.Whole(gold);
}

using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Missions;

/// <summary>The purse label: coins and gold of the main camera's purse, every frame.</summary>
public sealed class MoneyUIBehavior : Component
{
    private Text? label;
    private Money? money;

    protected override void Update()
    {
        label ??= GetComponent<Text>();
        if (money is not { IsAlive: true }) money = Runtime.MainCamera?.GetComponent<Money>();
        if (label is null || money is null) return;
        label.text = Label(money.coins, money.gold);
    }

    public static string Label(int coins, int gold) => "Coins: " + coins + " Gold: " + gold;
}

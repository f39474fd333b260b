/*
 * Copies the live purse's two balances into a record that loading assigns back.
 */
using Gunsmith.Missions;

namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    /// <summary>The purse, saved as "money".</summary>
    [Serializable]
    public sealed class MoneyData
    {
        public int coins;
        public int gold;

        public MoneyData()
        {
        }

        public MoneyData(Money? money)
        {
            // Without a purse, both balances are saved as zero.
            coins = money?.coins ?? 0;
            gold = money?.gold ?? 0;
        }
    }
}

using Gunsmith.Platform;

namespace Gunsmith.Missions;

/// <summary>The player's purse: coins for repairs, ammunition and parts, gold for skipping timers.</summary>
/// <remarks>No lower bound here: spenders check the balance themselves, and some deliberately do not.</remarks>
public sealed class Money : Component
{
    public int coins;
    public int gold;

    /// <summary>Pays into the purse: a job's price, a range challenge's reward.</summary>
    public void Earn(int coins = 0, int gold = 0)
    {
        this.coins += coins;
        this.gold += gold;
    }

    /// <summary>Takes from the purse as it stands: the balance may go below zero, and the callers decide whether it may.</summary>
    public void Spend(int coins = 0, int gold = 0)
    {
        this.coins -= coins;
        this.gold -= gold;
    }
}

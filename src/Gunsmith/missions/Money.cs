using Gunsmith.Platform;

namespace Gunsmith.Missions;

/// <summary>The player's purse: coins for repairs, ammunition and parts, gold for skipping timers.</summary>
/// <remarks>No lower bound here: spenders check the balance themselves, and some deliberately do not.</remarks>
public sealed class Money : Component
{
    public int coins;
    public int gold;
}

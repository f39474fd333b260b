using Gunsmith.Missions;
using Gunsmith.Platform.UI;

namespace Gunsmith.Range;

public sealed partial class Shooting
{
    /// <summary>Goal of a challenge row at level <paramref name="level"/>: hits, shots, bullets loaded, bullets bought.</summary>
    public static int Goal(int row, int level) => row switch { 0 => 5 * level, 1 => 5 * level, 2 => 3 * level, _ => 2 * level };

    /// <summary>Coins a challenge row pays for reaching its goal at <paramref name="level"/>.</summary>
    public static int Reward(int row, int level) => row switch { 0 => 10 * level, 1 => 5 * level, 2 => 20 * level, _ => 30 * level };

    private Text? BestGroupLabel => RowLabel(4, -1);

    // Once a frame each: a reached goal pays its reward and raises the level; counters run for the whole visit.
    private void Challenges()
    {
        var money = Runtime.MainCamera?.GameObject.GetComponent<Money>();
        Pay(money, shootingOnTarget, ref shootingOnTargetMultuply, 0);
        Pay(money, ammoUse, ref ammoUseMultiply, 1);
        Pay(money, ammoFill, ref ammoFillMultiply, 2);
        Pay(money, ammoBuy, ref ammoBuyMultiply, 3);
        Row(0, shootingOnTarget, shootingOnTargetMultuply);
        Row(1, ammoUse, ammoUseMultiply);
        Row(2, ammoFill, ammoFillMultiply);
        Row(3, ammoBuy, ammoBuyMultiply);
    }

    private static void Pay(Money? money, int counter, ref int level, int row)
    {
        if (counter < Goal(row, level)) return;
        money?.Earn(coins: Reward(row, level));
        level++;
    }

    private void Row(int row, int counter, int level)
    {
        labels.SetPair(RowLabel(row, 1), null, counter, " / ", Goal(row, level));
        labels.SetNumber(RowLabel(row, 2), Reward(row, level));
    }

    /// <summary>The label on child <paramref name="child"/> of challenge row <paramref name="row"/>; -1 for the row's own label.</summary>
    private Text? RowLabel(int row, int child)
    {
        if (missionPannel is null || row >= missionPannel.Transform.ChildCount) return null;
        var r = missionPannel.Transform.GetChild(row);
        if (child < 0) return r.GameObject.GetComponent<Text>();
        return child < r.ChildCount ? r.GetChild(child).GameObject.GetComponent<Text>() : null;
    }
}

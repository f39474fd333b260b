using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Services;

namespace Gunsmith.Stations;

/// <summary>
/// The skip panel (this component sits on its child 0): finishes a running repair or timed wash at once for gold,
/// one gold per ten whole seconds left. Gold is taken without a balance test.
/// </summary>
public sealed class SkipInfoBehavior : Component
{
    public const string PricePrefix = "Skip by ", PriceSuffix = " gold";

    /// <summary>The repair slot to skip; -1 until the station's label button sets it.</summary>
    public int reparedElement = -1;

    /// <summary>True on the repair panel, false on the sink's.</summary>
    public bool repair;

    public Repair? repairObj;

    private ICleaningSink? sink;
    private Money? money;
    private int shownPrice = int.MinValue;

    /// <summary>The price in gold of skipping <paramref name="secondsLeft"/>: a tenth of the seconds, truncated.</summary>
    public static int Price(float secondsLeft) => (int)(secondsLeft / 10f);

    protected override void Start() => FindReferences(repair);

    // Each panel looks up only the station it skips for.
    private void FindReferences(bool forRepair)
    {
        if (forRepair) Runtime.Refind(ref repairObj, Tags.Repair);
        else Runtime.Refind(ref sink, Tags.Sink);
        if (money is not { IsAlive: true }) money = Runtime.MainCamera?.GameObject.GetComponent<Money>();
    }

    private RepairElement? Slot =>
        repairObj is { } r && (uint)reparedElement < (uint)r.repairElements.Length ? r.repairElements[reparedElement] : null;

    /// <summary>Seconds left of what this panel skips, or null when there is nothing to skip.</summary>
    private float? SecondsLeft => repair ? Slot?.timeToFinish : sink?.timeToFinish;

    protected override void Update()
    {
        if (SecondsLeft is not { } left) return;
        int price = Price(left);
        if (price == shownPrice) return;
        var button = StationCalls.ChildOf(Transform.Parent?.GameObject, 2);
        if (StationCalls.LabelOf(button, 0) is not { } label) return;
        shownPrice = price;
        label.text = PricePrefix + NumberText.Whole(price) + PriceSuffix;
    }

    /// <summary>Pays for and ends the chosen repair; the finish itself follows when the station next runs that timer.</summary>
    public void skipRepair()
    {
        FindReferences(forRepair: true);
        if (Slot is { } asked && money is not null)
        {
            int gold = money.gold;
            SpendConfirm.SpendOrAsk(this, gold, Price(asked.timeToFinish), () => SpendConfirm.SkipQuestion(Price(asked.timeToFinish), gold, wash: false), SkipRepairNow);
            return;
        }
        SkipRepairNow();
    }

    private void SkipRepairNow()
    {
        if (Slot is { } slot)
        {
            money?.Spend(gold: Price(slot.timeToFinish));
            slot.timeToFinish = 0f;
        }
        HidePanel();
        Notifications()?.CancelRepairNotification();
    }

    /// <summary>Pays for and ends the timed wash.</summary>
    public void skipClean()
    {
        FindReferences(forRepair: false);
        if (sink is { } asked && money is not null)
        {
            int gold = money.gold;
            SpendConfirm.SpendOrAsk(this, gold, Price(asked.timeToFinish), () => SpendConfirm.SkipQuestion(Price(asked.timeToFinish), gold, wash: true), SkipCleanNow);
            return;
        }
        SkipCleanNow();
    }

    private void SkipCleanNow()
    {
        if (sink is { } s)
        {
            money?.Spend(gold: Price(s.timeToFinish));
            s.timeToFinish = 0f;
        }
        HidePanel();
    }

    public void Wait() => HidePanel();

    private void HidePanel() => StationCalls.SetShown(Transform.Parent?.GameObject, false);

    private IRepairNotifications? Notifications() =>
        Runtime.MainCamera?.GameObject.GetComponent<IRepairNotifications>() ?? Runtime.Services.Get<IRepairNotifications>();
}

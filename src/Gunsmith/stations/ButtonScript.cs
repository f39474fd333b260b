using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>
/// The buttons of the workbench's part panel and of the station panels: send the selected part to the sink or to a
/// waiting place of the repair station (charging the repair), take a cleaned part back, open the skip panels, and
/// switch the gun's handling and view. Each button carries its own copy; the selected part is read from the part panel.
/// </summary>
public partial class ButtonScript : Component, IRotateSwitch
{
    public const string RemoveLabel = "Remove", RotateLabel = "Rotate";

    /// <summary>The part panel; its <see cref="InfoPanel.elementObject"/> is the selected part.</summary>
    public GameObject? infoPanel;

    public GameObject? cleanFullInfo;
    public GameObject? repairFullInfo;
    public GameObject? noNeedClean;
    public GameObject? noNeedRepair;

    /// <summary>The one-line answer when the chosen part cannot be sent (it is already away at a station).</summary>
    public GameObject? refusalInfo;

    /// <summary>The repair skip panel; its child 0 carries the <see cref="SkipInfoBehavior"/>.</summary>
    public GameObject? skipRepairInfo;

    public GameObject? skipCleanInfo;
    public GameObject? missionInfoPanel;

    /// <summary>The view buttons; missions 4 and 1 reveal children 1 and 2.</summary>
    public GameObject? naviButons;

    public IPartsShop? shop;
    public Gun? gun;
    public CameraMove? camMove;
    public MissionBehavior? missionBH;
    public TutorialUI? tutorial;
    public Table? table;
    public ICleaningSink? sink;
    public Repair? repair;
    public Options? options;
    public Money? money;

    protected override void Start() => FindReferences();

    // Buttons can be pressed before their own start-up step has run (a panel shown and tapped in one go), so every
    // operation makes sure of its references first; once all are found this costs nothing.
    private void FindReferences()
    {
        var cameraObject = Runtime.MainCamera?.GameObject;
        if (camMove is not { IsAlive: true }) camMove = cameraObject?.GetComponent<CameraMove>();
        if (missionBH is not { IsAlive: true }) missionBH = cameraObject?.GetComponent<MissionBehavior>();
        if (tutorial is not { IsAlive: true }) tutorial = cameraObject?.GetComponent<TutorialUI>();
        if (money is not { IsAlive: true }) money = cameraObject?.GetComponent<Money>();
        if (table is not { IsAlive: true }) table = Runtime.FindWithTag(Tags.Table)?.GetComponent<Table>();
        if (sink is not Component { IsAlive: true }) sink = Runtime.FindWithTag(Tags.Sink)?.GetComponent<ICleaningSink>();
        if (repair is not { IsAlive: true }) repair = Runtime.FindWithTag(Tags.Repair)?.GetComponent<Repair>();
        if (options is not { IsAlive: true }) options = Runtime.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>();
        if (gun is not { IsAlive: true }) gun = Runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>();
    }

    private int GunId => gun?.GunID ?? 0;

    /// <summary>The part chosen on the part panel, or null when none is (or it has gone).</summary>
    private GunElement? Selected()
    {
        var panel = infoPanel ?? Transform.Parent?.GameObject;
        var part = panel?.GetComponent<InfoPanel>()?.elementObject;
        return part is { IsAlive: true } ? part.GetComponent<GunElement>() : null;
    }

    /// <summary>Where a part that is not on the table is, in the player's words: "Barrel 2 is already at the repair bench".</summary>
    public string AlreadyAway(GunElement part, Repair? r)
    {
        FindReferences();
        r ??= repair;
        string where = r is not null && (r.objIsAlreadyRepaired(part.ID) || Array.IndexOf(r.repairPosFree, part.ID) >= 0) ? "at the repair bench"
            : sink is not null && sink.cleanElement == part.GameObject ? "in the sink"
            : "away at a station";
        return $"{part.name} is already {where}";
    }

    /// <summary>The repair cost in whole coins, truncated toward zero.</summary>
    public static int Cost(GunElement part) => (int)part.RepairCost;

    /// <summary>The first free waiting place, or -1 with the "full" message.</summary>
    public int checkFreeRepairSlot(Repair r)
    {
        for (int k = 0; k < r.repairPosFree.Length; k++)
            if (r.repairPosFree[k] == -1) return k;
        StationCalls.ShowMessage(repairFullInfo);
        return -1;
    }

    /// <summary>Sends the selected part to a free waiting place and charges its repair, with no balance test.</summary>
    public void moveElementToRepair()
    {
        FindReferences();
        var part = Selected();
        if (part is null || repair is not { } r) return;
        // A part already away at a station is not sent, or charged, a second time.
        if (part.outsideTable || r.objIsAlreadyRepaired(part.ID) || Array.IndexOf(r.repairPosFree, part.ID) >= 0)
        {
            StationCalls.Say(refusalInfo, AlreadyAway(part, r));
            return;
        }
        if (part.health == 100)
        {
            StationCalls.ShowMessage(noNeedRepair);
            return;
        }
        int k = checkFreeRepairSlot(r);
        if (k == -1)
        {
            StationCalls.ShowMessage(repairFullInfo);
            return;
        }
        // A repair the purse cannot pay asks first; on yes it goes ahead and the purse goes into debt.
        int coins = money?.coins ?? 0;
        SpendConfirm.SpendOrAsk(this, coins, Cost(part), () => SpendConfirm.RepairQuestion(Cost(part), coins), () => SendToRepair(part, r, k));
    }

    private void SendToRepair(GunElement part, Repair r, int k)
    {
        // The question may have stood a while: the part or the place can have gone meanwhile.
        if (!part.IsAlive || part.outsideTable || r.repairPosFree[k] != -1) return;
        r.PutOnWaitingPlace(part, k, GunId);
        if (gun is not null) gun.currentTableItem = -1;
        StationCalls.SetShown(infoPanel, false);
        if (gun is not null) gun.itemZoomed = false;
        money?.Spend(coins: Cost(part));
        if (StationCalls.MissionId(missionBH) == 1)
        {
            StationCalls.SetShown(StationCalls.ChildOf(naviButons, 2), true);
            StationCalls.TutorialOnce(tutorial, 10);
        }
    }

    /// <summary>The skip button of a slot's floating label: opens the skip panel for an unfinished repair.</summary>
    public void repairInfoButton(int reparedPart)
    {
        FindReferences();
        if (repair is not { } r || (uint)reparedPart >= (uint)r.repairElements.Length) return;
        if (r.repairElements[reparedPart] is not { repairDone: false }) return;
        StationCalls.SetShown(skipRepairInfo, true);
        if (StationCalls.ChildOf(skipRepairInfo, 0)?.GetComponent<SkipInfoBehavior>() is { } skip) skip.reparedElement = reparedPart;
    }

    /// <summary>Toggles the gun between turning and part removal.</summary>
    void IRotateSwitch.Flip() => gunMovement();

    public void gunMovement()
    {
        FindReferences();
        if (gun is null) return;
        gun.switchGunPartsComponents(true);
        gun.currentTableItem = -1;
        gun.movement = !gun.movement;
        if (StationCalls.LabelOf(GameObject, 0) is { } label) label.text = gun.movement ? RemoveLabel : RotateLabel;
    }

    /// <summary>Toggles the table's full-gun and parts views: the workbench's own switch does it, caption and all.</summary>
    public void TableView() => Runtime.FindObjectOfType<TableViewButton>()?.TableView();

    public void MissionInfoPanel()
    {
        FindReferences();
        if (missionBH is not { HasMission: true } || missionInfoPanel is null) return;
        missionInfoPanel.SetActive(!missionInfoPanel.ActiveSelf);
    }

    /// <summary>Opens the parts shop for the selected part.</summary>
    public void ShowShop() => shop?.ShowShopFor(Selected()?.GameObject);
}

using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Shops;

/// <summary>
/// The parts shop: ten different offers from the catalogue, redrawn whenever the refresh period runs out (shown or
/// not), or early for gold.
/// </summary>
public sealed class Shop : Component, Stations.IPartsShop, IGunShop
{
    /// <summary>Offers on show at once.</summary>
    public const int OfferCount = 10;

    /// <summary>Child of <see cref="shopPanel"/> that holds the refresh-time label.</summary>
    public const int TimerChild = 11;

    /// <summary>Gold an early refresh costs.</summary>
    public const int RefreshGold = 50;

    public List<int> partIDs = new();
    public List<ShopPart> parts = new();
    public GameObject? gunElement;
    public Gun? mainGun;
    public float timeToRefresh = 300f;
    public ShopContainer container = new();
    public GameObject? shopPanel;
    public GameObject? shopBG;
    public float time;
    public int partID;

    /// <summary>Raised after the offers changed (a redraw or one offer replaced), for the cards on screen.</summary>
    public event Action? OffersChanged;

    private int shownMinutes = -1;
    private int shownSeconds = -1;
    private Text? timerLabel;

    /// <summary>The mission's gun becomes the shop's main gun.</summary>
    public void TakeMissionGun(GameObject gun) => mainGun = gun.GetComponent<Gun>();

    protected override void Start()
    {
        time = timeToRefresh;
        if (Runtime.FindWithTagIfAny(Tags.Gun) is { } gun) mainGun = gun.GetComponent<Gun>();
        setShopItems();
    }

    protected override void Update()
    {
        time -= Time.UnscaledDeltaTime;
        if (time <= 0f)
        {
            time = timeToRefresh;
            setShopItems();
        }
        // An open shop always shows its offers, also when the last purchase put the offer panel away.
        if (shopBG is { ActiveSelf: true } && shopPanel is { ActiveSelf: false }) shopPanel.SetActive(true);
        ShowTimer();
    }

    /// <summary>Draws ten new offers, all different, and closes the shop screen if it is open.</summary>
    public void setShopItems()
    {
        if (shopBG is { ActiveSelf: true }) shopBG.SetActive(false);
        partIDs.Clear();
        parts.Clear();
        for (int position = 0; position < OfferCount; position++)
        {
            partID = DrawUnlisted();
            partIDs.Add(partID);
            var part = container.getPart(partID)!;
            parts.Add(part);
            ButtonAt(position)?.setButton(part.cost, part.health, part.gunName, part.partname);
        }
        OffersChanged?.Invoke();
    }

    /// <summary>Replaces the offer at <paramref name="listId"/> with one unlike all ten current offers.</summary>
    public void setShopItem(int listId)
    {
        if ((uint)listId >= (uint)partIDs.Count || (uint)listId >= (uint)parts.Count) return;
        partID = DrawUnlisted();
        partIDs[listId] = partID;
        var part = container.getPart(partID)!;
        parts[listId] = part;
        ButtonAt(listId)?.setButton(part.cost, part.health, part.gunName, part.partname);
        OffersChanged?.Invoke();
    }

    public bool onList(int partid) => partIDs.Contains(partid);

    /// <summary>The refresh button: a new set of offers and a full period for 50 gold; nothing without it.</summary>
    public void refreshShop()
    {
        var money = Purse();
        if (money is null || money.gold < RefreshGold) return;
        money.Spend(gold: RefreshGold);
        time = timeToRefresh;
        setShopItems();
    }

    /// <summary>The part panel's "Shop" button: remembers the part to replace and opens the shop's screen.</summary>
    public void ShowShopFor(GameObject? part)
    {
        gunElement = part;
        shopBG?.SetActive(true);
    }

    /// <summary>Whether the offer at <paramref name="position"/> is the very part selected on the workbench.</summary>
    public bool FitsSelected(int position)
    {
        if ((uint)position >= (uint)parts.Count) return false;
        var selected = SelectedPart();
        return selected is not null && mainGun is { IsAlive: true } gun
            && parts[position].gunId == gun.GunID && parts[position].gunElementID == selected.ID;
    }

    /// <summary>Whether the offer at <paramref name="position"/> is a part of the gun now on the workbench.</summary>
    public bool FitsBenchGun(int position) =>
        (uint)position < (uint)parts.Count && mainGun is { IsAlive: true } gun && parts[position].gunId == gun.GunID;

    /// <summary>The part being shopped for, when it still exists.</summary>
    public GunElement? SelectedPart() => gunElement is { IsAlive: true } o ? o.GetComponent<GunElement>() : null;

    internal Money? Purse() => Runtime.MainCamera?.GameObject.GetComponent<Money>();

    private int DrawUnlisted()
    {
        int drawn;
        do drawn = Runtime.Random.Next(container.ElementCounts);
        while (partIDs.Contains(drawn));
        return drawn;
    }

    private ShopButton? ButtonAt(int position) =>
        shopPanel is not null && position < shopPanel.Transform.ChildCount
            ? shopPanel.Transform.GetChild(position).GameObject.GetComponent<ShopButton>()
            : null;

    // The label changes once a second; the text is built only then, not every frame.
    private void ShowTimer()
    {
        if (shopPanel is null) return;
        int minutes = (int)(time / 60f);
        int seconds = (int)(time % 60f);
        if (minutes == shownMinutes && seconds == shownSeconds && timerLabel is not null) return;
        timerLabel ??= TimerChild < shopPanel.Transform.ChildCount
            ? shopPanel.Transform.GetChild(TimerChild).GameObject.GetComponent<Text>()
            : null;
        // Nobody reads a closed shop's timer; it is written again the moment the shop opens.
        if (timerLabel is null || !timerLabel.GameObject.ActiveInHierarchy) return;
        shownMinutes = minutes;
        shownSeconds = seconds;
        timerLabel.text = TimerText(time);
    }

    /// <summary>"Time to Refresh: m:ss min", whole minutes and whole seconds (the seconds in two digits).</summary>
    public static string TimerText(float secondsLeft) =>
        "Time to Refresh: " + NumberText.Time(secondsLeft) + " min";
}

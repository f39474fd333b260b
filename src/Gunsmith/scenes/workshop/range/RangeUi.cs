/*
 * Carries the range panel's widgets from RangeUiSetup.Build, which fills the fields, to later
 * wiring such as UseStock, which reaches Shooting and Ammo through it.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Range;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The range's widgets as the interface builder made them, for the range builder's wiring and for tests.</summary>
public sealed class RangeUi
{
    public GameObject Root = null!;
    public Shooting Shooting = null!;
    public AmmoUIBehavior Ammo = null!;
    public GameObject Viewfinder = null!;
    /// <summary>
    /// An EventTrigger because firing needs both the press and the release.
    /// </summary>
    public EventTrigger FireButton = null!;
    public Button ReloadButton = null!;
    public Button CancelReloadButton = null!;
    public GameObject ReloadCircle = null!;
    public Text MagazineLabel = null!;
    public GameObject ChallengePanel = null!;
    public Button AmmoButton = null!;
    public GameObject AmmoList = null!;
    /// <summary>
    /// One per calibre, in the order of ShootingAmmoCount.Standard.
    /// </summary>
    public Button[] BuyRowButtons = [];
    public GameObject BuyPanel = null!;
    public Button PlusButton = null!;
    public Button MinusButton = null!;
    public Button BuyButton = null!;
    public GameObject NoMoneyText = null!;
}

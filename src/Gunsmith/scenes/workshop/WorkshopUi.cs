/*
 * Carries references to the workshop's canvas, panels, buttons and texts from the code that builds
 * them to the code that uses them; it has no behaviour of its own. `null!` only quiets the
 * compiler, so a field really is null until it is assigned. WorkshopUiSetup.Build creates the
 * instance and fills it, in part through its helpers Completion and Board.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The workshop's on-screen panels and buttons, handed from the interface builder to the scene's wiring.</summary>
public sealed class WorkshopUi
{
    public Canvas Canvas = null!;
    public GameObject CameraButtons = null!;
    public Button GunViewButton = null!;
    public Button CleanViewButton = null!;
    public Button RepairViewButton = null!;
    public Button LaptopViewButton = null!;
    public Button TableViewButton = null!;
    public Button MetalBoxViewButton = null!;
    public GameObject GunButtons = null!;
    public GameObject PaintButtons = null!;
    public Button FocusButton = null!;
    public Button CancelButton = null!;
    public GameObject CancelHolder = null!;
    public GameObject MissionSlot = null!;
    public GameObject ElementInfo = null!;
    public GameObject RepairInfo = null!;
    public GameObject CleanInfo = null!;
    public GameObject RotateCleanEl = null!;
    public GameObject ShootingUI = null!;
    public GameObject HoldCircle = null!;
    /// <summary>
    /// Build does not set this one: it makes only MissionSlot, and WorkshopUiSetup.Checklist
    /// returns the panel built in that slot.
    /// </summary>
    public GameObject MissionPanel = null!;
    public GameObject MissionCompleted = null!;
    public Text MissionCompletedText = null!;
    public Button YesButton = null!;
    public Button NoButton = null!;
    public GameObject LaptopPanel = null!;
    public Button[] MissionButtons = null!;
    public Text Briefing = null!;
    public Button AcceptButton = null!;
    public Button CloseButton = null!;
    public Button LaptopButton = null!;
    public Text MoneyLabel = null!;
    public Button TutorialButton = null!;
}

using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;

namespace Gunsmith.Cameras;

/// <summary>
/// The view buttons: each sends the camera elsewhere and switches the panels of the old and new places; the button of
/// the view the camera is in (or on its way to) shows red, whatever moved it. Leaving the range through a view button
/// clears the range, and leaving the workbench leaves its table view too.
/// </summary>
public sealed class CameraButtonScript : Component
{
    public static readonly Color CurrentView = Color.red;
    public static readonly Color OtherView = Color.white;

    public CameraMove? cam_move;
    public GameObject? gunButtons;
    public GameObject? paintButtons;
    public GameObject? rotateCleanEl;
    public GameObject? elementInfo;
    public GameObject? repairInfo;
    public GameObject? cleanInfo;
    public GameObject? focusButton;
    public GameObject? cancelButton;

    /// <summary>Children 0..3: the gun, clean, repair and laptop buttons.</summary>
    public GameObject? cameraButtons;

    /// <summary>Asks the sink whether it holds a part (its builder sets this); a workshop without one never does.</summary>
    public Func<bool> SinkHoldsPart { get; set; } = () => false;

    /// <summary>Asks the sink whether the part in it is clean and waits in the basket to be taken.</summary>
    public Func<bool> SinkPartClean { get; set; } = () => false;

    /// <summary>The one-line answer to a view button that has nothing to show (the Gun button before any job).</summary>
    public GameObject? refusalInfo;

    /// <summary>What the Gun button says while no job has brought a gun into the workshop.</summary>
    public const string NoGunYet = "No gun yet: take a job on the laptop";

    public void gunView()
    {
        // Before any job the bench is bare: the camera still goes there, and the player is told where the work comes from.
        if (Runtime.FindWithTagIfAny(Tags.Gun) is null && cam_move is not { MissionId: not -1 }) TextBehavior.Say(refusalInfo, NoGunYet);
        LeaveRange();
        Go(CameraStates.Workbench);
        Colour(0);
        Hide(repairInfo, cleanInfo, rotateCleanEl);
        paintButtons?.SetActive(true);
    }

    public void cleanView()
    {
        LeaveRange();
        // A part scrubbed clean waits in the basket, which the timed wash's view shows with its "Take Part".
        bool scrub = Runtime.FindWithTagIfAny<Options>(Tags.Options) is { miniGamesMode: true } && !SinkPartClean();
        Go(scrub ? CameraStates.SinkGame : CameraStates.Sink);
        Colour(1);
        Hide(gunButtons, elementInfo, repairInfo, paintButtons, focusButton, cancelButton);
        if (!scrub && SinkHoldsPart())
        {
            cleanInfo?.SetActive(true);
            rotateCleanEl?.SetActive(false);
        }
    }

    public void repairView()
    {
        LeaveRange();
        Go(CameraStates.RepairBench);
        Colour(2);
        HideAwayFromBench();
    }

    /// <summary>
    /// To the gun case while there is a gun (in the case or on the bench); with no gun at all, straight to the board.
    /// Either way the camera stays inside the room rather than taking the way out to the range.
    /// </summary>
    public void laptopView()
    {
        LeaveRange();
        bool anyGun = Runtime.FindWithTagIfAny(Tags.Gun) is not null;
        Go(anyGun ? CameraStates.GunCase : CameraStates.Laptop);
        if (cam_move is not null) cam_move.shooting = false;
        Colour(3);
        HideAwayFromBench();
    }

    public void shootingView()
    {
        Go(CameraStates.Range);
        HideAwayFromBench();
    }

    public void goFill()
    {
        Go(CameraStates.PaintShelves);
        HideAwayFromBench();
    }

    private void HideAwayFromBench() => Hide(gunButtons, elementInfo, cleanInfo, rotateCleanEl, paintButtons, focusButton, cancelButton);

    private int shownView = -2;

    protected override void Update()
    {
        if (cam_move is null) return;
        int view = ViewOf(cam_move.cameraState);
        if (view != shownView) Colour(view);
    }

    /// <summary>The view bar's button (0 gun, 1 sink, 2 repair, 3 laptop) for a camera state; -1 for none.</summary>
    public static int ViewOf(int cameraState) => cameraState switch
    {
        CameraStates.Workbench => 0,
        CameraStates.Sink or CameraStates.SinkGame => 1,
        CameraStates.RepairBench or CameraStates.BenchGrinder or CameraStates.DrillPress => 2,
        CameraStates.Laptop or CameraStates.GunCase => 3,
        _ => -1,
    };

    private void Go(int state)
    {
        if (cam_move is null) return;
        cam_move.tableViewButton?.GetComponent<ITableView>()?.LeaveTable();
        // The table switch belongs to the workbench; the workbench shows it again when the camera comes back.
        if (state != CameraStates.Workbench) cam_move.tableViewButton?.SetActive(false);
        // Leaving the laptop by a view button puts its board away (its offers stay, drawn again on the way back):
        // left up, it stood over every other view.
        if (state != CameraStates.Laptop) cam_move.laptopPanel?.SetActive(false);
        cam_move.GoTo(state);
    }

    private void Colour(int current)
    {
        shownView = current;
        if (cameraButtons is null) return;
        for (int k = 0; k < 4 && k < cameraButtons.Transform.ChildCount; k++)
            if (cameraButtons.Transform.GetChild(k).GameObject.GetComponent<Image>() is { } img)
                img.color = k == current ? CurrentView : OtherView;
    }

    /// <summary>Clears the shot marks and hides the range interface, with the range's way back to the case, when it is up.</summary>
    private void LeaveRange()
    {
        cam_move?.metalBoxViewButton?.SetActive(false);
        if (cam_move?.shootingUI is not { ActiveSelf: true } ui) return;
        ui.SendMessage(Messages.DestroyAllShootEl);
        ui.SetActive(false);
    }


    private static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }
}

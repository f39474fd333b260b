using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Cameras;

/// <summary>
/// The view buttons: each sends the camera elsewhere, marks the current view's button red and switches the panels
/// of the old and new places. Leaving the range through a view button clears the range.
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

    public void gunView()
    {
        LeaveRange();
        Go(CameraStates.Workbench);
        Colour(0);
        Hide(repairInfo, cleanInfo, rotateCleanEl);
        paintButtons?.SetActive(true);
    }

    public void cleanView()
    {
        LeaveRange();
        bool miniGames = Runtime.FindWithTag<Options>(Tags.Options) is { miniGamesMode: true };
        Go(miniGames ? CameraStates.SinkGame : CameraStates.Sink);
        Colour(1);
        Hide(gunButtons, elementInfo, repairInfo, paintButtons, focusButton, cancelButton);
        if (!miniGames && SinkHoldsPart())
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

    public void laptopView()
    {
        LeaveRange();
        Go(CameraStates.RangeWaypoint);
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

    private void Go(int state)
    {
        if (cam_move is null) return;
        cam_move.cameraState = state;
        cam_move.onPosision = false;
    }

    private void Colour(int current)
    {
        if (cameraButtons is null) return;
        for (int k = 0; k < 4 && k < cameraButtons.Transform.ChildCount; k++)
            if (cameraButtons.Transform.GetChild(k).GameObject.GetComponent<Image>() is { } img)
                img.color = k == current ? CurrentView : OtherView;
    }

    /// <summary>Clears the shot marks and hides the range interface when it is up.</summary>
    private void LeaveRange()
    {
        if (cam_move?.shootingUI is not { ActiveSelf: true } ui) return;
        ui.SendMessage("DestroyAllShootEl");
        ui.SetActive(false);
    }


    private static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }
}

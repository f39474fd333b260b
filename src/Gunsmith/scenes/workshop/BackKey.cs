using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The back action (Esc on a desktop) steps back one level: a tutorial card is dismissed, the board closed, a close-up
/// returns to the table, the table to the gun, the range to the case, and any other station to the workbench.
/// </summary>
public sealed class BackKey : Component
{
    protected override void Update()
    {
        if (!Input.BackPressed) return;
        var move = GetComponent<CameraMove>();
        if (move is null) return;
        if (DismissTutorial()) return;
        if (GetComponent<SpendConfirm>() is { IsOpen: true } question)
        {
            question.No();
            return;
        }
        if (GetComponent<ControlsCard>() is { IsOpen: true } card)
        {
            card.Close();
            return;
        }
        var buttons = GetComponent<CameraButtonScript>();
        switch (move.cameraState)
        {
            case CameraStates.Workbench:
                BackFromBench(move);
                return;
            case CameraStates.Laptop:
                if (move.laptopPanel is { ActiveInHierarchy: true } board) board.GetComponent<LaptopPanelBehavior>()?.ExitPanel();
                return;
            case CameraStates.Range or CameraStates.RangeWaypoint or CameraStates.RangeDoorway:
                // The range's own way back.
                buttons?.laptopView();
                return;
            case >= CameraStates.Workbench and <= CameraStates.Last:
                buttons?.gunView();
                return;
        }
        // The intro has no level to go back to.
    }

    private bool DismissTutorial()
    {
        var tutorial = GetComponent<TutorialUI>();
        if (tutorial?.tutorialButton is not { ActiveInHierarchy: true } card) return false;
        tutorial.SkipTutorial();
        // A card whose view has no picture entry stays up after the tap; the back key closes it all the same.
        if (card.ActiveSelf && !TutorialPictures.IsPicture(tutorial.tutorialView)) card.SetActive(false);
        return true;
    }

    private void BackFromBench(CameraMove move)
    {
        if (!move.onTable) return;
        var gun = Runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>();
        if (gun is { itemZoomed: true } && move.cancelButton?.GetComponent<CancelItelmButton>() is { } cancel)
        {
            cancel.CanselItem();
            return;
        }
        move.tableViewButton?.GetComponent<TableViewButton>()?.TableView();
    }
}

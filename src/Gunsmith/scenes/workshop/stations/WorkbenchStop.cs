using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The workbench state: the gun view, or the table view while the table switch is on.</summary>
public sealed class WorkbenchStop : ICameraStop
{
    /// <summary>Painted texels on the mission-1 barrel copy after which the paint tutorial is shown.</summary>
    public const int BarrelPaintedEnough = 50000;

    private Gun? gun;
    private GunElement? barrelGunEl;
    private GunElement? barrelCopiesEl;

    public void Step(CameraMove m)
    {
        m.Runtime.RefindIfAny(ref gun, Tags.Gun);
        if (m.MissionId == 1 && gun is not null)
        {
            if (barrelGunEl is not { IsAlive: true } && gun.Transform.ChildCount > 0)
                barrelGunEl = gun.Transform.GetChild(0).GameObject.GetComponent<GunElement>();
            if (barrelGunEl?.CopyElement is { } copyEl && barrelCopiesEl is not { IsAlive: true }) barrelCopiesEl = copyEl;
        }

        if (m.onTable)
        {
            if (m.Arrived(m.tablePos, m.lookAtTable)) { ReachTable(m); m.Settle(); }
            return;
        }
        if (m.Travel(m.GunViewPos(), m.GunViewLook()))
        {
            if (CameraMove.IsShown(m.tableViewButton)) return;
            CameraMove.SetShown(m.tableViewButton, true);
            CameraMove.SetShown(m.repairViewButton, true);
            CameraMove.SetShown(m.cleanViewButton, true);
            return;
        }
        if (m.onPosision) return;
        ReachGun(m);
        m.Settle();
    }

    private void ReachTable(CameraMove m)
    {
        // Back from a refill at the shelves, which put the switch away with the bench's other controls.
        CameraMove.SetShown(m.tableViewButton, true);
        CameraMove.SetShown(m.gunButtons, true);
        CameraMove.SetShown(m.focusButton, false);
        if (m.MissionId == 1)
        {
            m.ShowTutorial(TutorialPictures.TableView);
            var copy = BarrelCopy();
            if (copy is { health: 100, paintedPixels: > BarrelPaintedEnough }) m.ShowTutorial(TutorialPictures.BarrelPainted);
            if (copy is { health: 100 }) m.ShowTutorial(TutorialPictures.BarrelRepaired);
        }
        // A part being painted keeps its controls even if the turn toggle let go of the selection meanwhile: without
        // them nothing on screen leads out of painting.
        if (gun is not null && (gun.currentTableItem != -1 || gun.painting))
        {
            CameraMove.SetShown(m.elementInfo, true);
            CameraMove.SetShown(m.cancelButton, true);
            CameraMove.SetShown(m.paintButtons, true);
        }
    }

    private void ReachGun(CameraMove m)
    {
        CameraMove.SetShown(m.gunButtons, true);
        CameraMove.SetShown(m.paintButtons, true);
        CameraMove.SetShown(m.focusButton, true);
        if (m.MissionId == 1)
        {
            m.ShowTutorial(TutorialPictures.GunView);
            if (BarrelCopy() is { health: 100 }) m.ShowTutorial(TutorialPictures.BarrelRepaired);
        }
        if (m.MissionId == 3) m.ShowTutorial(TutorialPictures.GunViewMission3);
    }

    private GunElement? BarrelCopy() => barrelCopiesEl is { IsAlive: true } c ? c : barrelGunEl?.CopyElement;
}

using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Cameras;

public partial class CameraMove
{
    /// <summary>Lowest and highest state numbers; any other number leaves the camera where it is.</summary>
    public const int FirstState = -3, LastState = 11;

    /// <summary>Painted texels on the mission-1 barrel copy after which the paint tutorial is shown.</summary>
    private const int BarrelPaintedEnough = 50000;

    protected override void Update()
    {
        if (cam is not null) cam.fieldOfView = 40f + (fieldOfViewStart - cam.aspect) * 15f;
        if (cameraState == -3)
        {
            if (AnimatorIsPlaying()) return;
            cameraState = -2;
        }
        switch (cameraState)
        {
            case -2:
                if (Arrived(introPos0, lookAtIntro)) IntroFirstLegDone();
                break;
            case -1:
                if (Arrived(introPos, lookAtIntro)) IntroSecondLegDone();
                break;
            case 0:
                Workbench();
                break;
            case 1:
                if (Arrived(clearPos, clearLookAt)) { if (MissionId == 4 && !SinkCleanDone()) Tutorial(13); onPosision = true; }
                break;
            case 2:
                if (Arrived(repairPos, repairLookAt))
                {
                    if (MissionId == 1) Tutorial(24);
                    if (MissionId == 2) Tutorial(31);
                    onPosision = true;
                }
                break;
            case 3:
                if (Arrived(laptopPos, laptopLookAt)) { OpenLaptop(); onPosision = true; }
                break;
            case 4:
                if (Arrived(clearPosGame, clearLookAtGame)) { if (MissionId == 4) Tutorial(13); onPosision = true; }
                break;
            case 5:
                if (Arrived(shootingPos, shootingLookAt, hideBenchButtons: true)) { ReachRange(); onPosision = true; }
                break;
            case 6:
                if (!Travel(shootingMiddlePos, shootingMiddleLookAt, hideBenchButtons: true)) FirstWaypointReached();
                break;
            case 7:
                if (!Travel(shootingMiddlePos2, shootingMiddleLookAt2)) { cameraState = 5; onPosision = true; }
                break;
            case 8:
                if (!Travel(benchgrinderPos, benchgrinderLookAt)) { onPosision = true; if (MissionId == 2) Tutorial(33); }
                break;
            case 9:
                var drill = drillPressLookAt is { IsAlive: true } d ? d.Transform.Position : Vector3.Zero;
                if (!Travel(drillPressPos, drill)) { onPosision = true; if (MissionId == 1) Tutorial(27); }
                break;
            case 10:
                if (Arrived(metalBoxPos, metalBoxLookAt)) { ReachGunCase(); onPosision = true; }
                break;
            case 11:
                if (!Travel(paintShelvesPos, paintShelvesLookAt)) { onPosision = true; if (MissionId == 1) Tutorial(30); }
                break;
        }
    }

    /// <summary>One travel step; a frame spent moving marks the camera as not arrived.</summary>
    private bool Travel(Vector3 pos, Vector3 look, bool hideBenchButtons = false)
    {
        if (hideBenchButtons && IsShown(tableViewButton))
        {
            SetShown(tableViewButton, false);
            SetShown(repairViewButton, false);
            SetShown(cleanViewButton, false);
        }
        bool moving = CameraMoving(pos, look);
        if (moving) onPosision = false;
        return moving;
    }

    /// <summary>True in the first arrived frame, when the arrival actions are due.</summary>
    /// <remarks>The intro legs use it too but change state instead of setting <see cref="onPosision"/>.</remarks>
    private bool Arrived(Vector3 pos, Vector3 look, bool hideBenchButtons = false)
    {
        if (Travel(pos, look, hideBenchButtons)) return false;
        return !onPosision;
    }

    private void IntroFirstLegDone()
    {
        if (MissionId == -1)
        {
            cameraState = 3;
            return;
        }
        cameraState = -1;
        if (MissionId == 1 && tutorial is not null)
        {
            tutorial.tutorialStep += 1;
            tutorial.completedTutorials[0] = true;
        }
    }

    private void IntroSecondLegDone()
    {
        if (!IsShown(tableViewButton))
        {
            SetShown(tableViewButton, true);
            if (MissionId >= 5) SetShown(cleanViewButton, true);
            if (MissionId >= 2) SetShown(repairViewButton, true);
        }
        cameraState = 0;
    }

    private void Workbench()
    {
        if (gun is not { IsAlive: true }) gun = Runtime.FindWithTag("Gun")?.GetComponent<Gun>();
        if (MissionId == 1 && gun is not null)
        {
            if (barrelGunEl is not { IsAlive: true } && gun.Transform.ChildCount > 0)
                barrelGunEl = gun.Transform.GetChild(0).GameObject.GetComponent<GunElement>();
            if (barrelGunEl?.CopyElement is { } copyEl && barrelCopiesEl is not { IsAlive: true }) barrelCopiesEl = copyEl;
        }

        if (onTable)
        {
            if (Arrived(tablePos, lookAtTable)) { ReachTable(); onPosision = true; }
            return;
        }
        if (Travel(gunPos, lookAtGunMain))
        {
            if (IsShown(tableViewButton)) return;
            SetShown(tableViewButton, true);
            SetShown(repairViewButton, true);
            SetShown(cleanViewButton, true);
            return;
        }
        if (onPosision) return;
        ReachGun();
        onPosision = true;
    }

    private void ReachTable()
    {
        SetShown(gunButtons, true);
        SetShown(focusButton, false);
        if (MissionId == 1)
        {
            Tutorial(6);
            var copy = BarrelCopy();
            if (copy is { health: 100, paintedPixels: > BarrelPaintedEnough }) Tutorial(14);
            if (copy is { health: 100 }) Tutorial(4);
        }
        if (gun is not null && gun.currentTableItem != -1)
        {
            SetShown(elementInfo, true);
            SetShown(cancelButton, true);
            SetShown(paintButtons, true);
        }
    }

    private void ReachGun()
    {
        SetShown(gunButtons, true);
        SetShown(paintButtons, true);
        SetShown(focusButton, true);
        if (MissionId == 1)
        {
            Tutorial(1);
            if (BarrelCopy() is { health: 100 }) Tutorial(4);
        }
        if (MissionId == 3) Tutorial(2);
    }

    private GunElement? BarrelCopy() => barrelCopiesEl is { IsAlive: true } c ? c : barrelGunEl?.CopyElement;

    private void OpenLaptop()
    {
        SetShown(laptopPanel, true);
        laptopPanelBH?.setMissionOnButton();
        if (laptopAnim is null) return;
        laptopAnim.SetBool("StartPanelAnim", true);
        laptopAnim.SetBool("MinimalizePanel", false);
    }

    private void ReachRange()
    {
        if (shootingUI is not null && !shootingUI.ActiveSelf)
        {
            shootingUI.SetActive(true);
            shootingUI.SendMessage("setStartedWalue");
        }
        if (missionBH is { missionCompleted.Length: > 0 } m && m.missionCompleted[0] == 1) Tutorial(17);
        SetShown(metalBoxViewButton, true);
    }

    private void FirstWaypointReached()
    {
        if (!shooting)
        {
            cameraState = 10;
            return;
        }
        cameraState = 7;
        onPosision = true;
        var g = Runtime.FindWithTag("Gun");
        if (g is null) return;
        // Every child but the last, which is not a part.
        for (int k = 0; k < g.Transform.ChildCount - 1; k++)
            g.Transform.GetChild(k).GameObject.GetComponent<Gunsmith.Platform.Graphics.MeshRenderer>()?.sharedMaterial?.SetFloat(GunElement.FresnelSize, GunElement.HighlightOff);
    }

    private void ReachGunCase()
    {
        if (MissionId == 1) Tutorial(20);
        if (metalBoxScript is { removed: false } && MissionId == -1) Tutorial(23);
    }

    /// <summary>The sink station reports whether its part is clean; until it is built, nothing is ever clean there.</summary>
    private bool SinkCleanDone() => false;

    /// <summary>Shows a tutorial picture the player has not dismissed yet.</summary>
    private void Tutorial(int id)
    {
        if (tutorial is null || id < 0 || id >= tutorial.completedTutorials.Length) return;
        if (!tutorial.completedTutorials[id]) tutorial.ActivateTutorial(id);
    }

    private static bool IsShown(GameObject? go) => go is { ActiveSelf: true };

    private static void SetShown(GameObject? go, bool value) => go?.SetActive(value);
}

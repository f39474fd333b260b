/*
 * Loads the magazine one bullet at a time while a finger holds the gun's cartridge. Reloding swaps
 * the aiming controls for the reload ones and turns the gun, ReloadStep follows the first touch
 * and counts holding time, and CancelReload returns to aiming. The flag reloading marks the mode
 * and also switches tilt aiming off; touchReload says a cartridge is held, and reloadedTime is the
 * progress towards the next bullet.
 */
using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Range;

public sealed partial class Shooting
{
    /// <summary>
    /// Matched case-sensitively anywhere in an object's name, both to accept a touch and to find
    /// what to highlight.
    /// </summary>
    public const string CartridgeName = "cartridge";

    /// <summary>Rim highlight on a cartridge while reloading, and the value that hides it.</summary>
    public const float CartridgeHighlight = 0.7f;

    /// <summary>Reload mode: the gun turns to show its cartridge, which lights up to be held.</summary>
    public void Reloding()
    {
        viefinder?.SetActive(false);
        shootButton?.SetActive(false);
        // Drops a trigger still held, so firing does not carry on into the reload.
        ShootingButtonUp();
        reloading = true;
        reloadButton?.SetActive(false);
        ReloadCancelButton?.SetActive(true);
        var cam = Runtime.MainCamera?.GameObject;
        var tracker = cam?.GetComponent<MissionBehavior>();
        var tutorial = cam?.GetComponent<TutorialUI>();
        // The reload tutorial opens only if the first entry of missionCompleted is 1 and that
        // tutorial exists and is not yet completed.
        if (tracker?.missionCompleted is { Length: > 0 } done && done[0] == 1 && tutorial is not null
            && TutorialPictures.RangeReload < tutorial.completedTutorials.Length && !tutorial.completedTutorials[TutorialPictures.RangeReload])
            tutorial.ActivateTutorial(TutorialPictures.RangeReload);
        if (gun is not { IsAlive: true }) return;
        gun.Transform.LocalPosition = relodingPos;
        // A quarter turn from the current heading, with pitch and roll cleared: 30 degrees becomes
        // 120.
        gun.Transform.LocalEulerAngles = new Vector3(0f, gun.Transform.LocalEulerAngles.Y + 90f, 0f);
        SetCartridgeRim(CartridgeHighlight);
    }

    public void CancelReload()
    {
        touchReload = false;
        reloading = false;
        reloadedTime = 0f;
        reloadCircle?.SetActive(false);
        ReloadCancelButton?.SetActive(false);
        // Only the position is put back; Aim sets the rotation anew with LookAt.
        if (gun is { IsAlive: true }) gun.Transform.LocalPosition = originPos;
        viefinder?.SetActive(true);
        shootButton?.SetActive(true);
        SetCartridgeRim(GunElement.HighlightOff);
    }

    private void ReloadStep()
    {
        // Time is added before the touch is read, so a hold starts counting on the call after it
        // began.
        if (touchReload)
        {
            reloadedTime += Time.UnscaledDeltaTime;
            if (reloadCircle is not null)
            {
                // A bullet takes one second, so the elapsed time serves directly as the fill
                // fraction.
                if (reloadCircle.GetComponent<Image>() is { } img) img.fillAmount = reloadedTime;
                if (reloadCircle.GetComponent<RectTransform>() is { } rt) rt.ScreenPosition = touch.Position + new Vector2(0f, Screen.Height / 10);
            }
            if (reloadedTime >= 1f)
            {
                // Restarts from zero while the finger stays down, so holding loads about a bullet
                // a second. With a full magazine the circle still cycles, but no bullet moves.
                reloadedTime = 0f;
                if (GunScript is { } g && ammo < g.cartridgeSize)
                {
                    ammo++;
                    ammoFill++;
                    if (ammocontainer?.At(g.ammoID) is { } stock) stock.count--;
                }
            }
        }
        if (Input.touchCount > 0)
        {
            touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began) TouchCartridge();
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) StopLoading();
        }
        MagazineLabel();
    }

    private void TouchCartridge()
    {
        // A touch that hits nothing changes nothing, while one on any other object stops the
        // loading.
        if (Runtime.MainCamera is not { } cam || !Physics.Raycast(cam.ScreenPointToRay(touch.Position), out var hit)) return;
        if (hit.GameObject.Name.Contains(CartridgeName, StringComparison.Ordinal))
        {
            touchReload = true;
            reloadCircle?.SetActive(true);
        }
        else
        {
            StopLoading();
        }
    }

    /// <summary>
    /// Partial progress is lost: letting go after 0.9 seconds loads nothing.
    /// </summary>
    private void StopLoading()
    {
        reloadedTime = 0f;
        touchReload = false;
        reloadCircle?.SetActive(false);
    }

    private void SetCartridgeRim(float value)
    {
        if (gun is not { IsAlive: true }) return;
        var t = gun.Transform;
        for (int i = 0; i < t.ChildCount - 1; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.Name.Contains(CartridgeName, StringComparison.Ordinal)) continue;
            child.GetComponent<MeshRenderer>()?.sharedMaterial?.SetFloat(GunElement.FresnelSize, value);
        }
    }
}

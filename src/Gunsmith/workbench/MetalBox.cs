using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;

namespace Gunsmith.Workbench;

/// <summary>
/// The gun case: the lid swings open under a drag, a two-second hold inside takes the gun out onto the bench or lays
/// it back, and closing the lid on a gun that was taken out ends the job.
/// </summary>
public sealed class MetalBox : Component
{

    /// <summary>How far a ray from the case view reaches.</summary>
    public const float RayLength = 20f;

    /// <summary>Seconds a hold inside the case lasts before the gun moves.</summary>
    public const float HoldSeconds = PressHold.Seconds;

    public CameraMove? camMove;
    public float xDeg;
    public float yDeg;
    public float currentDistance;
    public float desiredDistance;
    public float zoomDampening = 10f;
    public float ySpeed = 20f;
    public float timeToRemove;
    public Quaternion currentRotation = Quaternion.Identity;
    public Quaternion desiredRotation = Quaternion.Identity;
    public Quaternion rotation = Quaternion.Identity;
    public bool boxFill;

    /// <summary>True while the case holds no gun that was taken out: fresh, or closed on a finished gun.</summary>
    public bool removed = true;

    /// <summary>A new gun was placed in the case by the mission board and has not been taken out.</summary>
    public bool gunInBox;

    public GameObject? fillRemoveBarrel;
    public GameObject? navigationButtons;
    public GameObject? boxCover;
    public Vector3 originalScale;
    public Touch touch;
    public GameObject? objToMove;
    public Gun? gun;
    public MissionBehavior? missionBH;
    public TutorialUI? tutorial;

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    protected override void Start()
    {
        var main = Runtime.MainCamera?.GameObject;
        missionBH = main?.GetComponent<MissionBehavior>();
        tutorial = main?.GetComponent<TutorialUI>();
    }

    protected override void Update()
    {
        if (camMove is null || camMove.cameraState != CameraStates.GunCase || !camMove.onPosision) return;
        if (Input.touchCount > 0 && !Runtime.Ui.IsPointerOverGameObject(Input.GetTouch(0).FingerId)) HandleTouch(Input.GetTouch(0));
        if (boxFill) Hold();

        float lidAngle = boxCover?.Transform.LocalEulerAngles.Z ?? 0f;
        if (MissionId == 1 && lidAngle > 30f) Tutorial(TutorialPictures.GunCaseOpened);
        if (lidAngle <= 10f && !removed) CloseOnTakenGun();
    }

    private void HandleTouch(Touch t)
    {
        touch = t;
        if (t.Phase == TouchPhase.Moved && objToMove is not null)
        {
            yDeg = ClampAngle(yDeg + t.DeltaPosition.Y * ySpeed * 0.02f, 0f, 90f);
            desiredRotation = Platform.MathUtil.Euler(0f, 0f, yDeg);
            currentRotation = objToMove.Transform.Rotation;
            rotation = Quaternion.Lerp(currentRotation, desiredRotation, Math.Clamp(Time.DeltaTime * zoomDampening, 0f, 1f));
            objToMove.Transform.Rotation = rotation;
        }
        if (t.Phase == TouchPhase.Began && CastAt(t.Position) is { } begin)
        {
            if (begin.CompareTag(Tags.BoxCover) && (!removed || gunInBox)) objToMove = boxCover;
            if (begin.CompareTag(Tags.BoxInside))
            {
                timeToRemove = 0f;
                boxFill = true;
                fillRemoveBarrel?.SetActive(true);
            }
        }
        if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            // The lid lets go wherever the finger lifts; a hold only ends when the finger lifts on the inside.
            var end = CastAt(t.Position);
            if (end is null || end.CompareTag(Tags.BoxCover)) objToMove = null;
            if (end is not null && end.CompareTag(Tags.BoxInside))
            {
                timeToRemove = 0f;
                boxFill = false;
                fillRemoveBarrel?.SetActive(false);
            }
        }
    }

    private GameObject? CastAt(Vector2 point)
    {
        var cam = Runtime.MainCamera;
        if (cam is null) return null;
        return Physics.Raycast(cam.ScreenPointToRay(point), out RaycastHit hit, RayLength) ? hit.GameObject : null;
    }

    private void Hold()
    {
        timeToRemove += Time.UnscaledDeltaTime;
        if (fillRemoveBarrel is not null)
        {
            if (fillRemoveBarrel.GetComponent<Image>() is { } img) img.fillAmount = PressHold.RingFill(timeToRemove);
            if (fillRemoveBarrel.GetComponent<RectTransform>() is { } rt)
                rt.ScreenPosition = PressHold.RingPoint(touch.Position, Screen.Height);
        }
        Runtime.Refind(ref gun, Tags.Gun);
        if (!PressHold.IsComplete(timeToRemove) || gun is null) return;
        if (removed) TakeOut(gun);
        else LayBack(gun);
    }

    private void TakeOut(Gun g)
    {
        timeToRemove = 0f;
        Log.Info(g.Name);
        g.setOutsideTabe(false);
        g.Transform.Position = g.originPos;
        g.Transform.EulerAngles = g.originRotation;
        fillRemoveBarrel?.SetActive(false);
        gunInBox = false;
        boxFill = false;
        if (camMove is not null) camMove.cameraState = CameraStates.IntroSecondLeg;
        removed = false;
    }

    private void LayBack(Gun g)
    {
        g.Transform.Position = PinnedLayout.GunCasePosition;
        g.Transform.EulerAngles = PinnedLayout.GunCaseEuler(g.GunID);
        if (MissionId == -1) Tutorial(TutorialPictures.GunBackInCase);
    }

    private void CloseOnTakenGun()
    {
        Runtime.Refind(ref gun, Tags.Gun);
        if (gun is not null) Destroy(gun.GameObject);
        gun = null;
        removed = true;
        if (camMove is not null) camMove.cameraState = CameraStates.Laptop;
        GameObject.SetActive(false);
        if (boxCover is not null) boxCover.Transform.LocalEulerAngles = Vector3.Zero;
    }

    private int MissionId => missionBH?.currentMission?.ID ?? -1;

    private void Tutorial(int id)
    {
        if (tutorial is null || id < 0 || id >= tutorial.completedTutorials.Length) return;
        if (!tutorial.completedTutorials[id]) tutorial.ActivateTutorial(id);
    }
}

using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;

namespace Gunsmith.Workbench;

/// <summary>
/// The gun case: the lid swings open under a drag, a two-second hold inside the open case takes the gun out onto the
/// bench or lays it back, and closing the lid on a gun that was taken out ends the job once no mission is in progress.
/// </summary>
public sealed class MetalBox : Component, IGunCase
{
    /// <summary>How far a ray from the case view reaches.</summary>
    public const float RayLength = 20f;

    /// <summary>Seconds a hold inside the case lasts before the gun moves.</summary>
    public const float HoldSeconds = PressHold.Seconds;

    /// <summary>At this lid angle or below the case counts as closed.</summary>
    public const float ClosedAngle = 10f;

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

    bool IGunCase.Removed { get => removed; set => removed = value; }

    /// <summary>A new gun was placed in the case by the mission board and has not been taken out.</summary>
    public bool gunInBox;

    public GameObject? fillRemoveBarrel;
    public GameObject? navigationButtons;
    public GameObject? boxCover;
    public Vector3 originalScale;
    public Touch touch;
    public GameObject? objToMove;
    public Gun? gun;
    /// <summary>The job in hand: the mission tracker on the main camera.</summary>
    public IJobInHand? missionBH;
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
        missionBH = main?.GetComponent<IJobInHand>();
        tutorial = main?.GetComponent<TutorialUI>();
    }

    protected override void Update()
    {
        if (camMove is null || camMove.cameraState != CameraStates.GunCase || !camMove.onPosision) return;
        // Closing is judged on the case as it stood when the frame began: a gun taken out in this frame was not in
        // the case the lid closed on.
        bool takenOutAtStart = !removed;
        // Any lift lets the lid go, wherever the finger is and whatever lies under it.
        if (Input.touchCount == 0 || Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled) objToMove = null;
        lidTurnedThisFrame = false;
        if (Input.touchCount > 0 && !Runtime.Ui.IsPointerOverGameObject(Input.GetTouch(0).FingerId)) HandleTouch(Input.GetTouch(0));
        if (lidEasing && !lidTurnedThisFrame) EaseLid();
        if (boxFill) Hold();

        float lidAngle = LidAngle;
        if (MissionId == 1 && lidAngle > 30f) Tutorial(TutorialPictures.GunCaseOpened);
        // While a job is in progress a closed lid only closes the case; the gun goes with the lid at the end of a job.
        if (lidAngle <= ClosedAngle && takenOutAtStart && !removed && !JobInProgress) CloseOnTakenGun();
    }

    /// <summary>The lid's opening in degrees, 0 closed; the lid turns about its local z.</summary>
    public float LidAngle
    {
        get
        {
            float z = boxCover?.Transform.LocalEulerAngles.Z ?? 0f;
            return z > 180f ? z - 360f : z;
        }
    }

    private bool LidOpen => LidAngle > ClosedAngle;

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
            lidTurnedThisFrame = true;
            lidEasing = true;
        }
        if (t.Phase == TouchPhase.Began && CastAt(t.Position) is { } begin)
        {
            if (begin.CompareTag(Tags.BoxCover) && (!removed || gunInBox)) objToMove = boxCover;
            // The gun can only be reached through an open lid.
            if (begin.CompareTag(Tags.BoxInside) && LidOpen)
            {
                timeToRemove = 0f;
                boxFill = true;
                fillRemoveBarrel?.SetActive(true);
            }
        }
        if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled && CastAt(t.Position) is { } end && end.CompareTag(Tags.BoxInside))
        {
            // A hold only ends when the finger lifts on the inside.
            timeToRemove = 0f;
            boxFill = false;
            fillRemoveBarrel?.SetActive(false);
        }
    }

    /// <summary>
    /// The lid goes on following the drag's last angle once the finger rests or lifts, so a quick drag does not leave
    /// it hanging half-way; it stops easing once it is there.
    /// </summary>
    private void EaseLid()
    {
        if (boxCover is not { IsAlive: true } lid)
        {
            lidEasing = false;
            return;
        }
        var now = Quaternion.Lerp(lid.Transform.Rotation, desiredRotation, Math.Clamp(Time.DeltaTime * zoomDampening, 0f, 1f));
        if (MathF.Abs(Quaternion.Dot(Quaternion.Normalize(now), desiredRotation)) > SettledDot)
        {
            now = desiredRotation;
            lidEasing = false;
        }
        lid.Transform.Rotation = now;
    }

    /// <summary>|q1·q2| above which the lid counts as at its target (well under a tenth of a degree apart).</summary>
    private const float SettledDot = 0.9999997f;

    private bool lidEasing, lidTurnedThisFrame;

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
        Runtime.RefindIfAny(ref gun, Tags.Gun);
        if (!PressHold.IsComplete(timeToRemove) || gun is null) return;
        if (removed)
        {
            if (LidOpen) TakeOut(gun);
        }
        // Laying the gun back is for the end of a job: mid-job it would shut the gun away with no way to take it out.
        else if (!JobInProgress) LayBack(gun);
    }

    private void TakeOut(Gun g)
    {
        timeToRemove = 0f;
        Log.Debug("gun out of its case: " + g.Name);
        g.setOutsideTabe(false);
        g.Transform.Position = g.originPos;
        g.Transform.EulerAngles = g.originRotation;
        fillRemoveBarrel?.SetActive(false);
        gunInBox = false;
        boxFill = false;
        camMove?.GoTo(CameraStates.IntroSecondLeg);
        removed = false;
    }

    private void LayBack(Gun g)
    {
        g.Transform.Position = PinnedLayout.GunCasePosition;
        g.Transform.EulerAngles = g.Kind.CaseEulers;
        if (MissionId == -1) Tutorial(TutorialPictures.GunBackInCase);
    }

    private void CloseOnTakenGun()
    {
        Runtime.RefindIfAny(ref gun, Tags.Gun);
        if (gun is not null)
        {
            IHoldsGunParts.FreeStationsOf(Runtime, gun.GameObject);
            DestroyWithCopies(gun);
        }
        gun = null;
        removed = true;
        camMove?.GoTo(CameraStates.Laptop);
        GameObject.SetActive(false);
        lidEasing = false;
        if (boxCover is not null) boxCover.Transform.LocalEulerAngles = Vector3.Zero;
    }

    // The gun goes with every loose copy of its parts, on the table or at a station.
    private void DestroyWithCopies(Gun g)
    {
        foreach (var part in g.gunPartsScript)
            if (part?.copiesGameObj is { IsAlive: true } copyObj) Destroy(copyObj);
        foreach (var el in Runtime.FindObjectsOfType<GunElement>(includeInactive: true))
            if (el.copy && el.rootGame == g.GameObject) Destroy(el.GameObject);
        Destroy(g.GameObject);
    }

    private bool JobInProgress => missionBH is Component { IsAlive: true } && missionBH.MissionId != -1;

    private int MissionId => missionBH?.MissionId ?? -1;

    private void Tutorial(int id)
    {
        if (tutorial is null || id < 0 || id >= tutorial.completedTutorials.Length) return;
        if (!tutorial.completedTutorials[id]) tutorial.ActivateTutorial(id);
    }
}

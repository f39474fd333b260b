using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Graphics;
using Gunsmith.Tutorial;

namespace Gunsmith.Cameras;

/// <summary>
/// The camera director on the main camera. Its state number is the workshop's mode: every station's touch handling
/// runs only in its own state once the camera has arrived there.
/// </summary>
public partial class CameraMove : Component
{
    /// <summary>Aspect ratio at which the field of view is 40 degrees: the float nearest 19/9.</summary>
    public const float WideAspect = 2.1111112f;

    public float fieldOfViewStart;
    private Camera? cam;

    /// <summary>In the workbench state: the camera looks at the table instead of the gun.</summary>
    public bool onTable;

    /// <summary>The camera has arrived at the current state's viewpoint; whoever changes the state clears it.</summary>
    public bool onPosision;

    public GameObject? gunButtons;
    public Vector3 introPos0;
    public Vector3 introPos;
    public Vector3 lookAtIntro;
    public Vector3 gunPos;

    /// <summary>Default look-at point of the gun viewpoint.</summary>
    public Vector3 lookAtGun;

    public Vector3 tablePos;
    public Vector3 lookAtTable;
    public Vector3 repairPos;
    public Vector3 repairLookAt;
    public Vector3 clearPos;
    public Vector3 clearLookAt;
    public Vector3 clearPosGame;
    public Vector3 clearLookAtGame;
    public Vector3 laptopPos;
    public Vector3 laptopLookAt;
    public Vector3 shootingPos;
    public Vector3 shootingLookAt;

    /// <summary>Current look-at point of the gun viewpoint; the focus button moves it.</summary>
    public Vector3 lookAtGunMain;

    public Vector3 shootingMiddlePos;
    public Vector3 shootingMiddleLookAt;
    public Vector3 shootingMiddlePos2;
    public Vector3 shootingMiddleLookAt2;
    public Vector3 benchgrinderPos;
    public Vector3 benchgrinderLookAt;
    public Vector3 drillPressPos;
    public GameObject? drillPressLookAt;
    public Vector3 metalBoxPos;
    public Vector3 metalBoxLookAt;
    public Vector3 paintShelvesPos;
    public Vector3 paintShelvesLookAt;

    /// <summary>What the flights go round, each by way of its own point (the stations add theirs).</summary>
    public readonly List<CameraDetour> detours = new();

    /// <summary>Travel speed in world units per second.</summary>
    public float speed = 3f;

    /// <summary>Turning speed in radians per second.</summary>
    public float rotationSpeed = 2.5f;

    /// <summary>The workshop's mode: 0 workbench, 1 sink, 2 repair bench, 3 laptop, 10 gun case, and so on.</summary>
    public int cameraState = -1;

    /// <summary>The player chose the range; read on the way there (state 6).</summary>
    public bool shooting;

    public GameObject? MissionInfoPanel;
    public GameObject? laptopPanel;
    public GameObject? paintButtons;
    public GameObject? rotateSinkEl;
    public GameObject? focusButton;
    public GameObject? shootingUI;
    public GameObject? cancelButton;
    public GameObject? elementInfo;
    public GameObject? repairInfo;
    public GameObject? metalbox;
    public GameObject? tableViewButton;
    public GameObject? repairViewButton;

    /// <summary>True while a part waits at or is held by the repair bench: a reopened job shows the bench's button then, whatever the mission.</summary>
    public Func<bool>? repairBenchInUse;

    /// <summary>True while a part lies in the sink: a reopened job shows the sink's button then, whatever the mission.</summary>
    public Func<bool>? sinkInUse;
    public GameObject? cleanViewButton;
    public GameObject? metalBoxViewButton;

    /// <summary>The garage door's animator; its intro plays before the camera moves.</summary>
    public Animator? garageAnim;

    private Vector3 targetDirection;
    private Vector3 newDirection;
    private Vector3 oldDirection;
    private IJobInHand? missionBH;
    private TutorialUI? tutorial;
    private IGunCase? metalBoxScript;

    /// <summary>The saves the director loads at start-up and writes on pause; the runtime's, else none.</summary>
    private IWorkshopSaves? Saves => IWorkshopSaves.Of(Runtime);

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        cameraState = CameraStates.DoorIntro;
        onTable = false;
        fieldOfViewStart = WideAspect;
        lookAtGunMain = lookAtGun;
        cam = GetComponent<Camera>();
        // Seeded apart so that a camera that starts on a viewpoint still has to finish one turn check before arriving.
        newDirection = Transform.Forward;
        oldDirection = Vector3.Zero;

        if (Saves is { } saves && saves.CameraLoadData())
        {
            saves.LoadSinkData();
            saves.LoadRepairData();
        }

        missionBH = GetComponent<IJobInHand>();
        metalBoxScript = metalbox?.GetComponent<IGunCase>();
        if (MissionId != -1 && metalbox is not null)
        {
            Log.Debug("gun case laid out for the job");
            metalbox.SetActive(true);
            if (metalbox.Transform.ChildCount > 0) metalbox.Transform.GetChild(0).LocalEulerAngles = new Vector3(0, 0, 35);
            if (metalBoxScript is not null) metalBoxScript.Removed = false;
        }

        tutorial = Runtime.MainCamera?.GetComponent<TutorialUI>() ?? GetComponent<TutorialUI>();
    }

    /// <summary>When the game last went to the background: the clock's moment and the game's own time then.</summary>
    private (DateTime At, float GameTime)? wentAway;

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause)
        {
            // Back in front: whatever the frames did not run of the time away (none ran while minimised and held,
            // or the process was stopped) goes on the timers now. A clock set back counts as none.
            if (wentAway is var (at, gameTime))
                Saves?.ApplyTimeAway((Runtime.Clock.Now - at).TotalSeconds - (Time.UnscaledTime - gameTime));
            wentAway = null;
            return;
        }
        wentAway ??= (Runtime.Clock.Now, Time.UnscaledTime);
        Log.Info("Paused");
        if (Saves?.SaveAll() == true) Log.Info("gamesaved");
    }

    /// <summary>The intro is still running: the spent time of layer 0's state has not passed its length.</summary>
    private bool AnimatorIsPlaying()
    {
        if (garageAnim is null) return false;
        var info = garageAnim.GetCurrentAnimatorStateInfo(0);
        return info.length > info.normalizedTime;
    }

    /// <summary>One step of travel towards a viewpoint; true while travelling, false once arrived.</summary>
    /// <remarks>Arrival needs both the position and a finished turn: the camera keeps turning in place until a step
    /// no longer changes its direction.</remarks>
    public bool CameraMoving(Vector3 pos, Vector3 lookat)
    {
        if (Vector3.Distance(Transform.LocalPosition, pos) <= 0.01f && Vector3.DistanceSquared(newDirection, oldDirection) < 1e-10f)
            return false;
        float dt = Time.UnscaledDeltaTime;
        Transform.LocalPosition = MathUtil.MoveTowards(Transform.LocalPosition, CameraDetour.Towards(detours, Transform.LocalPosition, pos), speed * dt);
        oldDirection = newDirection;
        targetDirection = lookat - Transform.LocalPosition;
        newDirection = MathUtil.RotateTowards(Transform.Forward, targetDirection, rotationSpeed * dt, 0f);
        if (newDirection.LengthSquared() > 1e-12f) Transform.Rotation = MathUtil.LookRotation(newDirection);
        return true;
    }

    /// <summary>
    /// Where the gun viewpoint stands: <see cref="gunPos"/> at interface size 100 % and below, drawn back from the gun
    /// at larger sizes, so the gun and the parts on the mat keep within the band the bigger rows of buttons leave free.
    /// </summary>
    public Vector3 GunViewPos()
    {
        float grown = MathF.Max(0f, DisplaySettings.Of(Runtime).UiScale - 1f);
        return lookAtGun + (gunPos - lookAtGun) * (1f + DrawBackPerScale * grown);
    }

    /// <summary>
    /// Where the gun viewpoint looks: <see cref="lookAtGunMain"/>, and while no part is focused, tipped down far enough
    /// that the mat's near side, where the parts taken off lie, shows above the row of buttons along the screen's bottom.
    /// </summary>
    public Vector3 GunViewLook()
    {
        if (Vector3.DistanceSquared(lookAtGunMain, lookAtGun) > 1e-8f) return lookAtGunMain;
        float fov = cam?.fieldOfView ?? 40f + (WideAspect - 16f / 9f) * 15f;
        float grown = DisplaySettings.Of(Runtime).UiScale - 1f;
        // The share of the screen's height the picture moves up.
        float lift = BottomRowLift + BottomRowLiftPerScale * grown;
        float tip = MathF.Atan(2f * lift * MathF.Tan(fov * MathF.PI / 360f));
        var from = GunViewPos();
        var toLook = lookAtGun - from;
        var right = Vector3.Cross(toLook, Vector3.UnitY);
        if (right.LengthSquared() < 1e-12f) return lookAtGun;
        return from + Vector3.Transform(toLook, Quaternion.CreateFromAxisAngle(Vector3.Normalize(right), -tip));
    }

    /// <summary>How far (a share of the screen's height) the gun view's picture is lifted at interface size 100 %, and per 100 % more.</summary>
    public const float BottomRowLift = 0.06f, BottomRowLiftPerScale = 0.04f;

    /// <summary>How much farther from the gun the gun viewpoint stands per 100 % of interface size over 100 %.</summary>
    public const float DrawBackPerScale = 0.4f;

    /// <summary>Sends the camera to another state: it sets off there and has not arrived yet.</summary>
    /// <remarks>The director owns its state and arrival flag: everything else changes them through here.</remarks>
    public void GoTo(int state)
    {
        cameraState = state;
        onPosision = false;
    }

    /// <summary>True when the camera stands at <paramref name="state"/>'s viewpoint (not on its way there).</summary>
    public bool IsAt(int state) => cameraState == state && onPosision;

    /// <summary>A stop's arrival: the camera now stands at the current state's viewpoint.</summary>
    public void Settle() => onPosision = true;

    /// <summary>A stop hands over to the next state, which the camera already stands at.</summary>
    public void SettleAt(int state)
    {
        cameraState = state;
        onPosision = true;
    }

    /// <summary>The current mission's number, -1 when there is none.</summary>
    public int MissionId => missionBH?.MissionId ?? -1;

    /// <summary>The gun case's component, found on <see cref="metalbox"/> at start-up.</summary>
    public IGunCase? GunCase => metalBoxScript;
}

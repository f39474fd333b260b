using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Guns;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;
using Gunsmith.Tutorial;

namespace Gunsmith.Workbench;

/// <summary>
/// The gun on the workbench: its identity and handling values, its part array, and all touch handling of the bench
/// in the workbench state (turning, pinch, hold to remove or refit, choosing a table copy, painting strokes).
/// </summary>
public partial class Gun : Component
{
    public bool movement = true;
    public int GunID;
    public float xSpeed = 15f;
    public float ySpeed = 40f;

    /// <summary>Smoothing rate of the rotation toward its target, per second.</summary>
    public float zoomDampening = 3f;

    public int yMinLimit = -90;
    public int yMaxLimit = 90;
    private float xDeg;
    private float yDeg;
    private float scaleFactor = 1f;
    private Quaternion currentRotation = Quaternion.Identity;
    private Quaternion desiredRotation = Quaternion.Identity;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 originalScale = Vector3.One;
    private Touch touch;
    private Touch touchZero;
    private Touch touchOne;
    private Vector2 touchZeroPrevPos;
    private Vector2 touchOnePrevPos;
    private float prevTouchDeltaMag;
    private float touchDeltaMag;
    private float deltaMagnitudeDiff;
    private float timeToRemove;
    private bool removing;

    /// <summary>Pinch zoom sensitivity: factor change per pixel.</summary>
    public float speed;

    /// <summary>Travel speed of table copies.</summary>
    public float gunElSpeed;

    /// <summary>Brush radius in texels.</summary>
    public float paintSize = 30f;

    public float shootingDelay = 0.02f;

    /// <summary>Seconds of the current painting stroke.</summary>
    public float paintTimer;

    /// <summary>Id of the selected table copy; -1 means none.</summary>
    public int currentTableItem = -1;

    /// <summary>Index of the current paint colour in the paint stock.</summary>
    public int colorID;

    public int ammoID;
    public int cartridgeSize = 30;
    public bool painting;
    public bool texturePaint;

    /// <summary>A table copy is selected and shown close up.</summary>
    public bool itemZoomed;

    /// <summary>Plain material given to table copies.</summary>
    public Material? normalMat;

    public GameObject? infoPanel;
    public GameObject? screwdriver;
    public GameObject? objToRemove;

    /// <summary>Progress circle of a hold; an image with a fill amount.</summary>
    public GameObject? fillRemoveBarrel;

    public GameObject? paintingSpray;
    public GameObject? paintingSpray2;

    /// <summary>The selected table copy.</summary>
    public GunElement? hitGunEl;

    public Color paintcolor = Color.red;
    public Vector3 shootingRelativePos;
    public Vector3 shootingRotationOffset;

    /// <summary>The gun's place on the workbench.</summary>
    public Vector3 originPos;

    /// <summary>The gun's Euler angles on the workbench.</summary>
    public Vector3 originRotation;

    /// <summary>The paint stock the spray draws on.</summary>
    public IPaintStock? paintVal;
    public Table? table;

    /// <summary>The gun's parts, index = part id; a child without a part leaves its entry null.</summary>
    public GunElement[] gunPartsScript = new GunElement[Table.SlotCount];

    public CameraMove? camMove;
    /// <summary>The job in hand: the mission tracker on the main camera.</summary>
    public IJobInHand? missionBH;
    public TutorialUI? tutorial;
    public Options? options;

    /// <summary>Zoom factor shared by the gun view and the close-up part.</summary>
    public float ScaleFactor => scaleFactor;

    /// <summary>Accumulated horizontal angle in degrees.</summary>
    public float XDeg => xDeg;

    /// <summary>Accumulated vertical angle in degrees.</summary>
    public float YDeg => yDeg;

    /// <summary>Seconds the current hold has lasted.</summary>
    public float HoldTime => timeToRemove;

    /// <summary>A hold on a part is in progress.</summary>
    public bool Removing => removing;

    protected override void Start()
    {
        currentRotation = desiredRotation = Transform.Rotation;
        setxDeg();
        originalScale = Transform.LocalScale;
        FindReferences();
        setReferenceToPartsScript();
    }

    // Shared objects are looked up at start-up and again only when one we hold has been destroyed: a scene without
    // one of them (a bench without a paint stock) is not searched every frame.
    private void RefreshReferences()
    {
        if (Lost(camMove) || Lost(table) || Lost(missionBH) || Lost(tutorial) || Lost(options) || Lost(paintVal)) FindReferences();
    }

    private static bool Lost(object? c) => c is Component { IsAlive: false };

    private void FindReferences()
    {
        Runtime.Refind(ref table, Tags.Table);
        var cameraObject = Runtime.MainCamera?.GameObject;
        if (cameraObject is not null)
        {
            TagLookup.Refind(ref camMove, cameraObject);
            TagLookup.Refind(ref missionBH, cameraObject);
            TagLookup.Refind(ref tutorial, cameraObject);
            TagLookup.Refind(ref paintVal, cameraObject);
        }
        Runtime.RefindIfAny(ref options, Tags.Options);
        FindFillImage();
    }

    /// <summary>What kind of gun this is: its row in the gun table.</summary>
    public GunKind Kind => GunKinds.Of(GunID);

    /// <summary>Sets the horizontal angle the gun starts at, its row's bench yaw (a yaw of 0 leaves it as it is).</summary>
    public void setxDeg()
    {
        if (Kind.BenchYaw != 0f) xDeg = Kind.BenchYaw;
    }

    /// <summary>Builds the part array from the gun's children; the last child is not a part.</summary>
    public void setReferenceToPartsScript()
    {
        int count = Math.Max(0, Transform.ChildCount - 1);
        gunPartsScript = new GunElement[count];
        for (int k = 0; k < count; k++)
        {
            var part = Transform.GetChild(k).GameObject.GetComponent<GunElement>();
            if (part is null) continue;
            gunPartsScript[k] = part;
            part.setReferences();
        }
    }

    /// <summary>Shows or hides the assembled gun's parts and makes them inert or live.</summary>
    public void switchGunPartsComponents(bool value)
    {
        foreach (var part in gunPartsScript)
        {
            if (part is not { IsAlive: true }) continue;
            if (part.renderer is { } r) r.Enabled = value;
            if (part.collider is { } c) c.Enabled = value;
            part.Enabled = value;
        }
    }

    public void setOutsideTabe(bool value)
    {
        foreach (var part in gunPartsScript)
            if (part is not null) part.outsideTable = value;
    }

    public static float ClampAngle(float angle, float min, float max) => MathUtil.ClampAngle(angle, min, max);

    /// <summary>The job in hand, or null when the bench has no tracker.</summary>
    private IJobInHand? Job => missionBH is Component { IsAlive: true } ? missionBH : null;

    private bool InMission(int id) => Job?.MissionId == id;

    // Tutorial pictures are shown once: only while not yet completed.
    private void TutorialOnce(int id)
    {
        // A picture is due only at rare moments, so a tutorial missing at start-up is looked for again here.
        if (tutorial is not { IsAlive: true }) tutorial = Runtime.MainCamera?.GetComponent<TutorialUI>();
        var t = tutorial;
        if (t is not { IsAlive: true }) return;
        if ((uint)id < (uint)t.completedTutorials.Length && t.completedTutorials[id]) return;
        t.ActivateTutorial(id);
    }
}

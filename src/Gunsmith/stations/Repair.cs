using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Guns;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;

namespace Gunsmith.Stations;

/// <summary>
/// The repair station on the object tagged "Repair": three waiting places on the bench, the drill press's vise
/// (slot 0) and the bench grinder's two vises (slots 1 and 2), their timers, the floating labels and the overall bar.
/// </summary>
/// <remarks>Invariant: a part is at one waiting place or in one slot, never both, and never in two slots.</remarks>
public partial class Repair : Component, IHoldsGunParts
{
    /// <summary>Drill wheel parameter that lowers the drill.</summary>
    public const string MoveDown = "MoveDown";

    /// <summary>The drill's clip at the bottom of its travel.</summary>
    public const string RotateClip = "Rotate";

    public const string StartSpin = "StartSpin";
    public const string StopSpin = "StopSpin";

    public const string TimerPrefix = "Finish reparing by: ";
    public const string RepairedText = "Parts is Repaired !";
    public const string NamePrefix = "Part's Name: ";
    public const string FinishedPrefix = "Repair finished: ";

    /// <summary>The plane the dragged parts move in.</summary>
    public const float DragPlaneZ = PinnedLayout.RepairDragPlaneZ;

    /// <summary>The drill plate moves only strictly inside this band.</summary>
    public const float PlateLow = PinnedLayout.DrillPlateMinY, PlateHigh = PinnedLayout.DrillPlateMaxY;

    /// <summary>
    /// The point of the drag plane under the finger at <paramref name="screen"/>, so what is dragged stays under the
    /// finger (a part dropped on a vise as the player sees it lands in it); null when the ray runs along the plane or away.
    /// </summary>
    public static Vector3? OnDragPlane(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Z) < 1e-4f) return null;
        float t = (DragPlaneZ - ray.Origin.Z) / ray.Direction.Z;
        return t > 0f ? ray.GetPoint(t) : null;
    }

    public const float PickRay = 10f, ReleaseRay = 7f;

    /// <summary>Camera states: the repair bench, the bench grinder, the drill press.</summary>
    public const int RepairView = CameraStates.RepairBench, GrinderView = CameraStates.BenchGrinder, DrillView = CameraStates.DrillPress;

    /// <summary>Per waiting place, the ID of the part waiting there, or -1 when free.</summary>
    public int[] repairPosFree = [-1, -1, -1];

    public Vector3[] repairPos = new Vector3[3];

    /// <summary>The vises: 0 drill press, 1 and 2 the grinder's sides; null when empty.</summary>
    public RepairElement?[] repairElements = new RepairElement?[3];

    /// <summary>Per slot a floating label: child 0 name, child 1 timer, child 2 skip button, child 3 progress ring.</summary>
    public GameObject?[] repairInfo = new GameObject?[3];

    public Vector3[] repairInfoPos = new Vector3[3];

    /// <summary>[0] the part is still being repaired; [1] the grinder must be switched off first.</summary>
    public GameObject?[] textInformations = new GameObject?[2];

    public GameObject? repairProgress;
    public GameObject? objToMove;
    public ParticleSystem? particleLeft;
    public ParticleSystem? particleRight;
    public AudioSource? benchgringerSound;
    public Animator? drillWheelAnim;
    public Animator? benchgringerAnimator;
    public GameObject? drillPressFlowInfo;
    public GameObject? benchgringerFlowInfo;
    public GameObject? drillPressRotatorInfo;
    public Slider? repairProgressSlider;

    /// <summary>Seconds of repair per missing health point, before the part's multiplier.</summary>
    public float baseRepairTime;

    public float timeToFinishAll;
    public float timeToFinishUncountedAll;

    /// <summary>The bench grinder is switched on.</summary>
    public bool repairWorks;

    /// <summary>The drill touches a part.</summary>
    public bool drilling;

    /// <summary>The drill wheel is held down.</summary>
    public bool drillWheel;

    /// <summary>The waiting place the dragged part came from, -1 when none.</summary>
    public int movedObjIndex = -1;

    public CameraMove? camMove;
    public Options? options;
    public MissionBehavior? missionBH;
    public TutorialUI? tutorial;
    public Touch touch;
    public AnimatorClipInfo[] currentDrillPressClipInfo = [];
    public Text? infoDrillText;
    public GameObject? infoDrillButton;
    public Text? infoBenchText1;
    public GameObject? infoBenchButton1;
    public Text? infoBenchText2;
    public GameObject? infoBenchButton2;
    public RepairViseInfoBehavior? drillInfoBH;
    public RepairViseInfoBehavior? benchInfoBH;
    public int i;
    public Vector3 bascketPos;

    /// <summary>A short message naming a grinder part that finished while the camera was elsewhere.</summary>
    public GameObject? finishedMessage;

    /// <summary>Where the dragged part was picked up, so a part from no waiting place goes back there.</summary>
    public Vector3 pickedUpAt;

    private Camera? cam;
    private readonly int[] shownSeconds = [-1, -1, -1];
    private readonly string[]?[] timerTexts = new string[]?[3];
    private readonly Text?[] timerLabels = new Text?[3];
    private readonly Image?[] rings = new Image?[3];
    private readonly RectTransform?[] labelRects = new RectTransform?[3];
    private readonly Vector3[] labelScreen = new Vector3[3];
    private readonly Vector2[] labelLow = new Vector2[3], labelHigh = new Vector2[3];

    protected override void Start()
    {
        var cameraObject = Runtime.MainCamera?.GameObject;
        camMove = cameraObject?.GetComponent<CameraMove>() ?? camMove;
        cam = cameraObject?.GetComponent<Camera>();
        missionBH = cameraObject?.GetComponent<MissionBehavior>() ?? missionBH;
        tutorial = cameraObject?.GetComponent<TutorialUI>() ?? tutorial;
        options = Runtime.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>() ?? options;
        infoDrillText = StationCalls.LabelOf(repairInfo[0], 1);
        infoDrillButton = StationCalls.ChildOf(repairInfo[0], 2);
        infoBenchText1 = StationCalls.LabelOf(repairInfo[1], 1);
        infoBenchButton1 = StationCalls.ChildOf(repairInfo[1], 2);
        infoBenchText2 = StationCalls.LabelOf(repairInfo[2], 1);
        infoBenchButton2 = StationCalls.ChildOf(repairInfo[2], 2);
        drillInfoBH = drillPressFlowInfo?.GetComponent<RepairViseInfoBehavior>();
        benchInfoBH = benchgringerFlowInfo?.GetComponent<RepairViseInfoBehavior>();
        for (int k = 0; k < 3; k++)
        {
            timerLabels[k] = StationCalls.LabelOf(repairInfo[k], 1);
            rings[k] = FilledImage(StationCalls.ChildOf(repairInfo[k], 3));
            labelRects[k] = repairInfo[k]?.GetComponent<RectTransform>();
        }
    }

    // The progress ring may sit over a track of its own: the filled image is the ring.
    private static Image? FilledImage(GameObject? ring)
    {
        if (ring is null) return null;
        foreach (var image in ring.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.type == ImageType.Filled) return image;
        return null;
    }

    /// <summary>True when a part waits at a waiting place or is held by a vise.</summary>
    public bool HoldsAnyPart => Array.Exists(repairElements, e => e is not null) || Array.Exists(repairPosFree, id => id != -1);

    /// <summary>
    /// Lays a table copy on waiting place <paramref name="slot"/>: turned as the bench shows gun
    /// <paramref name="gunId"/>'s parts, at its own size, away from the table; the place holds its ID.
    /// </summary>
    public void PutOnWaitingPlace(Gunsmith.Workbench.GunElement part, int slot, int gunId)
    {
        part.Transform.EulerAngles = GunKinds.Of(gunId).WaitingPlaceEulers;
        part.outsideTable = true;
        part.Transform.Position = repairPos[slot];
        part.Transform.LocalScale = part.originalScale;
        repairPosFree[slot] = part.ID;
    }

    /// <summary>True when some vise holds the part with this ID.</summary>
    public bool objIsAlreadyRepaired(int id)
    {
        foreach (var e in repairElements)
            if (e is not null && e.gunElement.ID == id) return true;
        return false;
    }

    /// <summary>The waiting place at <paramref name="position"/>, or -1.</summary>
    public int TablePosIndex(Vector3 position)
    {
        for (i = 0; i < repairPos.Length; i++)
            if (Vector3.DistanceSquared(repairPos[i], position) < 1e-10f) return i;
        return -1;
    }

    /// <summary>Switches the bench grinder on or off.</summary>
    public void TurnOnOffRepair()
    {
        repairWorks = !repairWorks;
        if (!repairWorks)
        {
            benchgringerAnimator?.SetBool(StopSpin, true);
            benchgringerAnimator?.SetBool(StartSpin, false);
            if (benchgringerSound is { isPlaying: true }) benchgringerSound.Stop();
            particleLeft?.Stop();
            particleRight?.Stop();
            return;
        }
        benchgringerAnimator?.SetBool(StopSpin, false);
        benchgringerAnimator?.SetBool(StartSpin, true);
        StationCalls.GoTo(camMove, RepairView);
    }

    /// <summary>Starts the grinder's sound and the sparks of each occupied, unfinished side.</summary>
    public void ManageParticlesAndSounds()
    {
        bool sounds = options is not { IsAlive: true } o || o.sounds;
        if ((repairElements[1] is not null || repairElements[2] is not null) && repairWorks
            && benchgringerSound is { isPlaying: false } && sounds)
            benchgringerSound.Play();
        if (repairElements[1] is { repairDone: false } && particleLeft is { isPlaying: false }) particleLeft.Play();
        if (repairElements[2] is { repairDone: false } && particleRight is { isPlaying: false }) particleRight.Play();
        if (!sounds) benchgringerSound?.Stop();
    }

    /// <summary>Most whole seconds a slot's label texts are made ahead for.</summary>
    public const int TimerTextsAhead = 4096;

    /// <summary>Writes a slot's timer label when the whole seconds shown change.</summary>
    /// <remarks>
    /// The texts for every second down from the repair's start are made when the part goes in (<paramref name="force"/>),
    /// so a running timer changes its label without making a new string each second.
    /// </remarks>
    internal void ShowTimer(int slot, float seconds, bool force = false)
    {
        int whole = (int)seconds;
        if (whole == shownSeconds[slot] && !force) return;
        shownSeconds[slot] = whole;
        var texts = timerTexts[slot];
        if (force || texts is null || whole >= texts.Length) texts = timerTexts[slot] = TimerTexts(whole);
        var label = timerLabels[slot] ?? StationCalls.LabelOf(repairInfo[slot], 1);
        if (label is not null) label.text = (uint)whole < (uint)texts.Length ? texts[whole] : TimerText(whole);
    }

    public static string TimerText(int seconds) => TimerPrefix + NumberText.Time(seconds);

    private static string[] TimerTexts(int from)
    {
        var texts = new string[Math.Clamp(from + 1, 1, TimerTextsAhead)];
        for (int k = 0; k < texts.Length; k++) texts[k] = TimerText(k);
        return texts;
    }

    internal void ShowRepaired(int slot)
    {
        shownSeconds[slot] = -1;
        var label = timerLabels[slot] ?? StationCalls.LabelOf(repairInfo[slot], 1);
        if (label is not null) label.text = RepairedText;
    }

    /// <summary>The screen point of a world position through the workshop camera.</summary>
    internal Vector2 ScreenPoint(Vector3 world)
    {
        if (cam is not { IsAlive: true }) cam = Runtime.MainCamera;
        if (cam is null) return Vector2.Zero;
        var p = cam.WorldToScreenPoint(world);
        // Behind the camera there is no screen point: far off the screen stands for it.
        return p.Z > 0f ? new Vector2(p.X, p.Y) : OffScreen;
    }

    private static readonly Vector2 OffScreen = new(-1e5f, -1e5f);

    private bool AtTheBench => camMove is { cameraState: RepairView or GrinderView or DrillView };

    /// <summary>Puts a slot's floating label at the screen point of <paramref name="part"/> + <paramref name="offset"/>.</summary>
    internal void PlaceLabel(int slot, Vector3 part, Vector3 offset)
    {
        var label = repairInfo[slot];
        if (label is null) return;
        var rect = labelRects[slot] ?? label.GetComponent<RectTransform>();
        // A label belongs to the bench's three views: over any other (the flight in after a restart, the workbench)
        // it would float over a place it says nothing about, so it waits off the screen.
        var at = AtTheBench ? ScreenPoint(part + offset) : OffScreen;
        if (rect is not null) rect.ScreenPosition = AtTheBench && InView(ScreenPoint(part)) ? OnScreen(at, slot, rect) : at;
        else label.Transform.Position = new Vector3(at.X, at.Y, 0);
    }

    // The grinder's two vises sit close together: from the bench their labels would lie one over the other, the lower
    // one's text showing through. A later label that meets an earlier one moves above it, or below where the top bar
    // leaves no room.
    private void KeepLabelsApart()
    {
        if (!AtTheBench) return;
        float top = LabelCeiling();
        for (int b = 1; b < labelRects.Length; b++)
        {
            // Only labels placed this frame move: one left where it was would drift a little further every frame.
            if (labelRects[b] is not { } rb || !rb.GameObject.ActiveInHierarchy || repairElements[b]?.element is not { IsAlive: true }) continue;
            for (int a = 0; a < b; a++)
            {
                if (labelRects[a] is not { } ra || !ra.GameObject.ActiveInHierarchy) continue;
                UiRect ar = ra.ScreenRect, br = rb.ScreenRect;
                if (ar.XMin >= br.XMax || br.XMin >= ar.XMax || ar.YMin >= br.YMax || br.YMin >= ar.YMax) continue;
                float up = ar.YMax - br.YMin, down = br.YMax - ar.YMin;
                rb.ScreenPosition += new Vector2(0f, br.YMax + up <= top ? up : -down);
            }
        }
    }

    private bool InView(Vector2 p) => p.X >= 0f && p.X <= Screen.Width && p.Y >= 0f && p.Y <= Screen.Height;

    /// <summary>Share of the screen's height kept clear at the top for the view buttons and the purse.</summary>
    public const float LabelTopMargin = 0.2f;

    /// <summary>Pixels a label keeps below the bars along the top.</summary>
    public const float BarGap = 6f;

    private GameObject? sinkObject;
    private Sink? sink;

    /// <summary>
    /// How high a label may reach: under the top band, and under the Repairs bar and the wash's bar where they are up
    /// (in the grinder's view a label otherwise covered the end of the wash's bar).
    /// </summary>
    private float LabelCeiling()
    {
        float h = Screen.Height * (1f - LabelTopMargin);
        h = Below(repairProgress, h);
        // Looked up again only when the sink's object is gone (a workshop may stand in another cleaning station).
        if (sinkObject is not { IsAlive: true })
        {
            sinkObject = Runtime.FindWithTagIfAny(Tags.Sink);
            sink = sinkObject?.GetComponent<Sink>();
        }
        return Below(sink?.cleanProgress, h);
    }

    private static float Below(GameObject? bar, float h) =>
        bar is { ActiveInHierarchy: true } && bar.GetComponent<RectTransform>() is { } r ? MathF.Min(h, r.ScreenRect.YMin - BarGap) : h;

    // A label follows its part but, while the part is in view, stays wholly on the screen and below the top bar, where
    // it would cover the view buttons; a part out of view takes its label with it. The label's extent around its
    // pivot is measured again only when the screen's size or the interface size changes.
    private Vector2 OnScreen(Vector2 p, int slot, RectTransform rect)
    {
        float w = Screen.Width, h = LabelCeiling();
        var seen = new Vector3(w, h, rect.PixelScale);
        if (labelScreen[slot] != seen)
        {
            labelScreen[slot] = seen;
            var size = rect.RectSize * rect.PixelScale;
            labelLow[slot] = size * rect.pivot;
            labelHigh[slot] = size - labelLow[slot];
        }
        var low = labelLow[slot];
        var high = labelHigh[slot];
        float x = low.X + high.X >= w ? w / 2 : Math.Clamp(p.X, low.X, w - high.X);
        float y = low.Y + high.Y >= h ? h / 2 : Math.Clamp(p.Y, low.Y, h - high.Y);
        return new Vector2(x, y);
    }

    internal Camera? WorkshopCamera
    {
        get
        {
            if (cam is not { IsAlive: true }) cam = Runtime.MainCamera;
            return cam;
        }
    }
}

/*
 * Builds a small repair bench in a headless host, so that the station tests can drive it by touch
 * without the full workshop scene. The constructor runs Build inside the scene load and ticks
 * once; after that a test drags parts with IntoVise or DragPart, moves the view with View and
 * reads the outcome through Slot, Parts, Vises and the labels. Positions are shared constants, so
 * what is built and what is asserted come from the same numbers. Slot numbers run through it all:
 * 0 is the drill press, 1 and 2 are the grinder's sides. Disposing the fixture disposes the host.
 */
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Services;
using Gunsmith.Stations;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Stations;

/// <summary>
/// A repair bench seen from the repair viewpoint: three waiting places with a part on each (ids 0, 1, 2 at health 40),
/// the drill press (plate, its vise as slot 0, the lowering drill with its contact zone, the wheel and the column),
/// the bench grinder (body, switch, vises 1 and 2, sparks, sound), the labels, the progress bar, the prompts and a
/// table. The camera director is parked in the repair view; tests move it by writing its state.
/// </summary>
internal sealed class RepairFixture : IDisposable
{
    /// <summary>
    /// The camera stands 1.9 in front of the look point and 0.5 above it, looking along negative z.
    /// Screen points used by the drags depend on this pair, so moving either one shifts them all.
    /// </summary>
    public static readonly Vector3 CameraAt = new(0f, 1.75f, -5.5f);
    public static readonly Vector3 LookAt = new(0f, 1.25f, -7.4f);
    /// <summary>
    /// The plate, vise 0 and the drill head share x and z, so raising the plate brings the clamped
    /// part straight up under the bit.
    /// </summary>
    public static readonly Vector3 PlateAt = new(-0.9f, 1.40f, -7.182f);
    public static readonly Vector3 DrillHeadAt = new(-0.9f, 1.75f, -7.182f);
    public static readonly Vector3 GrinderAt = new(0.8f, 1.15f, -7.3f);
    /// <summary>
    /// Indexed by slot. Vise 0 stands 0.05 above the plate, and vises 1 and 2 sit 0.25 to either
    /// side of the grinder's centre at x 0.8, which leaves a gap between them.
    /// </summary>
    public static readonly Vector3[] ViseAt = [new(-0.9f, 1.45f, -7.182f), new(0.55f, 1.17f, -7.182f), new(1.05f, 1.17f, -7.182f)];
    /// <summary>
    /// Indexed by waiting place; part k starts on place k. The depth is the same as that of the
    /// vises, so a drag from here to a vise changes only x and y.
    /// </summary>
    public static readonly Vector3[] WaitingAt = [new(-0.3f, 0.97f, -7.182f), new(0f, 0.97f, -7.182f), new(0.3f, 0.97f, -7.182f)];

    public HeadlessHost Host { get; }
    public GameRuntime Rt => Host.Runtime;
    public CameraMove Move { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public Money Money { get; private set; } = null!;
    public MissionBehavior Tracker { get; private set; } = null!;
    public TutorialUI Tutorial { get; private set; } = null!;
    public Repair Repair { get; private set; } = null!;
    public Table Table { get; private set; } = null!;
    public Gun Gun { get; private set; } = null!;
    public ViseBehavoir[] Vises { get; } = new ViseBehavoir[3];
    /// <summary>
    /// Indexed by part id. Entries from waitingParts upwards stay null, so a test that asks for
    /// fewer parts must not touch them.
    /// </summary>
    public GunElement[] Parts { get; } = new GunElement[3];
    public GameObject Plate { get; private set; } = null!;
    public GameObject DrillWheel { get; private set; } = null!;
    public GameObject DrillColumn { get; private set; } = null!;
    public GameObject GrinderBody { get; private set; } = null!;
    public GameObject Switch { get; private set; } = null!;
    public RepairNotificationLog Notifications { get; private set; } = null!;
    public GameObject SkipPanel { get; private set; } = null!;
    public SkipInfoBehavior Skip { get; private set; } = null!;
    /// <summary>
    /// Entry 0 is for part 0 offered to the grinder, entry 1 for another part offered to the drill
    /// press.
    /// </summary>
    public GameObject[] ViseMessages { get; } = new GameObject[2];
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>
    /// The gun id decides how a released part is turned on the table. At most three waiting parts
    /// fit, since the place and part arrays have three entries. The closing tick gives the new
    /// components a first frame before a test touches them.
    /// </summary>
    public RepairFixture(int gunId = 1, int waitingParts = 3)
    {
        Host = new HeadlessHost();
        Host.Load(scene => Build(scene, gunId, waitingParts));
        Host.Tick();
    }

    /// <summary>
    /// Textures are registered first, so they can be found once components ask for them by path.
    /// The parts come last, because they write their ids into the waiting places of a Repair that
    /// must exist by then.
    /// </summary>
    private void Build(Scene scene, int gunId, int waitingParts)
    {
        // The tutorial pictures the station shows and the clean textures the sink asks for, as small stand-ins.
        foreach (var path in TutorialPictures.All) Rt.Resources.Register(path, () => new Texture2D(4, 4, path));
        foreach (var path in GunTextures.AllPaths()) Rt.Resources.Register(path, () => new Texture2D(4, 4, path));
        var camObj = Rt.CreateObject("Main Camera");
        camObj.Tag = "MainCamera";
        camObj.Transform.Position = CameraAt;
        camObj.Transform.Rotation = MathUtil.LookRotation(LookAt - CameraAt);
        Camera = camObj.AddComponent<Camera>();
        Camera.fieldOfView = 45f;
        // The workshop's real saves, registered as the scene's saves station does.
        Gunsmith.Save.WorkshopSaves.Of(Rt);
        Move = camObj.AddComponent<CameraMove>();
        // Parked: the director would fly its intro; these tests set its state and arrival themselves.
        Move.Enabled = false;
        // With the director disabled nothing else changes these two fields on arrival, so both are
        // set here: the view and the fact that the camera has reached it.
        Move.cameraState = Repair.RepairView;
        Move.onPosision = true;
        Tracker = camObj.AddComponent<MissionBehavior>();
        // Only the mission's number is read here; the tracker's own checks are not under test.
        Tracker.Enabled = false;
        Money = camObj.AddComponent<Money>();
        Tutorial = camObj.AddComponent<TutorialUI>();
        Tutorial.tutorialButton = Hidden(Rt.CreateObject("tutorial button"));
        Notifications = camObj.AddComponent<RepairNotificationLog>();

        var tableObj = Rt.CreateObject("Table");
        tableObj.Tag = "Table";
        Table = tableObj.AddComponent<Table>();
        // Slots run along x in steps of 0.2 from -0.6, so slot 1 lies at about -0.4. A released
        // part is expected at the slot with its own id.
        for (int k = 0; k < Table.SlotCount; k++) Table.tableItemPos[k] = new Vector3(-0.6f + 0.2f * k, 0.95f, 0f);

        var gunObj = Rt.CreateObject("gun");
        gunObj.Tag = "Gun";
        Gun = gunObj.AddComponent<Gun>();
        Gun.GunID = gunId;

        var canvas = UiFactory.CreateCanvas(scene, "canvas");
        var grinder = Rt.CreateObject("Bench grinder");
        // The body and the switch carry the same tag, so the tag alone does not tell them apart
        // when tapped.
        grinder.Tag = Tags.Repair;
        grinder.Transform.Position = GrinderAt;
        grinder.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.15f, 0.12f);
        GrinderBody = grinder;
        Repair = grinder.AddComponent<Repair>();
        // With this base time and a multiplier of 1, a part at health 40 takes the 60 seconds that
        // the station tests count on.
        Repair.baseRepairTime = 1f;
        // Cloned because WaitingAt is static: a write to the station's places would otherwise leak
        // into other tests and into the expected values.
        Repair.repairPos = (Vector3[])WaitingAt.Clone();
        Switch = Rt.CreateObject("switch", grinder.Transform);
        Switch.Tag = Tags.Repair;
        // The grinder's box reaches 0.06 towards the camera and the switch's centre sits at 0.08,
        // so its sphere sticks out in front and a tap there meets the switch before the body.
        Switch.Transform.Position = GrinderAt + new Vector3(0, -0.05f, 0.08f);
        Switch.AddComponent<SphereCollider>().radius = 0.025f;
        var grinderAnim = grinder.AddComponent<Animator>();
        grinderAnim.controller = RepairAnimations.Grinder();
        Repair.benchgringerAnimator = grinderAnim;
        Repair.benchgringerSound = grinder.AddComponent<AudioSource>();
        Repair.benchgringerSound.clip = new AudioClip("grinder", new float[64]);
        // Kept from starting by itself, so isPlaying tells the tests that the station started the
        // sound.
        Repair.benchgringerSound.playOnAwake = false;
        Repair.benchgringerSound.loop = true;
        Repair.particleLeft = Sparks("sparks left");
        Repair.particleRight = Sparks("sparks right");

        for (int k = 0; k < 3; k++) Repair.repairInfo[k] = Label(canvas.Transform, k);
        // The order is fixed: entry 0 answers a tap on a vise whose part is unfinished, entry 1 a
        // tap while the grinder still runs.
        Repair.textInformations[0] = Message(canvas.Transform, "still repairing");
        Repair.textInformations[1] = Message(canvas.Transform, "switch the grinder off");
        Repair.finishedMessage = Message(canvas.Transform, "finished elsewhere");
        var progress = UiFactory.CreateRect(canvas.Transform, "progress", new Vector2(0, 480), new Vector2(600, 40)).GameObject;
        Repair.repairProgressSlider = UiFactory.CreateSlider(progress.Transform, "slider", Vector2.Zero, new Vector2(600, 30));
        // Hidden at first, since no slot holds a part; the bar shows once a part is clamped.
        Repair.repairProgress = Hidden(progress);
        Repair.drillPressFlowInfo = Prompt<RepairViseInfoBehavior>(canvas.Transform, "drill prompt");
        Repair.benchgringerFlowInfo = Prompt<RepairViseInfoBehavior>(canvas.Transform, "grinder prompt");
        Repair.drillPressRotatorInfo = Prompt<DrillRotatorInfoBehaviour>(canvas.Transform, "untouched prompt");

        // Children are created in the order skip behavior, title, skip button, wait button. Code
        // that reaches them by index depends on that order, so add new children at the end.
        SkipPanel = UiFactory.CreateRect(canvas.Transform, "skip panel", new Vector2(0, 100), new Vector2(600, 300)).GameObject;
        Skip = Rt.CreateObject("skip", SkipPanel.Transform).AddComponent<SkipInfoBehavior>();
        Skip.repair = true;
        UiFactory.CreateText(SkipPanel.Transform, "title", "Skip?", new Vector2(0, 100), new Vector2(500, 60));
        var skipButton = UiFactory.CreateButton(SkipPanel.Transform, "skip button", "", new Vector2(-120, -80), new Vector2(220, 80));
        skipButton.onClick.AddListener(Skip.skipRepair);
        UiFactory.CreateButton(SkipPanel.Transform, "wait button", "Wait", new Vector2(120, -80), new Vector2(220, 80)).onClick.AddListener(Skip.Wait);
        Hidden(SkipPanel);

        ViseMessages[0] = Message(canvas.Transform, "part 0 goes on the drill press");
        ViseMessages[1] = Message(canvas.Transform, "the drill press takes part 0 only");
        Plate = Rt.CreateObject("Plate");
        Plate.Tag = Tags.DrillPlate;
        Plate.Transform.Position = PlateAt;
        Plate.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.03f, 0.3f);
        for (int k = 0; k < 3; k++)
        {
            // Vise 0 is a child of the plate and moves with it. Its world position is set after
            // parenting, so ViseAt[0] holds for it just as for the two free-standing vises.
            var viseObj = k == 0 ? new GameObject("vise 0", Plate.Transform) : Rt.CreateObject("vise " + k);
            viseObj.Tag = Tags.Vise;
            viseObj.Transform.Position = ViseAt[k];
            var trigger = viseObj.AddComponent<BoxCollider>();
            trigger.size = new Vector3(0.12f, 0.1f, 0.12f);
            // A trigger reports that a part overlaps it without pushing the part away, so the part
            // can be dragged right into the vise.
            trigger.isTrigger = true;
            _ = new GameObject("Jaw", viseObj.Transform);
            var jaws = viseObj.AddComponent<Animator>();
            jaws.controller = RepairAnimations.Vise();
            var vise = viseObj.AddComponent<ViseBehavoir>();
            vise.anim = jaws;
            vise.repair = Repair;
            // Ties the vise to its slot in repairElements; the value must match the index in
            // ViseAt and Vises.
            vise.repairedElement = k;
            // Each vise gets its own array, but the arrays hold the same two message objects, so a
            // message looks the same whichever vise refuses.
            vise.infotexts = [ViseMessages[0], ViseMessages[1]];
            Vises[k] = vise;
        }

        var head = Rt.CreateObject("Drill head");
        head.Transform.Position = DrillHeadAt;
        var quill = new GameObject("Quill", head.Transform);
        var bit = new GameObject("Bit", quill.Transform);
        // The bit hangs 0.05 under the quill and its zone is 0.1 tall, so at rest it spans y 1.65
        // to 1.75. The box of vise 0 tops out at 1.50, which leaves 0.15 to close by lifting the
        // plate or lowering the drill.
        bit.Transform.LocalPosition = new Vector3(0, -0.05f, 0);
        var zone = bit.AddComponent<BoxCollider>();
        zone.size = new Vector3(0.02f, 0.1f, 0.02f);
        zone.isTrigger = true;
        bit.AddComponent<DrillRotator>().repair = Repair;
        var drillAnim = head.AddComponent<Animator>();
        drillAnim.controller = RepairAnimations.Drill();
        Repair.drillWheelAnim = drillAnim;
        DrillWheel = Rt.CreateObject("Drill wheel");
        DrillWheel.Tag = Tags.DrillWheel;
        // Placed to the right of the plate and nearer the camera, with a collider of its own, so
        // that a tap on the wheel does not land on the plate or the vise.
        DrillWheel.Transform.Position = new Vector3(-0.65f, 1.62f, -7.15f);
        DrillWheel.AddComponent<BoxCollider>().size = new Vector3(0.08f, 0.08f, 0.08f);
        DrillColumn = Rt.CreateObject("Drill column");
        DrillColumn.Tag = Tags.DrillPress;
        DrillColumn.Transform.Position = new Vector3(-1.3f, 1.45f, -7.4f);
        DrillColumn.AddComponent<BoxCollider>().size = new Vector3(0.08f, 0.8f, 0.08f);

        Canvas = canvas;
        for (int k = 0; k < waitingParts; k++)
        {
            var partObj = Rt.CreateObject("part " + k);
            partObj.Tag = Tags.GunElement;
            partObj.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.06f, 0.1f);
            var part = partObj.AddComponent<GunElement>();
            part.ID = k;
            part.name = k == 0 ? "Barrel 1" : "Part " + k;
            // Below 100, so there is something to repair; a release sets it to 100, which lets
            // tests tell a released part from one still clamped.
            part.health = 40;
            part.timeRepairMultiply = 1f;
            part.costMultiply = 1.5f;
            part.copy = true;
            part.onTable = true;
            // Marks the part as away at the repair bench; releasing it from a vise clears the
            // flag.
            part.outsideTable = true;
            part.originalScale = Vector3.One;
            partObj.Transform.Position = WaitingAt[k];
            // A waiting place stores the id of the part on it and -1 when free. Place k holding id
            // k matches the part's position set just above.
            Repair.repairPosFree[k] = k;
            Parts[k] = part;
        }
    }

    private ParticleSystem Sparks(string name)
    {
        var go = Rt.CreateObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        // Off, so sparks count as playing only after the station has started them.
        ps.playOnAwake = false;
        return ps;
    }

    /// <summary>
    /// Builds one slot's label with children in a fixed order: 0 name, 1 timer, 2 skip button, 3
    /// ring. TimerLabel and the station tests read them by index.
    /// </summary>
    private static GameObject Label(Transform canvas, int slot)
    {
        var root = UiFactory.CreateRect(canvas, "label " + slot, Vector2.Zero, new Vector2(300, 120)).GameObject;
        UiFactory.CreateText(root.Transform, "name", "", new Vector2(0, 40), new Vector2(300, 40), 24);
        UiFactory.CreateText(root.Transform, "timer", "", new Vector2(0, 0), new Vector2(300, 40), 24);
        UiFactory.CreateButton(root.Transform, "skip", "Skip", new Vector2(0, -40), new Vector2(120, 36));
        var ring = UiFactory.CreateImage(root.Transform, "ring", new Vector2(-170, 0), new Vector2(40, 40), Color.white);
        ring.type = ImageType.Filled;
        // The ring only shows progress, so it must not catch touches meant for what lies behind
        // it.
        ring.raycastTarget = false;
        return Hidden(root);
    }

    /// <summary>
    /// The text also serves as the object's name. The label starts hidden, so an active message
    /// means that something showed it.
    /// </summary>
    public static GameObject Message(Transform canvas, string text)
    {
        var label = UiFactory.CreateText(canvas, text, text, new Vector2(0, -300), new Vector2(800, 60));
        label.GameObject.AddComponent<TextBehavior>();
        return Hidden(label.GameObject);
    }

    /// <summary>
    /// The type argument picks the behavior put on the panel, which lets three prompts share one
    /// layout.
    /// </summary>
    private static GameObject Prompt<T>(Transform canvas, string name) where T : Component, new()
    {
        var panel = UiFactory.CreateImage(canvas, name, new Vector2(0, 0), new Vector2(700, 300), Color.white).GameObject;
        panel.AddComponent<T>();
        return Hidden(panel);
    }

    /// <summary>
    /// Hands back the same object, so it can be hidden and assigned in one expression.
    /// </summary>
    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Null means the slot is empty, which is also how tests see that a part was refused or
    /// released.
    /// </summary>
    public RepairElement? Slot(int k) => Repair.repairElements[k];

    public Text TimerLabel(int slot) => Repair.repairInfo[slot]!.Transform.GetChild(1).GameObject.GetComponent<Text>()!;

    /// <summary>
    /// Drops the depth, so the result is meaningful only for points in front of the camera.
    /// </summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ScreenOf(GameObject go) => Host.ScreenPointOf(go);

    /// <summary>
    /// Gives the finger position that brings a dragged part to the target's x and y. Tests pass z
    /// as 0 as well as the bench's own depth, so don't rely on z to steer a drag.
    /// </summary>
    public Vector2 FingerFor(Vector3 target) => DragPlane.FingerFor(Camera, target);

    /// <summary>Drags part <paramref name="k"/> by touch from where it lies to <paramref name="to"/> and lifts the finger.</summary>
    public void DragPart(int k, Vector3 to, bool release = true) =>
        Host.Drag(ScreenOf(Parts[k].GameObject), FingerFor(to), frames: 12, release: release);

    /// <summary>Puts part <paramref name="k"/> into the vise of slot <paramref name="slot"/> by touch.</summary>
    public void IntoVise(int k, int slot) => DragPart(k, ViseAt[slot] + (slot == 0 ? new Vector3(0, Plate.Transform.Position.Y - PlateAt.Y, 0) : Vector3.Zero));

    /// <summary>
    /// Replaces the current mission with a new one for the fixture's gun, so call it before the
    /// step whose tutorial depends on the mission.
    /// </summary>
    public void SetMission(int id) => Tracker.currentMission = new Mission(id, Gun.GunID, 0);

    /// <summary>An options holder with the sound switch as given, which the station reads.</summary>
    public Gunsmith.Options WithOptions(bool sounds)
    {
        var holder = Rt.CreateObject("options");
        holder.Tag = Tags.Options;
        var options = holder.AddComponent<Gunsmith.Options>();
        options.sounds = sounds;
        // Assigned directly, so the setting holds from now on; the returned object lets a test
        // flip the sound while the grinder runs.
        Repair.options = options;
        return options;
    }

    /// <summary>
    /// Writes the state and the arrival together, because the disabled director would never report
    /// that it got there.
    /// </summary>
    public void View(int state)
    {
        Move.cameraState = state;
        Move.onPosision = true;
    }

    public void Dispose() => Host.Dispose();
}

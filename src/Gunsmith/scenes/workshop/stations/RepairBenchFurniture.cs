using System.Numerics;
using Gunsmith.Content.Audio;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;
using Gunsmith.Stations;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The repair bench's machines as scene objects: the drill press with its sliding plate, lowering quill and feed
/// wheel, the bench grinder with its stones, switch and sparks, the three vises and the waiting mat. Static pieces
/// go into the room's batch; everything that moves, is tapped or is looked up is its own object.
/// </summary>
internal sealed class RepairBenchFurniture
{
    /// <summary>The drill press stands with its spindle on the drag plane, so the vise on its plate is where parts are dragged.</summary>
    public static Vector3 DrillAt => RepairBenchLayout.DrillAt;

    /// <summary>The spindle stands just behind the drag plane; the vise's grip zone on the plate reaches through it.</summary>
    public const float SpindleZ = Repair.DragPlaneZ - 0.018f;

    /// <summary>The plate's starting height: low, so the player raises it to the drill.</summary>
    public const float PlateStartY = 1.30f;

    /// <summary>The bit's tip with the drill up; it travels <see cref="RepairAnimations.DrillTravel"/> down.</summary>
    public const float BitTipUpY = 1.80f;

    /// <summary>How far above the plate the drill's vise holds the middle of its part.</summary>
    public const float DrillViseRise = 0.115f;

    private readonly Scene scene;
    private readonly WorkshopMaterials mats;
    private readonly StaticBatch d;
    private readonly Material steel, dark, green, red, blue, stone;

    public RepairBenchFurniture(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        this.scene = scene;
        this.mats = mats;
        d = dressing;
        steel = mats.Metal("BFC3C7");
        dark = mats.Plain("machine black", new Color(0.1f, 0.1f, 0.11f, 1f), 0.4f);
        green = mats.Metal("3E6B4A");
        red = mats.Metal("8A3B2C");
        blue = mats.Metal("2F4F6F");
        stone = mats.Plain("grinding stone", new Color(0.56f, 0.55f, 0.5f, 1f), 0.1f);
    }

    public GameObject Bench = null!;
    public GameObject DrillPress = null!;
    public GameObject DrillHead = null!;
    public GameObject DrillPlate = null!;
    public GameObject DrillWheel = null!;
    public GameObject Quill = null!;
    public GameObject Chuck = null!;
    public GameObject Bit = null!;
    public GameObject ContactZone = null!;
    public GameObject ViewTarget = null!;
    public GameObject Grinder = null!;
    public GameObject Switch = null!;
    public Transform[] Stones = new Transform[2];
    public ParticleSystem[] Sparks = new ParticleSystem[2];

    /// <summary>The grinder's solid pieces (motor, stones, guards, shafts, pedestal, foot, switch): what a clamped part keeps out of.</summary>
    public readonly List<MachineSolid> GrinderBody = new();
    public ViseBehavoir[] Vises = new ViseBehavoir[3];
    public AudioSource GrinderSound = null!;
    public AudioSource DrillWhine = null!;

    public void Build()
    {
        Benchwork();
        BuildDrillPress();
        BuildGrinder();
        // The drill's vise holds its part upright, centred a hand above the plate.
        Vises[0] = Vise("Vise", DrillPlate.Transform, new Vector3(0, DrillViseRise, 0), 0);
        for (int k = 0; k < 2; k++)
        {
            Vises[k + 1] = Vise("Grinder vise " + (k + 1), null, RepairBenchLayout.GrinderVises[k], k + 1);
            Vises[k + 1].grinderBody = GrinderBody;
            // The parts lean out to either side, their upper ends clear of the motor.
            Vises[k + 1].tilt = k == 0 ? -70f : 70f;
            float viseX = RepairBenchLayout.GrinderVises[k].X;
            Vises[k + 1].stone = GrinderBody.Where(s => s.Name == "stone").MinBy(s => MathF.Abs(s.Centre.X - viseX));
            Vises[k + 1].sparks = Sparks[k];
        }
        WaitingMat();
    }

    private void Benchwork()
    {
        Bench = Props.Group(scene, "Repair bench", new Vector3(0, 0, -7.5f));
        Props.Box(scene, Bench.Transform, "Bench top", new Vector3(0, 0.9f, 0), new Vector3(3.2f, 0.06f, 0.75f), mats.Wood, collider: true);
        d.Box(mats.Metal("2F5D8A"), Bench.Transform.Position + new Vector3(0, 0.44f, 0.05f), new Vector3(3.1f, 0.86f, 0.6f));
        Props.Picture(scene, Bench.Transform, "Pegboard", new Vector3(0, 1.8f, -0.45f), 3.2f, 1.2f, mats.Pegboard, euler: new Vector3(0, 180, 0));
        foreach (var x in new[] { -1.1f, -0.37f, 0.37f, 1.1f })
        {
            d.Box(mats.Metal("3A6A98"), new Vector3(x, 0.62f, -7.135f), new Vector3(0.68f, 0.3f, 0.01f));
            d.Box(steel, new Vector3(x, 0.7f, -7.125f), new Vector3(0.22f, 0.025f, 0.02f));
            d.Box(mats.Metal("3A6A98"), new Vector3(x, 0.26f, -7.135f), new Vector3(0.68f, 0.36f, 0.01f));
        }
    }

    private void BuildDrillPress()
    {
        DrillPress = Props.Group(scene, "Drill press", DrillAt);
        var at = DrillAt;
        d.Box(green, at + new Vector3(0, 0.03f, -0.02f), new Vector3(0.34f, 0.06f, 0.42f));                         // base
        d.Cylinder(steel, at + new Vector3(0, 0.6f, -0.16f), 0.035f, 1.14f, default, 20);                           // column
        d.Box(steel, new Vector3(at.X, PlateStartY - 0.03f, at.Z - 0.1f), new Vector3(0.1f, 0.06f, 0.12f));          // table collar
        var head = Props.Box(scene, DrillPress.Transform, "Head", new Vector3(0, 1.13f, -0.07f), new Vector3(0.24f, 0.22f, 0.38f), green, collider: true);
        head.Tag = Tags.DrillPress;
        d.Box(green, at + new Vector3(0, 1.28f, -0.07f), new Vector3(0.26f, 0.08f, 0.44f));                          // belt cover
        d.Cylinder(green, at + new Vector3(0, 1.14f, -0.34f), 0.075f, 0.2f, new Vector3(90, 0, 0));                   // motor at the back
        d.Cylinder(dark, at + new Vector3(0, 1.14f, -0.445f), 0.05f, 0.01f, new Vector3(90, 0, 0));
        d.Cylinder(steel, new Vector3(at.X, at.Y + 1.01f, SpindleZ), 0.026f, 0.04f);                                         // spindle housing

        DrillPlate = Props.Box(scene, DrillPress.Transform, "Plate", new Vector3(0, PlateStartY - DrillAt.Y, SpindleZ - DrillAt.Z), new Vector3(0.3f, 0.03f, 0.28f), mats.Metal("5B5F63"), collider: true);
        DrillPlate.Tag = Tags.DrillPlate;
        // Slots in the plate so it reads as a machine table.
        foreach (var x in new[] { -0.08f, 0.08f })
            Props.Box(scene, DrillPlate.Transform, "Slot", new Vector3(x, 0.0155f, 0), new Vector3(0.015f, 0.002f, 0.24f), dark);

        DrillHead = Props.Group(scene, "Drill quill", new Vector3(at.X, BitTipUpY + 0.2f, SpindleZ));
        DrillHead.AddComponent<Animator>().controller = RepairAnimations.Drill();
        Quill = new GameObject("Quill", DrillHead.Transform);
        Props.Cylinder(scene, Quill.Transform, "Sleeve", new Vector3(0, -0.02f, 0), 0.02f, 0.1f, steel);
        Chuck = Props.Cylinder(scene, Quill.Transform, "Chuck", new Vector3(0, -0.1f, 0), 0.03f, 0.07f, mats.Metal("D0D3D6"));
        for (int k = 0; k < 3; k++)
        {
            var r = MathUtil.Euler(new Vector3(0, k * 120f, 0));
            Props.Box(scene, Chuck.Transform, "Chuck key", Vector3.Transform(new Vector3(0, -0.02f, 0.03f), r), new Vector3(0.012f, 0.03f, 0.008f), dark, euler: new Vector3(0, k * 120f, 0));
        }
        Bit = Props.Cylinder(scene, Chuck.Transform, "Bit", new Vector3(0, -0.08f, 0), 0.005f, 0.09f, mats.Metal("E2E5E8"), segments: 8);
        Props.Box(scene, Chuck.Transform, "Flute", new Vector3(0, -0.08f, 0.004f), new Vector3(0.004f, 0.07f, 0.003f), steel);
        ContactZone = new GameObject("Drill contact", Quill.Transform);
        // The zone reaches from the bit's tip up to the chuck, so a part the bit has gone into stays touched down to
        // the bottom of the feed, wherever in its band the plate was raised.
        ContactZone.Transform.LocalPosition = new Vector3(0, -0.12f, 0);
        var zone = ContactZone.AddComponent<BoxCollider>();
        zone.size = new Vector3(0.02f, 0.18f, 0.02f);
        zone.isTrigger = true;
        zone.Enabled = false;

        // What the drill press view looks at: below the bit, between it and the plate, and riding down with it.
        ViewTarget = new GameObject("Drill view target", Quill.Transform);
        ViewTarget.Transform.LocalPosition = new Vector3(0, -0.33f, 0);
        ViewTarget.Tag = Tags.DrillRotator;

        // The feed wheel: three spokes with knobs on the head's right side; the player holds it to lower the drill.
        DrillWheel = Props.Group(scene, "Feed wheel", at + new Vector3(0.17f, 1.11f, 0.02f));
        DrillWheel.Tag = Tags.DrillWheel;
        var grip = DrillWheel.AddComponent<BoxCollider>();
        grip.size = new Vector3(0.1f, 0.32f, 0.32f);
        Props.Cylinder(scene, DrillWheel.Transform, "Hub", Vector3.Zero, 0.022f, 0.06f, steel, euler: new Vector3(0, 0, 90));
        foreach (var a in new[] { 0f, 120f, 240f })
        {
            var tip = Vector3.Transform(new Vector3(0, 0.13f, 0), MathUtil.Euler(new Vector3(a, 0, 0)));
            Props.Cylinder(scene, DrillWheel.Transform, "Spoke", new Vector3(0.03f, 0, 0) + tip * 0.5f, 0.007f, 0.13f, steel, euler: new Vector3(a, 0, 0), segments: 6);
            Props.Cylinder(scene, DrillWheel.Transform, "Knob", new Vector3(0.03f, 0, 0) + tip, 0.018f, 0.035f, dark, euler: new Vector3(a, 0, 0), segments: 10);
        }
        DrillWhine = DrillHead.AddComponent<AudioSource>();
        Loop(DrillWhine, scene.Runtime.Resources.Load<AudioClip>(MachineSounds.DrillPath), 0.45f);
    }

    private void BuildGrinder()
    {
        var g = RepairBenchLayout.GrinderAt;
        Grinder = Props.Group(scene, "Bench grinder", g);
        Grinder.Tag = Tags.Repair;
        void Solid(string name, Material m, Vector3 at, Vector3 size)
        {
            d.Box(m, at, size);
            GrinderBody.Add(new MachineSolid(name, at, size));
        }
        // The motor's box is the grinder's tap target: touching it takes the camera to the grinder.
        var motor = Props.Cylinder(scene, Grinder.Transform, "Motor", new Vector3(0, 0.09f, 0), MotorRadius, 0.28f, red, euler: new Vector3(0, 0, 90));
        motor.Tag = Tags.Repair;
        motor.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.3f, 0.2f);
        GrinderBody.Add(new MachineSolid("motor", g + new Vector3(0, 0.09f, 0), new Vector3(0.28f, 2 * MotorRadius, 2 * MotorRadius), RoundAboutX: true));
        Solid("pedestal", red, g + new Vector3(0, -0.11f, 0), new Vector3(0.16f, 0.22f, 0.12f));
        Solid("foot", red, g + new Vector3(0, -0.23f, 0), new Vector3(0.3f, 0.02f, 0.18f));
        for (int k = 0; k < 2; k++)
        {
            float x = k == 0 ? -0.2f : 0.2f;
            var hub = new GameObject("Stone hub " + k, Grinder.Transform);
            hub.Transform.LocalPosition = new Vector3(x, StoneHeight, 0);
            hub.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            var wheel = Props.Cylinder(scene, hub.Transform, "Stone", Vector3.Zero, StoneRadius, 0.03f, stone, segments: 28);
            GrinderBody.Add(new MachineSolid("stone", g + new Vector3(x, StoneHeight, 0), new Vector3(0.03f, 2 * StoneRadius, 2 * StoneRadius), RoundAboutX: true));
            // Two dark bands across the stone's faces, so its turning shows.
            foreach (var side in new[] { -0.0155f, 0.0155f })
                Props.Box(scene, wheel.Transform, "Band", new Vector3(0, side, 0), new Vector3(0.17f, 0.002f, 0.02f), dark);
            Stones[k] = wheel.Transform;
            Solid("guard", mats.Metal("6E7378"), g + new Vector3(x, 0.21f, -0.01f), new Vector3(0.05f, 0.03f, 0.17f));
            Solid("side guard", mats.Metal("6E7378"), g + new Vector3(x + (x < 0 ? -0.035f : 0.035f), 0.12f, -0.04f), new Vector3(0.015f, 0.16f, 0.14f));
            // The tool rest carries the vise; the part in the vise stands through both.
            d.Box(steel, g + new Vector3(x, 0.04f, 0.1f), new Vector3(0.06f, 0.01f, 0.09f));
            d.Cylinder(steel, g + new Vector3(x * 0.6f, StoneHeight, 0), 0.012f, 0.1f, new Vector3(0, 0, 90), 8);      // shaft
            GrinderBody.Add(new MachineSolid("shaft", g + new Vector3(x * 0.6f, StoneHeight, 0), new Vector3(0.1f, 0.024f, 0.024f), RoundAboutX: true));
            // Where the stone's rim comes nearest the vise; each part laid against it moves them to where it touches.
            Sparks[k] = BuildSparks(k, g + new Vector3(x, StoneHeight, StoneRadius));
        }
        Switch = Props.Box(scene, Grinder.Transform, "Switch", new Vector3(0, 0.02f, 0.09f), new Vector3(0.05f, 0.035f, 0.012f), dark);
        GrinderBody.Add(new MachineSolid("switch", g + new Vector3(0, 0.02f, 0.09f), new Vector3(0.05f, 0.035f, 0.012f)));
        Switch.Tag = Tags.Repair;
        Switch.AddComponent<SphereCollider>().radius = 0.035f;
        var rocker = Props.Box(scene, Switch.Transform, "Rocker", new Vector3(0, 0.006f, 0.008f), new Vector3(0.03f, 0.012f, 0.006f), mats.Plain("switch red", new Color(0.8f, 0.1f, 0.08f, 1f), 0.6f));
        GrinderBody.Add(new MachineSolid("rocker", rocker.Transform.Position, new Vector3(0.03f, 0.012f, 0.006f)));
        GrinderSound = Grinder.AddComponent<AudioSource>();
        Loop(GrinderSound, scene.Runtime.Resources.Load<AudioClip>(MachineSounds.GrinderPath), 0.6f);
        Grinder.AddComponent<Animator>().controller = RepairAnimations.Grinder();
    }

    private const float MotorRadius = 0.085f, StoneRadius = 0.09f, StoneHeight = 0.1f;

    private ParticleSystem BuildSparks(int side, Vector3 at)
    {
        var go = scene.CreateObject("Sparks " + (side == 0 ? "left" : "right"));
        go.Transform.Position = at;
        // Off the rim where it meets the part: the stone's front runs downwards, so they are thrown down past the
        // part and a little towards the viewer, fanning out.
        go.Transform.Rotation = MathUtil.LookRotation(new Vector3(side == 0 ? -0.2f : 0.2f, -1f, 0.45f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = true;
        ps.duration = 1f;
        ps.emissionRate = 320f;
        ps.startLifetime = 0.4f;
        ps.startSpeed = 2.2f;
        ps.startSize = 0.03f;
        ps.endSizeFactor = 0.4f;
        ps.randomness = 0.6f;
        ps.gravityModifier = 0.6f;
        ps.coneAngle = 28f;
        ps.startColor = new Color(1f, 0.9f, 0.5f, 1f);
        ps.endColor = new Color(1f, 0.45f, 0.1f, 0.4f);
        ps.useUnscaledTime = true;
        ps.maxParticles = 320;
        ps.randomSeed = 11 + side;
        return ps;
    }

    /// <summary>A vise: a base, a fixed jaw and the moving "Jaw" its animator slides in; a trigger zone takes the part.</summary>
    private ViseBehavoir Vise(string name, Transform? parent, Vector3 at, int slot)
    {
        var go = parent is null ? scene.CreateObject(name) : new GameObject(name, parent);
        if (parent is null) go.Transform.Position = at;
        else go.Transform.LocalPosition = at;
        go.Tag = Tags.Vise;
        var small = slot != 0;
        float w = small ? 0.12f : 0.16f;
        // The drill's vise stands on the plate, below its pivot; the grinder's clamps hold their part at the pivot.
        float y = small ? 0f : 0.03f - DrillViseRise;
        Props.Box(scene, go.Transform, "Base", new Vector3(0, y - 0.03f, 0), new Vector3(w, 0.02f, 0.1f), blue);
        // Closed, the jaws meet a part about three centimetres thick; the moving one backs off along x to open.
        const float grip = 0.015f;
        Props.Box(scene, go.Transform, "Fixed jaw", new Vector3(-grip - 0.012f, y, 0), new Vector3(0.024f, 0.05f, 0.1f), blue);
        var jaw = new GameObject("Jaw", go.Transform);
        Props.Box(scene, jaw.Transform, "Moving jaw", new Vector3(grip + 0.012f, y, 0), new Vector3(0.024f, 0.05f, 0.1f), blue);
        Props.Cylinder(scene, go.Transform, "Screw", new Vector3(w / 2 + 0.02f, y - 0.005f, 0), 0.006f, 0.08f, steel, euler: new Vector3(0, 0, 90), segments: 8);
        Props.Cylinder(scene, go.Transform, "Handle", new Vector3(w / 2 + 0.06f, y - 0.005f, 0), 0.004f, 0.08f, steel, segments: 6);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(w + 0.04f, small ? 0.12f : 0.2f, 0.18f);
        // The drill's vise holds its part above its jaws: the zone reaches down over the jaws and the base as well, so a
        // part let go where the player sees the vise is taken.
        if (!small)
        {
            float bottom = y - 0.04f, top = trigger.size.Y / 2;
            trigger.center = new Vector3(0, (bottom + top) / 2, 0);
            trigger.size = trigger.size with { Y = top - bottom };
        }
        var jaws = go.AddComponent<Animator>();
        jaws.controller = RepairAnimations.Vise();
        // The jaws' animator comes before the vise, so they start opening in the frame the vise is told to.
        var vise = go.AddComponent<ViseBehavoir>();
        vise.anim = jaws;
        vise.repairedElement = slot;
        return vise;
    }

    /// <summary>A rubber mat with three marked spots where parts sent for repair wait.</summary>
    private void WaitingMat()
    {
        d.Box(mats.Plain("rubber mat", new Color(0.16f, 0.17f, 0.18f, 1f), 0.1f), new Vector3(0, 0.932f, Repair.DragPlaneZ - 0.02f), new Vector3(1.12f, 0.004f, 0.22f));
        var mark = mats.Plain("mat marking", new Color(0.85f, 0.72f, 0.25f, 1f), 0.2f);
        foreach (var p in RepairBenchLayout.WaitingPlaces)
        {
            d.Box(mark, new Vector3(p.X, 0.935f, p.Z - 0.1f), new Vector3(0.3f, 0.002f, 0.01f));
            d.Box(mark, new Vector3(p.X, 0.935f, p.Z + 0.06f), new Vector3(0.3f, 0.002f, 0.01f));
        }
    }

    private static void Loop(AudioSource source, AudioClip? clip, float volume)
    {
        source.clip = clip;
        source.loop = true;
        source.playOnAwake = false;
        source.volume = volume;
    }
}

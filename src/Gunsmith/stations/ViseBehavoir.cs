using System.Numerics;
using Gunsmith.Content.Guns;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>
/// One vise of the repair station: takes a part dropped into its jaws (part 0 only on the drill press, never on the
/// grinder), holds it while it is repaired and, once opened, releases it at full health to its place on the table.
/// </summary>
/// <remarks>Its jaws' animator must sit on the same object and come before it, so the jaws start moving in the frame it is told to open.</remarks>
public sealed class ViseBehavoir : Component
{
    public const string Open = "Open";
    public const string Close = "Close";

    public Repair? repair;
    public Animator? anim;

    /// <summary>The slot this vise serves: 0 the drill press, 1 and 2 the grinder's sides.</summary>
    public int repairedElement;

    /// <summary>[0] part 0 belongs on the drill press; [1] the drill press takes only part 0.</summary>
    public GameObject?[] infotexts = new GameObject?[2];

    /// <summary>The one-line answer when a part dragged in cannot be taken (the vise already holds another).</summary>
    public GameObject? refusalInfo;

    /// <summary>On the grinder: its solid pieces. The clamped part lies with its back against them, on the stone.</summary>
    public IReadOnlyList<MachineSolid> grinderBody = [];

    /// <summary>On the grinder: the stone this vise holds its part against.</summary>
    public MachineSolid? stone;

    /// <summary>On the grinder: the sparks of this vise's stone, moved to where the part touches it.</summary>
    public ParticleSystem? sparks;

    /// <summary>How far a part laid against the grinder stays off it.</summary>
    public const float StoneClearance = 0.001f;

    /// <summary>On the grinder: how far (degrees about z) the part leans across the stone; each side leans away from the motor.</summary>
    public float tilt = 70f;

    /// <summary>The vise is opening to release its part.</summary>
    public bool removeGunElement;

    public MissionBehavior? missionBH;
    public TutorialUI? tutorial;
    public Table? table;
    public Gun? gun;

    protected override void Start()
    {
        var cameraObject = Runtime.MainCamera?.GameObject;
        missionBH = cameraObject?.GetComponent<MissionBehavior>() ?? missionBH;
        tutorial = cameraObject?.GetComponent<TutorialUI>() ?? tutorial;
        table = Runtime.FindWithTag(Tags.Table)?.GetComponent<Table>() ?? table;
        if (repair is not { IsAlive: true }) repair = Runtime.FindWithTag(Tags.Repair)?.GetComponent<Repair>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == Tags.GunElement) setElementToRepair(other.GameObject, repairedElement);
    }

    /// <summary>Takes the part into this vise's slot, or refuses it with a short message.</summary>
    public void setElementToRepair(GameObject obj, int elementID)
    {
        var r = repair;
        if (r is null || (uint)elementID >= (uint)r.repairElements.Length) return;
        if (obj.GetComponent<GunElement>() is not { } part || !JobEnd.IsJobCopy(part)) return;
        if (r.repairElements[elementID] is { } taken)
        {
            // The part dragged in goes back to its place: say why, unless it is the one already clamped here.
            if (taken.element != obj) StationCalls.Say(refusalInfo, $"This vise already holds {taken.gunElement?.name ?? "a part"}");
            return;
        }
        // A part already held by another vise stays there: a part is never in two slots.
        if (r.objIsAlreadyRepaired(part.ID)) return;
        if (repairedElement != 0)
        {
            if (part.ID != 0)
            {
                elementSetSettings(obj, elementID);
                LayAgainstStone(part);
                if (r.repairWorks) r.ManageParticlesAndSounds();
            }
            else StationCalls.ShowMessage(infotexts[0]);
        }
        else if (part.ID != 0) StationCalls.ShowMessage(infotexts[1]);
        else
        {
            elementSetSettings(obj, elementID);
            obj.Transform.EulerAngles = GunKinds.Of(GunId()).DrillViseEulers;
            // On the drill press the part rides with the plate.
            obj.Transform.SetParent(Transform);
        }
        if (r.repairProgress is { ActiveSelf: false } bar) bar.SetActive(true);
    }

    /// <summary>
    /// The grinder holds the part side on to the front, tilted across the stone, its back against the stone's rim: it
    /// touches the stone where the sparks fly and reaches into nothing of the grinder behind it.
    /// </summary>
    private void LayAgainstStone(GunElement part)
    {
        var t = part.Transform;
        t.Rotation = MathUtil.Euler(0, 0, tilt) * MathUtil.Euler(GunKinds.Of(GunId()).GrinderViseTurn);
        if (part.GetComponent<MeshFilter>()?.sharedMesh is not { } mesh) return;
        var surface = MachineSolid.SurfacePoints(mesh, t.LocalToWorldMatrix).ToList();
        if (MachineSolid.RoomBehind(surface, grinderBody) is not { } behind) return;
        var back = new Vector3(0, 0, behind.Room - StoneClearance);
        t.Position -= back;
        if (sparks is not null && stone is { } s && MachineSolid.RoomBehind(surface, [s]) is { } rim) sparks.Transform.Position = rim.Contact;
    }

    /// <summary>Puts an accepted part into the slot: its timer, the jaws closing, its label, its waiting place freed.</summary>
    public void elementSetSettings(GameObject obj, int elementID)
    {
        var r = repair!;
        r.objToMove = null;
        var slot = new RepairElement(obj, r);
        r.repairElements[elementID] = slot;
        obj.Transform.Position = Transform.Position;
        anim?.SetBool(Open, false);
        anim?.SetBool(Close, true);
        var label = r.repairInfo[elementID];
        if (label is not null)
        {
            label.SetActive(true);
            r.PlaceLabel(elementID, obj.Transform.Position, new Vector3(0, 0.3f, 0));
            if (StationCalls.LabelOf(label, 0) is { } name) name.text = Repair.NamePrefix + slot.gunElement.name;
            r.ShowTimer(elementID, slot.timeToFinish, force: true);
        }
        for (int k = 0; k < r.repairPosFree.Length; k++)
            if (r.repairPosFree[k] == slot.gunElement.ID) r.repairPosFree[k] = -1;
        slot.gunElement.outsideTable = true;
        int mission = StationCalls.MissionId(missionBH);
        if (mission == 1) StationCalls.TutorialOnce(tutorial, 25);
        if (mission == 2) StationCalls.TutorialOnce(tutorial, 32);
    }

    /// <summary>Opens the jaws; the part is released once they have finished moving.</summary>
    public void Press()
    {
        removeGunElement = true;
        anim?.SetBool(Open, true);
        anim?.SetBool(Close, false);
    }

    /// <summary>Opens the jaws on a slot that has been emptied without releasing anything.</summary>
    public void Empty()
    {
        removeGunElement = false;
        anim?.SetBool(Open, true);
        anim?.SetBool(Close, false);
    }

    /// <summary>The jaws' current state is still running.</summary>
    public bool AnimatorIsPlaying()
    {
        if (anim is null) return false;
        var info = anim.GetCurrentAnimatorStateInfo(0);
        return info.length > info.normalizedTime;
    }

    protected override void Update()
    {
        if (!removeGunElement || AnimatorIsPlaying()) return;
        Release();
    }

    private void Release()
    {
        removeGunElement = false;
        var r = repair;
        if (r is null || (uint)repairedElement >= (uint)r.repairElements.Length) return;
        if (gun is not { IsAlive: true }) gun = Runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>();
        var slot = r.repairElements[repairedElement];
        r.repairElements[repairedElement] = null;
        if (r.repairInfo[repairedElement] is { } label)
        {
            label.SetActive(false);
            StationCalls.SetShown(StationCalls.ChildOf(label, 2), true);
        }
        if (slot?.gunElement is not { IsAlive: true } part) return;
        part.health = 100;
        // Its place on the table, as the table lays out each copy.
        var place = table is not null && (uint)part.ID < (uint)table.tableItemPos.Length ? table.RestingPlace(part) : part.targetPos;
        part.Transform.SetParent(null);
        part.Transform.Position = place;
        part.targetPos = place;
        part.Transform.EulerAngles = GunKinds.Of(GunId()).ViseReleaseTurn.For(Transform.EulerAngles.X);
        if (part.GetComponent<MeshCollider>() is { } mesh) mesh.convex = false;
        part.outsideTable = false;
    }

    private int GunId()
    {
        if (gun is not { IsAlive: true }) gun = Runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>();
        return gun?.GunID ?? 0;
    }
}

using System.Globalization;
using Gunsmith.Content.Guns;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Missions;

/// <summary>The mission in progress: builds it from the catalogue, puts its gun on the bench and tracks its targets.</summary>
/// <remarks>
/// Lives on the main camera. Every frame it raises the requirement states of the mission's parts and, once every
/// repair and cleaning target is met, pays the prize and asks whether to try the gun on the range. Paint targets
/// are shown on the checklist but never hold a mission back.
/// </remarks>
public sealed class MissionBehavior : Component, IJobInHand
{
    /// <summary>Mission states in <see cref="missionCompleted"/>.</summary>
    public const int MissionFree = -1, MissionOffered = 0, MissionDone = 1;

    public const string CompletionQuestion = "\n\nWould You like to try this gun on shooting Area?";

    public MissionContainer container = new();
    public Mission? currentMission;
    public GunElement?[] missionGunElement = new GunElement?[1];
    public int[] missionCompleted = [-1, -1, -1, -1, -1, -1, -1, -1, -1];
    public GameObject? missionCompletedText;
    public GameObject? infoPanel;
    public GameObject? laptopButton;
    public GameObject? circleRemove;
    public GameObject? missionPanel;
    public Table? table;
    public CancelItelmButton? cancelItelmButton;
    public Button? rotateButton;
    public MisionUIPanel? missionUIPanel;
    public IGunShop? shop;
    public Text? missionCompletedTextValue;
    public int i;
    public GameObject? gun;
    public bool tempcheck;
    public Money? money;
    public TutorialUI? tutorial;
    public IRotateSwitch? rotateButtonScript;

    /// <summary>True while a real mission (1..31) is in progress or just completed.</summary>
    public bool HasMission => currentMission is { ID: not -1 };

    int IJobInHand.MissionId => currentMission?.ID ?? -1;

    bool IJobInHand.PaintCounts(int partId, Color colour)
    {
        if (currentMission is not { } mission) return true;
        foreach (var entry in mission.missionElement)
            if (entry.elementID == partId && entry.paint != -1) return colour == entry.color;
        // A part the mission does not ask to paint counts every changed texel.
        return true;
    }

    // The mission gun goes with every table copy of its parts, and the tracker is left with no mission at all.
    void IJobInHand.DropJobAndGun()
    {
        var gun = Runtime.FindWithTagIfAny(Tags.Gun);
        if (gun is not null)
        {
            foreach (var child in gun.Transform.Children)
                if (child.GameObject.GetComponent<GunElement>() is { copiesGameObj: { } copy }) Destroy(copy);
            Destroy(gun);
        }
        currentMission = null;
    }

    protected override void Awake()
    {
        container.resources = Resources;
    }

    // The camera director loads the progress save in its own start-up step, which may run after this one: offered
    // missions are freed on the first frame, once every start-up step (and so the load) is done.
    private bool startValuesPending;

    protected override void Start()
    {
        startValuesPending = true;
        table = Runtime.FindWithTag<Table>(Tags.Table);
        var camera = Runtime.MainCamera?.GameObject ?? GameObject;
        money = camera.GetComponent<Money>() ?? GetComponent<Money>();
        tutorial = camera.GetComponent<TutorialUI>() ?? GetComponent<TutorialUI>();
        rotateButtonScript = rotateButton?.GetComponent<IRotateSwitch>();
    }

    /// <summary>Starts mission <paramref name="id"/>: builds it, places its gun in the case and dresses its parts.</summary>
    /// <remarks>-1 makes the empty mission current and leaves the gun and panels as they are.</remarks>
    public void setMission(int id) => StartMission(id, fromLoad: false);

    /// <summary>Starts mission <paramref name="id"/> as <see cref="setMission"/> does; false when it could not be started
    /// (an id the catalogue does not know, or a gun that cannot be made), leaving the mission in progress as it was.</summary>
    public bool TryStartMission(int id) => StartMission(id, fromLoad: false);

    /// <summary>Rebuilds mission <paramref name="id"/> after a progress load; the gun keeps its template pose.</summary>
    public void setMissionFromLoad(int id) => StartMission(id, fromLoad: true);

    /// <summary>Turns every offered mission (0) back into a free one (-1); runs at start-up, after the save is loaded.</summary>
    public void setMissionCompletedStartValue() => FreeOfferedMissions();

    /// <summary>The paint on part <paramref name="elementId"/> was washed off: a paint target it had met is pending again.</summary>
    /// <remarks>The one way a requirement state goes back down: the part shows no paint any more.</remarks>
    public void PaintWashedOff(int elementId)
    {
        if (currentMission is not { } mission) return;
        foreach (var need in mission.missionElement)
            if (need.elementID == elementId && need.paint == Mission.Met) need.paint = Mission.Pending;
    }

    /// <summary>Frees the other offered missions once the player accepts one on the board.</summary>
    public void resetReservedMissions() => FreeOfferedMissions();

    protected override void Update()
    {
        if (startValuesPending)
        {
            startValuesPending = false;
            setMissionCompletedStartValue();
        }
        var mission = currentMission;
        if (mission is null) return;
        UpdateRequirements(mission);
        if (mission.missionComplete || mission.ID == -1) return;

        tempcheck = true;
        foreach (var need in mission.missionElement)
        {
            if (need.clean == Mission.Pending) tempcheck = false;
            if (need.repair != Mission.NotRequired && need.repair != Mission.Met) tempcheck = false;
        }
        if (tempcheck) CompleteMission(mission);
    }

    private bool StartMission(int id, bool fromLoad)
    {
        var mission = container.missionSet(id);
        // An id the catalogue does not know starts nothing; the mission in progress stays.
        if (mission is null) return false;
        if (mission.ID == -1)
        {
            currentMission = mission;
            return true;
        }
        var template = container.gunSet(id);
        if (template is null)
        {
            Log.Error($"Mission {id}: gun template '{MissionCatalogue.Find(id)!.Template}' is missing");
            return false;
        }
        currentMission = mission;

        gun = Instantiate(template);
        var gunScript = gun.GetComponent<Gun>();
        gunScript?.setReferenceToPartsScript();
        if (gunScript is not null)
        {
            gunScript.originPos = gun.Transform.Position;
            gunScript.originRotation = gun.Transform.EulerAngles;
        }
        if (!fromLoad)
        {
            gun.Transform.Position = PinnedLayout.GunCasePosition;
            gun.Transform.EulerAngles = (gunScript?.Kind ?? GunKinds.Unknown).CaseEulers;
        }
        if (gunScript is not null && infoPanel is not null) gunScript.setInfoPanel(infoPanel);
        missionGunElement = new GunElement?[mission.missionElement.Count];
        if (!fromLoad && gunScript is not null) HideHighlights(gunScript);
        DressMissionParts(mission, gunScript, logIds: !fromLoad);
        if (fromLoad) gunScript?.setOutsideTabe(false);

        if (gunScript is not null) gunScript.fillRemoveBarrel = circleRemove;
        HandGunToShop(gun);
        if (missionUIPanel is not null)
        {
            missionUIPanel.mision = this;
            missionUIPanel.gun = gun;
        }
        if (cancelItelmButton is not null) cancelItelmButton.gun = gunScript;
        if (id == 1) GiveFirstMissionPaint();
        missionPanel?.SetActive(true);
        return true;
    }

    private static void HideHighlights(Gun gunScript)
    {
        foreach (var part in gunScript.gunPartsScript)
        {
            if (part is null) continue;
            var renderer = part.renderer ?? part.GetComponent<MeshRenderer>();
            part.materials = renderer?.material is { } m ? [m] : [];
            if (part.materials.Count > 0) part.materials[0].SetFloat(GunElement.FresnelSize, GunElement.HighlightOff);
        }
    }

    // Each required part gets its clean or rusty texture as its own copy, so painting and scrubbing touch only this gun.
    private void DressMissionParts(Mission mission, Gun? gunScript, bool logIds)
    {
        for (i = 0; i < mission.missionElement.Count; i++)
        {
            int elementId = mission.missionElement[i].elementID;
            var part = gunScript is not null && elementId >= 0 && elementId < gunScript.gunPartsScript.Length
                ? gunScript.gunPartsScript[elementId]
                : null;
            missionGunElement[i] = part;
            if (logIds) Log.Debug("job part " + elementId.ToString(CultureInfo.InvariantCulture));
            if (part is null || gunScript is null)
            {
                Log.Error($"Mission {mission.ID}: the gun has no part {elementId}");
                continue;
            }
            var texture = gunScript.setTexture(part.toClean ? elementId + 10 : elementId, gunScript.GunID);
            var material = part.materials.Count > 0 ? part.materials[0] : part.GetComponent<MeshRenderer>()?.material;
            if (texture is not null && material is not null) material.mainTexture = texture.Duplicate();
        }
    }

    private void UpdateRequirements(Mission mission)
    {
        int count = Math.Min(mission.missionElement.Count, missionGunElement.Length);
        for (i = 0; i < count; i++)
        {
            var part = missionGunElement[i];
            var need = mission.missionElement[i];
            if (part is null || !part.IsAlive) continue;
            // States only rise: a part damaged again after its target was met stays met.
            if (need.repair != Mission.NotRequired && part.health == 100) need.repair = Mission.Met;
            if (need.clean != Mission.NotRequired && !part.toClean) need.clean = Mission.Met;
            if (need.paint != Mission.NotRequired && FindTable() is { } table
                && need.elementID >= 0 && need.elementID < table.paintedPixels.Length
                && part.minToPaint * table.paintedPixels[need.elementID] < part.paintedPixels)
                need.paint = Mission.Met;
        }
    }

    private Table? FindTable()
    {
        Runtime.Refind(ref table, Tags.Table);
        return table;
    }

    // A job paid before a restart comes back with its targets met: the question is asked again, the prize is not paid
    // again, and a picture already seen stays away.
    private void CompleteMission(Mission mission)
    {
        mission.missionComplete = true;
        bool paidBefore = mission.prizePaid;
        mission.prizePaid = true;
        if (mission.ID == 1 && !(paidBefore && tutorial is { } t && t.completedTutorials.ElementAtOrDefault(TutorialPictures.FirstMissionDone)))
            tutorial?.ActivateTutorial(TutorialPictures.FirstMissionDone);
        missionCompletedText?.SetActive(true);
        laptopButton?.SetActive(true);
        if (missionCompletedTextValue is not null)
            missionCompletedTextValue.text = "You Earn: " + NumberText.Whole(mission.price) + " coins" + CompletionQuestion;
        if (mission.ID - 1 >= 0 && mission.ID - 1 < missionCompleted.Length) missionCompleted[mission.ID - 1] = MissionDone;
        StopGunMovement();
        if (!paidBefore) money?.Earn(coins: mission.price);
        missionPanel?.SetActive(false);
        if (cancelItelmButton is not null) cancelItelmButton.gun = null;
    }

    private void FreeOfferedMissions()
    {
        for (int k = 0; k < missionCompleted.Length; k++)
            if (missionCompleted[k] == MissionOffered) missionCompleted[k] = MissionFree;
    }

    /// <summary>The parts shop takes the mission's gun as its main gun.</summary>
    private void HandGunToShop(GameObject missionGun)
    {
        shop?.TakeMissionGun(missionGun);
    }

    /// <summary>Mission 1 comes with 20 units of paint in slot 1 of the paint stock.</summary>
    private void GiveFirstMissionPaint()
    {
        var camera = Runtime.MainCamera?.GameObject ?? GameObject;
        if (camera.GetComponent<IPaintStock>() is { Millilitres: { Length: > 1 } stock }) stock[1] = 20;
    }

    /// <summary>The rotate button switches the bench back to turning the gun.</summary>
    /// <summary>A finished job flips the rotate button's switch on its gun, as the button itself would.</summary>
    private void StopGunMovement() => rotateButtonScript?.Flip();
}

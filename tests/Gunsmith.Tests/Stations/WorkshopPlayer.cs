using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;
using Gunsmith.Tests.Workshop;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Stations;

/// <summary>The real workshop played by touches only: the steps a player takes, each checked as it goes.</summary>
internal sealed class WorkshopPlayer : IDisposable
{
    /// <param name="dataDirectory">A data folder to keep between players (a restart); a fresh one when null.</param>
    /// <param name="beforeStart">Runs after the scene is built and before its first frame (the director loads the saves then).</param>
    /// <param name="width">The screen's width in pixels.</param>
    /// <param name="height">The screen's height in pixels.</param>
    public WorkshopPlayer(string? dataDirectory = null, IClock? clock = null, Action<HeadlessHost>? beforeStart = null, int width = 1920, int height = 1080)
        : this(new HeadlessHost(width, height, dataDirectory: dataDirectory, clock: clock), beforeStart, ownsHost: true)
    {
    }

    /// <summary>
    /// The workshop entered again in a runtime that has run before, as the menu's Play does: the scene is built anew
    /// and loads the saves, the content made earlier is reused. <paramref name="host"/> stays open afterwards.
    /// </summary>
    public static WorkshopPlayer Reenter(HeadlessHost host, Action<HeadlessHost>? beforeStart = null) => new(host, beforeStart, ownsHost: false);

    private readonly bool ownsHost;

    private WorkshopPlayer(HeadlessHost host, Action<HeadlessHost>? beforeStart, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
        if (ownsHost || Host.Runtime.Services.Get<Gunsmith.Platform.Sdk.IAdsSdk>() is null) AdsStandIn.Install(Host);
        WorkshopScene.Register(Host.Runtime, () => { var list = WorkshopStations.Create(); Stations = list; return list; });
        Host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        beforeStart?.Invoke(Host);
        Host.Tick();
        var cam = Host.Runtime.MainCamera!.GameObject;
        Move = cam.GetComponent<CameraMove>()!;
        Tracker = cam.GetComponent<MissionBehavior>()!;
        Money = cam.GetComponent<Money>()!;
        Tutorial = cam.GetComponent<TutorialUI>()!;
        Repair = Host.Runtime.FindWithTag(Tags.Repair)!.GetComponent<Repair>()!;
    }

    public HeadlessHost Host { get; }
    public IReadOnlyList<IStationBuilder> Stations { get; private set; } = [];
    public CameraMove Move { get; }
    public MissionBehavior Tracker { get; }
    public Money Money { get; }
    public TutorialUI Tutorial { get; }
    public Repair Repair { get; }
    public RepairBenchStation Bench => Stations.OfType<RepairBenchStation>().Single();
    public Gun Gun => Host.Runtime.FindWithTag(Tags.Gun)!.GetComponent<Gun>()!;
    public Camera Camera => Host.Runtime.MainCamera!;

    public void TapWidget(GameObject widget)
    {
        Assert.True(widget.ActiveInHierarchy, $"'{widget.Name}' is not on screen");
        Host.Tap(widget.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    /// <summary>Taps tutorial pictures away until none is shown.</summary>
    public void DismissTutorials()
    {
        var button = Tutorial.tutorialButton!;
        for (int k = 0; k < 8 && button.ActiveSelf; k++) TapWidget(button);
        Assert.False(button.ActiveSelf);
    }

    public void Arrive(int state, float seconds = 20f)
    {
        Assert.True(Host.RunUntil(() => Move.cameraState == state && Move.onPosision, seconds), $"state {Move.cameraState}, arrived {Move.onPosision}");
        DismissTutorials();
    }

    /// <summary>At the laptop: chooses the board's button for mission <paramref name="id"/> and accepts it.</summary>
    public void AcceptMission(int id)
    {
        Arrive(CameraStates.Laptop);
        var board = Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        var button = board.GetComponentsInChildren<ButtonID>().Single(b => b.GameObject.ActiveSelf
            && b.Transform.GetChild(0).GameObject.GetComponent<Text>()!.text == "Mission " + id);
        TapWidget(button.GameObject);
        Host.Tick();
        TapWidget(board.acceptButton!);
        Assert.Equal(id, Tracker.currentMission!.ID);
    }

    /// <summary>Opens the case's lid by dragging it, holds inside it to lay the gun on the bench, and waits at the gun.</summary>
    public void TakeGunOut()
    {
        Arrive(CameraStates.GunCase);
        var box = Host.Runtime.FindObjectOfType<MetalBox>()!;
        var lid = box.boxCover!.Transform.GetChild(0).GameObject;
        var from = Host.ScreenPointOf(lid);
        Host.Drag(from, from + new Vector2(0, 700), frames: 60);
        DismissTutorials();
        Host.Hold(box.Transform.Find("Inside")!.GameObject, 2.05f);
        Arrive(CameraStates.Workbench, 15f);
    }

    /// <summary>Holds on a part of the gun until it comes off; returns its table copy once it has landed.</summary>
    public GunElement RemovePart(int id)
    {
        var part = Gun.gunPartsScript[id];
        Host.Hold(part.GameObject, 2.1f);
        DismissTutorials();
        Assert.True(part.removed, $"part {id} still on");
        var copy = part.CopyElement!;
        Assert.True(Host.RunUntil(() => copy.onTablePos, 5f));
        return copy;
    }

    /// <summary>Switches to the table, taps the copy and checks the part panel names it.</summary>
    public void SelectOnTable(GunElement copy)
    {
        TapWidget(Move.tableViewButton!);
        Assert.True(Host.RunUntil(() => Move.onTable && Move.onPosision, 10f));
        DismissTutorials();
        Host.TapObject(copy.GameObject);
        Host.Tick(5);
        DismissTutorials();
        Assert.Equal(copy.ID, Gun.currentTableItem);
        Assert.True(Move.elementInfo!.ActiveSelf);
    }

    /// <summary>
    /// The part panel's "Repair" button. A repair the purse cannot pay asks first: the answer is yes, which goes on
    /// as the purse always did, into debt.
    /// </summary>
    public void SendToRepair()
    {
        TapWidget(Bench.ToRepairButton.GameObject);
        AnswerSpendingYes();
    }

    /// <summary>Answers yes when the question about spending beyond the purse is up.</summary>
    public void AnswerSpendingYes()
    {
        var guide = Stations.OfType<GuideStation>().SingleOrDefault();
        if (guide is { Confirm.IsOpen: true }) TapWidget(guide.ConfirmYes.GameObject);
    }

    public void GoToRepairView()
    {
        TapWidget(Bench.RepairViewButton.GameObject);
        Arrive(CameraStates.RepairBench);
    }

    public Vector2 FingerFor(Vector3 target) => DragPlane.FingerFor(Camera, target);

    /// <summary>Drags a waiting part into the vise of <paramref name="slot"/> by touch.</summary>
    public void DragIntoVise(GunElement copy, int slot)
    {
        var vise = Host.Runtime.FindObjectsOfType<ViseBehavoir>().Single(v => v.repairedElement == slot);
        // A point on the part itself: its middle on screen can be a gap (a hollow part) or another part in front.
        Host.Drag(this.Aim(copy.GameObject), FingerFor(vise.Transform.Position), frames: 20);
        DismissTutorials();
        Assert.Same(copy.GameObject, Repair.repairElements[slot]?.element);
    }

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}

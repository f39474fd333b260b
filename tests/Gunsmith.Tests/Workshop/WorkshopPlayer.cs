using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Frontend;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Sdk;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes;
using Gunsmith.Stations;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// Plays the real workshop by touches only, as a player would: taps on widgets and objects, holds, drags. Each step
/// waits for what the player would wait for (the camera arriving, a copy landing) and fails with what it saw.
/// </summary>
internal sealed class WorkshopPlayer : IDisposable
{
    public WorkshopPlayer(bool miniGames = true, Action<GameRuntime>? beforeStart = null)
    {
        Host = new HeadlessHost();
        var sdk = new LocalAdsSdk(Host.Runtime) { LoadDelay = 0.3f };
        Host.Runtime.Services.Set<IAdsSdk>(sdk);
        Host.Runtime.Services.Set(sdk);
        // The options holder comes from the menu; here it is made as the menu would leave it.
        var holder = Host.Runtime.CreateObject("Options", scene: Host.Runtime.PersistentScene);
        holder.Tag = Options.OptionsTag;
        Options = holder.AddComponent<Options>();
        Options.miniGamesMode = miniGames;
        WorkshopScene.Register(Host.Runtime);
        Host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        Cam = Host.Runtime.MainCamera!.GameObject;
        Move = Cam.GetComponent<CameraMove>()!;
        Tracker = Cam.GetComponent<MissionBehavior>()!;
        Money = Cam.GetComponent<Money>()!;
        Tutorial = Cam.GetComponent<TutorialUI>()!;
        Stock = Cam.GetComponent<PaintValues>()!;
        Sink = Host.Runtime.FindWithTag("Sink")!.GetComponent<Sink>()!;
        beforeStart?.Invoke(Host.Runtime);
        Host.Tick();
    }

    public HeadlessHost Host { get; }
    public Options Options { get; }
    public GameObject Cam { get; }
    public CameraMove Move { get; }
    public MissionBehavior Tracker { get; }
    public Money Money { get; }
    public TutorialUI Tutorial { get; }
    public PaintValues Stock { get; }
    public Sink Sink { get; }
    public Gun Gun => Host.Runtime.FindWithTag("Gun")!.GetComponent<Gun>()!;

    public List<string> Errors => Host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public static Vector2 Centre(GameObject widget) => widget.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Tap(GameObject widget)
    {
        Assert.True(widget.ActiveInHierarchy, $"'{widget.Name}' is not on screen");
        Host.Tap(Centre(widget));
    }

    /// <summary>The button under <paramref name="panel"/> whose label reads <paramref name="label"/>.</summary>
    public static GameObject ButtonLabelled(GameObject panel, string label) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GetComponentsInChildren<Text>(includeInactive: true).Any(t => t.text == label)).GameObject;

    /// <summary>Taps the tutorial pictures away while one covers the view.</summary>
    public void DismissTutorials()
    {
        var button = Tutorial.tutorialButton!;
        for (int k = 0; k < 6 && button.ActiveSelf; k++) Tap(button);
    }

    public void WaitArrived(int state, float seconds = 20f)
    {
        Assert.True(Host.RunUntil(() => Move.cameraState == state && Move.onPosision, seconds), $"camera in state {Move.cameraState}, arrived {Move.onPosision}, waiting for {state}");
        DismissTutorials();
    }

    /// <summary>From the laptop: picks the offered mission <paramref name="id"/>, accepts it, opens the case and takes the gun out.</summary>
    public void AcceptAndTakeGunOut(int id)
    {
        WaitArrived(CameraStates.Laptop);
        var board = Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        var offered = board.GetComponentsInChildren<ButtonID>().Where(b => b.GameObject.ActiveSelf).ToList();
        var button = offered.Single(b => b.Transform.GetChild(0).GameObject.GetComponent<Text>()!.text == "Mission " + id);
        Tap(button.GameObject);
        Host.Tick();
        Tap(board.acceptButton!);
        Assert.Equal(id, Tracker.currentMission!.ID);
        WaitArrived(CameraStates.GunCase);
        var box = Host.Runtime.FindObjectOfType<MetalBox>()!;
        var lid = box.boxCover!.Transform.GetChild(0).GameObject;
        var from = Host.ScreenPointOf(lid);
        Host.Drag(from, from + new Vector2(0, 700), frames: 60);
        DismissTutorials();
        Host.Hold(box.Transform.Find("Inside")!.GameObject, 2.05f);
        WaitArrived(CameraStates.Workbench, 15f);
    }

    /// <summary>Holds on parts until <paramref name="id"/> is off: the parts that block it first, as the gun allows.</summary>
    public GunElement RemovePart(int id)
    {
        var gun = Gun;
        var target = gun.gunPartsScript[id];
        for (int guard = 0; guard < 10 && !target.removed; guard++)
        {
            Host.Tick();
            var next = target.can_remove ? target : gun.gunPartsScript.First(p => p is { removed: false, can_remove: true });
            Host.Hold(next.GameObject, 2.1f);
            DismissTutorials();
        }
        Assert.True(target.removed, $"part {id} still on");
        Host.Run(2f);
        return target.CopyElement!;
    }

    /// <summary>Table view, then a tap on the copy: it comes close up with its panel.</summary>
    public void SelectOnTable(GunElement copy)
    {
        if (!Move.onTable) Tap(Move.tableViewButton!);
        Assert.True(Host.RunUntil(() => Move.onTable && Move.onPosision, 10f));
        DismissTutorials();
        Host.TapObject(copy.GameObject);
        Host.Tick(5);
        Assert.Equal(copy.ID, Gun.currentTableItem);
        Assert.True(Move.elementInfo!.ActiveSelf);
    }

    /// <summary>Back to the gun view and a hold on the part's dimmed place: the copy goes back in.</summary>
    public void Refit(GunElement part)
    {
        if (Move.cameraState != CameraStates.Workbench) Tap(ViewBarButton(0));
        Host.Tick();
        if (Move.onTable) Tap(Move.tableViewButton!);
        Assert.True(Host.RunUntil(() => Move.cameraState == CameraStates.Workbench && !Move.onTable && Move.onPosision, 10f), $"state {Move.cameraState}");
        DismissTutorials();
        Host.Hold(part.GameObject, 2.1f);
        Host.Tick();
        Assert.False(part.removed, "part not refitted");
    }

    /// <summary>The part panel's button that sends the chosen part to the sink.</summary>
    public void SendToSink() => Tap(ButtonLabelled(Move.elementInfo!, CleanButtonLabel));

    public const string CleanButtonLabel = "Clean";

    /// <summary>The view bar's button in slot <paramref name="slot"/>: 0 gun, 1 sink, 2 repair, 3 laptop.</summary>
    public GameObject ViewBarButton(int slot) => Host.Runtime.Find("Camera buttons")!.Transform.GetChild(slot).GameObject;

    /// <summary>Scrubs the part in the sink with one finger in small circles over its middle until it is clean.</summary>
    public int ScrubUntilClean(float seconds = 30f)
    {
        var part = Sink.cleanElement!;
        var centre = Host.ScreenPointOf(part);
        Host.Input.Down(0, centre);
        Host.Tick();
        int frames = 0;
        for (int limit = Host.FramesFor(seconds); frames < limit && !Sink.cleanDone; frames++)
        {
            float a = frames * 0.35f;
            Host.Input.Move(0, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (25f + frames % 40));
            Host.Tick();
        }
        Host.Input.Up(0);
        Host.Tick();
        Assert.True(Sink.cleanDone, $"not clean after {frames} frames: {Sink.modifedPixels} counted");
        return frames;
    }

    public void Dispose() => Host.Dispose();
}

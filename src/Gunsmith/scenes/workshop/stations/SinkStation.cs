using System.Collections.Immutable;
using System.Numerics;
using Gunsmith.Content.Audio;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The sink by the left wall: a steel basin with a swan-neck tap in a cabinet, its two views and its panels.</summary>
public sealed class SinkStation : IStationBuilder
{
    /// <summary>Scrub count that finishes each part id: about 300 frames of scrubbing, more for the bigger parts.</summary>
    private static readonly ImmutableArray<int> PixelsToFinish = [420000, 380000, 460000, 300000, 260000, 240000, 240000];

    /// <summary>The sink's object (tagged "Sink"); the cleaning station goes on it.</summary>
    public GameObject Sink { get; private set; } = null!;

    /// <summary>The middle of the basin's floor, over the drain, where a part is laid to be scrubbed.</summary>
    public Vector3 Basin { get; private set; }

    /// <summary>Where the water leaves the tap.</summary>
    public Vector3 TapMouth { get; private set; }

    /// <summary>Where a part lies while it is scrubbed: over the front half of the basin, where the lowered view looks.</summary>
    public static readonly Vector3 ScrubbingPlace = WorkshopLayout.ClearLookAtGame;

    /// <summary>Where a clean part is laid: in the wire basket on the cabinet beside the basin.</summary>
    public Vector3 Basket { get; private set; }

    /// <summary>The running water on the sink's child 1.</summary>
    public VisualEffect Water { get; private set; } = null!;

    public Button CleanViewButton { get; private set; } = null!;

    /// <summary>The cleaning information panel: two lines and the "Take Part" button.</summary>
    public GameObject CleanInfo { get; private set; } = null!;

    /// <summary>The "Turn" button that turns the part in the basin over.</summary>
    public GameObject RotateCleanEl { get; private set; } = null!;

    /// <summary>The progress panel shown while a part is in the sink; child 1 is its slider.</summary>
    public GameObject CleanProgress { get; private set; } = null!;

    /// <summary>The cleaning station, once wired.</summary>
    public Gunsmith.Stations.Sink Station { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => Build(ctx.Scene, ctx.Materials, ctx.Dressing);

    public void Panels(WorkshopContext ctx)
    {
        var ui = ctx.Ui;
        CleanViewButton = WorkshopPanels.Hidden(ui.ViewButton(1, "Clean", "Sink"));
        var info = WorkshopPanels.Pin(ui.Pane(UiLayer.StationPanels, "Clean info", new Vector2(650, 150), new Vector2(520, 300)), ScreenAnchor.TopRight).GameObject;
        WorkshopPanels.Fit(info, 20f, 20f, WorkshopPanels.RightColumnTop, WorkshopPanels.BottomRow);
        Label(info.Transform, "First line", new Vector2(0, 90));
        Label(info.Transform, "Second line", new Vector2(0, 25));
        ui.Button(info.Transform, "Take part", Gunsmith.Stations.Sink.TakePartLabel, new Vector2(0, -85), new Vector2(260, 90));
        CleanInfo = WorkshopPanels.Hidden(info);
        RotateCleanEl = WorkshopPanels.Hidden(WorkshopPanels.Pin(ui.Button(UiLayer.StationPanels, "Rotate part", "Turn", new Vector2(0, -440), new Vector2(200, 90)), ScreenAnchor.Bottom).GameObject);
        // Right of the corner's Menu button where the screen is narrow.
        if (ctx.FindStation<MenuExitStation>() is { } exit) WorkshopPanels.Fit(RotateCleanEl, 20f, 20f, 0f, 0f).rightOf = [exit.MenuButton.GetComponent<RectTransform>()!];

        // Under the repair bench's bar, in line with it: both are up while one part soaks and another is repaired.
        var progress = WorkshopPanels.Pin(ui.Pane(UiLayer.StationPanels, "Clean progress", new Vector2(-140, 305), new Vector2(560, 90)), ScreenAnchor.Top).GameObject;
        var percent = Label(progress.Transform, "Percent", new Vector2(0, 20));
        percent.fontSize = 28;
        var slider = UiFactory.CreateSlider(progress.Transform, "Progress slider", new Vector2(0, -22), new Vector2(480, 22));
        slider.interactable = false;
        // A bar that only shows progress has no knob to drag: at 100 % it would cover the end of the bar.
        slider.handleRect?.GameObject.SetActive(false);
        CleanProgress = WorkshopPanels.Hidden(progress);
        // Where the screen is narrow: right of the checklist (set when wiring), left of the right-hand column's buttons.
        WorkshopPanels.Fit(progress, 20f, 20f, WorkshopPanels.TopBand, WorkshopPanels.BottomBand).leftOf = ui.RightColumn;

    }

    private static Text Label(Transform parent, string name, Vector2 pos)
    {
        var label = UiFactory.CreateText(parent, name, "", pos, new Vector2(480, 56), 32);
        label.color = Color.white;
        return label;
    }

    public void Wire(WorkshopContext ctx)
    {
        var m = ctx.Director;
        m.clearPos = WorkshopLayout.ClearPos;
        m.clearLookAt = WorkshopLayout.ClearLookAt;
        m.clearPosGame = WorkshopLayout.ClearPosGame;
        m.clearLookAtGame = WorkshopLayout.ClearLookAtGame;
        m.rotateSinkEl = RotateCleanEl;
        m.cleanViewButton = CleanViewButton.GameObject;
        m.SetStop(CameraStates.Sink, new SinkStop(miniGames: false));
        m.SetStop(CameraStates.SinkGame, new SinkStop(miniGames: true));
        var b = ctx.ViewButtons;
        b.rotateCleanEl = RotateCleanEl;
        b.cleanInfo = CleanInfo;
        CleanViewButton.onClick.AddListener(b.cleanView);

        // The furniture also stands in the menu's view of the room, where no sound is made: the water's is given here.
        if (Water.GetComponent<AudioSource>() is { } water) water.clip = ctx.Runtime.Resources.Load<AudioClip>(StationSounds.WaterPath);
        var sink = Sink.AddComponent<Gunsmith.Stations.Sink>();
        Station = sink;
        b.SinkHoldsPart = () => sink.elementSet;
        b.SinkPartClean = () => sink.elementSet && sink.cleanDone;
        m.sinkInUse = () => sink.elementSet;
        sink.pixelsToFinish = [.. PixelsToFinish];
        sink.basecleanTime = 20f;
        sink.rotationSpeed = 6f;
        // Scrubbing: held up near the front of the basin, close to the lowered view; the timed wash lies on the floor.
        sink.cleanPosMiniGames = ScrubbingPlace;
        sink.cleanPos = Basin + new Vector3(0, 0.06f, 0);
        sink.basketPos = Basket;
        sink.cleanInfo = CleanInfo;
        sink.cleanProgress = CleanProgress;
        CleanProgress.GetComponent<ScreenFit>()!.rightOf = [ctx.Hud.Checklist.GetComponent<RectTransform>()!];
        sink.progressText = CleanProgress.Transform.GetChild(0).GameObject.GetComponent<Text>();

        // "Take Part" is a transfer button of the sink's own panel; before the part is clean it opens the skip panel
        // the repair bench keeps for the sink.
        var take = CleanInfo.Transform.GetChild(2).GameObject;
        var takeScript = take.AddComponent<ButtonScript>();
        takeScript.skipCleanInfo = ctx.FindStation<RepairBenchStation>()?.SkipCleanInfo;
        takeScript.naviButons = ctx.Ui.ViewBar;
        take.GetComponent<Button>()!.onClick.AddListener(takeScript.cleanInfoButton);

        var turn = RotateCleanEl.AddComponent<RotateSinkElBehavior>();
        turn.sink = sink;
        RotateCleanEl.GetComponent<Button>()!.onClick.AddListener(turn.Rotate);
    }

    private void Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var sink = Props.Group(scene, "Sink", new Vector3(-3.1f, 0, -2.0f));
        sink.Tag = Tags.Sink;
        Sink = sink;
        Props.Box(scene, sink.Transform, "Cabinet", new Vector3(0, 0.42f, 0), new Vector3(0.7f, 0.84f, 1.2f), mats.Metal("D9D4C7"), collider: true);
        // The sink's child 1 is the running water: the cleaning station finds it there.
        Water = SinkWater.Build(sink.Transform, new Vector3(-0.07f, 1.10f, 0), 1.10f - 0.865f);
        // A steel basin set into the cabinet: floor, four walls and a rim, with a swan-neck tap at the wall side.
        var steel = mats.Metal("B8BDC2");
        var d = dressing;
        var at = sink.Transform.Position;
        Basin = at + new Vector3(0.05f, 0.865f, 0);
        TapMouth = at + new Vector3(-0.07f, 1.10f, 0);
        d.Box(steel, at + new Vector3(0.05f, 0.855f, 0), new Vector3(0.5f, 0.02f, 0.7f));
        d.Box(steel, at + new Vector3(-0.2f, 0.92f, 0), new Vector3(0.02f, 0.14f, 0.7f));
        d.Box(steel, at + new Vector3(0.3f, 0.92f, 0), new Vector3(0.02f, 0.14f, 0.7f));
        d.Box(steel, at + new Vector3(0.05f, 0.92f, -0.35f), new Vector3(0.5f, 0.14f, 0.02f));
        d.Box(steel, at + new Vector3(0.05f, 0.92f, 0.35f), new Vector3(0.5f, 0.14f, 0.02f));
        var chrome = mats.Metal("D4D8DC");
        d.Cylinder(chrome, at + new Vector3(-0.27f, 1.04f, 0), 0.022f, 0.28f);
        d.Cylinder(chrome, at + new Vector3(-0.17f, 1.18f, 0), 0.018f, 0.22f, new Vector3(0, 0, 90));
        d.Cylinder(chrome, at + new Vector3(-0.07f, 1.14f, 0), 0.016f, 0.08f);
        foreach (var z in new[] { -0.12f, 0.12f })
        {
            d.Cylinder(chrome, at + new Vector3(-0.27f, 1.0f, z), 0.012f, 0.06f, new Vector3(0, 0, 90));
            d.Box(mats.Plain(z < 0 ? "tap red" : "tap blue", z < 0 ? new Color(0.75f, 0.12f, 0.1f, 1f) : new Color(0.12f, 0.3f, 0.75f, 1f), 0.6f), at + new Vector3(-0.24f, 1.02f, z), new Vector3(0.03f, 0.02f, 0.05f));
        }
        // Cupboard doors and a drain.
        var door = mats.Metal("CFCABB");
        d.Box(door, at + new Vector3(0.355f, 0.42f, -0.29f), new Vector3(0.01f, 0.7f, 0.56f));
        d.Box(door, at + new Vector3(0.355f, 0.42f, 0.29f), new Vector3(0.01f, 0.7f, 0.56f));
        d.Box(mats.Plain("handle dark", new Color(0.12f, 0.12f, 0.12f, 1f)), at + new Vector3(0.37f, 0.7f, -0.05f), new Vector3(0.02f, 0.12f, 0.02f));
        d.Box(mats.Plain("handle dark", new Color(0.12f, 0.12f, 0.12f, 1f)), at + new Vector3(0.37f, 0.7f, 0.05f), new Vector3(0.02f, 0.12f, 0.02f));
        d.Cylinder(mats.Plain("drain", new Color(0.2f, 0.2f, 0.22f, 1f)), at + new Vector3(0.05f, 0.867f, 0), 0.035f, 0.005f);
        d.Cylinder(mats.Plain("soap", new Color(0.3f, 0.65f, 0.35f, 1f), 0.6f), at + new Vector3(-0.25f, 0.92f, 0.45f), 0.03f, 0.14f);
        Props.Picture(scene, sink.Transform, "Tiles", new Vector3(-0.37f, 1.35f, 0), 1.3f, 0.9f, mats.Tiles, euler: new Vector3(0, -90, 0));
        d.Box(mats.Plain("brush", new Color(0.7f, 0.5f, 0.2f, 1f)), at + new Vector3(0.2f, 0.94f, 0.45f), new Vector3(0.06f, 0.04f, 0.18f));
        d.Box(mats.Plain("bristles", new Color(0.93f, 0.85f, 0.55f, 1f)), at + new Vector3(0.2f, 0.91f, 0.45f), new Vector3(0.05f, 0.02f, 0.16f));
        Basket = SinkWater.Basket(d, mats, at + new Vector3(0.02f, 0.84f, -0.46f));
    }
}

using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Services;
using Gunsmith.Stations;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The repair bench along the back wall: the drill press, the bench grinder and their three vises, the waiting mat,
/// the station's panels, its three camera stops, and the part panel's "Repair" and "Clean" buttons.
/// </summary>
public sealed class RepairBenchStation : IStationBuilder
{
    /// <summary>Seconds of repair per missing health point before the part's own multiplier: a part at health 40
    /// with the usual multiplier of 0.12 takes about half a minute.</summary>
    public const float BaseRepairTime = 4f;

    private RepairBenchFurniture furniture = null!;
    private RepairBenchPanels panels = null!;

    /// <summary>The bench's object; the bench top has the collider.</summary>
    public GameObject Bench => furniture.Bench;

    /// <summary>The drill press's group.</summary>
    public GameObject DrillPress => furniture.DrillPress;

    /// <summary>The drill press's plate (tagged "DrillPlate"), dragged up under the drill; the drill's vise rides on it.</summary>
    public GameObject DrillPlate => furniture.DrillPlate;

    /// <summary>The height the drill press's table starts at: low, so the player raises it under the drill.</summary>
    public const float PlateRestY = RepairBenchFurniture.PlateStartY;

    /// <summary>The plane parts are dragged in over the bench, through the vises.</summary>
    public float DragPlaneZ => PinnedLayout.RepairDragPlaneZ;

    /// <summary>The drill's chuck, which spins while the feed wheel is held.</summary>
    public GameObject Chuck => furniture.Chuck;

    /// <summary>The point under the bit (tagged "DrillRotator") that the drill press view follows as the drill feeds.</summary>
    public GameObject DrillViewTarget => furniture.ViewTarget;

    /// <summary>The bench grinder (tagged "Repair"), which carries the station.</summary>
    public GameObject Grinder => furniture.Grinder;

    /// <summary>The grinder's solid pieces: a part in its vises keeps out of them.</summary>
    public IReadOnlyList<MachineSolid> GrinderBody => furniture.GrinderBody;

    /// <summary>The drill's bit, under the chuck.</summary>
    public GameObject DrillBit => furniture.Bit;

    /// <summary>The drill press's vise (slot 0).</summary>
    public GameObject Vise => furniture.Vises[0].GameObject;

    /// <summary>The repair station.</summary>
    public Repair Repair { get; private set; } = null!;

    public Button RepairViewButton { get; private set; } = null!;

    /// <summary>The repair skip panel; leaving the repair view hides it.</summary>
    public GameObject RepairInfo => panels.SkipRepair;

    /// <summary>The cleaning skip panel, for the sink's "Take Part" button.</summary>
    public GameObject SkipCleanInfo => panels.SkipClean;

    /// <summary>The part panel's transfer buttons.</summary>
    public ButtonScript ToRepairButton { get; private set; } = null!;

    public ButtonScript ToCleanButton { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx)
    {
        Content.Audio.MachineSoundsRegistry.Register(ctx.Runtime.Resources);
        furniture = new RepairBenchFurniture(ctx.Scene, ctx.Materials, ctx.Dressing);
        furniture.Build();
    }

    public void Panels(WorkshopContext ctx)
    {
        RepairViewButton = WorkshopPanels.Hidden(ctx.Ui.ViewButton(2, "Repair", "Repair"));
        panels = new RepairBenchPanels(ctx.Ui);
        panels.Build();
    }

    public void Wire(WorkshopContext ctx)
    {
        var m = ctx.Director;
        m.repairPos = RepairBenchLayout.RepairPos;
        m.repairLookAt = RepairBenchLayout.RepairLookAt;
        m.benchgrinderPos = RepairBenchLayout.BenchGrinderPos;
        m.benchgrinderLookAt = Grinder.Transform.Position;
        m.drillPressPos = RepairBenchLayout.DrillPressPos;
        m.drillPressLookAt = DrillViewTarget;
        m.repairInfo = RepairInfo;
        m.repairViewButton = RepairViewButton.GameObject;
        m.repairBenchInUse = () => Repair.HoldsAnyPart;
        foreach (var state in new[] { CameraStates.RepairBench, CameraStates.BenchGrinder, CameraStates.DrillPress })
            m.SetStop(state, new RepairBenchStop(state));
        ctx.ViewButtons.repairInfo = RepairInfo;
        RepairViewButton.onClick.AddListener(ctx.ViewButtons.repairView);

        WireStation(ctx);
        // Where the screen is narrow the checklist comes into the progress bar's rows: the bar keeps to its right.
        panels.Progress.GetComponent<ScreenFit>()!.rightOf = [ctx.Hud.Checklist.GetComponent<RectTransform>()!];
        WireMachines();
        WireTransferButtons(ctx);
        // Until the phone's notification manager is on the camera, the skip's cancel is recorded in the log.
        if (ctx.CameraObject.GetComponent<IRepairNotifications>() is null) ctx.CameraObject.AddComponent<RepairNotificationLog>();
    }

    private void WireStation(WorkshopContext ctx)
    {
        var r = Grinder.AddComponent<Repair>();
        Repair = r;
        r.baseRepairTime = BaseRepairTime;
        r.repairPos = [.. RepairBenchLayout.WaitingPlaces];
        for (int k = 0; k < 3; k++)
        {
            r.repairInfo[k] = panels.Labels[k];
            var slot = k;
            var skip = panels.Labels[k].Transform.GetChild(2).GameObject.GetComponent<Button>()!;
            var script = skip.GameObject.AddComponent<ButtonScript>();
            script.skipRepairInfo = panels.SkipRepair;
            skip.onClick.AddListener(() => script.repairInfoButton(slot));
        }
        r.textInformations = [panels.StillRepairing, panels.GrinderStillOn];
        r.finishedMessage = panels.Finished;
        r.repairProgress = panels.Progress;
        r.repairProgressSlider = panels.ProgressSlider;
        r.particleLeft = furniture.Sparks[0];
        r.particleRight = furniture.Sparks[1];
        r.benchgringerSound = furniture.GrinderSound;
        r.benchgringerAnimator = Grinder.GetComponent<Platform.Animation.Animator>();
        r.drillWheelAnim = furniture.DrillHead.GetComponent<Platform.Animation.Animator>();
        r.drillPressFlowInfo = panels.DrillFlowInfo;
        r.benchgringerFlowInfo = panels.GrinderFlowInfo;
        r.drillPressRotatorInfo = panels.RotatorInfo;
        foreach (var vise in furniture.Vises)
        {
            vise.repair = r;
            vise.infotexts = [panels.BarrelOnDrill, panels.DrillTakesBarrel];
            vise.refusalInfo = ctx.Hud.Refusal;
        }
        panels.SkipRepair.Transform.GetChild(0).GameObject.GetComponent<SkipInfoBehavior>()!.repairObj = r;
    }

    private void WireMachines()
    {
        furniture.ContactZone.AddComponent<DrillRotator>().repair = Repair;
        var motor = furniture.DrillHead.AddComponent<DrillMotor>();
        motor.repair = Repair;
        motor.chuck = furniture.Chuck.Transform;
        motor.whine = furniture.DrillWhine;
        motor.contactZone = furniture.ContactZone.GetComponent<Platform.Physics.Collider>();
        // After the feed's animator, so the quill it has moved stops on the plate or the part.
        var stop = furniture.DrillHead.AddComponent<DrillFeedStop>();
        stop.repair = Repair;
        stop.quill = furniture.Quill.Transform;
        stop.plate = furniture.DrillPlate.Transform;
        stop.bit = furniture.Bit.GetComponent<Platform.Graphics.MeshRenderer>();
        stop.chuck = furniture.Chuck.GetComponent<Platform.Graphics.MeshRenderer>();
        var stones = Grinder.AddComponent<GrinderWheels>();
        stones.animator = Repair.benchgringerAnimator;
        stones.wheels = furniture.Stones;
    }

    /// <summary>"Repair" and "Clean" along the bottom of the part panel: the buttons read the selected part from it.</summary>
    private void WireTransferButtons(WorkshopContext ctx)
    {
        var info = ctx.Station<WorkbenchStation>().ElementInfo;
        ToRepairButton = TransferButton(ctx, info, "Repair", new Vector2(-130, -225));
        ToCleanButton = TransferButton(ctx, info, "Clean", new Vector2(130, -225));
        ToRepairButton.GetComponent<Button>()!.onClick.AddListener(ToRepairButton.moveElementToRepair);
        ToCleanButton.GetComponent<Button>()!.onClick.AddListener(ToCleanButton.moveElementToClean);
    }

    private ButtonScript TransferButton(WorkshopContext ctx, GameObject info, string label, Vector2 at)
    {
        var button = ctx.Ui.Button(info.Transform, label, label, at, new Vector2(240, 80));
        var s = button.GameObject.AddComponent<ButtonScript>();
        s.infoPanel = info;
        s.repairFullInfo = panels.RepairFull;
        s.noNeedRepair = panels.NoNeedRepair;
        s.refusalInfo = ctx.Hud.Refusal;
        s.cleanFullInfo = panels.CleanFull;
        s.noNeedClean = panels.NoNeedClean;
        s.skipRepairInfo = panels.SkipRepair;
        s.skipCleanInfo = panels.SkipClean;
        s.naviButons = ctx.Ui.ViewBar;
        s.repair = Repair;
        return s;
    }
}

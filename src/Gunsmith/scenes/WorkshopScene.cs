using Gunsmith.Cameras;
using Gunsmith.Content.Workshop;
using Gunsmith.Frontend;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Services;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes;

/// <summary>
/// The workshop: the stations of <see cref="WorkshopStations"/> furnish the room, make their panels and wire
/// themselves to the main camera's director, tracker, tutorial and purse.
/// </summary>
public static class WorkshopScene
{
    public const int Index = 1;
    public const string Name = "Workshop";

    /// <summary>Registers the workshop as scene <see cref="Index"/>; load it with <c>runtime.Scenes.LoadScene(Index)</c>.</summary>
    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(Index, Name, Build);

    /// <summary>Registers a workshop built from another builder list (a fresh list per load).</summary>
    public static void Register(GameRuntime runtime, Func<IReadOnlyList<IStationBuilder>> stations) =>
        runtime.Scenes.Register(Index, Name, scene => Build(scene, stations()));

    public static void Build(Scene scene) => Build(scene, WorkshopStations.Create());

    public static void Build(Scene scene, IReadOnlyList<IStationBuilder> stations)
    {
        var rt = scene.Runtime;
        WorkshopTextures.Register(rt.Resources);
        GameContent.Register(rt.Resources);
        var mats = new WorkshopMaterials(rt.Resources);

        // All static dressing of the room goes into one batch: a draw per material in each zone in view (workshop, range).
        var ctx = new WorkshopContext(scene, mats, new StaticBatch(mats, StaticBatch.RoomZone), stations);
        foreach (var s in stations) s.Furnish(ctx);
        ctx.Dressing.Build(scene, "Room dressing");

        var ui = new WorkshopPanels(scene);
        var hud = new WorkshopHud();
        ctx.OpenInterface(ui, hud);
        foreach (var s in stations) s.Panels(ctx);
        hud.Panels(ui);
        ui.Arrange();
        AdCard.Build(scene);

        ctx.OpenCamera(MainCamera(scene));
        hud.Wire(ctx);
        foreach (var s in stations) s.Wire(ctx);
        hud.WireLast();
        OptionsHolder.Build(scene);
    }

    private static MainCameraParts MainCamera(Scene scene)
    {
        var camObj = scene.CreateObject("Main Camera");
        camObj.Tag = Tags.MainCamera;
        camObj.Transform.Position = WorkshopLayout.OutsideStart;
        camObj.Transform.Rotation = MathUtil.LookRotation(WorkshopLayout.LookAtIntro - WorkshopLayout.OutsideStart);
        var camera = camObj.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.55f, 0.68f, 0.8f, 1f);
        camera.nearClipPlane = 0.03f;
        var tracker = camObj.AddComponent<MissionBehavior>();
        var money = camObj.AddComponent<Money>();
        var tutorial = camObj.AddComponent<TutorialUI>();
        var move = camObj.AddComponent<CameraMove>();
        var buttons = camObj.AddComponent<CameraButtonScript>();
        camObj.AddComponent<BackKey>();
        return new MainCameraParts(camObj, move, tracker, tutorial, money, buttons);
    }
}

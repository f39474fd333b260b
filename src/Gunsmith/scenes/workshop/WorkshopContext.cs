using Gunsmith.Cameras;
using Gunsmith.Content.Workshop;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Everything a station builder works with: the scene, the room's materials and static batch, the canvas, the
/// main camera's components (director, tracker, tutorial, purse, view buttons), the shared interface pieces, the
/// runtime's services, and the other stations. Members that do not exist yet in a pass throw when read.
/// </summary>
public sealed class WorkshopContext
{
    private readonly IReadOnlyList<IStationBuilder> stations;
    private WorkshopPanels? ui;
    private WorkshopHud? hud;
    private MainCameraParts? camera;

    public WorkshopContext(Scene scene, WorkshopMaterials materials, StaticBatch dressing, IReadOnlyList<IStationBuilder> stations)
    {
        Scene = scene;
        Materials = materials;
        Dressing = dressing;
        this.stations = stations;
    }

    public Scene Scene { get; }
    public GameRuntime Runtime => Scene.Runtime;
    public ServiceRegistry Services => Runtime.Services;
    public WorkshopMaterials Materials { get; }

    /// <summary>The room's static dressing: what is never touched and never moves goes here, drawn as a few merged meshes.</summary>
    public StaticBatch Dressing { get; }

    /// <summary>The stations being built, in the builder list's order.</summary>
    public IReadOnlyList<IStationBuilder> Stations => stations;

    /// <summary>The canvas and skin; from the panels pass on.</summary>
    public WorkshopPanels Ui => ui ?? throw NotYet(nameof(Ui), "panels");

    /// <summary>The interface every station shares (hold circle, checklist, mission end, purse, tutorial picture); from the panels pass on.</summary>
    public WorkshopHud Hud => hud ?? throw NotYet(nameof(Hud), "panels");

    public GameObject CameraObject => Camera.Object;

    /// <summary>The camera director; a station sets the fields it owns and hands it its stops.</summary>
    public CameraMove Director => Camera.Director;

    public MissionBehavior Tracker => Camera.Tracker;
    public TutorialUI Tutorial => Camera.Tutorial;
    public Money Money => Camera.Money;

    /// <summary>The view switch; a station sets the panels it hides and binds its view button to it.</summary>
    public CameraButtonScript ViewButtons => Camera.ViewButtons;

    private MainCameraParts Camera => camera ?? throw NotYet("the main camera", "wiring");

    /// <summary>The station of type <typeparamref name="T"/> in the list; throws when it is not in the list.</summary>
    public T Station<T>() where T : class, IStationBuilder =>
        FindStation<T>() ?? throw new InvalidOperationException($"The workshop has no {typeof(T).Name} in its builder list.");

    /// <summary>The station of type <typeparamref name="T"/>, or null when the list does not have one.</summary>
    public T? FindStation<T>() where T : class, IStationBuilder => stations.OfType<T>().FirstOrDefault();

    internal void OpenInterface(WorkshopPanels panels, WorkshopHud shared)
    {
        ui = panels;
        hud = shared;
    }

    internal void OpenCamera(MainCameraParts parts) => camera = parts;

    private static InvalidOperationException NotYet(string what, string pass) =>
        new($"{what} is made before the {pass} pass; use it there or later.");
}

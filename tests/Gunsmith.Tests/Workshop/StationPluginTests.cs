/*
 * Shows that a new workshop station can be added from outside by handing one more IStationBuilder
 * to the scene registration. CrateStation supplies the object, the button, the panel and a camera
 * stop, and Workshop loads the scene with it placed after the standard stations. A tap on its
 * button sets the camera state, CrateStop then handles the flight and reveals the panel, and the
 * tests follow that path, the standard stops and the drawing order of the widgets.
 */
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Tests.Workshop;

public sealed class StationPluginTests
{
    /// <summary>
    /// A station that lives only in this file: a crate with a tag by the right wall, a button that sends the camera
    /// to it, and a stop that flies there and shows the station's panel on arrival.
    /// </summary>
    private sealed class CrateStation : IStationBuilder
    {
        public const int State = 42;
        public const string Tag = "Crate";
        public static readonly Vector3 At = new(2.9f, 0.3f, -2.0f);
        public static readonly Vector3 ViewFrom = new(1.6f, 1.4f, -2.0f);

        /// <summary>
        /// These three are null until the scene is loaded: Furnish sets the crate, Panels the
        /// button and the panel. Wire uses the button, so it has to run after Panels.
        /// </summary>
        public GameObject Crate { get; private set; } = null!;
        public Button GoButton { get; private set; } = null!;
        public GameObject Panel { get; private set; } = null!;

        public void Furnish(WorkshopContext ctx)
        {
            Crate = Props.Box(ctx.Scene, null, "Crate", At, new Vector3(0.6f, 0.6f, 0.6f), ctx.Materials.Wood, collider: true);
            // The tag is how the tests recognise the crate, both in a scene search and in a ray
            // hit, and the ray needs the collider requested above.
            Crate.Tag = Tag;
        }

        public void Panels(WorkshopContext ctx)
        {
            GoButton = ctx.Ui.Button(UiLayer.CornerButtons, "Crate", "Crate", new Vector2(830, -250), new Vector2(180, 80));
            // Starts hidden, so finding it active later proves that the stop's arrival code ran.
            Panel = WorkshopPanels.Hidden(ctx.Ui.Pane(UiLayer.StationPanels, "Crate info", new Vector2(0, -300), new Vector2(400, 120)).GameObject);
        }

        public void Wire(WorkshopContext ctx)
        {
            var director = ctx.Director;
            director.SetStop(State, new CrateStop(this));
            GoButton.onClick.AddListener(() =>
            {
                // Choosing the state selects the stop, and clearing onPosision marks the camera as
                // under way until CrateStop sets it again.
                director.cameraState = State;
                director.onPosision = false;
            });
        }
    }

    private sealed class CrateStop(CrateStation station) : ICameraStop
    {
        public int Arrivals { get; private set; }

        public void Step(CameraMove m)
        {
            // The view point and the point to look at are given here on each step, and nothing
            // below runs until the camera is there.
            if (!m.Arrived(CrateStation.ViewFrom, CrateStation.At)) return;
            Arrivals++;
            station.Panel.SetActive(true);
            // Ends the flight. Were the stop still stepped after this, Arrivals would go on
            // growing, which the test rules out by expecting 1 after 30 more ticks.
            m.onPosision = true;
        }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, CrateStation Crate) Workshop()
    {
        var host = new HeadlessHost();
        var crate = new CrateStation();
        // The crate comes last in the list, so its widgets are added after those the standard
        // stations put in the same layer.
        WorkshopScene.Register(host.Runtime, () => [.. WorkshopStations.Create(), crate]);
        host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        host.Tick();
        return (host, crate);
    }

    [Fact]
    public void A_station_in_its_own_builder_is_furnished_gets_its_panels_and_flies_the_camera_by_touch()
    {
        var (host, crate) = Workshop();
        using var _ = host;
        var move = host.Runtime.MainCamera!.GetComponent<CameraMove>()!;
        Assert.Same(crate.Crate, host.Runtime.FindWithTag(CrateStation.Tag));
        Assert.NotNull(crate.Crate.GetComponent<BoxCollider>());
        // The opening camera move has to end at the laptop first, because the button is tapped
        // from that view.
        Assert.True(host.RunUntil(() => move.cameraState == CameraStates.Laptop && move.onPosision, 20f), $"state {move.cameraState}");

        // The crate's button sits beside the laptop's board, so it can be tapped from the laptop view.
        host.Tap(crate.GoButton.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal(CrateStation.State, move.cameraState);
        Assert.True(host.RunUntil(() => move.onPosision, 10f));
        Assert.True(Vector3.Distance(move.Transform.Position, CrateStation.ViewFrom) <= 0.01f);
        Assert.True(crate.Panel.ActiveSelf);
        // The crate is in the middle of the view and a ray through that point hits it.
        var screen = host.ScreenPointOf(crate.Crate);
        // The camera looks straight at the crate's position, so it should project to the centre of
        // the screen, give or take five pixels.
        Assert.True(Vector2.Distance(screen, new Vector2(host.Runtime.Screen.Width, host.Runtime.Screen.Height) / 2) < 5f, $"crate at {screen}");
        var ray = move.GetComponent<Gunsmith.Platform.Graphics.Camera>()!.ScreenPointToRay(screen);
        Assert.True(host.Runtime.Physics.Raycast(ray, out var hit, 5f));
        Assert.Equal(CrateStation.Tag, hit.Tag);
        var stop = (CrateStop)move.StopFor(CrateStation.State)!;
        host.Tick(30);
        Assert.Equal(1, stop.Arrivals);
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_workshop_state_keeps_its_stop_and_the_plugged_station_adds_its_own()
    {
        var (host, _) = Workshop();
        using var _h = host;
        var move = host.Runtime.MainCamera!.GetComponent<CameraMove>()!;
        // The second argument is a count, not an end: starting from Workbench at 0, Last + 1
        // values finish exactly on Last.
        foreach (var state in Enumerable.Range(CameraStates.Workbench, CameraStates.Last + 1))
            Assert.NotNull(move.StopFor(state));
        Assert.IsType<CrateStop>(move.StopFor(CrateStation.State));
    }

    [Fact]
    public void The_plugged_stations_panels_go_in_their_layer_under_the_tutorial_picture()
    {
        var (host, crate) = Workshop();
        using var _h = host;
        var canvas = crate.GoButton.Transform.Parent!;
        // Later children draw over earlier ones, so a position in this list is also a drawing
        // depth.
        var order = Enumerable.Range(0, canvas.ChildCount).Select(k => canvas.GetChild(k).GameObject.Name).ToList();
        Assert.Equal("Tutorial", order[^1]);
        // Corner buttons draw over the laptop's board and under the purse; station panels under the checklist's slot.
        Assert.InRange(order.IndexOf("Crate"), order.IndexOf("Laptop panel") + 1, order.IndexOf("Purse") - 1);
        Assert.True(order.IndexOf("Crate info") < order.IndexOf("Mission panel slot"));
        // Directly after the laptop's button means the new button joined the end of the corner
        // layer as it stood, not the end of the canvas.
        Assert.Equal(order.IndexOf("Laptop button") + 1, order.IndexOf("Crate"));
    }
}

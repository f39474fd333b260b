/*
 * Builds a headless shooting range for the range tests and gives them short calls to play it. The
 * constructor fills a scene in one Load callback, which sets the properties the tests read, then
 * runs one frame with the panel still hidden. A test calls StartVisit first, then aims and presses
 * or taps; input goes through the host and is played out as frames are ticked. Disposing the
 * fixture disposes its host.
 */
using System.Numerics;
using Gunsmith.Content.Range;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Range;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Range;

/// <summary>
/// A small range: a camera at the origin looking down +z holding a gun with a cartridge, a paper target 6 m ahead, a
/// backstop behind it, and the real shooting panel. Steps of 1/64 s keep the shot timer's sums exact.
/// </summary>
public sealed class RangeFixture : IDisposable
{
    /// <summary>
    /// A power of two, so float sums have no rounding: the default 0.125 s delay is exactly 8
    /// steps, and the tests' frame counts depend on that.
    /// </summary>
    public const float Step = 1f / 64f;

    public RangeFixture(float shootingDelay = 0.125f, int cartridgeSize = 30, bool withGun = true, bool sounds = true, int ammoID = 0, bool backstop = true)
    {
        Host = new HeadlessHost(step: Step);
        Host.Load(scene =>
        {
            // Registered first, because the hole and impact prefabs are loaded from these
            // resources further down.
            RangeTemplates.Register(scene.Runtime.Resources);
            var camObj = scene.CreateObject("Main Camera");
            camObj.Tag = "MainCamera";
            Camera = camObj.AddComponent<Camera>();
            Camera.fieldOfView = 40f;
            Money = camObj.AddComponent<Money>();
            Stock = camObj.AddComponent<ShootingAmmoCount>();
            var options = scene.CreateObject("Options");
            options.Tag = Tags.Options;
            options.AddComponent<Options>().sounds = sounds;

            if (withGun) Gun = MakeGun(camObj.Transform, shootingDelay, cartridgeSize, ammoID);

            Target = Picture(scene, "Paper target", new Vector3(0, 0, 6), 0.9f, 1.125f);
            Target.Tag = Tags.Target;
            Target.AddComponent<PaperTarget>();
            if (backstop)
            {
                // Three metres square with its front face at z = 7.9, it catches shots that pass
                // the paper; without it they hit nothing.
                Backstop = scene.CreateObject("Backstop");
                Backstop.Transform.Position = new Vector3(0, 0, 8);
                Backstop.AddComponent<BoxCollider>().size = new Vector3(3, 3, 0.2f);
            }

            var canvas = UiFactory.CreateCanvas(scene, "Canvas");
            var root = UiFactory.CreateRect(canvas.Transform, "Shooting UI", Vector2.Zero, new Vector2(1920, 1080)).GameObject;
            // Hidden before the panel is built, and left so until StartVisit shows it.
            root.SetActive(false);
            Ui = RangeUiSetup.Build(root, new Gunsmith.Content.Workshop.UiSkin());
            RangeUiSetup.UseStock(Ui, Stock);
            Ui.Shooting.holePrefab = scene.Runtime.Resources.Load<GameObject>(RangeTemplates.Hole);
            Ui.Shooting.particlePrefab = scene.Runtime.Resources.Load<GameObject>(RangeTemplates.Impact);
            Ui.Shooting.relodingPos = new Vector3(0.1f, -0.1f, 0.45f);
        });
        Host.Tick();
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; private set; } = null!;

    public Money Money { get; private set; } = null!;

    public ShootingAmmoCount Stock { get; private set; } = null!;

    public Gun? Gun { get; private set; }

    public GameObject Target { get; private set; } = null!;

    public GameObject? Backstop { get; private set; }

    public RangeUi Ui { get; private set; } = null!;

    public Shooting Shooting => Ui.Shooting;

    /// <summary>Shows the panel and starts a visit, as the camera director does on arrival.</summary>
    public void StartVisit()
    {
        Ui.Root.SetActive(true);
        // Sent by name, so the compiler does not catch a rename of the receiver. A visit takes a
        // fresh magazine out of the stock, so starting two visits takes two.
        Ui.Root.SendMessage("setStartedWalue");
        Host.Tick();
    }

    /// <summary>Puts the viewfinder on a screen point (it is a widget: the player moves it by tilting).</summary>
    public void AimAt(Vector2 screenPoint) => Ui.Viewfinder.GetComponent<RectTransform>()!.ScreenPosition = screenPoint;

    public Vector2 ScreenOf(Vector3 world)
    {
        // Only x and y are kept, as widgets are placed by a two-dimensional screen position.
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The fire button's centre, where a finger presses it.</summary>
    public Vector2 FireButton => Ui.FireButton.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>A finger on the fire button for <paramref name="frames"/> frames, then lifted (one more frame).</summary>
    public void HoldFire(int frames)
    {
        Host.Input.Down(0, FireButton);
        Host.Tick(frames);
        Host.Input.Up(0);
        // Lets the lift reach the panel before a test reads it. On a fresh visit with the default
        // delay, N held frames fire 1 + (N - 1) / 8 shots, rounded down, while bullets last: 9
        // frames give 2.
        Host.Tick();
    }

    public void Tap(GameObject widget) => Host.Tap(widget.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>The text of the challenge panel's line <paramref name="child"/> (4 is the best group).</summary>
    public string ChallengeLine(int child) => Ui.ChallengePanel.Transform.GetChild(child).GameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Child 0 is the cartridge because MakeGun adds it first. Throws when the fixture was built
    /// without a gun.
    /// </summary>
    public GameObject Cartridge => Gun!.Transform.GetChild(0).GameObject;

    public void Dispose() => Host.Dispose();

    private static Gun MakeGun(Transform camera, float delay, int size, int ammoID)
    {
        var root = new GameObject("Fixture gun", camera) { Tag = "Gun" };
        root.Transform.LocalPosition = new Vector3(0.2f, -0.22f, 0.62f);
        var gun = root.AddComponent<Gun>();
        gun.Enabled = false;
        gun.GunID = 1;
        gun.shootingDelay = delay;
        gun.cartridgeSize = size;
        gun.ammoID = ammoID;
        // The order of these calls matters: tests reach the cartridge as child 0 and the barrel as
        // child 1.
        Part(root, "rifle_cartridge", new Vector3(0, -0.06f, 0.05f), new Vector3(0.03f, 0.1f, 0.06f));
        Part(root, "rifle_barrel", new Vector3(0, 0, 0.25f), new Vector3(0.02f, 0.02f, 0.4f));
        var flame = new GameObject("muzzle_flame", root.Transform);
        flame.Transform.LocalPosition = new Vector3(0, 0, 0.45f);
        var ps = flame.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.05f;
        ps.emissionRate = 0f;
        // One burst of six particles at time 0 and no steady emission, so the flame shows only
        // when something plays the system.
        ps.bursts.Add(new ParticleBurst(0f, 6));
        return gun;
    }

    private static void Part(GameObject root, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, root.Transform) { Tag = "GunElement" };
        go.Transform.LocalPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(size, name);
        // A material for each part, so that a rim lit on the cartridge leaves the barrel's value
        // alone.
        var mat = new Material(Material.OutlineShader, name);
        mat.SetFloat(GunElement.FresnelSize, GunElement.HighlightOff);
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// Makes an upright w by h quad facing -z, towards the camera. UVs run from (0, 0) at the -x,
    /// -y corner to (1, 1) at the opposite one, so a hit at the object's position is (0.5, 0.5),
    /// which PaperTarget scores 9.
    /// </summary>
    private static GameObject Picture(Scene scene, string name, Vector3 at, float w, float h)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        float x = w / 2, y = h / 2;
        var mesh = new Mesh(name)
        {
            Vertices = [new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            UV = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshCollider>().sharedMesh = mesh;
        return go;
    }
}

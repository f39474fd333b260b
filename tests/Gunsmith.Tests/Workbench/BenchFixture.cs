using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;
using Gunsmith.Tests.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workbench;

/// <summary>
/// A small gun on a bench: camera at the origin looking along +Z in the workbench state, a gun 1.5 units ahead with
/// three box parts (0 "cartridge", 1 "barrel", 2 "base") that come off from the outside in and go back in reverse,
/// a painted quad part 3 "laser", a muzzle child that is not a part, and a table whose slots sit in reach of the
/// table ray.
/// </summary>
internal sealed class BenchFixture : IDisposable
{
    public BenchFixture(int gunId = 3, float copySpeed = 50f, int width = 1920, int height = 1080, bool withTracker = false)
    {
        Host = new HeadlessHost(width, height);
        Host.Load(scene =>
        {
            var rt = Host.Runtime;
            StandInContent.RegisterAll(rt.Resources);
            rt.Resources.Register("Screwdriver", () => new GameObject("screwdriver"));
            rt.Resources.Register("PaintSpray", () => SprayTemplate("spray"));
            rt.Resources.Register("PaintSpray2", () => SprayTemplate("spray close"));
            var camObj = rt.CreateObject("Main Camera");
            camObj.Tag = "MainCamera";
            camObj.AddComponent<Camera>().fieldOfView = 60f;
            // The workshop's real saves, registered as the scene's saves station does.
            Gunsmith.Save.WorkshopSaves.Of(rt);
            Move = camObj.AddComponent<CameraMove>();
            Move.cameraState = CameraStates.Workbench;
            Move.onPosision = true;
            // Parked: the director would fly its intro; these tests hold the workbench view fixed.
            Move.Enabled = false;
            Stock = camObj.AddComponent<PaintValues>();
            // Some of every colour, so the stock's empty-red hint stays out of the bench's own hints.
            Stock.paintValues = [100, 100, 100, 100, 100];
            if (withTracker) Tracker = camObj.AddComponent<MissionBehavior>();

            var tableObj = rt.CreateObject("Table");
            tableObj.Tag = "Table";
            Table = tableObj.AddComponent<Table>();
            for (int k = 0; k < Gunsmith.Workbench.Table.SlotCount; k++) Table.tableItemPos[k] = new Vector3(-0.6f + 0.2f * k, -0.5f, 1.2f);
            Table.zoomedItemPos = new Vector3(0, 0, 0.9f);

            GunObject = rt.CreateObject("gun");
            GunObject.Tag = "Gun";
            GunObject.Transform.Position = new Vector3(0, 0, 1.5f);
            var canvas = UiFactory.CreateCanvas(scene);
            Fill = UiFactory.CreateImage(canvas.Transform, "fill", Vector2.Zero, new Vector2(80, 80), Color.white).GameObject;
            Fill.GetComponent<Image>()!.raycastTarget = false;
            Fill.SetActive(false);
            Panel = UiFactory.CreateRect(canvas.Transform, "info", new Vector2(600, 300), new Vector2(400, 300)).GameObject;
            Panel.AddComponent<InfoPanel>();
            for (int k = 0; k < 4; k++) UiFactory.CreateText(Panel.Transform, "label " + k, "", new Vector2(0, 100 - 60 * k), new Vector2(380, 50));
            Panel.SetActive(false);
            Gun = GunObject.AddComponent<Gun>();
            Gun.GunID = gunId;
            Gun.gunElSpeed = copySpeed;
            Gun.speed = 0.01f;
            Gun.normalMat = new Material(Material.StandardShader, "plain");
            Gun.fillRemoveBarrel = Fill;
            Gun.setInfoPanel(Panel);

            Parts = new[]
            {
                BoxPart("cartridge", 0, new Vector3(-0.3f, 0.15f, 0), remove: new int[0], put: new[] { 1 }),
                BoxPart("barrel", 1, new Vector3(0.3f, 0.15f, 0), remove: new[] { 0 }, put: new[] { 2 }),
                BoxPart("base", 2, new Vector3(0, -0.15f, 0), remove: new[] { 1 }, put: new int[0]),
                QuadPart("laser", 3, new Vector3(0, 0.45f, 0)),
            };
            rt.CreateObject("muzzle flame", GunObject.Transform);
        });
        Host.Tick();
    }

    public HeadlessHost Host { get; }
    public CameraMove Move { get; private set; } = null!;
    public PaintValues Stock { get; private set; } = null!;
    public MissionBehavior? Tracker { get; private set; }
    public Table Table { get; private set; } = null!;
    public GameObject GunObject { get; private set; } = null!;
    public Gun Gun { get; private set; } = null!;
    public GameObject Fill { get; private set; } = null!;
    public GameObject Panel { get; private set; } = null!;

    /// <summary>The text of the info panel's label <paramref name="child"/>.</summary>
    public string Label(int child) => Panel.Transform.GetChild(child).GameObject.GetComponent<Text>()!.text;
    public GunElement[] Parts { get; private set; } = null!;

    private GunElement BoxPart(string name, int id, Vector3 local, int[] remove, int[] put)
    {
        var go = Host.Runtime.CreateObject(name, GunObject.Transform);
        go.Tag = Tags.GunElement;
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = new Vector3(0.25f, 0.2f, 0.2f);
        go.AddComponent<BoxCollider>();
        go.AddComponent<MeshRenderer>().sharedMaterial = PartMaterial(name);
        var el = go.AddComponent<GunElement>();
        el.ID = id;
        el.name = name;
        el.rootGame = GunObject;
        el.removeBeforeElement = remove.ToList();
        el.putBeforeElement = put.ToList();
        el.costMultiply = 1f;
        return el;
    }

    private GunElement QuadPart(string name, int id, Vector3 local)
    {
        var go = Host.Runtime.CreateObject(name, GunObject.Transform);
        go.Tag = Tags.GunElement;
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        go.AddComponent<MeshFilter>().sharedMesh = TestMeshes.Quad();
        go.AddComponent<MeshCollider>();
        go.AddComponent<MeshRenderer>().sharedMaterial = PartMaterial(name);
        var el = go.AddComponent<GunElement>();
        el.ID = id;
        el.name = name;
        el.rootGame = GunObject;
        return el;
    }

    private static GameObject SprayTemplate(string name)
    {
        var go = new GameObject(name);
        var audio = go.AddComponent<AudioSource>();
        audio.loop = true;
        audio.clip = new AudioClip("hiss", new float[4410], 44100);
        return go;
    }

    private static Material PartMaterial(string name)
    {
        var tex = new Texture2D(64, 64, name);
        tex.Fill(Color.white);
        tex.Apply();
        return new Material(Material.OutlineShader, name) { mainTexture = tex };
    }

    /// <summary>Holds a finger on a part (or its ghost) for <paramref name="seconds"/>.</summary>
    public void Hold(GunElement part, float seconds) => Host.Hold(part.GameObject, seconds);

    /// <summary>Error lines of the log: a failed step, a missing resource.</summary>
    public List<string> Errors => Host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public void Dispose() => Host.Dispose();
}

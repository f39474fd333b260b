using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workbench;

/// <summary>The bench scene played through touches, with a plain three-part rifle standing in for the first mission's gun.</summary>
public sealed class BenchSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public BenchSceneTests()
    {
        host.Runtime.Resources.Register(MissionCatalogue.Find(BenchScene.Mission)!.Template, RifleTemplate);
        foreach (var path in GunTextures.AllPaths()) host.Runtime.Resources.Register(path, () => Blank(path));
        host.Load(BenchScene.Build, name: BenchScene.Name);
        host.Run(3f);
    }

    public void Dispose() => host.Dispose();

    private static Texture2D Blank(string name)
    {
        var t = new Texture2D(16, 16, name);
        t.Fill(Color.gray);
        t.Apply();
        return t;
    }

    private static GameObject RifleTemplate()
    {
        var root = new GameObject("m16a4") { Tag = "Gun" };
        var gun = root.AddComponent<Gun>();
        gun.GunID = 1;
        gun.gunElSpeed = 3f;
        gun.speed = 0.005f;
        gun.normalMat = new Material(Material.StandardShader, "plain");
        Part(root, "barrel_1", 0, "Barrel 1", new Vector3(0, 0.03f, 0.25f), new Vector3(0.04f, 0.04f, 0.3f), health: 50, remove: 1);
        Part(root, "cartridge", 1, "Cartdrige", new Vector3(0, -0.08f, 0), new Vector3(0.05f, 0.12f, 0.06f), health: 100, remove: -1);
        Part(root, "base", 2, "Base Part", new Vector3(0, 0.02f, -0.1f), new Vector3(0.05f, 0.1f, 0.35f), health: 100, remove: 0);
        _ = new GameObject("muzzle flame", root.Transform);
        return root;
    }

    private static void Part(GameObject root, string objectName, int id, string display, Vector3 pos, Vector3 size, int health, int remove)
    {
        var go = new GameObject(objectName, root.Transform) { Tag = Gun.PartTag };
        go.Transform.LocalPosition = pos;
        go.AddComponent<BoxCollider>().size = size;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(size);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.OutlineShader, objectName);
        var el = go.AddComponent<GunElement>();
        el.ID = id;
        el.name = display;
        el.health = health;
        el.costMultiply = 1f;
        el.rootGame = root;
        if (remove >= 0) el.removeBeforeElement.Add(remove);
    }

    private Gun Gun => host.Runtime.FindWithTag("Gun")!.GetComponent<Gun>()!;

    private GameObject Widget(string name) => host.Runtime.Objects.First(o => o.Name == name && !o.IsDestroyed);

    [Fact]
    public void The_first_mission_gun_lies_on_the_bench_with_the_camera_at_its_viewpoint()
    {
        var move = host.Runtime.MainCamera!.GetComponent<CameraMove>()!;
        Assert.Equal((0, true, false), (move.cameraState, move.onPosision, move.onTable));
        var tracker = move.GetComponent<MissionBehavior>()!;
        Assert.Equal(1, tracker.currentMission!.ID);
        Assert.Equal(BenchScene.GunSpot, Gun.Transform.Position);
        Assert.Equal(3, Gun.gunPartsScript.Length);
        Assert.True(Widget("mission panel").ActiveSelf);
        Assert.False(Widget("element info").ActiveSelf);
        Assert.All(Gun.gunPartsScript, p => Assert.True(Vector3.Distance(p.Transform.Position, BenchScene.CameraSpot) < 2f));
        Assert.All(host.Runtime.FindWithTag("Table")!.GetComponent<Table>()!.tableItemPos,
            slot => Assert.True(Vector3.Distance(slot, BenchScene.CameraSpot) < 2f));
    }

    [Fact]
    public void Strip_the_barrel_choose_its_copy_on_the_table_and_put_it_back()
    {
        var parts = Gun.gunPartsScript;
        host.Hold(parts[0].GameObject, 2f);
        Assert.False(parts[0].removed);
        host.Hold(parts[1].GameObject, 2f);
        host.Hold(parts[0].GameObject, 2f);
        Assert.True(parts[0].removed);
        var copy = parts[0].CopyElement!;
        Assert.True(host.RunUntil(() => copy.onTablePos, 5f));

        host.TapObject(Widget("table view"));
        host.Tick(2);
        host.TapObject(copy.GameObject);
        Assert.True(Gun.itemZoomed);
        var info = Widget("element info");
        Assert.True(info.ActiveSelf);
        Assert.Equal("Barrel 1", info.Transform.GetChild(0).GameObject.GetComponent<Text>()!.text);
        Assert.Equal("15000", info.Transform.GetChild(2).GameObject.GetComponent<Text>()!.text);
        host.Tick();
        var back = Widget("cancel");
        Assert.True(back.ActiveSelf);

        host.TapObject(back);
        host.Tick();
        Assert.False(Gun.itemZoomed);
        Assert.False(info.ActiveSelf);
        Assert.False(back.ActiveSelf);

        host.TapObject(Widget("table view"));
        Assert.True(host.RunUntil(() => Vector3.Distance(copy.Transform.Position, copy.targetPos) <= 0.01f, 5f));
        host.Hold(parts[0].GameObject, 2f);
        Assert.False(parts[0].removed);
        Assert.True(copy.GameObject.IsDestroyed);
    }
}

/*
 * Plays the complete bench scene on a headless host: touches go in through the host, and the tests
 * read back parts, copies, widgets and textures. xUnit builds a new instance per test, so the
 * constructor's load and three-second run give each one a fresh scene with the camera already
 * settled. PointOn turns an object into a touchable screen point, which the tests then hold or
 * tap. State is looked up again from the runtime by tag or name, so a renamed object breaks these
 * lookups.
 */
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Content.Guns;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workbench;

/// <summary>The bench scene with the first mission's rifle, played through touches.</summary>
public sealed class BenchSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public BenchSceneTests()
    {
        // The run is needed because the first test checks, with no further frames, that the camera
        // has arrived in the workbench state.
        host.Load(BenchScene.Build, name: BenchScene.Name);
        host.Run(3f);
    }

    public void Dispose() => host.Dispose();

    private CameraMove Move => host.Runtime.MainCamera!.GetComponent<CameraMove>()!;

    private Gun Gun => host.Runtime.FindWithTag(Tags.Gun)!.GetComponent<Gun>()!;

    /// <summary>
    /// Inactive objects are found too, which lets a test assert that a widget is hidden. Destroyed
    /// ones are skipped, and a name with no live object makes First throw.
    /// </summary>
    private GameObject Widget(string name) => host.Runtime.Objects.First(o => o.Name == name && !o.IsDestroyed);

    private static readonly System.Numerics.Vector3 CameraSpot = WorkshopLayout.GunPos;

    /// <summary>A screen point whose ray lands on <paramref name="target"/> first: thin parts are not hit at their centre.</summary>
    private Vector2 PointOn(GameObject target, float reach)
    {
        // Searches outward in rings 6 pixels apart, up to 120, and returns the first hit, so the
        // point is on the innermost ring that works. A ring of radius r has r samples, which keeps
        // neighbours about 6.3 pixels apart along it: 6 samples at radius 6, 120 at radius 120.
        // Max(1, radius) gives the centre its single sample and avoids dividing by zero.
        var cam = host.Runtime.MainCamera!;
        var centre = host.ScreenPointOf(target);
        for (int radius = 0; radius <= 120; radius += 6)
            for (int k = 0; k < Math.Max(1, radius); k++)
            {
                float a = k * MathF.Tau / Math.Max(1, radius);
                var p = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
                // The nearest hit must be the target itself, so a point where another part lies in
                // front is rejected.
                if (host.Runtime.Physics.Raycast(cam.ScreenPointToRay(p), out var hit, reach) && hit.GameObject == target) return p;
            }
        throw new InvalidOperationException($"No point of '{target.Name}' can be touched from the camera.");
    }

    [Fact]
    public void The_first_mission_rifle_lies_on_the_bench_in_reach_of_the_camera()
    {
        var move = host.Runtime.MainCamera!.GetComponent<CameraMove>()!;
        Assert.Equal((CameraStates.Workbench, true, false), (move.cameraState, move.onPosision, move.onTable));
        Assert.Equal(1, move.GetComponent<MissionBehavior>()!.currentMission!.ID);
        Assert.Equal(1, Gun.GunID);
        // The expected rest position is computed from a newly built model of gun 1, so it follows
        // changes to the model.
        Assert.Equal(WorkshopLayout.BenchRest(GunModelFactory.Build(1)), Gun.Transform.Position);
        Assert.Equal(7, Gun.gunPartsScript.Length);
        Assert.True(Widget("mission panel").ActiveSelf);
        Assert.False(Widget("Element info").ActiveSelf);
        var table = host.Runtime.FindWithTag(Tags.Table)!.GetComponent<Table>()!;
        // Two units is also the reach used below when a copy on the table is touched.
        Assert.All(table.tableItemPos, slot => Assert.True(Vector3.Distance(slot, CameraSpot) < 2f));
        Assert.True(Vector3.Distance(table.zoomedItemPos, CameraSpot) < 2f);
        Assert.All(Gun.gunPartsScript, p => Assert.True(Vector3.Distance(p.Transform.Position, CameraSpot) < 2f));
        Assert.Equal(new string[0], host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }

    [Fact]
    public void Strip_the_barrel_choose_its_copy_on_the_table_send_it_back_and_refit_it()
    {
        // A part's ID doubles as its index in this array, which is why removeBeforeElement can be
        // used to index it.
        var parts = Gun.gunPartsScript;
        var barrel = parts[0];
        Assert.Contains("barrel", barrel.GameObject.Name);
        // Blocking parts come off in list order, so the list must itself be a workable order of
        // removal.
        foreach (int id in barrel.removeBeforeElement)
        {
            host.Hold(PointOn(parts[id].GameObject, 5f), 2f);
            Assert.True(parts[id].removed);
        }
        host.Hold(PointOn(barrel.GameObject, 5f), 2f);
        Assert.True(barrel.removed);
        var copy = barrel.CopyElement!;
        Assert.True(host.RunUntil(() => copy.onTablePos, 10f));

        host.TapObject(Widget("Table view"));
        Assert.True(host.RunUntil(() => Move.onPosision, 5f));
        host.Tap(PointOn(copy.GameObject, 2f));
        Assert.True(Gun.itemZoomed);
        var info = Widget("Element info");
        Assert.True(info.ActiveSelf);
        Assert.Equal(barrel.name, info.Transform.GetChild(0).GameObject.GetComponent<Text>()!.text);
        // The button's visibility is checked only after a further frame.
        host.Tick();
        var back = Widget("Cancel button");
        Assert.True(back.ActiveSelf);

        host.TapObject(back);
        host.Tick();
        Assert.False(Gun.itemZoomed);
        Assert.False(info.ActiveSelf);
        Assert.False(back.ActiveSelf);

        host.TapObject(Widget("Table view"));
        // Both the camera and the copy must have arrived before the refit: the copy has to be
        // within 0.01 of its slot.
        Assert.True(host.RunUntil(() => Move.onPosision && Vector3.Distance(copy.Transform.Position, copy.targetPos) <= 0.01f, 10f));
        host.Hold(PointOn(barrel.GameObject, 5f), 2f);
        Assert.False(barrel.removed);
        Assert.True(copy.GameObject.IsDestroyed);
    }

    [Fact]
    public void Every_table_slot_rests_on_the_workbench_and_shows_in_the_table_view()
    {
        host.TapObject(Widget("Table view"));
        Assert.True(host.RunUntil(() => Move.onPosision, 5f));
        var cam = host.Runtime.MainCamera!;
        var table = host.Runtime.FindWithTag(Tags.Table)!.GetComponent<Table>()!;
        foreach (var slot in table.tableItemPos.Append(table.zoomedItemPos))
        {
            // Z is checked as well because a point behind the camera can still project inside the
            // screen's bounds.
            var screen = cam.WorldToScreenPoint(slot);
            Assert.InRange(screen.X, 0f, host.Runtime.Screen.Width);
            Assert.InRange(screen.Y, 0f, host.Runtime.Screen.Height);
            Assert.True(screen.Z > 0f);
        }
        // A copy laid beyond the workbench's edge floats in the air: straight down from each slot is the bench top.
        foreach (var slot in table.tableItemPos)
        {
            // Starts 0.2 above the slot and reaches 0.3 below it, so a surface outside that band
            // fails.
            Assert.True(host.Runtime.Physics.Raycast(new Ray(slot + Vector3.UnitY * 0.2f, -Vector3.UnitY), out var below, 0.5f));
            Assert.Equal("Workbench", below.Transform.Parent!.GameObject.Name);
        }
    }

    [Fact]
    public void A_stroke_on_the_barrel_paints_red_where_the_finger_is()
    {
        var barrel = Gun.gunPartsScript[0];
        Gun.painting = true;
        Gun.paintcolor = Color.red;
        var point = PointOn(barrel.GameObject, 2f);
        // The texture coordinate is taken before the stroke, from the same screen point, and then
        // scaled to a pixel: U 0.5 on a texture 64 wide is column 32.
        Assert.True(host.Runtime.Physics.Raycast(host.Runtime.MainCamera!.ScreenPointToRay(point), out var hit, 2f));
        host.Hold(point, 0.3f);
        var tex = barrel.materials[0].mainTexture!;
        Assert.Equal(Color.red, tex.GetPixel((int)(hit.TextureCoord.X * tex.width), (int)(hit.TextureCoord.Y * tex.height)));
        Assert.True(barrel.paintedPixels > 0);
    }
}

using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// Every viewpoint frames what its station's touches must reach, within that station's ray length: 2 at the table
/// (and for spraying the gun), 5 at the gun and shelves, 7 at the repair bench (the shorter of its two rays), 20 at
/// the case.
/// </summary>
public sealed class ViewpointReachTests
{
    public static TheoryData<string, float, string> Views() => new()
    {
        { "gun", 2f, "gun" },
        { "gun", 5f, "gun" },
        { "table", 2f, "slots" },
        { "table", 2f, "zoom" },
        { "case", 20f, "Lid panel,Inside" },
        { "repair", 7f, "Chuck,Motor,Vise,Plate" },
        { "grinder", 7f, "Motor,Wheel" },
        { "drill", 7f, "Chuck,Plate" },
        { "shelves", 5f, "Spray can" },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_viewpoint_frames_its_targets_within_its_ray_length(string view, float rayLength, string targets)
    {
        using var host = new HeadlessHost();
        WorkshopScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        host.Tick();
        var cam = host.Runtime.MainCamera!;
        var move = cam.GetComponent<CameraMove>()!;
        move.Enabled = false;
        move.metalbox!.SetActive(true);
        var table = host.Runtime.FindWithTag("Table")!.GetComponent<Table>()!;

        var (pos, look) = view switch
        {
            "gun" => (move.gunPos, move.lookAtGun),
            "table" => (move.tablePos, move.lookAtTable),
            "case" => (move.metalBoxPos, move.metalBoxLookAt),
            "repair" => (move.repairPos, move.repairLookAt),
            "grinder" => (move.benchgrinderPos, move.benchgrinderLookAt),
            "drill" => (move.drillPressPos, move.drillPressLookAt!.Transform.Position),
            "shelves" => (move.paintShelvesPos, move.paintShelvesLookAt),
            _ => throw new ArgumentOutOfRangeException(nameof(view)),
        };
        cam.Transform.Position = pos;
        cam.Transform.Rotation = MathUtil.LookRotation(look - pos);
        cam.fieldOfView = 45f;

        var points = targets switch
        {
            "gun" => GunCorners(host.Runtime),
            "slots" => table.tableItemPos.ToList(),
            "zoom" => [table.zoomedItemPos],
            _ => Centres(host.Runtime, targets.Split(',')),
        };
        Assert.NotEmpty(points);
        foreach (var p in points)
        {
            Assert.True(Vector3.Distance(pos, p) <= rayLength, $"{view}: {p} is {Vector3.Distance(pos, p):0.00} away");
            var s = cam.WorldToScreenPoint(p);
            Assert.True(s.Z > cam.nearClipPlane && s.X >= 0 && s.X <= host.Runtime.Screen.Width && s.Y >= 0 && s.Y <= host.Runtime.Screen.Height,
                $"{view}: {p} is off screen at {s}");
        }
    }

    /// <summary>The first mission's rifle at its resting pose on the bench, as the gun view sees it.</summary>
    private static List<Vector3> GunCorners(GameRuntime rt)
    {
        var template = rt.Resources.Load<GameObject>("m16a4_fbx_1")!;
        var gun = rt.Instantiate(template);
        gun.Transform.Position = WorkshopLayout.GunOnBench;
        var list = new List<Vector3>();
        foreach (var r in gun.GetComponentsInChildren<MeshRenderer>())
        {
            var b = r.WorldBounds;
            for (int k = 0; k < 8; k++)
                list.Add(new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z));
        }
        return list;
    }

    private static List<Vector3> Centres(GameRuntime rt, string[] names)
    {
        var drawn = rt.FindObjectsOfType<MeshRenderer>().Where(r => names.Contains(r.GameObject.Name)).Select(r => r.WorldBounds.Center);
        // Touch volumes without a mesh, such as the inside of the case.
        var hidden = rt.FindObjectsOfType<Collider>().Where(c => names.Contains(c.GameObject.Name) && c.GetComponent<MeshRenderer>() is null).Select(c => c.Transform.Position);
        return drawn.Concat(hidden).ToList();
    }
}

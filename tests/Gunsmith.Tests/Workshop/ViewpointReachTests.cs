using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// Every viewpoint frames what its station's touches must reach, within that station's ray length: 2 at the table
/// (and for spraying the gun), 5 at the gun and shelves, 7 at the repair bench (the shorter of its two rays), 20 at
/// the case. A touch on a target's screen point casts a ray that hits that target first, or, for furniture that
/// takes no touches yet, that hits nothing in front of it.
/// </summary>
public sealed class ViewpointReachTests(BuiltWorkshop workshop) : IClassFixture<BuiltWorkshop>
{
    public static TheoryData<string, float, string> Views() => new()
    {
        { "gun", 2f, "gun" },
        { "gun", 5f, "gun" },
        { "table", 2f, "slots" },
        { "table", 2f, "zoom" },
        { "case", 20f, "Lid panel" },
        { "open case", 20f, "Inside" },
        { "repair", 7f, "Chuck,Motor,Vise,Plate" },
        { "grinder", 7f, "Motor,Wheel" },
        { "drill", 7f, "Chuck,Plate" },
        { "shelves", 5f, "Spray can" },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_viewpoint_frames_its_targets_within_its_ray_length_and_a_touch_on_each_hits_it(string view, float rayLength, string targets)
    {
        var host = workshop.Host;
        var cam = workshop.Camera;
        var move = workshop.Director;
        var table = host.Runtime.FindWithTag(Tags.Table)!.GetComponent<Table>()!;

        var (pos, look) = view switch
        {
            "gun" => (move.gunPos, move.lookAtGun),
            "table" => (move.tablePos, move.lookAtTable),
            "case" or "open case" => (move.metalBoxPos, move.metalBoxLookAt),
            "repair" => (move.repairPos, move.repairLookAt),
            "grinder" => (move.benchgrinderPos, move.benchgrinderLookAt),
            "drill" => (move.drillPressPos, move.drillPressLookAt!.Transform.Position),
            "shelves" => (move.paintShelvesPos, move.paintShelvesLookAt),
            _ => throw new ArgumentOutOfRangeException(nameof(view)),
        };
        cam.Transform.Position = pos;
        cam.Transform.Rotation = MathUtil.LookRotation(look - pos);
        cam.fieldOfView = 45f;

        // Points the touches must reach, each with the object a ray through it must hit (none for the table's slots,
        // where the copies land).
        var points = targets switch
        {
            "gun" => GunCorners(workshop.Rifle).Select(p => (p, (GameObject?)null)).Concat(Parts(workshop.Rifle, pos)).ToList(),
            "slots" => table.tableItemPos.Select(p => (p, (GameObject?)null)).ToList(),
            "zoom" => [(table.zoomedItemPos, null)],
            _ => Targets(host.Runtime, targets.Split(',')),
        };
        Assert.NotEmpty(points);
        var lid = move.metalbox!.GetComponent<MetalBox>()!.boxCover!.Transform;
        if (view == "open case") lid.LocalEulerAngles = new Vector3(0, 0, 90f);
        try
        {
            foreach (var (p, target) in points)
            {
                Assert.True(Vector3.Distance(pos, p) <= rayLength, $"{view}: {p} is {Vector3.Distance(pos, p):0.00} away");
                var s = cam.WorldToScreenPoint(p);
                Assert.True(s.Z > cam.nearClipPlane && s.X >= 0 && s.X <= host.Runtime.Screen.Width && s.Y >= 0 && s.Y <= host.Runtime.Screen.Height,
                    $"{view}: {p} is off screen at {s}");
                if (target is not null) AssertTouchHits(host.Runtime, cam.ScreenPointToRay(new Vector2(s.X, s.Y)), p, target, rayLength, view);
            }
        }
        finally { lid.LocalEulerAngles = Vector3.Zero; }
    }

    private static void AssertTouchHits(GameRuntime rt, Ray ray, Vector3 point, GameObject target, float rayLength, string view)
    {
        bool hitSomething = rt.Physics.Raycast(ray, out var hit, rayLength);
        if (target.GetComponentsInChildren<Collider>().Count > 0)
        {
            Assert.True(hitSomething, $"{view}: a touch on {target.Name} hits nothing within {rayLength}");
            Assert.True(Within(hit.GameObject, target), $"{view}: a touch on {target.Name} hits {hit.GameObject.Name} first");
        }
        else
        {
            float behind = Vector3.Dot(point - ray.Origin, ray.Direction);
            if (hitSomething) Assert.True(hit.Distance >= behind - 0.05f, $"{view}: {hit.GameObject.Name} is in front of {target.Name}");
        }
    }

    /// <summary>The corners of the rifle's parts.</summary>
    private static IEnumerable<Vector3> GunCorners(GameObject gun)
    {
        foreach (var r in gun.GetComponentsInChildren<MeshRenderer>())
        {
            var b = r.WorldBounds;
            for (int k = 0; k < 8; k++)
                yield return new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z);
        }
    }

    /// <summary>
    /// A point on each part's surface (the middle of its largest triangle facing <paramref name="eye"/>), to be hit by a
    /// touch as some part of the same gun: parts cover each other in places.
    /// </summary>
    private static IEnumerable<(Vector3, GameObject?)> Parts(GameObject gun, Vector3 eye)
    {
        foreach (var part in gun.GetComponentsInChildren<GunElement>())
        {
            var mesh = part.GetComponent<MeshCollider>()!.sharedMesh!;
            var (v, t) = (mesh.Vertices, mesh.Triangles);
            Vector3 best = default;
            float bestArea = 0f;
            for (int i = 0; i + 2 < t.Length; i += 3)
            {
                var a = part.Transform.TransformPoint(v[t[i]]);
                var b = part.Transform.TransformPoint(v[t[i + 1]]);
                var c = part.Transform.TransformPoint(v[t[i + 2]]);
                var centre = (a + b + c) / 3f;
                var normal = Vector3.Cross(b - a, c - a);
                float area = normal.Length();
                if (area <= bestArea || Vector3.Dot(normal, eye - centre) == 0f) continue;
                if (!part.GetComponent<MeshCollider>()!.IntersectRay(new Ray(eye, Vector3.Normalize(centre - eye)), 10f, out var own)
                    || Vector3.Distance(own.Point, centre) > 1e-3f) continue;
                best = centre;
                bestArea = area;
            }
            Assert.True(bestArea > 0f, $"{part.Name} shows no face to the camera");
            yield return (best, gun);
        }
    }

    private static List<(Vector3, GameObject?)> Targets(GameRuntime rt, string[] names) =>
        rt.Objects.Where(o => names.Contains(o.Name) && o.ActiveInHierarchy)
            .Select(o => (HeadlessHost.WorldCenterOf(o), (GameObject?)o))
            .ToList();

    private static bool Within(GameObject hit, GameObject target)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }
}

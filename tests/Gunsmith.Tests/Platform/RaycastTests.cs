/*
 * Checks ray queries against box, sphere and mesh colliders in a headless runtime. Each test
 * creates its objects directly on the runtime, casts a ray and compares the hit's point, normal,
 * distance or object with values worked out independently. Most queries follow the setup without a
 * tick, so they depend on colliders answering from the current transforms and meshes. The mesh
 * tests take their geometry from TestMeshes, whose exhaustive search also serves as the reference
 * for the randomised comparison.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Tests.Platform;

public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Without a size the box is a unit cube centred on position, so its near face lies half a unit
    /// closer: a box at z = 3 is first met at 2.5.
    /// </summary>
    private GameObject Box(string name, Vector3 position, Vector3? size = null)
    {
        var go = host.Runtime.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().size = size ?? Vector3.One;
        return go;
    }

    /// <summary>
    /// The third vector is the direction in which the ray travels, since the test starts 20 units
    /// back along it. It need not have unit length.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> RotatedScaledBoxes => new()
    {
        // euler degrees, local scale, direction from which the ray comes in (world)
        { new Vector3(0, 30, 0), new Vector3(1, 2, 3), new Vector3(0, 0, 1) },
        { new Vector3(20, -45, 10), new Vector3(0.5f, 1, 2), new Vector3(1, -0.3f, 0.2f) },
        { new Vector3(90, 0, 0), new Vector3(3, 1, 0.25f), new Vector3(0, -1, 0) },
        { new Vector3(-35, 170, 60), new Vector3(2, 2, 2), new Vector3(-0.4f, 0.5f, -1) },
    };

    [Theory]
    [MemberData(nameof(RotatedScaledBoxes))]
    public void A_box_under_rotation_and_scale_is_hit_on_its_surface_with_the_face_normal(Vector3 euler, Vector3 scale, Vector3 dir)
    {
        var go = Box("box", new Vector3(1, 2, 3), new Vector3(1, 0.5f, 2));
        var col = go.GetComponent<BoxCollider>()!;
        col.center = new Vector3(0.1f, 0.2f, -0.1f);
        go.Transform.EulerAngles = euler;
        go.Transform.LocalScale = scale;

        var target = go.Transform.TransformPoint(col.center);
        // Aiming at the collider's centre guarantees a hit at any rotation and scale. The
        // direction is passed unnormalised, and the distance check below still expects world
        // units.
        var ray = new Ray(target - Vector3.Normalize(dir) * 20f, dir);
        Assert.True(host.Runtime.Physics.Raycast(ray, out var hit));

        // The point lies on one face of the local box, and the normal is that face's axis turned by the rotation.
        var local = go.Transform.InverseTransformPoint(hit.Point) - col.center;
        // InverseTransformPoint has already removed the scale, so the plain collider size applies,
        // here half extents of 0.5, 0.25 and 1.
        var half = col.size * 0.5f;
        int faceAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(MathF.Abs(local[i]), 0f, half[i] + 1e-3f);
            // The axis on which the point reaches the half extent names the face. In the first
            // data row the ray enters at about (0.5, 0, -0.29), so the axis is 0 and the local
            // normal is +X.
            if (MathF.Abs(MathF.Abs(local[i]) - half[i]) < 1e-3f) faceAxis = i;
        }
        Assert.True(faceAxis >= 0, $"hit point {local} is not on the surface");
        var axis = Vector3.Zero;
        axis[faceAxis] = MathF.Sign(local[faceAxis]);
        // Rotation alone is enough for the normal, because scaling a box along its own axes leaves
        // the face directions unchanged.
        var expectedNormal = Vector3.Transform(axis, go.Transform.Rotation);
        Assert.True(Vector3.Distance(expectedNormal, hit.Normal) < 1e-3f, $"normal {hit.Normal}, expected {expectedNormal}");
        Assert.True(Vector3.Dot(hit.Normal, ray.Direction) < 0);
        Assert.Equal(Vector3.Distance(ray.Origin, hit.Point), hit.Distance, 3);
        Assert.Same(go, hit.GameObject);
    }

    [Fact]
    public void A_scaled_sphere_is_hit_at_its_scaled_radius()
    {
        var go = host.Runtime.CreateObject("ball");
        go.Tag = "Ball";
        go.Transform.Position = new Vector3(0, 0, 10);
        go.Transform.LocalScale = new Vector3(1, 3, 2);
        // The largest scale component, 3, multiplies the radius in every direction. Along z the
        // front is therefore at 10 - 1.5 = 8.5, whereas the z scale of 2 would put it at 9.
        var s = go.AddComponent<SphereCollider>();
        s.radius = 0.5f;
        s.center = new Vector3(0, 1, 0);

        // Centre is at y = 3 in world; radius 0.5 * 3 = 1.5.
        Assert.True(host.Runtime.Physics.Raycast(new Ray(new Vector3(0, 3, 0), Vector3.UnitZ), out var hit));
        Assert.Equal(8.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-4f);
        Assert.Equal("Ball", hit.Tag);
        // The top of the sphere is at 3 + 1.5 = 4.5, so a ray at 4.6 passes just above it.
        Assert.False(host.Runtime.Physics.Raycast(new Ray(new Vector3(0, 4.6f, 0), Vector3.UnitZ), out _));
    }

    /// <summary>
    /// States applied to the nearest box. A trigger still blocks the ray, while the disabled,
    /// inactive and destroyed states let it through to the next box. The enum is public because a
    /// public test method takes it as a parameter.
    /// </summary>
    public enum Blocker { None, Disabled, Inactive, InactiveParent, Trigger, Destroyed }

    [Theory]
    [InlineData(Blocker.None, "near")]
    [InlineData(Blocker.Disabled, "mid")]
    [InlineData(Blocker.Inactive, "mid")]
    [InlineData(Blocker.InactiveParent, "mid")]
    [InlineData(Blocker.Trigger, "near")]
    [InlineData(Blocker.Destroyed, "mid")]
    public void The_nearest_live_collider_is_hit_whatever_the_creation_order(Blocker blocker, string expected)
    {
        var parent = host.Runtime.CreateObject("parent");
        // The boxes are created farthest first, so returning the first collider found would give
        // the wrong answer.
        Box("far", new Vector3(0, 0, 9));
        Box("mid", new Vector3(0, 0, 6));
        var near = Box("near", new Vector3(0, 0, 3));
        near.Transform.SetParent(parent.Transform);
        switch (blocker)
        {
            case Blocker.Disabled: near.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Blocker.Inactive: near.SetActive(false); break;
            case Blocker.InactiveParent: parent.SetActive(false); break;
            case Blocker.Trigger: near.GetComponent<BoxCollider>()!.isTrigger = true; break;
            // Destruction takes effect at the next tick, so the query has to wait for one.
            case Blocker.Destroyed: host.Runtime.Destroy(near); host.Tick(); break;
        }
        Assert.True(host.Runtime.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal(expected, hit.GameObject.Name);
    }

    /// <summary>
    /// The near face is at 2.5, which 2.4 does not reach and 2.6 does. Zero, negative and NaN
    /// limits hit nothing, and infinity means no limit.
    /// </summary>
    [Theory]
    [InlineData(2.4f, null)]
    [InlineData(2.6f, "near")]
    [InlineData(float.PositiveInfinity, "near")]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    [InlineData(float.NaN, null)]
    public void Max_distance_limits_what_is_hit(float maxDistance, string? expected)
    {
        Box("near", new Vector3(0, 0, 3));
        bool any = host.Runtime.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, maxDistance);
        Assert.Equal(expected, any ? hit.GameObject.Name : null);
    }

    [Fact]
    public void RaycastAll_lists_every_collider_on_the_line_nearest_first()
    {
        Box("far", new Vector3(0, 0, 9));
        Box("near", new Vector3(0, 0, 3));
        Box("mid", new Vector3(0, 0, 6));
        Box("aside", new Vector3(5, 0, 6));
        // The far box begins at 8.5, inside the limit of 9. The creation order is far, near, mid,
        // so the expected order can only come from sorting by distance.
        var names = host.Runtime.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 9f).Select(h => h.GameObject.Name);
        Assert.Equal(new[] { "near", "mid", "far" }, names);
    }

    /// <summary>
    /// Each ray must miss a box, a sphere and a quad that all sit at the origin. The slanted one is
    /// already at x = 2.25 when it reaches the box's front plane at z = -0.5. The one from inside
    /// shows that a shape is not hit from within.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Misses => new()
    {
        { "pointing away", new Vector3(0, 0, -5), new Vector3(0, 0, -1) },
        { "passing beside", new Vector3(0, 0, -5), new Vector3(0.5f, 0, 1) },
        { "starting inside", new Vector3(0, 0, 0.1f), new Vector3(0, 0, 1) },
        { "zero direction falls back to forward, from behind", new Vector3(0, 0, 5), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void Rays_that_miss_every_shape_report_nothing(string why, Vector3 origin, Vector3 dir)
    {
        Box("box", Vector3.Zero);
        var ball = host.Runtime.CreateObject("ball");
        ball.AddComponent<SphereCollider>();
        var quad = host.Runtime.CreateObject("quad");
        quad.AddComponent<MeshCollider>().sharedMesh = TestMeshes.Quad();
        Assert.False(host.Runtime.Physics.Raycast(new Ray(origin, dir), out _), why);
    }

    [Fact]
    public void Degenerate_shapes_and_missing_meshes_are_not_hit_and_do_not_throw()
    {
        var flat = Box("flat", new Vector3(0, 0, 3));
        flat.Transform.LocalScale = Vector3.Zero;
        host.Runtime.CreateObject("no mesh").AddComponent<MeshCollider>();
        var empty = host.Runtime.CreateObject("empty mesh");
        empty.AddComponent<MeshCollider>().sharedMesh = new Mesh();
        var broken = host.Runtime.CreateObject("bad indices");
        var bad = TestMeshes.Quad();
        // Index 99 is beyond the vertex array, so the first triangle has to be skipped while the
        // second one stays usable.
        bad.Triangles = new[] { 0, 1, 99, 0, 2, 3 };
        broken.AddComponent<MeshCollider>().sharedMesh = bad;
        broken.Transform.Position = new Vector3(0, 0, 8);

        // The ray is aimed at the remaining valid triangle. The zero-scaled box at z = 3 lies in
        // front of it, so a distance of 8 also proves that the box was ignored.
        Assert.True(host.Runtime.Physics.Raycast(new Ray(new Vector3(0.2f, -0.2f, 0), Vector3.UnitZ), out var hit));
        Assert.Equal("bad indices", hit.GameObject.Name);
        Assert.Equal(8f, hit.Distance, 4);
    }

    [Fact]
    public void A_mesh_is_hit_only_on_its_front_faces()
    {
        var quad = host.Runtime.CreateObject("quad");
        quad.AddComponent<MeshCollider>().sharedMesh = TestMeshes.Quad();
        // The quad faces -Z, so a ray travelling along +Z meets its front and the opposite ray
        // meets only its back.
        Assert.True(host.Runtime.Physics.Raycast(new Ray(new Vector3(0, 0, -2), Vector3.UnitZ), out var hit));
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-5f);
        Assert.False(host.Runtime.Physics.Raycast(new Ray(new Vector3(0, 0, 2), -Vector3.UnitZ), out _));
    }

    [Fact]
    public void A_mesh_collider_follows_geometry_changes_of_its_mesh()
    {
        var mesh = TestMeshes.Quad();
        var go = host.Runtime.CreateObject("quad");
        go.AddComponent<MeshCollider>().sharedMesh = mesh;
        var ray = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
        Assert.True(host.Runtime.Physics.Raycast(ray, out var before));
        Assert.Equal(5f, before.Distance, 4);

        // The first query may have built search data for the old geometry. The vertices then move
        // by 2 with no tick and no reassignment of sharedMesh, so the collider has to notice the
        // change itself for the distance to go from 5 to 7.
        mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(0, 0, 2)).ToArray();
        Assert.True(host.Runtime.Physics.Raycast(ray, out var after));
        Assert.Equal(7f, after.Distance, 4);
    }

    [Fact]
    public void A_mesh_collider_without_its_own_mesh_uses_the_mesh_filter()
    {
        var go = host.Runtime.CreateObject("quad");
        go.AddComponent<MeshFilter>().sharedMesh = TestMeshes.Quad();
        go.AddComponent<MeshCollider>();
        Assert.True(host.Runtime.Physics.Raycast(new Ray(new Vector3(0, 0, -1), Vector3.UnitZ), out var hit));
        Assert.Same(go, hit.GameObject);
    }

    [Fact]
    public void The_tree_finds_the_same_nearest_triangle_as_testing_every_triangle()
    {
        var mesh = TestMeshes.Blob(2000, seed: 7);
        var go = host.Runtime.CreateObject("blob");
        go.AddComponent<MeshCollider>().sharedMesh = mesh;
        go.Transform.Position = new Vector3(0.3f, -0.2f, 0.5f);
        go.Transform.EulerAngles = new Vector3(10, 20, 30);
        go.Transform.LocalScale = new Vector3(1, 1.5f, 0.8f);
        // Fixed seeds for the mesh and the rays make a failure repeatable.
        var rng = new Random(3);
        int hits = 0;
        for (int i = 0; i < 400; i++)
        {
            var origin = RandomUnit(rng) * 6f;
            // Aim at points inside and around the blob so that both hits and misses occur.
            var aim = go.Transform.TransformPoint(RandomUnit(rng) * 1.3f * rng.NextSingle());
            var ray = new Ray(origin, aim - origin);
            bool got = host.Runtime.Physics.Raycast(ray, out var hit);
            bool expected = TestMeshes.BruteForce(mesh, go.Transform, ray, out float dist, out var uv);
            Assert.Equal(expected, got);
            // A miss has no distance or texture coordinate to compare; agreement that it is a miss
            // is enough.
            if (!got) continue;
            hits++;
            Assert.Equal(dist, hit.Distance, 3);
            Assert.True(Vector2.Distance(uv, hit.TextureCoord) < 1e-3f);
        }
        // Keeps the comparison meaningful: at least half of the rays must hit, and at least one of
        // the 400 must miss.
        Assert.InRange(hits, 200, 399);
    }

    /// <summary>
    /// Draws points in a cube and keeps those inside the unit ball, since normalising the corner
    /// points as well would favour diagonal directions. Lengths up to 0.1 are rejected to avoid
    /// dividing by a tiny number. For example, (0.9, 0.9, 0.9) has length 1.56 and is drawn again,
    /// while (0.3, 0, 0.4) becomes (0.6, 0, 0.8).
    /// </summary>
    private static Vector3 RandomUnit(Random rng)
    {
        while (true)
        {
            var v = new Vector3(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1);
            float l = v.Length();
            if (l > 0.1f && l <= 1f) return v / l;
        }
    }
}

/*
 * Checks that tapping a point on the screen leads to the texel drawn there. For each pose the test
 * takes points on the camera-facing triangles, projects them to the screen, casts a ray back
 * through that pixel and compares the hit's texture coordinate with the one interpolated from the
 * mesh. Camera projection, ray casting and texture coordinates must therefore all agree. Texel
 * turns both coordinates into whole texels for the comparison.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Tests.Platform;

public sealed class ScreenToTexelTests
{
    private const int TextureSize = 512;

    public static TheoryData<string, Vector3, Vector3> Poses => new()
    {
        { "bevelled box", new Vector3(25, 40, 10), new Vector3(1.5f, 0.7f, 1.2f) },
        { "bevelled box", new Vector3(-60, 200, 35), new Vector3(0.6f, 2f, 1f) },
        { "box", new Vector3(0, 0, 0), new Vector3(1, 1, 1) },
        { "box", new Vector3(15, -30, 80), new Vector3(2, 0.5f, 1.5f) },
        { "cylinder", new Vector3(70, 20, 0), new Vector3(1, 1.3f, 1) },
        { "wedge", new Vector3(-20, 135, 0), new Vector3(1.2f, 1, 0.8f) },
    };

    /// <summary>
    /// Any name without its own arm yields the bevelled box, so a new kind in Poses needs an arm
    /// here.
    /// </summary>
    private static Mesh Shape(string kind) => kind switch
    {
        "box" => MeshBuilder.Box(new Vector3(1, 0.8f, 0.6f)),
        "cylinder" => MeshBuilder.Cylinder(0.4f, 1f, 32),
        "wedge" => new MeshBuilder().AddTaperedBox(new Vector2(1, 0.8f), new Vector2(0, 0.8f), 0.7f, Matrix4x4.Identity).Build(),
        _ => new MeshBuilder().AddBevelledBox(new Vector3(1, 0.8f, 0.6f), 0.08f, Matrix4x4.Identity).Build(),
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_tap_on_a_textured_part_finds_the_texel_that_the_screen_shows_there(string kind, Vector3 euler, Vector3 scale)
    {
        using var host = new HeadlessHost();
        GameObject part = null!;
        Camera camera = null!;
        host.Load(scene =>
        {
            var cam = scene.CreateObject("camera");
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(0.4f, 0.9f, -3.5f);
            cam.Transform.LookAt(new Vector3(0, 0.1f, 0));
            camera = cam.AddComponent<Camera>();
            camera.fieldOfView = 50;

            part = scene.CreateObject("part");
            part.Transform.Position = new Vector3(0.1f, 0.1f, 0.2f);
            part.Transform.EulerAngles = euler;
            part.Transform.LocalScale = scale;
            var mesh = Shape(kind);
            part.AddComponent<MeshFilter>().sharedMesh = mesh;
            // Filter and collider share one mesh, so the coordinates read from the filter below
            // are those that the ray reports.
            part.AddComponent<MeshCollider>().sharedMesh = mesh;
        });
        host.Tick();

        var m = part.GetComponent<MeshFilter>()!.sharedMesh!;
        var v = m.Vertices;
        var uv = m.UV;
        var t = m.Triangles;
        // Barycentric weights, each set summing to 1: the centroid and one point towards each
        // corner. No weight is below 0.2, which keeps the points away from edges where a
        // neighbouring triangle could be hit.
        var weights = new[] { new Vector3(1 / 3f), new Vector3(0.6f, 0.2f, 0.2f), new Vector3(0.2f, 0.6f, 0.2f), new Vector3(0.2f, 0.2f, 0.6f) };
        int checkedPoints = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = part.Transform.TransformPoint(v[t[i]]);
            var b = part.Transform.TransformPoint(v[t[i + 1]]);
            var c = part.Transform.TransformPoint(v[t[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // Skips triangles with almost no area, because normalising a zero cross product would
            // give NaN.
            if (face.LengthSquared() < 1e-10f) continue;
            var centroid = (a + b + c) / 3f;
            // Only faces turned clearly towards the camera: the shapes are convex, so nothing hides them.
            if (Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(camera.Transform.Position - centroid)) < 0.2f) continue;
            foreach (var w in weights)
            {
                var world = a * w.X + b * w.Y + c * w.Z;
                // The same weights serve position and texture coordinate, since both vary linearly
                // across a triangle.
                var expectedUv = uv[t[i]] * w.X + uv[t[i + 1]] * w.Y + uv[t[i + 2]] * w.Z;
                var screen = camera.WorldToScreenPoint(world);
                // Only the screen x and y go into the ray; the depth is dropped and has to be
                // found again by the cast.
                var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
                Assert.True(host.Runtime.Physics.Raycast(ray, out var hit, 20f), $"no hit at {screen}");
                Assert.Same(part, hit.GameObject);
                var expected = Texel(expectedUv);
                var actual = Texel(hit.TextureCoord);
                // One texel of difference is allowed because rounding can fall on either side of a
                // boundary: 255.99 gives 255 and 256.01 gives 256.
                Assert.True(Math.Abs(expected.X - actual.X) <= 1 && Math.Abs(expected.Y - actual.Y) <= 1,
                    $"screen {screen}: texel {actual}, the surface there shows {expected}");
                checkedPoints++;
            }
        }
        // Prevents a pass in which every triangle was skipped. One visible rectangular face, two
        // triangles of four points each, already gives 8.
        Assert.True(checkedPoints >= 8, $"only {checkedPoints} points were visible");
    }

    /// <summary>
    /// Scales to the texture and rounds down, so 0.5 becomes 256. Floor also rounds negative
    /// coordinates down, where a plain cast would round towards zero.
    /// </summary>
    private static (int X, int Y) Texel(Vector2 uv) => ((int)MathF.Floor(uv.X * TextureSize), (int)MathF.Floor(uv.Y * TextureSize));
}

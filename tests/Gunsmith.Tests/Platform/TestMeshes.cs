using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Tests.Platform;

/// <summary>Small meshes for the physics and graphics tests, and a slow reference ray cast.</summary>
internal static class TestMeshes
{
    /// <summary>A unit quad in the z = 0 plane facing -Z, UV 0..1 across it with (0, 0) at the bottom-left.</summary>
    public static Mesh Quad()
    {
        var m = new Mesh("quad");
        m.Vertices = new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0) };
        m.UV = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) };
        m.Triangles = new[] { 0, 1, 2, 0, 2, 3 };
        m.RecalculateNormals();
        return m;
    }

    /// <summary>A closed, lumpy sphere of about <paramref name="triangles"/> triangles, wound outward, UV by latitude and longitude.</summary>
    public static Mesh Blob(int triangles, int seed)
    {
        var rng = new Random(seed);
        int rings = (int)MathF.Sqrt(triangles / 2f);
        int segments = triangles / (2 * rings);
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float lat = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float lon = 2 * MathF.PI * s / segments;
                float radius = 1f + (r == 0 || r == rings ? 0 : (rng.NextSingle() - 0.5f) * 0.2f);
                verts.Add(radius * new Vector3(MathF.Sin(lat) * MathF.Cos(lon), -MathF.Cos(lat), MathF.Sin(lat) * MathF.Sin(lon)));
                uvs.Add(new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        var tris = new List<int>();
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                // c is a ring up, b a step of longitude on: cross(c - a, b - a) points outward.
                tris.AddRange(new[] { a, c, b, b, c, d });
            }
        var m = new Mesh("blob") { Vertices = verts.ToArray(), UV = uvs.ToArray(), Triangles = tris.ToArray() };
        m.RecalculateNormals();
        return m;
    }

    /// <summary>Every triangle tested in world space, front faces only.</summary>
    public static bool BruteForce(Mesh mesh, Transform t, Ray ray, out float distance, out Vector2 uv)
    {
        distance = float.PositiveInfinity;
        uv = default;
        var v = mesh.Vertices.Select(t.TransformPoint).ToArray();
        var tri = mesh.Triangles;
        for (int i = 0; i < tri.Length; i += 3)
        {
            var a = v[tri[i]];
            var b = v[tri[i + 1]];
            var c = v[tri[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            float denom = Vector3.Dot(n, ray.Direction);
            if (denom >= 0) continue;
            float d = Vector3.Dot(n, a - ray.Origin) / denom;
            if (d < 0 || d >= distance) continue;
            var p = ray.GetPoint(d);
            // Barycentric weights by sub-triangle areas.
            float area = n.Length();
            float wa = Vector3.Dot(Vector3.Cross(c - b, p - b), n) / (area * area);
            float wb = Vector3.Dot(Vector3.Cross(a - c, p - c), n) / (area * area);
            float wc = 1 - wa - wb;
            if (wa < 0 || wb < 0 || wc < 0) continue;
            distance = d;
            var uvs = mesh.UV;
            uv = uvs[tri[i]] * wa + uvs[tri[i + 1]] * wb + uvs[tri[i + 2]] * wc;
        }
        return !float.IsPositiveInfinity(distance);
    }
}

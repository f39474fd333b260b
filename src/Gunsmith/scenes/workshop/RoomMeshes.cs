using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Meshes whose texture coordinates follow the world: boxes that tile a texture by metres, and flat pictures.</summary>
internal static class RoomMeshes
{
    /// <summary>
    /// A box whose faces repeat the texture every <paramref name="tile"/> metres, counted from <paramref name="origin"/>
    /// (the box's world centre), so neighbouring walls line up; on upright faces v runs up.
    /// </summary>
    public static Mesh TiledBox(Vector3 size, float tile, Vector3 origin, string name)
    {
        var h = size * 0.5f;
        var verts = new List<Vector3>(24);
        var norms = new List<Vector3>(24);
        var uvs = new List<Vector2>(24);
        var tris = new List<int>(36);
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var c = n * h;
            float hu = MathF.Abs(Vector3.Dot(h, u)), hv = MathF.Abs(Vector3.Dot(h, v));
            int b = verts.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                var p = c + u * (su * hu) + v * (sv * hv);
                verts.Add(p);
                norms.Add(n);
                var w = p + origin;
                uvs.Add(new Vector2(Vector3.Dot(w, u) / tile, Vector3.Dot(w, v) / tile));
            }
            // cross(u, v) = n: corners 0 → 1 → 2 wind outward.
            tris.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        return new Mesh(name) { Vertices = verts.ToArray(), Normals = norms.ToArray(), UV = uvs.ToArray(), Triangles = tris.ToArray() };
    }

    /// <summary>A flat picture <paramref name="width"/> by <paramref name="height"/> in the local XY plane, facing -z, showing the whole texture.</summary>
    public static Mesh Picture(float width, float height, string name)
    {
        float x = width * 0.5f, y = height * 0.5f;
        return new Mesh(name)
        {
            Vertices = [new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            UV = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}

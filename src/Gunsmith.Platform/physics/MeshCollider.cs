using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Platform.Physics;

/// <summary>
/// Triangles of a mesh, hit on their front faces with the texture coordinate under the hit point. Uses the mesh of
/// the object's <see cref="MeshFilter"/> when <see cref="sharedMesh"/> is not set.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? sharedMesh;

    /// <summary>Kept as data; ray casts always use the triangles themselves.</summary>
    public bool convex;

    /// <summary>
    /// Builds the tree rays are tested against for <paramref name="mesh"/> now (it is otherwise built at the first ray
    /// that reaches the mesh); safe on a worker thread while nothing changes the mesh.
    /// </summary>
    public static void Prepare(Mesh mesh) => MeshBvh.For(mesh);

    /// <summary>The mesh rays are tested against.</summary>
    public Mesh? Mesh => sharedMesh ?? GameObject.GetComponent<MeshFilter>()?.sharedMesh;

    public override Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null) return new Bounds(Transform.Position, Vector3.Zero);
            return mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    internal override bool IntersectRay(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var mesh = Mesh;
        if (mesh is null || mesh.TriangleCount == 0) return false;
        if (!ToLocal(ray, out var o, out var d, out var inv)) return false;

        // Cheap reject against the mesh's own bounds before touching the tree.
        var b = mesh.Bounds;
        if (!RayBox.Overlaps(o, RayBox.SafeInverse(d), b.Min, b.Max, maxDistance, out _)) return false;

        var tree = MeshBvh.For(mesh);
        if (!tree.Raycast(o, d, maxDistance, out int tri, out float t, out float u, out float v)) return false;

        var verts = mesh.Vertices;
        var tris = mesh.Triangles;
        int i0 = tris[tri * 3], i1 = tris[tri * 3 + 1], i2 = tris[tri * 3 + 2];
        var localNormal = Vector3.Cross(verts[i1] - verts[i0], verts[i2] - verts[i0]);
        var uvs = mesh.UV;
        var uv = uvs.Length == verts.Length ? uvs[i0] * (1f - u - v) + uvs[i1] * u + uvs[i2] * v : Vector2.Zero;
        hit = new RaycastHit(this, ray.GetPoint(t), NormalToWorld(localNormal, inv), t, uv);
        return true;
    }
}

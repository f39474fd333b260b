using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Platform.Physics;

/// <summary>
/// A bounding volume hierarchy over a mesh's triangles in the mesh's own space, built once per mesh version and
/// shared by every collider that uses the mesh.
/// </summary>
internal sealed class MeshBvh
{
    private const int LeafSize = 4;
    private const int MaxDepth = 48;

    private readonly Node[] nodes;
    private readonly Vector3[] v0;
    private readonly Vector3[] e1;
    private readonly Vector3[] e2;
    private readonly int[] source;

    private MeshBvh(Mesh mesh)
    {
        Version = mesh.Version;
        var verts = mesh.Vertices;
        var tris = mesh.Triangles;
        int count = 0;
        for (int i = 0; i + 2 < tris.Length; i += 3)
            if (Valid(tris[i], verts.Length) && Valid(tris[i + 1], verts.Length) && Valid(tris[i + 2], verts.Length)) count++;

        var order = new int[count];
        var centroids = new Vector3[count];
        var mins = new Vector3[count];
        var maxs = new Vector3[count];
        int k = 0;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if (!Valid(a, verts.Length) || !Valid(b, verts.Length) || !Valid(c, verts.Length)) continue;
            order[k] = i / 3;
            mins[k] = Vector3.Min(verts[a], Vector3.Min(verts[b], verts[c]));
            maxs[k] = Vector3.Max(verts[a], Vector3.Max(verts[b], verts[c]));
            centroids[k] = (verts[a] + verts[b] + verts[c]) / 3f;
            k++;
        }

        var slots = Enumerable.Range(0, count).ToArray();
        var list = new List<Node>(Math.Max(1, count / 2));
        list.Add(default);
        Build(list, 0, slots, new float[count], 0, count, centroids, mins, maxs, 0);
        nodes = list.ToArray();

        v0 = new Vector3[count];
        e1 = new Vector3[count];
        e2 = new Vector3[count];
        source = new int[count];
        for (int i = 0; i < count; i++)
        {
            int tri = order[slots[i]];
            var p0 = verts[tris[tri * 3]];
            v0[i] = p0;
            e1[i] = verts[tris[tri * 3 + 1]] - p0;
            e2[i] = verts[tris[tri * 3 + 2]] - p0;
            source[i] = tri;
        }
    }

    public int Version { get; }

    public int NodeCount => nodes.Length;

    /// <summary>The tree for the mesh's current version, built on first use after a change.</summary>
    public static MeshBvh For(Mesh mesh)
    {
        var tree = mesh.CollisionTree;
        if (tree is null || tree.Version != mesh.Version)
        {
            tree = new MeshBvh(mesh);
            mesh.CollisionTree = tree;
        }
        return tree;
    }

    /// <summary>
    /// The nearest front-facing triangle along the ray within <paramref name="maxDistance"/>: its index in the mesh,
    /// the distance in units of <paramref name="d"/>, and barycentric weights of its second and third corners.
    /// </summary>
    public bool Raycast(Vector3 o, Vector3 d, float maxDistance, out int triangle, out float distance, out float u, out float v)
    {
        triangle = -1;
        distance = maxDistance;
        u = v = 0;
        if (source.Length == 0) return false;
        var inv = RayBox.SafeInverse(d);
        Span<int> stack = stackalloc int[MaxDepth + 2];
        int top = 0;
        if (!RayBox.Overlaps(o, inv, nodes[0].Min, nodes[0].Max, distance, out _)) return false;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (node.Count > 0)
            {
                int end = node.Start + node.Count;
                for (int i = node.Start; i < end; i++)
                {
                    if (HitTriangle(o, d, i, distance, out float t, out float bu, out float bv))
                    {
                        distance = t;
                        triangle = source[i];
                        u = bu;
                        v = bv;
                    }
                }
                continue;
            }
            int left = node.Start, right = node.Start + 1;
            bool hl = RayBox.Overlaps(o, inv, nodes[left].Min, nodes[left].Max, distance, out float tl);
            bool hr = RayBox.Overlaps(o, inv, nodes[right].Min, nodes[right].Max, distance, out float tr);
            // Nearer child on top of the stack so the best distance shrinks early.
            if (hl && hr)
            {
                if (tl <= tr) { stack[top++] = right; stack[top++] = left; }
                else { stack[top++] = left; stack[top++] = right; }
            }
            else if (hl) stack[top++] = left;
            else if (hr) stack[top++] = right;
        }
        return triangle >= 0;
    }

    // Möller–Trumbore, front faces only: a triangle wound clockwise as seen by the ray.
    private bool HitTriangle(Vector3 o, Vector3 d, int i, float maxDistance, out float t, out float u, out float v)
    {
        t = u = v = 0;
        var a = e1[i];
        var b = e2[i];
        var p = Vector3.Cross(d, b);
        float det = Vector3.Dot(a, p);
        if (det <= 1e-30f) return false;
        float invDet = 1f / det;
        var s = o - v0[i];
        u = Vector3.Dot(s, p) * invDet;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, a);
        v = Vector3.Dot(d, q) * invDet;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(b, q) * invDet;
        return t >= 0f && t < maxDistance;
    }

    private static bool Valid(int index, int count) => (uint)index < (uint)count;

    private static void Build(List<Node> list, int at, int[] slots, float[] keys, int start, int count, Vector3[] centroids, Vector3[] mins, Vector3[] maxs, int depth)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var cmin = min;
        var cmax = max;
        for (int i = start; i < start + count; i++)
        {
            int s = slots[i];
            min = Vector3.Min(min, mins[s]);
            max = Vector3.Max(max, maxs[s]);
            cmin = Vector3.Min(cmin, centroids[s]);
            cmax = Vector3.Max(cmax, centroids[s]);
        }
        if (count == 0) min = max = Vector3.Zero;
        var extent = cmax - cmin;
        if (count <= LeafSize || depth >= MaxDepth || extent.LengthSquared() <= 0f)
        {
            // Only an empty mesh makes an empty leaf, and Raycast never walks that tree.
            list[at] = new Node(min, max, start, count);
            return;
        }
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        for (int i = start; i < start + count; i++) keys[i] = centroids[slots[i]][axis];
        Array.Sort(keys, slots, start, count);
        int half = count / 2;
        int left = list.Count;
        list.Add(default);
        list.Add(default);
        list[at] = new Node(min, max, left, 0);
        Build(list, left, slots, keys, start, half, centroids, mins, maxs, depth + 1);
        Build(list, left + 1, slots, keys, start + half, count - half, centroids, mins, maxs, depth + 1);
    }

    /// <summary>A leaf holds <see cref="Count"/> triangles from <see cref="Start"/>; an inner node's children sit at Start and Start + 1.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int Start, int Count);
}

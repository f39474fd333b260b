/*
 * Split turns one mesh into pieces that 16-bit indices can address. It first settles normals,
 * texture coordinates and winding for the whole mesh, since the winding vote reads the normals,
 * then takes one of two paths. A small mesh with valid indices is copied as one chunk; otherwise
 * triangles are dealt out in order, with vertices renumbered per chunk. Nothing is kept between
 * calls, and the mesh's own arrays are only read.
 */
using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Splits an engine mesh into chunks of at most <see cref="MaxVertices"/> vertices, fills in missing normals and
/// texture coordinates, drops triangles whose indices point outside the mesh, and turns a mesh wound against its
/// normals round so back faces can be culled.
/// </summary>
public static class MeshChunker
{
    /// <summary>The most vertices 16-bit indices can address.</summary>
    public const int MaxVertices = 65535;

    public static List<MeshChunk> Split(Mesh mesh, int maxVertices = MaxVertices)
    {
        var positions = mesh.Vertices;
        // Generated normals are summed from the same cross products the winding test uses, so a
        // mesh without usable normals keeps its winding.
        var normals = mesh.Normals.Length == positions.Length ? mesh.Normals : SmoothNormals(positions, mesh.Triangles);
        var uv = mesh.UV.Length == positions.Length ? mesh.UV : new Vector2[positions.Length];
        var tris = mesh.Triangles;
        if (!WindingMatchesNormals(positions, normals, tris)) tris = Reversed(tris);
        var chunks = new List<MeshChunk>();
        // One stray index sends even a small mesh down the slower path, which can skip single
        // triangles.
        if (positions.Length <= maxVertices && AllInRange(tris, positions.Length))
        {
            // Trailing indices that form no whole triangle are cut: 8 indices keep 6. Fewer than 3
            // give an empty list.
            if (tris.Length >= 3)
                chunks.Add(new MeshChunk((Vector3[])positions.Clone(), (Vector3[])normals.Clone(), (Vector2[])uv.Clone(),
                    tris.Take(tris.Length / 3 * 3).Select(i => (ushort)i).ToArray()));
            return chunks;
        }

        var remap = new Dictionary<int, ushort>();
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<Vector2>();
        var idx = new List<ushort>();
        void Flush()
        {
            if (idx.Count > 0) chunks.Add(new MeshChunk(p.ToArray(), n.ToArray(), t.ToArray(), idx.ToArray()));
            remap.Clear(); p.Clear(); n.Clear(); t.Clear(); idx.Clear();
        }
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= positions.Length || (uint)b >= positions.Length || (uint)c >= positions.Length) continue;
            int fresh = (remap.ContainsKey(a) ? 0 : 1) + (remap.ContainsKey(b) ? 0 : 1) + (remap.ContainsKey(c) ? 0 : 1);
            // Flushing before the triangle is added keeps its corners in one chunk. With a limit
            // of 4, (0,1,2) and (2,1,3) fill a chunk; (3,4,5) needs 2 more, so a new one starts
            // and vertex 3 is stored again as local 0.
            if (p.Count + fresh > maxVertices) Flush();
            foreach (int v in stackalloc[] { a, b, c })
            {
                if (!remap.TryGetValue(v, out var local))
                {
                    local = (ushort)p.Count;
                    remap[v] = local;
                    p.Add(positions[v]); n.Add(normals[v]); t.Add(uv[v]);
                }
                idx.Add(local);
            }
        }
        Flush();
        return chunks;
    }

    /// <summary>
    /// True when the triangles follow the engine's winding, cross(b - a, c - a) along the normals, by area;
    /// meshes without triangles count as matching.
    /// </summary>
    public static bool WindingMatchesNormals(Vector3[] v, Vector3[] normals, int[] tris)
    {
        double agree = 0;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= v.Length || (uint)b >= v.Length || (uint)c >= v.Length) continue;
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            // The cross product's length is twice the triangle's area, so large faces outweigh
            // small ones in the vote.
            agree += Vector3.Dot(face, normals[a] + normals[b] + normals[c]);
        }
        return agree >= 0;
    }

    private static int[] Reversed(int[] tris)
    {
        var r = (int[])tris.Clone();
        // Swapping two corners, (0,1,2) to (0,2,1), flips the facing.
        for (int i = 0; i + 2 < r.Length; i += 3) (r[i + 1], r[i + 2]) = (r[i + 2], r[i + 1]);
        return r;
    }

    private static bool AllInRange(int[] tris, int count)
    {
        foreach (int i in tris)
            if ((uint)i >= (uint)count) return false;
        return true;
    }

    private static Vector3[] SmoothNormals(Vector3[] v, int[] tris)
    {
        var n = new Vector3[v.Length];
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= v.Length || (uint)b >= v.Length || (uint)c >= v.Length) continue;
            var f = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            n[a] += f; n[b] += f; n[c] += f;
        }
        // Vertices without a usable face sum get straight up, as normalizing a zero vector would
        // give NaN.
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }
}

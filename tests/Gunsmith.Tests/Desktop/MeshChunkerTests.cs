/*
 * Checks that MeshChunker.Split cuts a mesh into chunks within a vertex limit without losing or
 * reordering triangles. Triangles builds input with a chosen winding, and Corners turns chunks
 * back into corner positions, so results can be compared with the source whatever the vertex
 * numbering. Further tests cover vertex sharing, winding, broken indices and an empty mesh.
 */
using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Desktop;

public class MeshChunkerTests
{
    /// <summary>Separate triangles, each facing +Y, wound the engine's way (cross(b - a, c - a) along the normal).</summary>
    private static Mesh Triangles(int count, bool reversed = false)
    {
        var v = new Vector3[count * 3];
        var n = new Vector3[count * 3];
        var t = new int[count * 3];
        for (int i = 0; i < count; i++)
        {
            // Each triangle gets its own cell in rows of 300, so a lost or swapped one shows in
            // the positions. Triangle 301 stands at (1, 0, 1).
            var o = new Vector3(i % 300, 0, i / 300);
            v[i * 3] = o;
            v[i * 3 + 1] = o + new Vector3(0, 0, 1);
            v[i * 3 + 2] = o + new Vector3(1, 0, 0);
            for (int k = 0; k < 3; k++) n[i * 3 + k] = Vector3.UnitY;
            t[i * 3] = i * 3;
            // The edges from the first corner run along +Z and +X, and cross(+Z, +X) is +Y,
            // matching the normals. Swapping the last two corners makes the face point to -Y.
            t[i * 3 + 1] = reversed ? i * 3 + 2 : i * 3 + 1;
            t[i * 3 + 2] = reversed ? i * 3 + 1 : i * 3 + 2;
        }
        return new Mesh("tris") { Vertices = v, Normals = n, UV = new Vector2[v.Length], Triangles = t };
    }

    /// <summary>
    /// A chunk's indices count within its own Positions, so each must be looked up in the chunk it
    /// came from.
    /// </summary>
    private static IEnumerable<(Vector3, Vector3, Vector3)> Corners(IEnumerable<MeshChunk> chunks) =>
        chunks.SelectMany(c => Enumerable.Range(0, c.Indices.Length / 3)
            .Select(i => (c.Positions[c.Indices[i * 3]], c.Positions[c.Indices[i * 3 + 1]], c.Positions[c.Indices[i * 3 + 2]])));

    [Fact]
    public void A_mesh_over_the_16_bit_limit_splits_and_keeps_every_triangle()
    {
        // 25,000 separate triangles have 75,000 vertices, more than the 65,536 a 16-bit index can
        // reach, so one chunk cannot hold them.
        var mesh = Triangles(25_000);
        var chunks = MeshChunker.Split(mesh);
        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c => Assert.InRange(c.Positions.Length, 1, MeshChunker.MaxVertices));
        var expected = Enumerable.Range(0, 25_000).Select(i => (mesh.Vertices[i * 3], mesh.Vertices[i * 3 + 1], mesh.Vertices[i * 3 + 2]));
        // This compares sequences, so the order of triangles and of their corners must survive
        // too.
        Assert.Equal(expected, Corners(chunks));
    }

    [Fact]
    public void Shared_vertices_stay_shared_within_a_chunk()
    {
        // A grid with shared corners, split with a tiny limit so the remapping is exercised.
        var v = new List<Vector3>();
        for (int z = 0; z < 5; z++) for (int x = 0; x < 5; x++) v.Add(new Vector3(x, 0, z));
        var t = new List<int>();
        for (int z = 0; z < 4; z++)
            for (int x = 0; x < 4; x++)
            {
                // a + 5 is the same corner one row further along Z. The 16 cells give two
                // triangles each, hence the 32 expected below.
                int a = z * 5 + x;
                t.AddRange(new[] { a, a + 5, a + 1, a + 1, a + 5, a + 6 });
            }
        var mesh = new Mesh("grid") { Vertices = v.ToArray(), Triangles = t.ToArray() };
        mesh.RecalculateNormals();
        var chunks = MeshChunker.Split(mesh, maxVertices: 10);
        Assert.All(chunks, c => Assert.True(c.Positions.Length <= 10));
        // All grid positions differ, so a position found twice in a chunk would mean a shared
        // vertex was copied again.
        Assert.All(chunks, c => Assert.Equal(c.Positions.Length, c.Positions.Distinct().Count()));
        Assert.Equal(32, chunks.Sum(c => c.Indices.Length / 3));
    }

    [Fact]
    public void A_mesh_wound_against_its_normals_is_turned_round()
    {
        var chunk = Assert.Single(MeshChunker.Split(Triangles(4, reversed: true)));
        for (int i = 0; i < chunk.Indices.Length; i += 3)
        {
            var p = chunk.Positions;
            // Recomputes the facing from the emitted index order; a positive dot product with +Y
            // shows that the corners were swapped back.
            var face = Vector3.Cross(p[chunk.Indices[i + 1]] - p[chunk.Indices[i]], p[chunk.Indices[i + 2]] - p[chunk.Indices[i]]);
            Assert.True(Vector3.Dot(face, Vector3.UnitY) > 0);
        }
        Assert.True(MeshChunker.WindingMatchesNormals(Triangles(4).Vertices, Triangles(4).Normals, Triangles(4).Triangles));
    }

    [Fact]
    public void Broken_indices_are_dropped_and_missing_normals_and_uvs_filled_in()
    {
        // Only the first triangle is valid: 7 lies past the three vertices and -1 below zero.
        // Normals and UV are left unset for Split to fill.
        var mesh = new Mesh("broken")
        {
            Vertices = new[] { Vector3.Zero, Vector3.UnitZ, Vector3.UnitX },
            Triangles = new[] { 0, 1, 2, 0, 1, 7, -1, 0, 1 },
        };
        var chunk = Assert.Single(MeshChunker.Split(mesh));
        Assert.Equal(new ushort[] { 0, 1, 2 }, chunk.Indices);
        Assert.Equal(3, chunk.Normals.Length);
        Assert.All(chunk.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(3, chunk.UV.Length);
    }

    [Fact]
    public void An_empty_mesh_gives_no_chunks() => Assert.Empty(MeshChunker.Split(new Mesh("empty")));
}

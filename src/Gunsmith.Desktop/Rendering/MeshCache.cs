using Raylib_cs;
using Mesh = Gunsmith.Platform.Graphics.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Gunsmith.Desktop.Rendering;

/// <summary>GPU copies of engine meshes, uploaded once per mesh version and freed when a mesh goes unseen for a while.</summary>
public sealed class MeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its GPU copy is freed.</summary>
    public const int EvictAfterFrames = 600;

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly ShapeRegistry shapes = new();
    private int frame;

    /// <summary>Uploads done since start, for the stats line.</summary>
    public int Uploads { get; private set; }

    public List<RlMesh> Get(Mesh mesh) => EntryOf(mesh).Meshes;

    /// <summary>
    /// A key shared by every mesh with the same geometry as <paramref name="mesh"/> (uploading it if needed), so
    /// identical pieces made apart can be drawn together.
    /// </summary>
    public object ShapeOf(Mesh mesh) => EntryOf(mesh).Shape;

    private Entry EntryOf(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var e) || e.Version != mesh.Version)
        {
            if (e is not null) Unload(e);
            var chunks = MeshChunker.Split(mesh);
            e = new Entry(mesh.Version, Upload(chunks), shapes.Acquire(chunks));
            entries[mesh] = e;
            Uploads++;
        }
        e.LastFrame = frame;
        return e;
    }

    /// <summary>Ends a frame: frees meshes nobody drew for <see cref="EvictAfterFrames"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, e) in entries.ToArray())
        {
            if (frame - e.LastFrame <= EvictAfterFrames) continue;
            Unload(e);
            entries.Remove(mesh);
        }
    }

    private static unsafe List<RlMesh> Upload(List<MeshChunk> chunks)
    {
        var list = new List<RlMesh>();
        foreach (var chunk in chunks)
        {
            // Raylib frees these arrays itself on unload, so they must come from its allocator.
            var m = new RlMesh(chunk.Positions.Length, chunk.Indices.Length / 3);
            m.AllocVertices();
            m.AllocNormals();
            m.AllocTexCoords();
            m.AllocIndices();
            chunk.Positions.AsSpan().CopyTo(m.VerticesAs<System.Numerics.Vector3>());
            chunk.Normals.AsSpan().CopyTo(m.NormalsAs<System.Numerics.Vector3>());
            chunk.UV.AsSpan().CopyTo(m.TexCoordsAs<System.Numerics.Vector2>());
            chunk.Indices.AsSpan().CopyTo(m.IndicesAs<ushort>());
            Raylib.UploadMesh(ref m, false);
            list.Add(m);
        }
        return list;
    }

    private void Unload(Entry e)
    {
        foreach (var m in e.Meshes) Raylib.UnloadMesh(m);
        shapes.Release(e.Shape);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Unload(e);
        entries.Clear();
    }

    private sealed class Entry(int version, List<RlMesh> meshes, object shape)
    {
        public int Version { get; } = version;
        public List<RlMesh> Meshes { get; } = meshes;
        public object Shape { get; } = shape;
        public int LastFrame { get; set; }
    }
}

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Tells meshes with the same geometry apart from the rest: furniture helpers make a fresh mesh for every knob, jaw
/// and screw, so three identical vises are nine meshes. Each distinct small geometry gets one key object, shared by
/// every mesh that has it, so those pieces can go out as one instanced draw. Keys are counted and dropped with their
/// last mesh; larger meshes always get a key of their own (comparing them is not worth it).
/// </summary>
public sealed class ShapeRegistry
{
    /// <summary>Vertices up to which meshes are compared for sharing.</summary>
    public const int MaxSharedVertices = 1024;

    private readonly Dictionary<int, List<Shape>> byHash = new();

    /// <summary>Shapes held now, for tests and the stats line.</summary>
    public int Count { get; private set; }

    /// <summary>The key for this geometry (the chunks a mesh uploads), held until <see cref="Release"/>.</summary>
    public object Acquire(IReadOnlyList<MeshChunk> chunks)
    {
        if (chunks.Count != 1 || chunks[0].Positions.Length > MaxSharedVertices) return new Shape(chunks, 0);
        int hash = Hash(chunks[0]);
        if (!byHash.TryGetValue(hash, out var list)) byHash[hash] = list = new();
        foreach (var s in list)
        {
            if (!Same(s.Chunks[0], chunks[0])) continue;
            s.Users++;
            return s;
        }
        var shape = new Shape(chunks, hash) { Users = 1 };
        list.Add(shape);
        Count++;
        return shape;
    }

    /// <summary>Lets go of a key from <see cref="Acquire"/>; the last mesh to let go forgets the geometry.</summary>
    public void Release(object key)
    {
        if (key is not Shape { Users: > 0 } s || !byHash.TryGetValue(s.Hash, out var list)) return;
        if (--s.Users > 0 || !list.Remove(s)) return;
        Count--;
        if (list.Count == 0) byHash.Remove(s.Hash);
    }

    private static int Hash(MeshChunk c)
    {
        var h = new HashCode();
        h.Add(c.Positions.Length);
        h.Add(c.Indices.Length);
        foreach (var p in c.Positions) h.Add(p);
        foreach (var n in c.Normals) h.Add(n);
        foreach (var u in c.UV) h.Add(u);
        foreach (var i in c.Indices) h.Add(i);
        return h.ToHashCode();
    }

    private static bool Same(MeshChunk a, MeshChunk b) =>
        a.Positions.AsSpan().SequenceEqual(b.Positions) && a.Normals.AsSpan().SequenceEqual(b.Normals)
        && a.UV.AsSpan().SequenceEqual(b.UV) && a.Indices.AsSpan().SequenceEqual(b.Indices);

    private sealed class Shape(IReadOnlyList<MeshChunk> chunks, int hash)
    {
        public IReadOnlyList<MeshChunk> Chunks { get; } = chunks;
        public int Hash { get; } = hash;
        public int Users { get; set; }
    }
}

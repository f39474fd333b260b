using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Gathers static dressing (nothing touches or moves it on its own) into one mesh per material, so a hundred small
/// pieces cost a handful of draws. Painted steel in any colour goes onto the shared swatch atlas, so it all becomes a
/// single mesh. Pieces are placed in the space of the parent the batch is built under (world space without one).
/// With zones, pieces are also kept apart by the zone their centre stands in, so the renderer can leave out a zone the
/// camera does not see (the range when it is at the bench, the workshop when it looks down the range).
/// </summary>
public sealed class StaticBatch
{
    /// <summary>Where the range's lane begins: everything further along -x is the range's zone.</summary>
    public const float RangeEntranceX = -3.6f;

    private readonly WorkshopMaterials? mats;
    private readonly Func<Vector3, int>? zoneOf;
    private readonly Dictionary<Key, MeshBuilder> builders = new();
    private readonly List<Key> order = new();
    private readonly Dictionary<Key, List<Mesh>> tiled = new();
    private readonly List<Bounds> pieces = new();

    /// <summary>The box round each piece added so far (a turned piece's box is the one round its turned corners), where it stands.</summary>
    public IReadOnlyList<Bounds> Pieces => pieces;

    /// <param name="mats">The materials whose painted steel may be merged onto their swatch atlas; null keeps every material apart.</param>
    /// <param name="zoneOf">The zone a piece's centre lies in; null merges everything of a material.</param>
    public StaticBatch(WorkshopMaterials? mats = null, Func<Vector3, int>? zoneOf = null)
    {
        this.mats = mats;
        this.zoneOf = zoneOf;
    }

    /// <summary>The workshop's zones: odd on the range, even in the workshop itself, and one per floor square of <see cref="CellSize"/>.</summary>
    public static int RoomZone(Vector3 position)
    {
        int cx = (int)MathF.Floor(position.X / CellSize), cz = (int)MathF.Floor(position.Z / CellSize);
        return (position.X < RangeEntranceX ? 1 : 0) + 2 * ((cx + 512) * 1024 + (cz + 512));
    }

    /// <summary>
    /// The side (metres) of the floor squares the workshop's zones are cut into besides the range. A material merged
    /// over the whole room sorts by its nearest corner and draws its far walls before the furniture in front of them;
    /// kept to a square it sorts near its real place, and the squares behind the camera are left out whole.
    /// </summary>
    public const float CellSize = 3f;

    public StaticBatch Box(Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        For(material, position).AddBox(size, MeshBuilder.Place(position, euler));
        pieces.Add(new Bounds(Vector3.Zero, size).Transformed(MeshBuilder.Place(position, euler)));
        return this;
    }

    /// <summary>A cylinder along its local y.</summary>
    public StaticBatch Cylinder(Material material, Vector3 position, float radius, float height, Vector3 euler = default, int segments = 14)
    {
        For(material, position).AddCylinder(radius, height, MeshBuilder.Place(position, euler), segments);
        pieces.Add(new Bounds(Vector3.Zero, new Vector3(2 * radius, height, 2 * radius)).Transformed(MeshBuilder.Place(position, euler)));
        return this;
    }

    /// <summary>A box whose texture repeats every <paramref name="tile"/> metres (walls, ceilings), lined up with its neighbours.</summary>
    public StaticBatch TiledBox(Material material, Vector3 position, Vector3 size, float tile)
    {
        var mesh = RoomMeshes.TiledBox(size, tile, position, "");
        pieces.Add(new Bounds(position, size));
        var verts = mesh.Vertices;
        for (int i = 0; i < verts.Length; i++) verts[i] += position;
        mesh.Vertices = verts;
        var key = new Key(material, ZoneOf(position));
        if (!tiled.TryGetValue(key, out var list)) tiled[key] = list = new();
        list.Add(mesh);
        if (!order.Contains(key)) order.Add(key);
        return this;
    }

    /// <summary>
    /// Makes one object per drawn material (and zone, with zones) under a group called <paramref name="name"/>, itself
    /// under <paramref name="parent"/>.
    /// </summary>
    public GameObject Build(Scene scene, string name, Transform? parent = null)
    {
        var group = parent is null ? scene.CreateObject(name) : new GameObject(name, parent);
        var meshes = new Dictionary<Key, List<(Mesh Mesh, Vector2 Min, Vector2 Size)>>();
        var drawOrder = new List<Key>();
        foreach (var k in order)
        {
            if (tiled.TryGetValue(k, out var fixedUv))
            {
                // World-tiled texture coordinates repeat over the whole texture, so these keep their own material.
                if (!meshes.TryGetValue(k, out var own)) { meshes[k] = own = new(); drawOrder.Add(k); }
                foreach (var t in fixedUv) own.Add((t, Vector2.Zero, Vector2.One));
            }
            if (!builders.TryGetValue(k, out var builder)) continue;
            var mesh = builder.Build(name + " " + k.Material.Name);
            var target = k;
            Vector2 min = Vector2.Zero, size = Vector2.One;
            if (mats is not null && mats.TrySwatch(k.Material, out var atlas, out var uvMin, out var uvSize)) (target, min, size) = (k with { Material = atlas }, uvMin, uvSize);
            if (!meshes.TryGetValue(target, out var list)) { meshes[target] = list = new(); drawOrder.Add(target); }
            list.Add((mesh, min, size));
        }
        foreach (var k in drawOrder)
        {
            string label = name + " " + k.Material.Name + (k.Zone != 0 ? " zone " + k.Zone : "");
            var go = new GameObject(label, group.Transform);
            go.AddComponent<MeshFilter>().sharedMesh = Merge(meshes[k], label);
            go.AddComponent<MeshRenderer>().sharedMaterial = k.Material;
        }
        builders.Clear();
        order.Clear();
        tiled.Clear();
        group.AddComponent<DressingPieces>().boxes = [.. pieces];
        return group;
    }

    // Joins meshes into one, squeezing each one's texture coordinates into its own rectangle of the texture.
    private static Mesh Merge(List<(Mesh Mesh, Vector2 Min, Vector2 Size)> parts, string name)
    {
        if (parts.Count == 1 && parts[0].Min == Vector2.Zero && parts[0].Size == Vector2.One) return parts[0].Mesh;
        int vertexCount = 0, indexCount = 0;
        foreach (var (mesh, _, _) in parts)
        {
            vertexCount += mesh.Vertices.Length;
            indexCount += mesh.Triangles.Length;
        }
        var verts = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var tris = new int[indexCount];
        int v0 = 0, t0 = 0;
        foreach (var (mesh, min, size) in parts)
        {
            var mv = mesh.Vertices;
            var mn = mesh.Normals;
            var mu = mesh.UV;
            var mt = mesh.Triangles;
            mv.CopyTo(verts, v0);
            // A mesh short of normals or coordinates leaves zeros, never shifts its neighbours' attributes.
            mn.AsSpan(0, Math.Min(mn.Length, mv.Length)).CopyTo(normals.AsSpan(v0));
            bool whole = min == Vector2.Zero && size == Vector2.One;
            for (int i = 0; i < Math.Min(mu.Length, mv.Length); i++) uvs[v0 + i] = whole ? mu[i] : min + Vector2.Clamp(mu[i], Vector2.Zero, Vector2.One) * size;
            for (int i = 0; i < mt.Length; i++) tris[t0 + i] = v0 + mt[i];
            v0 += mv.Length;
            t0 += mt.Length;
        }
        return new Mesh(name) { Vertices = verts, Normals = normals, UV = uvs, Triangles = tris };
    }

    private MeshBuilder For(Material m, Vector3 position)
    {
        var key = new Key(m, ZoneOf(position));
        if (!builders.TryGetValue(key, out var b))
        {
            builders[key] = b = new MeshBuilder(1f / 512f);
            if (!order.Contains(key)) order.Add(key);
        }
        return b;
    }

    private int ZoneOf(Vector3 position) => zoneOf?.Invoke(position) ?? 0;

    private readonly record struct Key(Material Material, int Zone);
}

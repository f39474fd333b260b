using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Gathers static dressing (nothing touches or moves it on its own) into one mesh per material, so a hundred small
/// pieces cost a handful of draws. Painted steel in any colour goes onto the shared swatch atlas, so it all becomes a
/// single mesh. Pieces are placed in the space of the parent the batch is built under (world space without one).
/// </summary>
public sealed class StaticBatch
{
    private readonly WorkshopMaterials? mats;
    private readonly Dictionary<Material, MeshBuilder> builders = new();
    private readonly List<Material> order = new();
    private readonly Dictionary<Material, List<Mesh>> tiled = new();

    /// <param name="mats">The materials whose painted steel may be merged onto their swatch atlas; null keeps every material apart.</param>
    public StaticBatch(WorkshopMaterials? mats = null) => this.mats = mats;

    public StaticBatch Box(Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        For(material).AddBox(size, MeshBuilder.Place(position, euler));
        return this;
    }

    /// <summary>A cylinder along its local y.</summary>
    public StaticBatch Cylinder(Material material, Vector3 position, float radius, float height, Vector3 euler = default, int segments = 14)
    {
        For(material).AddCylinder(radius, height, MeshBuilder.Place(position, euler), segments);
        return this;
    }

    /// <summary>A box whose texture repeats every <paramref name="tile"/> metres (walls, ceilings), lined up with its neighbours.</summary>
    public StaticBatch TiledBox(Material material, Vector3 position, Vector3 size, float tile)
    {
        var mesh = RoomMeshes.TiledBox(size, tile, position, "");
        var verts = mesh.Vertices;
        for (int i = 0; i < verts.Length; i++) verts[i] += position;
        mesh.Vertices = verts;
        if (!tiled.TryGetValue(material, out var list)) tiled[material] = list = new();
        list.Add(mesh);
        if (!order.Contains(material)) order.Add(material);
        return this;
    }

    /// <summary>Makes one object per drawn material under a group called <paramref name="name"/>, itself under <paramref name="parent"/>.</summary>
    public GameObject Build(Scene scene, string name, Transform? parent = null)
    {
        var group = parent is null ? scene.CreateObject(name) : new GameObject(name, parent);
        var meshes = new Dictionary<Material, List<(Mesh Mesh, Vector2 Min, Vector2 Size)>>();
        var drawOrder = new List<Material>();
        foreach (var m in order)
        {
            if (tiled.TryGetValue(m, out var fixedUv))
            {
                // World-tiled texture coordinates repeat over the whole texture, so these keep their own material.
                if (!meshes.TryGetValue(m, out var own)) { meshes[m] = own = new(); drawOrder.Add(m); }
                foreach (var t in fixedUv) own.Add((t, Vector2.Zero, Vector2.One));
            }
            if (!builders.TryGetValue(m, out var builder)) continue;
            var mesh = builder.Build(name + " " + m.Name);
            var target = m;
            Vector2 min = Vector2.Zero, size = Vector2.One;
            if (mats is not null && mats.TrySwatch(m, out var atlas, out var uvMin, out var uvSize)) (target, min, size) = (atlas, uvMin, uvSize);
            if (!meshes.TryGetValue(target, out var list)) { meshes[target] = list = new(); drawOrder.Add(target); }
            list.Add((mesh, min, size));
        }
        foreach (var m in drawOrder)
        {
            var go = new GameObject(name + " " + m.Name, group.Transform);
            go.AddComponent<MeshFilter>().sharedMesh = Merge(meshes[m], name + " " + m.Name);
            go.AddComponent<MeshRenderer>().sharedMaterial = m;
        }
        builders.Clear();
        order.Clear();
        tiled.Clear();
        return group;
    }

    // Joins meshes into one, squeezing each one's texture coordinates into its own rectangle of the texture.
    private static Mesh Merge(List<(Mesh Mesh, Vector2 Min, Vector2 Size)> parts, string name)
    {
        if (parts.Count == 1 && parts[0].Min == Vector2.Zero && parts[0].Size == Vector2.One) return parts[0].Mesh;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        foreach (var (mesh, min, size) in parts)
        {
            int first = verts.Count;
            verts.AddRange(mesh.Vertices);
            normals.AddRange(mesh.Normals);
            foreach (var uv in mesh.UV) uvs.Add(min == Vector2.Zero && size == Vector2.One ? uv : min + Vector2.Clamp(uv, Vector2.Zero, Vector2.One) * size);
            foreach (var t in mesh.Triangles) tris.Add(first + t);
        }
        return new Mesh(name) { Vertices = verts.ToArray(), Normals = normals.ToArray(), UV = uvs.ToArray(), Triangles = tris.ToArray() };
    }

    private MeshBuilder For(Material m)
    {
        if (!builders.TryGetValue(m, out var b))
        {
            builders[m] = b = new MeshBuilder(1f / 512f);
            if (!order.Contains(m)) order.Add(m);
        }
        return b;
    }
}

using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Gathers the room's static dressing (nothing touches or moves it) into one mesh per material, so a hundred small
/// pieces cost a handful of draws. Pieces are placed in world space.
/// </summary>
internal sealed class StaticBatch
{
    private readonly Dictionary<Material, MeshBuilder> builders = new();
    private readonly List<Material> order = new();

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

    /// <summary>Makes one object per material under a group called <paramref name="name"/>.</summary>
    public GameObject Build(Scene scene, string name)
    {
        var group = scene.CreateObject(name);
        foreach (var m in order)
        {
            var go = new GameObject(name + " " + m.Name, group.Transform);
            go.AddComponent<MeshFilter>().sharedMesh = builders[m].Build(name + " " + m.Name);
            go.AddComponent<MeshRenderer>().sharedMaterial = m;
        }
        builders.Clear();
        order.Clear();
        return group;
    }

    private MeshBuilder For(Material m)
    {
        if (!builders.TryGetValue(m, out var b))
        {
            builders[m] = b = new MeshBuilder(1f / 512f);
            order.Add(m);
        }
        return b;
    }
}

using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Small helpers that place furniture pieces: a mesh, its material and, when asked, a box collider.</summary>
internal static class Props
{
    public static GameObject Box(Scene scene, Transform? parent, string name, Vector3 localPos, Vector3 size, Material material, bool collider = false, Vector3 euler = default)
    {
        var go = parent is null ? scene.CreateObject(name) : new GameObject(name, parent);
        go.Transform.LocalPosition = localPos;
        go.Transform.LocalEulerAngles = euler;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(size, name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        if (collider) go.AddComponent<BoxCollider>().size = size;
        // A big solid box (a cabinet, a desk's side) hides what stands wholly behind it; the renderer may leave that out.
        int longSides = (size.X >= OccluderSide ? 1 : 0) + (size.Y >= OccluderSide ? 1 : 0) + (size.Z >= OccluderSide ? 1 : 0);
        if (longSides >= 2) go.AddComponent<OccluderBox>().size = size;
        return go;
    }

    /// <summary>Boxes with two sides at least this long (metres) are marked as hiding what is behind them.</summary>
    public const float OccluderSide = 0.5f;

    /// <summary>A box whose texture repeats every <paramref name="tile"/> metres (walls, floors), lined up with its neighbours.</summary>
    public static GameObject TiledBox(Scene scene, string name, Vector3 position, Vector3 size, Material material, float tile, bool collider = false)
    {
        var go = scene.CreateObject(name);
        go.Transform.LocalPosition = position;
        go.AddComponent<MeshFilter>().sharedMesh = RoomMeshes.TiledBox(size, tile, position, name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        if (collider) go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A flat picture facing local -z; turn it with <paramref name="euler"/> to face the room.</summary>
    public static GameObject Picture(Scene scene, Transform? parent, string name, Vector3 localPos, float width, float height, Material material, Vector3 euler = default)
    {
        var go = parent is null ? scene.CreateObject(name) : new GameObject(name, parent);
        go.Transform.LocalPosition = localPos;
        go.Transform.LocalEulerAngles = euler;
        go.AddComponent<MeshFilter>().sharedMesh = RoomMeshes.Picture(width, height, name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    public static GameObject Cylinder(Scene scene, Transform? parent, string name, Vector3 localPos, float radius, float height, Material material, Vector3 euler = default, int segments = 20)
    {
        var go = parent is null ? scene.CreateObject(name) : new GameObject(name, parent);
        go.Transform.LocalPosition = localPos;
        go.Transform.LocalEulerAngles = euler;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Cylinder(radius, height, segments, name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    public static GameObject Group(Scene scene, string name, Vector3 position)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        return go;
    }

    public static Light Lamp(Scene scene, string name, Vector3 position, Color color, float intensity, float range)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
        return light;
    }
}

using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Scenes;

/// <summary>
/// The corner of the workshop the bench stands in: a wooden workbench running along the gun on steel legs, with a
/// rubber mat under the gun, a concrete floor, a plaster wall with a pegboard behind, and a lamp from the viewer's side.
/// </summary>
internal static class BenchRoom
{
    /// <summary>The workbench top: short across the view, long along the gun, so every table slot lies on it.</summary>
    public static readonly Vector3 TopSize = new(1.2f, 0.06f, 2.4f);

    public static void Build(Scene scene, Vector3 tableTop)
    {
        WorkshopTextures.Register(scene.Runtime.Resources);
        var mats = new WorkshopMaterials(scene.Runtime.Resources);

        var top = Box(scene, "workbench", tableTop - new Vector3(0, TopSize.Y / 2, 0), TopSize, mats.Wood);
        top.AddComponent<BoxCollider>().size = TopSize;
        var steel = mats.Metal("3A4A5A");
        float legH = tableTop.Y - TopSize.Y;
        foreach (var (x, z) in new[] { (-0.52f, -1.1f), (0.52f, -1.1f), (-0.52f, 1.1f), (0.52f, 1.1f) })
            Box(scene, "leg", new Vector3(x, legH / 2, z), new Vector3(0.07f, legH, 0.07f), steel);
        Box(scene, "shelf", new Vector3(0, 0.25f, 0), new Vector3(1.08f, 0.03f, 2.25f), mats.Wood);
        Box(scene, "front rail", new Vector3(0.6f, tableTop.Y - 0.09f, 0), new Vector3(0.03f, 0.12f, 2.4f), steel);
        Box(scene, "mat", tableTop + new Vector3(-0.2f, 0.003f, 0.05f), new Vector3(0.55f, 0.006f, 1.7f), mats.Plain("bench mat", new Color(0.12f, 0.26f, 0.2f, 1f), 0.1f));

        Box(scene, "floor", new Vector3(0, -0.05f, 0), new Vector3(8f, 0.1f, 8f), mats.Concrete);
        Box(scene, "wall", new Vector3(-1.3f, 1.5f, 0), new Vector3(0.1f, 3f, 8f), mats.Plaster);
        Box(scene, "pegboard", new Vector3(-1.24f, 1.55f, 0), new Vector3(0.02f, 0.9f, 2.2f), mats.Plain("pegboard", new Color(0.45f, 0.34f, 0.22f, 1f), 0.15f));
        // A few tools hung on the board, so the wall reads as a workshop's.
        var red = mats.Metal("B03A2E");
        Box(scene, "hung wrench", new Vector3(-1.21f, 1.6f, -0.7f), new Vector3(0.02f, 0.32f, 0.04f), steel);
        Box(scene, "hung hammer", new Vector3(-1.21f, 1.55f, -0.45f), new Vector3(0.02f, 0.3f, 0.035f), mats.Wood);
        Box(scene, "hung hammer head", new Vector3(-1.21f, 1.71f, -0.45f), new Vector3(0.03f, 0.05f, 0.12f), steel);
        Box(scene, "hung saw", new Vector3(-1.21f, 1.6f, 0.55f), new Vector3(0.015f, 0.12f, 0.45f), steel);
        Box(scene, "hung saw grip", new Vector3(-1.21f, 1.6f, 0.84f), new Vector3(0.03f, 0.12f, 0.12f), red);
        Box(scene, "toolbox", new Vector3(0, 0.4f, -0.6f), new Vector3(0.3f, 0.25f, 0.5f), red);

        var lamp = scene.CreateObject("lamp");
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.93f, 0.82f, 1f);
        light.intensity = 1.1f;
        // From above and from the viewer's side, so the gun's near side is the lit one.
        lamp.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(-0.55f, -0.75f, -0.3f)));
    }

    private static GameObject Box(Scene scene, string name, Vector3 position, Vector3 size, Material material)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(size, name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}

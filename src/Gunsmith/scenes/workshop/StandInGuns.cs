using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.Resources;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Plain four-part guns for the mission templates, used only where no real template is registered: barrel,
/// magazine and stock come off first, the receiver last.
/// </summary>
public static class StandInGuns
{
    /// <summary>Registers a stand-in under every template path as a fallback; exact registrations still win.</summary>
    public static void Register(ResourceStore resources)
    {
        foreach (var row in MissionCatalogue.All)
        {
            var entry = row;
            resources.RegisterPrefix(entry.Template, path => path == entry.Template ? Make(entry) : null);
        }
    }

    private static GameObject Make(MissionCatalogue.Entry row)
    {
        var root = new GameObject(row.Template) { Tag = "Gun" };
        root.Transform.Position = Scenes.Workshop.WorkshopLayout.GunOnBench;
        var gun = root.AddComponent<Gun>();
        gun.GunID = row.GunID;
        gun.gunElSpeed = 2f;
        gun.speed = 0.01f;
        gun.shootingRelativePos = new Vector3(0.18f, -0.22f, 0.55f);
        gun.normalMat = new Material(Material.StandardShader, "plain");
        var steel = new Color(0.22f, 0.23f, 0.25f, 1f);
        Part(root, gun, 0, "Barrel", new Vector3(0.42f, 0.02f, 0), new Vector3(0.5f, 0.04f, 0.04f), steel, [], [3], row);
        Part(root, gun, 1, "Magazine", new Vector3(0.02f, -0.1f, 0), new Vector3(0.06f, 0.16f, 0.04f), steel, [], [3], row);
        Part(root, gun, 2, "Stock", new Vector3(-0.38f, -0.01f, 0), new Vector3(0.3f, 0.09f, 0.05f), new Color(0.16f, 0.15f, 0.14f, 1f), [], [3], row);
        Part(root, gun, 3, "Receiver", new Vector3(0, 0, 0), new Vector3(0.4f, 0.09f, 0.06f), steel, [0, 1, 2], [], row);
        _ = new GameObject("muzzle flame", root.Transform);
        return root;
    }

    private static void Part(GameObject root, Gun gun, int id, string name, Vector3 pos, Vector3 size, Color color, int[] removeBefore, int[] putBefore, MissionCatalogue.Entry row)
    {
        var go = new GameObject(name, root.Transform) { Tag = "GunElement" };
        go.Transform.LocalPosition = pos;
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(size, name);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.OutlineShader, name) { color = color };
        go.AddComponent<BoxCollider>().size = size;
        var part = go.AddComponent<GunElement>();
        part.ID = id;
        part.name = name;
        part.rootGame = root;
        part.removeBeforeElement.AddRange(removeBefore);
        part.putBeforeElement.AddRange(putBefore);
        part.costMultiply = 1f;
        part.timeRepairMultiply = 1f;
        part.timeCleanMultiply = 1f;
        part.minToPaint = 0.5f;
        // The job's wear: what it asks to repair is damaged, what it asks to clean is rusty, the rest lightly worn.
        var need = row.Parts.FirstOrDefault(p => p.ElementID == id);
        bool asked = row.Parts.Any(p => p.ElementID == id);
        part.health = asked && need.Repair ? 35 + id * 5 : 100;
        part.toClean = asked && need.Clean;
        if (id < gun.gunPartsScript.Length) gun.gunPartsScript[id] = part;
    }
}

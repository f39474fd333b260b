using System.Numerics;
using Gunsmith.Content.Guns;
using Gunsmith.Content.Textures;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.Resources;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes;

/// <summary>
/// The mission gun templates: a detached tree per mission with the gun controller on the root, one child per part
/// (mesh, outlined material with the clean or rusty image, mesh collider, gun element) and the muzzle flame last.
/// </summary>
public static class GunTemplates
{
    public const string FlameName = "muzzle_flame";

    /// <summary>Registers every mission's template path; each is built at its first load.</summary>
    public static void Register(ResourceStore store, GunTextureLibrary library)
    {
        foreach (var row in MissionCatalogue.All)
        {
            int id = row.ID;
            store.Register(row.Template, () => Build(store, library, id));
        }
    }

    /// <summary>The template of mission <paramref name="missionID"/>, with that job's wear.</summary>
    public static GameObject Build(ResourceStore store, GunTextureLibrary library, int missionID)
    {
        var row = MissionCatalogue.Find(missionID) ?? throw new ArgumentOutOfRangeException(nameof(missionID));
        return Build(store, library, row.GunID, MissionWear.For(missionID), row.Template, TableLayout.ReferencePixels);
    }

    public static GameObject Build(ResourceStore store, GunTextureLibrary library, int gunID, IReadOnlyList<PartWear> wear, string name, IReadOnlyList<int> referencePixels)
    {
        var model = library.Model(gunID);
        var root = new GameObject(name) { Tag = Tags.Gun };
        // Its resting pose on the bench: the tracker records it, the gun case puts the gun back there.
        root.Transform.Position = Workshop.WorkshopLayout.GunOnBench;
        root.Transform.Rotation = GunModelFactory.BenchViewRotation(gunID);
        root.AddComponent<PrivateTextures>();
        var gun = root.AddComponent<Gun>();
        gun.GunID = gunID;
        gun.gunElSpeed = 1.2f;
        gun.speed = 0.004f;
        gun.ammoID = AmmoID(gunID);
        gun.cartridgeSize = CartridgeSize(gunID);
        gun.shootingDelay = ShootingDelay(gunID);
        gun.normalMat = new Material(Material.StandardShader, "table copy") { smoothness = 0.45f, metallic = 0.3f };
        gun.shootingRelativePos = gunID == 4 ? new Vector3(0.16f, -0.16f, 0.5f) : new Vector3(0.2f, -0.22f, 0.62f);
        gun.shootingRotationOffset = MathUtil.ToEuler(GunModelFactory.BenchViewRotation(gunID));

        var removeAfter = RemovalGraph.PutBefore(model);
        foreach (var part in model.Parts)
        {
            var w = wear[part.ID];
            var go = new GameObject(part.Design.ObjectName, root.Transform) { Tag = Tags.GunElement };
            go.Transform.LocalPosition = part.LocalPosition;
            go.Transform.LocalRotation = part.LocalRotation;
            go.AddComponent<MeshFilter>().sharedMesh = part.Mesh;
            var material = new Material(Material.OutlineShader, part.Design.ObjectName)
            {
                mainTexture = store.Load<Texture2D>(w.ToClean ? part.RustyTexture : part.CleanTexture),
                smoothness = 0.45f,
                metallic = 0.3f,
            };
            material.SetFloat(GunElement.FresnelSize, GunElement.HighlightOff);
            go.AddComponent<MeshRenderer>().sharedMaterial = material;
            go.AddComponent<MeshCollider>().sharedMesh = part.Mesh;
            var el = go.AddComponent<GunElement>();
            el.ID = part.ID;
            el.name = part.Design.DisplayName;
            el.health = w.Health;
            el.toClean = w.ToClean;
            el.removeBeforeElement = part.Design.RemoveBefore.ToList();
            el.putBeforeElement = removeAfter[part.ID].ToList();
            el.costMultiply = w.CostMultiply;
            el.timeRepairMultiply = w.TimeRepairMultiply;
            el.timeCleanMultiply = w.TimeCleanMultiply;
            // Half of the part's surface in the mission colour meets the paint target.
            el.minToPaint = Math.Clamp(0.5f * part.CoveredTexels / Math.Max(1, referencePixels[part.ID]), 0f, 1f);
            el.rootGame = root;
        }
        AddFlame(root, model);
        return root;
    }

    public static int AmmoID(int gunID) => gunID switch { 1 or 3 => 0, 2 => 1, 4 => 2, _ => 3 };

    public static int CartridgeSize(int gunID) => gunID switch { 2 => 50, 4 => 17, 5 => 8, _ => 30 };

    /// <summary>Seconds between shots while the trigger is held: the rifles and the bullpup run, the pistol and the pump take their time.</summary>
    public static float ShootingDelay(int gunID) => gunID switch { 1 => 0.09f, 2 => 0.067f, 3 => 0.1f, 4 => 0.22f, _ => 0.8f };

    private static void AddFlame(GameObject root, GunModel model)
    {
        var flame = new GameObject(FlameName, root.Transform);
        flame.Transform.LocalPosition = model.Muzzle;
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.Inverse(GunModelFactory.BenchViewRotation(model.GunID)));
        flame.Transform.LocalRotation = MathUtil.LookRotation(forward);
        var ps = flame.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.08f;
        ps.emissionRate = 0f;
        // A tight, bright ball at the muzzle that blooms forward and dies within a frame or four.
        ps.bursts.Add(new ParticleBurst(0f, 28));
        ps.startLifetime = 0.065f;
        ps.startSpeed = 1.6f;
        ps.startSize = 0.11f;
        ps.endSizeFactor = 2.2f;
        ps.startColor = new Color(1f, 0.95f, 0.7f, 1f);
        ps.endColor = new Color(1f, 0.45f, 0.08f, 0.35f);
        ps.coneAngle = 14f;
        ps.randomness = 0.4f;
        ps.useUnscaledTime = false;
        ps.randomSeed = 1000 + model.GunID;
    }
}

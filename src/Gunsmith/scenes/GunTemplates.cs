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
        var kind = GunKinds.Get(gunID);
        var model = library.Model(gunID);
        var root = new GameObject(name) { Tag = Tags.Gun };
        // Its resting pose on the bench: the tracker records it, the gun case puts the gun back there.
        root.Transform.Position = Workshop.WorkshopLayout.BenchRest(model);
        root.Transform.Rotation = kind.BenchRotation;
        root.AddComponent<PrivateTextures>();
        var gun = root.AddComponent<Gun>();
        gun.GunID = gunID;
        gun.gunElSpeed = 1.2f;
        gun.speed = 0.004f;
        gun.ammoID = kind.AmmoID;
        gun.cartridgeSize = kind.CartridgeSize;
        gun.shootingDelay = kind.ShootingDelay;
        gun.normalMat = new Material(Material.StandardShader, "table copy") { smoothness = 0.45f, metallic = 0.3f };
        gun.shootingRelativePos = kind.ShootingPosition;
        gun.shootingRotationOffset = MathUtil.ToEuler(kind.BenchRotation);

        var removeAfter = RemovalGraph.PutBefore(model);
        foreach (var part in model.Parts)
        {
            var w = wear[part.ID];
            var go = new GameObject(part.Design.ObjectName, root.Transform) { Tag = Tags.GunElement };
            go.Transform.LocalPosition = part.LocalPosition;
            go.Transform.LocalRotation = part.LocalRotation;
            go.AddComponent<MeshFilter>().sharedMesh = part.Mesh;
            // Blued steel shines, phosphate and polymer stay dull: the part's main finish sets its response, kept
            // within a band so rust and paint on it still read as rust and paint.
            var finish = SurfaceFinish.Of(part.MainSurface);
            var material = new Material(Material.OutlineShader, part.Design.ObjectName)
            {
                mainTexture = store.Load<Texture2D>(w.ToClean ? part.RustyTexture : part.CleanTexture),
                smoothness = 0.2f + 0.6f * finish.Smoothness,
                metallic = 0.1f + 0.5f * finish.Metallic,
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

    private static void AddFlame(GameObject root, GunModel model)
    {
        var flame = new GameObject(FlameName, root.Transform);
        flame.Transform.LocalPosition = model.Muzzle;
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.Inverse(GunKinds.Get(model.GunID).BenchRotation));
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

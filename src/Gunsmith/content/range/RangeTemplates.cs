using System.Numerics;
using Gunsmith.Content.Audio;
using Gunsmith.Content.Guns;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Resources;

namespace Gunsmith.Content.Range;

/// <summary>The range's templates: the bullet hole, the puff of dust where a shot lands, and the three shot sounds.</summary>
public static class RangeTemplates
{
    public const string Hole = "range/hole";
    public const string Impact = "range/impact";

    /// <summary>Registers the templates on <paramref name="store"/>; each is made at its first load.</summary>
    public static void Register(ResourceStore store)
    {
        store.Register(Hole, MakeHole);
        store.Register(Impact, MakeImpact);
        // One sound per path the gun table names (guns may share one); the object takes the path's last name.
        foreach (var kind in GunKinds.All.Append(GunKinds.Unknown).DistinctBy(k => k.ShotSoundPath))
        {
            var (path, sound) = (kind.ShotSoundPath, kind.ShotSoundKind);
            store.Register(path, () => MakeShotSound(path[(path.LastIndexOf('/') + 1)..], sound));
        }
    }

    /// <summary>
    /// A hole facing its local +z: a black punch in a ring of torn, pale fibre, standing a hair off the surface so it
    /// never flickers into it. Drawn larger than a bullet so it reads from the firing line, on the black rings too.
    /// No collider: a second shot through the same hole hits what is behind it.
    /// </summary>
    public static GameObject MakeHole()
    {
        var root = new GameObject("Bullet hole");
        Disc(root, "torn rim", 0.03f, 0.0015f, new Color(0.96f, 0.93f, 0.84f, 1f));
        Disc(root, "punch", 0.018f, 0.0025f, new Color(0.02f, 0.02f, 0.02f, 1f));
        return root;
    }

    /// <summary>A quick spray of dust and splinters thrown back along the surface normal (the object's forward).</summary>
    public static GameObject MakeImpact()
    {
        var root = new GameObject("Impact");
        var ps = root.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.1f;
        ps.emissionRate = 0f;
        ps.bursts.Add(new ParticleBurst(0f, 16));
        ps.startLifetime = 0.35f;
        ps.startSpeed = 1.6f;
        ps.startSize = 0.025f;
        ps.endSizeFactor = 2.5f;
        ps.startColor = new Color(0.78f, 0.72f, 0.6f, 0.9f);
        ps.endColor = new Color(0.6f, 0.56f, 0.5f, 0f);
        ps.coneAngle = 35f;
        ps.gravityModifier = 0.6f;
        ps.randomness = 0.5f;
        ps.maxParticles = 32;
        return root;
    }

    /// <summary>A one-shot sound object: it plays one of three variants when made and removes itself when done.</summary>
    public static GameObject MakeShotSound(string name, ShotSound.Kind kind)
    {
        var root = new GameObject(name);
        var source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = kind == ShotSound.Kind.Shotgun ? 1f : 0.85f;
        var variant = root.AddComponent<ShotSoundVariant>();
        variant.variants = new AudioClip[ShotSound.Variants];
        for (int v = 0; v < ShotSound.Variants; v++) variant.variants[v] = ShotSound.Clip(kind, v);
        root.AddComponent<SoundDestroy>();
        return root;
    }

    private static void Disc(GameObject root, string name, float radius, float lift, Color color)
    {
        var go = new GameObject(name, root.Transform);
        // A flat cylinder lying in the hole's plane: its axis (local y) turned onto the hole's forward.
        go.Transform.LocalPosition = new Vector3(0, 0, lift);
        go.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Cylinder(radius, 0.0008f, 14, name);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.StandardShader, "hole " + name) { color = color, smoothness = 0.05f };
    }
}

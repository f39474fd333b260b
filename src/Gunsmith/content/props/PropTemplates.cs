/*
 * Builds workbench props in code as ready object trees. The screwdriver is two coloured meshes
 * under one tilted root, both made by the same helper, which lays out texture charts before it
 * builds the mesh. The spray is a single object with a particle system and a sound source, and one
 * flag picks its name and tuning. The particles start by themselves, but the hiss stays silent
 * until something plays its source.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Props;

/// <summary>The small workbench templates: the screwdriver shown during a hold, and the two paint spray effects.</summary>
public static class PropTemplates
{
    public const string Screwdriver = "Screwdriver";
    public const string PaintSpray = "PaintSpray";
    public const string PaintSpray2 = "PaintSpray2";

    /// <summary>A screwdriver pointing down and away from the camera, its tip at the object's origin.</summary>
    public static GameObject MakeScrewdriver()
    {
        var root = new GameObject(Screwdriver);
        root.Transform.LocalRotation = MathUtil.Euler(-35, 0, -20);
        // The handle starts at 0.045 and the shaft ends at 0.046, so they overlap slightly and no
        // gap shows at the joint.
        Piece(root, "handle", new Meshes.PartMeshBuilder()
            .Cylinder(new Vector3(0, 0.045f, 0), new Vector3(0, 0.11f, 0), 0.011f, 0.013f, 12)
            .Cylinder(new Vector3(0, 0.11f, 0), new Vector3(0, 0.118f, 0), 0.013f, 0.009f, 12), new Color(0.85f, 0.12f, 0.08f), 0.1f);
        Piece(root, "shaft", new Meshes.PartMeshBuilder()
            .Cylinder(new Vector3(0, 0.006f, 0), new Vector3(0, 0.046f, 0), 0.0025f, 0.0025f, 8)
            .Box(new Vector3(0, 0.003f, 0), new Vector3(0.005f, 0.006f, 0.0012f)), new Color(0.75f, 0.77f, 0.8f), 0.9f);
        return root;
    }

    /// <summary>A mist of paint with a looping hiss; the close-up variant is finer and closer.</summary>
    public static GameObject MakeSpray(bool closeUp, AudioClip hiss)
    {
        var root = new GameObject(closeUp ? PaintSpray2 : PaintSpray);
        root.Transform.LocalRotation = MathUtil.Euler(-60, 0, 0);
        var ps = root.AddComponent<ParticleSystem>();
        ps.loop = true;
        ps.playOnAwake = true;
        // Rate times lifetime gives the particles alive at once: about 22 close up (90 x 0.25)
        // against 56 (140 x 0.4). Speed times lifetime gives the reach, about 0.09 against 0.36.
        ps.emissionRate = closeUp ? 90 : 140;
        ps.startLifetime = closeUp ? 0.25f : 0.4f;
        ps.startSpeed = closeUp ? 0.35f : 0.9f;
        ps.startSize = closeUp ? 0.008f : 0.02f;
        ps.endSizeFactor = 3f;
        ps.startColor = new Color(0.9f, 0.9f, 0.92f, 0.55f);
        // Same colour as the start with zero alpha, so the mist fades out without changing tint.
        ps.endColor = new Color(0.9f, 0.9f, 0.92f, 0f);
        ps.coneAngle = 18f;
        ps.randomness = 0.5f;
        // Keeps the mist moving even when game time is slowed or paused.
        ps.useUnscaledTime = true;
        ps.randomSeed = closeUp ? 202 : 201;
        var audio = root.AddComponent<AudioSource>();
        audio.clip = hiss;
        audio.loop = true;
        audio.playOnAwake = false;
        audio.volume = 0.6f;
        return root;
    }

    private static void Piece(GameObject root, string name, Meshes.PartMeshBuilder b, Color colour, float metallic)
    {
        var go = new GameObject(name, root.Transform);
        b.Surface = Meshes.SurfaceKind.Steel;
        // Packing must come before ToMesh, which is given the same 64; change both together.
        UvAtlas.PackTexels(b.Charts, 64);
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh(name, Matrix4x4.Identity, Vector3.Zero, 64);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.StandardShader, name) { color = colour, metallic = metallic, smoothness = 0.6f };
    }
}

using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Props;

/// <summary>The sink's scrubbing brush that follows the finger: a wooden back, a tuft of bristles, the scrub sound.</summary>
public static class BrushTemplate
{
    public const string Path = "Brush";

    /// <summary>A small brush tilted toward the part, bristles down at the object's origin.</summary>
    public static GameObject Make(AudioClip scrub)
    {
        var root = new GameObject(Path);
        root.Transform.LocalRotation = MathUtil.Euler(-25, 0, 15);
        // It follows the finger a hand's breadth from the eye: small, so the part under it stays in view.
        root.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        Piece(root, "back", new PartMeshBuilder()
            .Box(new Vector3(0, 0.011f, 0), new Vector3(0.045f, 0.008f, 0.018f))
            .Box(new Vector3(0.03f, 0.016f, 0), new Vector3(0.03f, 0.005f, 0.008f)), new Color(0.62f, 0.42f, 0.22f), 0f, SurfaceKind.Steel);
        var bristles = new PartMeshBuilder();
        for (int x = -2; x <= 2; x++)
            for (int z = -1; z <= 1; z++)
                bristles.Box(new Vector3(x * 0.008f, 0.0035f, z * 0.005f), new Vector3(0.005f, 0.007f, 0.0035f));
        Piece(root, "bristles", bristles, new Color(0.93f, 0.85f, 0.55f), 0f, SurfaceKind.Steel);
        var audio = root.AddComponent<AudioSource>();
        audio.clip = scrub;
        audio.loop = true;
        audio.playOnAwake = false;
        audio.volume = 0.5f;
        return root;
    }

    private static void Piece(GameObject root, string name, PartMeshBuilder b, Color colour, float metallic, SurfaceKind surface)
    {
        var go = new GameObject(name, root.Transform);
        b.Surface = surface;
        ChartPacker.Pack(b.Charts, 64);
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh(name, Matrix4x4.Identity, Vector3.Zero, 64);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.StandardShader, name) { color = colour, metallic = metallic, smoothness = 0.3f };
    }
}

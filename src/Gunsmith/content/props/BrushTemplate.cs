using System.Numerics;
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
        var back = new MeshBuilder()
            .AddBox(new Vector3(0.045f, 0.008f, 0.018f), MeshBuilder.Place(new Vector3(0, 0.011f, 0)))
            .AddBox(new Vector3(0.03f, 0.005f, 0.008f), MeshBuilder.Place(new Vector3(0.03f, 0.016f, 0)));
        Piece(root, "back", back, new Color(0.62f, 0.42f, 0.22f));
        var bristles = new MeshBuilder();
        for (int x = -2; x <= 2; x++)
            for (int z = -1; z <= 1; z++)
                bristles.AddBox(new Vector3(0.005f, 0.007f, 0.0035f), MeshBuilder.Place(new Vector3(x * 0.008f, 0.0035f, z * 0.005f)));
        Piece(root, "bristles", bristles, new Color(0.93f, 0.85f, 0.55f));
        var audio = root.AddComponent<AudioSource>();
        audio.clip = scrub;
        audio.loop = true;
        audio.playOnAwake = false;
        audio.volume = 0.5f;
        return root;
    }

    private static void Piece(GameObject root, string name, MeshBuilder b, Color colour)
    {
        var go = new GameObject(name, root.Transform);
        go.AddComponent<MeshFilter>().sharedMesh = b.Build(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.StandardShader, name) { color = colour, smoothness = 0.3f };
    }
}

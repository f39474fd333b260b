using System.Numerics;
using Gunsmith.Platform.Graphics;
using Material = Gunsmith.Platform.Graphics.Material;
using Mesh = Gunsmith.Platform.Graphics.Mesh;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Everything about one drawn mesh that reaches its pixels, apart from the camera and the light: the geometry and its
/// edits, the material's values and its textures' edits, the program and where it stands. Two frames' signatures of a
/// renderer compare equal exactly when it would draw the same pixels under the same camera.
/// </summary>
public readonly record struct DrawSignature(
    Mesh Mesh, int MeshVersion, Material? Material, Look Look, Vector4 Tint, float Metallic, float Smoothness,
    TextureState Main, TextureState Normal, TextureState Metal, TextureState Occlusion, Matrix4x4 World, Vector4 Rim = default)
{
    public static DrawSignature Of(in DrawItem item)
    {
        var m = item.Material;
        // A rim-lit mesh's rim: its colour at steady strength and its width (the pulse is applied to the whole rim layer).
        var rim = item.Look == Look.Outline && m is not null ? new Vector4(LookSelector.RimBase(m), LookSelector.FresnelPower(m)) : default;
        return new DrawSignature(item.Mesh, item.Mesh.Version, m, item.Look, m?.color.ToVector4() ?? Vector4.One,
            m?.metallic ?? 0f, m?.smoothness ?? 0.4f, TextureState.Of(m?.mainTexture), TextureState.Of(m?.normalMap),
            TextureState.Of(m?.metallicMap), TextureState.Of(m?.occlusionMap), item.World, rim);
    }
}

/// <summary>A texture and how many times its pixels have been published (null for an empty slot).</summary>
public readonly record struct TextureState(Texture2D? Texture, int Version)
{
    public static TextureState Of(Texture2D? t) => new(t, t?.Version ?? 0);
}

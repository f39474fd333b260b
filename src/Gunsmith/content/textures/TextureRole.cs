namespace Gunsmith.Content.Textures;

/// <summary>What a gun texture holds: a clean or rusty base colour, or one of the lighting maps.</summary>
public enum TextureRole
{
    Clean,
    Rusty,
    Normal,
    Metallic,
    Occlusion,
}

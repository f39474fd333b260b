namespace Gunsmith.Desktop.Rendering;

/// <summary>Which optional texture maps a material brings; each combination is its own compiled program.</summary>
[Flags]
public enum MapSet
{
    None = 0,
    Normal = 1,
    Metallic = 2,
    Occlusion = 4,

    /// <summary>No base colour texture either: the material's colour alone (the matte look skips the texel read).</summary>
    Untextured = 8,
}

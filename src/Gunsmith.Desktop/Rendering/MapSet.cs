namespace Gunsmith.Desktop.Rendering;

/// <summary>Which optional texture maps a material brings; each combination is its own compiled program.</summary>
[Flags]
public enum MapSet
{
    None = 0,
    Normal = 1,
    Metallic = 2,
    Occlusion = 4,
}

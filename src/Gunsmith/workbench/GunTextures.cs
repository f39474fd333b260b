using Gunsmith.Content.Guns;

namespace Gunsmith.Workbench;

/// <summary>
/// Resource paths of every gun part's textures, by gun id and part id: base colour (ids 0..6 clean, 10..16 rusty),
/// normal, metallic and occlusion maps (ids 0..6), as each gun's row in <see cref="GunKinds"/> lists them.
/// A combination without an entry has no texture.
/// </summary>
public static class GunTextures
{
    /// <summary>Offset from a part's id to the id of its rusty base colour.</summary>
    public const int RustOffset = GunTextureSet.RustOffset;

    /// <summary>The base colour path of <paramref name="elID"/> (id + 10 for the rusty form) on gun <paramref name="gunID"/>.</summary>
    public static string? BasePath(int elID, int gunID) => GunKinds.Of(gunID).Textures.Base(elID);

    public static string? NormalPath(int elID, int gunID) => GunKinds.Of(gunID).Textures.NormalMap(elID);

    public static string? MetallicPath(int elID, int gunID) => GunKinds.Of(gunID).Textures.MetallicMap(elID);

    public static string? OcclusionPath(int elID, int gunID) => GunKinds.Of(gunID).Textures.OcclusionMap(elID);

    /// <summary>Every distinct path the tables name, for content that must provide them all.</summary>
    public static IReadOnlyList<string> AllPaths() =>
        GunKinds.All.SelectMany(k => k.Textures.Paths).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
}

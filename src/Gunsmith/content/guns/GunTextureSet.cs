using System.Collections.Immutable;

namespace Gunsmith.Content.Guns;

/// <summary>
/// A gun's texture resource paths per part id: base colour clean and rusty, and the normal, metallic and occlusion
/// maps. A part without an entry (or an empty list) has no texture of that kind.
/// </summary>
public sealed record GunTextureSet(
    ImmutableArray<string?> Clean,
    ImmutableArray<string?> Rusty,
    ImmutableArray<string?> Normal,
    ImmutableArray<string?> Metallic,
    ImmutableArray<string?> Occlusion)
{
    /// <summary>Offset from a part's id to the id of its rusty base colour.</summary>
    public const int RustOffset = 10;

    public static readonly GunTextureSet None = new([], [], [], [], []);

    /// <summary>The base colour of part <paramref name="elID"/>, or of its rusty form for id + <see cref="RustOffset"/>.</summary>
    public string? Base(int elID) => elID >= RustOffset ? At(Rusty, elID - RustOffset) : At(Clean, elID);

    public string? NormalMap(int id) => At(Normal, id);

    public string? MetallicMap(int id) => At(Metallic, id);

    public string? OcclusionMap(int id) => At(Occlusion, id);

    public bool HasNormalMaps => !Normal.IsEmpty;

    public bool HasMetallicMaps => !Metallic.IsEmpty;

    public bool HasOcclusionMaps => !Occlusion.IsEmpty;

    /// <summary>Every path the set names, each once.</summary>
    public IEnumerable<string> Paths =>
        Clean.Concat(Rusty).Concat(Normal).Concat(Metallic).Concat(Occlusion).OfType<string>().Distinct(StringComparer.Ordinal);

    /// <summary><paramref name="folder"/> + each name, in part id order.</summary>
    public static ImmutableArray<string?> In(string folder, params string[] names) => [.. names.Select(n => (string?)(folder + n))];

    /// <summary>The rusty twin of each path: the same name with "_rust".</summary>
    public static ImmutableArray<string?> Rusted(ImmutableArray<string?> clean) => [.. clean.Select(p => p is null ? null : p + "_rust")];

    private static string? At(ImmutableArray<string?> paths, int id) => (uint)id < (uint)paths.Length ? paths[id] : null;
}

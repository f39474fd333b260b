using System.Collections.Immutable;

namespace Gunsmith.Workbench;

/// <summary>
/// Resource paths of every gun part's textures: base colour (ids 0..6 clean, 10..16 rusty), normal, metallic and
/// occlusion maps (ids 0..6). A combination without an entry has no texture.
/// </summary>
public static class GunTextures
{
    /// <summary>Offset from a part's id to the id of its rusty base colour.</summary>
    public const int RustOffset = 10;

    private static readonly ImmutableArray<string?> M16 =
    [
        "textures_m16/m16a4_barrel_1", "textures_m16/m16a4_barrel_2", "textures_m16/m16a4_base", "textures_m16/m16a4_cartridge",
        "textures_m16/m16a4_keeper", "textures_m16/m16a4_laser", "textures_m16/m16a4_viewfinder",
    ];

    private static readonly ImmutableArray<string?> P90Clean = ["textures_p90/p90", "textures_p90/p90", "textures_p90/p90", "textures_p90/p90", "textures_p90/p90", null, null];

    // The P90 shares one clean texture, but each part rusts in its own way.
    private static readonly ImmutableArray<string?> P90Rust =
    [
        "textures_p90/p90_barrel", "textures_p90/p90_base", "textures_p90/p90_cartridge", "textures_p90/p90_charging", "textures_p90/p90_upper", null, null,
    ];

    private static readonly ImmutableArray<string> ScarParts = ["barrel1", "barrel2", "base", "cartridge", "keeper", "upper", "viewfinder"];

    // Glock: 0 barrel, 1, 2, 5 the frame and slide, 3, 4, 6 the attachments.
    private static readonly ImmutableArray<string> PistolParts = ["barrel", "pistol", "pistol", "att", "att", "pistol", "att"];

    private static readonly ImmutableArray<string> PistolBase = ["barrel", "pistol", "pistol", "pistol_att", "pistol_att", "pistol", "pistol_att"];

    private static readonly ImmutableArray<string> ShotgunParts = ["gun", "gun", "butt", "att", "gun", "gun", "sight"];

    /// <summary>The base colour path of <paramref name="elID"/> (id + 10 for the rusty form) on gun <paramref name="gunID"/>.</summary>
    public static string? BasePath(int elID, int gunID)
    {
        bool rust = elID >= RustOffset;
        int id = rust ? elID - RustOffset : elID;
        if ((uint)id > 6) return null;
        return gunID switch
        {
            1 => M16[id] is { } p ? (rust ? p + "_rust" : p) : null,
            2 => rust ? P90Rust[id] : P90Clean[id],
            3 => "textures_scar/" + ScarParts[id] + (rust ? "_rust" : ""),
            4 => "textures_pistol/" + PistolBase[id] + (rust ? "_rust" : ""),
            5 => "textures_shotgun/" + ShotgunParts[id] + (rust ? "_rust" : ""),
            _ => null,
        };
    }

    public static string? NormalPath(int elID, int gunID)
    {
        if ((uint)elID > 6) return null;
        return gunID switch
        {
            3 => "textures_scar_normal/" + ScarParts[elID],
            4 => "textures_pistol_normal/" + PistolParts[elID],
            5 => "textures_shotgun_normal/" + ShotgunParts[elID],
            _ => null,
        };
    }

    public static string? MetallicPath(int elID, int gunID)
    {
        if ((uint)elID > 6) return null;
        return gunID switch
        {
            3 => "textures_scar_metalic/" + ScarParts[elID],
            4 => "textures_pistol_metalic/" + PistolParts[elID],
            // The shotgun's sight takes its metallic map from the pistol's folder.
            5 => elID == 6 ? "textures_pistol_metalic/sight" : "textures_shotgun_metalic/" + ShotgunParts[elID],
            _ => null,
        };
    }

    public static string? OcclusionPath(int elID, int gunID)
    {
        if ((uint)elID > 6 || gunID != 3) return null;
        return "textures_scar_ao/" + ScarParts[elID];
    }

    /// <summary>Every distinct path the tables name, for content that must provide them all.</summary>
    public static IReadOnlyList<string> AllPaths()
    {
        var set = new SortedSet<string>(StringComparer.Ordinal);
        for (int gun = 1; gun <= 5; gun++)
        {
            for (int id = 0; id <= 6; id++)
            {
                Add(set, BasePath(id, gun));
                Add(set, BasePath(id + RustOffset, gun));
                Add(set, NormalPath(id, gun));
                Add(set, MetallicPath(id, gun));
                Add(set, OcclusionPath(id, gun));
            }
        }
        return set.ToList();
    }

    private static void Add(SortedSet<string> set, string? path)
    {
        if (path is not null) set.Add(path);
    }
}

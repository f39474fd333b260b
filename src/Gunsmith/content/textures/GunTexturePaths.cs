namespace Gunsmith.Content.Textures;

/// <summary>The resource paths of every gun's surface textures, by gun and part id, and which parts share each image.</summary>
public static class GunTexturePaths
{
    private static readonly string[] M16 = { "m16a4_barrel_1", "m16a4_barrel_2", "m16a4_base", "m16a4_cartridge", "m16a4_keeper", "m16a4_laser", "m16a4_viewfinder" };
    private static readonly string[] P90Rust = { "p90_barrel", "p90_base", "p90_cartridge", "p90_charging", "p90_upper" };
    private static readonly string[] Scar = { "barrel1", "barrel2", "base", "cartridge", "keeper", "upper", "viewfinder" };
    private static readonly string[] Pistol = { "barrel", "pistol", "pistol", "att", "att", "pistol", "att" };
    private static readonly string[] Shotgun = { "gun", "gun", "butt", "att", "gun", "gun", "sight" };

    /// <summary>Number of parts of each gun (index = gun id).</summary>
    public static int PartCount(int gunID) => gunID == 2 ? 5 : gunID is >= 1 and <= 5 ? 7 : 0;

    /// <summary>Clean base colour image of part <paramref name="id"/>, or null.</summary>
    public static string? Clean(int gunID, int id)
    {
        if (id < 0 || id >= PartCount(gunID)) return null;
        return gunID switch
        {
            1 => "textures_m16/" + M16[id],
            2 => "textures_p90/p90",
            3 => "textures_scar/" + Scar[id],
            4 => "textures_pistol/" + (Pistol[id] == "att" ? "pistol_att" : Pistol[id]),
            5 => "textures_shotgun/" + Shotgun[id],
            _ => null,
        };
    }

    /// <summary>Rusty base colour image of part <paramref name="id"/>, or null.</summary>
    public static string? Rusty(int gunID, int id)
    {
        if (id < 0 || id >= PartCount(gunID)) return null;
        return gunID == 2 ? "textures_p90/" + P90Rust[id] : Clean(gunID, id) + "_rust";
    }

    public static string? Normal(int gunID, int id) => Extra(gunID, id, "normal");

    public static string? Metallic(int gunID, int id)
    {
        // The shotgun's sight borrows the pistol folder's metallic map.
        if (gunID == 5 && id == 6) return "textures_pistol_metalic/sight";
        return Extra(gunID, id, "metalic");
    }

    public static string? Occlusion(int gunID, int id) => gunID == 3 ? Extra(gunID, id, "ao") : null;

    /// <summary>Every path of every role, each once.</summary>
    public static IEnumerable<(string Path, TextureRole Role, int GunID, int PartID)> All()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int gun = 1; gun <= 5; gun++)
            for (int id = 0; id < PartCount(gun); id++)
            {
                foreach (var (path, role) in new[] { (Clean(gun, id), TextureRole.Clean), (Rusty(gun, id), TextureRole.Rusty), (Normal(gun, id), TextureRole.Normal), (Metallic(gun, id), TextureRole.Metallic), (Occlusion(gun, id), TextureRole.Occlusion) })
                    if (path is not null && seen.Add(path)) yield return (path, role, gun, id);
            }
    }

    /// <summary>Ids of the parts of <paramref name="gunID"/> that show the clean image <paramref name="cleanPath"/>.</summary>
    public static int[] PartsSharing(int gunID, string cleanPath) =>
        Enumerable.Range(0, PartCount(gunID)).Where(i => Clean(gunID, i) == cleanPath).ToArray();

    private static string? Extra(int gunID, int id, string kind)
    {
        if (id < 0 || id >= PartCount(gunID)) return null;
        return gunID switch
        {
            3 => $"textures_scar_{kind}/" + Scar[id],
            4 => $"textures_pistol_{kind}/" + Pistol[id],
            5 => $"textures_shotgun_{kind}/" + Shotgun[id],
            _ => null,
        };
    }
}

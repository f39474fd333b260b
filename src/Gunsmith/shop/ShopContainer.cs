namespace Gunsmith.Shops;

/// <summary>The fixed catalogue of the parts shop: every removable part of every gun, new, with its price.</summary>
/// <remarks>The names are shown as they stand, "Cartdrige" on the M16A4 and SCAR included.</remarks>
public sealed class ShopContainer
{
    private static readonly IReadOnlyList<(int Gun, int Element, string GunName, string Part, int Cost)> Rows =
    [
        (1, 0, "M16A4", "Barrel1", 4000),
        (1, 1, "M16A4", "Barrel2", 8000),
        (1, 2, "M16A4", "Base", 10000),
        (1, 3, "M16A4", "Cartdrige", 2000),
        (1, 4, "M16A4", "Keeper", 3000),
        (1, 5, "M16A4", "Laser", 1750),
        (1, 6, "M16A4", "Viewer", 1000),
        (3, 0, "SCAR", "Barrel1", 5000),
        (3, 1, "SCAR", "Barrel2", 6000),
        (3, 2, "SCAR", "Base", 12000),
        (3, 3, "SCAR", "Cartdrige", 3000),
        (3, 4, "SCAR", "Keeper", 6000),
        (3, 5, "SCAR", "Upper", 9000),
        (3, 6, "SCAR", "Viewfinder", 4000),
        (2, 0, "P90", "Barrel", 4000),
        (2, 1, "P90", "Base", 12000),
        (2, 2, "P90", "Cartridge", 7500),
        (2, 3, "P90", "Charging", 2000),
        (2, 4, "P90", "Upper", 8500),
        (4, 0, "GLOCK", "Barrel", 6000),
        (4, 1, "GLOCK", "Base", 10000),
        (4, 2, "GLOCK", "Cartridge", 8000),
        (4, 3, "GLOCK", "Holder", 3000),
        (4, 4, "GLOCK", "Laser", 4500),
        (4, 5, "GLOCK", "Upper", 9000),
        (4, 6, "GLOCK", "Viewfinder", 4000),
        (5, 0, "SHOTGUN", "Barrel", 6000),
        (5, 1, "SHOTGUN", "Base", 10000),
        (5, 2, "SHOTGUN", "Keeper", 8000),
        (5, 3, "SHOTGUN", "Laser", 3000),
        (5, 4, "SHOTGUN", "Cartridge", 7000),
        (5, 5, "SHOTGUN", "Upper", 6000),
        (5, 6, "SHOTGUN", "Viewfinder", 4000),
    ];

    /// <summary>Every part is sold new.</summary>
    public const int NewHealth = 100;

    public int ElementCounts;

    public ShopContainer() => ElementCounts = Rows.Count;

    /// <summary>Builds catalogue entry <paramref name="id"/> (0..32); nothing for any other number.</summary>
    public ShopPart? getPart(int id)
    {
        if ((uint)id >= (uint)Rows.Count) return null;
        var r = Rows[id];
        return new ShopPart(id, r.Gun, r.Element, r.GunName, r.Part, NewHealth, r.Cost);
    }
}

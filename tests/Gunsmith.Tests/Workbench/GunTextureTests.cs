/*
 * Pins down which texture belongs to which gun and part, first as plain path lookups and then
 * through a gun on the bench. The two theories feed rows to the static lookups for base colour,
 * normal, metallic and occlusion, including rows that must give null. The two facts then use the
 * fixture to check that the gun turns those paths into loaded textures, and that LoadTextures
 * picks clean or rusty by the part's state.
 */
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workbench;

/// <summary>Every row of the gun texture tables, looked up as the game looks them up.</summary>
public sealed class GunTextureTests
{
    /// <summary>
    /// Columns are gun, part id and expected path. Ids 0 to 6 are the clean parts, and adding 10
    /// gives the rusty texture of the same part: gun 1's part 3 is the clean cartridge and 13 its
    /// rusty one. Gun 2 differs: its five clean ids share one texture while 10 to 14 have one each,
    /// and 5, 6, 15 and 16 have none. The last rows hold ids and guns outside the tables, which
    /// must return null and not throw.
    /// </summary>
    public static TheoryData<int, int, string?> BaseRows => new()
    {
        { 1, 0, "textures_m16/m16a4_barrel_1" }, { 1, 10, "textures_m16/m16a4_barrel_1_rust" },
        { 1, 1, "textures_m16/m16a4_barrel_2" }, { 1, 11, "textures_m16/m16a4_barrel_2_rust" },
        { 1, 2, "textures_m16/m16a4_base" }, { 1, 12, "textures_m16/m16a4_base_rust" },
        { 1, 3, "textures_m16/m16a4_cartridge" }, { 1, 13, "textures_m16/m16a4_cartridge_rust" },
        { 1, 4, "textures_m16/m16a4_keeper" }, { 1, 14, "textures_m16/m16a4_keeper_rust" },
        { 1, 5, "textures_m16/m16a4_laser" }, { 1, 15, "textures_m16/m16a4_laser_rust" },
        { 1, 6, "textures_m16/m16a4_viewfinder" }, { 1, 16, "textures_m16/m16a4_viewfinder_rust" },
        { 2, 0, "textures_p90/p90" }, { 2, 1, "textures_p90/p90" }, { 2, 2, "textures_p90/p90" }, { 2, 3, "textures_p90/p90" }, { 2, 4, "textures_p90/p90" },
        { 2, 10, "textures_p90/p90_barrel" }, { 2, 11, "textures_p90/p90_base" }, { 2, 12, "textures_p90/p90_cartridge" },
        { 2, 13, "textures_p90/p90_charging" }, { 2, 14, "textures_p90/p90_upper" },
        { 2, 5, null }, { 2, 6, null }, { 2, 15, null }, { 2, 16, null },
        { 3, 0, "textures_scar/barrel1" }, { 3, 10, "textures_scar/barrel1_rust" },
        { 3, 1, "textures_scar/barrel2" }, { 3, 11, "textures_scar/barrel2_rust" },
        { 3, 2, "textures_scar/base" }, { 3, 12, "textures_scar/base_rust" },
        { 3, 3, "textures_scar/cartridge" }, { 3, 13, "textures_scar/cartridge_rust" },
        { 3, 4, "textures_scar/keeper" }, { 3, 14, "textures_scar/keeper_rust" },
        { 3, 5, "textures_scar/upper" }, { 3, 15, "textures_scar/upper_rust" },
        { 3, 6, "textures_scar/viewfinder" }, { 3, 16, "textures_scar/viewfinder_rust" },
        { 4, 0, "textures_pistol/barrel" }, { 4, 10, "textures_pistol/barrel_rust" },
        { 4, 1, "textures_pistol/pistol" }, { 4, 2, "textures_pistol/pistol" }, { 4, 5, "textures_pistol/pistol" },
        { 4, 11, "textures_pistol/pistol_rust" }, { 4, 12, "textures_pistol/pistol_rust" }, { 4, 15, "textures_pistol/pistol_rust" },
        { 4, 3, "textures_pistol/pistol_att" }, { 4, 4, "textures_pistol/pistol_att" }, { 4, 6, "textures_pistol/pistol_att" },
        { 4, 13, "textures_pistol/pistol_att_rust" }, { 4, 14, "textures_pistol/pistol_att_rust" }, { 4, 16, "textures_pistol/pistol_att_rust" },
        { 5, 0, "textures_shotgun/gun" }, { 5, 1, "textures_shotgun/gun" }, { 5, 4, "textures_shotgun/gun" }, { 5, 5, "textures_shotgun/gun" },
        { 5, 10, "textures_shotgun/gun_rust" }, { 5, 11, "textures_shotgun/gun_rust" }, { 5, 14, "textures_shotgun/gun_rust" }, { 5, 15, "textures_shotgun/gun_rust" },
        { 5, 2, "textures_shotgun/butt" }, { 5, 12, "textures_shotgun/butt_rust" },
        { 5, 3, "textures_shotgun/att" }, { 5, 13, "textures_shotgun/att_rust" },
        { 5, 6, "textures_shotgun/sight" }, { 5, 16, "textures_shotgun/sight_rust" },
        { 1, 7, null }, { 1, 9, null }, { 1, 17, null }, { 1, -1, null }, { 0, 0, null }, { 6, 0, null }, { -1, 3, null },
    };

    /// <summary>
    /// Rows put the gun first, but the lookup takes the part id first; swapping the arguments would
    /// still compile, as both are integers.
    /// </summary>
    [Theory]
    [MemberData(nameof(BaseRows))]
    public void Base_colour_rows(int gun, int id, string? path) => Assert.Equal(path, GunTextures.BasePath(id, gun));

    /// <summary>
    /// Columns are gun, part id, then normal, metallic and occlusion paths. Of the guns listed,
    /// only gun 3 has occlusion maps, and guns 1 and 2 have no maps at all. Several ids may share
    /// one map, as 1, 2 and 5 do on gun 4. The row for gun 3 with id 10 shows that the rusty offset
    /// does not apply here.
    /// </summary>
    public static TheoryData<int, int, string?, string?, string?> MapRows => new()
    {
        { 3, 0, "textures_scar_normal/barrel1", "textures_scar_metalic/barrel1", "textures_scar_ao/barrel1" },
        { 3, 1, "textures_scar_normal/barrel2", "textures_scar_metalic/barrel2", "textures_scar_ao/barrel2" },
        { 3, 2, "textures_scar_normal/base", "textures_scar_metalic/base", "textures_scar_ao/base" },
        { 3, 3, "textures_scar_normal/cartridge", "textures_scar_metalic/cartridge", "textures_scar_ao/cartridge" },
        { 3, 4, "textures_scar_normal/keeper", "textures_scar_metalic/keeper", "textures_scar_ao/keeper" },
        { 3, 5, "textures_scar_normal/upper", "textures_scar_metalic/upper", "textures_scar_ao/upper" },
        { 3, 6, "textures_scar_normal/viewfinder", "textures_scar_metalic/viewfinder", "textures_scar_ao/viewfinder" },
        { 4, 0, "textures_pistol_normal/barrel", "textures_pistol_metalic/barrel", null },
        { 4, 1, "textures_pistol_normal/pistol", "textures_pistol_metalic/pistol", null },
        { 4, 2, "textures_pistol_normal/pistol", "textures_pistol_metalic/pistol", null },
        { 4, 5, "textures_pistol_normal/pistol", "textures_pistol_metalic/pistol", null },
        { 4, 3, "textures_pistol_normal/att", "textures_pistol_metalic/att", null },
        { 4, 4, "textures_pistol_normal/att", "textures_pistol_metalic/att", null },
        { 4, 6, "textures_pistol_normal/att", "textures_pistol_metalic/att", null },
        { 5, 0, "textures_shotgun_normal/gun", "textures_shotgun_metalic/gun", null },
        { 5, 1, "textures_shotgun_normal/gun", "textures_shotgun_metalic/gun", null },
        { 5, 4, "textures_shotgun_normal/gun", "textures_shotgun_metalic/gun", null },
        { 5, 5, "textures_shotgun_normal/gun", "textures_shotgun_metalic/gun", null },
        { 5, 2, "textures_shotgun_normal/butt", "textures_shotgun_metalic/butt", null },
        { 5, 3, "textures_shotgun_normal/att", "textures_shotgun_metalic/att", null },
        // The shotgun's sight takes its metallic map from the pistol's folder.
        { 5, 6, "textures_shotgun_normal/sight", "textures_pistol_metalic/sight", null },
        { 1, 0, null, null, null }, { 1, 6, null, null, null }, { 2, 0, null, null, null },
        { 3, 10, null, null, null }, { 4, 7, null, null, null }, { 5, -1, null, null, null },
    };

    /// <summary>
    /// A row checks the three lookups together, so a null in one column does not excuse the others:
    /// gun 4 must give a normal and a metallic path yet no occlusion.
    /// </summary>
    [Theory]
    [MemberData(nameof(MapRows))]
    public void Normal_metallic_and_occlusion_rows(int gun, int id, string? normal, string? metallic, string? occlusion)
    {
        Assert.Equal(normal, GunTextures.NormalPath(id, gun));
        Assert.Equal(metallic, GunTextures.MetallicPath(id, gun));
        Assert.Equal(occlusion, GunTextures.OcclusionPath(id, gun));
    }

    [Fact]
    public void The_gun_loads_what_the_tables_name_and_nothing_without_an_entry()
    {
        using var f = new BenchFixture();
        // Arguments are part id, then gun. The loaded texture's name equals its path, which is how
        // these lines tell which one was loaded.
        Assert.Equal("textures_m16/m16a4_cartridge", f.Gun.setTexture(3, 1)?.Name);
        Assert.Equal("textures_m16/m16a4_cartridge_rust", f.Gun.setTexture(13, 1)?.Name);
        Assert.Equal("textures_p90/p90_cartridge", f.Gun.setTexture(12, 2)?.Name);
        Assert.Null(f.Gun.setTexture(15, 2));
        Assert.Null(f.Gun.setTextureNormal(0, 1));
        Assert.Null(f.Gun.setTextureAO(0, 4));
        Assert.Equal("textures_pistol_metalic/sight", f.Gun.setTextureMetalic(6, 5)?.Name);
        // The null results above must come without a load attempt that logs a missing resource,
        // since the fixture collects error lines here.
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void LoadTextures_gives_each_part_its_own_copy_of_its_clean_or_rusty_texture()
    {
        using var f = new BenchFixture(gunId: 1);
        // Set before LoadTextures, since this flag decides between id 1 and id 11. Part 0 is left
        // unflagged and gets id 0.
        f.Parts[1].toClean = true;
        f.Gun.LoadTextures();
        var loaded = f.Gun.setTexture(0, 1)!;
        var first = f.Parts[0].materials[0].mainTexture!;
        // The id alone selects the texture: the fixture names part 0 "cartridge", yet on gun 1 it
        // receives the first barrel's.
        Assert.Equal("textures_m16/m16a4_barrel_1", first.Name);
        // Sharing one instance would let paint on a part alter the texture that later lookups
        // return.
        Assert.NotSame(loaded, first);
        Assert.Equal("textures_m16/m16a4_barrel_2_rust", f.Parts[1].materials[0].mainTexture!.Name);
    }
}

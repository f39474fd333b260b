using System.Collections.Immutable;
using Gunsmith.Content.Audio;
using static Gunsmith.Content.Guns.GunTextureSet;

namespace Gunsmith.Content.Guns;

/// <summary>
/// The table of guns, one row each. A new gun is its design file, a row here and its rows in the mission catalogue
/// and the parts shop; nothing else in the game asks which gun it is.
/// </summary>
public static class GunKinds
{
    private static readonly ImmutableArray<string?> M16Textures = In("textures_m16/",
        "m16a4_barrel_1", "m16a4_barrel_2", "m16a4_base", "m16a4_cartridge", "m16a4_keeper", "m16a4_laser", "m16a4_viewfinder");

    private static readonly ImmutableArray<string> ScarParts = ["barrel1", "barrel2", "base", "cartridge", "keeper", "upper", "viewfinder"];

    private static readonly ImmutableArray<string?> PistolBase =
        In("textures_pistol/", "barrel", "pistol", "pistol", "pistol_att", "pistol_att", "pistol", "pistol_att");

    private static readonly ImmutableArray<string> ShotgunParts = ["gun", "gun", "butt", "att", "gun", "gun", "sight"];

    public static readonly GunKind M16A4 = new()
    {
        ID = 1,
        Name = "M16A4",
        Design = M16Design.Create,
        Textures = new(M16Textures, Rusted(M16Textures), [], [], []),
        BasePartID = 2,
        BenchYaw = -90,
        TiltsAboutZ = true,
        // A quarter turn about their length, so the copies, which take fixed world angles, lie on their side.
        PartEulers = new(-90, 0, 0),
        CopyEulers = new(0, -90, 0),
        CaseEulers = new(90, -90, 0),
        BasketTurn = PlaceTurn.HostX(270, 0),
        SinkReturnTurn = PlaceTurn.HostX(270, 0),
        WaitingPlaceEulers = new(0, 0, 0),
        // Its parts lie along x already, their height along z: a quarter turn about their length stands them up.
        GrinderViseTurn = new(90, 0, 0),
        DrillViseEulers = new(0, 0, -90),
        ViseReleaseTurn = PlaceTurn.HostX(270, 0),
        AmmoID = 0,
        CartridgeSize = 30,
        ShootingDelay = 0.09f,
    };

    public static readonly GunKind P90 = new()
    {
        ID = 2,
        Name = "P90",
        Design = P90Design.Create,
        // One clean texture for the whole gun, but each part rusts in its own way.
        Textures = new(
            In("textures_p90/", "p90", "p90", "p90", "p90", "p90"),
            In("textures_p90/", "p90_barrel", "p90_base", "p90_cartridge", "p90_charging", "p90_upper"),
            [], [], []),
        BasePartID = 1,
        BenchYaw = 180,
        AmmoID = 1,
        CartridgeSize = 50,
        ShootingDelay = 0.067f,
    };

    public static readonly GunKind Scar = new()
    {
        ID = 3,
        Name = "SCAR",
        Design = ScarDesign.Create,
        Textures = new(
            In("textures_scar/", [.. ScarParts]), Rusted(In("textures_scar/", [.. ScarParts])),
            In("textures_scar_normal/", [.. ScarParts]), In("textures_scar_metalic/", [.. ScarParts]), In("textures_scar_ao/", [.. ScarParts])),
        BasePartID = 2,
        BasketTurn = PlaceTurn.Fixed(0, -90, -90),
        SinkReturnTurn = PlaceTurn.Fixed(0, -90, -90),
        AmmoID = 0,
        CartridgeSize = 30,
        ShootingDelay = 0.1f,
    };

    public static readonly GunKind Glock = new()
    {
        ID = 4,
        Name = "Glock",
        Design = GlockDesign.Create,
        // 0 barrel, 1, 2, 5 the frame and slide, 3, 4, 6 the attachments.
        Textures = new(
            PistolBase, Rusted(PistolBase),
            In("textures_pistol_normal/", "barrel", "pistol", "pistol", "att", "att", "pistol", "att"),
            In("textures_pistol_metalic/", "barrel", "pistol", "pistol", "att", "att", "pistol", "att"),
            []),
        BasePartID = 1,
        BasketTurn = PlaceTurn.Fixed(0, -90, -90),
        SinkReturnTurn = PlaceTurn.Fixed(0, -90, -90),
        AmmoID = 2,
        CartridgeSize = 17,
        ShootingDelay = 0.22f,
        ShootingPosition = new(0.16f, -0.16f, 0.5f),
        ShotSoundPath = "shot_sounds/glockSound",
        ShotSoundKind = ShotSound.Kind.Pistol,
        PartWithoutRangeCollider = 6,
    };

    public static readonly GunKind Shotgun = new()
    {
        ID = 5,
        Name = "Shotgun",
        Design = ShotgunDesign.Create,
        Textures = new(
            In("textures_shotgun/", [.. ShotgunParts]), Rusted(In("textures_shotgun/", [.. ShotgunParts])),
            In("textures_shotgun_normal/", [.. ShotgunParts]),
            // The sight takes its metallic map from the pistol's folder.
            In("textures_shotgun_metalic/", [.. ShotgunParts]).SetItem(6, "textures_pistol_metalic/sight"),
            []),
        BasePartID = 1,
        SinkReturnTurn = PlaceTurn.Fixed(0, -90, -90),
        AmmoID = 3,
        CartridgeSize = 8,
        ShootingDelay = 0.8f,
        ShotSoundPath = "shot_sounds/shotgunSound",
        ShotSoundKind = ShotSound.Kind.Shotgun,
        PartWithoutRangeCollider = 6,
    };

    /// <summary>What a part is given when its gun is not known (gone, or an id no row has): the common values, no textures, no design.</summary>
    public static readonly GunKind Unknown = new() { ID = 0, Name = "" };

    /// <summary>Every gun, in id order.</summary>
    public static readonly ImmutableArray<GunKind> All = [M16A4, P90, Scar, Glock, Shotgun];

    /// <summary>The row of gun <paramref name="gunID"/>, or null when there is none.</summary>
    public static GunKind? Find(int gunID)
    {
        foreach (var kind in All)
            if (kind.ID == gunID) return kind;
        return null;
    }

    /// <summary>The row of gun <paramref name="gunID"/>, or <see cref="Unknown"/>.</summary>
    public static GunKind Of(int gunID) => Find(gunID) ?? Unknown;

    /// <summary>The row of gun <paramref name="gunID"/>; an id without a row is the caller's fault.</summary>
    public static GunKind Get(int gunID) => Find(gunID) ?? throw new ArgumentOutOfRangeException(nameof(gunID), gunID, "no such gun");
}

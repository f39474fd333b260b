namespace Gunsmith.Content.Meshes;

/// <summary>The finish of a piece of a gun, which decides its colour, grain, metallic response and how it rusts.</summary>
public enum SurfaceKind
{
    Steel,
    Alloy,
    Polymer,
    Tan,
    Wood,
    Rubber,
    Glass,
    RedLens,
    Smoke,

    /// <summary>Phosphated steel: grey-green, dry and matte, a fine crystalline speckle.</summary>
    Parkerised,

    /// <summary>Hard-anodised aluminium: near black, satin, its sharp edges worn to bright metal.</summary>
    Anodised,

    /// <summary>Blued steel: blue-black and glossy.</summary>
    Blued,

    /// <summary>Bare machined steel, as in a bore, on a bolt or a chamber hood: pale and polished, turning marks.</summary>
    Bright,

    /// <summary>Steel with a diamond knurl, for knobs, drums, caps and turrets.</summary>
    Knurled,

    /// <summary>Polymer with a raised stipple, for grips.</summary>
    Stippled,

    /// <summary>Wood with cut diamond checkering, for a wrist or a forend.</summary>
    Checkered,

    /// <summary>Steel with fine parallel serrations across it.</summary>
    Serrated,

    /// <summary>Tan polymer with a raised stipple, for the grip of a tan rifle.</summary>
    TanStippled,

    /// <summary>Black polymer moulded with a fine diamond knurl, where the hand holds a handguard.</summary>
    KnurledPolymer,
}

using System.Numerics;
using Gunsmith.Content.Audio;
using Gunsmith.Platform;

namespace Gunsmith.Content.Guns;

/// <summary>
/// One kind of gun, everything about it that is not its shape: how it and its loose parts lie at every place of the
/// workshop, what it fires on the range, its textures, and the design its model is built from. Code that treats guns
/// differently reads it here instead of testing the gun's id; what a gun looks like belongs here too.
/// </summary>
public sealed record GunKind
{
    /// <summary>The gun's id, as missions, the shop and the saves know it.</summary>
    public required int ID { get; init; }

    public required string Name { get; init; }

    /// <summary>Builds the gun's parts in its own frame; null for the stand-in of an unknown gun.</summary>
    public Func<GunDesign>? Design { get; init; }

    public GunTextureSet Textures { get; init; } = GunTextureSet.None;

    /// <summary>Id of the part everything else is fitted to: it takes longest to repair and to clean.</summary>
    public int BasePartID { get; init; } = 1;

    // --- On the workbench ---

    /// <summary>The horizontal angle the bench view starts at and the gun's turn about y on the bench; 0 leaves it as it is.</summary>
    public float BenchYaw { get; init; }

    /// <summary>The model lies along another axis, so the vertical turn on the bench is about z instead of x.</summary>
    public bool TiltsAboutZ { get; init; }

    /// <summary>Local Euler angles of each part under the gun's root.</summary>
    public Vector3 PartEulers { get; init; }

    /// <summary>The angles a removed part's table copy turns to.</summary>
    public Vector3 CopyEulers { get; init; } = new(0, -90, -90);

    // --- In the gun case ---

    public Vector3 CaseEulers { get; init; } = new(0, 0, -90);

    // --- At the stations ---

    /// <summary>A part scrubbed clean, lying in the basket (host: the sink).</summary>
    public PlaceTurn BasketTurn { get; init; } = PlaceTurn.HostX(0, -90);

    /// <summary>A cleaned part sent back to the table by "Take Part" (host: the button).</summary>
    public PlaceTurn SinkReturnTurn { get; init; } = PlaceTurn.HostX(0, -90);

    public Vector3 WaitingPlaceEulers { get; init; } = new(0, 0, -90);

    /// <summary>
    /// How a part turns in a grinder's vise before the vise tilts it across the stone: its side to the front, its
    /// length across the view (the models lie along z, so a quarter turn about y).
    /// </summary>
    public Vector3 GrinderViseTurn { get; init; } = new(0, 90, 0);

    /// <summary>A part put in the drill press's vise.</summary>
    public Vector3 DrillViseEulers { get; init; } = new(0, 0, 180);

    /// <summary>A repaired part let go by a vise back to the table (host: the vise).</summary>
    public PlaceTurn ViseReleaseTurn { get; init; } = PlaceTurn.Fixed(0, -90, -90);

    // --- On the range ---

    /// <summary>Index of the gun's calibre in the ammunition stock.</summary>
    public int AmmoID { get; init; }

    /// <summary>Magazine size.</summary>
    public int CartridgeSize { get; init; } = 30;

    /// <summary>Seconds between shots while the trigger is held.</summary>
    public float ShootingDelay { get; init; }

    /// <summary>Where the gun is held in front of the camera.</summary>
    public Vector3 ShootingPosition { get; init; } = new(0.2f, -0.22f, 0.62f);

    public string ShotSoundPath { get; init; } = "shot_sounds/shotSound";

    public ShotSound.Kind ShotSoundKind { get; init; } = ShotSound.Kind.Rifle;

    /// <summary>A part whose collider is switched off when the gun goes to the range, so it does not stop the shots.</summary>
    public int? PartWithoutRangeCollider { get; init; }

    /// <summary>The gun's turn in the bench view before any touch.</summary>
    public Quaternion BenchRotation => MathUtil.Euler(0, BenchYaw, 0);

    public Quaternion PartRotation => MathUtil.Euler(PartEulers);
}

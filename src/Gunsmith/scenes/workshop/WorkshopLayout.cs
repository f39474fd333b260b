using System.Numerics;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Where things stand in the workshop, and the camera's viewpoints onto them.</summary>
/// <remarks>The room runs x -3.5..3.5, z -8..4, floor at 0; the garage door is in the front wall (z = 4).</remarks>
public static class WorkshopLayout
{
    public static readonly Vector3 OutsideStart = new(1.4f, 1.7f, 7.5f);
    public static readonly Vector3 IntroPos0 = new(1.3f, 1.75f, 3.0f);
    public static readonly Vector3 IntroPos = new(0.3f, 1.7f, 1.6f);
    public static readonly Vector3 LookAtIntro = new(0f, 1.1f, -0.5f);

    /// <summary>The gun's pose on the workbench, for a gun that hangs no lower than a rifle's magazine.</summary>
    public static readonly Vector3 GunOnBench = new(0f, 1.08f, 0f);

    /// <summary>What the lowest point of a gun at rest keeps clear of the mat.</summary>
    public const float MatClearance = 0.012f;

    /// <summary>
    /// Where <paramref name="model"/> rests on the workbench: at <see cref="GunOnBench"/>, or raised until its lowest
    /// point (a pistol's magazine floor plate, a rifle's magazine) clears the mat, so no part sinks into the bench.
    /// </summary>
    public static Vector3 BenchRest(Gunsmith.Content.Guns.GunModel model) =>
        GunOnBench with { Y = MathF.Max(GunOnBench.Y, WorkbenchSetup.TableTop.Y + MatClearance + model.Drop) };

    /// <summary>The gun viewpoint stands at the gun's right side: the models put the muzzle along +z.</summary>
    public static readonly Vector3 GunPos = new(0.95f, 1.4f, 0f);
    public static readonly Vector3 LookAtGun = new(0f, 1.1f, 0f);

    /// <summary>The table viewpoint looks down on both rows of slots from the player's side of the bench.</summary>
    public static readonly Vector3 TablePos = new(0.95f, 1.75f, -0.1f);
    public static readonly Vector3 LookAtTable = new(-0.05f, 0.92f, -0.1f);

    /// <summary>Where a chosen table copy is shown close up: in front of the table viewpoint.</summary>
    public static readonly Vector3 ZoomedItemPos = TablePos + System.Numerics.Vector3.Normalize(LookAtTable - TablePos) * 0.6f;

    /// <summary>Square in front of the laptop's lid, near enough that the lid fills the board's frame on a 16:9 screen.</summary>
    public static readonly Vector3 LaptopPos = new(2.589f, 1.007f, 0.05f);
    public static readonly Vector3 LaptopLookAt = new(3.0f, 0.92f, 0.05f);

    public static readonly Vector3 MetalBoxPos = new(-1.55f, 2.15f, 2.27f);
    /// <summary>On the way from the laptop to the case: over the bench's far end, looking at the back of the room.</summary>
    public static readonly Vector3 CaseWayPos = new(0.6f, 1.8f, -0.9f);
    public static readonly Vector3 CaseWayLookAt = new(-1.5f, 1.3f, -3.5f);

    public static readonly Vector3 MetalBoxLookAt = PinnedLayout.GunCasePosition with { Y = 1.3f };

    public static readonly Vector3 ClearPos = new(-2.2f, 1.75f, -2.0f);
    public static readonly Vector3 ClearLookAt = new(-3.05f, 1.0f, -2.0f);
    public static readonly Vector3 ClearPosGame = new(-2.68f, 1.26f, -2.0f);
    public static readonly Vector3 ClearLookAtGame = new(-2.92f, 0.97f, -2.0f);

    public static readonly Vector3 RepairPos = new(0f, 1.75f, -5.5f);
    public static readonly Vector3 RepairLookAt = new(0f, 1.25f, -7.4f);
    public static readonly Vector3 BenchGrinderPos = new(1.0f, 1.5f, -6.3f);
    public static readonly Vector3 DrillPressPos = new(-1.0f, 1.6f, -6.3f);
    public static readonly Vector3 GrinderAt = new(1.0f, 1.18f, -7.35f);
    public static readonly Vector3 DrillChuckAt = new(-1.0f, 1.5f, -7.35f);

    public static readonly Vector3 PaintShelvesPos = new(1.42f, 1.6f, -2.6f);
    public static readonly Vector3 PaintShelvesLookAt = new(1.42f, 1.25f, -4.6f);

    /// <summary>Clear of the paint shelves' bench end: flights between the grinder and the front of the room go by here.</summary>
    public static readonly Vector3 PastShelves = new(-0.2f, 1.75f, -4.8f);

    public static readonly Vector3 ShootingMiddlePos = new(-1.2f, 1.7f, -3.2f);
    public static readonly Vector3 ShootingMiddleLookAt = new(-3.5f, 1.5f, -5.2f);
    public static readonly Vector3 ShootingMiddlePos2 = new(-3.0f, 1.65f, -5.2f);
    public static readonly Vector3 ShootingMiddleLookAt2 = new(-8f, 1.5f, -5.2f);
    public static readonly Vector3 ShootingPos = new(-4.3f, 1.6f, -5.2f);
    public static readonly Vector3 ShootingLookAt = new(-14f, 1.45f, -5.2f);
}

using System.Numerics;

namespace Gunsmith;

/// <summary>
/// The few places in the workshop that the game's rules depend on; the stations' furniture is built around them
/// (a test checks that it is) and the components that move things use them directly.
/// </summary>
public static class PinnedLayout
{
    /// <summary>Where a gun lies in the open gun case, in the foam.</summary>
    public static readonly Vector3 GunCasePosition = new(-2.48f, 1.34f, 2.27f);

    /// <summary>At the repair bench, a dragged part moves in the plane z = this, over the bench top in front of the machines.</summary>
    public const float RepairDragPlaneZ = -7.182f;

    /// <summary>The drill press's table slides only between these heights (both excluded).</summary>
    public const float DrillPlateMinY = 1.27f, DrillPlateMaxY = 1.65f;

    /// <summary>The paint stock's clipboard is drawn at this point's place on the screen.</summary>
    public static readonly Vector3 ClipboardAnchor = new(1.42f, 1.78f, -4.34f);
}

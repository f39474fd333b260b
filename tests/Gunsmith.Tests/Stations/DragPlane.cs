using System.Numerics;
using Gunsmith.Platform.Graphics;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

/// <summary>Where a finger must be for the repair bench's drag to lay a part at a given x and y.</summary>
internal static class DragPlane
{
    /// <summary>
    /// The finger position over the point of the drag plane with the x and y of <paramref name="target"/>: a dragged
    /// part lies under the finger, on the drag plane.
    /// </summary>
    public static Vector2 FingerFor(Camera camera, Vector3 target)
    {
        var s = camera.WorldToScreenPoint(new Vector3(target.X, target.Y, Repair.DragPlaneZ));
        return new Vector2(s.X, s.Y);
    }
}

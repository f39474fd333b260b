using System.Numerics;
using Gunsmith.Platform.Graphics;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

/// <summary>Where a finger must be for the repair bench's drag to lay a part at a given x and y.</summary>
internal static class DragPlane
{
    /// <summary>
    /// The finger position whose drag point (two units in front of <paramref name="camera"/>) has the x and y of
    /// <paramref name="target"/>: a dragged part is laid there on the drag plane.
    /// </summary>
    public static Vector2 FingerFor(Camera camera, Vector3 target)
    {
        Vector2 W(Vector2 s)
        {
            var w = camera.ScreenToWorldPoint(new Vector3(s.X, s.Y, Repair.DragDepth));
            return new Vector2(w.X, w.Y);
        }
        var s0 = new Vector2(960, 540);
        var w0 = W(s0);
        var dx = W(s0 + Vector2.UnitX) - w0;
        var dy = W(s0 + Vector2.UnitY) - w0;
        var want = new Vector2(target.X, target.Y) - w0;
        float det = dx.X * dy.Y - dx.Y * dy.X;
        return s0 + new Vector2((want.X * dy.Y - want.Y * dy.X) / det, (dx.X * want.Y - dx.Y * want.X) / det);
    }
}

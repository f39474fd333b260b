using System.Numerics;

namespace Gunsmith.Platform.UI;

/// <summary>
/// A laid-out rectangle in its own local units: the screen point of its pivot, pixels per local unit on each axis,
/// and the rectangle's corners relative to the pivot.
/// </summary>
internal readonly record struct RectFrame(Vector2 Origin, Vector2 Scale, Vector2 LocalMin, Vector2 LocalMax)
{
    public Vector2 ToScreen(Vector2 local) => Origin + Scale * local;

    public UiRect ScreenRect
    {
        get
        {
            // A mirrored scale flips the corners; a negative size (crossed anchors) stays negative and contains nothing.
            var a = ToScreen(LocalMin);
            var b = ToScreen(LocalMax);
            if (Scale.X < 0) (a.X, b.X) = (b.X, a.X);
            if (Scale.Y < 0) (a.Y, b.Y) = (b.Y, a.Y);
            return UiRect.FromMinMax(a, b);
        }
    }
}

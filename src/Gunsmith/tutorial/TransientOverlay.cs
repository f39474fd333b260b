using Gunsmith.Platform;

namespace Gunsmith.Tutorial;

/// <summary>
/// Marks a widget that follows the mouse or a part across the screen (the label under the pointer, the job's frames):
/// the tutorial card neither keeps clear of it nor moves for it, or it would run from the pointer that means to click it.
/// </summary>
public sealed class TransientOverlay : Component
{
    /// <summary>Whether <paramref name="t"/> or one of its parents carries the mark.</summary>
    public static bool Marks(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<TransientOverlay>() is not null) return true;
        return false;
    }
}

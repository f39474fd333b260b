using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Frontend;

/// <summary>The quality drop-down's handler: applies the chosen graphics level at once.</summary>
public sealed class DropDown : Component
{
    /// <summary>Levels 0 to 2 are applied, with expensive changes (resolution, anti-aliasing) at once; any other value does nothing.</summary>
    public void HandleInputData(int val)
    {
        if (val is < 0 or > 2) return;
        QualitySettings.Of(Runtime).SetQualityLevel(val, true);
    }
}
